/*
 * Runs the base update first, because that computes the value written to the local position.
 */
using System.Numerics;

namespace Common.Animations;

/// <summary>Tweens its object's local position.</summary>
public class TransformLocalPositionTweener : Vector3Tweener
{
    protected override void OnUpdate()
    {
        base.OnUpdate();
        Transform.LocalPosition = CurrentTweenValue;
    }
}
