/*
 * Turns a call such as MoveTo into a running tween. The overloads fill in the duration and
 * equation from Tweener's changeable defaults, then the fullest one reads the transform's present
 * value as the starting point and hands over to Start. Start adds the matching Vector3Tweener
 * component, which writes the property on its updates.
 */
using System;
using System.Numerics;
using Engine;

namespace Common.Animations;

/// <summary>One-call tweens of a transform's position, local position, angle and scale; they pause while the pool holds "PAUSABLE".</summary>
public static class TransformAnimationExtensions
{
    private const string Pool = TweenReferencePool.Pausable;

    public static Tweener MoveTo(this Transform t, Vector3 position) => MoveTo(t, position, Tweener.DefaultDuration);
    public static Tweener MoveTo(this Transform t, Vector3 position, float duration) => MoveTo(t, position, duration, Tweener.DefaultEquation);
    /// <summary>
    /// The start is read once, here, so moving the object later does not shift the path.
    /// </summary>
    public static Tweener MoveTo(this Transform t, Vector3 position, float duration, Func<float, float, float, float> equation) =>
        Start<TransformPositionTweener>(t, t.Position, position, duration, equation);

    public static Tweener MoveToLocal(this Transform t, Vector3 position) => MoveToLocal(t, position, Tweener.DefaultDuration);
    public static Tweener MoveToLocal(this Transform t, Vector3 position, float duration) => MoveToLocal(t, position, duration, Tweener.DefaultEquation);
    public static Tweener MoveToLocal(this Transform t, Vector3 position, float duration, Func<float, float, float, float> equation) =>
        Start<TransformLocalPositionTweener>(t, t.LocalPosition, position, duration, equation);

    /// <summary>Turns to the Euler angles in degrees; the engine turns about z only.</summary>
    public static Tweener RotateToLocal(this Transform t, Vector3 euler, float duration, Func<float, float, float, float> equation) =>
        Start<TransformLocalEulerTweener>(t, new Vector3(0, 0, t.LocalRotation), euler, duration, equation);

    public static Tweener ScaleTo(this Transform t, Vector3 scale) => ScaleTo(t, scale, Tweener.DefaultDuration);
    public static Tweener ScaleTo(this Transform t, Vector3 scale, float duration) => ScaleTo(t, scale, duration, Tweener.DefaultEquation);
    /// <summary>
    /// The local scale has two components; 1 fills the z, which the tweener does not write back.
    /// </summary>
    public static Tweener ScaleTo(this Transform t, Vector3 scale, float duration, Func<float, float, float, float> equation) =>
        Start<TransformScaleTweener>(t, new Vector3(t.LocalScale, 1f), scale, duration, equation);

    internal static Tweener Start<T>(Transform t, Vector3 from, Vector3 to, float duration, Func<float, float, float, float> equation,
        string pool = Pool) where T : Vector3Tweener, new()
    {
        // A new component is added per call and an earlier tween is not stopped, so two tweens of
        // one property can run together.
        var tweener = t.Object.AddComponent<T>();
        tweener.StartTweenValue = from;
        tweener.EndTweenValue = to;
        tweener.duration = duration;
        tweener.equation = equation;
        // Comes after the fields are set, so that the tween does not begin with unset values.
        tweener.Play(pool);
        return tweener;
    }
}
