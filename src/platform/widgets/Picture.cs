using SkiaSharp;

namespace LetrasViajeras.Platform;

/// <summary>
/// Shows an artwork, tinted by <see cref="Visual.Color"/>. It is rasterised once for the node's size, so animate its scale
/// and not its size. While a new artwork is being rasterised, and when it cannot be drawn, the previous one stays.
/// </summary>
public class Picture : Visual
{
    // Copies are only made of a placement that has held for two frames running, so that nothing animated is copied.
    const float LargestCopy = 2.5f;

    Raster? shown;
    PlacedKey? placedBefore;
    (PlacedRaster Raster, SKPointI At)? copy;

    public Picture(Artwork? artwork = null) => Artwork = artwork;

    /// <param name="path">A built-in drawing, such as "Art/icons/coin".</param>
    public Picture(string path) : this(Artwork.Load(path))
    {
    }

    public Artwork? Artwork { get; set => Restyle(ref field, value); }

    /// <summary>
    /// When set, the artwork covers the whole rectangle and is cropped around this height of it (0 bottom, 1 top).
    /// Otherwise all of it shows, centred.
    /// </summary>
    public float? CoverAt { get; init; }

    public float Radius { get; init; }

    /// <summary>Marks an opaque picture that fills the screen: it also fills the window's margins, and frames wait for it.</summary>
    public bool IsBackground { get; init; }

    internal SKImage? Image => shown?.Image;

    internal bool IsLate { get; private set; }

    /// <summary>Whether this frame paints it from a copy placed as the window shows it.</summary>
    internal bool IsCopied => copy is not null;

    internal override bool IsOpaque => IsBackground && Image is not null && Color.A >= 1;

    internal override SKRect Prepare(float pixelsPerUnit)
    {
        var wanted = Artwork is null ? null : RasterCache.Get(new(
            Artwork,
            (int)MathF.Round(Width * pixelsPerUnit),
            (int)MathF.Round(Height * pixelsPerUnit),
            CoverAt ?? (IsBackground ? 0.5f : null),
            Radius * pixelsPerUnit));
        if (wanted != shown && wanted is null or { IsDone: true, Image: not null })
        {
            shown = wanted;
            Revision++;
        }

        shown?.Touch();
        IsLate = IsBackground && Image is null && wanted is { IsDone: false };
        return Image is null ? SKRect.Empty : Rect;
    }

    /// <summary>
    /// Turning, scaling or tinting an image costs many times what copying it does, so a picture that is painted that way
    /// in the same place frame after frame is painted from a copy made once, which gives the same pixels.
    /// </summary>
    internal override void Place(SKMatrix matrix, Color tint)
    {
        copy = null;
        var (image, color, target) = (Image!, Color * tint, matrix.MapRect(Rect));
        if ((Brush.KeepsSize(matrix, target, image) && Brush.KeepsColours(color))
            || target.Width * target.Height > LargestCopy * image.Width * image.Height)
        {
            placedBefore = null;
            return;
        }

        // The shift is even, so that a half pixel rounds the same way in the copy as on the window.
        var at = new SKPointI(2 * (int)MathF.Floor((target.Left - 1) / 2), 2 * (int)MathF.Floor((target.Top - 1) / 2));
        var placed = new PlacedKey(shown!, matrix with { TransX = matrix.TransX - at.X, TransY = matrix.TransY - at.Y }, Rect, color.WithAlpha(1));
        if (placed == placedBefore && RasterCache.Copy(placed) is { IsDone: true, Image: not null } ready)
            copy = (ready, at);
        placedBefore = placed;
    }

    internal override void Paint(Brush brush)
    {
        if (copy is var (placed, at))
            brush.DrawCopy(placed.Image!, at, Color);
        else
            brush.DrawImage(Image!, Rect, Color, opaque: IsBackground);
    }
}
