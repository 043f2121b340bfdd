namespace Engine.Animation;

/// <summary>
/// The definition an animator plays: parameters, named states with their clips, a default state and the transitions
/// between states. Shared by every animator that uses it; build it in code with the chaining methods, or load it
/// by resource path through <see cref="AnimatorControllers"/>.
/// </summary>
public sealed class AnimatorController
{
    private readonly List<AnimatorParameter> parameters = new();
    private readonly Dictionary<string, AnimatorState> states = new(StringComparer.Ordinal);
    private readonly List<AnimatorTransition> transitions = new();
    private readonly Dictionary<string, AnimatorTransition[]> outgoing = new(StringComparer.Ordinal);
    private AnimatorTransition[]? anyState;
    private string? defaultState;
    private bool valid;

    /// <summary>An empty controller; add parameters, states and transitions.</summary>
    public AnimatorController(string name) => Name = name;

    /// <summary>The controller's name (its resource path when loaded from an asset without a name).</summary>
    public string Name { get; }
    /// <summary>The parameters in the order they were added.</summary>
    public IReadOnlyList<AnimatorParameter> Parameters => parameters;
    /// <summary>The states in the order they were added.</summary>
    public IReadOnlyCollection<AnimatorState> States => states.Values;
    /// <summary>Every transition, any-state ones included, in the order they were added.</summary>
    public IReadOnlyList<AnimatorTransition> Transitions => transitions;

    /// <summary>The state an animator enters first; the first state added unless set.</summary>
    public string? DefaultState
    {
        get => defaultState ?? states.Keys.FirstOrDefault();
        set { defaultState = value; valid = false; }
    }

    /// <summary>Adds a bool parameter with its starting value.</summary>
    public AnimatorController AddBool(string name, bool value = false) => AddParameter(new(name, AnimatorParameterType.Bool, value ? 1 : 0));
    /// <summary>Adds a trigger parameter, initially clear.</summary>
    public AnimatorController AddTrigger(string name) => AddParameter(new(name, AnimatorParameterType.Trigger));
    /// <summary>Adds an integer parameter with its starting value.</summary>
    public AnimatorController AddInteger(string name, int value = 0) => AddParameter(new(name, AnimatorParameterType.Integer, value));

    /// <summary>Adds a parameter; a second one of the same name throws.</summary>
    public AnimatorController AddParameter(AnimatorParameter parameter)
    {
        if (FindParameter(parameter.Name) != null) throw new InvalidOperationException($"Parameter '{parameter.Name}' exists already.");
        parameters.Add(parameter);
        valid = false;
        return this;
    }

    /// <summary>Adds a state playing a clip (none for an empty state); a second one of the same name throws.</summary>
    public AnimatorController AddState(string name, AnimationClip? clip = null, float speed = 1f)
    {
        if (!states.TryAdd(name, new AnimatorState(name, clip, speed))) throw new InvalidOperationException($"State '{name}' exists already.");
        valid = false;
        return this;
    }

    /// <summary>Adds a transition between two states, configured by the callback.</summary>
    public AnimatorController AddTransition(string from, string to, Action<AnimatorTransition>? configure = null) =>
        AddTransition(new AnimatorTransition(from, to), configure);

    /// <summary>Adds a transition that may fire from every state; any-state transitions are tested first.</summary>
    public AnimatorController AddAnyStateTransition(string to, Action<AnimatorTransition>? configure = null) =>
        AddTransition(new AnimatorTransition(null, to), configure);

    private AnimatorController AddTransition(AnimatorTransition transition, Action<AnimatorTransition>? configure)
    {
        configure?.Invoke(transition);
        transitions.Add(transition);
        outgoing.Clear();
        anyState = null;
        valid = false;
        return this;
    }

    /// <summary>The state of a name, or null.</summary>
    public AnimatorState? FindState(string name) => states.GetValueOrDefault(name);

    /// <summary>The parameter of a name, or null.</summary>
    public AnimatorParameter? FindParameter(string name) => IndexOfParameter(name) is var i and >= 0 ? parameters[i] : null;

    /// <summary>The position of a parameter in <see cref="Parameters"/>, or -1; an animator keeps its values in that order.</summary>
    internal int IndexOfParameter(string name)
    {
        for (var i = 0; i < parameters.Count; i++)
            if (parameters[i].Name == name) return i;
        return -1;
    }

    internal AnimatorTransition[] AnyStateTransitions => anyState ??= transitions.Where(t => t.From == null).ToArray();

    internal AnimatorTransition[] TransitionsFrom(string state)
    {
        if (!outgoing.TryGetValue(state, out var list)) outgoing[state] = list = CollectFrom(state);
        return list;
    }

    // Apart from the lookup, so the lookup (every frame) allocates no closure.
    private AnimatorTransition[] CollectFrom(string state) => transitions.Where(t => t.From == state).ToArray();

    /// <summary>Throws <see cref="InvalidDataException"/> naming every fault: unknown states or parameters, tests that do not fit a parameter's type, transitions that could never wait.</summary>
    public AnimatorController Validate()
    {
        if (valid) return this;
        var faults = new List<string>();
        if (DefaultState is not { } d || !states.ContainsKey(d)) faults.Add($"the default state '{DefaultState}' does not exist");
        foreach (var t in transitions) faults.AddRange(FaultsOf(t));
        if (faults.Count > 0) throw new InvalidDataException($"Animator controller '{Name}': {string.Join("; ", faults)}.");
        valid = true;
        return this;
    }

    private IEnumerable<string> FaultsOf(AnimatorTransition t)
    {
        var label = $"transition {t.From ?? "*"} -> {t.To}";
        if (t.From != null && !states.ContainsKey(t.From)) yield return $"{label} starts at an unknown state";
        if (!states.ContainsKey(t.To)) yield return $"{label} leads to an unknown state";
        if (t.Conditions.Count == 0 && t.ExitTime == null) yield return $"{label} has neither conditions nor an exit time";
        foreach (var c in t.Conditions)
        {
            var p = FindParameter(c.Parameter);
            if (p == null) yield return $"{label} tests an unknown parameter '{c.Parameter}'";
            else if (!Fits(p.Value.Type, c.Mode)) yield return $"{label} tests {p.Value.Type} '{c.Parameter}' with {c.Mode}";
        }
    }

    private static bool Fits(AnimatorParameterType type, ConditionMode mode) => type switch
    {
        AnimatorParameterType.Trigger => mode == ConditionMode.If,
        AnimatorParameterType.Bool => mode is ConditionMode.If or ConditionMode.IfNot,
        _ => mode is not (ConditionMode.If or ConditionMode.IfNot),
    };
}
