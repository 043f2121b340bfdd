namespace Engine;

/// <summary>
/// The base scene, which is never unloaded, and scenes loaded on top of it by name from a registry of builders.
/// A load finishes at the start of the next frame: the builder creates the objects, then every object is created and
/// enabled in tree order, and their starts run before the first update. An unload runs at the end of the frame:
/// disable, then destroy callbacks.
/// </summary>
public sealed class SceneManager
{
    private readonly World world;
    private readonly Dictionary<string, Action<Scene>> builders = new(StringComparer.Ordinal);
    private readonly List<Scene> scenes = new();
    private readonly List<SceneLoad> pendingLoads = new();
    private Scene? building;
    private Scene? active;

    internal SceneManager(World world, string baseSceneName)
    {
        this.world = world;
        BaseScene = new Scene(baseSceneName, isBase: true) { IsLoaded = true };
        scenes.Add(BaseScene);
    }

    public Scene BaseScene { get; }

    /// <summary>Loaded scenes, the base scene first.</summary>
    public IReadOnlyList<Scene> Loaded => scenes;
    public int Count => scenes.Count;

    /// <summary>Where new root objects go: the scene being built, else the one set, else the top loaded scene.</summary>
    public Scene ActiveScene
    {
        get => building ?? (active is { IsLoaded: true } ? active : scenes[^1]);
        set => active = value;
    }

    public event Action<Scene>? SceneLoaded;
    public event Action<Scene>? SceneUnloaded;

    /// <summary>Registers the code that builds a scene's objects.</summary>
    public void Register(string name, Action<Scene> builder) => builders[name] = builder;

    public bool IsRegistered(string name) => builders.ContainsKey(name);

    public bool IsLoaded(string name) => scenes.Exists(s => s.Name == name && s.IsLoaded);

    public Scene? Get(string name) => scenes.Find(s => s.Name == name && s.IsLoaded);

    public Scene GetAt(int index) => scenes[index];

    /// <summary>Starts loading a scene on top of the loaded ones; it finishes at the start of the next frame.</summary>
    public SceneLoad Load(string name)
    {
        var load = new SceneLoad(name);
        if (!builders.ContainsKey(name))
        {
            Log.Error($"Scene '{name}' is not registered.");
            load.Finish(null);
            return load;
        }
        pendingLoads.Add(load);
        return load;
    }

    /// <summary>Unloads the first loaded scene with the name at the end of the frame; the base scene stays.</summary>
    public bool Unload(string name)
    {
        var scene = scenes.Find(s => s.Name == name && !s.IsBase && !s.UnloadRequested);
        if (scene == null) return false;
        RequestUnload(scene);
        return true;
    }

    /// <summary>Unloads the scene at a position of <see cref="Loaded"/>; position 0 is the base scene and is refused.</summary>
    public bool UnloadAt(int index)
    {
        if (index <= 0 || index >= scenes.Count) return false;
        RequestUnload(scenes[index]);
        return true;
    }

    public bool HasPendingWork => pendingLoads.Count > 0 || scenes.Exists(s => s.UnloadRequested);

    private void RequestUnload(Scene scene)
    {
        scene.UnloadRequested = true;
        world.MarkStructuralWork();
    }

    internal void FinishPendingLoads()
    {
        if (pendingLoads.Count == 0) return;
        var loads = pendingLoads.ToArray();
        pendingLoads.Clear();
        foreach (var load in loads)
        {
            var scene = new Scene(load.Name, isBase: false);
            scenes.Add(scene);
            building = scene;
            try { builders[load.Name](scene); }
            catch (Exception e) { Log.Error($"Building scene '{load.Name}' failed: {e}"); }
            finally { building = null; }
            scene.IsLoaded = true;
            active = scene;
            foreach (var root in scene.RootObjects.ToArray())
                if (root.IsAlive) root.RefreshActive();
            SceneLoaded?.Invoke(scene);
            load.Finish(scene);
        }
    }

    internal void FinishPendingUnloads()
    {
        for (var i = scenes.Count - 1; i > 0; i--)
        {
            var scene = scenes[i];
            if (!scene.UnloadRequested) continue;
            UnloadNow(scene);
        }
    }

    internal void UnloadNow(Scene scene)
    {
        foreach (var root in scene.RootObjects.ToArray()) world.DestroyNow(root);
        scene.IsLoaded = false;
        scene.UnloadRequested = false;
        if (!scene.IsBase) scenes.Remove(scene);
        if (active == scene) active = null;
        SceneUnloaded?.Invoke(scene);
    }
}
