/*
 * Covers what the AssetManager keeps and what it lets go: cached objects, objects held until a
 * scene change, and archives in its bundle table. The tests fill the tables directly through
 * Record, so no download or load task is involved, then call one of the unload methods and look at
 * both the tables and the released objects. Whether an archive survives depends on its key being
 * present in the persistent or semi-persistent table. The manager is a singleton that is torn down
 * after a test, before the host and the temporary folder.
 */
using System.Text;
using Common.AssetBundleService;
using Engine;

namespace Game.Tests.Common.Assets;

public sealed class AssetCacheTests : IDisposable
{
    private readonly TempFolder temp = new("garden-caches-");
    private readonly HeadlessHost host;
    private readonly AssetManager manager;

    public AssetCacheTests()
    {
        host = new HeadlessHost(temp.Folder("data"));
        manager = AssetManager.Instance!;
        manager.PersistentDataPathOverride = temp.Folder("persistent");
    }

    public void Dispose()
    {
        // Some tests destroy the instance themselves, so a second call has to be harmless.
        AssetManager.DestroyInstance();
        host.Dispose();
        temp.Dispose();
    }

    /// <summary>
    /// Builds a real archive in memory around a single texture of one pixel, so that IsLoaded and
    /// Unload act on true content.
    /// </summary>
    private static AssetArchive Live() =>
        AssetArchive.FromBytes(AssetArchive.Build("t", [("t", AssetArchive.TextureKind, new Bitmap(1, 1).EncodeToPng())]), verify: true)!;

    /// <summary>
    /// Puts an archive in the bundle table under the given key, which already includes the version,
    /// such as menu0. With live set to false the entry stays but its archive has been unloaded.
    /// </summary>
    private AssetArchive Record(string key, AssetType type = AssetType.Undeclared, bool live = true)
    {
        var archive = Live();
        if (!live) archive.Unload(false);
        manager.dictAssetBundleRefs[key] = new AssetBundleRef(key, 0, type) { AssetBundleInst = archive };
        return archive;
    }

    /// <summary>
    /// Throws when the sheet is missing, so a broken setup is not mistaken for a cache failure.
    /// </summary>
    private static TextAsset Resource() => Resources.Load<TextAsset>("Datablocks/Flower") ?? throw new InvalidOperationException("No sheet to load.");

    [Fact]
    public void CachingADifferentObjectUnderAnIdUnloadsAResourceAndKeepsTheNewOne()
    {
        var first = Resource();
        var second = new Bitmap(1, 1);
        manager.CacheAsset(first, "icon", true);
        // A different object under the same id replaces the old one, and the old one is unloaded
        // because it was cached as a disk asset.
        manager.CacheAsset(second, "icon", false);
        Assert.False(first.IsLoaded);
        var entry = Assert.Single(manager.PersistentObjects);
        Assert.Same(second, entry.Asset);

        // Caching the very same object again must not release it, as it is still the one in use;
        // just the disk flag changes.
        manager.CacheAsset(second, "icon", true);
        Assert.False(second.IsReleased);
        Assert.True(Assert.Single(manager.PersistentObjects).IsDiskAsset);
    }

    [Fact]
    public void UnloadAssetDestroysTheCachedObjectAndIgnoresUnknownIds()
    {
        var copy = host.World.CreateObject("Copy");
        manager.CacheAsset(copy, "copy", true);
        manager.UnloadAsset("never");
        Assert.Single(manager.PersistentObjects);
        manager.UnloadAsset("copy");
        Assert.False(copy.IsAlive);
        Assert.Empty(manager.PersistentObjects);
    }

    [Fact]
    public void SceneChangeObjectsAreReleasedByKind()
    {
        var picture = new Bitmap(1, 1);
        var resource = Resource();
        var copy = host.World.CreateObject("Copy");
        manager.UnloadOnSceneTransition(picture, false);
        manager.UnloadOnSceneTransition(resource, true);
        manager.UnloadOnSceneTransition(copy, false);
        // A null is ignored, which is why three entries and not four are counted.
        manager.UnloadOnSceneTransition(null, false);
        Assert.Equal(3, manager.NonPersistentObjects.Count);
        manager.UnloadAllNonPersistent();
        Assert.True(picture.IsReleased);
        Assert.False(resource.IsLoaded);
        Assert.False(copy.IsAlive);
        Assert.Empty(manager.NonPersistentObjects);
        // The copy was destroyed by the unload above, and a dead object is not taken in again.
        manager.UnloadOnSceneTransition(copy, false);
        Assert.Empty(manager.NonPersistentObjects);
    }

