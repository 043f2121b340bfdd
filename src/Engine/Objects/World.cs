using System.Collections.Concurrent;
using System.Numerics;
using System.Reflection;

namespace Engine;

/// <summary>
/// Everything of one running game: scenes and their objects, time, routines, input, camera, physics queries,
/// services and the frame's draw list. A frame (<see cref="Step"/>) runs in this order:
/// <list type="number">
/// <item>time advances; work posted to the main thread runs; pending scene loads finish;</item>
/// <item>input events are applied; pointer press and release reach the collider under the pointer; input systems
/// (<see cref="IInputSystem"/>: UI events, then gestures) handle the frame's input;</item>
/// <item>fixed steps (start callbacks first, then fixed updates, 2D bodies, routines waiting for the fixed step);</item>
/// <item>start callbacks of behaviours enabled since the last frame;</item>
/// <item>updates, then routines, then late updates;</item>
/// <item>systems animate; the draw list is built (sprites sorted, then systems by draw order); visibility callbacks;</item>
/// <item>routines waiting for the end of the frame; deferred destroys and scene unloads.</item>
/// </list>
/// </summary>
public sealed class World
{
    [ThreadStatic] private static World? current;
    private static readonly ConcurrentDictionary<Type, BehaviourCallbacks> CallbackCache = new();
    private static readonly Predicate<Behaviour> IsDead = b => !b.IsAlive;
    private static readonly Predicate<SceneObject> IsDeadObject = o => !o.IsAlive;

    private readonly List<SceneObject> objects = new();
    private readonly List<Behaviour> behaviours = new();
    private readonly List<Behaviour> updaters = new();
    private readonly List<Behaviour> lateUpdaters = new();
    private readonly List<Behaviour> fixedUpdaters = new();
    private readonly List<Behaviour> startQueue = new();
    private readonly List<object> destroyQueue = new();
    private readonly List<SceneObject> pendingActivation = new();
    private readonly List<IWorldSystem> systems = new();
    private readonly List<IInputSystem> inputSystems = new();
    private long nextObjectId;
    private int suspend;
    private bool anyDead;
    private bool structuralWork;
    private SceneObject? pressedObject;

    /// <summary>Creates a world and makes it current; without <paramref name="dataFolder"/> the per-user folder is resolved.</summary>
    public World(string baseSceneName = "Base", IClock? clock = null, int? seed = null, string? dataFolder = null)
    {
        current = this;
        Clock = clock ?? SystemClock.Instance;
        Random = new RandomSource(seed);
        Time = new GameTime();
        Routines = new RoutineRunner(this);
        Scenes = new SceneManager(this, baseSceneName);
        Templates = new TemplateRegistry(this);
        Input = new InputState();
        Screen = new ScreenInfo();
        Physics = new Physics2D(this);
        Draw = new DrawList();
        DataFolder = dataFolder ?? Engine.DataFolder.Resolve();
    }

    /// <summary>The world whose frame or set-up runs on this thread; game statics reach the engine through it.</summary>
    public static World? Current => current;

    /// <summary>Makes this world current on the calling thread.</summary>
    public void MakeCurrent() => current = this;

    public IClock Clock { get; set; }
    public RandomSource Random { get; }
    public GameTime Time { get; }
    public RoutineRunner Routines { get; }
    public SceneManager Scenes { get; }
    public TemplateRegistry Templates { get; }
    public InputState Input { get; }
    public ScreenInfo Screen { get; }
    public Physics2D Physics { get; }
    public ServiceRegistry Services { get; } = new();
    /// <summary>The last frame's draw list.</summary>
    public DrawList Draw { get; }
    /// <summary>The camera that draws world sprites and converts the pointer; the first enabled camera unless set.</summary>
    public Camera? MainCamera
    {
        get => mainCamera is { IsAlive: true } ? mainCamera : mainCamera = FirstActiveCamera();
        set => mainCamera = value;
    }
    private Camera? mainCamera;

    /// <summary>The per-user folder for saves, logs and captures.</summary>
    public string DataFolder { get; set; }
    public bool HasFocus { get; private set; } = true;
    public bool IsQuitting { get; private set; }
    public bool HasQuit { get; private set; }
    /// <summary>Asks the host to capture the next frame to a PNG file; set by the host.</summary>
    public Action<string>? ScreenCapture { get; set; }
    /// <summary>Answers whether a screen point is over UI that blocks world pointer events; set by the UI system.</summary>
    public Func<Vector2, bool>? IsOverBlockingUi { get; set; }

