using System.Collections.Concurrent;

namespace Engine;

/// <summary>
/// Resources by path under the assets folder. A path has no extension and uses '/' ("Datablocks/Flower");
/// the first file whose name without extension matches is used. Pictures and sounds are described here
/// and decoded lazily by the host that draws or plays them, so loading never needs a GPU.
/// </summary>
public static class Resources
{
    private static readonly string[] TextExtensions = [".json", ".txt", ".bytes", ".csv", ".xml"];
    private static readonly string[] SpriteExtensions = [".png", ".jpg", ".jpeg"];
    private static readonly string[] AudioExtensions = [".wav", ".ogg", ".mp3"];
    private static readonly string[] AllExtensions = [.. TextExtensions, .. SpriteExtensions, .. AudioExtensions];
    private static readonly ConcurrentDictionary<string, Sprite?> Sprites = new();
    private static readonly ConcurrentDictionary<string, AudioClip?> Clips = new();
    private static string? root;

    private static string rootVariable = EngineOptions.Default.AssetRootVariable;

    /// <summary>The assets folder; found next to the solution or the executable unless set.</summary>
    public static string Root
    {
        get => root ??= FindRoot();
        set { root = value; Sprites.Clear(); Clips.Clear(); }
    }

    /// <summary>
    /// Takes a game's assets folder, or its variable for finding one; a root set before (a test's) stays. Sheets and
    /// sprites already read keep their cache.
    /// </summary>
    public static void Configure(EngineOptions options)
    {
        rootVariable = options.AssetRootVariable;
        if (options.AssetRoot != null && root == null) Root = options.AssetRoot;
    }

    /// <summary>Full file path of a resource with one of the given extensions, or null.</summary>
    public static string? Locate(string path, IReadOnlyList<string>? extensions = null)
    {
        if (!IsSafe(path)) return null;
        var basePath = System.IO.Path.Combine(Root, path.Replace('/', System.IO.Path.DirectorySeparatorChar));
        foreach (var ext in extensions ?? AllExtensions)
        {
            var file = basePath + ext;
            if (File.Exists(file)) return file;
        }
        return null;
    }

    public static bool Exists(string path) => Locate(path) != null;

    /// <summary>The text of a text asset (.json, .txt, .bytes, .csv, .xml), or null.</summary>
    public static string? LoadText(string path)
    {
        var file = Locate(path, TextExtensions);
        return file == null ? null : File.ReadAllText(file);
    }

    /// <summary>A text asset read as JSON through <see cref="Json"/>, or default when missing.</summary>
    public static T? LoadJson<T>(string path)
    {
        var text = LoadText(path);
        return text == null ? default : Json.Deserialize<T>(text);
    }

    /// <summary>Loads a data asset synchronously; null when there is no asset at the path.</summary>
    public static T? Load<T>(string path) where T : DataAsset, new()
    {
        var text = LoadText(path);
        if (text == null) return null;
        var asset = new T { Path = path };
        asset.OnLoad(text);
        asset.IsLoaded = true;
        return asset;
    }

    /// <summary>Starts an asynchronous load; it completes on a later frame of the current world.</summary>
    public static ResourceRequest<T> LoadAsync<T>(string path) where T : DataAsset, new()
    {
        var request = new ResourceRequest<T>(path);
        MainThread.Post(() => request.Complete(Load<T>(path)));
        return request;
    }

    /// <summary>Releases a loaded data asset.</summary>
    public static void Unload(DataAsset asset)
    {
        if (!asset.IsLoaded) return;
        asset.IsLoaded = false;
        asset.OnUnload();
    }

    /// <summary>The resource paths (no extension) of every file under a folder, sorted.</summary>
    public static IReadOnlyList<string> ListFolder(string folder)
    {
        if (!IsSafe(folder)) return [];
        var dir = System.IO.Path.Combine(Root, folder.Replace('/', System.IO.Path.DirectorySeparatorChar));
        if (!Directory.Exists(dir)) return [];
        return Directory.EnumerateFiles(dir, "*", SearchOption.AllDirectories)
            .Where(f => !IsSideFile(f))
            .Select(f => System.IO.Path.ChangeExtension(System.IO.Path.GetRelativePath(Root, f), null)!.Replace('\\', '/'))
            .Distinct()
            .OrderBy(p => p, StringComparer.Ordinal)
            .ToList();
    }

    /// <summary>The text of every text asset under a folder, by resource path.</summary>
    public static IReadOnlyList<(string Path, string Text)> LoadAllText(string folder) =>
        ListFolder(folder).Select(p => (p, LoadText(p))).Where(t => t.Item2 != null).Select(t => (t.p, t.Item2!)).ToList();

    /// <summary>A sprite by path (a PNG), cached; null when missing.</summary>
    public static Sprite? LoadSprite(string path) =>
        Sprites.GetOrAdd(path, p => Locate(p, SpriteExtensions) is { } file ? Sprite.FromFile(p, file) : null);

    /// <summary>An audio clip by path (a WAV), cached; null when missing.</summary>
    public static AudioClip? LoadAudio(string path) =>
        Clips.GetOrAdd(path, p => Locate(p, AudioExtensions) is { } file ? AudioClip.FromFile(p, file) : null);

    /// <summary>Drops the cached sprites and clips so that what nothing holds any more can be collected; hosts drop theirs on <see cref="UnusedAssetsReleased"/>.</summary>
    public static void UnloadUnusedAssets()
    {
        Sprites.Clear();
        Clips.Clear();
        try { UnusedAssetsReleased?.Invoke(); }
        catch (Exception e) { Log.Error($"Releasing unused assets failed: {e}"); }
    }

    /// <summary>Raised by <see cref="UnloadUnusedAssets"/>.</summary>
    public static event Action? UnusedAssetsReleased;

    /// <summary>Notes and sprite metadata ("name.slice.json") sit beside resources but are none themselves.</summary>
    private static bool IsSideFile(string file) =>
        file.EndsWith(".md", StringComparison.OrdinalIgnoreCase) || file.EndsWith(Sprite.MetadataSuffix, StringComparison.OrdinalIgnoreCase);

    private static bool IsSafe(string path) =>
        !string.IsNullOrEmpty(path) && !System.IO.Path.IsPathRooted(path) && !path.Split('/', '\\').Contains("..");

    private static string FindRoot()
    {
        var env = Environment.GetEnvironmentVariable(rootVariable);
        if (!string.IsNullOrEmpty(env) && Directory.Exists(env)) return env;
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var candidate = System.IO.Path.Combine(dir.FullName, "assets");
            if (Directory.Exists(candidate) && (Directory.EnumerateFiles(dir.FullName, "*.sln").Any() || dir.FullName == AppContext.BaseDirectory.TrimEnd('/')))
                return candidate;
        }
        return System.IO.Path.Combine(AppContext.BaseDirectory, "assets");
    }
}
