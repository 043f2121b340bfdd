using System;
using System.Collections;
using System.Collections.Generic;
using System.IO;
using Common.ObjectPointer;
using Common.Singleton;
using Common.Task;
using Engine;
using Engine.Animation;

namespace Common.AssetBundleService;

/// <summary>
/// The asset-loading service, kept across scene changes. Requests go on a queue that is worked one task at a time, in
/// order: an archive task takes an asset out of an archive (the reference table, the downloads folder, the packaged
/// archives, then the packaged file); a texture task loads a picture from a path or URL. Every result goes to the
/// requester's callback. Lifecycle: <see cref="Init"/> finds the packaged archives; every frame the pump starts the
/// next task when none runs; when destroyed it releases what does not outlive it, and queued tasks are dropped.
/// </summary>
public partial class AssetManager : PermanentMonoSingleton<AssetManager>, IAssetManagerService
{
    private const string FilePrefix = "file://";

    private static string assetPath = "";

    private bool isLoading;
    internal readonly Dictionary<string, AssetBundleRef> dictAssetBundleRefs = new();
    public readonly Dictionary<string, AssetArchive?> PersistentAssetBundles = new();
    public readonly Dictionary<string, AssetArchive?> SemiPersistentAssetBundles = new();
    public readonly List<AssetRef> NonPersistentObjects = new();
    public readonly List<AssetRef> PersistentObjects = new();
    public readonly List<AssetRef> SemiPersistentObjects = new();
    public readonly TaskDictionary Tasks = new();
    public bool IsBusy;
    public int Version;
    public bool LogAssetBundlePath = true;

    /// <summary>The base URL of the archives packaged with the application.</summary>
    public static string AssetPath => assetPath;


    /// <summary>The application's data folder; the assets folder unless set.</summary>
    internal string DataPath { get; set; } = Resources.Root;
    /// <summary>Where packaged files are opened directly.</summary>
    internal string StreamingAssetsPath { get; set; } = Path.Combine(Resources.Root, "StreamingAssets");
    internal string? PersistentDataPathOverride { get; set; }
    internal string? TemporaryCachePathOverride { get; set; }

    internal string PersistentDataPath => PersistentDataPathOverride ?? World.DataFolder;
    internal string TemporaryCachePath => TemporaryCachePathOverride ?? Path.Combine(PersistentDataPath, "Cache");

    private IDownloader Downloader => UrlDownloader.Of(World);

    protected override bool Init()
    {
        ResolveAssetPath();
        return true;
    }

    /// <summary>Sets the packaged archives' base URL for the platform, as a file URL.</summary>
    internal void ResolveAssetPath()
    {
        if (OperatingSystem.IsIOS()) assetPath = DataPath + "/Raw/";
        else if (OperatingSystem.IsAndroid()) assetPath = StreamingAssetsPath;
        else assetPath = DataPath + "/StreamingAssets/";
        if (!assetPath.Contains(FilePrefix, StringComparison.Ordinal)) assetPath = FilePrefix + assetPath;
    }

    public void LoadAssetBundle<T>(string name, string url, ObjectPtr<T> prefab, Action<bool, ObjectPtr<T>?>? callback, AssetType type) where T : class =>
        EnqueueArchive(name, url, prefab, callback, type, Persistence.None);

    public void LoadAssetBundle<T>(string url, ObjectPtr<T> prefab, Action<bool, ObjectPtr<T>?>? callback, AssetType type) where T : class =>
        EnqueueArchive(null, url, prefab, callback, type, Persistence.None);

    public void LoadPersistentAssetBundle<T>(string url, ObjectPtr<T> prefab, Action<bool, ObjectPtr<T>?>? callback, AssetType type) where T : class =>
        EnqueueArchive(null, url, prefab, callback, type, Persistence.Full);

    public void LoadSemiPersistentAssetBundle<T>(string url, ObjectPtr<T> prefab, Action<bool, ObjectPtr<T>?>? callback, AssetType type) where T : class =>
        EnqueueArchive(null, url, prefab, callback, type, Persistence.Partial);

    public void LoadTextureFromFullPath(string fullPath, Action<bool, Bitmap?>? callback, bool unloadOnSceneChange, bool isLocalFile)
    {
        var task = new Task<Bitmap>
        {
            Url = fullPath,
            TextureCallback = callback,
            TaskType = TaskType.Texture,
            IsLocalFile = isLocalFile,
            Persistence = unloadOnSceneChange ? Persistence.None : Persistence.Full,
        };
        Tasks.Add(task, (int)TaskType.Texture);
    }

