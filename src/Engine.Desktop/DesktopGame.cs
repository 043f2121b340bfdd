namespace Engine.Desktop;

/// <summary>
/// Starts a game on the desktop: "--help" prints the usage; the data folder is decided once (standard error says
/// when it is not the one asked for); the folder's lock keeps a second copy out, which says so in a message window
/// and on standard error and exits without writing; then the log opens, the window opens over a new world and the
/// game plays. A window that cannot open ends with its reason on standard error.
/// </summary>
public static class DesktopGame
{
    public const int ExitFailed = 1;
    public const int ExitAlreadyRunning = 3;

    /// <summary>What "--help" tells beyond the engine's own: the command and the game's options and variables.</summary>
    /// <param name="Program">The command that starts the game.</param>
    /// <param name="Options">The game's own command-line options, as (option, what it does).</param>
    /// <param name="Variables">The game's own environment variables, as (name, what it does).</param>
    public sealed record Usage(
        string Program,
        IReadOnlyList<(string Option, string Meaning)> Options,
        IReadOnlyList<(string Name, string Meaning)> Variables);

    /// <summary>Runs the game; <paramref name="play"/> builds it in the host's world and runs frames, returning the exit code.</summary>
    public static int Run(string[] args, EngineOptions options, Usage usage, Func<DesktopHost, int> play)
    {
        if (args.Contains("--help") || args.Contains("-h"))
        {
            Console.Out.Write(UsageText(options, usage));
            return 0;
        }
        var choice = DataFolderChoice.Choose(DataFolder.Candidates(Environment.GetEnvironmentVariable,
            Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), AppContext.BaseDirectory, options));
        if (choice.Notice is { } notice) Console.Error.WriteLine(notice);
        var taken = choice.Writable ? InstanceLock.TryTake(choice.Folder, options.LockFileName) : default;
        if (taken.Held)
        {
            var message = $"{options.GameName} is already running on this data folder ({choice.Folder}). Close it first, then start the game again.";
            Console.Error.WriteLine(message);
            MessageWindow.Show(options.GameName, message);
            return ExitAlreadyRunning;
        }
        using var folderLock = taken.Lock;
        using var log = DesktopLog.Open(choice.Folder, options);
        if (taken.Problem != null) Log.Warning($"The data folder could not be locked: {taken.Problem}");
        var world = new World(options, dataFolder: choice.Folder);
        try
        {
            using var host = new DesktopHost(world);
            if (!choice.Writable)
                world.Services.Get<IPlayerNotices>()?.Show("Progress cannot be kept: no folder for saves can be written. You can play on, but nothing will be saved.");
            return play(host);
        }
        catch (DisplayUnavailableException e)
        {
            Log.Error(e.Message);
            return ExitFailed;
        }
        catch (Exception e)
        {
            Log.Error($"The game stopped: {e}");
            return ExitFailed;
        }
    }

    /// <summary>The usage text: the game's options and variables, then the engine's.</summary>
    public static string UsageText(EngineOptions engine, Usage usage)
    {
        var options = usage.Options.Append(("--help", "show this text and exit")).ToList();
        var variables = usage.Variables.Concat([
            (engine.DataFolderVariable, "the folder for saves, the log and captures (else $XDG_DATA_HOME/" +
                engine.DataFolderName + ", else ~/.local/share/" + engine.DataFolderName + ")"),
            (engine.AssetRootVariable, "the assets folder (else the one beside the game)"),
            ("DISPLAY", "the X display the window opens on"),
        ]).ToList();
        var text = new System.Text.StringBuilder();
        text.AppendLine($"Usage: {usage.Program} [options]");
        text.AppendLine();
        text.AppendLine("Options:");
        var width = options.Max(o => o.Item1.Length);
        foreach (var (option, meaning) in options) text.AppendLine($"  {option.PadRight(width)}  {meaning}");
        text.AppendLine();
        text.AppendLine("Environment variables:");
        width = variables.Max(v => v.Item1.Length);
        foreach (var (name, meaning) in variables) text.AppendLine($"  {name.PadRight(width)}  {meaning}");
        return text.ToString();
    }
}
