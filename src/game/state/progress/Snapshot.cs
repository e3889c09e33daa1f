using System.Globalization;

namespace LetrasViajeras.Game;

/// <summary>An unfinished level as it is stored. The regular and the daily puzzle each have their own set of entries.</summary>
sealed record Snapshot(int PuzzleIndex, List<int> FoundWords, List<int> HintWords, List<int> HintLetters, List<string> ExtraWords)
{
    public const int NoPuzzle = -1;

    public static Snapshot Empty => new(NoPuzzle, [], [], [], []);

    public static int ReadIndex(LevelManager.PuzzleType type) => Preferences.GetInt(Key(type, "PuzzleIndexToSave"), NoPuzzle);

    /// <summary>An item that is not a number reads as -1, which fits no level.</summary>
    public static Snapshot Read(LevelManager.PuzzleType type)
    {
        return new(ReadIndex(type), Numbers("PuzzleWordIndexes"), Numbers("HintWordIndexes"), Numbers("HintWordCharcterIndexes"), Items("PuzzleExtraWord"));

        List<string> Items(string key) => [.. Preferences.GetString(Key(type, key)).Split(',', StringSplitOptions.RemoveEmptyEntries)];

        List<int> Numbers(string key) => Items(key).ConvertAll(item => int.TryParse(item, CultureInfo.InvariantCulture, out var n) ? n : -1);
    }

    public void Write(LevelManager.PuzzleType type)
    {
        Preferences.SetInt(Key(type, "PuzzleIndexToSave"), PuzzleIndex);
        Preferences.SetString(Key(type, "HintWordIndexes"), string.Join(',', HintWords));
        Preferences.SetString(Key(type, "HintWordCharcterIndexes"), string.Join(',', HintLetters));
        Preferences.SetString(Key(type, "PuzzleWordIndexes"), string.Join(',', FoundWords));
        Preferences.SetString(Key(type, "PuzzleExtraWord"), string.Join(',', ExtraWords));
    }

    /// <summary>Whether its puzzle is in the catalogue and has every word and letter that it names.</summary>
    public bool Fits(IReadOnlyList<Puzzle> catalogue) =>
        catalogue.ElementAtOrDefault(PuzzleIndex)?.PuzzleWords is { } words
        && FoundWords.Concat(HintWords).All(word => word >= 0 && word < words.Count)
        && HintWords.Count == HintLetters.Count
        && HintWords.Zip(HintLetters).All(hint => hint.Second >= 0 && hint.Second < words[hint.First].word.Length);

    static string Key(LevelManager.PuzzleType type, string name) => type == LevelManager.PuzzleType.DailyPuzzle ? $"Daily{name}" : name;
}
