namespace Engine;

/// <summary>
/// A named object in a scene: a transform in a tree, an active flag and a list of components.
/// Created objects go into <see cref="SceneManager.ActiveScene"/> of the current world unless a parent is given.
/// </summary>
public sealed class SceneObject
{
    private readonly List<Component> components = new();
    private bool activeSelf = true;
    private bool activeInHierarchy;
    private bool destroyRequested;
    internal bool ActivationQueued;
    private string name;
    // Renderers among the components: they keep a copy of the active flag, the name and the world z.
    internal int RendererCount;
    // Position among its scene's roots, or -1 when it is not a root.
    internal int RootSlot = -1;
    // Position in the world's list of objects, or -1.
    internal int WorldSlot = -1;

    /// <summary>Creates an object in the current world's active scene, or under a parent.</summary>
    public SceneObject(string name = "Object", SceneObject? parent = null)
        : this(parent?.World ?? World.Current ?? throw new InvalidOperationException("No world is current."), name, parent?.Scene, parent)
    {
    }

    internal SceneObject(World world, string name, Scene? scene, SceneObject? parent)
    {
        World = world;
        this.name = name;
        Transform = world.TransformNodes.Take(this);
        Id = world.NextObjectId();
        scene ??= world.Scenes.ActiveScene;
        Scene = scene;
        if (parent != null)
        {
            Transform.SetParent(parent.Transform);
        }
        else scene.AddRoot(this);
        activeInHierarchy = ComputeActiveInHierarchy();
        world.Register(this);
    }

    public World World { get; }
    public long Id { get; }
    public string Name
    {
        get => name;
        set
        {
            name = value;
            if (RendererCount == 0) return;
            foreach (var c in components)
                if (c is Renderer { HasSlot: true } r) r.Set!.SlotOf(r).Name = value;
        }
    }
    public string Tag { get; set; } = "Untagged";
    public int Layer { get; set; }
    public Transform Transform { get; }
    public Scene Scene { get; private set; }
    public SceneObject? Parent => Transform.Parent?.Object;
    public IReadOnlyList<Component> Components => components;

    /// <summary>False once the object was destroyed; a destroyed object is not null, so test this.</summary>
    public bool IsAlive { get; private set; } = true;
    public bool ActiveSelf => activeSelf;
    public bool ActiveInHierarchy => activeInHierarchy;
    /// <summary>True once a deferred destroy was asked for.</summary>
    public bool IsDestroyRequested => destroyRequested;

    public static bool Alive(SceneObject? o) => o is { IsAlive: true };

    public T AddComponent<T>() where T : Component, new()
    {
        var c = new T();
        AttachComponent(c);
        return c;
    }

    public Component AddComponent(Type type)
    {
        var c = (Component)(Activator.CreateInstance(type) ?? throw new ArgumentException(type.Name));
        AttachComponent(c);
        return c;
    }

