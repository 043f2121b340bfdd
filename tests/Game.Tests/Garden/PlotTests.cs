/*
 * Exercises a plot's life from planting through watering, growth and wilting to harvest, sale,
 * rake or trowel. Tests set fields on plot.data to reach a state quickly, then call a method or
 * post a notification on the plot. Harvest and sale take time, so their rewards are checked after
 * the host has run for a second or more, while planting needs one frame per plot. Results are read
 * from places that must agree: the plot, the page's FlowerData and the player's inventory or
 * balances.
 */
using Common.Notifications;
using Engine;
using Garden.Gameplay.Model;
using Tabulor;

namespace Game.Tests.Garden;

public class PlotTests : IDisposable
{
    private readonly GardenFixture f = new();

    public void Dispose() => f.Dispose();

    [Fact]
    public void OneDragPlantsEveryEmptyPlotItPassesWhileSeedsLast()
    {
        f.Plant(2, FlowerIdentifier.FL002, ColorIdentifier.Red);
        var stack = f.GiveSeeds(FlowerIdentifier.FL001, 3);
        f.Controller.Seed = stack;

        // Three seeds go to plots 0, 1 and 3, since plot 2 already has a tulip. From plot 4 on the
        // stack is used up: its entry has left GameData.Seeds, while the controller still holds
        // the object and plants nothing. The 4 records are 3 daisies and the tulip.
        f.PassOver(0, 1, 2, 3, 4, 5);

        Assert.Equal([FlowerIdentifier.FL001, FlowerIdentifier.FL001, FlowerIdentifier.FL002, FlowerIdentifier.FL001, FlowerIdentifier.None,
            FlowerIdentifier.None], f.Plots.Take(6).Select(p => p.data?.flower ?? FlowerIdentifier.None));
        Assert.DoesNotContain(GameData.Seeds, s => s.flower == FlowerIdentifier.FL001);
        Assert.Same(stack, f.Controller.Seed);
        Assert.Equal(3, f.Objectives.Count(o => o.ActionType == ActionTypeIdentifier.PLANT && o.ObjectiveID == "FL001"));
        Assert.Equal(4, GameData.GardenData()!.FlowerData.Count);
    }

    [Fact]
    public void AHeldSeedThePlayerNoLongerHasPlantsNothing()
    {
        // Quantity 1 on the held object isn't enough; the bag in GameData.Seeds has no such seed,
        // and that decides.
        f.Controller.Seed = new SeedData { flower = FlowerIdentifier.FL001, color = ColorIdentifier.Blue, Quantity = 1 };

        f.PassOver(0);

        Assert.True(f.Plots[0].IsEmpty());
        Assert.Empty(GameData.GardenData()!.FlowerData);
    }

    [Fact]
    public void WaterLeftInTheSoilWaitsForTheNextFlower()
    {
        var plot = f.Bloom(3);
        plot.data!.WaterPoints = 30;
        plot.HarvestFlower();
        f.Host.RunSeconds(1);
        Assert.Equal(30, GameData.GardenData()!.WaterLevel[3]);

        // The empty plot shows the stored water as a share of the full 120: 30 / 120 = 0.25. The
        // next flower then starts with those 30 points.
        f.Host.TapObject(plot.Object);
        Assert.Equal(30f / 120, plot.WaterLevel!.FillAmount, 4);

        f.Plant(3);
        Assert.Equal(30, f.Planted(3).WaterPoints);
    }

    [Fact]
    public void WateringFillsTheFlowerFromTheCanOrTheHose_AndAnEmptySourceSaysSo()
    {
        var plot = f.Plant(0);
        var can = f.Profile.Sprinkler.Points;

        plot.WaterFlower();
        Assert.Equal((120, can - 1), (plot.data!.WaterPoints, f.Profile.Sprinkler.Points));
        Assert.Contains(f.Objectives, o => o is { ActionType: ActionTypeIdentifier.WATER, ObjectiveID: "Water" });

        // With the hose, water comes from the well. It is empty, so the flower keeps its 5 points
        // and the notification names the source.
        f.Profile.Hose = true;
        f.Profile.Well.Points = 0;
        plot.data.WaterPoints = 5;
        plot.WaterFlower();
        Assert.Equal(5, plot.data.WaterPoints);
        Assert.Equal("Hose", f.Posted.Last(p => p.Name == WellController.WaterNotif).Args);
    }

    /// <summary>
    /// Columns: label, colour, imbue, fertilizer, auto-harvester, cat statue, and the experience
    /// expected from a base of 10. Blue is the daisy's default colour and earns no bonus.
    /// </summary>
    public static TheoryData<string, ColorIdentifier, ImbuesIdentifier, bool, bool, bool, int> HarvestCases => new()
    {
        { "plain", ColorIdentifier.Blue, ImbuesIdentifier.None, false, false, false, 10 },
        { "fertilizer, auto-harvester and cat statue", ColorIdentifier.Blue, ImbuesIdentifier.None, true, true, true, 40 },
        { "imbue, other colour", ColorIdentifier.Red, ImbuesIdentifier.Pure, false, false, false, 40 },
        { "other colour, cat statue", ColorIdentifier.Red, ImbuesIdentifier.None, false, false, true, 40 },
    };

