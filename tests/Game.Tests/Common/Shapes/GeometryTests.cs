/*
 * Pins down the arithmetic of the 2D bounding box and the tolerant vector comparison with small
 * numbers that can be checked by hand.
 */
using System.Numerics;
using Common.Shapes;
using Common.Utils;
using Engine;

namespace Game.Tests.Common.Shapes;

public class GeometryTests
{
    [Fact]
    public void OnePointMakesABoxOfSizeZeroThatContainsIt()
    {
        var box = new Aabb2D();
        Assert.True(box.IsEmpty());
        box.AddToContain(new Vector2(3, 4));
        Assert.False(box.IsEmpty());
        Assert.Equal(Vector2.Zero, box.GetSize());
        Assert.Equal(new Vector2(3, 4), box.GetMinimum());
        Assert.Equal(new Vector2(3, 4), box.GetMaximum());
        Assert.True(box.Contains(new Vector2(3, 4)));
    }

    /// <summary>
    /// The box runs from 0 to 2. A point about 5e-7 outside still counts as contained, while one
    /// 0.01 outside does not.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, true)]
    [InlineData(2f, 1f, true)]
    [InlineData(2.0000005f, 1f, true)]
    [InlineData(2.01f, 1f, false)]
    [InlineData(-0.01f, 1f, false)]
    public void ContainsCountsTheBorderAndTheTolerance(float x, float y, bool expected) =>
        Assert.Equal(expected, new Aabb2D(Vector2.Zero, new Vector2(2, 2)).Contains(new Vector2(x, y)));

    [Fact]
    public void OverlapIsOneSided()
    {
        var large = new Aabb2D(Vector2.Zero, new Vector2(10, 10));
        var small = new Aabb2D(new Vector2(4, 4), new Vector2(6, 6));
        Assert.True(large.IsOverlapping(small));
        Assert.False(small.IsOverlapping(large));

        // The two bars cross in the square from (4, 4) to (6, 6), yet neither holds a corner of
        // the other, and both calls return false.
        var wide = new Aabb2D(new Vector2(0, 4), new Vector2(10, 6));
        var tall = new Aabb2D(new Vector2(4, 0), new Vector2(6, 10));
        Assert.False(wide.IsOverlapping(tall));
        Assert.False(tall.IsOverlapping(wide));
    }

    [Fact]
    public void TranslateCentresTheBoxOnThePoint()
    {
        var box = new Aabb2D(Vector2.Zero, new Vector2(2, 2));
        // The argument is the new centre and not an offset: a box of size 2 centred on 10 spans 9
        // to 11, where an offset would give 10 to 12.
        box.Translate(new Vector2(10, 10));
        Assert.Equal("Min: (9.0, 9.0); Max: (11.0, 11.0)", box.ToString());

        var empty = new Aabb2D();
        empty.Translate(new Vector2(10, 10));
        Assert.True(empty.IsEmpty());
    }

    [Fact]
    public void LocalSpaceOfTheEmptyBoxIsTheHugeBox()
    {
        var local = new Aabb2D().GetAabbInLocalSpace();
        Assert.Equal(new Vector2(-1e37f, -1e37f), local.Min);
        Assert.Equal(new Vector2(1e37f, 1e37f), local.Max);
        // Local space is measured from the centre: (4, 4) minus the centre (5, 6) gives (-1, -2).
        Assert.Equal(new Vector2(-1, -2), new Aabb2D(new Vector2(4, 4), new Vector2(6, 8)).GetAabbInLocalSpace().Min);
    }

    [Fact]
    public void CornersRadiusAndRectangle()
    {
        var box = new Aabb2D(new Rect(0, 0, 6, 8));
        // Half the diagonal: the square root of 36 + 64 is 10, halved to 5. The top corners take
        // the larger y.
        Assert.Equal(5f, box.GetRadius());
        Assert.Equal(new Vector2(0, 8), box.GetTopLeft());
        Assert.Equal(new Vector2(6, 0), box.GetBottomRight());
        Assert.Equal(new Vector2(3, 4), box.GetCenter());
    }

    [Theory]
    [InlineData(1.0000005f, 2f, 3f, true)]
    [InlineData(1f, 2f, 3.01f, false)]
    [InlineData(1f, 2.1f, 3f, false)]
    public void VectorsCompareWithTolerance(float x, float y, float z, bool expected) =>
        Assert.Equal(expected, VectorUtils.Equals(new Vector3(1, 2, 3), new Vector3(x, y, z)));
}
