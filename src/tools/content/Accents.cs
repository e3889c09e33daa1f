namespace LetrasViajeras.Tools;

/// <summary>Words of one syllable lost their written accent in 2010 (guié, rió, huí), and both spellings are accepted.</summary>
static class Accents
{
    /// <summary>These keep theirs, which tells them apart from another word.</summary>
    static readonly HashSet<string> TellApart = ["quién", "cuál", "cuán"];

    const string Marked = "áéíóú";
    const string Plain = "aeiou";

    /// <summary>The unaccented spelling of a word of one syllable that carries an accent, or null for any other word.</summary>
    public static string? WithoutAccent(string word)
    {
        if (TellApart.Contains(word) || word.Count(Marked.Contains) != 1)
            return null;
        // The u of que, qui, gue and gui is not sounded.
        var sounds = word.Replace("qu", "q").Replace("gue", "ge").Replace("gui", "gi").Replace("gué", "gé").Replace("guí", "gí");
        var vowels = sounds.Split(sounds.Where(letter => !IsVowel(letter)).Distinct().ToArray(), StringSplitOptions.RemoveEmptyEntries);
        if (vowels is not [{ Length: >= 2 } cluster] || !IsOneSyllable(cluster))
            return null;
        var accented = word.First(Marked.Contains);
        return word.Replace(accented, Plain[Marked.IndexOf(accented)]);
    }

    /// <summary>Two strong vowels, or a stressed i or u beside a strong vowel, are sounded apart.</summary>
    static bool IsOneSyllable(string vowels)
    {
        for (var i = 1; i < vowels.Length; i++)
        {
            var (before, after) = (vowels[i - 1], vowels[i]);
            if (IsStrong(before) && IsStrong(after))
                return false;
            if ((before is 'í' or 'ú' && IsStrong(after)) || (after is 'í' or 'ú' && IsStrong(before)))
                return false;
        }
        return true;
    }

    static bool IsStrong(char vowel) => "aeoáéó".Contains(vowel);

    static bool IsVowel(char letter) => "aeiouáéíóúü".Contains(letter);
}
