using SkiaSharp;

namespace LetrasViajeras.Platform;

/// <summary>
/// Text inside a rectangle. It shrinks until it fits, so it never clips; a width or height of 0 sets no limit that way.
/// It understands the tags b, color=#RRGGBB, link="id" and br.
/// </summary>
public class Label : Visual
{
    const float SmallestShare = 0.3f;

    readonly List<TextBlock.Glyphs> glyphs = [];
    (string Text, float FontSize, SKRect Rect, Vector2 Align)? placedFor;
    SKRect area;

    public Label(string text, float fontSize, Color color, Weight weight = Weight.Bold) =>
        (Text, FontSize, Color, Weight) = (text, fontSize, color, weight);

    /// <summary>Raised with a link's id when the player taps it.</summary>
    public event Action<string>? LinkClicked;

    public string Text { get; set => Restyle(ref field, value); }
    public float FontSize { get; set => Restyle(ref field, value); }
    public Weight Weight { get; }

    /// <summary>Where the text sits in the rectangle, as an <see cref="Anchor"/>.</summary>
    public Vector2 Align { get; set => Restyle(ref field, value); } = Anchor.Centre;

    /// <summary>Whether lines break at spaces to keep within the width.</summary>
    public bool Wraps { get; init; }

    /// <summary>Shows tags as they are written: for text that comes from outside.</summary>
    public bool IsPlain { get; init; }

    /// <summary>A flat copy of the text just below it, which keeps it legible on any picture.</summary>
    public Color Shadow { get; set => Restyle(ref field, value); } = Color.Clear;

    /// <summary>The room the text takes at its full font size, wrapped to the present width.</summary>
    public Vector2 TextSize => Break(FontSize).Size;

    public override bool Pressable => LinkAt(Input.Position) is not null;

    internal override bool HandlesPointer => LinkClicked is not null;

    /// <summary>The screen position of a link's first word.</summary>
    public Vector2 PositionOfLink(string id) => PositionOf(word => word.Style.Link == id);

    /// <summary>The screen position of the middle of a word, which ends at a space or a tag.</summary>
    public Vector2 PositionOfWord(string text) => PositionOf(word => word.Text == text);

    internal override void OnPointerUp(Vector2 position, bool isClick)
    {
        if (isClick && LinkAt(position) is { } link)
            LinkClicked?.Invoke(link);
    }

    internal override SKRect Prepare(float pixelsPerUnit)
    {
        Place();
        return area;
    }

    internal override void Paint(Brush brush)
    {
        if (Shadow.A > 0)
        {
            foreach (var word in glyphs)
                brush.Canvas.DrawText(word.Blob, 0, FontSize * 0.06f, brush.Fill(Shadow.WithAlpha(Shadow.A * Color.A)));
        }

        foreach (var word in glyphs)
        {
            var paint = brush.Fill(word.Style.Color?.WithAlpha(Color.A) ?? Color);
            brush.Canvas.DrawText(word.Blob, 0, 0, paint);
            if (word.Style.Link is not null)
                brush.Canvas.DrawRect(word.Area.Left, word.Area.Bottom - word.Area.Height * 0.12f, word.Area.Width, 2, paint);
        }
    }

    Vector2 PositionOf(Func<TextBlock.Glyphs, bool> isWanted)
    {
        Place();
        var word = glyphs.First(isWanted).Area;
        return ToWorld(new(word.MidX, -word.MidY));
    }

    string? LinkAt(Vector2 position)
    {
        Place();
        var local = ToLocal(position);
        return glyphs.Find(word => word.Area.Contains(local.X, -local.Y)).Style.Link;
    }

    TextBlock Break(float fontSize) => new(
        IsPlain || !Text.Contains('<') ? [(Text, default)] : Markup.Parse(Text),
        Weight,
        fontSize,
        Wraps && Width > 0 ? Width : float.PositiveInfinity);

    bool Fits(TextBlock block) => (Width <= 0 || block.Size.X <= Width) && (Height <= 0 || block.Size.Y <= Height + FontSize * 0.3f);

    void Place()
    {
        if (placedFor == (Text, FontSize, Rect, Align))
            return;
        placedFor = (Text, FontSize, Rect, Align);

        var block = Break(FontSize);
        for (var share = 0.95f; !Fits(block) && share > SmallestShare; share -= 0.05f)
            block = Break(FontSize * share);

        glyphs.ForEach(word => word.Blob.Dispose());
        glyphs.Clear();
        glyphs.AddRange(block.Place(Rect, Align with { Y = 1 - Align.Y }));
        area = glyphs.Count == 0
            ? SKRect.Empty
            : SKRect.Inflate(glyphs.Select(word => word.Area).Aggregate(SKRect.Union), FontSize * 0.15f, FontSize * 0.15f);
    }
}
