using SkiaSharp;

namespace LetrasViajeras.Platform;

/// <summary>Paints the scene into a host's 32-bit BGRA pixels, touching only what changed since the last frame.</summary>
public sealed class Renderer : IDisposable
{
    // Below this many pixels, waking other threads costs more than it saves.
    const int PixelsPerThread = 120_000;

    static readonly Color MarginTint = new(0.3f, 0.3f, 0.38f);

    readonly DrawList list = new();
    readonly List<PixelRect> painted = [];
    readonly Brush[] brushes;
    readonly Viewport viewport;
    (long Changes, int Rasters) drawnAt = (-1, -1);
    SKImage? marginImage;
    bool marginsStale = true;

    public Renderer(nint pixels, int rowBytes, Viewport viewport)
    {
        this.viewport = viewport;
        var format = new SKImageInfo(viewport.Width, viewport.Height, SKColorType.Bgra8888, SKAlphaType.Premul);
        var threads = Math.Clamp(Environment.ProcessorCount / 2, 1, 8);
        brushes = [.. Enumerable.Range(0, threads).Select(_ => new Brush(SKSurface.Create(format, pixels, rowBytes)))];
        list.Spoil(ScreenArea);
    }

    SKRectI ScreenArea
    {
        get
        {
            var (topLeft, bottomRight) = (viewport.ToPixels(Screen.Size with { X = 0 }), viewport.ToPixels(Screen.Size with { Y = 0 }));
            return SKRectI.Round(new(topLeft.X, topLeft.Y, bottomRight.X, bottomRight.Y));
        }
    }

    /// <summary>Brings the pixels up to date and answers the areas it painted: none when nothing changed.</summary>
    public IReadOnlyList<PixelRect> Draw()
    {
        painted.Clear();
        var now = (Scene.Changes, RasterCache.Finished);
        if (now == drawnAt)
            return painted;
        drawnAt = now;
        list.Rebuild(viewport);

        // The frame before stays up for the moment it takes to rasterise a background, instead of a flash of nothing.
        if (list.Background is not { IsLate: true })
        {
            PaintMargins();
            foreach (var region in list.Damage)
                Paint(region);
            list.Damage.Clear();
        }

        var screen = ScreenArea;
        RasterCache.Trim(budget: 4_000_000 + 12L * screen.Width * screen.Height);
        return painted;
    }

    /// <summary>Like <see cref="Draw"/>, but waits until every picture in view is there.</summary>
    public void DrawComplete()
    {
        Draw();
        RasterCache.WaitForAll();
        Draw();
    }

    /// <summary>Compiles, on tables of its own, the code with which the picture cache first makes room. Any thread may call it.</summary>
    public static void RehearseTrimming() => RasterCache.Rehearse();

    public void Dispose()
    {
        foreach (var brush in brushes)
            brush.Dispose();
    }

    void Paint(SKRectI region)
    {
        var bands = Math.Clamp(region.Width * region.Height / PixelsPerThread, 1, brushes.Length);
        if (bands == 1)
            Paint(brushes[0], region);
        else
            PaintInBands(region, bands);
        painted.Add(new(region.Left, region.Top, region.Width, region.Height));
    }

    void PaintInBands(SKRectI region, int bands) => Parallel.For(0, bands, band => Paint(brushes[band], region with
    {
        Top = region.Top + region.Height * band / bands,
        Bottom = region.Top + region.Height * (band + 1) / bands,
    }));

    void Paint(Brush brush, SKRectI region)
    {
        var (canvas, items) = (brush.Canvas, list.Items);
        var first = items.Count - 1;
        while (first >= 0 && !items[first].Hides(region))
            first--;

        canvas.Save();
        canvas.ClipRect(region);
        if (first < 0)
            canvas.Clear(SKColors.Black);
        for (var i = Math.Max(first, 0); i < items.Count; i++)
        {
            var item = items[i];
            if (!item.Bounds.IntersectsWith(region))
                continue;
            canvas.Save();
            canvas.ClipRect(item.Bounds);
            canvas.SetMatrix(item.Matrix);
            brush.Tint = item.Tint;
            item.Visual.PaintFilled(brush);
            canvas.Restore();
        }
        canvas.Restore();
    }

    void PaintMargins()
    {
        var (image, window, brush) = (list.Background?.Image, SKRectI.Create(viewport.Width, viewport.Height), brushes[0]);
        if (ScreenArea == window || (image == marginImage && !marginsStale))
            return;
        (marginImage, marginsStale) = (image, false);

        brush.Canvas.Save();
        brush.Canvas.ClipRect(ScreenArea, SKClipOperation.Difference);
        brush.Canvas.Clear(new SKColor(0x0C, 0x11, 0x24));
        if (image is not null)
        {
            brush.Tint = MarginTint;
            brush.DrawImage(image, ((SKRect)window).AspectFill(image.Info.Size), Color.White);
        }
        brush.Canvas.Restore();
        painted.Add(new(0, 0, window.Width, window.Height));
    }
}
