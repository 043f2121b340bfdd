namespace Engine;

public enum LogLevel { Info, Warning, Error }

/// <summary>One entry written to the engine's log.</summary>
public readonly record struct LogEntry(LogLevel Level, string Message, object? Context);

/// <summary>A destination for log entries (console, file, a test's capture).</summary>
public interface ILogSink
{
    void Write(in LogEntry entry);

    /// <summary>A record kept on disk: it still gets every entry while <see cref="Log.Enabled"/> is off.</summary>
    bool IsRecord => false;
}

/// <summary>The engine's log. Game code writes here; the host decides where entries go.</summary>
public static class Log
{
    private static readonly object Gate = new();
    private static ILogSink[] sinks = Array.Empty<ILogSink>();
    [ThreadStatic] private static List<LogEntry>? capture;

    /// <summary>
    /// When false, only errors reach the console and other live sinks (the start-up switches logging off); records on
    /// disk (<see cref="ILogSink.IsRecord"/>) and captures still see every entry.
    /// </summary>
    public static bool Enabled { get; set; } = true;

    public static void AddSink(ILogSink sink)
    {
        lock (Gate) sinks = [.. sinks, sink];
    }

    public static void RemoveSink(ILogSink sink)
    {
        lock (Gate) sinks = sinks.Where(s => s != sink).ToArray();
    }

    public static void Info(string message, object? context = null) => Write(LogLevel.Info, message, context);
    public static void Warning(string message, object? context = null) => Write(LogLevel.Warning, message, context);
    public static void Error(string message, object? context = null) => Write(LogLevel.Error, message, context);

    public static void Exception(Exception exception, object? context = null) =>
        Write(LogLevel.Error, exception.ToString(), context);

    public static void Write(LogLevel level, string message, object? context)
    {
        var entry = new LogEntry(level, message, context);
        capture?.Add(entry);
        var all = Enabled || level == LogLevel.Error;
        foreach (var sink in sinks)
            if (all || sink.IsRecord) sink.Write(entry);
    }

    /// <summary>Collects every entry written on this thread until the returned scope is disposed.</summary>
    public static IDisposable Capture(out List<LogEntry> entries)
    {
        var previous = capture;
        entries = new List<LogEntry>();
        capture = entries;
        return new CaptureScope(previous);
    }

    private sealed class CaptureScope(List<LogEntry>? previous) : IDisposable
    {
        public void Dispose() => capture = previous;
    }
}
