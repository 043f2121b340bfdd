/*
 * Computes one eased number per call and keeps no state, so the curves can be called in any order.
 * Their shared signature lets callers pass them as the equation of a tween, and Tweener takes
 * EaseInOutQuad as its default. The In curves begin gently, the Out curves settle gently, and the
 * InOut curves double the time and join two half-size curves at the midpoint. Spring alone clamps
 * the time. The back and elastic curves leave the start to end range on the way, so a result must
 * not be assumed to lie inside it.
 */
using System;

namespace Common.Animations;

/// <summary>
/// Easing curves of the form curve(start, end, value): value is the normalised time 0..1, the result runs from start
/// to end. All arithmetic is 32-bit.
/// </summary>
public static class EasingEquations
{
    private const float Pi = 3.1415927f;
    private const float HalfPi = 1.5707964f;
    private const float ElasticPeriod = 0.3f;
    /// <summary>
    /// A quarter period puts the sine at -1 when its time is 0, which makes EaseOutElastic begin at
    /// start and EaseInElastic finish at end.
    /// </summary>
    private const float ElasticShift = ElasticPeriod / 4f;
    /// <summary>
    /// Sets how far the back curves swing past their range: about 10% of the distance.
    /// </summary>
    private const float Overshoot = 1.70158f;

    public static float Linear(float start, float end, float value) => start + (end - start) * value;

    public static float Spring(float start, float end, float value)
    {
        // Needed for the power below: a time above 1 would give it a negative base and the result
        // would be NaN.
        value = Math.Clamp(value, 0f, 1f);
        value = (MathF.Sin(value * Pi * (0.2f + 2.5f * value * value * value)) * MathF.Pow(1f - value, 2.2f) + value) * (1f + 1.2f * (1f - value));
        return start + (end - start) * value;
    }

    public static float EaseInQuad(float start, float end, float value) => (end - start) * value * value + start;

    /// <summary>
    /// The product value * (value - 2) falls from 0 to -1, hence the minus sign; time 0.5 gives 75%
    /// of the distance.
    /// </summary>
    public static float EaseOutQuad(float start, float end, float value) => -(end - start) * value * (value - 2) + start;

    public static float EaseInOutQuad(float start, float end, float value)
    {
        var c = end - start;
        value /= 0.5f;
        // Time now runs 0..2. Time 0.25 becomes 0.5 and gives c / 8; time 0.75 ends up as 0.5 in
        // the second half and gives 0.875 * c. Both halves meet at c / 2.
        if (value < 1) return c / 2 * value * value + start;
        value--;
        return -c / 2 * (value * (value - 2) - 1) + start;
    }

    public static float EaseInCubic(float start, float end, float value) => (end - start) * value * value * value + start;

    public static float EaseOutCubic(float start, float end, float value)
    {
        // Shifts the time to -1..0, so the cube rises from -1 to 0 and flattens at the end; time
        // 0.5 gives 0.875 of the distance.
        value--;
        return (end - start) * (value * value * value + 1) + start;
    }

    public static float EaseInOutCubic(float start, float end, float value)
    {
        var c = end - start;
        value /= 0.5f;
        if (value < 1) return c / 2 * value * value * value + start;
        // Subtracts 2, not 1 as in EaseInOutQuad, because this half needs -1..0: the bracket then
        // runs from 1 to 2, from the midpoint to the end.
        value -= 2;
        return c / 2 * (value * value * value + 2) + start;
    }

    public static float EaseInQuart(float start, float end, float value) => (end - start) * value * value * value * value + start;

    public static float EaseOutQuart(float start, float end, float value)
    {
        value--;
        // An even power loses the sign of the shifted time, so the bracket runs from 0 to -1 and
        // the distance is negated, unlike in the cubic and quintic curves.
        return -(end - start) * (value * value * value * value - 1) + start;
    }

    public static float EaseInOutQuart(float start, float end, float value)
    {
        var c = end - start;
        value /= 0.5f;
        if (value < 1) return c / 2 * value * value * value * value + start;
        value -= 2;
        // Negated for the same even power: the bracket runs from -1 to -2, giving c / 2 up to c.
        return -c / 2 * (value * value * value * value - 2) + start;
    }

    public static float EaseInQuint(float start, float end, float value) => (end - start) * value * value * value * value * value + start;

    public static float EaseOutQuint(float start, float end, float value)
    {
        value--;
        return (end - start) * (value * value * value * value * value + 1) + start;
    }

    public static float EaseInOutQuint(float start, float end, float value)
    {
        var c = end - start;
        value /= 0.5f;
        if (value < 1) return c / 2 * value * value * value * value * value + start;
        value -= 2;
        return c / 2 * (value * value * value * value * value + 2) + start;
    }

    public static float EaseInSine(float start, float end, float value)
    {
        var c = end - start;
        // The cosine falls from 1 to about 0, so c is taken off in full at the start and hardly at
        // all at the end.
        return -c * MathF.Cos(value * HalfPi) + c + start;
    }

    public static float EaseOutSine(float start, float end, float value) => (end - start) * MathF.Sin(value * HalfPi) + start;

    public static float EaseInOutSine(float start, float end, float value) => -(end - start) / 2 * (MathF.Cos(Pi * value) - 1) + start;

    /// <summary>Has no special case at 0: it starts at start + (end − start) / 1024.</summary>
    public static float EaseInExpo(float start, float end, float value) => (end - start) * MathF.Pow(2, 10 * (value - 1)) + start;

    /// <summary>Has no special case at 1: it ends at end − (end − start) / 1024.</summary>
    public static float EaseOutExpo(float start, float end, float value) => (end - start) * (-MathF.Pow(2, -10 * value) + 1) + start;

