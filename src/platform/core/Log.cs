namespace LetrasViajeras.Platform;

public enum LogLevel { Info, Warning, Error }

/// <summary>One log line. <paramref name="Unhandled"/> is set when the engine caught an exception that nobody expected.</summary>
public readonly record struct LogEntry(LogLevel Level, string Message, Exception? Unhandled = null);

/// <summary>The free-text log. Any thread may write; the host decides where the lines go.</summary>
public static class Log
{
    public static event Action<LogEntry>? Written;

    public static void Info(string message) => Written?.Invoke(new(LogLevel.Info, message));

    public static void Warning(string message) => Written?.Invoke(new(LogLevel.Warning, message));

    public static void Error(string message) => Written?.Invoke(new(LogLevel.Error, message));

    internal static void Unhandled(Exception error) => Written?.Invoke(new(LogLevel.Error, error.ToString(), error));
}
