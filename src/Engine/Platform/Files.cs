namespace Engine;

/// <summary>File helpers that never leave a half-written file behind.</summary>
public static class Files
{
    /// <summary>
    /// Writes bytes to a temporary file beside <paramref name="path"/>, flushes it to disk, then replaces the file.
    /// With <paramref name="backupPath"/> the previous file is kept there. Errors reach the caller; the old file stays intact.
    /// </summary>
    public static void WriteAtomic(string path, ReadOnlySpan<byte> bytes, string? backupPath = null)
    {
        var tmp = path + ".tmp";
        try
        {
            using (var fs = new FileStream(tmp, FileMode.Create, FileAccess.Write, FileShare.None, 4096, FileOptions.WriteThrough))
            {
                fs.Write(bytes);
                fs.Flush(flushToDisk: true);
            }
            if (File.Exists(path))
            {
                if (backupPath != null) File.Replace(tmp, path, backupPath, ignoreMetadataErrors: true);
                else File.Move(tmp, path, overwrite: true);
            }
            else File.Move(tmp, path);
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
