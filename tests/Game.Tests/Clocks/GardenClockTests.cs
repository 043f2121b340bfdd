/*
 * Drives the game timer by hand over a planted garden and checks what ticks and a return after an
 * absence do to flowers, pages, fairies and attachments. The tests build a GardenFixture first,
 * set starting numbers on its live model objects, and reach the same model through the static
 * GameData. Tick then stands for one second of play, while Focus catches up on the seconds since
 * Profile.LastLogin. Handlers added to the NotificationCenter are taken off in a finally block,
 * because the center is reached through a static Instance and not through the fixture.
 */
using Common.Notifications;
using Game.Tests.Garden;
using Garden.Gameplay.Model;
using Garden.Gameplay.ViewModel;
using Tabulor;

namespace Game.Tests.Clocks;

public class GardenClockTests
{
    private static GameTimer Clock(GardenFixture f) => f.World.FindObjectOfType<GameTimer>()!;


    [Fact]
    public void AFirstVisitSimulatesExactlyOneSecond()
    {
        // A LastLogin of 0 counts as no earlier visit, so the catch-up runs one second instead of
        // the whole clock value: water goes from 10 to 9 and growth drops by 1.
        using var f = new GardenFixture();
        var plot = f.Plant(0);
        var flower = f.Planted(0);
        var water = flower.WaterPoints = 10;
        var growth = flower.GrowthValue;
        f.Profile.LastLogin = 0;
        Clock(f).Focus();
        Assert.Equal(water - 1, flower.WaterPoints);
        Assert.Equal(growth - 1, flower.GrowthValue, 3);
    }

    [Fact]
    public void TwoPagesOfTheSameFlowersGrowAlikeFromOneAbsence()
    {
        using var f = new GardenFixture();
        f.Plant(0);
        var shown = f.Planted(0);
        shown.WaterPoints = 50;
        var other = new GardenData { Index = 1, Type = GardensIdentifier.Spring };
        // The JSON round trip gives a separate flower with equal numbers, so the second page
        // cannot pass merely by sharing the first page's object.
        var copy = Json(shown);
        other.FlowerData.Add(copy);
        GameData.Garden.Add(other);
        // The absence of 70 seconds outlasts the 50 points of water, so both flowers must also
        // agree on what happens after they run dry, with water stopping at 0.
        f.Profile.LastLogin = ClockMoment.Now(f.World.Clock) - 70;
        Clock(f).Focus();
        Assert.Equal(shown.GrowthPhase, copy.GrowthPhase);
        Assert.Equal(shown.GrowthValue, copy.GrowthValue, 3);
        Assert.Equal(shown.WaterPoints, copy.WaterPoints);
        Assert.Equal(0, copy.WaterPoints);
    }

    [Fact]
    public void AFairyUnderItsStatueReachesZeroAndIsPostedEachTickUntilChecked()
    {
        using var f = new GardenFixture();
        var fairy = new FairyData { Fairy = FairyIdentifier.Pure, CoolDown = 3, Enabled = true };
        GameData.Fairies = [fairy];
        // With the statue active, a single tick takes the fairy's CoolDown from 3 straight to 0
        // instead of to 2.
        f.Profile.FairyStatue = new SpecialItemData { specialItem = SpecialitemsIdentifier.SI009, RemainingSec = 100, MaxDuration = 100, Cooldown = 50 };
        var posted = new List<FairyData>();
        Action<object?, object?> handler = (_, a) => posted.Add(((InfoEventArgs<FairyData>)a!).Info);
        NotificationCenter.Instance.AddObserver(handler, CreatureController.FairySpawning);
        try
        {
            Clock(f).Tick();
            Assert.Equal(0, fairy.CoolDown);
            Assert.Equal([fairy], posted);
            Clock(f).Tick();
            Assert.Equal(2, posted.Count);
            // Without this flag the ready fairy is posted again on the next tick, as the count of
            // 2 shows; once it is set, the count stays at 2.
            fairy.Checked = true;
            Clock(f).Tick();
            Assert.Equal(2, posted.Count);
        }
        finally { NotificationCenter.Instance.RemoveObserver(handler, CreatureController.FairySpawning); }
    }