    public IReadOnlyList<SceneObject> Objects => objects;

    public void AddSystem(IWorldSystem system)
    {
        systems.Add(system);
        systems.Sort((a, b) => a.DrawOrder.CompareTo(b.DrawOrder));
        if (system is not IInputSystem input) return;
        inputSystems.Add(input);
        inputSystems.Sort((a, b) => a.InputOrder.CompareTo(b.InputOrder));
    }

    public T? GetSystem<T>() where T : class, IWorldSystem => systems.OfType<T>().FirstOrDefault();

    /// <summary>Runs one frame of the given real duration in seconds.</summary>
    public void Step(float realSeconds)
    {
        current = this;
        Time.Advance(realSeconds);
        MainThread.RunPending();
        Scenes.FinishPendingLoads();
        // Objects created between frames or by a scene load start before any pointer callback reaches them.
        RunStarts();

        Input.BeginFrame();
        DispatchPointer();
        foreach (var input in inputSystems) SafeSystem(input, static (s, w) => s.HandleInput(w));

        RunFixedSteps();
        RunStarts();

        var count = updaters.Count;
        for (var i = 0; i < count; i++)
        {
            var b = updaters[i];
            if (b.Running && b.Started) Invoke(b, static x => x.OnUpdate());
        }
        Routines.Resume(RoutinePhase.Normal);
        count = lateUpdaters.Count;
        for (var i = 0; i < count; i++)
        {
            var b = lateUpdaters[i];
            if (b.Running && b.Started) Invoke(b, static x => x.OnLateUpdate());
        }

        foreach (var system in systems) SafeSystem(system, static (s, w) => s.Animate(w));
        BuildDrawList();
        Routines.Resume(RoutinePhase.EndOfFrame);
        EndOfFrame();
    }

    private void RunFixedSteps()
    {
        const int maxStepsPerFrame = 8;
        var dt = Time.FixedDelta;
        if (dt <= 0) return;
        var steps = 0;
        while (Time.FixedAccumulator >= dt && steps < maxStepsPerFrame)
        {
            Time.FixedAccumulator -= dt;
            steps++;
            RunStarts();
            Time.InFixedStep = true;
            var count = fixedUpdaters.Count;
            for (var i = 0; i < count; i++)
            {
                var b = fixedUpdaters[i];
                if (b.Running && b.Started) Invoke(b, static x => x.OnFixedUpdate());
            }
            Physics.Integrate(dt);
            Routines.Resume(RoutinePhase.Fixed);
            Time.InFixedStep = false;
        }
        if (steps == maxStepsPerFrame) Time.FixedAccumulator = Math.Min(Time.FixedAccumulator, dt);
    }

    private void RunStarts()
    {
        for (var i = 0; i < startQueue.Count; i++)
        {
            var b = startQueue[i];
            b.StartQueued = false;
            if (!b.IsAlive || !b.Running || b.Started) continue;
            b.Started = true;
            Invoke(b, static x => x.OnStart());
        }
        startQueue.Clear();
    }

    private void DispatchPointer()
    {
        if (Input.PointerPressed)
        {
            pressedObject = null;
            var screen = Input.PointerPosition;
            if (IsOverBlockingUi?.Invoke(screen) != true && MainCamera is { } cam)
            {
                var hit = Physics.Raycast(cam.ScreenToWorld(screen));
                if (hit != null)
                {
                    pressedObject = hit.Object;
                    Broadcast(hit.Object, BehaviourCallbacks.Pointer, static b => b.OnPointerPress());
                }
            }
        }
        if (Input.PointerReleased && pressedObject != null)
        {
            var target = pressedObject;
            pressedObject = null;
            if (target.IsAlive) Broadcast(target, BehaviourCallbacks.Pointer, static b => b.OnPointerRelease());
        }
    }

    private void BuildDrawList()
    {
        Draw.Clear();
        Draw.Screen = Screen;
        var cam = MainCamera;
        if (cam != null && cam.Object.ActiveInHierarchy) Renderers.Draw(cam, Draw);
        foreach (var system in systems) SafeSystem(system, static (s, w) => s.Draw(w, w.Draw));
        // Callbacks run after the list is complete so that they cannot disturb it.
        var shown = Renderers.BecameVisible;
        for (var i = 0; i < shown.Count; i++)
            if (shown[i].IsAlive && shown[i].Object.ActiveInHierarchy)
                Broadcast(shown[i].Object, BehaviourCallbacks.Visible, static b => b.OnBecameVisible(), includeDisabled: true);
        shown.Clear();
    }

