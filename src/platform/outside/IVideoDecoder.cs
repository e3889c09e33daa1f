namespace LetrasViajeras.Platform;

/// <summary>Turns a local video file into raw frames.</summary>
public interface IVideoDecoder
{
    const int FramesPerSecond = 30;

    /// <summary>Starts decoding, in a loop and without sound. Null when there is no such file, or nothing to decode it with.</summary>
    IVideoFrames? Open(string path, int width, int height);
}

/// <summary>A video being decoded, a few frames ahead of its reader. Disposing of it ends the work.</summary>
public interface IVideoFrames : IDisposable
{
    /// <summary>Never becomes true for a file that is not a video.</summary>
    bool HasFrame { get; }

    /// <summary>Copies the next frame out as BGRA rows from the top, if it is ready.</summary>
    bool TryRead(Span<byte> pixels);
}
