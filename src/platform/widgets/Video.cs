using SkiaSharp;

namespace LetrasViajeras.Platform;

/// <summary>Plays a local video file, silently and in a loop. It lets go of the decoder as soon as it is out of the scene.</summary>
public sealed class Video : Visual
{
    IVideoFrames? frames;
    SKImageInfo format;
    byte[] pixels = [];
    SKImage? image;
    float framesDue;

    public Video() => Attach(new Projector(this));

    public float Radius { get; init; }
    public bool IsPrepared => IsPlaying || frames is { HasFrame: true };
    public bool IsPlaying { get; private set; }

    /// <summary>Starts decoding at the node's present size, one pixel a unit.</summary>
    public void Prepare(string path)
    {
        Stop();
        format = new((int)Width, (int)Height, SKColorType.Bgra8888, SKAlphaType.Opaque);
        Array.Resize(ref pixels, format.BytesSize);
        frames = Outside.Get<IVideoDecoder>().Open(path, format.Width, format.Height);
    }

    public void Play() => (IsPlaying, framesDue) = (IsPrepared, 1);

    public void Stop()
    {
        frames?.Dispose();
        (frames, IsPlaying) = (null, false);
        Show(null);
    }

    internal override SKRect Prepare(float pixelsPerUnit) => image is null ? SKRect.Empty : Rect;

    internal override void Paint(Brush brush)
    {
        using var corners = new SKRoundRect(Rect, Radius);
        brush.Canvas.ClipRoundRect(corners, antialias: true);
        brush.DrawImage(image!, Rect, Color);
    }

    void Advance()
    {
        // A decoder that falls behind slows the video down; it is not raced afterwards.
        const int MostAtOnce = 3;
        framesDue = MathF.Min(framesDue + Clock.RealDelta * IVideoDecoder.FramesPerSecond, MostAtOnce);
        var isNew = false;
        for (; framesDue >= 1 && frames!.TryRead(pixels); framesDue--)
            isNew = true;
        if (isNew)
            Show(SKImage.FromPixelCopy(format, pixels));
    }

    void Show(SKImage? next)
    {
        var previous = image;
        Restyle(ref image, next);
        previous?.Dispose();
    }

    sealed class Projector(Video video) : Component
    {
        protected override void OnFrame()
        {
            if (video.IsPlaying)
                video.Advance();
        }

        protected override void OnDisable() => video.Stop();
    }
}
