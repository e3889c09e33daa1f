using System.Globalization;

namespace LetrasViajeras.Tools;

/// <summary>Reading, searching and writing lists of words, the same way for every tool.</summary>
static class WordLists
{
    /// <summary>The lines of a text, empty ones included, whichever line ends it has.</summary>
    public static string[] Lines(string text) => text.Split(["\r\n", "\n"], StringSplitOptions.None);

    /// <summary>The items between commas and line breaks, empty ones included, without the blanks typed around them.</summary>
    public static string[] Entries(string text) => text.Split([",", "\r\n", "\r", "\n"], StringSplitOptions.TrimEntries);

    /// <summary>
    /// The words of a list of one word a line, as a player would see them: without the blanks around them or the characters
    /// that show as nothing (zero-width spaces, direction marks, soft hyphens), and in lower case, so that neither makes two
    /// words of one. An empty line is no word; a line that still holds a blank inside is refused with its file and line.
    /// </summary>
    public static List<string> ListWords(string text, string fileName) =>
        SeenWords(text, fileName, word => word.ToLower(Letters.Spanish));

    /// <summary>The words of a list of one word a line as <see cref="ListWords"/> takes them, in capitals as a record holds them.</summary>
    public static List<string> ListWordsInCapitals(string text, string fileName) => SeenWords(text, fileName, InCapitals);

    /// <summary>A word as it shows, in capitals as a record holds it; empty when nothing of it shows.</summary>
    public static string InCapitals(string word) => Seen(word).ToUpper(Letters.Spanish);

    static List<string> SeenWords(string text, string fileName, Func<string, string> cased)
    {
        List<string> words = [];
        foreach (var (index, line) in Lines(text).Index())
        {
            if (Seen(line) is not { Length: > 0 } word)
                continue;
            if (word.Any(char.IsWhiteSpace))
                throw new InputException($"{fileName}:{index + 1}: \"{word}\" is more than one word; a list has one word a line.");
            words.Add(cased(word));
        }
        return words;
    }

    /// <summary>A word as it shows: the characters that take no room dropped, and the blanks around it.</summary>
    public static string Seen(string word) =>
        string.Concat(word.Where(letter => CharUnicodeInfo.GetUnicodeCategory(letter) != UnicodeCategory.Format)).Trim();

    /// <summary>The words between the commas of one line.</summary>
    public static string[] Words(string line) =>
        line.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);

    /// <summary>The entries that the letters of <paramref name="find"/> spell, in list order.</summary>
    public static List<string> SpelledFrom(string find, string[] words) =>
        [.. words.Where(word => word.Length > 0 && Letters.isStringContainsOtherString(find, word))];

    /// <summary>The other words that the letters of <paramref name="find"/> spell, joined with ", ".</summary>
    public static string FindWordsInArray(string find, string[] words)
    {
        var spelled = SpelledFrom(find, words);
        spelled.Remove(find);
        return string.Join(", ", spelled);
    }

    public static IEnumerable<string> Words(this Puzzle puzzle) => puzzle.PuzzleWords.Select(word => word.word);

    public static string FirstWord(this Puzzle puzzle) => puzzle.Words().FirstOrDefault("");

    public static IEnumerable<string> DistinctWords(this IEnumerable<Puzzle> puzzles) => puzzles.SelectMany(Words).Distinct();

    /// <summary>Every word followed by ", ", a bonus word in brackets.</summary>
    public static string WordLine(this Puzzle puzzle) =>
        string.Concat(puzzle.PuzzleWords.Select(word => word.isBonusWord ? $"({word.word}), " : $"{word.word}, "));
}
