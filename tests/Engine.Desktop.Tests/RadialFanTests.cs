/*
 * Checks the outline of a radial fill in a rectangle. RadialFan.Points returns the centre first,
 * then points along the edge from the start angle to the swept end; the amount is a fraction of a
 * full turn, and the start is in degrees clockwise from the top.
 */
using System.Numerics;

namespace Engine.Desktop.Tests;

public class RadialFanTests
{
    private static readonly Rect Box = new(0, 0, 100, 50);

    [Theory]
    [InlineData(0.25f, 0f, 1, 50f, 0f, 100f, 25f)]    // a quarter clockwise from the top ends at the right edge's middle
    [InlineData(0.25f, 0f, -1, 50f, 0f, 0f, 25f)]     // anticlockwise it ends at the left edge's middle
    [InlineData(0.5f, 90f, 1, 100f, 25f, 0f, 25f)]    // half a turn from the right ends at the left
    public void The_fan_starts_and_ends_on_the_edge_at_the_swept_angles(float amount, float start, int direction,
        float firstX, float firstY, float lastX, float lastY)
    {
        var fan = RadialFan.Points(Box, amount, start, direction);
        Assert.Equal(Box.Center, fan[0]);
        Assert.Equal(new Vector2(firstX, firstY), fan[1], new Tolerance());
        Assert.Equal(new Vector2(lastX, lastY), fan[^1], new Tolerance());
        // Leaves out the centre; the other points must touch at least one side of the 100 by 50
        // box.
        Assert.All(fan.Skip(1), p => Assert.True(p.X is <= 0.01f or >= 99.99f || p.Y is <= 0.01f or >= 49.99f, $"{p} is off the edge"));
    }

    [Fact]
    public void A_full_fill_passes_every_corner_and_an_empty_one_draws_nothing()
    {
        var fan = RadialFan.Points(Box, 1, 0, 1);
        foreach (var corner in new[] { new Vector2(0, 0), new Vector2(100, 0), new Vector2(100, 50), new Vector2(0, 50) })
            Assert.Contains(fan, p => Vector2.Distance(p, corner) < 0.01f);
        Assert.Empty(RadialFan.Points(Box, 0, 0, 1));
    }

    private sealed class Tolerance : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) < 0.01f;
        /// <summary>
        /// Vectors within the tolerance count as equal and so must share a hash, which a constant
        /// ensures.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }
}
