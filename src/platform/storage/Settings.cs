using Microsoft.Extensions.Configuration;

namespace LetrasViajeras.Platform;

/// <summary>The build's addresses, ids and keys, with the player's own settings file laid over them.</summary>
public sealed class Settings
{
    public const string FileName = "settings.json";

    readonly IConfiguration values;

    static Settings() => PerRun.Track(typeof(Settings));

    Settings(IConfiguration values) => this.values = values;

    internal static Settings Current { get; set; } = null!;

    /// <exception cref="InvalidDataException">A settings file does not parse, or is a folder; the message names it.</exception>
    public static Settings Load(string dataFolder)
    {
        var builder = new ConfigurationBuilder();
        if (Path.Combine(dataFolder, FileName) is var own && Directory.Exists(own))
            throw new InvalidDataException($"{own} is a folder, not a file; nothing was changed.");
        foreach (var file in new[] { Content.Folder, dataFolder }.Select(folder => Path.Combine(folder, FileName)).Where(File.Exists))
        {
            try
            {
                using var stream = File.OpenRead(file);
                builder.AddConfiguration(new ConfigurationBuilder().AddJsonStream(stream).Build());
            }
            catch (Exception error) when (error is System.Text.Json.JsonException or FormatException or InvalidOperationException)
            {
                // The parser's own message may quote the file, which holds keys.
                var line = (error as System.Text.Json.JsonException)?.LineNumber;
                throw new InvalidDataException($"{file} is not a valid JSON object{(line is null ? "" : $" (line {line + 1})")}.");
            }
        }
        return new(builder.Build());
    }

    /// <summary>The text at a key such as "Endpoints:Date"; empty when it is not set.</summary>
    public static string Text(string key) => Current.Get(key);

    /// <summary>The text at a key of these settings, which need not be the ones in force.</summary>
    public string Get(string key) => values[key] ?? "";

    /// <summary>Whether the switch at a key is set to true.</summary>
    public static bool Flag(string key) => bool.TryParse(Text(key), out var on) && on;

    /// <summary>A section read into a record. One with a value of the wrong type is logged and left at its defaults.</summary>
    public static T Section<T>(string key) where T : new()
    {
        try
        {
            return Current.values.GetSection(key).Get<T>() ?? new();
        }
        catch (InvalidOperationException)
        {
            Log.Error($"The settings under {key} hold a value of the wrong type and are ignored");
            return new();
        }
    }
}
