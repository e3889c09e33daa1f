/*
 * Holds a colour as four floats; the operations return new values and leave their operands alone.
 * Text goes through TryParse, where Hex unpacks red, green and blue and WithAlpha sets the
 * opacity. Nothing clamps a channel, so products and blends can leave the range 0 to 1.
 */
using System.Globalization;

namespace LetrasViajeras.Platform;

/// <summary>A colour whose channels run from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Clear = new(0, 0, 0, 0);

    /// <summary>The brightness: the V of hue, saturation and value.</summary>
    public float Value => MathF.Max(R, MathF.Max(G, B));

    public static Color Hex(uint rgb) => new((rgb >> 16 & 255) / 255f, (rgb >> 8 & 255) / 255f, (rgb & 255) / 255f);

    public static Color Grey(float value) => new(value, value, value);

    public static Color Lerp(Color from, Color to, float t) =>
        new(float.Lerp(from.R, to.R, t), float.Lerp(from.G, to.G, t), float.Lerp(from.B, to.B, t), float.Lerp(from.A, to.A, t));

    /// <summary>Reads "#RGB", "#RGBA", "#RRGGBB", "#RRGGBBAA" or an HTML colour name.</summary>
    public static bool TryParse(string text, out Color color)
    {
        color = Black;
        if (!text.StartsWith('#'))
        {
            // FromName returns a colour even for an unknown name, so IsKnownColor decides. Hex
            // masks away the alpha in the top byte of ToArgb, hence the separate WithAlpha.
            var named = System.Drawing.Color.FromName(text);
            if (named.IsKnownColor)
                color = Hex((uint)named.ToArgb()).WithAlpha(named.A / 255f);
            return named.IsKnownColor;
        }

        // Short forms double each digit: "#F80" becomes "FF8800", then "FF8800FF" once the opaque
        // alpha is added.
        var digits = text.Length is 4 or 5 ? string.Concat(text.Skip(1).Select(digit => $"{digit}{digit}")) : text[1..];
        if (digits.Length == 6)
            digits += "FF";
        if (digits.Length != 8 || !uint.TryParse(digits, NumberStyles.AllowHexSpecifier, null, out var rgba))
            return false;
        // Shifting drops the alpha byte, leaving RRGGBB for Hex.
        color = Hex(rgba >> 8).WithAlpha((rgba & 255) / 255f);
        return true;
    }

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public Color WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>The same hue and saturation at another brightness.</summary>
    public Color WithValue(float value) => Value == 0 ? Grey(value).WithAlpha(A) : this * Grey(value / Value);
}
