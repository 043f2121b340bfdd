using System;
using System.Collections;
using System.Globalization;
using System.IO;
using System.Security.Cryptography;
using System.Text;
using Common.ObjectPointer;
using Common.Task;
using Engine;

namespace Common.AssetBundleService;

// The loading routines: archives by key from the reference table, the downloads folder, the packaged archives or
// the packaged file; textures from paths, URLs and the texture cache.
public partial class AssetManager
{
    private const int LocalReadSlice = 5000;
    private const string PngExtension = ".png";

    private IEnumerator ProcessAssetBundleTask<T>(Task<T> task, Type stored) where T : class
    {
        yield return StartLoad(task.Name ?? "", task.Url, task.Prefab ?? new ObjectPtr<T>(), task.GenericCallback, task.Persistence, task.AssetType, stored);
    }

    /// <summary>Starts loading the archive's main asset; the routine can be waited for.</summary>
    public Routine StartLoad<T>(string url, ObjectPtr<T> prefab, Action<bool, ObjectPtr<T>?>? callback, Persistence persistence, AssetType type)
        where T : class => StartLoad("", url, prefab, callback, persistence, type);

    /// <summary>Starts loading a named asset (the main asset for an empty name); the routine can be waited for.</summary>
    public Routine StartLoad<T>(string name, string url, ObjectPtr<T> prefab, Action<bool, ObjectPtr<T>?>? callback, Persistence persistence, AssetType type)
        where T : class => StartLoad(name, url, prefab, callback, persistence, type, StoredTypeOf(typeof(T)) ?? typeof(T));

    private Routine StartLoad<T>(string name, string url, ObjectPtr<T> prefab, Action<bool, ObjectPtr<T>?>? callback, Persistence persistence,
        AssetType type, Type stored) where T : class =>
        StartRoutine(Load(name, url, prefab, callback, persistence, type, stored), nameof(Load));

    private IEnumerator Load<T>(string name, string url, ObjectPtr<T> objPtr, Action<bool, ObjectPtr<T>?>? callback, Persistence persistence,
        AssetType type, Type stored) where T : class
    {
        while (isLoading) yield return null;
        isLoading = true;
        try
        {
            var version = Version;
            var bundle = GetAssetBundle(url, version);
            if (!IsLive(bundle))
            {
                // What sits in the writable downloads folder is used only when every asset matches its manifest.
                yield return DownloadAssetBundle(GetFullPathInDownloads(url), url, version, type, verify: true);
                bundle = GetAssetBundle(url, version);
                if (!IsLive(bundle))
                {
                    yield return DownloadAssetBundle(GetFullPath(url), url, version, type, verify: false);
                    bundle = GetAssetBundle(url, version);
                }
            }
            isLoading = false;

            object? mainAsset;
            if (IsLive(bundle))
            {
                mainAsset = string.IsNullOrEmpty(name) ? bundle!.GetMainAsset(stored) : bundle!.LoadAsset(name, stored);
            }
            else
            {
                var open = AssetArchive.OpenFileAsync(StreamingAssetsPath + "/" + url);
                yield return Wait.Until(() => open.IsDone);
                var archive = open.Archive;
                if (archive == null)
                {
                    callback?.Invoke(false, null);
                    yield break;
                }
                if (!string.IsNullOrEmpty(name))
                {
                    var load = archive.LoadAssetAsync(name, stored);
                    yield return Wait.Until(() => load.IsDone);
                    if (load.Asset == null)
                    {
                        callback?.Invoke(false, null);
                        archive.Unload(false);
                        yield break;
                    }
                    mainAsset = load.Asset;
                }
                else mainAsset = archive.GetMainAsset(stored);
                archive.Unload(false);
            }

            FinalizeLoadedAsset(mainAsset, objPtr, callback);
            var key = GetKeyName(url, version);
            if (persistence == Persistence.Partial) SemiPersistentAssetBundles[key] = bundle;
            else if (persistence == Persistence.Full) PersistentAssetBundles[key] = bundle;
            bundle?.Unload(false);
        }
        finally
        {
            // Also when the routine fails or is stopped: a later load must not wait for this one for ever.
            isLoading = false;
        }
    }

    /// <summary>The archive recorded under the key, live or unloaded; an entry whose live archive lacks its main asset is dropped.</summary>
    private AssetArchive? GetAssetBundle(string url, int version)
    {
        var key = GetKeyName(url, version);
        if (!dictAssetBundleRefs.TryGetValue(key, out var entry)) return null;
        var archive = entry.AssetBundleInst;
        if (IsLive(archive) && !archive!.HasMainAsset)
        {
            dictAssetBundleRefs.Remove(key);
            archive.Unload(true);
            return null;
        }
        return archive;
    }

    /// <summary>
    /// Downloads an archive into the reference table unless a live one is recorded under its key; an archive recorded
    /// but since unloaded is read again, so that a downloaded update serves every later load.
    /// </summary>
    private IEnumerator DownloadAssetBundle(string url, string subUrl, int version, AssetType type, bool verify)
    {
        var key = GetKeyName(subUrl, version);
        if (dictAssetBundleRefs.TryGetValue(key, out var existing) && IsLive(existing.AssetBundleInst)) yield break;
        while (!Downloader.IsCacheReady) yield return null;
        using var download = Downloader.Get(url);
        yield return Wait.Until(() => download.IsDone);
        if (download.Error != null) yield break;
        var archive = AssetArchive.FromBytes(download.Data, verify);
        if (archive == null) yield break;
        dictAssetBundleRefs[key] = new AssetBundleRef(subUrl, version, type) { AssetBundleInst = archive };
    }

