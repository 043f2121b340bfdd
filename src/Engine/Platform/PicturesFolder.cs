namespace Engine;

/// <summary>
/// The player's pictures folder as the XDG user directories name it: XDG_PICTURES_DIR from the environment, else the
/// line of user-dirs.dirs in the configuration folder, else ~/Pictures. "$HOME" in the value is the home folder; a
/// value that is not an absolute path, or that names the home folder itself, is ignored, as XDG asks.
/// </summary>
public static class PicturesFolder
{
    public const string Variable = "XDG_PICTURES_DIR";
    public const string UserDirsFile = "user-dirs.dirs";
    public const string DefaultName = "Pictures";

    /// <summary>The pictures folder of this process's user.</summary>
    public static string Resolve() =>
        Resolve(Environment.GetEnvironmentVariable, Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ReadLines);

    /// <summary>The pictures folder from the given environment, home folder and file reader (null for a missing file).</summary>
    public static string Resolve(Func<string, string?> getEnv, string home, Func<string, IEnumerable<string>?> readLines)
    {
        if (Usable(Expand(getEnv(Variable), home), home) is { } fromEnv) return fromEnv;
        var config = getEnv("XDG_CONFIG_HOME") is { Length: > 0 } c && Path.IsPathRooted(c) ? c : Path.Combine(home, ".config");
        foreach (var line in readLines(Path.Combine(config, UserDirsFile)) ?? [])
        {
            var text = line.Trim();
            if (!text.StartsWith(Variable + "=", StringComparison.Ordinal)) continue;
            var value = text[(Variable.Length + 1)..].Trim().Trim('"');
            if (Usable(Expand(value, home), home) is { } fromFile) return fromFile;
        }
        return Path.Combine(home, DefaultName);
    }

    private static string? Expand(string? value, string home)
    {
        if (string.IsNullOrWhiteSpace(value)) return null;
        if (value.StartsWith("$HOME", StringComparison.Ordinal)) return home + value[5..];
        return value;
    }

    private static string? Usable(string? path, string home)
    {
        if (path == null || !Path.IsPathRooted(path)) return null;
        var full = Path.TrimEndingDirectorySeparator(Path.GetFullPath(path));
        return full == Path.TrimEndingDirectorySeparator(Path.GetFullPath(home)) ? null : full;
    }

    private static IEnumerable<string>? ReadLines(string file)
    {
        try { return File.Exists(file) ? File.ReadAllLines(file) : null; }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return null; }
    }
}
