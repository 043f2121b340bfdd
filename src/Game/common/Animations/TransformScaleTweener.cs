/*
 * Copies X and Y of the value the base update has just computed; Z is dropped.
 */
using System.Numerics;

namespace Common.Animations;

/// <summary>Tweens its object's local scale.</summary>
public class TransformScaleTweener : Vector3Tweener
{
    protected override void OnUpdate()
    {
        base.OnUpdate();
        Transform.LocalScale = new Vector2(CurrentTweenValue.X, CurrentTweenValue.Y);
    }
}
