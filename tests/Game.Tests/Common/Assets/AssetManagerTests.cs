/*
 * Runs the AssetManager's load queue from request to callback, with a fake downloader and
 * temporary folders in place of the network and the installed game. A load call adds a task; the
 * tasks are worked off one at a time as Pump runs host frames, and the outcome reaches the
 * callback, which writes a short text to the results list. Archives are looked for in the
 * downloads folder, then among the packaged archives, then as a packaged file on disk. Textures
 * take their own tasks and may pass through a cache folder. The manager is a singleton and is
 * destroyed after a test, before its host and folders.
 */
using System.Text;
using Common.AssetBundleService;
using Common.ObjectPointer;
using Common.Task;
using TaskNs = Common.Task;
using Engine;

namespace Game.Tests.Common.Assets;

public sealed class AssetManagerTests : IDisposable
{
    private readonly TempFolder temp = new("garden-assets-");
    private readonly HeadlessHost host;
    /// <summary>
    /// Answers the addresses given to Serve, lists what was asked for in Requested, and with Hold
    /// set keeps an answer back until ReleaseNext.
    /// </summary>
    private readonly FakeDownloader downloads = new();
    private readonly AssetManager manager;
    private readonly List<string> results = new();

    public AssetManagerTests()
    {
        host = new HeadlessHost(temp.Folder("data"));
        // The downloader is registered with the world before the manager is first fetched, so the
        // manager does not meet the world without it.
        host.World.Services.Set<IDownloader>(downloads);
        // An archive does not carry the card itself: its template asset holds this path as text,
        // and the copy is made from the function registered here.
        host.World.Templates.Register("Prefab/Card", () =>
        {
            var card = new SceneObject("Card");
            card.AddComponent<Line>();
            return card;
        });
        manager = AssetManager.Instance!;
        manager.PersistentDataPathOverride = temp.Folder("persistent");
        // This is just a path; the cache folder may not exist until something is written to it.
        manager.TemporaryCachePathOverride = Path.Combine(temp.Path, "cache");
        manager.StreamingAssetsPath = temp.Folder("streaming");
        manager.DataPath = temp.Folder("app");
        // The asset path is worked out from DataPath, so this has to follow the assignment above
        // it.
        manager.ResolveAssetPath();
    }

    public void Dispose()
    {
        AssetManager.DestroyInstance();
        host.Dispose();
        temp.Dispose();
    }

    /// <summary>
    /// Packs the given texts as UTF-8 assets; main names the one delivered when a load does not ask
    /// for an asset by name.
    /// </summary>
    private static byte[] Archive(string main, params (string Name, string Kind, string Text)[] assets) =>
        AssetArchive.Build(main, assets.Select(a => (a.Name, a.Kind, Encoding.UTF8.GetBytes(a.Text))));

    /// <summary>
    /// The picture is 2 by 2 in one color, so any pixel identifies it and its width differs from
    /// the 1 by 1 limit used in the cache test.
    /// </summary>
    private static byte[] Png(Color color)
    {
        var bitmap = new Bitmap(2, 2);
        bitmap.SetPixels([color, color, color, color]);
        return bitmap.EncodeToPng();
    }

    /// <summary>
    /// The addresses come from the manager itself, so that Serve matches them after its
    /// lower-casing and escaping.
    /// </summary>
    private string DownloadsUrl(string sub) => manager.GetFullPathInDownloads(sub);
    private string PackagedUrl(string sub) => manager.GetFullPath(sub);
    /// <summary>
    /// The name is written as given, without lower-casing. Together with the Town load below this
    /// shows that the file fallback looks for the name in its requested case.
    /// </summary>
    private void WritePackagedFile(string sub, byte[] bytes) => File.WriteAllBytes(Path.Combine(manager.StreamingAssetsPath, sub), bytes);

    /// <summary>
    /// Turns an outcome into label, success and content, for example a:True:downloaded. An asset
    /// other than text is shown by its type name, and a missing box or value as none.
    /// </summary>
    private Action<bool, ObjectPtr<T>?> Record<T>(string label) where T : class => (ok, box) =>
        results.Add($"{label}:{ok}:{(box?.value is TextAsset t ? t.Text : box?.value?.GetType().Name ?? "none")}");