    private void AttachComponent(Component c)
    {
        EnsureAlive();
        c.Attach(this);
        components.Add(c);
        World.OnComponentAdded(c);
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t && c.IsAlive) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    public IEnumerable<T> GetComponents<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t && c.IsAlive) yield return t;
    }

    /// <summary>First component of type T on this object or a descendant, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var child in Transform.Children)
        {
            var found = child.Object.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list;
    }

    private void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return;
        list.AddRange(GetComponents<T>());
        foreach (var child in Transform.Children) child.Object.CollectInChildren(list, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var o = this; o != null; o = o.Parent)
            if (o.GetComponent<T>() is { } t) return t;
        return null;
    }

    /// <summary>A child by name, or a path of names separated by '/'.</summary>
    public SceneObject? FindChild(string path)
    {
        var t = Transform;
        foreach (var part in path.Split('/'))
        {
            t = t.Find(part)!;
            if (t == null) return null;
        }
        return t.Object;
    }

    /// <summary>Sets the object's own active flag; enable and disable callbacks run down the tree.</summary>
    public void SetActive(bool value)
    {
        if (activeSelf == value || !IsAlive) return;
        var wasActive = activeInHierarchy;
        activeSelf = value;
        OnHierarchyActiveMaybeChanged(wasActive);
    }

    /// <summary>Destroys the object and its children at the end of the frame.</summary>
    public void Destroy()
    {
        if (!IsAlive || destroyRequested) return;
        destroyRequested = true;
        World.QueueDestroy(this);
    }

    /// <summary>Destroys the object and its children now: disable, then destroy callbacks.</summary>
    public void DestroyImmediate() => World.DestroyNow(this);

    /// <summary>Keeps the object (a root) alive across scene unloads by moving it to the base scene.</summary>
    public void KeepAcrossScenes()
    {
        if (Parent != null) Transform.SetParent(null, true);
        var wasActive = ActiveInHierarchy;
        MoveToScene(World.Scenes.BaseScene);
        // An object moved out of a scene still being built becomes active in the loaded base scene.
        OnHierarchyActiveMaybeChanged(wasActive);
    }

    public override string ToString() => Name;

    internal bool ComputeActiveInHierarchy() => activeSelf && (Parent?.activeInHierarchy ?? Scene.IsLoaded);

    internal void OnHierarchyActiveMaybeChanged(bool wasActive)
    {
        var now = ComputeActiveInHierarchy();
        if (now == wasActive && now == activeInHierarchy) return;
        if (now) Activate(); else Deactivate();
    }

    private void Activate()
    {
        if (activeInHierarchy || !activeSelf) return;
        activeInHierarchy = true;
        RefreshRenderers();
        Transform.Observer?.OnPlaceChanged();
        World.OnObjectActivated(this);
        foreach (var child in Transform.Children.ToArray())
        {
            // An enable callback may have switched this object off again.
            if (!activeInHierarchy) return;
            if (child.Object.activeSelf && child.Object.Parent == this) child.Object.Activate();
        }
    }

    private void Deactivate()
    {
        if (!activeInHierarchy) return;
        activeInHierarchy = false;
        RefreshRenderers();
        Transform.Observer?.OnPlaceChanged();
        World.OnObjectDeactivated(this);
        foreach (var child in Transform.Children.ToArray())
            if (child.Object.Parent == this) child.Object.Deactivate();
    }

    /// <summary>Used when the owning scene finishes loading or unloads.</summary>
    internal void RefreshActive()
    {
        var now = ComputeActiveInHierarchy();
        if (now) Activate(); else Deactivate();
    }

    internal void MoveToScene(Scene scene)
    {
        if (Scene == scene) return;
        if (Parent == null) { Scene.RemoveRoot(this); scene.AddRoot(this); }
        SetSceneRecursive(scene);
    }

    private void SetSceneRecursive(Scene scene)
    {
        Scene = scene;
        foreach (var child in Transform.Children) child.Object.SetSceneRecursive(scene);
    }

    internal void RemoveComponent(Component c) => components.Remove(c);

    internal void MarkDead()
    {
        IsAlive = false;
        activeInHierarchy = false;
        RefreshRenderers();
        World.Unregister(this);
    }

    internal void SetInactiveFlag()
    {
        activeInHierarchy = false;
        RefreshRenderers();
    }

    private void RefreshRenderers()
    {
        if (RendererCount == 0) return;
        foreach (var c in components)
            if (c is Renderer r) r.RefreshShown();
    }

    /// <summary>The world z of this object and its descendants may have changed: their renderers take their places again.</summary>
    internal void OnDepthChanged() => Transform.ForEachInSubtree(0, static (t, _) =>
    {
        var o = t.Object;
        if (o.RendererCount == 0) return;
        foreach (var c in o.components)
            if (c is Renderer { HasSlot: true } r) r.Set!.QueueKey(r);
    });

    private void EnsureAlive()
    {
        if (!IsAlive) throw new InvalidOperationException($"The object '{Name}' was destroyed.");
    }
}
