namespace Engine.Desktop;

/// <summary>
/// The desktop game's log: everything to the console, warnings and errors to a file in the data folder, named by the
/// game's options.
/// A file grown past <see cref="MaximumBytes"/> is kept once as the previous log and a new one is begun.
/// </summary>
public sealed class DesktopLog : IDisposable
{
    public const long MaximumBytes = FileLogSink.MaximumBytes;

    private readonly ConsoleLogSink console = new();
    private readonly FileLogSink file;

    private DesktopLog(string dataFolder, EngineOptions options)
    {
        file = new FileLogSink(Path.Combine(dataFolder, options.LogFileName), previousPath: Path.Combine(dataFolder, options.PreviousLogFileName));
        Log.AddSink(console);
        Log.AddSink(file);
        if (file.Problem != null) Console.Error.WriteLine($"The log file cannot be written ({file.Problem}); the log goes to the console only.");
    }

    /// <summary>The log file's path.</summary>
    public string FilePath => file.Path;

    /// <summary>Starts logging to the console and to the data folder's log file.</summary>
    public static DesktopLog Open(string dataFolder, EngineOptions options) => new(dataFolder, options);

    public void Dispose()
    {
        Log.RemoveSink(console);
        Log.RemoveSink(file);
        file.Dispose();
    }
}