    public void LoadTextureFromPersistentPath(string subPath, Action<bool, Bitmap?>? callback, bool unloadOnSceneChange) =>
        LoadTextureFromFullPath(Path.Combine(PersistentDataPath, subPath), callback, unloadOnSceneChange, true);

    public void LoadTextureFromUrl(string url, Action<bool, Bitmap?>? callback, bool unloadOnSceneChange, bool cache, int maxWidth, int maxHeight)
    {
        if (!cache)
        {
            LoadTextureFromFullPath(url, callback, unloadOnSceneChange, false);
            return;
        }
        var task = new Task<Bitmap>
        {
            Url = url,
            TextureCallback = callback,
            MaxTextureWidth = maxWidth,
            MaxTextureHeight = maxHeight,
            TaskType = TaskType.CacheableTexture,
            Persistence = unloadOnSceneChange ? Persistence.None : Persistence.Full,
        };
        Tasks.Add(task, (int)TaskType.CacheableTexture);
    }

    private void EnqueueArchive<T>(string? name, string url, ObjectPtr<T> prefab, Action<bool, ObjectPtr<T>?>? callback, AssetType type,
        Persistence persistence) where T : class
    {
        var task = new Task<T>
        {
            TaskType = TaskType.Assetbundle,
            Name = name,
            Url = url,
            TType = typeof(T),
            Prefab = prefab,
            GenericCallback = callback,
            Persistence = persistence,
            AssetType = type,
        };
        Tasks.Add(task, (int)TaskType.Assetbundle);
    }

    /// <summary>Starts the next task when none runs.</summary>
    protected override void OnUpdate()
    {
        if (!IsBusy && Tasks.Count > 0) StartRoutine(ProcessNextTask(), nameof(ProcessNextTask));
    }

    private IEnumerator ProcessNextTask()
    {
        var key = Tasks.GetKey(0);
        if (key == null)
        {
            Tasks.RemoveAt(0);
            yield break;
        }
        var value = Tasks.GetValue(0);
        Tasks.RemoveAt(0);
        IsBusy = true;
        var started = value is int kind ? Dispatch(key, (TaskType)kind) : null;
        if (started == null)
        {
            IsBusy = false;
            yield break;
        }
        // A routine that fails is stopped, which ends this wait too: the queue moves on.
        yield return started;
        IsBusy = false;
    }

    private Routine? Dispatch(object key, TaskType kind)
    {
        switch (kind)
        {
            case TaskType.CacheableTexture when key is Task<Bitmap> texture:
                return StartRoutine(LoadTextureFromCacheOrDownload(texture.Url, texture.TextureCallback), nameof(LoadTextureFromCacheOrDownload));
            case TaskType.Texture when key is Task<Bitmap> texture:
                return StartRoutine(CoLoadTexture(texture.Url, texture.TextureCallback, texture.Persistence == Persistence.None, texture.IsLocalFile),
                    nameof(CoLoadTexture));
            case TaskType.Assetbundle when key is IAssetTask archive:
                return archive.StartArchiveLoad(this);
            default:
                return null;
        }
    }

    /// <summary>Starts the archive routine of a task; null when the service loads no asset of its type.</summary>
    internal Routine? StartAssetBundleTask<T>(Task<T> task) where T : class
    {
        var stored = StoredTypeOf(typeof(T));
        return stored == null ? null : StartRoutine(ProcessAssetBundleTask(task, stored), nameof(ProcessAssetBundleTask));
    }

    /// <summary>
    /// The type an archive holds for a requested type: a template for a scene object or a component, else the type
    /// itself for textures, audio and animation clips, texts and data assets; null for any other type.
    /// </summary>
    internal static Type? StoredTypeOf(Type requested)
    {
        if (requested == typeof(SceneObject) || typeof(Component).IsAssignableFrom(requested)) return typeof(ObjectTemplate);
        if (requested == typeof(Bitmap) || requested == typeof(AudioClip) || requested == typeof(AnimationClip)) return requested;
        return typeof(DataAsset).IsAssignableFrom(requested) ? requested : null;
    }

    protected override void OnDestroy()
    {
        UnloadAllNonPersistentBundles();
        UnloadOtherAssets();
        UnloadAllPersistentAssets();
        LogBundlesNow();
    }
}
