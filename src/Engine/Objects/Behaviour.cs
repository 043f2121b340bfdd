using System.Collections;

namespace Engine;

/// <summary>
/// A component with a lifecycle. The world calls, in this order:
/// <list type="number">
/// <item><see cref="OnCreate"/>: once, when the component is added to an active object (or its object first becomes active).</item>
/// <item><see cref="OnEnable"/>: each time the component becomes enabled on an active object.</item>
/// <item><see cref="OnStart"/>: once, before its first update; in a loaded scene after every object was created and enabled.</item>
/// <item><see cref="OnFixedUpdate"/>, <see cref="OnUpdate"/>, <see cref="OnLateUpdate"/>: every fixed step and every frame while enabled.</item>
/// <item><see cref="OnDisable"/>: each time it stops being enabled and active; its routines stop.</item>
/// <item><see cref="OnDestroy"/>: once, when it or its object is destroyed (only if <see cref="OnCreate"/> ran).</item>
/// </list>
/// Besides: <see cref="OnFocusChanged"/>, <see cref="OnQuit"/>, <see cref="OnLowMemory"/>, <see cref="OnPointerPress"/> and
/// <see cref="OnPointerRelease"/> on the object's collider, and <see cref="OnBecameVisible"/>. An exception thrown by a
/// callback is logged with the object's name and the frame goes on.
/// </summary>
public abstract class Behaviour : Component
{
    private bool enabled = true;
    internal readonly List<Routine> OwnRoutines = new();
    internal bool Created;
    internal bool Running;
    internal bool Started;
    internal bool StartQueued;
    internal bool InCreate;
    // Set once its destroy began, so that nothing enables it again.
    internal bool Dying;
    internal BehaviourCallbacks Callbacks;

    /// <summary>Whether the component wants to run; it runs while this is set and its object is active.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            if (IsAlive) World.OnBehaviourEnabledChanged(this);
        }
    }

    /// <summary>True between <see cref="OnEnable"/> and <see cref="OnDisable"/>.</summary>
    public bool IsActiveAndEnabled => Running;

    /// <summary>Whether a routine may start now: running, or inside the create callback of a component about to come on.</summary>
    internal bool CanRunRoutines => IsAlive && (Running || InCreate && Enabled && Object.ActiveInHierarchy);

    protected internal virtual void OnCreate() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void OnStart() { }
    protected internal virtual void OnUpdate() { }
    protected internal virtual void OnLateUpdate() { }
    protected internal virtual void OnFixedUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }
    /// <summary>The application gained (true) or lost (false) focus.</summary>
    protected internal virtual void OnFocusChanged(bool hasFocus) { }
    protected internal virtual void OnQuit() { }
    protected internal virtual void OnLowMemory() { }
    /// <summary>The pointer was pressed over this object's collider.</summary>
    protected internal virtual void OnPointerPress() { }
    /// <summary>The pointer that was pressed over this object's collider was released.</summary>
    protected internal virtual void OnPointerRelease() { }
    /// <summary>A renderer of this object came into the camera's view; called on a disabled (created) behaviour too, so it can switch itself on.</summary>
    protected internal virtual void OnBecameVisible() { }

    /// <summary>
    /// Starts a routine; it runs to its first yield at once. It can start while the component is active and enabled,
    /// from its create callback on, and stops when the component is disabled or destroyed.
    /// </summary>
    public Routine StartRoutine(IEnumerator routine, string? name = null) => World.Routines.Start(this, routine, name);

    /// <summary>Starts a routine from a method that returns one, named after it.</summary>
    public Routine StartRoutine(Func<IEnumerator> method) => StartRoutine(method(), method.Method.Name);

    public void StopRoutine(Routine? routine)
    {
        if (routine != null && routine.Owner == this) routine.Stop();
    }

    /// <summary>Stops every running routine of this component with the given name.</summary>
    public void StopRoutine(string name)
    {
        foreach (var r in OwnRoutines.ToArray())
            if (r.Name == name) r.Stop();
    }

    public void StopAllRoutines()
    {
        for (var i = OwnRoutines.Count - 1; i >= 0; i--) OwnRoutines[i].Stop();
        OwnRoutines.Clear();
    }
}

[Flags]
internal enum BehaviourCallbacks
{
    None = 0,
    Update = 1,
    LateUpdate = 2,
    FixedUpdate = 4,
    Focus = 8,
    Quit = 16,
    LowMemory = 32,
    Pointer = 64,
    Visible = 128,
}