    /// <summary>
    /// A load spreads over several frames, so the result is there after pumping and not when the
    /// load call returns.
    /// </summary>
    private void Pump(int frames = 10) => host.RunFrames(frames);

    [Fact]
    public void TheDownloadsFolderComesFirstThenThePackagedArchivesThenThePackagedFile()
    {
        // Each name exists in one place alone, so an answer proves that the search got as far as
        // that place. The last name exists nowhere and must still report, with False.
        downloads.Serve(DownloadsUrl("menu"), Archive("text", ("text", "text", "downloaded")));
        manager.LoadAssetBundle("menu", new ObjectPtr<TextAsset>(), Record<TextAsset>("a"), AssetType.UI);
        Pump();

        downloads.Serve(PackagedUrl("shop"), Archive("text", ("text", "text", "packaged")));
        manager.LoadAssetBundle("shop", new ObjectPtr<TextAsset>(), Record<TextAsset>("b"), AssetType.UI);
        Pump();

        WritePackagedFile("Town", Archive("text", ("text", "text", "file")));
        manager.LoadAssetBundle("Town", new ObjectPtr<TextAsset>(), Record<TextAsset>("c"), AssetType.UI);
        Pump();

        manager.LoadAssetBundle("none", new ObjectPtr<TextAsset>(), Record<TextAsset>("d"), AssetType.UI);
        Pump();

        Assert.Equal(["a:True:downloaded", "b:True:packaged", "c:True:file", "d:False:none"], results);
        // Archives that came through the downloader enter the table; the one read from the
        // packaged file does not.
        Assert.Equal(["menu0", "shop0"], manager.dictAssetBundleRefs.Keys);
    }

    [Fact]
    public void ALiveArchiveInTheTableIsUsedWithoutADownloadAndUnloadedAfterwards()
    {
        var archive = AssetArchive.FromBytes(Archive("text", ("text", "text", "in table")), verify: false)!;
        // The key is sub-path plus version, so a load of menu at version 0 finds this entry and
        // asks the downloader for nothing.
        manager.dictAssetBundleRefs["menu0"] = new AssetBundleRef("menu", 0, AssetType.UI) { AssetBundleInst = archive };
        manager.LoadSemiPersistentAssetBundle("menu", new ObjectPtr<TextAsset>(), Record<TextAsset>("a"), AssetType.UI);
        Pump();
        Assert.Equal(["a:True:in table"], results);
        Assert.Empty(downloads.Requested);
        // The load unloads the archive when done but leaves the entry and the semi-persistent
        // record pointing at it. Finding a key is therefore no proof of a usable archive.
        Assert.False(archive.IsLoaded);
        Assert.Same(archive, manager.dictAssetBundleRefs["menu0"].AssetBundleInst);
        Assert.Same(archive, manager.SemiPersistentAssetBundles["menu0"]);
    }

    [Fact]
    public void ATamperedArchiveInTheDownloadsFolderIsNotLoaded()
    {
        var good = Archive("text", ("text", "text", "genuine"));
        var bad = Archive("text", ("text", "text", "GENUINE"));
        // The manifest of the good archive over the content of the bad one.
        downloads.Serve(DownloadsUrl("menu"), Splice(good, bad));
        downloads.Serve(PackagedUrl("menu"), good);
        manager.LoadAssetBundle("menu", new ObjectPtr<TextAsset>(), Record<TextAsset>("a"), AssetType.UI);
        Pump();
        Assert.Equal(["a:True:genuine"], results);
    }

