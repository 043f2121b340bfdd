using Raylib_cs;

namespace Engine.Desktop;

/// <summary>
/// Decodes pictures on first draw and keeps them by file path; the GPU texture rides on
/// <see cref="Texture.NativeHandle"/> so later draws skip the lookup. A file rewritten since it was decoded (a new
/// screen capture under the same name) is decoded again when a new texture of it is first drawn.
/// </summary>
internal sealed class TextureCache : IDisposable
{
    private readonly Dictionary<string, Entry> byPath = new(StringComparer.Ordinal);

    /// <summary>The GPU texture of a picture, or null when the file cannot be decoded (logged once).</summary>
    public Texture2D? Get(Texture texture)
    {
        // A handle left by an earlier cache (a host that was closed) is stale.
        if (texture.NativeHandle is Entry { } cached && cached.Owner == this) return cached.Native;
        var stamp = Stamp(texture.FilePath);
        if (!byPath.TryGetValue(texture.FilePath, out var entry))
            byPath[texture.FilePath] = entry = new Entry(this) { Native = Load(texture), Stamp = stamp };
        else if (entry.Stamp != stamp)
        {
            // Every texture of the file shares the entry, so all of them show the new pixels.
            if (entry.Native is { } old) Raylib.UnloadTexture(old);
            entry.Native = Load(texture);
            entry.Stamp = stamp;
        }
        texture.NativeHandle = entry;
        return entry.Native;
    }

    private static (DateTime, long) Stamp(string file)
    {
        var info = new FileInfo(file);
        return info.Exists ? (info.LastWriteTimeUtc, info.Length) : default;
    }

    private static Texture2D? Load(Texture texture)
    {
        if (!File.Exists(texture.FilePath))
        {
            Log.Warning($"Picture '{texture.Path}' is missing: {texture.FilePath}");
            return null;
        }
        var t = Raylib.LoadTexture(texture.FilePath);
        if (!Raylib.IsTextureValid(t))
        {
            Log.Warning($"Picture '{texture.Path}' could not be decoded: {texture.FilePath}");
            return null;
        }
        Raylib.SetTextureFilter(t, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(t, TextureWrap.Clamp);
        return t;
    }

    public void Dispose()
    {
        foreach (var entry in byPath.Values)
            if (entry.Native is { } t) Raylib.UnloadTexture(t);
        byPath.Clear();
    }

    /// <summary>A decoded texture, or none when the file could not be decoded, so it is not tried every frame.</summary>
    private sealed class Entry(TextureCache owner)
    {
        public TextureCache Owner { get; } = owner;
        public Texture2D? Native { get; set; }
        public (DateTime, long) Stamp { get; set; }
    }
}
