/*
 * Pins the normal life of objects and scenes: when create, enable, start, the frame callbacks,
 * disable and destroy run, and in what order. Each test builds a world in a headless host, lets
 * recorders write to the world's journal, steps frames by hand and compares the entries taken
 * since the last look. Clearing the journal after a first frame keeps the starts of the set-up out
 * of later lists. Tests that turn RecordFrames off look only at lifecycle entries, and a
 * FixedDelta of 0 keeps fixed steps out of the frame.
 */
using Engine.Tests.Support;

namespace Engine.Tests;

public class LifecycleTests
{
    /// <summary>
    /// Notes during its own create whether B can be found, which tells whether a scene's objects
    /// all exist before the first callback runs.
    /// </summary>
    private sealed class Finder : Recorder
    {
        protected internal override void OnCreate()
        {
            base.OnCreate();
            Note(World.Find("B") != null ? "sees B" : "misses B");
        }
    }

    /// <summary>
    /// Fails in create and again in each update, so a test can see that a failed create does not
    /// stop later updates.
    /// </summary>
    private sealed class Thrower : Behaviour
    {
        protected internal override void OnCreate() => throw new InvalidOperationException("create broke");
        protected internal override void OnUpdate() => throw new InvalidOperationException("update broke");
    }

    /// <summary>
    /// Fails while being drawn; its bounds surround the origin.
    /// </summary>
    private sealed class BrokenRenderer : Renderer
    {
        public override Rect Bounds => new(-1, -1, 2, 2);
        protected internal override void Draw(Camera camera, DrawList list) => throw new InvalidOperationException("draw broke");
    }

    [Fact]
    public void CreateAndEnableRunInsideAddComponentStartBeforeTheFirstFrameAndDestroyAtTheEndOfTheFrame()
    {
        using var host = new HeadlessHost();
        host.World.Time.FixedDelta = host.FrameSeconds; // one fixed step per frame
        var journal = Journal.Of(host.World);
        var o = host.World.CreateObject("A");

        o.AddComponent<Recorder>();
        // Both entries are there without a frame having run, so AddComponent makes these calls
        // itself.
        Assert.Equal(["A.create", "A.enable"], journal.Take());

        host.RunFrames(2);
        // Start runs once, ahead of the first fixed step; the second frame repeats only the frame
        // callbacks.
        Assert.Equal(["A.start", "A.fixed", "A.update", "A.late", "A.fixed", "A.update", "A.late"], journal.Take());

        o.Destroy();
        // Destroy only marks the object: it stays alive, gets one more full frame of callbacks and
        // is disabled and destroyed after the late update.
        Assert.True(o.IsAlive);
        Assert.Empty(journal.Entries);
        host.Frame();
        Assert.Equal(["A.fixed", "A.update", "A.late", "A.disable", "A.destroy"], journal.Take());
        Assert.False(SceneObject.Alive(o));

        host.Frame();
        Assert.Empty(journal.Entries);
    }

    [Fact]
    public void ASceneLoadedOnTheBaseSceneFinishesNextFrameAndCreatesAllItsObjectsBeforeAnyStart()
    {
        using var host = new HeadlessHost();
        var world = host.World;
        var journal = Journal.Of(world);
        world.Time.FixedDelta = 0;
        world.Scenes.Register("Garden", _ =>
        {
            // Objects made without naming a world or scene land in the scene being built, which
            // the check on A1's scene confirms.
            var a = new SceneObject("A");
            a.AddComponent<Finder>().RecordFrames = false;
            new SceneObject("A1", a).AddComponent<Recorder>().RecordFrames = false;
            new SceneObject("B").AddComponent<Recorder>().RecordFrames = false;
        });
        Make.Recorded(world, "Keeper").RecordFrames = false;
        host.Frame();
        journal.Clear();

        var load = world.Scenes.Load("Garden");
        // Load only queues the work: nothing is built, listed or recorded until the next frame.
        Assert.False(load.IsDone);
        Assert.False(world.Scenes.IsLoaded("Garden"));
        Assert.Empty(journal.Entries);

        host.Frame();
        Assert.True(load.IsDone);
        Assert.Equal(["Base", "Garden"], world.Scenes.Loaded.Select(s => s.Name));
        Assert.Same(load.Scene, world.Find("A1")!.Scene);
        // A sees B before B's create has run. Create and enable go in pairs, parent before child
        // and then the next root, and all starts follow once the last object is enabled.
        Assert.Equal(["A.create", "A.sees B", "A.enable", "A1.create", "A1.enable", "B.create", "B.enable",
            "A.start", "A1.start", "B.start"], journal.Take());
    }