    [Theory]
    [MemberData(nameof(HarvestCases))]
    public void AHarvestGrantsItsExperienceOnceWithItsFactors(string _, ColorIdentifier color, ImbuesIdentifier imbue,
        bool fertilizer, bool auto, bool cat, int expected)
    {
        var plot = f.Bloom(1, FlowerIdentifier.FL001, color, imbue);
        plot.data!.BaseExp = GardenFixture.DaisyExp;
        if (fertilizer) GameData.GardenData()!.FertilizerData = new FertilizerData { Fertilizer = FertilizerIdentifier.FE001 };
        if (cat) f.Profile.CatStatue = new SpecialItemData { specialItem = SpecialitemsIdentifier.SI003 };
        var before = f.Profile.LevelExpProgress;

        // The auto-harvester case goes through the Harvest notification, the others through the
        // method; both must book the reward once.
        if (auto) plot.PostNotification(Flower.Harvest);
        else plot.HarvestFlower();
        // Half a second in, nothing has been booked yet; by 1.5 seconds the reward has arrived.
        f.Host.RunSeconds(0.5);
        Assert.Equal(before, f.Profile.LevelExpProgress);
        f.Host.RunSeconds(1);

        Assert.Equal(before + expected, f.Profile.LevelExpProgress);
        Assert.True(plot.IsEmpty());
        Assert.Single(GameData.Harvests, h => h.flower == FlowerIdentifier.FL001 && h.color == color && h.imbue == imbue);
        Assert.Single(f.Objectives, o => o.ActionType == ActionTypeIdentifier.HARVEST);
        Assert.Empty(GameData.GardenData()!.FlowerData);
    }

    [Fact]
    public void ASaleEarnsItsCoinsWithTheirFactors_AndReportsBothEarnings()
    {
        var plot = f.Bloom(4, FlowerIdentifier.FL001, ColorIdentifier.Red, ImbuesIdentifier.Pure);
        plot.data!.BaseSellPrice = GardenFixture.DaisySell;
        GameData.GardenData()!.FertilizerData = new FertilizerData { Fertilizer = FertilizerIdentifier.FE001 };
        f.Profile.CatStatue = new SpecialItemData { specialItem = SpecialitemsIdentifier.SI003 };
        var coins = f.Profile.Coins;
        // Planting posts objectives too, so the logs are emptied to leave the sale's own.
        f.Clear();

        plot.SellFlower();
        f.Host.RunSeconds(1);

        Assert.Equal(coins + 105, f.Profile.Coins);
        // The first EARN matches the 105 coins gained; the second, 70, isn't part of the coin
        // balance.
        Assert.Equal([105, 70], f.Objectives.Where(o => o.ActionType == ActionTypeIdentifier.EARN).Select(o => o.Quantity));
        Assert.Single(f.Objectives, o => o.ActionType == ActionTypeIdentifier.SELL);
        Assert.True(plot.IsEmpty());
        Assert.Empty(GameData.Harvests);
    }

    [Fact]
    public void TheRakeUprootsEveryLivingFlowerAndReturnsItsSeed_TheDeadOneStays()
    {
        for (var i = 0; i < 5; i++) f.Plant(i);
        var dead = f.Plant(5, FlowerIdentifier.FL002, ColorIdentifier.Red);
        dead.data!.IsDead = true;

        // One plot posts and the notification reaches the others as well. Each Plant used up the
        // seed it was given, so the 5 in the bag come from the rake, and the one record left is
        // the dead tulip.
        dead.PostNotification(Flower.Rake);

        Assert.All(f.Plots.Take(5), p => Assert.True(p.IsEmpty()));
        Assert.False(dead.IsEmpty());
        Assert.Equal(5, GameData.Seeds.Single(s => s.flower == FlowerIdentifier.FL001).Quantity);
        Assert.Single(GameData.GardenData()!.FlowerData);
    }

    [Fact]
    public void TheTrowelReturnsTheSeedAsItWasPlanted_AndUsesOneTrowel()
    {
        GameData.AddTool(ToolsIdentifier.TL003, 2);
        var plot = f.Plant(6, FlowerIdentifier.FL001, ColorIdentifier.Red, ImbuesIdentifier.Cool);

        // OnTrowelFlower announces the plot through ProcessTrowel. After TrowelFlower the plot is
        // empty and the trowels have gone from 2 to 1.
        plot.OnTrowelFlower();
        Assert.Same(plot, ((InfoEventArgs<Flower>)f.Posted.Last(p => p.Name == UIController.ProcessTrowel).Args!).Info);
        plot.TrowelFlower();

        Assert.True(plot.IsEmpty());
        Assert.Equal(1, GameData.Tools.Single(t => t.Tool == ToolsIdentifier.TL003).Quantity);
        Assert.Single(GameData.Seeds, s => s is { flower: FlowerIdentifier.FL001, color: ColorIdentifier.Red, imbue: ImbuesIdentifier.Cool, Quantity: 1 });
    }

