using System.Collections;

namespace Engine;

/// <summary>A running resumable routine owned by a behaviour; yield it from another routine to wait for its end.</summary>
public sealed class Routine
{
    /// <summary>Slack on timed waits, so that float frame steps summing to the wait (50 × 0.02 s) end it on time.</summary>
    private const double TimeTolerance = 1e-5;

    // The running enumerator, and those it was nested in (made on the first nesting).
    private IEnumerator? top;
    private Stack<IEnumerator>? outer;
    private object? waitingOn;
    private WaitKind kind;
    private double resumeAt;
    private long yieldFrame;
    // The routine that waits for this one's end; it resumes at once when this one ends (others notice on their next check).
    private Routine? waiter;
    internal RoutinePhase Phase { get; private set; }

    internal Routine() { }

    internal void Init(Behaviour owner, IEnumerator body, string? name)
    {
        Owner = owner;
        Name = name;
        top = body;
        IsRunning = true;
    }

    public Behaviour Owner { get; private set; } = null!;
    public string? Name { get; private set; }
    public bool IsRunning { get; private set; }

    public void Stop()
    {
        if (!IsRunning) return;
        IsRunning = false;
        top = null;
        outer?.Clear();
        waitingOn = null;
        SetPhase(RoutinePhase.Normal);
        Owner.World.Routines.MarkDirty();
    }

    internal void PrefetchBody() => Prefetch.Object(top);

    /// <summary>Whether the routine's wait is over for the given phase.</summary>
    internal bool Ready(RoutinePhase phase, GameTime time)
    {
        if (!IsRunning || Phase != phase) return false;
        return kind switch
        {
            WaitKind.Frame => phase != RoutinePhase.Normal || time.Frame > yieldFrame,
            WaitKind.Seconds => time.Elapsed >= resumeAt - TimeTolerance,
            WaitKind.RealSeconds => time.RealElapsed >= resumeAt - TimeTolerance,
            WaitKind.Condition => Test((WaitCondition)waitingOn!),
            _ => !((Routine)waitingOn!).IsRunning,
        };
    }

    private bool Test(WaitCondition condition)
    {
        try { return condition.Done; }
        catch (Exception e)
        {
            Log.Error($"The wait condition of routine '{Name ?? "unnamed"}' of '{Owner.Object.Name}' failed: {e}", Owner);
            Stop();
            return false;
        }
    }

    /// <summary>Runs the routine until it yields or ends.</summary>
    internal void Step(GameTime time)
    {
        while (IsRunning && top != null)
        {
            var current = top;
            bool more;
            try { more = current.MoveNext(); }
            catch (Exception e)
            {
                Log.Error($"Routine '{Name ?? current.GetType().Name}' of '{Owner.Object.Name}' failed: {e}", Owner);
                Stop();
                return;
            }
            if (!IsRunning) return;
            if (!more)
            {
                top = outer is { Count: > 0 } ? outer.Pop() : null;
                continue;
            }
            var yielded = current.Current;
            if (yielded is IEnumerator nested)
            {
                (outer ??= new Stack<IEnumerator>(2)).Push(current);
                top = nested;
                continue;
            }
            if (yielded is Routine { IsRunning: false }) continue; // already over: nothing to wait for
            Park(yielded, time);
            return;
        }
        if (top == null && IsRunning)
        {
            IsRunning = false;
            SetPhase(RoutinePhase.Normal);
            Owner.World.Routines.MarkDirty();
            ResumeWaiter(time);
        }
    }

    // The runner counts the routines parked on each special phase, so that a phase nobody waits for costs nothing.
    private void SetPhase(RoutinePhase phase)
    {
        if (Phase == phase) return;
        var runner = Owner.World.Routines;
        if (Phase != RoutinePhase.Normal) runner.Parked(Phase, -1);
        if (phase != RoutinePhase.Normal) runner.Parked(phase, 1);
        Phase = phase;
    }

    private void ResumeWaiter(GameTime time)
    {
        var w = waiter;
        waiter = null;
        if (w is { IsRunning: true } && w.waitingOn == this) w.Step(time);
    }

    private void Park(object? yielded, GameTime time)
    {
        waitingOn = yielded;
        kind = WaitKind.Frame;
        SetPhase(RoutinePhase.Normal);
        yieldFrame = time.Frame;
        switch (yielded)
        {
            case null:
                break;
            case WaitSeconds s:
                kind = s.RealTime ? WaitKind.RealSeconds : WaitKind.Seconds;
                resumeAt = (s.RealTime ? time.RealElapsed : time.Elapsed) + s.Seconds;
                break;
            case WaitPhase p:
                SetPhase(p.Phase);
                waitingOn = null;
                break;
            case Routine r:
                kind = WaitKind.Routine;
                r.waiter ??= this;
                break;
            case WaitCondition:
                kind = WaitKind.Condition;
                break;
            default:
                waitingOn = null; // any other value waits one frame
                break;
        }
    }
}

/// <summary>What a parked routine waits for, read by the scheduler without testing types.</summary>
internal enum WaitKind : byte { Frame, Seconds, RealSeconds, Condition, Routine }
