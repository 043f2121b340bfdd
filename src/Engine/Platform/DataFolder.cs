namespace Engine;

/// <summary>The per-user data folder: saves, the log, captures and the device identity live here.</summary>
public static class DataFolder
{
    /// <summary>Folder beside the executable used when no per-user folder can be made.</summary>
    public const string LocalFolderName = "userdata";

    /// <summary>A file path in a data folder; a rooted path stays as it is.</summary>
    public static string PathIn(string dataFolder, string path) => Path.IsPathRooted(path) ? path : Path.Combine(dataFolder, path);

    /// <summary>The first folder of <see cref="Candidates"/> that can be written, for this process.</summary>
    public static string Resolve(EngineOptions? options = null) =>
        Resolve(Environment.GetEnvironmentVariable, Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), AppContext.BaseDirectory, options);

    /// <summary>The first candidate folder that can be written (see <see cref="DataFolderChoice"/>); the first candidate when none can.</summary>
    public static string Resolve(Func<string, string?> getEnv, string? home, string gameFolder, EngineOptions? options = null) =>
        DataFolderChoice.Choose(Candidates(getEnv, home, gameFolder, options)).Folder;

    /// <summary>
    /// In order: the options' override variable, $XDG_DATA_HOME/name (an absolute path only, as XDG asks),
    /// ~/.local/share/name, then a folder in the game's own folder.
    /// </summary>
    public static IReadOnlyList<string> Candidates(Func<string, string?> getEnv, string? home, string gameFolder, EngineOptions? options = null)
    {
        options ??= EngineOptions.Default;
        var name = options.DataFolderName;
        var candidates = new List<string>();
        var env = getEnv(options.DataFolderVariable);
        if (!string.IsNullOrWhiteSpace(env)) candidates.Add(env);
        var xdg = getEnv("XDG_DATA_HOME");
        if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg)) candidates.Add(Path.Combine(xdg, name));
        if (!string.IsNullOrEmpty(home)) candidates.Add(Path.Combine(home, ".local", "share", name));
        candidates.Add(Path.Combine(gameFolder, LocalFolderName));
        return candidates;
    }
}