    /// <summary>
    /// Returns the second archive with its manifest replaced by that of the first, which yields a
    /// readable zip whose content and manifest disagree.
    /// </summary>
    private static byte[] Splice(byte[] manifestFrom, byte[] contentFrom)
    {
        // The stream starts empty and is then written to, because a MemoryStream built over an
        // array cannot grow when the zip is updated.
        using var ms = new MemoryStream();
        ms.Write(contentFrom);
        using (var zip = new System.IO.Compression.ZipArchive(ms, System.IO.Compression.ZipArchiveMode.Update, leaveOpen: true))
        using (var source = new System.IO.Compression.ZipArchive(new MemoryStream(manifestFrom)))
        {
            // A zip may hold two entries of one name, so the old manifest is deleted before the
            // new one is created.
            zip.GetEntry(AssetArchive.ManifestName)!.Delete();
            using var from = source.GetEntry(AssetArchive.ManifestName)!.Open();
            using var to = zip.CreateEntry(AssetArchive.ManifestName).Open();
            from.CopyTo(to);
        }
        // The zip writes its changes when it is disposed, so the bytes are taken after the using
        // block has ended.
        return ms.ToArray();
    }

    [Fact]
    public void ADownloadedUpdateServesEveryLaterLoad()
    {
        downloads.Serve(DownloadsUrl("menu"), Archive("text", ("text", "text", "update")));
        WritePackagedFile("menu", Archive("text", ("text", "text", "shipped")));
        // Three loads in a row show that unloading the archive after one of them does not send the
        // next to the shipped version.
        for (var i = 0; i < 3; i++) manager.LoadAssetBundle("menu", new ObjectPtr<TextAsset>(), Record<TextAsset>("x"), AssetType.UI);
        Pump(20);
        Assert.Equal(["x:True:update", "x:True:update", "x:True:update"], results);
    }

    [Fact]
    public void ANamedAssetComesOutOfTheArchiveThatHoldsIt()
    {
        downloads.Serve(DownloadsUrl("menu"), Archive("main", ("main", "text", "main"), ("extra", "text", "extra")));
        // The first argument names an asset other than the main one, and it must be found both in
        // a downloaded archive and, below, in a packaged file.
        manager.LoadAssetBundle("extra", "menu", new ObjectPtr<TextAsset>(), Record<TextAsset>("a"), AssetType.UI);
        Pump();
        WritePackagedFile("file", Archive("main", ("main", "text", "main"), ("extra", "text", "extra")));
        manager.LoadAssetBundle("extra", "file", new ObjectPtr<TextAsset>(), Record<TextAsset>("b"), AssetType.UI);
        Pump();
        Assert.Equal(["a:True:extra", "b:True:extra"], results);
    }

    [Fact]
    public void AMissingNamedAssetReportsOnceAndRecordsNothing()
    {
        WritePackagedFile("menu", Archive("main", ("main", "text", "main")));
        manager.LoadPersistentAssetBundle("menu", new ObjectPtr<TextAsset>(), Record<TextAsset>("main"), AssetType.UI);
        Pump();
        Assert.True(manager.PersistentAssetBundles.TryGetValue("menu0", out var recorded));
        // A load from the packaged file leaves the key with a null archive. Code that reads this
        // table has to expect null values.
        Assert.Null(recorded);

        // The record of the first load is cleared so that anything found afterwards could come
        // from the failed load alone.
        manager.PersistentAssetBundles.Clear();
        var box = new ObjectPtr<TextAsset>();
        manager.LoadAssetBundle("absent", "menu", box, Record<TextAsset>("named"), AssetType.UI);
        Pump();
        // A missing asset gives one callback with False, not a further one for each place that was
        // searched.
        Assert.Equal(["main:True:main", "named:False:none"], results);
        Assert.Empty(manager.PersistentAssetBundles);
        Assert.Empty(manager.SemiPersistentAssetBundles);
    }

    [Fact]
    public void ATemplateComesBackAsAnInactiveCopyAndADataAssetAsItself()
    {
        downloads.Serve(DownloadsUrl("cards"), Archive("card", ("card", "template", "Prefab/Card"), ("notes", "data", "hello")));
        var box = new ObjectPtr<Line>();
        manager.LoadAssetBundle("cards", box, Record<Line>("copy"), AssetType.UI);
        manager.LoadAssetBundle("notes", "cards", new ObjectPtr<TextAsset>(), Record<TextAsset>("data"), AssetType.UI);
        // The card has no AudioSource, so the request fails although the template itself was
        // found.
        manager.LoadAssetBundle("cards", new ObjectPtr<AudioSource>(), Record<AudioSource>("wrong"), AssetType.UI);
        Pump(20);
        Assert.Equal(["copy:True:Line", "data:True:hello", "wrong:False:none"], results);
        // The copy is handed over inactive, and the caller has to activate it.
        Assert.False(box.value!.Object.ActiveSelf);
    }

