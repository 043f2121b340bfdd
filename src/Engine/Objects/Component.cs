namespace Engine;

/// <summary>A part of a scene object. Plain components have no lifecycle; see <see cref="Behaviour"/>.</summary>
public abstract class Component
{
    private SceneObject? owner;
    // Kept beside the owner so that hot paths reach them in one step.
    private Transform? transform;
    private World? world;

    public SceneObject Object => owner ?? throw new InvalidOperationException("The component is not attached.");
    public Transform Transform => transform ?? throw new InvalidOperationException("The component is not attached.");
    public World World => world ?? throw new InvalidOperationException("The component is not attached.");
    public string Name => Object.Name;

    /// <summary>False once the component or its object was destroyed.</summary>
    public bool IsAlive { get; private set; } = true;

    /// <summary>True once a deferred destroy was asked for.</summary>
    public bool IsDestroyRequested { get; internal set; }

    public static bool Alive(Component? c) => c is { IsAlive: true } && c.owner is { IsAlive: true };

    public T? GetComponent<T>() where T : class => Object.GetComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => Object.GetComponentInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => Object.GetComponentInParent<T>();

    /// <summary>Removes this component at the end of the frame.</summary>
    public void Destroy()
    {
        if (!IsAlive || IsDestroyRequested) return;
        IsDestroyRequested = true;
        World.QueueDestroy(this);
    }

    /// <summary>Removes this component now.</summary>
    public void DestroyImmediate() => World.DestroyNow(this);

    internal void Attach(SceneObject o)
    {
        owner = o;
        transform = o.Transform;
        world = o.World;
    }

    internal void MarkDead()
    {
        IsAlive = false;
        if (this is Renderer r) r.Died();
    }

    /// <summary>Runs once when the component is attached (plain components only).</summary>
    protected internal virtual void OnAttached() { }

    /// <summary>Runs once when the component is removed (plain components only).</summary>
    protected internal virtual void OnDetached() { }

    public override string ToString() => owner == null ? GetType().Name : $"{owner.Name} ({GetType().Name})";
}
