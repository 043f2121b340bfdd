using System.IO.Compression;
using System.Security.Cryptography;
using System.Text;

namespace Engine;

/// <summary>
/// A packed archive of assets: a zip file whose "manifest.json" names its main asset and, for each asset, its name,
/// kind ("template", "texture", "text" or "data"), size in bytes and SHA-256 digest. Archives carry data only: a
/// template asset names an object template registered in code. Assets are decoded on first load and kept until the
/// archive is unloaded.
/// </summary>
public sealed class AssetArchive
{
    public const string ManifestName = "manifest.json";
    /// <summary>The largest asset an archive may hold, against archives that unpack to far more than they weigh.</summary>
    public const long MaxAssetBytes = 64L * 1024 * 1024;

    public const string TemplateKind = "template";
    public const string TextureKind = "texture";
    public const string TextKind = "text";
    public const string DataKind = "data";

    private readonly Dictionary<string, (Entry Entry, byte[] Bytes)> assets;
    private readonly Dictionary<(string, Type), object> loaded = new();
    private readonly object gate = new();

    private AssetArchive(string mainAsset, Dictionary<string, (Entry, byte[])> assets)
    {
        MainAssetName = mainAsset;
        this.assets = assets;
    }

    public string MainAssetName { get; }
    /// <summary>False once <see cref="Unload"/> ran; nothing more loads from it then.</summary>
    public bool IsLoaded { get; private set; } = true;
    public IEnumerable<string> AssetNames => assets.Keys;
    public bool HasMainAsset => assets.ContainsKey(MainAssetName);

    /// <summary>The kind of a named asset, or null.</summary>
    public string? KindOf(string name) => assets.TryGetValue(name, out var a) ? a.Entry.kind : null;

    /// <summary>The main asset as the given type (its kind's own type when none is given), or null.</summary>
    public object? GetMainAsset(Type? type = null) => HasMainAsset ? LoadAsset(MainAssetName, type) : null;

    /// <summary>
    /// A named asset as the given type: an <see cref="ObjectTemplate"/>, a <see cref="Bitmap"/>, a <see cref="TextAsset"/>
    /// or a <see cref="DataAsset"/> subclass; null when the archive is unloaded, holds no such asset, or it is not of that type.
    /// </summary>
    public object? LoadAsset(string name, Type? type = null)
    {
        lock (gate)
        {
            if (!IsLoaded || !assets.TryGetValue(name, out var asset)) return null;
            var target = type ?? NaturalType(asset.Entry.kind);
            if (target == null || !Fits(asset.Entry.kind, target)) return null;
            if (loaded.TryGetValue((name, target), out var done)) return done;
            var made = Decode(asset.Entry, asset.Bytes, target);
            if (made != null) loaded[(name, target)] = made;
            return made;
        }
    }

    public T? LoadAsset<T>(string name) where T : class => LoadAsset(name, typeof(T)) as T;

    /// <summary>Starts loading a named asset; it completes on a later frame of the current world, like other asynchronous loads.</summary>
    public AssetLoadRequest LoadAssetAsync(string name, Type type)
    {
        var request = new AssetLoadRequest();
        MainThread.Post(() => request.Complete(LoadAsset(name, type)));
        return request;
    }

    /// <summary>Closes the archive; with <paramref name="unloadAllObjects"/> the assets loaded from it are released too.</summary>
    public void Unload(bool unloadAllObjects)
    {
        lock (gate)
        {
            IsLoaded = false;
            if (!unloadAllObjects) return;
            foreach (var asset in loaded.Values)
            {
                if (asset is Bitmap bitmap) bitmap.Release();
                else if (asset is DataAsset data) Resources.Unload(data);
            }
            loaded.Clear();
        }
    }

    /// <summary>
    /// Reads an archive from its bytes; null when they are no archive of this format. With <paramref name="verify"/>
    /// every asset must match its manifest size and digest.
    /// </summary>
    public static AssetArchive? FromBytes(byte[] bytes, bool verify)
    {
        try
        {
            using var zip = new ZipArchive(new MemoryStream(bytes, writable: false), ZipArchiveMode.Read);
            var manifestEntry = zip.GetEntry(ManifestName);
            if (manifestEntry == null || manifestEntry.Length > MaxAssetBytes) return null;
            var manifest = Json.Deserialize<Manifest>(Encoding.UTF8.GetString(ReadAll(manifestEntry)));
            var found = new Dictionary<string, (Entry, byte[])>(StringComparer.Ordinal);
            foreach (var entry in manifest.assets ?? [])
            {
                if (string.IsNullOrEmpty(entry.name) || entry.name == ManifestName || found.ContainsKey(entry.name)) return null;
                var file = zip.GetEntry(entry.name);
                if (file == null || file.Length > MaxAssetBytes) return null;
                var content = ReadAll(file);
                if (verify && (content.Length != entry.size || !string.Equals(Digest(content), entry.sha256, StringComparison.OrdinalIgnoreCase)))
                    return null;
                found[entry.name] = (entry, content);
            }
            return new AssetArchive(manifest.mainAsset ?? "", found);
        }
        catch (Exception e) when (e is InvalidDataException or IOException or System.Text.Json.JsonException or NotSupportedException)
        {
            return null;
        }
    }

