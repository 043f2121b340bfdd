using System;

namespace Common.Utils;

/// <summary>Float comparisons that treat approximately equal values as equal.</summary>
public static class Comparison
{
    /// <summary>Relative tolerance: one millionth of the larger magnitude.</summary>
    private const float RelativeTolerance = 1e-6f;
    /// <summary>Absolute floor, so values next to zero still compare equal.</summary>
    private const float AbsoluteTolerance = float.Epsilon * 8f;

    /// <summary>True when a and b are approximately equal.</summary>
    public static bool TolerantEquals(float a, float b) =>
        Math.Abs(b - a) < Math.Max(RelativeTolerance * Math.Max(Math.Abs(a), Math.Abs(b)), AbsoluteTolerance);

    /// <summary>True when a is greater than b or approximately equal to it.</summary>
    public static bool TolerantGreaterThanOrEquals(float a, float b) => a > b || TolerantEquals(a, b);

    /// <summary>True when a is less than b or approximately equal to it.</summary>
    public static bool TolerantLesserThanOrEquals(float a, float b) => a < b || TolerantEquals(a, b);
}
