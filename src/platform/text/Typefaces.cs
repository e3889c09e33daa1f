using SkiaSharp;

namespace LetrasViajeras.Platform;

public enum Weight { SemiBold, Bold, ExtraBold }

/// <summary>The embedded typeface in its three weights.</summary>
static class Typefaces
{
    /// <summary>The height of a capital letter as a share of the font size.</summary>
    public const float CapHeight = 0.714f;

    static readonly SKFont?[] Fonts = new SKFont?[3];

    /// <summary>The weight's one shared font, set to a size. Main thread only.</summary>
    public static SKFont Font(Weight weight, float size)
    {
        var font = Fonts[(int)weight] ??= Load(weight);
        font.Size = size;
        return font;
    }

    static SKFont Load(Weight weight)
    {
        using var file = typeof(Typefaces).Assembly.GetManifestResourceStream($"OpenSans-{weight}.ttf")!;
        using var data = SKData.Create(file);
        return new(SKTypeface.FromData(data)) { Subpixel = true, LinearMetrics = true, Hinting = SKFontHinting.None };
    }
}
