/*
 * Checks the order in which focus, quit and low-memory events reach behaviours, by comparing a
 * shared journal of "name.event" entries with exact lists. A helper builds a base scene with
 * Keeper plus two loaded scenes, Garden (G with child G1) and Shop (S), then empties the journal
 * so that the setup leaves no entries. Notifications run from the base scene upwards and parent
 * before child, while unloading on quit runs from the last loaded scene down to the base.
 */
using Engine.Tests.Support;

namespace Engine.Tests;

public class ApplicationEventTests
{
    /// <summary>
    /// The caller owns the returned host and must dispose it.
    /// </summary>
    private static (HeadlessHost Host, Journal Journal) BaseAndGarden()
    {
        var host = new HeadlessHost();
        var world = host.World;
        world.Scenes.Register("Garden", _ =>
        {
            var g = Make.Recorded(world, "G");
            g.RecordFrames = false;
            Make.Recorded(world, "G1", g.Object).RecordFrames = false;
        });
        world.Scenes.Register("Shop", _ => Make.Recorded(world, "S").RecordFrames = false);
        Make.Recorded(world, "Keeper").RecordFrames = false;
        world.Scenes.Load("Garden");
        world.Scenes.Load("Shop");
        // Loads complete during a frame, so without this one the journal would be cleared before
        // G, G1 and S exist.
        host.Frame();
        var journal = Journal.Of(world);
        journal.Clear();
        return (host, journal);
    }

    [Fact]
    public void FocusLossAndRegainReachEveryRunningBehaviourOncePerChange()
    {
        var (host, journal) = BaseAndGarden();
        using var _ = host;

        host.LoseFocus();
        // The second call must change nothing: a repeated notification would double the list
        // below.
        host.LoseFocus();
        Assert.Equal(["Keeper.blur", "G.blur", "G1.blur", "S.blur"], journal.Take());
        Assert.False(host.World.HasFocus);

        host.RegainFocus();
        Assert.Equal(["Keeper.focus", "G.focus", "G1.focus", "S.focus"], journal.Take());
    }

    [Theory]
    [InlineData(false, new[] { "Keeper.blur", "G.blur", "G1.blur", "S.blur", "Keeper.quit", "G.quit", "G1.quit", "S.quit",
        "S.disable", "S.destroy", "G.disable", "G1.disable", "G.destroy", "G1.destroy", "Keeper.disable", "Keeper.destroy" })]
    [InlineData(true, new[] { "Keeper.quit", "G.quit", "G1.quit", "S.quit",
        "S.disable", "S.destroy", "G.disable", "G1.disable", "G.destroy", "G1.destroy", "Keeper.disable", "Keeper.destroy" })]
    public void QuitLosesFocusRunsQuitCallbacksThenUnloadsTheScenesFromTheTopDownToTheBase(bool focusLostBefore, string[] expected)
    {
        var (host, journal) = BaseAndGarden();
        using var _ = host;
        // The blur entries from this call are cleared below, so the true case shows that quitting
        // does not send them again.
        if (focusLostBefore) host.LoseFocus();
        journal.Clear();

        host.Quit();

        Assert.Equal(expected, journal.Take());
        Assert.True(host.World.HasQuit);
        Assert.Empty(host.World.Scenes.BaseScene.RootObjects);
    }

    /// <summary>Calls back into the world from its quit and disable callbacks.</summary>
    private sealed class Meddler : Recorder
    {
        public Action? Meddle;
        protected internal override void OnQuit() { base.OnQuit(); Meddle?.Invoke(); }
        protected internal override void OnDisable() { base.OnDisable(); Meddle?.Invoke(); }
    }

    [Fact]
    public void OnceQuittingFocusChangesAndSceneLoadsAreIgnoredAndASecondQuitDoesNothing()
    {
        var (host, journal) = BaseAndGarden();
        using var _ = host;
        var world = host.World;
        var meddler = Make.Recorded<Meddler>(world, "M");
        meddler.RecordFrames = false;
        // Runs from inside OnQuit and again from OnDisable during unloading, so these calls
        // re-enter the world while it is shutting down.
        meddler.Meddle = () => { host.RegainFocus(); host.LoseFocus(); host.Quit(); world.Scenes.Load("Shop"); };
        // Still queued when the host quits; the frames run afterwards must not complete it.
        var pending = world.Scenes.Load("Garden");
        journal.Clear();

        using (Log.Capture(out var log))
        {
            host.Quit();
            Assert.Contains(log, e => e.Level == LogLevel.Warning && e.Message.Contains("'Shop'"));
        }
        host.Quit();

        Assert.DoesNotContain(journal.Entries, e => e.EndsWith(".focus"));
        // One entry, despite the nested Quit calls and the second one after them.
        Assert.Single(journal.Entries, "M.quit");
        Assert.False(world.HasFocus);
        host.RunFrames(2);
        Assert.False(pending.IsDone);
        Assert.Equal(["Base"], world.Scenes.Loaded.Select(s => s.Name));
        Assert.Empty(world.Objects);
    }

    [Fact]
    public void LowMemoryRaisesThePlatformEventAndTheBehaviourCallbacks()
    {
        var (host, journal) = BaseAndGarden();
        using var _ = host;
        var raised = 0;
        host.World.LowMemory += () => raised++;

        host.World.RaiseLowMemory();

        Assert.Equal(1, raised);
        Assert.Equal(["Keeper.lowmemory", "G.lowmemory", "G1.lowmemory", "S.lowmemory"], journal.Take());
    }
}
