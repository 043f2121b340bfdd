namespace Engine;

/// <summary>The per-user data folder: saves, the log, captures and the device identity live here.</summary>
public static class DataFolder
{
    /// <summary>Environment variable that overrides the folder (tests, CI).</summary>
    public const string OverrideVariable = "GARDEN_DATA_DIR";
    public const string GameFolderName = "TullasGarden";

    /// <summary>
    /// The override variable, else $XDG_DATA_HOME/TullasGarden, else ~/.local/share/TullasGarden, else a folder beside
    /// the executable. The folder is created when missing.
    /// </summary>
    public static string Resolve()
    {
        var candidates = new List<string>();
        var env = Environment.GetEnvironmentVariable(OverrideVariable);
        if (!string.IsNullOrWhiteSpace(env)) candidates.Add(env);
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg)) candidates.Add(Path.Combine(xdg, GameFolderName));
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (!string.IsNullOrEmpty(home)) candidates.Add(Path.Combine(home, ".local", "share", GameFolderName));
        candidates.Add(Path.Combine(AppContext.BaseDirectory, "userdata"));
        foreach (var dir in candidates)
        {
            try
            {
                Directory.CreateDirectory(dir);
                return dir;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        }
        return candidates[^1];
    }
}
