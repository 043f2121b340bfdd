/*
 * Checks point queries against colliders, the delivery of presses to objects and the motion of
 * bodies. Raycasts must agree with the drawing order, so that a press goes to the object seen on
 * top. The press tests convert world points to screen points through a camera and read the result
 * from the journal. Body motion is compared with a closed formula after one second of fixed steps.
 */
using System.Numerics;
using Engine.Tests.Support;

namespace Engine.Tests;

public class PhysicsTests
{
    /// <summary>
    /// Plates share the same x, y and default size, so layer, order, z and creation order alone
    /// decide which is on top.
    /// </summary>
    private static SceneObject Plate(World world, string name, int layer, int order, float z)
    {
        var o = world.CreateObject(name);
        o.Transform.LocalPosition = new Vector3(0, 0, z);
        var r = Make.Square(o);
        r.SortingLayer = layer;
        r.SortingOrder = order;
        o.AddComponent<BoxCollider>();
        return o;
    }

    /// <summary>
    /// The keys are compared in turn: layer 1 beats order 5, order 2 beats order 1, and z counts
    /// only when both are equal. The last drawn item and the first of all hits must name the same
    /// object as the single raycast.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0f, 0, 0, 0f, "B")] // a tie goes to the later object
    [InlineData(1, 0, 0f, 0, 5, 0f, "A")] // layer before order
    [InlineData(0, 2, 0f, 0, 1, 0f, "A")] // order before depth
    [InlineData(0, 0, 0f, 0, 0, 1f, "A")] // nearer (smaller) z
    [InlineData(0, 0, 2f, 0, 0, -1f, "B")]
    public void TheRaycastHitsTheTopmostColliderWhichIsTheOneDrawnLast(int layerA, int orderA, float zA, int layerB, int orderB, float zB, string expected)
    {
        using var host = new HeadlessHost();
        Make.Camera(host.World);
        Plate(host.World, "A", layerA, orderA, zA);
        Plate(host.World, "B", layerB, orderB, zB);
        host.Frame();

        Assert.Equal(expected, host.World.Physics.Raycast(Vector2.Zero)?.Object.Name);
        Assert.Equal(expected, host.Draw[host.Draw.Count - 1].SourceName);
        Assert.Equal(expected, host.World.Physics.RaycastAll(Vector2.Zero)[0].Object.Name);
    }

