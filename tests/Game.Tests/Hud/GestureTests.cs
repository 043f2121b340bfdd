/*
 * Feeds pointer moves, presses and drags to the host and checks both the tap event of the gesture
 * hub and the notifications the garden posts in answer. The constructor subscribes a recorder to
 * the static InputController.Tap event, and Dispose must remove it again. The tests then compare
 * the recorded taps with Names, the filtered notifications since the last Clear.
 */
using System.Numerics;
using Game.Tests.Garden;
using Garden.Scenes;

namespace Game.Tests.Hud;

/// <summary>The gesture hub and the garden's routing of what it raises.</summary>
public class GestureTests : IDisposable
{
    private readonly GardenFixture f = new();
    private readonly List<Vector3> taps = new();
    /// <summary>
    /// Held in a field because unsubscribing needs the same delegate that was added; a second,
    /// equal-looking lambda would remove nothing.
    /// </summary>
    private readonly Action<object, InfoEventArgs<Vector3>> onTap;

    public GestureTests()
    {
        onTap = (_, e) => taps.Add(e.Info);
        InputController.Tap += onTap;
    }

    public void Dispose()
    {
        // The event is static and outlives this test's world, so a recorder left on it would stay
        // referenced and be called for taps in later tests.
        InputController.Tap -= onTap;
        f.Dispose();
    }

    private InputController Hub => f.World.FindObjectOfType<InputController>()!;

    private string[] Names() => f.Posted.Select(p => p.Name).Where(n => n.StartsWith("UIController.") || n == "Flower.CloseUI").ToArray();

    private void Hold(Vector2 at)
    {
        f.Host.PointerMove(at);
        f.Host.PointerDown(at);
        // Held for 0.6 seconds, which must count as a long press; the frame after the release lets
        // the host process it.
        f.Host.RunSeconds(0.6);
        f.Host.PointerUp(at);
        f.Host.Frame();
    }

    [Fact]
    public void ATapIsRaisedOnceWithTheZeroVectorAndSelectsThePlotUnderTheFinger()
    {
        var plot = f.Plant(2);
        f.Clear();

        f.Host.Tap(GardenFixture.ScreenOfPlot(2));

        // The event carries no position, so a listener cannot learn from it where the finger was.
        Assert.Equal([Vector3.Zero], taps);
        Assert.True(plot.TimerUI!.ActiveSelf, "the growing flower shows its timer");
        Assert.False(Hub.dragging);
    }

    [Fact]
    public void AfterTheGardenIsLoadedAgainATapIsStillRaisedOnce()
    {
        f.World.Scenes.Unload(GardenScene.Name);
        f.Host.RunFrames(2);
        f.World.Scenes.Load(GardenScene.Name);
        f.Host.RunFrames(2);
        f.Clear();

        f.Host.Tap(GardenFixture.ScreenOfPlot(6));

        // A subscription or hub left over from the first load would show up here as a second tap.
        Assert.Single(taps);
        Assert.Equal(["Flower.CloseUI", "UIController.OpenInventory"], Names());
    }

    [Fact]
    public void ALongPressOnAFlowerOnlyClosesThePanels_OverTheHudNothingAtAll()
    {
        var plot = f.Plant(1);
        f.Clear();
        Hold(GardenFixture.ScreenOfPlot(1));
        Assert.Equal(["Flower.CloseUI"], Names());
        Assert.False(plot.TimerUI!.ActiveSelf, "a long press selects nothing");

        f.Clear();
        var camera = f.World.Find(GardenHud.CanvasName)!.FindChild(GardenHud.ColumnName + "/Camera Button")!;
        Hold(camera.GetComponent<Engine.UI.RectTransform>()!.ScreenRect.Center);
        Assert.Empty(Names());
    }

    [Fact]
    public void ASwipeAcrossThePlotsSelectsNothing_TheNextTapEndsTheDrag()
    {
        f.Plant(0);
        f.Clear();

        f.Host.Drag(GardenFixture.ScreenOfPlot(4), GardenFixture.ScreenOfPlot(4) + new Vector2(200, 0));

        // The flag outlives the release of the pointer and is reset only by the tap that follows.
        Assert.True(Hub.dragging);
        Assert.Empty(taps);
        Assert.Empty(Names());

        f.Host.Tap(GardenFixture.ScreenOfPlot(0));
        Assert.False(Hub.dragging);
        Assert.Single(taps);
    }
}
