using System.Numerics;

namespace Common.Animations;

/// <summary>A tweener of a three-component value: the eased fraction places <see cref="CurrentTweenValue"/> between the start and end values.</summary>
public abstract class Vector3Tweener : Tweener
{
    public Vector3 StartTweenValue;
    public Vector3 EndTweenValue;

    public Vector3 CurrentTweenValue { get; private set; }

    /// <summary>Computes the current value, then raises the update event; subclasses write the value after that.</summary>
    protected override void OnUpdate()
    {
        CurrentTweenValue = StartTweenValue + (EndTweenValue - StartTweenValue) * currentValue;
        base.OnUpdate();
    }
}
