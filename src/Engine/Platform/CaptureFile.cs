namespace Engine;

/// <summary>Saves a screen capture for either host: the folder is made when missing, and a failure is logged, not thrown.</summary>
internal static class CaptureFile
{
    /// <summary>Writes PNG bytes atomically to a path; true when the file was saved.</summary>
    public static bool Write(string path, byte[] png)
    {
        try
        {
            var dir = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            Files.WriteAtomic(path, png);
            Log.Info($"Screen captured to {path}");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Warning($"Could not save the screen capture '{path}': {e.Message}");
            return false;
        }
    }
}
