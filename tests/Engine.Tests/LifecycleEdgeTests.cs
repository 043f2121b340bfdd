/*
 * Checks that the engine keeps its callback order when objects are destroyed, switched off or
 * unloaded at awkward moments. A Trap records each callback like its base Recorder and then runs
 * one action from inside the chosen callback. The tests build a small tree, arm a trap, trigger it
 * and compare the world's journal with the full expected sequence. Taking the journal also empties
 * it, so each later comparison covers only what happened since.
 */
using Engine.Tests.Support;

namespace Engine.Tests;

/// <summary>Structural changes made from inside lifecycle callbacks.</summary>
public class LifecycleEdgeTests
{
    /// <summary>Runs a test's action when one of its callbacks is reached, once.</summary>
    private sealed class Trap : Recorder
    {
        public string? At;
        public Action<Trap>? Then;

        /// <summary>
        /// Clears the action before running it, because the action may reach the same callback
        /// again: switching an object off and on during its disable leads to a second disable,
        /// which must not spring the trap anew.
        /// </summary>
        private void Spring(string what)
        {
            if (what != At || Then is not { } then) return;
            Then = null;
            then(this);
        }

        /// <summary>
        /// In each override the base call comes first, so the journal shows the callback before
        /// anything its action causes.
        /// </summary>
        protected internal override void OnCreate() { base.OnCreate(); Spring("create"); }
        protected internal override void OnEnable() { base.OnEnable(); Spring("enable"); }
        protected internal override void OnStart() { base.OnStart(); Spring("start"); }
        protected internal override void OnDisable() { base.OnDisable(); Spring("disable"); }
    }

    /// <summary>
    /// What was never reached gets no counterpart: destroyed in create, A has no enable and so no
    /// disable, and its child A1 leaves no entry at all. Destroyed at once in start, A1 is disabled
    /// without having started, while the deferred destroy lets every start run first.
    /// </summary>
    [Theory]
    [InlineData("create", true, new[] { "A.create", "A.destroy", "B.create", "B.enable", "B.start" })]
    [InlineData("enable", true, new[] { "A.create", "A.enable", "A.disable", "A.destroy", "B.create", "B.enable", "B.start" })]
    [InlineData("start", true, new[] { "A.create", "A.enable", "A1.create", "A1.enable", "B.create", "B.enable",
        "A.start", "A.disable", "A1.disable", "A.destroy", "A1.destroy", "B.start" })]
    [InlineData("create", false, new[] { "A.create", "A.enable", "A1.create", "A1.enable", "B.create", "B.enable",
        "A.start", "A1.start", "B.start", "A.disable", "A1.disable", "A.destroy", "A1.destroy" })]
    public void AnObjectOfALoadingSceneThatDestroysItselfLeavesTheRestOfTheSceneToLoad(string at, bool immediate, string[] expected)
    {
        using var host = new HeadlessHost();
        var world = host.World;
        world.Scenes.Register("Garden", _ =>
        {
            var a = Make.Recorded<Trap>(world, "A");
            // Arming the trap after the component was added works because callbacks of a loading
            // scene wait until its builder has returned.
            a.At = at;
            a.Then = self => { if (immediate) self.Object.DestroyImmediate(); else self.Object.Destroy(); };
            Make.Recorded(world, "A1", a.Object);
            Make.Recorded(world, "B");
            // Frame entries are turned off for the whole tree, since the expected lists cover two
            // frames and hold only lifecycle entries.
            foreach (var r in world.Scenes.ActiveScene.RootObjects.SelectMany(o => o.GetComponentsInChildren<Recorder>(includeInactive: true))) r.RecordFrames = false;
        });

        world.Scenes.Load("Garden");
        host.RunFrames(2);

        Assert.Equal(expected, Journal.Of(world).Take());
        Assert.Null(world.FindIncludingInactive("A"));
        Assert.NotNull(world.Find("B"));
    }

