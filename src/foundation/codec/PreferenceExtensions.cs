using Pelka.PelkaLibs.Utils;

namespace Pelka.PelkaLibs.AntiCheat.Core;

/// <summary>Preference entries whose name and value are both encoded. Nothing here flushes.</summary>
public static class PreferenceExtensions
{
    public static void SetToPreferences<T>(this T value, string key) where T : notnull =>
        Preferences.SetString(key.Serialize(), value.Serialize());

    public static void SetToPreferences<T>(this T value, Enum key) where T : notnull => value.SetToPreferences(key.ToString());

    /// <summary>A missing or empty entry reads as the default; a damaged one throws.</summary>
    public static T GetFromPreferences<T>(string key, T defaultValue) =>
        Preferences.GetString(key.Serialize()) is { Length: > 0 } text ? text.Deserialize<T>() : defaultValue;

    public static T GetFromPreferences<T>(Enum key, T defaultValue) => GetFromPreferences(key.ToString(), defaultValue);

    /// <summary>For callers that must go on: a damaged entry is logged, its text is kept aside, and the answer is false.</summary>
    public static bool TryGetFromPreferences<T>(string key, T defaultValue, out T value)
    {
        try
        {
            value = GetFromPreferences(key, defaultValue);
            return true;
        }
        catch (Exception error) when (error.IsDamagedData())
        {
            Log.Error($"The saved entry {key} cannot be read and was kept as {DamagedKey(key)}: {error.Message}");
            Preferences.SetString(DamagedKey(key), Preferences.GetString(key.Serialize()));
            value = defaultValue;
            return false;
        }
    }

    public static string DamagedKey(string key) => $"{key}.damaged";
}
