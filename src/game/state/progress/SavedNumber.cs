using Pelka.PelkaLibs.AntiCheat.Core;
using Pelka.PelkaLibs.Utils;

namespace LetrasViajeras.Game;

/// <summary>Where one progress number is stored: its encoded entry, and the plain entry of earlier versions.</summary>
readonly record struct SavedNumber(string Key, string LegacyKey)
{
    public static readonly SavedNumber Highest = new("HighestPuzzleIndexNew", "HighestPuzzleIndex");
    public static readonly SavedNumber Current = new("CurrentPuzzleIndexNew", "CurrentPuzzleIndex");
    public static readonly SavedNumber Score = new("ScoreNew", "Score");
    public static readonly SavedNumber Credit = new("CreditNew", "Credit");

    /// <summary>Without a readable entry, the legacy entry or the default is taken over and saved.</summary>
    public SafeInt Load(int fallback) =>
        Preferences.HasKey(Key.Serialize()) && PreferenceExtensions.TryGetFromPreferences(Key, new SafeInt(fallback), out var saved)
            ? saved
            : Save(Preferences.GetInt(LegacyKey, fallback));

    public SafeInt Save(SafeInt value)
    {
        value.SetToPreferences(Key);
        Preferences.Flush();
        return value;
    }
}