    [Fact]
    public void ScenesUnloadByNameOrPositionAtTheEndOfTheFrameWhileTheBaseSceneStays()
    {
        using var host = new HeadlessHost();
        var world = host.World;
        var journal = Journal.Of(world);
        world.Scenes.Register("Garden", _ =>
        {
            var plots = Make.Recorded(world, "Plots");
            plots.RecordFrames = false;
            Make.Recorded(world, "G", plots.Object).RecordFrames = false;
        });
        world.Scenes.Register("Shop", _ => Make.Recorded(world, "S").RecordFrames = false);
        var keeper = Make.Recorded(world, "Keeper");
        keeper.RecordFrames = false;
        // Both loads finish in the one frame below, giving the positions Base 0, Garden 1 and Shop
        // 2.
        world.Scenes.Load("Garden");
        world.Scenes.Load("Shop");
        host.Frame();
        journal.Clear();

        var music = world.Find("G")!;
        // G moves to the base scene, and as it stays alive and active when Plots is destroyed, it
        // no longer hangs below it.
        music.KeepAcrossScenes();
        Assert.Same(world.Scenes.BaseScene, music.Scene);

        // The base scene is refused by position and by name.
        Assert.False(world.Scenes.UnloadAt(0));
        Assert.False(world.Scenes.Unload("Base"));
        Assert.True(world.Scenes.UnloadAt(1));
        // A successful unload takes effect at the end of the frame, so the scene still counts as
        // loaded here.
        Assert.True(world.Scenes.IsLoaded("Garden"));
        host.Frame();
        // No entry for G: it was neither disabled nor destroyed with its old scene.
        Assert.Equal(["Plots.disable", "Plots.destroy"], journal.Take());
        Assert.Equal(["Base", "Shop"], world.Scenes.Loaded.Select(s => s.Name));
        Assert.True(music.IsAlive);
        Assert.True(music.ActiveInHierarchy);

        Assert.True(world.Scenes.Unload("Shop"));
        host.Frame();
        Assert.Equal(["S.disable", "S.destroy"], journal.Take());
        Assert.Equal(["Base"], world.Scenes.Loaded.Select(s => s.Name));
        Assert.True(keeper.IsActiveAndEnabled);
    }

    [Fact]
    public void TheBaseSceneIsBuiltByItsOwnBuilderOnceAndNeverReloaded()
    {
        using var host = new HeadlessHost();
        var world = host.World;
        var journal = Journal.Of(world);
        var builds = 0;
        world.Scenes.Register("Base", _ =>
        {
            builds++;
            Make.Recorded<Finder>(world, "Title").RecordFrames = false;
            Make.Recorded(world, "B").RecordFrames = false;
        });

        // The base scene already exists, so its first load runs the registered builder into it
        // instead of adding a second scene.
        world.Scenes.Load("Base");
        host.Frame();
        using (Log.Capture(out var log))
        {
            var again = world.Scenes.Load("Base");
            // A repeated load is done at once and only warns; the frame after it shows that no
            // build was queued either.
            Assert.True(again.IsDone);
            Assert.Contains(log, e => e.Level == LogLevel.Warning);
        }
        host.Frame();

        Assert.Equal(1, builds);
        Assert.Single(world.Scenes.Loaded);
        Assert.Same(world.Scenes.BaseScene, world.Find("Title")!.Scene);
        Assert.Equal(["Title.create", "Title.sees B", "Title.enable", "B.create", "B.enable", "Title.start", "B.start"], journal.Take());
    }

    [Fact]
    public void SetActiveRunsDisableAndEnableDownTheTreeAndLeavesSwitchedOffChildrenAlone()
    {
        using var host = new HeadlessHost();
        var world = host.World;
        world.Time.FixedDelta = 0;
        var journal = Journal.Of(world);
        var p = Make.Recorded(world, "P");
        var c = Make.Recorded(world, "C", p.Object);
        var g = world.CreateObject("G", c.Object);
        // Switched off before the component is added, so the recorder's create waits until G is
        // first switched on.
        g.SetActive(false);
        g.AddComponent<Recorder>();
        var routine = c.StartRoutine(Forever());
        Assert.Equal(["P.create", "P.enable", "C.create", "C.enable"], journal.Take());
        host.Frame();
        journal.Clear();

        p.Object.SetActive(false);
        Assert.Equal(["P.disable", "C.disable"], journal.Take());
        // Disabling stops the routine; it never ends by itself, so nothing else could have stopped
        // it.
        Assert.False(routine.IsRunning);
        // Switching off the parent leaves the child's own flag alone, which is how the child comes
        // back on with the parent.
        Assert.True(c.Object.ActiveSelf);
        Assert.False(c.Object.ActiveInHierarchy);
        host.Frame();
        Assert.Empty(journal.Take());

        p.Object.SetActive(true);
        Assert.Equal(["P.enable", "C.enable"], journal.Take());
        host.Frame();
        // Coming back on runs enable again but not start, which each component gets once.
        Assert.Equal(["P.update", "C.update", "P.late", "C.late"], journal.Take());

        g.SetActive(true);
        Assert.Equal(["G.create", "G.enable"], journal.Take());
        host.Frame();
        // Starts run before any update of the frame, so G's start heads the list even though P and
        // C are older.
        Assert.Equal("G.start", journal.Take()[0]);
    }

