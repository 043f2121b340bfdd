namespace Engine.Desktop;

/// <summary>
/// The desktop game's log: everything to the console, warnings and errors to a file in the data folder.
/// A file grown past <see cref="MaximumBytes"/> is kept once as the previous log and a new one is begun.
/// </summary>
public sealed class DesktopLog : IDisposable
{
    public const string FileName = "garden.log";
    public const string PreviousFileName = "garden.previous.log";
    public const long MaximumBytes = 1 << 20;

    private readonly ConsoleLogSink console = new();
    private readonly FileLogSink file;

    private DesktopLog(string dataFolder)
    {
        var path = Path.Combine(dataFolder, FileName);
        RollOver(path, Path.Combine(dataFolder, PreviousFileName));
        file = new FileLogSink(path);
        Log.AddSink(console);
        Log.AddSink(file);
    }

    /// <summary>The log file's path.</summary>
    public string FilePath => file.Path;

    /// <summary>Starts logging to the console and to the data folder's log file.</summary>
    public static DesktopLog Open(string dataFolder) => new(dataFolder);

    private static void RollOver(string path, string previous)
    {
        try
        {
            if (File.Exists(path) && new FileInfo(path).Length > MaximumBytes) File.Move(path, previous, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    public void Dispose()
    {
        Log.RemoveSink(console);
        Log.RemoveSink(file);
        file.Dispose();
    }
}
