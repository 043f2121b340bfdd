namespace Engine;

/// <summary>File helpers that never leave a half-written file behind.</summary>
public static class Files
{
    /// <summary>
    /// Writes bytes to a temporary file beside <paramref name="path"/>, flushes it to disk, then replaces the file.
    /// With <paramref name="backupPath"/> the previous file is kept there. Errors reach the caller; the old file stays intact.
    /// </summary>
    public static void WriteAtomic(string path, ReadOnlySpan<byte> bytes, string? backupPath = null) =>
        WriteAtomic(path, bytes, backupPath, OpenTemporary);

    /// <summary>The same, with the temporary file's stream opened by <paramref name="openTemporary"/> (a seam for failing disks).</summary>
    public static void WriteAtomic(string path, ReadOnlySpan<byte> bytes, string? backupPath, Func<string, Stream> openTemporary)
    {
        var tmp = path + ".tmp";
        try
        {
            using (var fs = openTemporary(tmp))
            {
                fs.Write(bytes);
                if (fs is FileStream file) file.Flush(flushToDisk: true);
                else fs.Flush();
            }
            // The backup is replaced in one rename, so a crash at any point leaves a main file and a backup:
            // the old main file gets a second name, that name is renamed over the backup, then the new file over the main one.
            if (backupPath != null && File.Exists(path)) KeepAsBackup(path, backupPath);
            File.Move(tmp, path, overwrite: true);
            FolderSync.Flush(Path.GetDirectoryName(Path.GetFullPath(path)));
        }
        catch
        {
            TryDelete(tmp);
            throw;
        }
    }

    /// <summary>Writes a stream's content atomically; the stream is written to the temporary file by <paramref name="write"/>.</summary>
    public static void WriteAtomic(string path, Action<Stream> write, string? backupPath = null)
    {
        using var ms = new MemoryStream();
        write(ms);
        WriteAtomic(path, ms.GetBuffer().AsSpan(0, (int)ms.Length), backupPath);
    }

    private static void KeepAsBackup(string path, string backupPath)
    {
        var staged = backupPath + ".tmp";
        TryDelete(staged);
        if (!FolderSync.TryHardLink(path, staged)) File.Copy(path, staged, overwrite: true);
        File.Move(staged, backupPath, overwrite: true);
    }

    private static Stream OpenTemporary(string path) =>
        new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None, 4096, FileOptions.WriteThrough);

    public static bool TryDelete(string path)
    {
        try
        {
            if (File.Exists(path)) File.Delete(path);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return false; }
    }
}
