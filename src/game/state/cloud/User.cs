using System.Globalization;
using System.Text.Json;

namespace LetrasViajeras.Game;

/// <summary>A player's record in the cloud. The coins are written but never read back.</summary>
sealed record User(int level, int score, int coin)
{
    public const string Collection = "users";

    public string ToJson() => JsonSerializer.Serialize(this);

    /// <summary>A member of a stored record as text; empty when it is missing or the record is damaged.</summary>
    public static string Member(string json, string name)
    {
        try
        {
            using var record = JsonDocument.Parse(json);
            return record.RootElement.TryGetProperty(name, out var member) ? member.ToString() : "";
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException)
        {
            return "";
        }
    }

    public static int? Number(string text) => int.TryParse(text, CultureInfo.InvariantCulture, out var number) ? number : null;
}
