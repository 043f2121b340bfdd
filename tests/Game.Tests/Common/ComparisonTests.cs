/*
 * Pins the tolerant float comparisons: nearly equal values count as equal in either argument
 * order, and both ordering checks accept them.
 */
using Common.Utils;

namespace Game.Tests.Common;

public class ComparisonTests
{
    /// <summary>
    /// At 1 a gap of 0.0000005 passes, yet 0.002 at 1000, two millionths, does not. Near 0 a
    /// relative tolerance shrinks to nothing, so float.Epsilon needs the floor.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.9999995f, true)]
    [InlineData(1f, 0.99f, false)]
    [InlineData(0f, 0f, true)]
    [InlineData(0f, float.Epsilon, true)]
    [InlineData(1000f, 1000.002f, false)]
    public void TolerantEqualsUsesARelativeToleranceWithATinyFloor(float a, float b, bool expected)
    {
        Assert.Equal(expected, Comparison.TolerantEquals(a, b));
        Assert.Equal(expected, Comparison.TolerantEquals(b, a));
    }

    [Theory]
    [InlineData(2f, 1f, true, false)]
    [InlineData(1f, 2f, false, true)]
    [InlineData(0.9999995f, 1f, true, true)]
    public void OrderingComparisonsAcceptTolerantlyEqualValues(float a, float b, bool greaterOrEqual, bool lesserOrEqual)
    {
        Assert.Equal(greaterOrEqual, Comparison.TolerantGreaterThanOrEquals(a, b));
        Assert.Equal(lesserOrEqual, Comparison.TolerantLesserThanOrEquals(a, b));
    }
}
