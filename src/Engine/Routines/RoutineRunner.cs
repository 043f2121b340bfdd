using System.Collections;

namespace Engine;

/// <summary>Keeps a world's routines and resumes them at their points of the frame.</summary>
public sealed class RoutineRunner
{
    private static readonly Predicate<Routine> IsStopped = r => !r.IsRunning;
    private readonly World world;
    private readonly List<Routine> routines = new();
    private bool dirty;
    private int stopped;
    private int parkedFixed;
    private int parkedEndOfFrame;

    internal RoutineRunner(World world) => this.world = world;

    public int Count => routines.Count;

    internal Routine Start(Behaviour owner, IEnumerator body, string? name)
    {
        var routine = Take();
        routine.Init(owner, body, name);
        if (!owner.CanRunRoutines)
        {
            Log.Warning($"Routine '{name ?? "unnamed"}' could not start: '{owner.Object.Name}' is not active and enabled.", owner);
            routine.Stop();
            return routine;
        }
        routines.Add(routine);
        owner.OwnRoutines.Add(routine);
        routine.Step(world.Time);
        return routine;
    }

    // Counts routines that stopped since the last compaction (a stop may be counted twice; that only compacts sooner).
    private Routine[] batch = [];
    private int taken;

    // Routines are made in batches, so that those started together lie together in memory.
    private Routine Take()
    {
        if (taken == batch.Length)
        {
            batch = new Routine[32];
            for (var i = 0; i < batch.Length; i++) batch[i] = new Routine();
            taken = 0;
        }
        var r = batch[taken];
        batch[taken++] = null!;
        return r;
    }

    internal void MarkDirty()
    {
        dirty = true;
        stopped++;
    }

    internal void Parked(RoutinePhase phase, int change)
    {
        if (phase == RoutinePhase.Fixed) parkedFixed += change;
        else if (phase == RoutinePhase.EndOfFrame) parkedEndOfFrame += change;
    }

    internal void Resume(RoutinePhase phase)
    {
        if (phase == RoutinePhase.Fixed && parkedFixed == 0 || phase == RoutinePhase.EndOfFrame && parkedEndOfFrame == 0) return;
        var time = world.Time;
        // Routines started during the walk ran to their first yield already; they wait for the next walk.
        var items = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(routines);
        for (var i = 0; i < items.Length; i++)
        {
            if (i + 16 < items.Length) Prefetch.Object(items[i + 16]);
            if (i + 8 < items.Length) items[i + 8].PrefetchBody();
            var r = items[i];
            if (r.Ready(phase, time)) r.Step(time);
        }
    }

    internal void Compact()
    {
        // The list is walked only once the stopped routines are a fair share of it, so a stop costs a constant on average.
        if (!dirty || stopped * 4 < routines.Count) return;
        dirty = false;
        stopped = 0;
        foreach (var r in routines)
            if (!r.IsRunning) r.Owner.OwnRoutines.Remove(r);
        routines.RemoveAll(IsStopped);
    }
}
