using System.Text.Json;

namespace PelkaStudio.PelkaLibs.GDPR;

/// <summary>The privacy texts of one language. Unlike the game's own, they follow the language of the system.</summary>
/// <param name="Description">A sentence in five pieces, of which the second and the fourth are links.</param>
sealed record ConsentTexts(string Header, string[] Description, string Consent, string Accept, string Button)
{
    static readonly Dictionary<string, ConsentTexts> ByLanguage = JsonSerializer.Deserialize<Dictionary<string, ConsentTexts>>(
        Content.ReadText("Config/languages/consent.json")!, JsonSerializerOptions.Web)!;

    public static IEnumerable<string> Languages => ByLanguage.Keys;

    /// <param name="language">A two-letter code; one that has no texts gets the English ones.</param>
    public static ConsentTexts In(string language) => ByLanguage.GetValueOrDefault(language) ?? ByLanguage["en"];
}
