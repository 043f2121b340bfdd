/*
 * Starts each tween through TransformAnimationExtensions.Start, which adds a tweener component to
 * the rect transform's object and plays it. The shorter overloads read the defaults from Tweener
 * at the time of the call.
 */
using System;
using System.Numerics;
using Engine.UI;

namespace Common.Animations;

/// <summary>One-call tweens of a rect transform's anchored position and scale; they run on while the pool holds "PAUSABLE".</summary>
public static class RectTransformAnimationExtensions
{
    /// <summary>
    /// TweenReferencePool.Add holds back new controls only under its Pausable name, so tweens under
    /// this one start even while OnPause is set.
    /// </summary>
    private const string Pool = "UNPAUSABLE";

    public static Tweener AnchorTo(this RectTransform t, Vector3 position) => AnchorTo(t, position, Tweener.DefaultDuration);
    public static Tweener AnchorTo(this RectTransform t, Vector3 position, float duration) => AnchorTo(t, position, duration, Tweener.DefaultEquation);
    /// <summary>
    /// The z of the target has no effect, since the tweener writes only X and Y.
    /// </summary>
    public static Tweener AnchorTo(this RectTransform t, Vector3 position, float duration, Func<float, float, float, float> equation) =>
        TransformAnimationExtensions.Start<RectTransformAnchorPositionTweener>(t.Transform, new Vector3(t.AnchoredPosition, 0f), position, duration, equation, Pool);

    public static Tweener ScaleTo(this RectTransform t, Vector3 scale) => ScaleTo(t, scale, Tweener.DefaultDuration);
    public static Tweener ScaleTo(this RectTransform t, Vector3 scale, float duration) => ScaleTo(t, scale, duration, Tweener.DefaultEquation);
    public static Tweener ScaleTo(this RectTransform t, Vector3 scale, float duration, Func<float, float, float, float> equation) =>
        TransformAnimationExtensions.Start<RectTransformScaleTweener>(t.Transform, new Vector3(t.Transform.LocalScale, 1f), scale, duration, equation, Pool);
}
