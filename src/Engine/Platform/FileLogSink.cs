namespace Engine;

/// <summary>
/// Appends warnings and errors to a log file, unbuffered, so that a crash loses no line. A log that cannot be written
/// never stops the game or its quit: a failing write or close is dropped. Only a regular file is opened as the log.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    /// <summary>Name of the log file in the data folder.</summary>
    public const string DefaultFileName = "log.txt";
    /// <summary>A log larger than this when opened is moved aside to the previous log, so it cannot grow without end.</summary>
    public const long MaximumBytes = 1 << 20;

    private readonly object gate = new();
    private readonly Func<DateTime> now;
    private Stream? stream;

    /// <param name="previousPath">Where a log over <see cref="MaximumBytes"/> is moved when opened; the path plus ".old" unless given.</param>
    public FileLogSink(string path, Func<DateTime>? now = null, string? previousPath = null)
    {
        Path = path;
        this.now = now ?? (() => SystemClock.Instance.Now);
        try
        {
            var kind = FileKinds.Of(path);
            if (kind is not (FileKind.Missing or FileKind.Regular))
            {
                Problem = $"'{path}' is not a regular file";
                return;
            }
            var info = new FileInfo(path);
            if (info.Exists && info.Length > MaximumBytes) File.Move(path, previousPath ?? path + ".old", overwrite: true);
            stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite, bufferSize: 0);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Problem = e.Message;
            stream = null;
        }
    }

    /// <summary>A sink writing to a stream it owns (a seam for failing disks).</summary>
    public FileLogSink(Stream stream, Func<DateTime>? now = null)
    {
        Path = "";
        this.now = now ?? (() => SystemClock.Instance.Now);
        this.stream = stream;
    }

    /// <summary>A sink writing to the log file of a data folder.</summary>
    public static FileLogSink InFolder(string dataFolder) => new(System.IO.Path.Combine(dataFolder, DefaultFileName));

    public string Path { get; }
    /// <summary>Why the log file could not be opened; null when it is written.</summary>
    public string? Problem { get; }
    public LogLevel MinimumLevel { get; set; } = LogLevel.Warning;
    public bool IsRecord => true;

    public void Write(in LogEntry entry)
    {
        if (entry.Level < MinimumLevel || stream == null) return;
        var line = System.Text.Encoding.UTF8.GetBytes($"{now():yyyy-MM-dd HH:mm:ss} [{entry.Level}] {entry.Message}\n");
        lock (gate)
        {
            try { stream?.Write(line); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ObjectDisposedException) { }
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            try { stream?.Dispose(); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException) { }
            stream = null;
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
