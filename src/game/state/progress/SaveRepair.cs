using System.Globalization;
using System.Text.Json;
using Pelka.PelkaLibs.Utils;

namespace LetrasViajeras.Game;

/// <summary>
/// Takes back from the copy kept before the last save each entry that its reader could not read but that copy can,
/// before the first save of the run replaces that copy. Whatever is still unreadable after this is left to its reader,
/// which falls back to a legacy entry or a default.
/// </summary>
static class SaveRepair
{
    // Entries of numbers joined by ",", as the level in progress and the daily month keep them.
    static readonly string[] NumberLists =
    [
        "PuzzleWordIndexes", "HintWordIndexes", "HintWordCharcterIndexes",
        "DailyPuzzleWordIndexes", "DailyHintWordIndexes", "DailyHintWordCharcterIndexes",
        DailyMonth.DaysKey, DailyMonth.StarsKey,
    ];

    static readonly string[] WordLists = ["PuzzleExtraWord", "DailyPuzzleExtraWord"];

    public static void Run()
    {
        var damaged = Preferences.StringKeys.Where(IsEncodedKey).Where(key => !Decodes(Preferences.GetString(key)))
            .Where(key => Preferences.Previous.GetString(key) is { } earlier && Decodes(earlier))
            .Concat(MissingEncoded())
            .Concat(NumberLists.Where(key => !IsNumberList(Preferences.GetString(key)) && IsNumberList(Preferences.Previous.GetString(key))))
            .Concat(WordLists.Where(key => !IsWordList(Preferences.GetString(key)) && IsWordList(Preferences.Previous.GetString(key))))
            .Concat(Preferences.StringKeys.Where(key => !Preferences.HasInt(key) && Preferences.Previous.HasInt(key)))
            .ToList();
        foreach (var key in damaged)
        {
            Preferences.Previous.TakeBack(key);
            Log.Warning($"A saved entry could not be read and was taken from {Preferences.BackupName}: {Shown(key)}");
        }
        Preferences.MarkChecked();
    }

    // No encoded entry is ever deleted, so one that the earlier copy holds and this one lacks had its name garbled.
    static IEnumerable<string> MissingEncoded() => Preferences.Previous.StringKeys
        .Where(key => !Preferences.HasKey(key) && IsEncodedKey(key) && Decodes(Preferences.Previous.GetString(key)!));

    static bool IsEncodedKey(string name)
    {
        try
        {
            _ = name.Deserialize<string>();
            return true;
        }
        catch (Exception error) when (error.IsDamagedData() || error is NotSupportedException)
        {
            return false;
        }
    }

    static bool Decodes(string text)
    {
        try
        {
            _ = text.Deserialize<JsonElement>();
            return true;
        }
        catch (Exception error) when (error.IsDamagedData() || error is ArgumentException)
        {
            return false;
        }
    }

    static bool IsNumberList(string? text) => text is not null
        && text.Split(',', StringSplitOptions.RemoveEmptyEntries).All(item => int.TryParse(item, CultureInfo.InvariantCulture, out var n) && n >= 0);

    static bool IsWordList(string? text) => text is not null
        && text.Split(',', StringSplitOptions.RemoveEmptyEntries).All(word => word.All(char.IsLetter));

    // An encoded name is shown as the name it stands for, never as the cipher text.
    static string Shown(string key) => IsEncodedKey(key) ? key.Deserialize<string>() : key;
}
