/*
 * Checks that the world can be changed from inside its own callbacks: a system added while systems
 * animate, and an object told to outlive its scene while that scene is still being built.
 * SpawningSystem makes the first change from its Animate, and CountingSystem shows in which frames
 * the added system ran. The second test loads and unloads a scene, with a frame after each, and
 * reads what Recorder wrote to the world's journal.
 */
using Engine.Tests.Support;

namespace Engine.Tests;

public class StructuralChangeTests
{
    private sealed class SpawningSystem(Func<IWorldSystem> spawn) : IWorldSystem
    {
        public int Animated;
        private bool spawned;
        public int DrawOrder => 0;

        public void Animate(World world)
        {
            Animated++;
            // Animate runs once a frame, so without this guard each later frame would add a system
            // again.
            if (spawned) return;
            spawned = true;
            world.AddSystem(spawn());
        }

        public void Draw(World world, DrawList list) { }
    }

    private sealed class CountingSystem : IWorldSystem
    {
        public int Animated;
        public int DrawOrder => -1;
        public void Animate(World world) => Animated++;
        public void Draw(World world, DrawList list) { }
    }

    [Fact]
    public void ASystemAddedWhileSystemsAnimateRunsFromTheNextFrame()
    {
        using var host = new HeadlessHost();
        var late = new CountingSystem();
        var first = new SpawningSystem(() => late);
        host.World.AddSystem(first);

        using (Log.Capture(out var log))
        {
            host.RunFrames(3);
            Assert.DoesNotContain(log, e => e.Level == LogLevel.Error);
        }

        Assert.Equal(3, first.Animated);
        // It was added during frame 1, so it animates in frames 2 and 3.
        Assert.Equal(2, late.Animated);
    }

    [Fact]
    public void AnObjectKeptAcrossScenesWhileItsSceneIsBuiltIsActiveOnceMoved()
    {
        using var host = new HeadlessHost();
        var world = host.World;
        var journal = Journal.Of(world);
        SceneObject? kept = null;
        world.Scenes.Register("Garden", _ =>
        {
            kept = world.CreateObject("Keeper");
            kept.AddComponent<Recorder>().RecordFrames = false;
            kept.KeepAcrossScenes();
        });

        world.Scenes.Load("Garden");
        host.Frame();
        world.Scenes.Unload("Garden");
        host.Frame();

        Assert.Same(world.Scenes.BaseScene, kept!.Scene);
        Assert.True(kept.ActiveInHierarchy);
        // There is no disable or destroy entry, so neither the move nor the unload interrupted the
        // object.
        Assert.Equal(["Keeper.create", "Keeper.enable", "Keeper.start"], journal.Take());
    }
}