    [Fact]
    public void DestroyDuringUpdateIsDeferredToTheEndOfTheFrameAndImmediateDestroyStopsAtOnce()
    {
        using var host = new HeadlessHost();
        var world = host.World;
        world.Time.FixedDelta = 0;
        var journal = Journal.Of(world);
        var a = Make.Recorded(world, "A");
        var b = Make.Recorded(world, "B");
        var c = Make.Recorded(world, "C");
        var d = Make.Recorded(world, "D");
        host.Frame();
        journal.Clear();

        // Clears itself so that the second frame does not destroy again.
        a.OnUpdateDo = _ => { b.Object.Destroy(); c.Object.DestroyImmediate(); a.OnUpdateDo = null; };
        d.OnUpdateDo = self => self.Object.DestroyImmediate();
        host.Frame();
        // C goes during A's update and so never updates. B, destroyed with deferral, still gets
        // its update and late update. D has already noted its update when it removes itself, and
        // then misses the late one.
        Assert.Equal(["A.update", "C.disable", "C.destroy", "B.update", "D.update", "D.disable", "D.destroy",
            "A.late", "B.late", "B.disable", "B.destroy"], journal.Take());

        Assert.False(b.Object.IsAlive);
        Assert.False(Component.Alive(c));
        Assert.Null(world.Find("B"));
        Assert.Same(a, world.FindObjectOfType<Recorder>());
        Assert.Single(world.FindObjectsOfType<Recorder>());
        host.Frame();
        Assert.Equal(["A.update", "A.late"], journal.Take());
    }

    [Fact]
    public void AnExceptionInACallbackIsLoggedWithTheObjectsNameAndTheFrameGoesOn()
    {
        using var host = new HeadlessHost();
        var world = host.World;
        world.Time.FixedDelta = 0;
        var journal = Journal.Of(world);
        // Captures the log until the method ends, covering the set-up, where create already
        // throws, as well as the frame.
        using var _ = Log.Capture(out var log);

        Make.Camera(world);
        var broken = world.CreateObject("Broken");
        broken.AddComponent<Thrower>();
        broken.AddComponent<BrokenRenderer>();
        // Fine is made after Broken, so its update and drawing come through only if the earlier
        // failures are contained.
        Make.Square(Make.Recorded(world, "Fine").Object);
        host.Frame();

        Assert.Single(host.Draw.BySource("Fine"));
        Assert.Contains("Fine.update", journal.Entries);
        Assert.Contains("Fine.late", journal.Entries);
        Assert.Contains(log, e => e.Level == LogLevel.Error && e.Message.Contains("'Broken'") && e.Message.Contains("create broke"));
        Assert.Contains(log, e => e.Level == LogLevel.Error && e.Message.Contains("'Broken'") && e.Message.Contains("update broke"));
        Assert.Contains(log, e => e.Level == LogLevel.Error && e.Message.Contains("'Broken'") && e.Message.Contains("draw broke"));
    }

    [Fact]
    public void FindsGoByNamePathTagAndTypeAndSkipInactiveObjectsUnlessAsked()
    {
        using var host = new HeadlessHost();
        var world = host.World;
        var canvas = world.CreateObject("Canvas");
        var panel = world.CreateObject("Panel", canvas);
        panel.Tag = "Menu";
        var hidden = world.CreateObject("Hidden");
        hidden.Tag = "Menu";
        hidden.AddComponent<Recorder>();
        hidden.SetActive(false);

        Assert.Same(panel, world.Find("Panel"));
        Assert.Same(panel, world.Find("Canvas/Panel"));
        Assert.Same(panel, world.Find("/Canvas/Panel"));
        Assert.Same(canvas, world.Find("/Canvas"));
        // A leading slash anchors the path at a root object; Panel has a parent, so it is found by
        // bare name but not by this path.
        Assert.Null(world.Find("/Panel"));
        Assert.Null(world.Find("Hidden"));
        Assert.Same(hidden, world.FindIncludingInactive("Hidden"));
        // Hidden carries the same tag but is inactive, so only Panel is returned.
        Assert.Equal([panel], world.FindAllWithTag("Menu"));
        Assert.Null(world.FindObjectOfType<Recorder>());
        Assert.NotNull(world.FindObjectOfType<Recorder>(includeInactive: true));
    }

    /// <summary>
    /// Waits one frame at a time without end.
    /// </summary>
    private static System.Collections.IEnumerator Forever()
    {
        while (true) yield return null;
    }
}
