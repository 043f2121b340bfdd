using System;
using Common.AssetBundleService;
using Common.ObjectPointer;
using Engine;

namespace Common.Task;

/// <summary>One queued load; every field starts empty and the enqueue operation fills what its kind needs.</summary>
public class Task<T> : IAssetTask where T : class
{
    public TaskType TaskType;
    public string Url = "";
    public Persistence Persistence;
    public AssetType AssetType;
    public string? Name;
    public Type? TType;
    public ObjectPtr<T>? Prefab;
    public Action<bool, ObjectPtr<T>?>? GenericCallback;
    public Action<bool, Bitmap?>? TextureCallback;
    public bool IsLocalFile;
    public int MaxTextureWidth;
    public int MaxTextureHeight;

    Routine? IAssetTask.StartArchiveLoad(AssetManager manager) => manager.StartAssetBundleTask(this);
}

/// <summary>Lets the dispatcher start an archive task without knowing its asset type.</summary>
public interface IAssetTask
{
    /// <summary>Starts the archive routine for the task; null when its asset type is none the service loads.</summary>
    Routine? StartArchiveLoad(AssetManager manager);
}