    [Fact]
    public void TasksRunOneAtATimeInQueueOrder()
    {
        // While answers are held back, the number of requests shows how many tasks have started:
        // still one after three frames. Nothing is served, so the three end in False, but in the
        // order they were queued.
        downloads.Hold = true;
        foreach (var name in new[] { "one", "two", "three" })
            manager.LoadTextureFromFullPath("http://127.0.0.1/" + name, (ok, _) => results.Add(name + ":" + ok), false, false);
        Pump(3);
        Assert.Equal(["http://127.0.0.1/one"], downloads.Requested);
        downloads.ReleaseNext();
        Pump(3);
        Assert.Equal(["one:False"], results);
        Assert.Equal(2, downloads.Requested.Count);
        downloads.ReleaseNext();
        Pump(3);
        downloads.ReleaseNext();
        Pump(3);
        Assert.Equal(["one:False", "two:False", "three:False"], results);
    }

    [Fact]
    public void TheSameArchiveRequestedTwiceIsLoadedTwice()
    {
        WritePackagedFile("menu", Archive("main", ("main", "text", "main")));
        manager.LoadAssetBundle("menu", new ObjectPtr<TextAsset>(), Record<TextAsset>("first"), AssetType.UI);
        manager.LoadAssetBundle("menu", new ObjectPtr<TextAsset>(), Record<TextAsset>("second"), AssetType.UI);
        // Equal requests stay separate tasks, so both callers get their own callback.
        Assert.Equal(2, manager.Tasks.Count);
        Pump(20);
        Assert.Equal(["first:True:main", "second:True:main"], results);
    }

    [Fact]
    public void ACallbackThatFailsFreesTheQueue()
    {
        WritePackagedFile("menu", Archive("main", ("main", "text", "main")));
        // The exception must not leave the manager marked as busy, or the load queued behind it
        // would wait forever.
        manager.LoadAssetBundle<TextAsset>("menu", new ObjectPtr<TextAsset>(), (_, _) => throw new InvalidOperationException("boom"), AssetType.UI);
        manager.LoadAssetBundle("menu", new ObjectPtr<TextAsset>(), Record<TextAsset>("after"), AssetType.UI);
        using (Log.Capture(out _)) Pump(20);
        Assert.Equal(["after:True:main"], results);
        Assert.False(manager.IsBusy);
    }

    [Fact]
    public void UnknownTasksAndTypesAreDroppedWithoutACallback()
    {
        // The queue maps a task to its type number. A null task, an unknown type number and two
        // unsupported asset types are taken off without a callback, so a caller that waits for an
        // answer would not get one.
        manager.Tasks.Add(null, 0);
        manager.Tasks.Add(new TaskNs.Task<Bitmap> { Url = "x" }, 9);
        manager.LoadAssetBundle("menu", new ObjectPtr<ObjectTemplate>(), Record<ObjectTemplate>("template"), AssetType.UI);
        manager.LoadAssetBundle("menu", new ObjectPtr<string>(), Record<string>("text"), AssetType.UI);
        Pump(10);
        Assert.Empty(results);
        Assert.Equal(0, manager.Tasks.Count);
        Assert.False(manager.IsBusy);
    }

    [Fact]
    public void DestroyingTheServiceDropsQueuedTasks()
    {
        WritePackagedFile("menu", Archive("main", ("main", "text", "main")));
        manager.LoadAssetBundle("menu", new ObjectPtr<TextAsset>(), Record<TextAsset>("a"), AssetType.UI);
        manager.LoadTextureFromUrl("http://127.0.0.1/a.png", (ok, _) => results.Add("texture"), false, true, 10, 10);
        // Both tasks are still queued here. The frames that follow must neither run them nor call
        // back into code that may be gone.
        AssetManager.DestroyInstance();
        Pump(10);
        Assert.Empty(results);
    }

