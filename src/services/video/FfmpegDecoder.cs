using System.ComponentModel;
using System.Diagnostics;

namespace LetrasViajeras.Services;

/// <summary>Decodes through ffmpeg, where it is installed.</summary>
sealed class FfmpegDecoder : IVideoDecoder
{
    bool isMissing = Healths.Of("Video") != Health.Healthy;

    public IVideoFrames? Open(string path, int width, int height)
    {
        if (isMissing || !File.Exists(path))
            return null;

        // The file came from a server. A playlist under a video's name could have other files or addresses opened, so only
        // containers that hold their own data are let in.
        string[] arguments =
        [
            "-nostdin", "-loglevel", "quiet", "-threads", "1", "-filter_threads", "1",
            "-protocol_whitelist", "file", "-format_whitelist", "mov,matroska",
            "-stream_loop", "-1", "-i", $"file:{Path.GetFullPath(path)}", "-an",
            "-vf", $"fps={IVideoDecoder.FramesPerSecond},scale={width}:{height}:force_original_aspect_ratio=increase,"
                + $"format=bgra,crop={width}:{height}",
            "-f", "rawvideo", "pipe:1",
        ];
        try
        {
            var start = new ProcessStartInfo("ffmpeg", arguments) { RedirectStandardOutput = true, CreateNoWindow = true };
            return new PipedFrames(Process.Start(start)!, frameBytes: 4 * width * height);
        }
        catch (Win32Exception)
        {
            isMissing = true;
            Log.Info("Videos are not played: ffmpeg is not installed");
            return null;
        }
    }
}
