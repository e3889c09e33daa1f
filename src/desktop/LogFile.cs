using Serilog;
using Serilog.Core;
using Serilog.Events;
using Serilog.Parsing;
using Log = LetrasViajeras.Platform.Log;

namespace LetrasViajeras.Desktop;

/// <summary>
/// Sends the log to game.log, behind the frame. A run that finds it half full starts afresh and keeps the old one beside it.
/// </summary>
sealed class LogFile : IDisposable
{
    const long MostBytes = 2_000_000;

    static readonly MessageTemplate Line = new MessageTemplateParser().Parse("{Line}");

    readonly Logger logger;

    public LogFile(string folder)
    {
        var path = Path.Combine(folder, "game.log");
        if (new FileInfo(path) is { Exists: true, Length: > MostBytes / 2 })
            File.Move(path, Path.Combine(folder, "game.previous.log"), overwrite: true);
        logger = new LoggerConfiguration()
            .WriteTo.File(path, outputTemplate: "{Timestamp:s} {Level:u3} {Message:l}{NewLine}", fileSizeLimitBytes: MostBytes)
            .CreateLogger();
        Log.Written += Write;
    }

    // Closing the file is a write too, and so is left to the writer behind the frame, within what is left of the quit's wait.
    public void Dispose()
    {
        Log.Written -= Write;
        Appends.Later(() =>
        {
            try
            {
                logger.Dispose();
            }
            catch (Exception error) when (Files.IsFailure(error))
            {
                // What the log still held is lost; the save, which is what the player keeps, says for itself whether it is whole.
            }
        });
        Appends.WaitUntilDone(Engine.QuitTimeLeft);
    }

    // Stamped when it was said, not when the writer gets to it.
    void Write(LogEntry entry)
    {
        var said = new LogEvent(DateTimeOffset.Now, entry.Level switch
        {
            LogLevel.Error => LogEventLevel.Error,
            LogLevel.Warning => LogEventLevel.Warning,
            _ => LogEventLevel.Information,
        }, null, Line, [new LogEventProperty("Line", new ScalarValue(entry.Message))]);
        Appends.Later(() => logger.Write(said));
    }
}