    [Fact]
    public void TextureRequestsBecomeTheirTasks()
    {
        manager.LoadTextureFromUrl("http://127.0.0.1/a.png", null, true, false, 64, 32);
        manager.LoadTextureFromUrl("http://127.0.0.1/b.png", null, false, true, 64, 32);
        manager.LoadTextureFromPersistentPath("shots/c.png", null, true);
        manager.LoadTextureFromPersistentPath("/abs/d.png", null, true);
        // No frame has run yet, so the tasks are still in the queue and can be read in the order
        // they were added.
        var tasks = manager.Tasks.Keys.Cast<TaskNs.Task<Bitmap>>().ToArray();
        Assert.Equal((TaskType.Texture, false, Persistence.None), (tasks[0].TaskType, tasks[0].IsLocalFile, tasks[0].Persistence));
        Assert.Equal((TaskType.CacheableTexture, 64, 32, Persistence.Full), (tasks[1].TaskType, tasks[1].MaxTextureWidth, tasks[1].MaxTextureHeight, tasks[1].Persistence));
        // A relative path is placed under PersistentDataPath, while the rooted one in the next
        // request is kept as it is.
        Assert.Equal((Path.Combine(manager.PersistentDataPath, "shots/c.png"), true), (tasks[2].Url, tasks[2].IsLocalFile));
        Assert.Equal("/abs/d.png", tasks[3].Url);
        // The stored numbers match the task types: 1 for a plain texture, 2 for a cacheable one.
        Assert.Equal([0 + 1, 2, 1, 1], manager.Tasks.Values.Cast<int>());
    }

    [Fact]
    public void ALocalTextureIsDownloadedFromItsFileUrlAndKeptForTheSceneChange()
    {
        downloads.Serve("file:////a/b.png", Png(Color.Red));
        Bitmap? delivered = null;
        manager.LoadTextureFromFullPath("/a/b.png", (ok, t) => delivered = t, true, true);
        Pump();
        Assert.Equal(["file:////a/b.png"], downloads.Requested);
        Assert.Equal(Color.Red, delivered!.GetPixel(0, 0));
        // The list holds the delivered bitmap itself and not a copy, so the next scene change
        // releases the caller's picture.
        Assert.Same(delivered, Assert.Single(manager.NonPersistentObjects).Asset);
    }

    [Theory]
    [InlineData("")]
    [InlineData("<html>Not found</html>")]
    public void ABodyThatIsNoPictureIsAFailure(string body)
    {
        downloads.Serve("http://127.0.0.1/a.png", Encoding.UTF8.GetBytes(body));
        manager.LoadTextureFromFullPath("http://127.0.0.1/a.png", (ok, t) => results.Add(ok + ":" + (t == null)), false, false);
        manager.LoadTextureFromUrl("http://127.0.0.1/a.png", (ok, t) => results.Add(ok + ":" + (t == null)), false, true, 0, 0);
        Pump();
        Assert.Equal(["False:True", "False:True"], results);
        // A body that cannot be decoded must not reach the cache, or later loads would read the
        // bad file back instead of asking again. The folder may be missing altogether.
        Assert.False(Directory.Exists(manager.TemporaryCachePath) && Directory.EnumerateFiles(manager.TemporaryCachePath).Any());
    }

    [Fact]
    public void TheTextureCacheIsWrittenOnceAndReadAfterwards()
    {
        const string url = "http://127.0.0.1/pics/leaf.png?size=2";
        downloads.Serve(url, Png(Color.Green));
        manager.LoadTextureFromUrl(url, (ok, t) => results.Add(ok + ":" + t!.GetPixel(1, 1).G), false, true, 1, 1);
        Pump();
        var cacheFile = Path.Combine(manager.TemporaryCachePath, AssetManager.CacheNameOf(url) + ".png");
        Assert.True(File.Exists(cacheFile));
        var written = File.GetLastWriteTimeUtc(cacheFile);

        // The list is emptied so that it shows the second load alone, which goes to the cache file
        // and not to the web address.
        downloads.Requested.Clear();
        manager.LoadTextureFromUrl(url, (ok, t) => results.Add(ok + ":" + t!.Width), false, true, 1, 1);
        Pump();
        Assert.Equal(["file:///" + cacheFile], downloads.Requested);
        Assert.Equal(written, File.GetLastWriteTimeUtc(cacheFile));
        // The two numbers measure different things: the first is the green channel, 1 at full
        // strength, the second the width. The cached picture comes back 2 pixels wide although the
        // limit passed is 1.
        Assert.Equal(["True:1", "True:2"], results);
    }

