/*
 * Taps a hosted garden on plots, open ground and panels, and checks which notifications follow and
 * which plot panels are shown. Each test prepares its garden, calls Clear, sends pointer input
 * through the host and compares Names with an exact list. Clear comes after the setup so that the
 * setup's own notifications stay out of the comparison.
 */
using System.Numerics;
using Garden.Gameplay.Model;
using Tabulor;

namespace Game.Tests.Garden;

public class TapTests : IDisposable
{
    private static readonly Vector2 OpenGround = new(960, 650);
    private readonly GardenFixture f = new();

    public void Dispose() => f.Dispose();

    /// <summary>
    /// Keeps the posting order and repeats, so the comparisons also fail on a swapped or doubled
    /// notification.
    /// </summary>
    private string[] Names() => f.Posted.Select(p => p.Name).Where(n => n.StartsWith("UIController.") || n == "Flower.CloseUI").ToArray();

    [Fact]
    public void ATapOnAnEmptyPlotClosesThePanelsThenOpensTheBag()
    {
        f.Clear();
        f.Host.Tap(GardenFixture.ScreenOfPlot(6));

        Assert.Equal(["Flower.CloseUI", "UIController.OpenInventory"], Names());
        Assert.True(f.Plots[6].WaterUI!.ActiveSelf);
        Assert.True(Flower.navStopper > 0);
    }

    [Fact]
    public void ATapOnAGrowingFlowerShowsItsTimer_OnABloomItsHarvestAndSale()
    {
        f.Plant(1);
        var bloom = f.Bloom(2);
        f.Clear();

        f.Host.Tap(GardenFixture.ScreenOfPlot(1));
        Assert.True(f.Plots[1].TimerUI!.ActiveSelf);
        Assert.False(f.Plots[1].harvest!.ActiveSelf);
        // Names is read before the second tap, because nothing clears the record between the two.
        Assert.Equal(["Flower.CloseUI", "UIController.Back"], Names());

        f.Host.Tap(GardenFixture.ScreenOfPlot(2));
        Assert.False(f.Plots[1].TimerUI!.ActiveSelf);
        Assert.True(bloom.harvest!.ActiveSelf && bloom.sell!.ActiveSelf);
    }

    [Fact]
    public void ATapOnOpenGroundSendsTheHudBackAndClosesThePanels()
    {
        f.Clear();
        f.Host.Tap(OpenGround);
        Assert.Equal(["UIController.Back", "Flower.CloseUI"], Names());
    }

    [Fact]
    public void ATapOnThePanelOverThePlotsOnlyClosesThePlotPanels()
    {
        f.Profile.CurrentGardenIndex = 1;
        f.Controller.LoadGarden();
        f.Host.Frame();
        f.Clear();

        f.Host.Tap(GardenFixture.ScreenOfPlot(5));

        Assert.Equal(["Flower.CloseUI"], Names());
        Assert.False(f.Plots[5].WaterUI!.ActiveSelf);
    }

    [Fact]
    public void InTheGalleryATapReachesOnlyGallerySlots()
    {
        GameData.AddHarvest(new FlowerData(FlowerIdentifier.FL001, ColorIdentifier.Blue, ImbuesIdentifier.None, 0));
        f.Controller.GardenToggle!.IsOn = true;
        f.Host.RunSeconds(1);
        f.Clear();

        f.Host.Tap(GardenFixture.ScreenOfPlot(3));

        // An empty garden plot gives these same two names, so only the closed WaterUI of plot 3
        // shows that the tap did not reach the plot.
        Assert.Equal(["Flower.CloseUI", "UIController.OpenInventory"], Names());
        Assert.False(f.Plots[3].WaterUI!.ActiveSelf);
    }

    [Fact]
    public void ALongPressOnOpenGroundOnlyClosesThePanels()
    {
        f.Clear();
        f.Host.PointerMove(OpenGround);
        f.Host.PointerDown(OpenGround);
        // The press lasts 0.8 seconds; unlike a short tap here, it must not post
        // UIController.Back.
        f.Host.RunSeconds(0.8);
        f.Host.PointerUp(OpenGround);
        f.Host.Frame();

        Assert.Equal(["Flower.CloseUI"], Names());
    }
}
