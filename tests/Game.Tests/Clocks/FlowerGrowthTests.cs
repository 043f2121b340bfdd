/*
 * Pins the arithmetic of FlowerGrowth, which ages a flower either one second at a time through
 * Tick or over a whole absence through CatchUp. GrowthValue is what remains of the current phase,
 * so growth lowers it, and a finished phase starts the next from BaseGrowthValue. Outside rain,
 * growing costs one water point per second; a bloom without water loses health.
 */
using Garden.Gameplay.Model;
using Garden.Gameplay.ViewModel;
using Tabulor;
using static Garden.Gameplay.ViewModel.FlowerGrowth;

namespace Game.Tests.Clocks;

public class FlowerGrowthTests
{
    private static readonly Health TenSecondHealth = new(3, 10);

    private static FlowerData Flower(int phase, float growth, int baseGrowth, int water, int health = 3, int healthCoolDown = 10) => new()
    {
        flower = FlowerIdentifier.FL001, GrowthPhase = phase, GrowthValue = growth, BaseGrowthValue = baseGrowth,
        WaterPoints = water, MaxWaterPoints = 80, Health = health, HealthCoolDown = healthCoolDown,
    };

    [Fact]
    public void AnAbsenceThatOutlastsTheFertilizerGrowsBoostedThenPlain()
    {
        // 100 s away, 30 s of boost 1.5 left, 80 water: 1.5 x 30 + 50 = 95 growth
        var flower = Flower(2, 50, 60, 80);
        // Of the 95 growth, 50 finish phase 2; phase 3 starts at 60 and the other 45 leave 15.
        CatchUp(flower, 100, 0, new Boost(1.5f, 0, 30), TenSecondHealth);
        Assert.Equal(3, flower.GrowthPhase);
        Assert.Equal(15, flower.GrowthValue, 3);
        Assert.Equal(0, flower.WaterPoints);
        Assert.Equal(3, flower.Health);
    }

    [Fact]
    public void ADryBloomLosesAHealthPointPerPeriodAndDies()
    {
        var flower = Flower(5, 60, 60, 2, health: 3, healthCoolDown: 5);
        // 2 s of water leave 38 dry ones. Health drops after 5, 15 and 25 s; the 13 s left match
        // one more period of 10 and 3 s of the next, a countdown of 7.
        CatchUp(flower, 40, 0, Boost.None, TenSecondHealth);
        Assert.Equal(0, flower.Health);
        Assert.True(flower.IsDead);
        Assert.Equal(7, flower.HealthCoolDown);
    }

    [Fact]
    public void RainGrowsFirstWithoutTouchingTheFlowersWater()
    {
        var rained = Flower(1, 1000, 1000, 30);
        CatchUp(rained, 200, 50, Boost.None, TenSecondHealth);
        // 50 s of rain and then 30 s of its own water
        Assert.Equal(1000 - 80, rained.GrowthValue, 3);
        Assert.Equal(0, rained.WaterPoints);
    }

    [Theory]
    [InlineData(45)]
    [InlineData(300)]
    public void TicksAndTheCatchUpAgreeForAWateredFlower(int seconds)
    {
        var ticked = Flower(1, 25, 40, 200);
        var caught = Flower(1, 25, 40, 200);
        for (var i = 0; i < seconds; i++) Tick(ticked, Boost.None, false, TenSecondHealth);
        CatchUp(caught, seconds, 0, Boost.None, TenSecondHealth);
        Assert.Equal(ticked.GrowthPhase, caught.GrowthPhase);
        Assert.Equal(ticked.WaterPoints, caught.WaterPoints);
        // The longer run reaches bloom, where the growth left no longer matters and is not
        // compared.
        if (ticked.GrowthPhase < BloomPhase) Assert.Equal(ticked.GrowthValue, caught.GrowthValue, 3);
    }

    [Fact]
    public void TheTickThatUsesABloomsLastWaterAlreadyCountsDown()
    {
        var flower = Flower(5, 60, 60, 1, healthCoolDown: 10);
        Tick(flower, Boost.None, false, TenSecondHealth);
        Assert.Equal(0, flower.WaterPoints);
        Assert.Equal(9, flower.HealthCoolDown);
    }

    [Fact]
    public void ABloomStaysInBloomAndAZeroLengthPhaseCannotLoop()
    {
        var bloom = Flower(5, 10, 60, 0);
        Advance(bloom, 1_000_000);
        Assert.Equal(BloomPhase, bloom.GrowthPhase);
        var broken = Flower(2, 0, 0, 10);
        // With a base of 0 each new phase would count as finished at once, so the call must stop
        // after one phase, 2 to 3.
        Advance(broken, 5);
        Assert.Equal(3, broken.GrowthPhase);
    }

    [Fact]
    public void AMonthAwayIsComputedInClosedForm()
    {
        var flower = Flower(4, 10, 100, 80);
        CatchUp(flower, 30L * 86_400, 0, Boost.None, TenSecondHealth);
        Assert.Equal(BloomPhase, flower.GrowthPhase);
        Assert.True(flower.IsDead);
        // Health stops at 0 and does not go negative, even over 30 days.
        Assert.Equal(0, flower.Health);
    }
}
