/*
 * Checks how templates become live objects, using a headless world in which one template, a root
 * object with a Line component, is registered before each test. The host is disposed after each
 * test.
 */
using System.Numerics;
using Engine;

namespace Game.Tests.Common.Shapes;

public sealed class InstanceUtilityTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public InstanceUtilityTests() =>
        host.World.Templates.Register("Prefab/Marker", () =>
        {
            var root = new SceneObject("Marker");
            root.AddComponent<Line>();
            return root;
        });

    public void Dispose() => host.Dispose();

    [Fact]
    public void CopiesAreNamedPlacedAndTyped()
    {
        var template = new ObjectTemplate("Prefab/Marker");
        var line = InstanceUtility.Instantiate<Line>(template, "Copy", new Vector3(1, 2, 0), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2));
        Assert.NotNull(line);
        Assert.Equal("Copy", line.Object.Name);
        Assert.Equal(new Vector3(1, 2, 0), line.Transform.Position);
        // The quarter turn goes in as a quaternion in radians and is read back in degrees,
        // compared to three decimals.
        Assert.Equal(90f, line.Transform.Rotation, 3);
        Assert.NotNull(InstanceUtility.Instantiate<SceneObject>(template));
    }

    [Fact]
    public void AMissingTemplateGivesNull()
    {
        using var capture = Log.Capture(out _);
        Assert.Null(InstanceUtility.Instantiate<Line>(new ObjectTemplate("Prefab/None")));
    }

    [Fact]
    public void ACopyOfTheWrongTypeFailsAndLeavesNothingBehind()
    {
        // The template has no AudioSource, so the cast fails after a copy may already exist. Equal
        // counts of living objects show that no such copy is left.
        var before = host.World.Objects.Count(o => o.IsAlive);
        Assert.Throws<InvalidCastException>(() => InstanceUtility.Instantiate<AudioSource>(new ObjectTemplate("Prefab/Marker"), "Stray"));
        Assert.Equal(before, host.World.Objects.Count(o => o.IsAlive));
    }
}