    public static float EaseInOutExpo(float start, float end, float value)
    {
        var c = end - start;
        value /= 0.5f;
        // Neither end is exact: time 0 gives start + c / 2048 and time 1 gives end - c / 2048.
        if (value < 1) return c / 2 * MathF.Pow(2, 10 * (value - 1)) + start;
        value--;
        return c / 2 * (-MathF.Pow(2, -10 * value) + 2) + start;
    }

    /// <summary>
    /// A time above 1 makes the root's argument negative and the result NaN.
    /// </summary>
    public static float EaseInCirc(float start, float end, float value) => -(end - start) * (MathF.Sqrt(1 - value * value) - 1) + start;

    public static float EaseOutCirc(float start, float end, float value)
    {
        value--;
        // The shifted time must stay within -1..1, so a time below 0 gives NaN.
        return (end - start) * MathF.Sqrt(1 - value * value) + start;
    }

    public static float EaseInOutCirc(float start, float end, float value)
    {
        var c = end - start;
        value /= 0.5f;
        if (value < 1) return -c / 2 * (MathF.Sqrt(1 - value * value) - 1) + start;
        value -= 2;
        return c / 2 * (MathF.Sqrt(1 - value * value) + 1) + start;
    }

    public static float EaseInBounce(float start, float end, float value)
    {
        var c = end - start;
        // Plays EaseOutBounce backwards and upside down. It runs from 0 to c there, so start is
        // added once, here.
        return c - EaseOutBounce(0, c, 1f - value) + start;
    }

    public static float EaseOutBounce(float start, float end, float value)
    {
        var c = end - start;
        // 7.5625 is 2.75 squared, so this first fall reaches c exactly at 1 / 2.75. The later arcs
        // are the same parabola centred on 1.5, 2.25 and 2.625 over 2.75, dipping by 1/4, 1/16 and
        // 1/64 of c; changing one constant alone opens a jump between arcs.
        if (value < 1 / 2.75f) return c * (7.5625f * value * value) + start;
        if (value < 2 / 2.75f)
        {
            value -= 1.5f / 2.75f;
            return c * (7.5625f * value * value + 0.75f) + start;
        }
        if (value < 2.5 / 2.75)
        {
            value -= 2.25f / 2.75f;
            return c * (7.5625f * value * value + 0.9375f) + start;
        }
        value -= 2.625f / 2.75f;
        return c * (7.5625f * value * value + 0.984375f) + start;
    }

    public static float EaseInOutBounce(float start, float end, float value)
    {
        var c = end - start;
        // Each half is a full bounce at half height. Time 0.25 asks EaseInBounce for 0.5, gets
        // 0.234375 * c and returns about 0.117 * c + start.
        if (value < 0.5f) return EaseInBounce(0, c, value * 2) * 0.5f + start;
        return EaseOutBounce(0, c, value * 2 - 1f) * 0.5f + c * 0.5f + start;
    }

    public static float EaseInBack(float start, float end, float value) =>
        (end - start) * value * value * ((Overshoot + 1) * value - Overshoot) + start;

    public static float EaseOutBack(float start, float end, float value)
    {
        // With time shifted to -1..0, the curve passes end by about 10% and then comes back to it.
        value -= 1;
        return (end - start) * (value * value * ((Overshoot + 1) * value + Overshoot) + 1) + start;
    }

    public static float EaseInOutBack(float start, float end, float value)
    {
        var c = end - start;
        // Each half is scaled by c / 2, so the larger factor keeps the swing near 10% of the whole
        // distance.
        var s = Overshoot * 1.525f;
        value /= 0.5f;
        if (value < 1) return c / 2 * (value * value * ((s + 1) * value - s)) + start;
        value -= 2;
        return c / 2 * (value * value * ((s + 1) * value + s) + 2) + start;
    }

    /// <summary>A decaying shake of the given amplitude; the second argument is ignored, and the ends are 0.</summary>
    public static float Punch(float amplitude, float something, float value)
    {
        // At time 1 the formula would leave about 0.00085 of the amplitude, so the object would
        // not return exactly to rest.
        if (value == 0f || value == 1f) return 0f;
        return amplitude * MathF.Pow(2, -10 * value) * MathF.Sin(value * (2 * Pi) / ElasticPeriod);
    }

    public static float EaseInElastic(float start, float end, float value)
    {
        // The comparisons are exact and pin the ends; the formula alone would miss start by c /
        // 2048 at time 0.
        if (value == 0f) return start;
        if (value == 1f) return end;
        var c = end - start;
        value -= 1;
        return -(c * MathF.Pow(2, 10 * value) * MathF.Sin((value - ElasticShift) * (2 * Pi) / ElasticPeriod)) + start;
    }

    public static float EaseOutElastic(float start, float end, float value)
    {
        if (value == 0f) return start;
        if (value == 1f) return end;
        var c = end - start;
        return c * MathF.Pow(2, -10 * value) * MathF.Sin((value - ElasticShift) * (2 * Pi) / ElasticPeriod) + c + start;
    }

    public static float EaseInOutElastic(float start, float end, float value)
    {
        if (value == 0f) return start;
        value /= 0.5f;
        // Time has been doubled by now, so the end is 2.
        if (value == 2f) return end;
        var c = end - start;
        if (value < 1)
        {
            value -= 1;
            return -0.5f * (c * MathF.Pow(2, 10 * value) * MathF.Sin((value - ElasticShift) * (2 * Pi) / ElasticPeriod)) + start;
        }
        // Both halves subtract 1, giving -1..0 while the swing grows and 0..1 while it decays;
        // they meet at c / 2.
        value -= 1;
        return c * MathF.Pow(2, -10 * value) * MathF.Sin((value - ElasticShift) * (2 * Pi) / ElasticPeriod) * 0.5f + c + start;
    }
}
