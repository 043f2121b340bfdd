using System;
using System.Collections;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using System.Text;
using Engine;

namespace Common.AssetBundleService;

// The object lists, the archive unload operations, the asset age and the bundle report.
public partial class AssetManager
{
    private const float ReportInterval = 0.5f;

    /// <summary>Keeps an object for release at the next scene change; nothing for an absent or destroyed one.</summary>
    public void UnloadOnSceneTransition(object? nonPersistentObject, bool isDiskAsset)
    {
        if (nonPersistentObject == null || IsDestroyed(nonPersistentObject)) return;
        NonPersistentObjects.Add(new AssetRef(nonPersistentObject, null, isDiskAsset, AssetType.Undeclared));
    }

    /// <summary>Keeps an object under an id; a different object cached before under the id is unloaded when it is a resource.</summary>
    public void CacheAsset(object? persistentObject, string id, bool isDiskAsset)
    {
        var entry = PersistentObjects.FirstOrDefault(r => r.Url == id);
        if (entry == null)
        {
            PersistentObjects.Add(new AssetRef(persistentObject, id, isDiskAsset, AssetType.Undeclared));
            return;
        }
        if (!ReferenceEquals(entry.Asset, persistentObject) && entry.IsDiskAsset) UnloadResource(entry.Asset);
        entry.Asset = persistentObject;
        entry.IsDiskAsset = isDiskAsset;
    }

    /// <summary>Destroys the object cached under the id and forgets it.</summary>
    public void UnloadAsset(string url)
    {
        var index = PersistentObjects.FindIndex(r => r.Url == url);
        if (index < 0) return;
        Destroy(PersistentObjects[index].Asset);
        PersistentObjects.RemoveAt(index);
    }

    private void UnloadOtherAssets()
    {
        foreach (var entry in NonPersistentObjects) Release(entry);
        NonPersistentObjects.Clear();
    }

    public void UnloadAllPersistentAssets()
    {
        foreach (var entry in PersistentObjects) Release(entry);
        PersistentObjects.Clear();
    }

    public void UnloadAllSemiPersistentAssets()
    {
        foreach (var entry in SemiPersistentObjects) Release(entry);
    }

    private void UnloadAllNonPersistentBundles()
    {
        foreach (var (key, entry) in dictAssetBundleRefs.ToArray())
        {
            if (PersistentAssetBundles.ContainsKey(key) || SemiPersistentAssetBundles.ContainsKey(key)) continue;
            if (IsLive(entry.AssetBundleInst)) entry.AssetBundleInst!.Unload(true);
            entry.AssetBundleInst = null;
            dictAssetBundleRefs.Remove(key);
        }
    }

    public void UnloadAllNonPersistentBundlesOfType(AssetType type)
    {
        var keys = dictAssetBundleRefs
            .Where(p => !PersistentAssetBundles.ContainsKey(p.Key) && !SemiPersistentAssetBundles.ContainsKey(p.Key) && p.Value.Type == type)
            .Select(p => p.Key)
            .ToList();
        foreach (var key in keys) UnloadAssetBundleWithActualAddress(key, true);
    }

    public void UnloadAllNonPersistent()
    {
        UnloadAllNonPersistentBundles();
        UnloadOtherAssets();
    }

    public void UnloadAssetBundle(string url) => UnloadAssetBundleWithActualAddress(GetKeyName(url, Version), true);

    protected void UnloadAssetBundle(string address, int version, bool allObjects) =>
        UnloadAssetBundleWithActualAddress(GetKeyName(address, version), allObjects);

    /// <summary>Unloads and forgets the archive under the key and its persistent record; a semi-persistent record stays.</summary>
    protected void UnloadAssetBundleWithActualAddress(string url, bool allObjects)
    {
        if (dictAssetBundleRefs.TryGetValue(url, out var entry))
        {
            if (IsLive(entry.AssetBundleInst))
            {
                entry.AssetBundleInst!.Unload(allObjects);
                entry.AssetBundleInst = null;
            }
            dictAssetBundleRefs.Remove(url);
        }
        PersistentAssetBundles.Remove(url);
    }

    public void UnloadAllPersistentAssetBundles() => UnloadRecorded(PersistentAssetBundles);

    public void UnloadAllSemiPersistentAssetBundles() => UnloadRecorded(SemiPersistentAssetBundles);

    private void UnloadRecorded(Dictionary<string, AssetArchive?> table)
    {
        foreach (var (key, archive) in table)
        {
            dictAssetBundleRefs.Remove(key);
            if (IsLive(archive)) archive!.Unload(true);
        }
        table.Clear();
    }

    /// <summary>How long ago the file under the persistent data folder was last written.</summary>
    public TimeSpan GetAssetAge(string subPath) =>
        World.Clock.UtcNow - File.GetLastWriteTimeUtc(Path.Combine(PersistentDataPath, subPath));

    /// <summary>Writes the bundle report to the development log.</summary>
    public void LogBundlesNow() => Commons.Log(BundleReport());

    /// <summary>"ASSETBUNDLE LOG: " and the time of day, then one line per reference entry: key, ", Bundle?, ", whether its archive is live.</summary>
    internal string BundleReport()
    {
        var text = new StringBuilder("ASSETBUNDLE LOG: ").Append(World.Clock.UtcNow.TimeOfDay.ToString()).Append('\n');
        foreach (var (key, entry) in dictAssetBundleRefs)
            text.Append(key).Append(", Bundle?, ").Append(IsLive(entry.AssetBundleInst) ? "True" : "False").Append('\n');
        return text.ToString();
    }

    /// <summary>Reports the bundles every half second for as long as the service runs.</summary>
    private IEnumerator LogBundleDetails()
    {
        LogBundlesNow();
        yield return Wait.Seconds(ReportInterval);
        StartRoutine(LogBundleDetails(), nameof(LogBundleDetails));
    }

    private static void Release(AssetRef entry)
    {
        if (entry.IsDiskAsset) UnloadResource(entry.Asset);
        else Destroy(entry.Asset);
    }

    // A resource loaded by path is unloaded; pictures and sounds the resource cache holds are dropped with the unused ones.
    private static void UnloadResource(object? asset)
    {
        if (asset is DataAsset data) Resources.Unload(data);
        else if (asset is Bitmap bitmap) bitmap.Release();
    }

    private static void Destroy(object? asset)
    {
        switch (asset)
        {
            case SceneObject o: o.DestroyImmediate(); break;
            case Component c: c.DestroyImmediate(); break;
            case Bitmap b: b.Release(); break;
            case DataAsset d: Resources.Unload(d); break;
        }
    }

    private static bool IsDestroyed(object asset) => asset switch
    {
        SceneObject o => !o.IsAlive,
        Component c => !c.IsAlive,
        Bitmap b => b.IsReleased,
        DataAsset d => !d.IsLoaded,
        _ => false,
    };
}
