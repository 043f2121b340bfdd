/*
 * Declares the loading and release calls that AssetManager provides. In that implementation a load
 * call only queues a task and returns, so the outcome reaches the caller later, through the
 * callback, as a success flag and a result that may be null. Tasks run singly, so a slow load
 * holds up the rest of the queue.
 */
using System;
using Common.ObjectPointer;
using Engine;

namespace Common.AssetBundleService;

/// <summary>Loads assets out of archives and textures from paths and URLs, one queued task at a time, and releases them.</summary>
public interface IAssetManagerService
{
    void LoadAssetBundle<T>(string name, string url, ObjectPtr<T> prefab, Action<bool, ObjectPtr<T>?>? callback, AssetType type) where T : class;
    void LoadAssetBundle<T>(string url, ObjectPtr<T> prefab, Action<bool, ObjectPtr<T>?>? callback, AssetType type) where T : class;
    void LoadPersistentAssetBundle<T>(string url, ObjectPtr<T> prefab, Action<bool, ObjectPtr<T>?>? callback, AssetType type) where T : class;
    void LoadSemiPersistentAssetBundle<T>(string url, ObjectPtr<T> prefab, Action<bool, ObjectPtr<T>?>? callback, AssetType type) where T : class;
    /// <summary>
    /// AssetManager queues the texture with Persistence.None when unloadOnSceneChange is true and
    /// with Persistence.Full otherwise.
    /// </summary>
    void LoadTextureFromFullPath(string fullPath, Action<bool, Bitmap?>? callback, bool unloadOnSceneChange, bool isLocalFile);
    void LoadTextureFromPersistentPath(string subPath, Action<bool, Bitmap?>? callback, bool unloadOnSceneChange);
    /// <summary>
    /// Without cache, AssetManager forwards to LoadTextureFromFullPath as a non-local file and
    /// ignores maxWidth and maxHeight.
    /// </summary>
    void LoadTextureFromUrl(string url, Action<bool, Bitmap?>? callback, bool unloadOnSceneChange, bool cache, int maxWidth, int maxHeight);
    void UnloadAssetBundle(string url);
    void UnloadAsset(string url);
    void UnloadAllNonPersistent();
    void UnloadAllNonPersistentBundlesOfType(AssetType type);
    void UnloadAllPersistentAssetBundles();
    void UnloadAllPersistentAssets();
    void UnloadAllSemiPersistentAssetBundles();
    void UnloadAllSemiPersistentAssets();
    void UnloadOnSceneTransition(object? nonPersistentObject, bool isDiskAsset);
    void CacheAsset(object? persistentObject, string id, bool isDiskAsset);
    TimeSpan GetAssetAge(string subPath);
}