    [Fact]
    public void AChildThatSwitchesItsParentOffFromItsEnableStopsTheTreeComingOn()
    {
        using var host = new HeadlessHost();
        var world = host.World;
        var journal = Journal.Of(world);
        var p = world.CreateObject("P");
        // While the parent is off, adding components below it runs no callbacks, so the whole tree
        // comes on in the single SetActive call further down.
        p.SetActive(false);
        Make.Recorded(world, "P", p);
        var c = Make.Recorded<Trap>(world, "C", p);
        c.At = "enable";
        c.Then = self => self.Object.Parent!.SetActive(false);
        var g = Make.Recorded(world, "G", c.Object);

        p.SetActive(true);
        host.Frame();

        // C switches P off during its own enable, so P and C are disabled in turn and the walk
        // never reaches G, which is not even created.
        Assert.Equal(["P.create", "P.enable", "C.create", "C.enable", "P.disable", "C.disable"], journal.Take());
        Assert.False(g.Object.ActiveInHierarchy);
        Assert.False(c.IsActiveAndEnabled);
    }

    [Fact]
    public void DestroyAlwaysFollowsDisableAndLeavesNothingRunning()
    {
        using var host = new HeadlessHost();
        var world = host.World;
        var journal = Journal.Of(world);
        var p = Make.Recorded(world, "P");
        var c = Make.Recorded<Trap>(world, "C", p.Object);
        var g = Make.Recorded(world, "G", c.Object);
        var r = Make.Recorded<Trap>(world, "R");
        foreach (var x in new Recorder[] { p, c, g, r }) x.RecordFrames = false;
        // Lets the starts run before the journal is cleared, so they don't show up in the lists
        // below.
        host.Frame();
        journal.Clear();

        // The parent is destroyed from a child's disable, before the grandchild was switched off.
        c.At = "disable";
        c.Then = _ => p.Object.DestroyImmediate();
        p.Object.SetActive(false);
        // The nested destroy first disables G, the one still on, and only then destroys from the
        // top down; P and C are not disabled twice.
        Assert.Equal(["P.disable", "C.disable", "G.disable", "P.destroy", "C.destroy", "G.destroy"], journal.Take());
        Assert.False(g.IsActiveAndEnabled);

        // A disable callback that switches its object back on cannot undo the destroy.
        r.At = "disable";
        r.Then = self => { self.Object.SetActive(false); self.Object.SetActive(true); };
        r.Object.DestroyImmediate();
        // Switching back on does enable R for a moment, so the destroy disables it a second time
        // to keep every enable paired.
        Assert.Equal(["R.disable", "R.enable", "R.disable", "R.destroy"], journal.Take());
        Assert.False(r.IsActiveAndEnabled);
        // Recording is turned back on so that an update still reaching R would appear in the
        // journal.
        r.RecordFrames = true;
        host.Frame();
        Assert.Empty(journal.Take());

        // The same for a component destroyed alone: re-enabling it from its disable is refused.
        var lone = Make.Recorded<Trap>(world, "L");
        lone.RecordFrames = false;
        lone.At = "disable";
        lone.Then = self => self.Enabled = true;
        journal.Clear();
        lone.DestroyImmediate();
        Assert.Equal(["L.disable", "L.destroy"], journal.Take());
    }

    /// <summary>
    /// Both ways of naming the pending scene: it already counts as position 1, behind the base
    /// scene at 0, before its load has finished.
    /// </summary>
    public static TheoryData<string, Func<SceneManager, bool>> Unloads => new()
    {
        { "by name", s => s.Unload("Shop") },
        { "by position", s => s.UnloadAt(1) },
    };

    [Theory]
    [MemberData(nameof(Unloads))]
    public void UnloadingASceneWhoseLoadIsPendingCancelsTheLoad(string label, Func<SceneManager, bool> unload)
    {
        using var host = new HeadlessHost();
        var world = host.World;
        world.Scenes.Register("Shop", _ => Make.Recorded(world, label));
        var load = world.Scenes.Load("Shop");
        var completed = 0;
        load.Completed += _ => completed++;

        Assert.True(unload(world.Scenes));
        // The first call removed the pending scene, so a second unload finds nothing by either
        // route.
        Assert.False(world.Scenes.Unload("Shop"));
        Assert.False(world.Scenes.UnloadAt(1));
        host.RunFrames(2);

        // A cancelled load still ends: it is done and reports completion once, but has no scene,
        // and the builder never ran.
        Assert.True(load.IsDone);
        Assert.Null(load.Scene);
        Assert.Equal(1, completed);
        Assert.Equal(["Base"], world.Scenes.Loaded.Select(s => s.Name));
        Assert.Empty(Journal.Of(world).Entries);
    }
}
