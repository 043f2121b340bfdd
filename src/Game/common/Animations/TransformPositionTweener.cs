/*
 * Runs the base update first, so the world position gets this tick's value.
 */
using System.Numerics;

namespace Common.Animations;

/// <summary>Tweens its object's world position.</summary>
public class TransformPositionTweener : Vector3Tweener
{
    protected override void OnUpdate()
    {
        base.OnUpdate();
        Transform.Position = CurrentTweenValue;
    }
}