    /// <summary>
    /// 100 gems at a price of 7 leave 93 and restore health to 3 and water to 120. With 6 gems the
    /// flower stays dead and nothing is spent.
    /// </summary>
    [Theory]
    [InlineData(100, 7, true)]
    [InlineData(6, 7, false)]
    public void RevivalSpendsTheGemsWhenTheyCoverThePrice(int gems, int price, bool revived)
    {
        var plot = f.Bloom(2);
        plot.data!.IsDead = true;
        plot.data.Health = 0;
        plot.data.WaterPoints = 0;
        f.Profile.Gems = gems;

        plot.ReviveFlower(price);

        Assert.Equal(revived ? gems - price : gems, f.Profile.Gems);
        Assert.Equal(!revived, plot.data.IsDead);
        Assert.Equal(revived ? (3, 120) : (0, 0), (plot.data.Health, plot.data.WaterPoints));
    }

    /// <summary>
    /// The price is 5, so 20 gems become 15 when the growth succeeds. A refused attempt leaves both
    /// phase and gems alone.
    /// </summary>
    [Theory]
    [InlineData(FlowerIdentifier.FL001, 20, 5, 15)]
    [InlineData(FlowerIdentifier.FL003, 20, 0, 20)]  // not a spring flower: never grows
    [InlineData(FlowerIdentifier.FL001, 3, 0, 3)]    // the gems do not cover the price
    public void FinishingTheGrowthBloomsAValidFlowerForItsGems(FlowerIdentifier kind, int gems, int phase, int gemsLeft)
    {
        var plot = f.Plant(0, kind);
        f.Profile.Gems = gems;

        plot.FinishGrowth(5);

        Assert.Equal((phase, gemsLeft), (plot.data!.GrowthPhase, f.Profile.Gems));
        Assert.Equal(phase == 5 ? "Bloom" : "", plot.PhaseName);
    }

    [Fact]
    public void ReleasingQBloomsEveryShownFlowerForFree()
    {
        f.Plant(0);
        f.Plant(5, FlowerIdentifier.FL002, ColorIdentifier.Red);
        var gems = f.Profile.Gems;

        f.Host.PressKey(Key.Q);

        Assert.Equal([5, 5], f.Plots.Where(p => !p.IsEmpty()).Select(p => p.data!.GrowthPhase));
        Assert.Equal(gems, f.Profile.Gems);
    }

    [Fact]
    public void TheRemainingSecondsCountEveryPhaseLeft()
    {
        var plot = f.Plant(0);
        plot.data!.BaseGrowthValue = 100;
        // The expected values treat GrowthValue as the time left in the current phase. In phase 0,
        // four whole phases remain plus 40.7 seconds, cut to 40: 4 x 100 + 40 = 440. In phase 3
        // one whole phase remains: 100 + 40 = 140. The total is 5 x 100 = 500.
        plot.data.GrowthValue = 40.7f;

        Assert.Equal(440, plot.GetRemainingSecs());
        plot.data.GrowthPhase = 3;
        Assert.Equal(140, plot.GetRemainingSecs());
        Assert.Equal(500, plot.GetTotalGrowthSecs());
    }

    /// <summary>
    /// Zero minutes print as a single 0 and other values with two digits, also after the hours:
    /// 3605 seconds are 1 h 0 min 5 s and give 01:0:05, while 7325 gives 02:02:05.
    /// </summary>
    [Theory]
    [InlineData(45, "0:45")]
    [InlineData(65, "01:05")]
    [InlineData(600, "10:00")]
    [InlineData(3605, "01:0:05")]
    [InlineData(7325, "02:02:05")]
    [InlineData(9, "0:09")]
    public void CountdownTexts(int seconds, string text) => Assert.Equal(text, CountdownText.Format(seconds));

    [Fact]
    public void TheSecondRedrawShowsAThirstyFlowerItsWaterButton_AndWiltingKeepsTheDecorationsHidden()
    {
        var plot = f.Bloom(1);
        plot.data!.WaterPoints = 1;
        // Two redraws cover the step from 1 water point to 0: the first sees the flower still
        // watered, the second sees it dry with 1 health, so the water button appears with an empty
        // timer.
        plot.PostNotification(Flower.Update, "1");
        plot.data.WaterPoints = 0;
        plot.data.Health = 1;

        plot.PostNotification(Flower.Update, "1");

        Assert.True(plot.WaterUI!.ActiveSelf);
        Assert.Equal("", plot.WaterTimer!.Value);
        Assert.False(plot.remove!.ActiveSelf);
        plot.data.IsDead = true;
        plot.PostNotification(Flower.Update, "1");
        Assert.True(plot.revive!.ActiveSelf);
        Assert.False(plot.WaterUI.ActiveSelf);
    }
}
