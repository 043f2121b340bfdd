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
}
