using System.Text.RegularExpressions;
using SkiaSharp;

namespace LetrasViajeras.Platform;

/// <summary>Styled text broken into lines at one font size.</summary>
sealed partial class TextBlock
{
    public const float LineSpacing = 1.3f;

    readonly List<List<Word>> lines = [[]];
    readonly float fontSize;

    /// <param name="wrapWidth">The width at which lines break; infinite for none.</param>
    public TextBlock(IEnumerable<(string Text, TextStyle Style)> pieces, Weight weight, float fontSize, float wrapWidth)
    {
        this.fontSize = fontSize;
        foreach (var (text, style) in pieces)
        {
            foreach (Match token in Token().Matches(text))
                Append(token.Value, style, style.Bold ? Weight.ExtraBold : weight, wrapWidth);
        }
        Size = new(lines.Max(WidthOf), lines.Count * fontSize * LineSpacing);
    }

    public Vector2 Size { get; }

    /// <summary>The words as glyphs, each with the area it takes, aligned inside a rectangle by shares from its top left.</summary>
    public IEnumerable<Glyphs> Place(SKRect rect, Vector2 alignment)
    {
        var lineHeight = fontSize * LineSpacing;
        var top = rect.Top + (rect.Height - Size.Y) * alignment.Y;
        foreach (var line in lines)
        {
            var left = rect.Left + (rect.Width - WidthOf(line)) * alignment.X;
            var baseline = top + (lineHeight + fontSize * Typefaces.CapHeight) / 2;
            foreach (var word in line)
            {
                var origin = new SKPoint(left + word.X, baseline);
                if (SKTextBlob.Create(word.Text, Typefaces.Font(word.Weight, fontSize), origin) is { } blob)
                    yield return new(word.Text, blob, SKRect.Create(origin.X, top, word.Width, lineHeight), word.Style);
            }
            top += lineHeight;
        }
    }

    static float WidthOf(List<Word> line) => line.FindLast(word => !word.IsSpace)?.Right ?? 0;

    [GeneratedRegex(@"\n| +|[^ \r\n]+")]
    private static partial Regex Token();

    void Append(string text, TextStyle style, Weight weight, float wrapWidth)
    {
        if (text == "\n")
        {
            lines.Add([]);
            return;
        }

        var line = lines[^1];
        var word = new Word(text, style, weight, line.Count > 0 ? line[^1].Right : 0, Typefaces.Font(weight, fontSize).MeasureText(text));
        line.Add(word);
        var lastSpace = line.FindLastIndex(other => other.IsSpace);
        if (word.IsSpace || word.Right <= wrapWidth || lastSpace < 0)
            return;

        // Everything since the last space moves down together, so that a change of style inside a word never splits it.
        var moved = line[(lastSpace + 1)..];
        line.RemoveRange(lastSpace, moved.Count + 1);
        lines.Add(moved.ConvertAll(other => other with { X = other.X - moved[0].X }));
    }

    public readonly record struct Glyphs(string Text, SKTextBlob Blob, SKRect Area, TextStyle Style);

    sealed record Word(string Text, TextStyle Style, Weight Weight, float X, float Width)
    {
        public bool IsSpace => Text[0] == ' ';
        public float Right => X + Width;
    }
}
