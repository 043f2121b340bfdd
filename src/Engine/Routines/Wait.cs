namespace Engine;

/// <summary>What a routine can yield. Yielding null waits for the next frame; yielding a <see cref="Routine"/> waits for it to end;
/// yielding an IEnumerator runs it as a nested routine.</summary>
public abstract class WaitInstruction
{
    internal WaitInstruction() { }
}

/// <summary>Waits for a number of seconds of scaled (or real) time.</summary>
public sealed class WaitSeconds : WaitInstruction
{
    public WaitSeconds(float seconds, bool realTime = false)
    {
        Seconds = seconds;
        RealTime = realTime;
    }

    public float Seconds { get; }
    public bool RealTime { get; }
}

/// <summary>Waits until a condition holds (or, inverted, while it holds); tested once a frame after updates.</summary>
public sealed class WaitCondition : WaitInstruction
{
    public WaitCondition(Func<bool> condition, bool whileTrue)
    {
        Condition = condition;
        WhileTrue = whileTrue;
    }

    public Func<bool> Condition { get; }
    public bool WhileTrue { get; }
    internal bool Done => Condition() != WhileTrue;
}

/// <summary>Marker waits resumed at a fixed point of the frame.</summary>
public sealed class WaitPhase : WaitInstruction
{
    internal WaitPhase(RoutinePhase phase) => Phase = phase;
    internal RoutinePhase Phase { get; }
}

/// <summary>Factories of the waits a routine yields.</summary>
public static class Wait
{
    /// <summary>Resumes after the frame's draw list was built.</summary>
    public static readonly WaitInstruction EndOfFrame = new WaitPhase(RoutinePhase.EndOfFrame);
    /// <summary>Resumes after the next fixed step.</summary>
    public static readonly WaitInstruction FixedStep = new WaitPhase(RoutinePhase.Fixed);
    /// <summary>Resumes next frame (the same as yielding null).</summary>
    public static readonly WaitInstruction? NextFrame = null;

    public static WaitSeconds Seconds(float seconds) => new(seconds);
    public static WaitSeconds RealSeconds(float seconds) => new(seconds, realTime: true);
    public static WaitCondition Until(Func<bool> condition) => new(condition, whileTrue: false);
    public static WaitCondition While(Func<bool> condition) => new(condition, whileTrue: true);
}

internal enum RoutinePhase { Normal, Fixed, EndOfFrame }
