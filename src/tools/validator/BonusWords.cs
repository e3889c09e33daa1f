namespace LetrasViajeras.Tools;

/// <summary>Which regular levels carry a bonus word: 12, 16, 20 and so on.</summary>
static class BonusWords
{
    public static bool BelongsAt(int index) => index >= 11 && (index + 1) % 4 == 0;
}