    internal readonly RendererSet Renderers = new();
    private readonly List<Camera> cameras = new();

    internal void AddCamera(Camera camera) => cameras.Add(camera);

    private Camera? FirstActiveCamera()
    {
        foreach (var c in cameras)
            if (c.IsAlive && c.Object.ActiveInHierarchy) return c;
        return null;
    }

    private void EndOfFrame()
    {
        // Destroy callbacks can queue further destroys; drain until stable.
        for (var guard = 0; (destroyQueue.Count > 0 || structuralWork) && guard < 16; guard++)
        {
            var queue = destroyQueue.ToArray();
            destroyQueue.Clear();
            foreach (var item in queue)
            {
                if (item is SceneObject o) DestroyNow(o);
                else if (item is Component c) DestroyNow(c);
            }
            if (structuralWork)
            {
                structuralWork = false;
                Scenes.FinishPendingUnloads();
            }
        }
        Routines.Compact();
        if (anyDead)
        {
            anyDead = false;
            behaviours.RemoveAll(IsDead);
            updaters.RemoveAll(IsDead);
            lateUpdaters.RemoveAll(IsDead);
            fixedUpdaters.RemoveAll(IsDead);
            objects.RemoveAll(IsDeadObject);
            Renderers.Compact();
            Physics.Compact();
            cameras.RemoveAll(static c => !c.IsAlive);
        }
    }

    // ---- focus, quit, low memory ----

    /// <summary>The application gained or lost focus.</summary>
    public void SetFocus(bool hasFocus)
    {
        current = this;
        if (HasFocus == hasFocus) return;
        HasFocus = hasFocus;
        BroadcastAll(BehaviourCallbacks.Focus, b => b.OnFocusChanged(hasFocus));
    }

    /// <summary>The quit path: focus lost, quit callbacks, then every scene unloaded (disable, destroy), the base scene last.</summary>
    public void Quit()
    {
        current = this;
        if (IsQuitting) return;
        IsQuitting = true;
        SetFocus(false);
        BroadcastAll(BehaviourCallbacks.Quit, static b => b.OnQuit());
        for (var i = Scenes.Count - 1; i >= 1; i--) Scenes.UnloadNow(Scenes.GetAt(i));
        Scenes.UnloadNow(Scenes.BaseScene);
        HasQuit = true;
    }

    /// <summary>Raised when the platform reports low memory, before the behaviours' callbacks.</summary>
    public event Action? LowMemory;

    /// <summary>The platform reports low memory: the <see cref="LowMemory"/> event, then every running behaviour's callback.</summary>
    public void RaiseLowMemory()
    {
        current = this;
        try { LowMemory?.Invoke(); }
        catch (Exception e) { Log.Error($"A low-memory handler failed: {e}"); }
        BroadcastAll(BehaviourCallbacks.LowMemory, static b => b.OnLowMemory());
    }

    // ---- finding ----