    [Fact]
    public void NonPersistentBundlesGoWhileRecordedOnesStay()
    {
        var loose = Record("loose0");
        Record("kept0");
        Record("semi0");
        // The null values show that the key alone protects an archive. Loads from a packaged file
        // record such a null as well.
        manager.PersistentAssetBundles["kept0"] = null;
        manager.SemiPersistentAssetBundles["semi0"] = null;
        manager.UnloadAllNonPersistent();
        Assert.Equal(["kept0", "semi0"], manager.dictAssetBundleRefs.Keys.Order());
        Assert.False(loose.IsLoaded);
    }

    [Fact]
    public void BundlesOfATypeGoUnlessRecorded()
    {
        var ui = Record("ui0", AssetType.UI);
        Record("screen0", AssetType.LoadingScreen);
        Record("kept0", AssetType.UI);
        manager.PersistentAssetBundles["kept0"] = null;
        // ui0 is the one archive that matches the type and is not recorded; screen0 stays for its
        // type and kept0 for its record.
        manager.UnloadAllNonPersistentBundlesOfType(AssetType.UI);
        Assert.Equal(["kept0", "screen0"], manager.dictAssetBundleRefs.Keys.Order());
        Assert.False(ui.IsLoaded);
    }

    [Fact]
    public void UnloadByAddressTouchesOnlyThatVersionAndKeepsTheSemiPersistentRecord()
    {
        Record("menu0");
        var v2 = Record("menu2");
        manager.SemiPersistentAssetBundles["menu2"] = v2;
        manager.PersistentAssetBundles["menu2"] = v2;
        // The address is joined with the current Version, 0 at this point, so menu0 goes and menu2
        // stays.
        manager.UnloadAssetBundle("menu");
        Assert.Equal(["menu2"], manager.dictAssetBundleRefs.Keys);
        manager.Version = 2;
        manager.UnloadAssetBundle("menu");
        Assert.Empty(manager.dictAssetBundleRefs);
        Assert.False(v2.IsLoaded);
        Assert.Empty(manager.PersistentAssetBundles);
        // Unloading by address clears the persistent record but leaves the semi-persistent one,
        // even though its archive is no longer loaded.
        Assert.True(manager.SemiPersistentAssetBundles.ContainsKey("menu2"));
    }

    [Fact]
    public void PersistentAndSemiPersistentBundlesAreUnloadedWithTheirTables()
    {
        var kept = Record("kept0");
        var semi = Record("semi0");
        manager.PersistentAssetBundles["kept0"] = kept;
        manager.SemiPersistentAssetBundles["semi0"] = semi;
        manager.UnloadAllPersistentAssetBundles();
        manager.UnloadAllSemiPersistentAssetBundles();
        Assert.Empty(manager.dictAssetBundleRefs);
        Assert.Empty(manager.PersistentAssetBundles);
        Assert.Empty(manager.SemiPersistentAssetBundles);
        // Emptying the tables is not enough: the archives themselves must be unloaded too.
        Assert.False(kept.IsLoaded || semi.IsLoaded);
    }

    [Fact]
    public void TheReportListsEveryEntryInTableOrder()
    {
        Record("menu0");
        // The unloaded archive is still listed, with False in the last column.
        Record("shop0", live: false);
        var time = host.Clock.UtcNow.TimeOfDay.ToString();
        Assert.Equal("ASSETBUNDLE LOG: " + time + "\nmenu0, Bundle?, True\nshop0, Bundle?, False\n", manager.BundleReport());
    }

    [Fact]
    public void AssetAgeIsTheTimeSinceTheLastWrite()
    {
        var file = Path.Combine(manager.PersistentDataPath, "notes.txt");
        File.WriteAllText(file, "x");
        // The write time is set from the host's clock, since the age is measured against that
        // clock and not against the machine's.
        File.SetLastWriteTimeUtc(file, host.Clock.UtcNow - TimeSpan.FromHours(1));
        Assert.Equal(TimeSpan.FromHours(1), manager.GetAssetAge("notes.txt"));
    }

    [Fact]
    public void DestroyingTheServiceReleasesWhatDoesNotOutliveIt()
    {
        var loose = Record("loose0");
        var kept = Record("kept0");
        manager.PersistentAssetBundles["kept0"] = kept;
        var picture = new Bitmap(1, 1);
        var cached = new Bitmap(1, 1);
        manager.UnloadOnSceneTransition(picture, false);
        manager.CacheAsset(cached, "c", false);
        AssetManager.DestroyInstance();
        Assert.False(loose.IsLoaded);
        // A bundle in the persistent table stays loaded after the service has gone, while cached
        // pictures do not, though CacheAsset keeps them in PersistentObjects.
        Assert.True(kept.IsLoaded);
        Assert.True(picture.IsReleased && cached.IsReleased);
    }
}
