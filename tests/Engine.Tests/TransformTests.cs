/*
 * Checks the transform hierarchy: how a child's world place follows from its parents, what
 * reparenting keeps, the order of siblings, and what destroyed objects still report. Several tests
 * read a world position before changing an ancestor and read it again afterwards, so a stale
 * cached matrix would show as a wrong position. Results of rotation are compared with a tolerance,
 * through the two comparers at the end or a number of decimals, and plain sums exactly.
 */
using System.Numerics;

namespace Engine.Tests;

public class TransformTests
{
    /// <summary>
    /// In the third case the local point (1, 0) is scaled by 2 to (2, 0), turned by 90 degrees to
    /// (0, 2) and moved by the parent's (10, 0) to (10, 2). In the last, (0, 1) turns to (0, -1)
    /// and ends at (10, -1).
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 1f, 0f, 11f, 0f)]
    [InlineData(90f, 1f, 1f, 0f, 10f, 1f)]   // counter-clockwise
    [InlineData(90f, 2f, 1f, 0f, 10f, 2f)]   // scale before rotation
    [InlineData(180f, 1f, 0f, 1f, 10f, -1f)]
    public void AChildsWorldPositionScalesRotatesThenMovesWithItsParent(float rotation, float scale, float localX, float localY, float worldX, float worldY)
    {
        using var host = new HeadlessHost();
        var parent = host.World.CreateObject("Parent");
        parent.Transform.LocalPosition = new Vector3(10, 0, 1);
        parent.Transform.LocalRotation = rotation;
        parent.Transform.LocalScale = new Vector2(scale);
        var child = host.World.CreateObject("Child", parent);

        child.Transform.LocalPosition = new Vector3(localX, localY, 2);

        Assert.Equal(worldX, child.Transform.Position.X, 4);
        Assert.Equal(worldY, child.Transform.Position.Y, 4);
        // Depth only adds up, 1 + 2, untouched by the parent's scale and rotation.
        Assert.Equal(3, child.Transform.Position.Z);
        // The inverse must lead from the expected world point back to the local one, undoing move,
        // rotation and scale in the opposite order.
        Assert.Equal(new Vector2(localX, localY), parent.Transform.InverseTransformPoint(new Vector2(worldX, worldY)), new Vec2Tolerance());
    }

    [Fact]
    public void MovingAParentMovesItsChildrenAndReparentingCanKeepTheWorldPlace()
    {
        using var host = new HeadlessHost();
        var a = host.World.CreateObject("A");
        var b = host.World.CreateObject("B");
        b.Transform.LocalPosition = new Vector3(5, 5, 0);
        b.Transform.LocalRotation = 45;
        var c = host.World.CreateObject("C", a);
        c.Transform.LocalPosition = new Vector3(1, 0, 0);
        _ = c.Transform.Position; // cache the matrix before the parent moves

        a.Transform.LocalPosition = new Vector3(2, 0, 0);
        Assert.Equal(3, c.Transform.Position.X, 4);

        // B stands at (5, 5) turned by 45 degrees, so C's local position and rotation both have to
        // be recomputed for its world place (3, 0, 0) and world rotation 0 to stay as they were.
        c.Transform.SetParent(b.Transform, keepWorldPosition: true);
        Assert.Equal(new Vector3(3, 0, 0), c.Transform.Position, new Vec3Tolerance());
        Assert.Equal(0, c.Transform.Rotation, 4);
        Assert.Same(b, c.Parent);
        Assert.Empty(a.Transform.Children);

        // C is now a child of B, so putting B under C would close a loop; the call throws instead.
        Assert.Throws<InvalidOperationException>(() => b.Transform.SetParent(c.Transform));
    }

    [Fact]
    public void AReparentedSubtreeFollowsItsNewParentOnly()
    {
        using var host = new HeadlessHost();
        var a = host.World.CreateObject("A");
        var b = host.World.CreateObject("B");
        a.Transform.LocalPosition = new Vector3(1, 0, 1);
        b.Transform.LocalPosition = new Vector3(0, 10, 2);
        var child = host.World.CreateObject("Child", a);
        var grandchild = host.World.CreateObject("Grandchild", child);
        grandchild.Transform.LocalPosition = new Vector3(0, 1, 0);
        // Reading the position here, before the move, gives a cached value the chance to go stale.
        Assert.Equal(new Vector3(1, 1, 1), grandchild.Transform.Position);

        child.Transform.SetParent(b.Transform);
        // Without keepWorldPosition the local values stay and the world place changes: B's (0, 10,
        // 2) plus the grandchild's (0, 1, 0).
        Assert.Equal(new Vector3(0, 11, 2), grandchild.Transform.Position);

        b.Transform.LocalScale = new Vector2(2);
        a.Transform.LocalPosition = new Vector3(50, 50, 50);
        // B's scale of 2 doubles the offset of 1, giving 10 + 2 = 12. Moving A to 50 leaves no
        // trace, since A is no longer an ancestor.
        Assert.Equal(new Vector3(0, 12, 2), grandchild.Transform.Position);
        Assert.Equal(new Vector2(2), grandchild.Transform.LossyScale);

        child.Transform.LocalRotation = 90;
        // The turn takes the offset (0, 1) to (-1, 0), and B's scale doubles it to -2.
        Assert.Equal(-2, grandchild.Transform.Position.X, 4);
        Assert.Equal(90, grandchild.Transform.Rotation, 4);
    }

    [Fact]
    public void RootsKeepTheirOrderAcrossRemovalsMovesAndReparenting()
    {
        using var host = new HeadlessHost();
        var world = host.World;
        var roots = Enumerable.Range(0, 6).Select(i => world.CreateObject("R" + i)).ToArray();
        roots[1].DestroyImmediate();
        // R1 goes at once and R3 through the ordinary Destroy, with a frame run afterwards, so
        // both ways of removal are covered.
        roots[3].Destroy();
        host.Frame();

        roots[4].Transform.SetAsFirstSibling();
        roots[0].Transform.SetParent(roots[2].Transform);
        var scene = world.Scenes.ActiveScene;
        // The removals leave R0, R2, R4, R5; moving R4 to the front gives R4, R0, R2, R5, and
        // hanging R0 under R2 takes it out of the roots.
        Assert.Equal(["R4", "R2", "R5"], scene.RootObjects.Select(o => o.Name));
        Assert.Equal([0, 1, 2], scene.RootObjects.Select(o => o.Transform.SiblingIndex));
        // A destroyed root no longer has a place among its siblings and reports -1.
        Assert.Equal(-1, roots[1].Transform.SiblingIndex);

        roots[0].Transform.SetParent(null);
        // An object that becomes a root again joins at the end and does not return to its former
        // place.
        Assert.Equal(["R4", "R2", "R5", "R0"], scene.RootObjects.Select(o => o.Name));
        // The world's own list keeps the order of creation, whatever happens to the sibling order.
        Assert.Equal(["R0", "R2", "R4", "R5"], world.Objects.Select(o => o.Name));
    }

    [Fact]
    public void ADestroyedTreeKeepsItsLastPlaceWhileNewObjectsTakeItsStorage()
    {
        using var host = new HeadlessHost();
        var world = host.World;
        var gone = world.CreateObject("Gone");
        gone.Transform.LocalPosition = new Vector3(3, 0, 1);
        var goneChild = world.CreateObject("GoneChild", gone);
        goneChild.Transform.LocalPosition = new Vector3(0, 2, 0);
        var kept = world.CreateObject("Kept");
        var keptChild = world.CreateObject("KeptChild", kept);
        keptChild.Transform.LocalPosition = new Vector3(1, 1, 0);

        gone.DestroyImmediate();
        // Even numbers become roots and odd ones children of Kept, so storage given up by the
        // destroyed pair may be taken up in both positions.
        var fresh = Enumerable.Range(0, 4).Select(i => world.CreateObject("New" + i, i % 2 == 0 ? null : kept)).ToArray();
        foreach (var o in fresh) o.Transform.LocalPosition = new Vector3(-7, -7, 0);
        kept.Transform.LocalPosition = new Vector3(10, 0, 0);

        // The destroyed child still answers with its last world place, (3, 0, 1) + (0, 2, 0),
        // although new objects have been created and moved since.
        Assert.Equal(new Vector3(3, 2, 1), goneChild.Transform.Position);
        Assert.Equal(new Vector3(11, 1, 0), keptChild.Transform.Position);
        // New1 hangs under Kept, so its x is 10 - 7 = 3, while New2 below is a root and keeps -7.
        Assert.Equal(new Vector3(3, -7, 0), fresh[1].Transform.Position);
        Assert.Equal(new Vector3(-7, -7, 0), fresh[2].Transform.Position);
        Assert.Equal([keptChild.Transform, fresh[1].Transform, fresh[3].Transform], kept.Transform.Children);
    }

    private sealed class Vec2Tolerance : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 x, Vector2 y) => Vector2.Distance(x, y) < 1e-4f;
        /// <summary>
        /// Vectors within the tolerance count as equal and so must share a hash; a constant is the
        /// simple way to guarantee that.
        /// </summary>
        public int GetHashCode(Vector2 obj) => 0;
    }

    private sealed class Vec3Tolerance : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 x, Vector3 y) => Vector3.Distance(x, y) < 1e-4f;
        public int GetHashCode(Vector3 obj) => 0;
    }
}