    /// <summary>First component of type T on an active object, in creation order; inactive ones too when asked.</summary>
    public T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        foreach (var o in objects)
        {
            if (!o.IsAlive || (!includeInactive && !o.ActiveInHierarchy)) continue;
            if (o.GetComponent<T>() is { } t) return t;
        }
        return null;
    }

    public List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        foreach (var o in objects)
        {
            if (!o.IsAlive || (!includeInactive && !o.ActiveInHierarchy)) continue;
            list.AddRange(o.GetComponents<T>());
        }
        return list;
    }

    /// <summary>An active object by name, or by a path of names from a root ("Canvas/Panel").</summary>
    public SceneObject? Find(string nameOrPath)
    {
        if (nameOrPath.Contains('/'))
        {
            var parts = nameOrPath.Split('/', 2);
            foreach (var o in objects)
                if (o.IsAlive && o.ActiveInHierarchy && o.Parent == null && o.Name == parts[0])
                    if (o.FindChild(parts[1]) is { ActiveInHierarchy: true } child) return child;
            return null;
        }
        foreach (var o in objects)
            if (o.IsAlive && o.ActiveInHierarchy && o.Name == nameOrPath) return o;
        return null;
    }

    /// <summary>An object by name, active or not.</summary>
    public SceneObject? FindIncludingInactive(string name)
    {
        foreach (var o in objects)
            if (o.IsAlive && o.Name == name) return o;
        return null;
    }

    public SceneObject? FindWithTag(string tag)
    {
        foreach (var o in objects)
            if (o.IsAlive && o.ActiveInHierarchy && o.Tag == tag) return o;
        return null;
    }

    public List<SceneObject> FindAllWithTag(string tag) =>
        objects.Where(o => o.IsAlive && o.ActiveInHierarchy && o.Tag == tag).ToList();

    /// <summary>Creates an object in the active scene (or under a parent).</summary>
    public SceneObject CreateObject(string name, SceneObject? parent = null) => new(this, name, parent?.Scene, parent);

    /// <summary>Creates an object at the root of a given scene.</summary>
    public SceneObject CreateObject(string name, Scene scene) => new(this, name, scene, null);

    // ---- lifecycle plumbing ----

    internal long NextObjectId() => ++nextObjectId;

    internal void Register(SceneObject o) => objects.Add(o);

    internal void MarkStructuralWork() => structuralWork = true;

    internal void SuspendActivation() => suspend++;

    internal void ResumeActivation()
    {
        if (--suspend > 0) return;
        var pending = pendingActivation.ToArray();
        pendingActivation.Clear();
        foreach (var o in pending)
        {
            o.ActivationQueued = false;
            if (o.IsAlive && o.ActiveInHierarchy) ActivateComponents(o);
        }
    }

    internal void OnComponentAdded(Component c)
    {
        if (c is not Behaviour b)
        {
            try { c.OnAttached(); }
            catch (Exception e) { Log.Error($"{c.GetType().Name} on '{c.Object.Name}' failed to attach: {e}", c); }
            return;
        }
        b.Callbacks = CallbacksOf(b.GetType());
        behaviours.Add(b);
        if ((b.Callbacks & BehaviourCallbacks.Update) != 0) updaters.Add(b);
        if ((b.Callbacks & BehaviourCallbacks.LateUpdate) != 0) lateUpdaters.Add(b);
        if ((b.Callbacks & BehaviourCallbacks.FixedUpdate) != 0) fixedUpdaters.Add(b);
        if (!b.Object.ActiveInHierarchy) return;
        if (suspend > 0) { QueueActivation(b.Object); return; }
        ActivateBehaviour(b);
    }

    internal void OnObjectActivated(SceneObject o)
    {
        if (suspend > 0) { QueueActivation(o); return; }
        ActivateComponents(o);
    }

    private void QueueActivation(SceneObject o)
    {
        if (o.ActivationQueued) return;
        o.ActivationQueued = true;
        pendingActivation.Add(o);
    }

    private void ActivateComponents(SceneObject o)
    {
        var list = o.Components;
        for (var i = 0; i < list.Count; i++)
        {
            if (!o.IsAlive || !o.ActiveInHierarchy) return;
            if (list[i] is Behaviour b && b.IsAlive) ActivateBehaviour(b);
        }
    }

    private void ActivateBehaviour(Behaviour b)
    {
        if (!b.Created)
        {
            b.Created = true;
            Invoke(b, static x => x.OnCreate());
        }
        if (b.IsAlive && b.Enabled && !b.Running && b.Object.ActiveInHierarchy) EnableBehaviour(b);
    }

    private void EnableBehaviour(Behaviour b)
    {
        b.Running = true;
        if (!b.Started && !b.StartQueued)
        {
            b.StartQueued = true;
            startQueue.Add(b);
        }
        Invoke(b, static x => x.OnEnable());
    }

    private void DisableBehaviour(Behaviour b)
    {
        if (!b.Running) return;
        b.Running = false;
        b.StopAllRoutines();
        Invoke(b, static x => x.OnDisable());
    }

    internal void OnObjectDeactivated(SceneObject o)
    {
        foreach (var c in o.Components.ToArray())
            if (c is Behaviour b) DisableBehaviour(b);
    }

    internal void OnBehaviourEnabledChanged(Behaviour b)
    {
        if (!b.Object.ActiveInHierarchy) return;
        if (b.Enabled)
        {
            if (suspend > 0) { QueueActivation(b.Object); return; }
            ActivateBehaviour(b);
        }
        else DisableBehaviour(b);
    }

    internal void QueueDestroy(object item)
    {
        destroyQueue.Add(item);
    }

    internal void DestroyNow(SceneObject o)
    {
        if (!o.IsAlive) return;
        if (o.ActiveInHierarchy) DeactivateTree(o);
        DestroyTree(o);
        if (o.Parent != null) o.Transform.DetachFromParent();
        else o.Scene.RemoveRoot(o);
        anyDead = true;
    }

    private void DeactivateTree(SceneObject o)
    {
        o.SetInactiveFlag();
        OnObjectDeactivated(o);
        foreach (var child in o.Transform.Children.ToArray())
            if (child.Object.ActiveInHierarchy) DeactivateTree(child.Object);
    }

    private void DestroyTree(SceneObject o)
    {
        if (!o.IsAlive) return;
        o.MarkDead();
        if (pressedObject == o) pressedObject = null;
        foreach (var c in o.Components.ToArray()) DestroyComponentCore(c);
        foreach (var child in o.Transform.Children.ToArray()) DestroyTree(child.Object);
    }

    internal void DestroyNow(Component c)
    {
        if (!c.IsAlive) return;
        if (c is Behaviour b) DisableBehaviour(b);
        DestroyComponentCore(c);
        c.Object.RemoveComponent(c);
        anyDead = true;
    }

    private void DestroyComponentCore(Component c)
    {
        if (!c.IsAlive) return;
        if (c is Behaviour b)
        {
            b.StopAllRoutines();
            if (b.Created) Invoke(b, static x => x.OnDestroy());
        }
        else
        {
            try { c.OnDetached(); }
            catch (Exception e) { Log.Error($"{c.GetType().Name} on '{c.Object.Name}' failed to detach: {e}", c); }
        }
        c.MarkDead();
        anyDead = true;
    }

    /// <summary>Calls the behaviours of one object that take the callback; disabled ones too when asked (visibility).</summary>
    internal void Broadcast(SceneObject o, BehaviourCallbacks flag, Action<Behaviour> call, bool includeDisabled = false)
    {
        foreach (var c in o.Components.ToArray())
            if (c is Behaviour b && b.IsAlive && (b.Callbacks & flag) != 0 && (b.Running || includeDisabled && b.Created))
                Invoke(b, call);
    }

    private void BroadcastAll(BehaviourCallbacks flag, Action<Behaviour> call)
    {
        var count = behaviours.Count;
        for (var i = 0; i < count; i++)
        {
            var b = behaviours[i];
            if (b.Running && (b.Callbacks & flag) != 0) Invoke(b, call);
        }
    }

    private static void Invoke(Behaviour b, Action<Behaviour> call)
    {
        try { call(b); }
        catch (Exception e)
        {
            var name = b.IsAlive ? b.Object.Name : "(destroyed)";
            Log.Error($"{b.GetType().Name} on '{name}': {e}", b);
        }
    }

    private void SafeSystem<TSystem>(TSystem s, Action<TSystem, World> call) where TSystem : class
    {
        try { call(s, this); }
        catch (Exception e) { Log.Error($"{s.GetType().Name}: {e}"); }
    }

    private static BehaviourCallbacks CallbacksOf(Type type) => CallbackCache.GetOrAdd(type, static t =>
    {
        var flags = BehaviourCallbacks.None;
        if (Overrides(t, nameof(Behaviour.OnUpdate))) flags |= BehaviourCallbacks.Update;
        if (Overrides(t, nameof(Behaviour.OnLateUpdate))) flags |= BehaviourCallbacks.LateUpdate;
        if (Overrides(t, nameof(Behaviour.OnFixedUpdate))) flags |= BehaviourCallbacks.FixedUpdate;
        if (Overrides(t, nameof(Behaviour.OnFocusChanged))) flags |= BehaviourCallbacks.Focus;
        if (Overrides(t, nameof(Behaviour.OnQuit))) flags |= BehaviourCallbacks.Quit;
        if (Overrides(t, nameof(Behaviour.OnLowMemory))) flags |= BehaviourCallbacks.LowMemory;
        if (Overrides(t, nameof(Behaviour.OnPointerPress)) || Overrides(t, nameof(Behaviour.OnPointerRelease))) flags |= BehaviourCallbacks.Pointer;
        if (Overrides(t, nameof(Behaviour.OnBecameVisible))) flags |= BehaviourCallbacks.Visible;
        return flags;
    });

    private static bool Overrides(Type t, string method)
    {
        var m = t.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, null, method == nameof(Behaviour.OnFocusChanged) ? [typeof(bool)] : Type.EmptyTypes, null);
        return m != null && m.DeclaringType != typeof(Behaviour);
    }
}
