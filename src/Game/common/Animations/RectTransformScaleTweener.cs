/*
 * Finds the rect transform in OnCreate, then on each update lets the base compute the eased value
 * before copying its X and Y into the scale.
 */
using System.Numerics;
using Engine.UI;

namespace Common.Animations;

/// <summary>Tweens the scale of its object's rect transform.</summary>
public class RectTransformScaleTweener : Vector3Tweener
{
    private RectTransform? rectTransform;

    protected override void OnCreate() => rectTransform = GetComponent<RectTransform>();

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (rectTransform != null) rectTransform.Transform.LocalScale = new Vector2(CurrentTweenValue.X, CurrentTweenValue.Y);
    }
}
