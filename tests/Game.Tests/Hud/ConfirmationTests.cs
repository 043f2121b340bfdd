/*
 * Checks the gem prices and the confirmation panels of the HUD, from the request through the
 * confirm call to the changed game data. The constructor gives the HUD a MenuManager, and the
 * HUD's panels are then judged open or closed by that manager's navigation history. A typical test
 * plants a flower, sets gems or tools, asks for the panel through the plot or a notification,
 * confirms on the HUD and reads the profile, garden and tools back.
 */
using Common.Notifications;
using Engine;
using Game.Tests.Garden;
using Garden.Gameplay.Model;
using Garden.Scenes;
using Tabulor;

namespace Game.Tests.Hud;

public class ConfirmationTests : IDisposable
{
    private readonly GardenFixture f = new();
    private readonly MenuManager menus;

    public ConfirmationTests()
    {
        menus = f.World.CreateObject("Menus").AddComponent<MenuManager>();
        // The stack's first screen never closes: the game's stack starts with its home screen.
        menus.AddNavigation(f.World.CreateObject("Home"));
        // IsOpen reads this same manager, so the HUD must hold it before a test opens a panel.
        Hud.MenuManager = menus;
    }

    public void Dispose() => f.Dispose();

    /// <summary>
    /// Searches the world at each use; the constructor can already rely on it because the fixture
    /// field is initialised before the constructor body runs.
    /// </summary>
    private UIController Hud => f.World.FindObjectOfType<UIController>()!;

    /// <summary>
    /// A screen that was never assigned counts as closed, so a check that a panel is closed does
    /// not prove that the panel exists.
    /// </summary>
    private bool IsOpen(SceneObject? screen) => screen != null && menus.m_navigationHistory.Contains(screen);

    /// <summary>
    /// 89 seconds are 1.48 minutes and cost 1, while 90 are 1.5 and cost 2. The row with 150
    /// seconds matters most: 2.5 must give 3, where rounding halves to the even number would give
    /// 2. Zero and 29 seconds round to 0 and are lifted to 1.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(29, 1)]
    [InlineData(59, 1)]
    [InlineData(89, 1)]
    [InlineData(90, 2)]
    [InlineData(149, 2)]
    [InlineData(150, 3)]
    [InlineData(3000, 50)]
    [InlineData(3600, 60)]
    public void AGemPriceIsTheMinutesRoundedHalfUpAndAtLeastOne(int seconds, int gems) =>
        Assert.Equal(gems, UIController.PriceOf(seconds));

    [Fact]
    public void InstantGrowthIsPricedFromTheRemainingTimeAndBloomsForThePrice()
    {
        var plot = f.Plant(2);
        f.Profile.Gems = 40;
        // Taken directly before the confirmation opens, because the remaining time it is derived
        // from shrinks as the flower grows.
        var price = UIController.PriceOf(plot.GetRemainingSecs());

        plot.OnFinishGrowth();
        Assert.True(IsOpen(Hud.ConfirmInstantG), "the confirmation opens");
        Assert.Equal(price.ToString(), Hud.FinishGrowthPrice!.Value);
        Assert.True(Hud.ConfirmFinishGrowth!.Interactable);
        Assert.True(Hud.Masking!.ActiveSelf);

        Hud.OnInstantGrowth();
        Assert.Equal(40 - price, f.Profile.Gems);
        Assert.Equal(5, f.Planted(2).GrowthPhase);
        Assert.False(IsOpen(Hud.ConfirmInstantG));
        Assert.False(Hud.Masking.ActiveSelf);
        Assert.Null(Hud.Flower);
    }

    [Fact]
    public void RevivalIsPricedFromTheWholeGrowthAndRevivesForThePrice()
    {
        var plot = f.Plant(3);
        f.Planted(3).IsDead = true;
        f.Profile.Gems = 40;
        // The price rests on five times the base growth value, not on the time remaining, so it
        // does not depend on how far the flower had grown.
        var price = UIController.PriceOf(5 * f.Planted(3).BaseGrowthValue);

        plot.OnReviveFlower();
        Assert.True(IsOpen(Hud.ReviveFlowerPanel));
        Assert.Equal(price.ToString(), Hud.Amount!.Value);

        Hud.OnReviveFlower();
        Assert.False(f.Planted(3).IsDead);
        Assert.Equal(40 - price, f.Profile.Gems);
    }

