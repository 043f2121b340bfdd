namespace Engine.Animation;

/// <summary>
/// Plays an <see cref="AnimatorController"/> on its object and the objects below it. Each frame, after late updates,
/// the <see cref="AnimatorSystem"/> advances it: the state's time moves on, clip events that were passed are raised,
/// at most one transition fires (any-state transitions first, then the state's own, in the order they were added),
/// and the current state's clip is applied; a state entered applies its first pose at once. Parameters and the current state are kept while the component is
/// disabled; assigning a controller resets them and enters the default state.
/// </summary>
public sealed partial class Animator : Behaviour
{
    private AnimatorController? controller;
    private int[] values = [];

    /// <summary>The controller played; null plays nothing. A faulty controller throws <see cref="InvalidDataException"/>.</summary>
    public AnimatorController? Controller
    {
        get => controller;
        set
        {
            if (ReferenceEquals(controller, value)) return;
            value?.Validate();
            if (state != null) Leave();
            controller = value;
            values = value?.Parameters.Select(p => p.DefaultValue).ToArray() ?? [];
            if (value?.DefaultState is { } d && value.FindState(d) is { } first) Enter(first, 0);
        }
    }

    /// <summary>Which time advances the animator: scaled (the default), real, or only calls to Advance.</summary>
    public AnimatorUpdateMode UpdateMode { get; set; } = AnimatorUpdateMode.Scaled;
    /// <summary>Multiplies the speed of every state.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>Raised with a state's name after it was entered and its first pose applied.</summary>
    public event Action<string>? StateEntered;
    /// <summary>Raised with a state's name when it is left.</summary>
    public event Action<string>? StateExited;
    /// <summary>Raised with a clip event's name when playback passes it.</summary>
    public event Action<string>? EventRaised;

    /// <summary>Sets a bool parameter; an unknown name or another type is logged and ignored.</summary>
    public void SetBool(string name, bool value) => Write(name, AnimatorParameterType.Bool, value ? 1 : 0);
    /// <summary>A bool parameter's value; false for an unknown name.</summary>
    public bool GetBool(string name) => Read(name, AnimatorParameterType.Bool) != 0;
    /// <summary>Sets a trigger; it stays set until a transition that tests it fires.</summary>
    public void SetTrigger(string name) => Write(name, AnimatorParameterType.Trigger, 1);
    /// <summary>Clears a trigger that no transition has consumed.</summary>
    public void ResetTrigger(string name) => Write(name, AnimatorParameterType.Trigger, 0);
    /// <summary>Whether a trigger is set and not yet consumed.</summary>
    public bool IsTriggerSet(string name) => Read(name, AnimatorParameterType.Trigger) != 0;
    /// <summary>Sets an integer parameter.</summary>
    public void SetInteger(string name, int value) => Write(name, AnimatorParameterType.Integer, value);
    /// <summary>An integer parameter's value; 0 for an unknown name.</summary>
    public int GetInteger(string name) => Read(name, AnimatorParameterType.Integer);

    /// <summary>Whether the controller has a parameter of that name.</summary>
    public bool HasParameter(string name) => IndexOf(name) >= 0;

    private int IndexOf(string name) => controller?.IndexOfParameter(name) ?? -1;

    private void Write(string name, AnimatorParameterType type, int value)
    {
        var i = Checked(name, type);
        if (i >= 0) values[i] = value;
    }

    private int Read(string name, AnimatorParameterType type)
    {
        var i = Checked(name, type);
        return i >= 0 ? values[i] : 0;
    }

    private int Checked(string name, AnimatorParameterType type)
    {
        var i = IndexOf(name);
        if (i < 0) Log.Warning($"Animator on '{Describe()}' has no parameter '{name}'.", this);
        else if (controller!.Parameters[i].Type != type)
        {
            Log.Warning($"Animator on '{Describe()}': parameter '{name}' is a {controller.Parameters[i].Type}, not a {type}.", this);
            return -1;
        }
        return i;
    }

    private string Describe() => IsAlive ? Object.Name : "(destroyed)";

    protected internal override void OnEnable() => AnimatorSystem.For(World).Add(this);

    protected internal override void OnDisable() => AnimatorSystem.For(World).Remove(this);
}
