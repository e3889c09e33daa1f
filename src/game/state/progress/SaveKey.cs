using System.Text.Json;
using Pelka.PelkaLibs.Utils;

namespace LetrasViajeras.Game;

/// <summary>
/// Whether the save can be read with the pass phrase of the settings. One written with another phrase would look empty,
/// and the game would start afresh and write a second set of entries beside the player's.
/// </summary>
public static class SaveKey
{
    /// <exception cref="InvalidDataException">
    /// Every encoded entry of the save was written with another pass phrase, or the save's name is taken by a folder.
    /// </exception>
    public static void Check(string dataFolder, Settings settings)
    {
        var phrase = settings.Get(Crypto.KeySetting);
        var save = Path.Combine(dataFolder, Preferences.FileName);
        if (Files.IsFolder(save))
            throw new InvalidDataException($"{save} is a folder, not a file, so the progress cannot be saved; nothing was changed.");
        foreach (var name in new[] { Preferences.FileName, Preferences.BackupName })
        {
            var file = Path.Combine(dataFolder, name);
            if (EncodedNames(file) is not { } names)
                continue;
            if (names.Count > 0 && !names.Any(encoded => Opens(encoded, phrase)))
                throw new InvalidDataException($"{file} was saved with another pass phrase than {Settings.FileName} gives (Crypto.Key); nothing was changed.");
            return;
        }
    }

    /// <summary>The names of the text entries that are cipher text; null when the file is missing or none can be read.</summary>
    static List<string>? EncodedNames(string file)
    {
        try
        {
            return Preferences.TextKeysIn(file) is { } texts ? [.. texts.Where(IsCipherText)] : null;
        }
        catch (Exception error) when (Files.IsFailure(error))
        {
            return null;
        }
    }

    // Triple DES gives whole blocks of 8 bytes.
    static bool IsCipherText(string name)
    {
        var bytes = new byte[name.Length];
        return Convert.TryFromBase64String(name, bytes, out var length) && length > 0 && length % 8 == 0;
    }

    static bool Opens(string name, string phrase)
    {
        try
        {
            return GZip.DecompressData(Crypto.Decrypt(name, phrase)) is { } json && JsonSerializer.Deserialize<string>(json) is not null;
        }
        catch (Exception error) when (error.IsDamagedData() || error is ArgumentException)
        {
            return false;
        }
    }
}
