namespace Engine.Animation;

public sealed partial class Animator
{
    // Float error allowed when comparing normalized times with exit times.
    private const float TimeTolerance = 1e-5f;
    // Upper bound of loops whose events one step raises, so a huge step cannot spin.
    private const int MaxLoopsPerStep = 8;

    private readonly List<BoundTrack> tracks = new();
    private readonly HashSet<string> warned = new(StringComparer.Ordinal);
    private AnimatorState? state;
    private float stateTime;
    private int entries;

    /// <summary>The name of the state being played, or null without a controller.</summary>
    public string? CurrentState => state?.Name;
    /// <summary>Seconds the current state has played (times its speed).</summary>
    public float StateTime => stateTime;
    /// <summary>Plays of the current state's clip so far: 0.5 is half way, 1 the end, 1.5 half way through a second loop.
    /// An empty state or a clip of no length counts as 1 at once.</summary>
    public float NormalizedTime => state == null ? 0 : state.Length <= 0 ? 1 : stateTime / state.Length;

    /// <summary>Whether the named state is the one being played.</summary>
    public bool IsInState(string name) => state?.Name == name;
    /// <summary>Whether the controller has a state of that name.</summary>
    public bool HasState(string name) => controller?.FindState(name) != null;

    /// <summary>Switches to a state by name at once (restarting it when it is the current one) and applies its pose;
    /// an unknown name is logged and ignored.</summary>
    public void Play(string stateName, float normalizedTime = 0)
    {
        if (controller?.FindState(stateName) is not { } target)
        {
            Log.Warning($"Animator on '{Describe()}' has no state '{stateName}'.", this);
            return;
        }
        Enter(target, normalizedTime * target.Length);
    }

    /// <summary>Moves the animator on by seconds of its own time: events, at most one transition, then the pose.</summary>
    public void Advance(float seconds)
    {
        if (state == null) return;
        var before = stateTime;
        var entry = entries;
        stateTime += seconds * Speed * state.Speed;
        RaiseEvents(state, before, stateTime);
        if (entry != entries) return; // an event handler switched state
        if (!TryTransition() && !Sample()) WarnMissing();
    }

    /// <summary>Finds the animated objects and components again (after children were added or replaced).</summary>
    public void Rebind()
    {
        if (state != null) Bind(state);
    }

    private bool TryTransition()
    {
        foreach (var t in controller!.AnyStateTransitions)
            if ((t.To != state!.Name || t.CanTransitionToSelf) && Passes(t)) return Fire(t);
        foreach (var t in controller.TransitionsFrom(state!.Name))
            if (Passes(t)) return Fire(t);
        return false;
    }

    private bool Passes(AnimatorTransition t)
    {
        if (t.ExitTime is { } exit && NormalizedTime < exit - TimeTolerance) return false;
        foreach (var c in t.ConditionList)
        {
            var i = IndexOf(c.Parameter);
            if (i < 0 || !c.Holds(values[i])) return false;
        }
        return true;
    }

    private bool Fire(AnimatorTransition t)
    {
        foreach (var c in t.ConditionList)
        {
            var i = IndexOf(c.Parameter);
            if (controller!.Parameters[i].Type == AnimatorParameterType.Trigger) values[i] = 0;
        }
        // A state left at its exit time shows its last pose first, which stays under an empty successor;
        // one left by a condition stops where it was, so the next state continues from there.
        if (t.ExitTime != null) Sample();
        Enter(controller!.FindState(t.To)!, 0);
        return true;
    }

    private void Enter(AnimatorState target, float time)
    {
        if (state != null) Leave();
        state = target;
        stateTime = time;
        var entry = ++entries;
        Bind(target);
        Sample();
        Safely(StateEntered, target.Name);
        if (entry == entries) RaiseEvents(target, time - TimeTolerance, time);
    }

    private void Leave()
    {
        var left = state!;
        state = null;
        entries++;
        Safely(StateExited, left.Name);
    }

    private void RaiseEvents(AnimatorState playing, float from, float to)
    {
        if (playing.Clip is not { Events.Count: > 0 } clip || EventRaised == null) return;
        var length = clip.Length;
        if (!clip.Loop || length <= 0)
        {
            RaiseBetween(clip, from, to);
            return;
        }
        var first = (int)MathF.Floor(Math.Max(from, 0) / length);
        var last = Math.Min((int)MathF.Floor(to / length), first + MaxLoopsPerStep);
        for (var loop = first; loop <= last && state == playing; loop++)
            RaiseBetween(clip, from - loop * length, to - loop * length);
    }

    private void RaiseBetween(AnimationClip clip, float from, float to)
    {
        var entry = entries;
        foreach (var e in clip.EventList)
        {
            if (e.Time <= from || e.Time > to) continue;
            Safely(EventRaised, e.Name);
            if (entry != entries) return;
        }
    }

    private void Safely(Action<string>? handler, string name)
    {
        try { handler?.Invoke(name); }
        catch (Exception e) { Log.Error($"Animator on '{Describe()}', handler of '{name}': {e}", this); }
    }
}
