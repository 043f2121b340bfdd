/*
 * Turns a segment's linear progress into the weight with which PropertyTrack.Sample blends two key
 * values. Evaluate clamps the input and picks a formula, leaving the curves that need branches to
 * helpers; no state is kept between calls. Back and elastic weights can leave 0..1, which carries
 * the blend past the key values.
 */
namespace Engine.Animation;

/// <summary>Evaluates easing curves: progress 0..1 in, eased progress out (0 at 0, 1 at 1; some overshoot between).</summary>
public static class Ease
{
    /// <summary>
    /// Used as s + 1 and s, so InBack still ends at 1; at t = 0.5 it gives about -0.088.
    /// </summary>
    private const float BackOvershoot = 1.70158f;
    private const float ElasticPeriod = 0.3f;
    /// <summary>
    /// Equals BounceSpan squared, so the first arc reaches exactly 1 at t = 1 / BounceSpan; change
    /// both together.
    /// </summary>
    private const float BounceScale = 7.5625f;
    private const float BounceSpan = 2.75f;

    /// <summary>The eased progress for a linear progress t, clamped to 0..1.</summary>
    public static float Evaluate(Easing easing, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return easing switch
        {
            Easing.Step => t >= 1f ? 1f : 0f,
            Easing.InQuad => t * t,
            Easing.OutQuad => 1f - (1f - t) * (1f - t),
            Easing.InOutQuad => t < 0.5f ? 2f * t * t : 1f - 2f * (1f - t) * (1f - t),
            Easing.InCubic => t * t * t,
            Easing.OutCubic => 1f - Cube(1f - t),
            Easing.InOutCubic => t < 0.5f ? 4f * t * t * t : 1f - 4f * Cube(1f - t),
            Easing.InSine => 1f - MathF.Cos(t * MathF.PI / 2f),
            Easing.OutSine => MathF.Sin(t * MathF.PI / 2f),
            Easing.InOutSine => (1f - MathF.Cos(t * MathF.PI)) / 2f,
            Easing.InBack => t * t * ((BackOvershoot + 1f) * t - BackOvershoot),
            Easing.OutBack => 1f + Square(t - 1f) * ((BackOvershoot + 1f) * (t - 1f) + BackOvershoot),
            Easing.OutElastic => OutElastic(t),
            Easing.OutBounce => OutBounce(t),
            _ => t,
        };
    }

    private static float Square(float x) => x * x;
    private static float Cube(float x) => x * x * x;

    private static float OutElastic(float t)
    {
        // Without this, t = 1 would give about 1.0005, because the decaying sine has not died out.
        if (t is 0f or 1f) return t;
        return MathF.Pow(2f, -10f * t) * MathF.Sin((t - ElasticPeriod / 4f) * (2f * MathF.PI) / ElasticPeriod) + 1f;
    }

    /// <summary>
    /// Four parabolas, each shifted to its own low point: t = 0.5 falls in the second, becomes
    /// about -0.045 and yields 0.7656.
    /// </summary>
    private static float OutBounce(float t)
    {
        if (t < 1f / BounceSpan) return BounceScale * t * t;
        if (t < 2f / BounceSpan) { t -= 1.5f / BounceSpan; return BounceScale * t * t + 0.75f; }
        if (t < 2.5f / BounceSpan) { t -= 2.25f / BounceSpan; return BounceScale * t * t + 0.9375f; }
        t -= 2.625f / BounceSpan;
        return BounceScale * t * t + 0.984375f;
    }
}