    [Theory]
    [InlineData("../../../../etc/passwd")]
    [InlineData("http://127.0.0.1/../../../outside")]
    [InlineData("/tmp/absolute")]
    [InlineData("..\\..\\windows")]
    public void AHostileUrlCannotWriteOutsideTheCacheFolder(string url)
    {
        downloads.Serve(url, Png(Color.Blue));
        manager.LoadTextureFromUrl(url, (ok, _) => results.Add(ok.ToString()), false, true, 0, 0);
        Pump();
        Assert.Equal(["True"], results);
        // The whole temporary tree is searched, so a picture beside the cache folder is noticed.
        // One written outside the tree fails as well, since Single then finds nothing.
        var written = Directory.EnumerateFiles(temp.Path, "*", SearchOption.AllDirectories).Where(f => f.EndsWith(".png")).ToArray();
        var file = Assert.Single(written);
        Assert.Equal(Path.GetFullPath(manager.TemporaryCachePath), Path.GetDirectoryName(Path.GetFullPath(file)));
    }

    [Fact]
    public void ALocalTextureIsReadInSlicesOfFiveThousandBytesAFrame()
    {
        var file = Path.Combine(temp.Path, "big.png");
        var png = Png(Color.White);
        // The zeros after the picture bring the file to 12000 bytes, which gives slices of 5000,
        // 5000 and 2000. Decoding has to cope with these extra bytes.
        var padded = new byte[12000];
        png.CopyTo(padded, 0);
        File.WriteAllBytes(file, padded);
        var slices = new List<(long Frame, int Bytes)>();
        manager.SliceRead = n => slices.Add((host.World.Time.Frame, n));
        // Null means that no callback has come yet, which a plain bool could not tell from a
        // failure.
        bool? outcome = null;
        manager.StartLocalTextureLoad(file, (ok, _) => outcome = ok, false);
        Pump(3);
        Assert.Equal([5000, 5000, 2000], slices.Select(s => s.Bytes));
        Assert.Equal(3, slices.Select(s => s.Frame).Distinct().Count());
        Assert.True(outcome);

        manager.StartLocalTextureLoad(Path.Combine(temp.Path, "none.png"), (ok, _) => outcome = ok, false);
        // A missing file is reported during the call itself; no frame runs between the call and
        // this check.
        Assert.False(outcome);
    }

    [Fact]
    public void InitAddsTheFilePrefixOnce()
    {
        // A DataPath that already has the prefix and one without it must resolve to the same
        // address.
        manager.DataPath = "file:///app";
        manager.ResolveAssetPath();
        Assert.Equal("file:///app/StreamingAssets/", AssetManager.AssetPath);
        manager.DataPath = "/app";
        manager.ResolveAssetPath();
        Assert.Equal("file:///app/StreamingAssets/", AssetManager.AssetPath);
    }

    [Theory]
    [InlineData("Menus/Main Menu", "/StreamingAssets/menus/main%20menu")]
    [InlineData("Fête", "/StreamingAssets/f%C3%AAte")]
    [InlineData("a?b#c", "/StreamingAssets/a?b#c")]
    public void PackagedUrlsAreLowerCasedAndEscaped(string sub, string ending) => Assert.EndsWith(ending, manager.GetFullPath(sub));

    /// <summary>
    /// The version follows the sub-path with nothing in between, which is why the tables are looked
    /// up with keys such as menu0.
    /// </summary>
    [Fact]
    public void KeysJoinSubPathAndVersion() => Assert.Equal("menu3", AssetManager.GetKeyName("menu", 3));
}
