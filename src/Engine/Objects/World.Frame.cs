namespace Engine;

// The frame: fixed steps, starts, updates, routines, pointer dispatch, the draw list and end-of-frame work.
public sealed partial class World
{
    /// <summary>Runs one frame of the given real duration in seconds.</summary>
    public void Step(float realSeconds)
    {
        current = this;
        Time.Advance(realSeconds);
        MainThread.RunPending(this);
        Scenes.FinishPendingLoads();
        // Objects created between frames or by a scene load start before any pointer callback reaches them.
        RunStarts();

        Input.BeginFrame();
        DispatchPointer();
        foreach (var input in inputSystems) SafeSystem(input, static (s, w) => s.HandleInput(w));

        RunFixedSteps();
        RunStarts();

        RunEach(updaters, BehaviourCallbacks.Update);
        Routines.Resume(RoutinePhase.Normal);
        RunEach(lateUpdaters, BehaviourCallbacks.LateUpdate);

        foreach (var system in systems) SafeSystem(system, static (s, w) => s.Animate(w));
        BuildDrawList();
        Routines.Resume(RoutinePhase.EndOfFrame);
        EndOfFrame();
    }

    /// <summary>
    /// Calls one per-frame callback on the running, started behaviours of a list, in order. Those added during the walk
    /// wait for the next one. The guard sits around the walk, not each call: a failure is logged and the walk resumes
    /// after the failing behaviour.
    /// </summary>
    // How many behaviours ahead a walk asks for memory (the first two cache lines of each: their fields span both).
    private const int Ahead = 16;

    private static void RunEach(List<Behaviour> list, BehaviourCallbacks callback)
    {
        var items = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(list);
        var i = 0;
        while (i < items.Length)
        {
            try
            {
                switch (callback)
                {
                    case BehaviourCallbacks.Update:
                        for (; i < items.Length; i++)
                        {
                            if (i + Ahead < items.Length) Prefetch.ObjectLines(items[i + Ahead]);
                            var b = items[i];
                            if (b.Running && b.Started) b.OnUpdate();
                        }
                        break;
                    case BehaviourCallbacks.LateUpdate:
                        for (; i < items.Length; i++)
                        {
                            if (i + Ahead < items.Length) Prefetch.ObjectLines(items[i + Ahead]);
                            var b = items[i];
                            if (b.Running && b.Started) b.OnLateUpdate();
                        }
                        break;
                    default:
                        for (; i < items.Length; i++)
                        {
                            if (i + Ahead < items.Length) Prefetch.ObjectLines(items[i + Ahead]);
                            var b = items[i];
                            if (b.Running && b.Started) b.OnFixedUpdate();
                        }
                        break;
                }
            }
            catch (Exception e)
            {
                LogFailure(items[i], e);
                i++;
            }
        }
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
            RunEach(fixedUpdaters, BehaviourCallbacks.FixedUpdate);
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
            if (!PointerOverBlockingUi(screen) && MainCamera is { } cam)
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

    private bool PointerOverBlockingUi(System.Numerics.Vector2 screen)
    {
        try { return IsOverBlockingUi?.Invoke(screen) == true; }
        catch (Exception e)
        {
            Log.Error($"The UI pointer test failed: {e}");
            return false;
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

    private void DropDeadObjects()
    {
        deadObjects = 0;
        var n = 0;
        for (var i = 0; i < objects.Count; i++)
        {
            var o = objects[i];
            if (o == null) continue;
            o.WorldSlot = n;
            objects[n++] = o;
        }
        objects.RemoveRange(n, objects.Count - n);
    }

    internal void Unregister(SceneObject o)
    {
        var slot = o.WorldSlot;
        if (slot < 0 || slot >= objects.Count || objects[slot] != o) return;
        // Written through the span, so that a walk over the list in progress goes on.
        System.Runtime.InteropServices.CollectionsMarshal.AsSpan(objects)[slot] = null;
        o.WorldSlot = -1;
        deadObjects++;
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
            // Each list is walked only once its dead are a fair share of it, so a destroy costs a constant on average.
            if (deadBehaviours > 0 && deadBehaviours * 8 >= behaviours.Count)
            {
                deadBehaviours = 0;
                behaviours.RemoveAll(IsDead);
                updaters.RemoveAll(IsDead);
                lateUpdaters.RemoveAll(IsDead);
                fixedUpdaters.RemoveAll(IsDead);
            }
            if (deadObjects > 0 && deadObjects * 8 >= objects.Count) DropDeadObjects();
            Renderers.Compact();
            Physics.Compact();
            cameras.RemoveAll(static c => !c.IsAlive);
        }
    }
}
