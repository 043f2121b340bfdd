using System.Numerics;
using Engine.UI;

namespace Common.Animations;

/// <summary>Tweens the anchored position of its object's rect transform; the z of the value is dropped.</summary>
public class RectTransformAnchorPositionTweener : Vector3Tweener
{
    private RectTransform? rectTransform;

    protected override void OnCreate() => rectTransform = GetComponent<RectTransform>();

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (rectTransform != null) rectTransform.AnchoredPosition = new Vector2(CurrentTweenValue.X, CurrentTweenValue.Y);
    }
}
