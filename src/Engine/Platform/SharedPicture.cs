namespace Engine;

/// <summary>
/// Keeps a shared picture on the desktop: the picture is copied into a folder under a new name made of a prefix and
/// the moment, with the share's subject and text in a text file of the same name beside it.
/// </summary>
public static class SharedPicture
{
    /// <summary>Saves the share into the folder (made when missing); the picture's path, or null (logged) when it failed.</summary>
    public static string? Save(ShareRequest request, string folder, string prefix, DateTime now)
    {
        try
        {
            Directory.CreateDirectory(folder);
            var stamp = now.ToString("yyyy-MM-dd HH-mm-ss", System.Globalization.CultureInfo.InvariantCulture);
            var hasPicture = request.FilePath != null && File.Exists(request.FilePath);
            var extension = hasPicture ? Path.GetExtension(request.FilePath!) : ".txt";
            var name = FreeName(folder, $"{prefix} {stamp}", extension);
            var textPath = Path.ChangeExtension(name, ".txt");
            if (hasPicture) File.Copy(request.FilePath!, name);
            var lines = string.IsNullOrEmpty(request.Subject) ? request.Text : request.Subject + Environment.NewLine + Environment.NewLine + request.Text;
            File.WriteAllText(textPath, lines + Environment.NewLine);
            return hasPicture ? name : textPath;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Warning($"Could not save the shared picture into '{folder}': {e.Message}");
            return null;
        }
    }

    // A name whose picture and text file are both free: " (2)", " (3)", ... are added as needed.
    private static string FreeName(string folder, string stem, string extension)
    {
        for (var n = 1; ; n++)
        {
            var candidate = Path.Combine(folder, n == 1 ? stem + extension : $"{stem} ({n}){extension}");
            if (!File.Exists(candidate) && !File.Exists(Path.ChangeExtension(candidate, ".txt"))) return candidate;
        }
    }
}