    [Fact]
    public void ARentalPageExpiresAndItsFlowersStopGrowing()
    {
        using var f = new GardenFixture();
        f.Plant(0);
        var flower = f.Planted(0);
        flower.WaterPoints = 50;
        var page = GameData.GardenData()!;
        page.Rental = true;
        // One second of rent is left, so the first tick brings Duration to 0 and sets Expired. The
        // second tick must then leave the water alone.
        page.Duration = 1;
        Clock(f).Tick();
        Assert.True(page.Expired);
        Assert.Equal(0, page.Duration);
        var water = flower.WaterPoints;
        Clock(f).Tick();
        Assert.Equal(water, flower.WaterPoints);
    }

    [Fact]
    public void AnHourOfTicksGrowsAWateredFlowerPhaseByPhase()
    {
        using var f = new GardenFixture();
        f.Plant(0);
        var flower = f.Planted(0);
        var phase = flower.BaseGrowthValue;
        // 4000 points outlast the 3600 ticks at one point per tick, which leaves 400 and keeps
        // drought out of the result.
        flower.WaterPoints = flower.MaxWaterPoints = 4000;
        var start = flower.GrowthPhase;
        for (var s = 1; s <= 3600; s++)
        {
            Clock(f).Tick();
            // The first phase lasts BaseGrowthValue ticks, so the step up is due exactly at that
            // tick. The cap of 5 is the last phase.
            if (s == phase) Assert.Equal(Math.Min(start + 1, 5), flower.GrowthPhase);
        }
        Assert.Equal(5, flower.GrowthPhase);
        Assert.Equal(4000 - 3600, flower.WaterPoints);
        Assert.False(flower.IsDead);
    }

    [Fact]
    public void LeavingStoresTheMomentAndTheClockRestsOutOfFocus()
    {
        using var f = new GardenFixture();
        f.Plant(0);
        var flower = f.Planted(0);
        flower.WaterPoints = 100;
        // Losing focus writes the current moment to LastLogin. The five seconds that follow cost
        // no water until focus returns and the catch-up charges them together, with one second of
        // leeway either way.
        f.Host.LoseFocus();
        Assert.Equal(ClockMoment.Now(f.World.Clock), f.Profile.LastLogin, 3);
        var water = flower.WaterPoints;
        f.Host.RunSeconds(5);
        Assert.Equal(water, flower.WaterPoints);
        f.Host.RegainFocus();
        Assert.InRange(flower.WaterPoints, water - 6, water - 4);
    }

    [Fact]
    public void TheCatchUpRunsTheAttachmentsAndTheirLures()
    {
        using var f = new GardenFixture();
        var page = GameData.GardenData()!;
        page.FertilizerData = new FertilizerData { Fertilizer = FertilizerIdentifier.FE001, RemainingSec = 100, MaxDuration = 1800 };
        // In an absence of 300 seconds the lure falls due at second 20 and the statue ends at
        // second 50. The cooldown restarts at 600 after a lure, so just one fits in.
        f.Profile.FairyStatue = new SpecialItemData { specialItem = SpecialitemsIdentifier.SI009, RemainingSec = 50, MaxDuration = 7200, Cooldown = 20 };
        var lures = 0;
        Action<object?, object?> handler = (_, _) => lures++;
        NotificationCenter.Instance.AddObserver(handler, CreatureController.FairyLureSpawning);
        try
        {
            f.Profile.LastLogin = ClockMoment.Now(f.World.Clock) - 300;
            Clock(f).Focus();
        }
        finally { NotificationCenter.Instance.RemoveObserver(handler, CreatureController.FairyLureSpawning); }
        Assert.Equal(FertilizerIdentifier.None, page.FertilizerData.Fertilizer);
        Assert.Equal(1, lures);
        Assert.Equal(SpecialitemsIdentifier.None, f.Profile.FairyStatue.specialItem);
    }

    private static FlowerData Json(FlowerData flower) =>
        Engine.Json.Deserialize<FlowerData>(Engine.Json.Serialize(flower))!;
}
