namespace Engine;

/// <summary>Appends warnings and errors to a log file; a failing disk never breaks the game.</summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    /// <summary>Name of the log file in the data folder.</summary>
    public const string DefaultFileName = "log.txt";
    /// <summary>A log larger than this when opened is moved aside to the previous log, so it cannot grow without end.</summary>
    public const long MaximumBytes = 1 << 20;

    private readonly object gate = new();
    private readonly Func<DateTime> now;
    private StreamWriter? writer;

    /// <param name="previousPath">Where a log over <see cref="MaximumBytes"/> is moved when opened; the path plus ".old" unless given.</param>
    public FileLogSink(string path, Func<DateTime>? now = null, string? previousPath = null)
    {
        Path = path;
        this.now = now ?? (() => SystemClock.Instance.Now);
        try
        {
            var info = new FileInfo(path);
            if (info.Exists && info.Length > MaximumBytes) File.Move(path, previousPath ?? path + ".old", overwrite: true);
            writer = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { writer = null; }
    }

    /// <summary>A sink writing to the log file of a data folder.</summary>
    public static FileLogSink InFolder(string dataFolder) => new(System.IO.Path.Combine(dataFolder, DefaultFileName));

    public string Path { get; }
    public LogLevel MinimumLevel { get; set; } = LogLevel.Warning;
    public bool IsRecord => true;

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
