namespace LetrasViajeras.Tools;

/// <summary>A word that may stand in a crossword. A headword, its plural and its feminine share a family.</summary>
sealed record Answer(string Word, string Family, Familiarity Familiarity, bool IsPlural, bool IsFeminine);
