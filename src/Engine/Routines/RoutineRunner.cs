using System.Collections;

namespace Engine;

/// <summary>Keeps a world's routines and resumes them at their points of the frame.</summary>
public sealed class RoutineRunner
{
    private static readonly Predicate<Routine> IsStopped = r => !r.IsRunning;
    private readonly World world;
    private readonly List<Routine> routines = new();
    private bool dirty;

    internal RoutineRunner(World world) => this.world = world;

    public int Count => routines.Count;

    internal Routine Start(Behaviour owner, IEnumerator body, string? name)
    {
        var routine = new Routine(owner, body, name);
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

    internal void MarkDirty() => dirty = true;

    internal void Resume(RoutinePhase phase)
    {
        var time = world.Time;
        var count = routines.Count;
        for (var i = 0; i < count; i++)
        {
            var r = routines[i];
            if (r.Ready(phase, time)) r.Step(time);
        }
    }

    internal void Compact()
    {
        if (!dirty) return;
        dirty = false;
        foreach (var r in routines)
            if (!r.IsRunning) r.Owner.OwnRoutines.Remove(r);
        routines.RemoveAll(IsStopped);
    }
}
