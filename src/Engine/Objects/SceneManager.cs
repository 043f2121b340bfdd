namespace Engine;

/// <summary>
/// The base scene, which is never unloaded, and scenes loaded on top of it by name from a registry of builders.
/// A load finishes at the start of the next frame: the builder creates the objects, then every object is created and
/// enabled in tree order, and their starts run before the first update. The first load of the base scene's name
/// builds into the base scene itself. An unload runs at the end of the frame: disable, then destroy callbacks.
/// </summary>
public sealed class SceneManager
{
    private readonly World world;
    private readonly Dictionary<string, Action<Scene>> builders = new(StringComparer.Ordinal);
    private readonly List<Scene> scenes = new();
    private readonly List<SceneLoad> pendingLoads = new();
    private Scene? building;
    private Scene? active;
    private bool baseBuildRequested;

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

    public bool IsLoaded(string name) => Get(name) != null;

    /// <summary>The first loaded scene with the name, or null.</summary>
    public Scene? Get(string name)
    {
        foreach (var s in scenes)
            if (s.IsLoaded && s.Name == name) return s;
        return null;
    }

    public Scene GetAt(int index) => scenes[index];

    /// <summary>Starts loading a scene on top of the loaded ones; it finishes at the start of the next frame (never, once the game quits).</summary>
    public SceneLoad Load(string name)
    {
        var load = new SceneLoad(name);
        if (world.IsQuitting)
        {
            Log.Warning($"Scene '{name}' is not loaded: the game is quitting.");
            return load;
        }
        if (!builders.ContainsKey(name))
        {
            Log.Error($"Scene '{name}' is not registered.");
            load.Finish(null);
            return load;
        }
        if (name == BaseScene.Name)
        {
            if (baseBuildRequested)
            {
                Log.Warning($"The base scene '{name}' is built once and never reloaded.");
                load.Finish(BaseScene);
                return load;
            }
            baseBuildRequested = true;
        }
        pendingLoads.Add(load);
        return load;
    }

    /// <summary>
    /// Unloads the first loaded scene with the name at the end of the frame; the base scene stays. When no such scene is
    /// loaded but its load is pending, the load is cancelled: it finishes without a scene.
    /// </summary>
    public bool Unload(string name)
    {
        var scene = scenes.Find(s => s.Name == name && !s.IsBase && !s.UnloadRequested);
        if (scene != null)
        {
            RequestUnload(scene);
            return true;
        }
        var load = pendingLoads.Find(l => l.Name == name && !l.Cancelled && l.Name != BaseScene.Name);
        if (load == null) return false;
        load.Cancelled = true;
        return true;
    }

    /// <summary>
    /// Unloads the scene at a position of <see cref="Loaded"/>; position 0 is the base scene and is refused. Pending loads
    /// of other scenes follow the loaded scenes in the order asked, so unloading such a position cancels that load.
    /// </summary>
    public bool UnloadAt(int index)
    {
        if (index <= 0) return false;
        if (index < scenes.Count)
        {
            RequestUnload(scenes[index]);
            return true;
        }
        var position = scenes.Count;
        foreach (var load in pendingLoads)
        {
            if (load.Cancelled || load.Name == BaseScene.Name) continue;
            if (position++ < index) continue;
            load.Cancelled = true;
            return true;
        }
        return false;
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
            if (load.Cancelled)
            {
                Complete(load, null);
                continue;
            }
            var scene = load.Name == BaseScene.Name ? BaseScene : new Scene(load.Name, isBase: false);
            if (!scene.IsBase) scenes.Add(scene);
            Build(scene, builders[load.Name]);
            if (!scene.IsBase) active = scene;
            // Every object of the scene is active (and can be found) before the first create callback runs;
            // the callbacks then run in tree order.
            world.SuspendActivation();
            try
            {
                foreach (var root in scene.RootObjects.ToArray())
                    if (root.IsAlive) root.RefreshActive();
            }
            finally { world.ResumeActivation(); }
            Notify(SceneLoaded, scene);
            Complete(load, scene);
        }
    }

    private static void Complete(SceneLoad load, Scene? scene)
    {
        try { load.Finish(scene); }
        catch (Exception e) { Log.Error($"A completion handler of scene '{load.Name}' failed: {e}"); }
    }

    /// <summary>The quit path drops the loads not yet done; they never finish.</summary>
    internal void DropPendingLoads() => pendingLoads.Clear();

    private void Build(Scene scene, Action<Scene> builder)
    {
        scene.IsLoaded = false;
        building = scene;
        try { builder(scene); }
        catch (Exception e) { Log.Error($"Building scene '{scene.Name}' failed: {e}"); }
        finally
        {
            building = null;
            scene.IsLoaded = true;
        }
    }

    private static void Notify(Action<Scene>? handlers, Scene scene)
    {
        try { handlers?.Invoke(scene); }
        catch (Exception e) { Log.Error($"A handler of scene '{scene.Name}' failed: {e}"); }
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
        Notify(SceneUnloaded, scene);
    }
}
