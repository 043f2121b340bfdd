namespace Engine.Animation;

/// <summary>
/// A move from one state (or from any state, when <see cref="From"/> is null) to another, taken when all conditions
/// hold and, with an exit time, once the state's normalized time has reached it. Triggers it tests are consumed.
/// </summary>
public sealed class AnimatorTransition
{
    private readonly List<AnimatorCondition> conditions = new();

    /// <summary>A transition from a state (null for any state) to another; add conditions or an exit time.</summary>
    public AnimatorTransition(string? from, string to)
    {
        From = from;
        To = to;
    }

    /// <summary>The source state, or null for a transition from any state.</summary>
    public string? From { get; }
    /// <summary>The target state.</summary>
    public string To { get; }
    /// <summary>The tests that must all hold.</summary>
    public IReadOnlyList<AnimatorCondition> Conditions => conditions;
    // For the per-frame tests: a list's own enumerator does not allocate.
    internal List<AnimatorCondition> ConditionList => conditions;
    /// <summary>Normalized time of the source state from which the transition may fire; null when it may fire at once.</summary>
    public float? ExitTime { get; set; }
    /// <summary>For any-state transitions: whether it may fire while already in the target state (restarting it).</summary>
    public bool CanTransitionToSelf { get; set; }

    /// <summary>Adds a test of a parameter.</summary>
    public AnimatorTransition When(string parameter, ConditionMode mode, int threshold = 0)
    {
        conditions.Add(new AnimatorCondition(parameter, mode, threshold));
        return this;
    }

    /// <summary>Requires a bool to be true or a trigger to be set.</summary>
    public AnimatorTransition If(string parameter) => When(parameter, ConditionMode.If);
    /// <summary>Requires a bool to be false.</summary>
    public AnimatorTransition IfNot(string parameter) => When(parameter, ConditionMode.IfNot);

    /// <summary>Lets the transition fire only from a normalized time of the source state on.</summary>
    public AnimatorTransition AfterExitTime(float normalizedTime)
    {
        ExitTime = normalizedTime;
        return this;
    }
}
