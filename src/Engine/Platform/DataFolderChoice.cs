namespace Engine;

/// <summary>
/// Where the game writes, decided once at the start: the first candidate folder that can be made and really written
/// (a file is created and deleted in it). A folder passed over is named with the reason in <see cref="Notice"/>;
/// when none can be written the first candidate is kept, nothing the game writes will last, and the player is told.
/// </summary>
public sealed record DataFolderChoice(string Folder, bool Writable, string Asked, IReadOnlyList<(string Folder, string Reason)> PassedOver)
{
    private const string ProbeName = ".write-test";

    /// <summary>What standard error should say about the choice; null when the folder asked for is used.</summary>
    public string? Notice => !Writable
        ? $"No data folder can be written ({string.Join("; ", PassedOver.Select(p => $"'{p.Folder}': {p.Reason}"))}); progress cannot be kept this time."
        : PassedOver.Count > 0
            ? $"The data folder '{Asked}' cannot be used ({PassedOver[0].Reason}); the game keeps its data in '{Folder}'."
            : null;

    /// <summary>The first writable folder of the candidates, probing each with <paramref name="probe"/> (null when it can be written, else why not).</summary>
    public static DataFolderChoice Choose(IReadOnlyList<string> candidates, Func<string, string?>? probe = null)
    {
        if (candidates.Count == 0) throw new ArgumentException("No candidate folder.", nameof(candidates));
        probe ??= Probe;
        var passed = new List<(string, string)>();
        foreach (var dir in candidates)
        {
            var problem = probe(dir);
            if (problem == null) return new DataFolderChoice(dir, true, candidates[0], passed);
            passed.Add((dir, problem));
        }
        return new DataFolderChoice(candidates[0], false, candidates[0], passed);
    }

    /// <summary>Makes the folder when missing and writes a file into it; null when that worked, else why not.</summary>
    public static string? Probe(string dir)
    {
        try
        {
            if (FileKinds.Of(dir) is FileKind.Regular or FileKind.Other) return "it is a file, not a folder";
            Directory.CreateDirectory(dir);
            var probe = Path.Combine(dir, $"{ProbeName}-{Environment.ProcessId}");
            using (new FileStream(probe, FileMode.Create, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose)) { }
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return e is UnauthorizedAccessException ? "it cannot be written" : $"it cannot be made or written: {e.Message}";
        }
    }
}
