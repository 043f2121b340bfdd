using System;
using Garden.Gameplay.Model;
using Tabulor;

namespace Garden.Gameplay.ViewModel;

/// <summary>
/// How a flower uses water, grows and wilts: one second at a time for the garden clock's tick, and in closed form
/// for the catch-up of a long absence, which costs the same for a day as for a second.
/// </summary>
public static class FlowerGrowth
{
    public const int BloomPhase = 5;

    /// <summary>A page's fertilizer terms: growth boost B, bonus water A and boosted seconds left R.</summary>
    public readonly record struct Boost(float B, int A, int R)
    {
        public static readonly Boost None = new(1, 0, 0);

        public static Boost Of(GardenData page)
        {
            var data = page.FertilizerData;
            if (data == null || data.Fertilizer == FertilizerIdentifier.None) return None;
            var row = data.Fertilizer.GetRecord();
            return row == null ? None : new Boost(row.Addgrowthboost, row.Additionalwp, Math.Max(data.RemainingSec, 0));
        }
    }

    /// <summary>A kind's full health and the seconds a dry bloom keeps each health point.</summary>
    public readonly record struct Health(int Full, int Period)
    {
        public static Health Of(FlowerData flower)
        {
            var row = flower.flower.GetRecord();
            return new Health(row?.Health ?? flower.Health, row == null || row.Healthcooldown <= 0 ? 1 : row.Healthcooldown);
        }
    }

    /// <summary>One second of a flower: rain tops its water up, a watered flower grows, a dry bloom wilts.</summary>
    public static void Tick(FlowerData flower, Boost boost, bool raining, Health health)
    {
        if (raining)
        {
            flower.WaterPoints = flower.MaxWaterPoints + boost.A;
            flower.Health = health.Full;
        }
        if (flower.WaterPoints > 0)
        {
            flower.WaterPoints -= 1;
            flower.GrowthValue -= boost.B;
            if (flower.GrowthValue <= 0)
            {
                flower.GrowthValue = flower.BaseGrowthValue;
                if (flower.GrowthPhase < BloomPhase) flower.GrowthPhase += 1;
            }
        }
        if (flower.WaterPoints <= 0 && flower.GrowthPhase == BloomPhase)
        {
            flower.HealthCoolDown -= 1;
            if (flower.HealthCoolDown <= 0)
            {
                flower.HealthCoolDown = Math.Max(health.Period, 1);
                flower.Health -= 1;
                if (flower.Health <= 0)
                {
                    flower.Health = 0;
                    flower.IsDead = true;
                }
            }
        }
    }

    /// <summary>
    /// The effect of <paramref name="away"/> seconds at once: <paramref name="rained"/> seconds of rain first, which
    /// neither use nor refill the flower's own water, then its own water, then the dry time of a bloom.
    /// </summary>
    public static void CatchUp(FlowerData flower, long away, long rained, Boost boost, Health health)
    {
        if (flower.WaterPoints < 0) flower.WaterPoints = 0;
        Advance(flower, Growth(rained, 0, boost));
        var watered = Math.Min(away - rained, flower.WaterPoints);
        if (watered < 0) watered = 0;
        flower.WaterPoints -= (int)watered;
        Advance(flower, Growth(watered, rained, boost));
        var dry = away - rained - watered;
        if (flower.GrowthPhase >= BloomPhase && dry > 0) Wilt(flower, dry, health.Period);
    }

    /// <summary>Growth of n watered seconds starting after second s, of which those within the first R are boosted.</summary>
    public static float Growth(long n, long s, Boost boost)
    {
        var boosted = Math.Max(0, Math.Min(n, boost.R - s));
        return boost.B * boosted + (n - boosted);
    }

    /// <summary>Advances a flower by g growth units; a bloom stays in bloom.</summary>
    public static void Advance(FlowerData flower, float g)
    {
        if (g <= 0) return;
        if (g < flower.GrowthValue)
        {
            flower.GrowthValue -= g;
            return;
        }
        var beyond = g - flower.GrowthValue;
        float phase = flower.BaseGrowthValue;
        if (phase <= 0)
        {
            // A phase of no length: the flower moves on by one and waits there.
            flower.GrowthPhase = Math.Min(BloomPhase, flower.GrowthPhase + 1);
            flower.GrowthValue = 0;
            return;
        }
        var phases = Math.Floor(beyond / phase);
        flower.GrowthPhase = (int)Math.Min(BloomPhase, flower.GrowthPhase + 1 + Math.Min(phases, BloomPhase));
        flower.GrowthValue = phase - beyond % phase;
    }

    /// <summary>Runs a dry bloom's health countdown for d seconds at once.</summary>
    public static void Wilt(FlowerData flower, long dry, int healthPeriod)
    {
        long h = flower.HealthCoolDown <= 0 ? 1 : flower.HealthCoolDown;
        long period = Math.Max(healthPeriod, 1);
        if (dry < h)
        {
            flower.HealthCoolDown = (int)(h - dry);
            return;
        }
        var lost = 1 + (dry - h) / period;
        flower.Health = (int)Math.Max(flower.Health - lost, int.MinValue / 2);
        flower.HealthCoolDown = (int)(period - (dry - h) % period);
        if (flower.Health <= 0)
        {
            flower.Health = 0;
            flower.IsDead = true;
        }
    }
}
