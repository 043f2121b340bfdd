namespace Engine;

/// <summary>Appends warnings and errors to a log file; a failing disk never breaks the game.</summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    private readonly object gate = new();
    private readonly Func<DateTime> now;
    private StreamWriter? writer;

    public FileLogSink(string path, Func<DateTime>? now = null)
    {
        Path = path;
        this.now = now ?? (() => DateTime.Now);
        try
        {
            writer = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { writer = null; }
    }

    public string Path { get; }
    public LogLevel MinimumLevel { get; set; } = LogLevel.Warning;

    public void Write(in LogEntry entry)
    {
        if (entry.Level < MinimumLevel || writer == null) return;
        lock (gate)
        {
            try { writer.WriteLine($"{now():yyyy-MM-dd HH:mm:ss} [{entry.Level}] {entry.Message}"); }
            catch (IOException) { }
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            writer?.Dispose();
            writer = null;
        }
    }
}

/// <summary>Writes entries to the console (standard error for warnings and errors).</summary>
public sealed class ConsoleLogSink : ILogSink
{
    public LogLevel MinimumLevel { get; set; } = LogLevel.Info;

    public void Write(in LogEntry entry)
    {
        if (entry.Level < MinimumLevel) return;
        var w = entry.Level == LogLevel.Info ? Console.Out : Console.Error;
        w.WriteLine($"[{entry.Level}] {entry.Message}");
    }
}
