using System;

namespace Common.Animations;

/// <summary>An easing control that applies its value to an object, and by default removes itself once complete.</summary>
public abstract class Tweener : EasingControl
{
    public static float DefaultDuration = 0.5f;
    public static Func<float, float, float, float> DefaultEquation = EasingEquations.EaseInOutQuad;

    public bool DestroyOnComplete = true;

    /// <summary>Raises the completed event, then removes the component after the current tick.</summary>
    protected override void OnComplete()
    {
        base.OnComplete();
        if (DestroyOnComplete) Destroy();
    }
}
