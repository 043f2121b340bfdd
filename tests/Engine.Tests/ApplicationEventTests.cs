using Engine.Tests.Support;

namespace Engine.Tests;

public class ApplicationEventTests
{
    private static (HeadlessHost Host, Journal Journal) BaseAndGarden()
    {
        var host = new HeadlessHost();
        var world = host.World;
        world.Scenes.Register("Garden", _ => Make.Recorded(world, "G").RecordFrames = false);
        Make.Recorded(world, "Keeper").RecordFrames = false;
        world.Scenes.Load("Garden");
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
        host.LoseFocus();
        Assert.Equal(["Keeper.blur", "G.blur"], journal.Take());
        Assert.False(host.World.HasFocus);

        host.RegainFocus();
        Assert.Equal(["Keeper.focus", "G.focus"], journal.Take());
    }

    [Theory]
    [InlineData(false, new[] { "Keeper.blur", "G.blur", "Keeper.quit", "G.quit", "G.disable", "G.destroy", "Keeper.disable", "Keeper.destroy" })]
    [InlineData(true, new[] { "Keeper.quit", "G.quit", "G.disable", "G.destroy", "Keeper.disable", "Keeper.destroy" })]
    public void QuitLosesFocusRunsQuitCallbacksThenUnloadsTheTopSceneBeforeTheBase(bool focusLostBefore, string[] expected)
    {
        var (host, journal) = BaseAndGarden();
        using var _ = host;
        if (focusLostBefore) host.LoseFocus();
        journal.Clear();

        host.Quit();

        Assert.Equal(expected, journal.Take());
        Assert.True(host.World.HasQuit);
        Assert.Empty(host.World.Scenes.BaseScene.RootObjects);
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
        Assert.Equal(["Keeper.lowmemory", "G.lowmemory"], journal.Take());
    }
}
