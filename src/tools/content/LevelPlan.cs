namespace LetrasViajeras.Tools;

/// <summary>What one level should be like: the sizes it must keep to, and those it aims for.</summary>
/// <param name="Maturity">0 at the start of the journey, 1 where less familiar words are as welcome as they will get.</param>
sealed record LevelPlan(LevelPlan.Band Sizes, int Letters, int Words, bool HasBonusWord, double Maturity)
{
    static readonly Band[] Bands =
    [
        new(FirstLevel: 1, LastLevel: 9, FewestLetters: 3, MostLetters: 4, FewestWords: 2, MostWords: 4),
        new(FirstLevel: 10, LastLevel: 54, FewestLetters: 4, MostLetters: 5, FewestWords: 3, MostWords: 6),
        new(FirstLevel: 55, LastLevel: 324, FewestLetters: 5, MostLetters: 6, FewestWords: 4, MostWords: 8),
        new(FirstLevel: 325, LastLevel: 1188, FewestLetters: 6, MostLetters: 7, FewestWords: 6, MostWords: 11),
    ];

    static readonly Band DailyBand = new(1, 366, FewestLetters: 6, MostLetters: 7, FewestWords: 8, MostWords: 11);

    public static int DailyCount => DailyBand.LastLevel;

    /// <summary>Levels grow through their band, and each section starts a little easier than it ends.</summary>
    public static LevelPlan Regular(int index)
    {
        var number = index + 1;
        var band = Bands.FirstOrDefault(band => number <= band.LastLevel, Bands[^1]);
        var throughBand = Math.Min(1, (double)(number - band.FirstLevel) / (band.LastLevel - band.FirstLevel));
        var throughSection = index % Catalogue.LevelsPerSection / (Catalogue.LevelsPerSection - 1.0);
        var effort = 0.65 * throughBand + 0.35 * throughSection;

        var letters = effort < 0.4 && band != Bands[0] ? band.FewestLetters : band.MostLetters;
        var words = band.FewestWords + (int)Math.Round(effort * (band.MostWords - band.FewestWords));
        return new(band, letters, words, BonusWords.BelongsAt(index), Math.Min(1, index / 600.0));
    }

    public static LevelPlan Daily(int index) =>
        new(DailyBand, DailyBand.MostLetters, DailyBand.FewestWords + index % 4, HasBonusWord: false, Maturity: 0.7);

    /// <summary>A bonus word is one of the level's words, but the crossword is of full size without it.</summary>
    public int FewestWords => Sizes.FewestWords + (HasBonusWord ? 1 : 0);

    /// <summary>A run of levels and the sizes allowed in it.</summary>
    public sealed record Band(int FirstLevel, int LastLevel, int FewestLetters, int MostLetters, int FewestWords, int MostWords);
}