    /// <summary>
    /// Each point lies close to an edge. A 2 by 1 box reaches 1 along x and 0.5 along y; turned by
    /// 90 degrees these swap, so (0, 0.9) hits and (0.9, 0) misses. The point (0.4, 0.4) is 0.57
    /// from the centre, outside the circle though it would be inside a unit box. Disabled, inactive
    /// and destroyed colliders stop counting at once, without a frame in between.
    /// </summary>
    public static TheoryData<string, Action<SceneObject>, Vector2, bool> Shapes => new()
    {
        { "box inside", o => o.AddComponent<BoxCollider>().Size = new Vector2(2, 1), new Vector2(0.9f, 0.4f), true },
        { "box outside", o => o.AddComponent<BoxCollider>().Size = new Vector2(2, 1), new Vector2(0.9f, 0.6f), false },
        { "rotated box", o => { o.Transform.LocalRotation = 90; o.AddComponent<BoxCollider>().Size = new Vector2(2, 1); }, new Vector2(0, 0.9f), true },
        { "rotated box across", o => { o.Transform.LocalRotation = 90; o.AddComponent<BoxCollider>().Size = new Vector2(2, 1); }, new Vector2(0.9f, 0), false },
        { "box offset", o => { var b = o.AddComponent<BoxCollider>(); b.Offset = new Vector2(3, 0); }, new Vector2(3.4f, 0), true },
        { "circle scaled by the larger axis", o => { o.Transform.LocalScale = new Vector2(2, 1); o.AddComponent<CircleCollider>(); }, new Vector2(0, 0.95f), true },
        { "circle outside", o => o.AddComponent<CircleCollider>(), new Vector2(0.4f, 0.4f), false },
        { "disabled collider", o => o.AddComponent<BoxCollider>().Enabled = false, Vector2.Zero, false },
        { "inactive object", o => { o.AddComponent<BoxCollider>(); o.SetActive(false); }, Vector2.Zero, false },
        { "destroyed object", o => { o.AddComponent<BoxCollider>(); o.DestroyImmediate(); }, Vector2.Zero, false },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void ThePointTestFollowsShapeTransformAndState(string label, Action<SceneObject> setUp, Vector2 point, bool hit)
    {
        using var host = new HeadlessHost();
        setUp(host.World.CreateObject(label));

        Assert.Equal(hit, host.World.Physics.Raycast(point) != null);
    }

    [Fact]
    public void PressAndReleaseReachTheTopmostObjectUnderThePointerAndTheReleaseFollowsThePress()
    {
        using var host = new HeadlessHost();
        var world = host.World;
        var journal = Journal.Of(world);
        Make.Camera(world);
        var low = Plate(world, "Low", 0, 0, 0).AddComponent<Recorder>();
        var high = Plate(world, "High", 0, 1, 0).AddComponent<Recorder>();
        low.RecordFrames = high.RecordFrames = false;
        host.Frame();
        journal.Clear();

        host.TapObject(high.Object);
        Assert.Equal(["High.press", "High.release"], journal.Take());

        // The drag ends at (4, 4), well off the plate, yet High gets the release because it took
        // the press.
        host.Drag(host.ScreenOf(Vector2.Zero), host.ScreenOf(new Vector2(4, 4)));
        Assert.Equal(["High.press", "High.release"], journal.Take());

        // With blocking UI reported everywhere, the press no longer reaches the world objects.
        world.IsOverBlockingUi = _ => true;
        host.TapObject(high.Object);
        Assert.Empty(journal.Take());
    }

    [Fact]
    public void APressInTheFrameASceneFinishesLoadingReachesItsObjectAfterItsStart()
    {
        using var host = new HeadlessHost();
        var world = host.World;
        Make.Camera(world);
        world.Scenes.Register("Garden", _ => Plate(world, "Fairy", 0, 0, 0).AddComponent<Recorder>().RecordFrames = false);
        host.Frame();

        world.Scenes.Load("Garden");
        // The load is still pending when the tap begins, so the press arrives in the frame that
        // builds the object, and must wait for its start.
        host.Tap(host.ScreenOf(Vector2.Zero));

        // The visibility entry is filtered out, as its place in the order is not part of this
        // test.
        Assert.Equal(["Fairy.create", "Fairy.enable", "Fairy.start", "Fairy.press", "Fairy.release"],
            Journal.Of(world).Take().Where(e => e != "Fairy.visible"));
    }

    /// <summary>
    /// The expected speed is the start speed plus one second of scaled gravity: 0.5 * -9.81 =
    /// -4.905. Without gravity the velocity stays as it was set.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 2f, 2f)]
    [InlineData(1f, 2f, 0f, -9.81f)]
    [InlineData(0.5f, 0f, 0f, -4.905f)]
    public void BodiesMoveByVelocityAndScaledGravityOnFixedSteps(float gravityScale, float vx, float vy, float expectedVy)
    {
        using var host = new HeadlessHost(framesPerSecond: 50);
        // Equal to the frame time at 50 frames per second, so 50 frames make 50 steps, one second
        // in all.
        host.World.Time.FixedDelta = 0.02f;
        var body = host.World.CreateObject("Text").AddComponent<Body2D>();
        body.GravityScale = gravityScale;
        body.Velocity = new Vector2(vx, vy);

        host.RunFrames(50);

        Assert.Equal(expectedVy, body.Velocity.Y, 3);
        // Each step adds gravity to the velocity, then moves: y = v0·t + g·dt²·n(n+1)/2 = v0 + 0.51·g over 50 steps of 0.02 s.
        var expectedY = vy + (expectedVy - vy) * 0.51f;
        Assert.Equal(vx, body.Transform.Position.X, 3);
        // Sensitive to the order within a step: moving before adding gravity would give a factor
        // of 0.49, or -4.81 instead of -5.00 at full gravity.
        Assert.Equal(expectedY, body.Transform.Position.Y, 2);
    }
}
