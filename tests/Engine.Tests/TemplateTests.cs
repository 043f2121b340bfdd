/*
 * Checks how a registered template builder becomes a live object tree in a world. RegisterPlot
 * supplies a two-level tree whose root is a Counter, and the tests instantiate it under an active
 * parent, under an inactive one and from inside another builder that then throws. The order of
 * callbacks is read from the world's journal, which Counter and Recorder fill. Failures are read
 * from a captured log, since Instantiate reports them there and returns null.
 */
using System.Numerics;
using Engine.Tests.Support;

namespace Engine.Tests;

public class TemplateTests
{
    private sealed class Counter : Recorder
    {
        protected internal override void OnCreate()
        {
            base.OnCreate();
            // Noted right after "create", this records how much of the tree exists when the first
            // callback runs: "children 1" means Soil was already attached.
            Note($"children {Transform.ChildCount}");
        }
    }

    private static void RegisterPlot(World world) => world.Templates.Register("Prefab/Plot", () =>
    {
        var root = new SceneObject("Plot");
        // Per-frame entries are turned off so that the journal can be compared as an exact list.
        root.AddComponent<Counter>().RecordFrames = false;
        new SceneObject("Soil", root).AddComponent<Recorder>().RecordFrames = false;
        return root;
    });

    [Fact]
    public void InstantiateBuildsTheWholeTreeUnderItsParentAtTheGivenPlaceBeforeAnyCallback()
    {
        using var host = new HeadlessHost();
        var world = host.World;
        var journal = Journal.Of(world);
        RegisterPlot(world);
        var garden = world.CreateObject("Garden");
        garden.Transform.LocalPosition = new Vector3(10, 0, 0);
        garden.Transform.LocalRotation = 10;

        var plot = world.Templates.Instantiate("Prefab/Plot", garden, new Vector3(12, 1, 0), 30, "Plot 3")!;

        // The root's callbacks come before its child's, and under the new name "Plot 3". No
        // "start" appears because no frame has run yet.
        Assert.Equal(["Plot 3.create", "Plot 3.children 1", "Plot 3.enable", "Soil.create", "Soil.enable"], journal.Take());
        Assert.Same(garden, plot.Parent);
        Assert.Same(garden.Scene, plot.Scene);
        Assert.Equal(12, plot.Transform.Position.X, 4);
        Assert.Equal(1, plot.Transform.Position.Y, 4);
        Assert.Equal(30, plot.Transform.Rotation, 4);
        // The rotation passed in is a world one: 30 in the world less the garden's 10 leaves 20
        // locally.
        Assert.Equal(20, plot.Transform.LocalRotation, 4);
    }

    [Fact]
    public void ATemplateUnderAnInactiveParentWaitsForItAndAMissingPathIsAnError()
    {
        using var host = new HeadlessHost();
        var world = host.World;
        var journal = Journal.Of(world);
        RegisterPlot(world);
        var hidden = world.CreateObject("Hidden");
        hidden.SetActive(false);

        var counter = world.Templates.Instantiate<Counter>("Prefab/Plot", hidden);
        Assert.NotNull(counter);
        // The tree exists and can be searched for its Counter, but even OnCreate is held back
        // until the parent becomes active.
        Assert.Empty(journal.Take());
        hidden.SetActive(true);
        Assert.Equal(["Plot.create", "Plot.children 1", "Plot.enable", "Soil.create", "Soil.enable"], journal.Take());

        using var _ = Log.Capture(out var log);
        Assert.Null(world.Templates.Instantiate("Prefab/Nothing"));
        Assert.Contains(log, e => e.Level == LogLevel.Error && e.Message.Contains("Prefab/Nothing"));
    }

    [Fact]
    public void ATemplateWhoseBuilderFailsIsLoggedAndLeavesNothingBehind()
    {
        using var host = new HeadlessHost();
        var world = host.World;
        var journal = Journal.Of(world);
        RegisterPlot(world);
        world.Templates.Register("Prefab/Broken", () =>
        {
            var root = new SceneObject("Broken");
            root.AddComponent<Recorder>();
            // The inner template is built complete under a root that is itself unfinished, so its
            // callbacks must be held back too and dropped when the outer builder throws.
            world.Templates.Instantiate("Prefab/Plot", root);
            throw new InvalidOperationException("template broke");
        });
        var garden = world.CreateObject("Garden");
        using var _ = Log.Capture(out var log);

        var made = world.Templates.Instantiate("Prefab/Broken", garden);
        // A frame is run so that a callback or object merely postponed by the failure would show
        // in the checks below.
        host.Frame();

        Assert.Null(made);
        Assert.Contains(log, e => e.Level == LogLevel.Error && e.Message.Contains("Prefab/Broken") && e.Message.Contains("template broke"));
        Assert.Empty(journal.Entries);
        Assert.Equal(0, garden.Transform.ChildCount);
        Assert.Equal([garden], world.Objects);
    }
}