    /// <summary>Puts the result into the box (an inactive copy of a template) and reports whether there is one.</summary>
    private static void FinalizeLoadedAsset<T>(object? mainAsset, ObjectPtr<T> prefab, Action<bool, ObjectPtr<T>?>? callback) where T : class
    {
        if (mainAsset is ObjectTemplate template)
        {
            T? copy = null;
            try { copy = InstanceUtility.Instantiate<T>(template); }
            catch (InvalidCastException) { }
            if (copy is SceneObject o) o.SetActive(false);
            else if (copy is Component c) c.Object.SetActive(false);
            prefab.value = copy;
        }
        else prefab.value = mainAsset as T;
        callback?.Invoke(prefab.value != null, prefab);
    }

    /// <summary>The archive key: the sub-path followed by the version's digits.</summary>
    public static string GetKeyName(string subUrl, int version) => subUrl + version.ToString(CultureInfo.InvariantCulture);

    /// <summary>The URL of a packaged archive.</summary>
    public string GetFullPath(string subDirectory) => EscapeUri(assetPath + subDirectory.ToLowerInvariant());

    /// <summary>The URL of an archive in the downloads folder (the persistent data folder).</summary>
    public string GetFullPathInDownloads(string subDirectory) =>
        EscapeUri(Path.Combine(FilePrefix + PersistentDataPath + "/", subDirectory.ToLowerInvariant()));

    private IEnumerator CoLoadTexture(string path, Action<bool, Bitmap?>? callback, bool unloadOnSceneChange, bool isLocalFile)
    {
        var address = isLocalFile ? "file:///" + path : path;
        using var download = Downloader.Get(address);
        yield return Wait.Until(() => download.IsDone);
        if (download.Error == null && download.Data.Length > 0)
        {
            var texture = Bitmap.Decode(download.Data);
            if (unloadOnSceneChange) UnloadOnSceneTransition(texture, false);
            callback?.Invoke(texture != null, texture);
        }
        else callback?.Invoke(false, null);
    }

    /// <summary>
    /// Loads a picture through the texture cache: a cached copy when there is one, else the URL, whose picture is then
    /// cached. The cache file is named by a digest of the URL, so that no URL names a file outside the cache folder.
    /// </summary>
    private IEnumerator LoadTextureFromCacheOrDownload(string url, Action<bool, Bitmap?>? callback)
    {
        var cacheName = CacheNameOf(url);
        var cacheFile = Path.Combine(TemporaryCachePath, cacheName + PngExtension);
        var cached = File.Exists(cacheFile);
        using var download = Downloader.Get(cached ? "file:///" + cacheFile : url);
        yield return Wait.Until(() => download.IsDone);
        var texture = download.Error == null ? Bitmap.Decode(download.Data) : null;
        if (texture == null)
        {
            // A cached file that no longer decodes is dropped, so the next request downloads it again.
            if (cached && download.Error == null) Files.TryDelete(cacheFile);
            callback?.Invoke(false, null);
            yield break;
        }
        if (!cached) SaveToCache(texture, cacheName);
        callback?.Invoke(true, texture);
    }

    private void SaveToCache(Bitmap texture, string cacheName)
    {
        try { Texture2DUtility.SaveImage(texture, TemporaryCachePath, cacheName, false); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("The texture cache could not be written: " + e.Message);
        }
    }

    /// <summary>The cache file name of a URL: the hexadecimal SHA-256 of its text.</summary>
    internal static string CacheNameOf(string url) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(url)));

    /// <summary>Reads a local picture a slice per frame, then decodes it; a file that stops delivering bytes fails.</summary>
    private IEnumerator CoLoadLocalTexture(string path, Action<bool, Bitmap?>? callback, bool unloadOnSceneChange)
    {
        if (!File.Exists(path))
        {
            callback?.Invoke(false, null);
            yield break;
        }
        byte[] data;
        using (var file = File.OpenRead(path))
        {
            data = new byte[file.Length];
            var read = 0;
            while (read < data.Length)
            {
                var count = file.Read(data, read, Math.Min(LocalReadSlice, data.Length - read));
                if (count == 0)
                {
                    callback?.Invoke(false, null);
                    yield break;
                }
                read += count;
                SliceRead?.Invoke(count);
                if (read != data.Length) yield return null;
            }
        }
        var texture = Bitmap.Decode(data);
        if (unloadOnSceneChange) UnloadOnSceneTransition(texture, false);
        callback?.Invoke(texture != null, texture);
    }

    /// <summary>Seen by tests: the size of each slice the local texture read takes.</summary>
    internal Action<int>? SliceRead;

    internal Routine StartLocalTextureLoad(string path, Action<bool, Bitmap?>? callback, bool unloadOnSceneChange) =>
        StartRoutine(CoLoadLocalTexture(path, callback, unloadOnSceneChange), nameof(CoLoadLocalTexture));

    private static bool IsLive(AssetArchive? archive) => archive is { IsLoaded: true };

    /// <summary>Percent-encodes, as UTF-8, every character outside the unreserved and reserved URI characters.</summary>
    internal static string EscapeUri(string text)
    {
        const string allowed = "-_.~:/?#[]@!$&'()*+,;=";
        var result = new StringBuilder(text.Length);
        Span<byte> utf8 = stackalloc byte[4];
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            if (c < 128 && (char.IsAsciiLetterOrDigit(c) || allowed.Contains(c)))
            {
                result.Append(c);
                continue;
            }
            var length = char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1])
                ? Encoding.UTF8.GetBytes(text.AsSpan(i++, 2), utf8)
                : Encoding.UTF8.GetBytes(text.AsSpan(i, 1), utf8);
            for (var b = 0; b < length; b++) result.Append('%').Append(utf8[b].ToString("X2", CultureInfo.InvariantCulture));
        }
        return result.ToString();
    }
}