    /// <summary>Reads an archive file; null when it is missing or no archive.</summary>
    public static AssetArchive? FromFile(string path, bool verify = false)
    {
        try { return File.Exists(path) ? FromBytes(File.ReadAllBytes(path), verify) : null; }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return null; }
    }

    /// <summary>Starts opening an archive file; it completes on a later frame of the current world.</summary>
    public static ArchiveOpenRequest OpenFileAsync(string path, bool verify = false)
    {
        var request = new ArchiveOpenRequest();
        MainThread.Post(() => request.Complete(FromFile(path, verify)));
        return request;
    }

    /// <summary>Packs assets (name, kind, bytes) into an archive with its manifest.</summary>
    public static byte[] Build(string mainAsset, IEnumerable<(string Name, string Kind, byte[] Bytes)> content)
    {
        using var ms = new MemoryStream();
        using (var zip = new ZipArchive(ms, ZipArchiveMode.Create, leaveOpen: true))
        {
            var entries = new List<Entry>();
            foreach (var (name, kind, bytes) in content)
            {
                using (var s = zip.CreateEntry(name, CompressionLevel.Fastest).Open()) s.Write(bytes);
                entries.Add(new Entry { name = name, kind = kind, size = bytes.Length, sha256 = Digest(bytes) });
            }
            using var m = zip.CreateEntry(ManifestName).Open();
            m.Write(Encoding.UTF8.GetBytes(Json.Serialize(new Manifest { mainAsset = mainAsset, assets = entries.ToArray() })));
        }
        return ms.ToArray();
    }

    public static string Digest(ReadOnlySpan<byte> bytes) => Convert.ToHexStringLower(SHA256.HashData(bytes));

    private static Type? NaturalType(string kind) => kind switch
    {
        TemplateKind => typeof(ObjectTemplate),
        TextureKind => typeof(Bitmap),
        TextKind => typeof(TextAsset),
        DataKind => typeof(TextAsset),
        _ => null,
    };

    private static bool Fits(string kind, Type type) => kind switch
    {
        TemplateKind => type.IsAssignableFrom(typeof(ObjectTemplate)),
        TextureKind => type.IsAssignableFrom(typeof(Bitmap)),
        TextKind => type.IsAssignableFrom(typeof(TextAsset)),
        DataKind => typeof(DataAsset).IsAssignableFrom(type) && !type.IsAbstract && type.GetConstructor(Type.EmptyTypes) != null,
        _ => false,
    };

    private static object? Decode(Entry entry, byte[] bytes, Type type)
    {
        switch (entry.kind)
        {
            case TemplateKind:
                var path = Encoding.UTF8.GetString(bytes).Trim();
                return path.Length == 0 ? null : new ObjectTemplate(path);
            case TextureKind:
                return Bitmap.Decode(bytes);
            default:
                var asset = (DataAsset)Activator.CreateInstance(type == typeof(DataAsset) ? typeof(TextAsset) : type)!;
                asset.Path = entry.name;
                asset.OnLoad(Encoding.UTF8.GetString(bytes));
                asset.IsLoaded = true;
                return asset;
        }
    }

    // Reads at most the asset limit, whatever size the entry claims.
    private static byte[] ReadAll(ZipArchiveEntry entry)
    {
        using var s = entry.Open();
        using var ms = new MemoryStream();
        var buffer = new byte[81920];
        int read;
        while ((read = s.Read(buffer)) > 0)
        {
            if (ms.Length + read > MaxAssetBytes) throw new InvalidDataException("An asset is larger than the limit.");
            ms.Write(buffer, 0, read);
        }
        return ms.ToArray();
    }

    // Filled by the JSON reader.
    private sealed class Manifest
    {
        public string? mainAsset = "";
        public Entry[]? assets = [];
    }

    private sealed class Entry
    {
        public string name = "";
        public string kind = "";
        public long size;
        public string sha256 = "";
    }
}

/// <summary>An archive being opened; <see cref="Archive"/> is null when none could be read.</summary>
public sealed class ArchiveOpenRequest
{
    internal ArchiveOpenRequest() { }

    public bool IsDone { get; private set; }
    public AssetArchive? Archive { get; private set; }

    internal void Complete(AssetArchive? archive)
    {
        Archive = archive;
        IsDone = true;
    }
}

/// <summary>An asset being loaded from an archive; <see cref="Asset"/> is null when there was none of that name and type.</summary>
public sealed class AssetLoadRequest
{
    internal AssetLoadRequest() { }

    public bool IsDone { get; private set; }
    public object? Asset { get; private set; }

    internal void Complete(object? asset)
    {
        Asset = asset;
        IsDone = true;
    }
}