    [Fact]
    public void TheConfirmButtonIsOffWhileTheGemsDoNotSuffice()
    {
        var plot = f.Plant(1);
        f.Profile.Gems = 0;
        plot.OnFinishGrowth();
        Assert.False(Hud.ConfirmFinishGrowth!.Interactable);
    }

    [Fact]
    public void TheBalanceIsTestedWhenTheGemActionIsConfirmed()
    {
        var plot = f.Plant(1);
        f.Planted(1).IsDead = true;
        f.Profile.Gems = 100;
        plot.OnReviveFlower();
        // Read while the panel is open, so that the balance can then be set exactly one gem below
        // it.
        var price = Hud.GemPrice;

        // Spent elsewhere while the confirmation was open.
        f.Profile.Gems = price - 1;
        Hud.OnReviveFlower();

        Assert.Equal(price - 1, f.Profile.Gems);
        Assert.True(f.Planted(1).IsDead);
        Assert.False(IsOpen(Hud.ReviveFlowerPanel));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheTrowelUprootsOneFlowerOnlyWhileThePlayerHasATrowel(bool hasTrowel)
    {
        if (hasTrowel) GameData.AddTool(ToolsIdentifier.TL003, 1);
        var plot = f.Plant(4);
        plot.OnTrowelFlower();
        Assert.True(IsOpen(Hud.TrowelPanel));

        Hud.Trowel();

        // Only plot 4 was planted. With a trowel the list has no entry for slot 4 and All is true;
        // without one the flower is still there and All is false.
        Assert.Equal(hasTrowel, GameData.GardenData()!.FlowerData.All(p => p.SlotIndex != 4));
        Assert.DoesNotContain(GameData.Tools, t => t.Tool == ToolsIdentifier.TL003);
        Assert.False(IsOpen(Hud.TrowelPanel));
    }

    [Theory]
    [InlineData(2, 0)]
    [InlineData(0, 2)]
    public void TheRakeClearsThePageAndUsesOneRake_WithoutARakeItRakesNothing(int rakes, int flowersLeft)
    {
        if (rakes > 0) GameData.AddTool(ToolsIdentifier.TL004, rakes);
        f.Plant(0);
        f.Plant(5);

        Hud.PostNotification(UIController.ProcessRake);
        Assert.True(IsOpen(Hud.RakePanel));
        Hud.Rake();

        Assert.Equal(flowersLeft, GameData.GardenData()!.FlowerData.Count);
        // Two rakes leave 1; none leave 0, where Max keeps the expected value from becoming -1.
        // Sum also gives 0 when the tool has no entry at all.
        Assert.Equal(Math.Max(rakes - 1, 0), GameData.Tools.Where(t => t.Tool == ToolsIdentifier.TL004).Sum(t => t.Quantity));
        Assert.False(IsOpen(Hud.RakePanel));
    }

    [Fact]
    public void AnInvalidSeedOpensItsNotice_AndATapOnOpenGroundClosesIt()
    {
        Hud.PostNotification(UIController.ProcessInvalidSeed);
        Assert.True(IsOpen(Hud.InvalidSeed));
        f.Host.RunSeconds(0.5);

        f.Host.Tap(new System.Numerics.Vector2(960, 650));

        Assert.False(IsOpen(Hud.InvalidSeed));
    }

    [Fact]
    public void ATapOnAnEmptyPlotOpensTheBagOnce()
    {
        var bag = f.World.CreateObject(UIController.InventoryName);
        // Switched off first, so that the final ActiveSelf check proves the bag was opened by the
        // HUD.
        bag.SetActive(false);
        Hud.Inventory = bag;

        f.Host.Tap(GardenFixture.ScreenOfPlot(6));
        f.Host.RunSeconds(1.2);
        // Asks for the bag a second time while it is already open; the history must still hold one
        // entry of that name.
        Hud.PostNotification(UIController.OpenInventory);

        Assert.Single(menus.m_navigationHistory, s => s.Name == UIController.InventoryName);
        Assert.True(bag.ActiveSelf);
    }
}
