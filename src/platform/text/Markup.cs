/*
 * Turns marked-up text into a lazy sequence of pieces, each paired with the style in force where
 * it stood, by walking the tag matches in order with one running style.
 */
using System.Text.RegularExpressions;

namespace LetrasViajeras.Platform;

readonly record struct TextStyle(bool Bold = false, Color? Color = null, string? Link = null);

/// <summary>Splits text into styled pieces. Anything that is not one of the known tags is ordinary text.</summary>
static partial class Markup
{
    public static IEnumerable<(string Text, TextStyle Style)> Parse(string text)
    {
        var style = new TextStyle();
        var done = 0;
        foreach (Match tag in Tag().Matches(text))
        {
            yield return (text[done..tag.Index], style);
            done = tag.Index + tag.Length;
            var opens = tag.Groups["close"].Length == 0;
            var value = tag.Groups["value"].Value;
            switch (tag.Groups["name"].Value)
            {
                case "br":
                    yield return ("\n", style);
                    break;
                case "b":
                    // Styles are switched, not nested: one closing tag ends bold however many
                    // opened it.
                    style = style with { Bold = opens };
                    break;
                case "color":
                    style = style with { Color = opens && Color.TryParse(value, out var color) ? color : null };
                    break;
                // Only link reaches here, since the pattern admits no other name.
                default:
                    style = style with { Link = opens ? value : null };
                    break;
            }
        }
        yield return (text[done..], style);
    }

    /// <summary>
    /// A slash is accepted only before the name, so a self-closed br stays ordinary text.
    /// </summary>
    [GeneratedRegex("""<(?<close>/?)(?<name>br|b|color|link)(="?(?<value>[^">]*)"?)?>""")]
    private static partial Regex Tag();
}
