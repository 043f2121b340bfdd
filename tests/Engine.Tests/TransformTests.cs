using System.Numerics;

namespace Engine.Tests;

public class TransformTests
{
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
        Assert.Equal(3, child.Transform.Position.Z);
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

        c.Transform.SetParent(b.Transform, keepWorldPosition: true);
        Assert.Equal(new Vector3(3, 0, 0), c.Transform.Position, new Vec3Tolerance());
        Assert.Equal(0, c.Transform.Rotation, 4);
        Assert.Same(b, c.Parent);
        Assert.Empty(a.Transform.Children);

        Assert.Throws<InvalidOperationException>(() => b.Transform.SetParent(c.Transform));
    }

    private sealed class Vec2Tolerance : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 x, Vector2 y) => Vector2.Distance(x, y) < 1e-4f;
        public int GetHashCode(Vector2 obj) => 0;
    }

    private sealed class Vec3Tolerance : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 x, Vector3 y) => Vector3.Distance(x, y) < 1e-4f;
        public int GetHashCode(Vector3 obj) => 0;
    }
}
