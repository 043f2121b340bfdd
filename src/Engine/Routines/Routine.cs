using System.Collections;

namespace Engine;

/// <summary>A running resumable routine owned by a behaviour; yield it from another routine to wait for its end.</summary>
public sealed class Routine
{
    /// <summary>Slack on timed waits, so that float frame steps summing to the wait (50 × 0.02 s) end it on time.</summary>
    private const double TimeTolerance = 1e-5;

    private readonly Stack<IEnumerator> stack = new(4);
    private object? waitingOn;
    private double resumeAt;
    private long yieldFrame;
    // The routine that waits for this one's end; it resumes at once when this one ends (others notice on their next check).
    private Routine? waiter;
    internal RoutinePhase Phase;

    internal Routine(Behaviour owner, IEnumerator body, string? name)
    {
        Owner = owner;
        Name = name;
        stack.Push(body);
    }

    public Behaviour Owner { get; }
    public string? Name { get; }
    public bool IsRunning { get; private set; } = true;

    public void Stop()
    {
        if (!IsRunning) return;
        IsRunning = false;
        stack.Clear();
        waitingOn = null;
        Owner.World.Routines.MarkDirty();
    }

    /// <summary>Whether the routine's wait is over for the given phase.</summary>
    internal bool Ready(RoutinePhase phase, GameTime time)
    {
        if (!IsRunning || Phase != phase) return false;
        switch (waitingOn)
        {
            case null: return phase != RoutinePhase.Normal || time.Frame > yieldFrame;
            case WaitSeconds s: return (s.RealTime ? time.RealElapsed : time.Elapsed) >= resumeAt - TimeTolerance;
            case WaitCondition c: return Test(c);
            case Routine r: return !r.IsRunning;
            default: return true;
        }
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
        while (IsRunning && stack.Count > 0)
        {
            var top = stack.Peek();
            bool more;
            try { more = top.MoveNext(); }
            catch (Exception e)
            {
                Log.Error($"Routine '{Name ?? top.GetType().Name}' of '{Owner.Object.Name}' failed: {e}", Owner);
                Stop();
                return;
            }
            if (!IsRunning) return;
            if (!more) { stack.Pop(); continue; }
            var yielded = top.Current;
            if (yielded is IEnumerator nested) { stack.Push(nested); continue; }
            if (yielded is Routine { IsRunning: false }) continue; // already over: nothing to wait for
            Park(yielded, time);
            return;
        }
        if (stack.Count == 0 && IsRunning)
        {
            IsRunning = false;
            Owner.World.Routines.MarkDirty();
            ResumeWaiter(time);
        }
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
        Phase = RoutinePhase.Normal;
        yieldFrame = time.Frame;
        switch (yielded)
        {
            case WaitSeconds s:
                resumeAt = (s.RealTime ? time.RealElapsed : time.Elapsed) + s.Seconds;
                break;
            case WaitPhase p:
                Phase = p.Phase;
                waitingOn = null;
                break;
            case Routine r:
                r.waiter ??= this;
                break;
            case WaitCondition or null:
                break;
            default:
                waitingOn = null; // any other value waits one frame
                break;
        }
    }
}
