using System.Diagnostics;

namespace LetrasViajeras.Services;

/// <summary>Raw frames from a child process. One frame is read ahead; the full pipe then holds the child back.</summary>
sealed class PipedFrames : IVideoFrames
{
    static readonly TimeSpan FirstFrameLimit = TimeSpan.FromSeconds(10);

    readonly Process child;
    readonly byte[] frame;
    Task reading;

    public PipedFrames(Process child, int frameBytes)
    {
        (this.child, frame) = (child, new byte[frameBytes]);
        reading = ReadFirst();
    }

    public bool HasFrame => reading.IsCompletedSuccessfully;

    public bool TryRead(Span<byte> pixels)
    {
        if (!HasFrame)
            return false;
        frame.CopyTo(pixels);
        reading = Read();
        return true;
    }

    public void Dispose()
    {
        child.Kill();
        child.StandardOutput.Dispose();
        child.Dispose();
    }

    Task Read() => child.StandardOutput.BaseStream.ReadExactlyAsync(frame).AsTask();

    // A damaged file can keep the decoder busy for ever without giving a picture.
    async Task ReadFirst()
    {
        try
        {
            await Read().WaitAsync(FirstFrameLimit).ConfigureAwait(false);
        }
        catch (TimeoutException)
        {
            child.Kill();
            throw;
        }
    }
}
