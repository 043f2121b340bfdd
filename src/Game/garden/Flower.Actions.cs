using System.Collections;
using Common.Notifications;
using Engine;
using Garden.Gameplay.Model;
using Garden.Gameplay.ViewModel;
using Tabulor;

public partial class Flower
{
    /// <summary>Plants the seed the garden controller holds; a magic seed marks the flower so.</summary>
    public void PlantFlower(bool magic)
    {
        if (isUprootedForHarvest || isUprootedForSell || isHarvested || isSold) return;
        var held = GardenController.instance?.Seed;
        if (held == null || held.flower == FlowerIdentifier.None || data != null) return;
        var page = GameData.GardenData();
        if (page == null) return;
        // An ordinary planting needs a seed of that kind in the inventory: a held record alone grows nothing.
        if (!magic && !GameData.Seeds.Exists(s => s.flower == held.flower && s.color == held.color && s.imbue == held.imbue)) return;
        var flower = new FlowerData(held.flower, held.color, held.imbue, SoilIndex);
        data = flower;
        Show(Seed, false);
        SetText(GrowthTimer, NoTime);
        if (Animator is { IsAlive: true })
        {
            Animator.Controller = Art(f => f.FlowerAnim(flower.flower, flower.color));
            Animator.Enabled = true;
        }
        if (SeedIcon != null) SeedIcon.Sprite = Art(f => f.SeedIcon(flower.flower, flower.color));
        // A magic seed is used up by the garden controller; the planting takes no ordinary seed with it.
        if (!magic) GameData.RemoveSeed(flower.flower, flower.color, flower.imbue, 1);
        flower.IsMagicSeed = magic;
        page.FlowerData.Add(flower);
        flower.WaterPoints = page.WaterLevel[SoilIndex];
        this.PostNotification(SeedSlot.Update);
        PostFlowerObjective(ActionTypeIdentifier.PLANT, flower);
        this.PostNotification(HeaderController.Update);
        GardenShell.PlaySfx("SFX_PLANT");
    }

    /// <summary>A tap on the plot: its controls, or the bag on an empty plot.</summary>
    public void SelectFlower()
    {
        if (data is { IsDead: true } dead)
        {
            ShowIcons(FlowerIcon2, ImbueIcon2, dead);
            Show(FlowerIcon2?.Object, true);
            return;
        }
        if (data is { } flower)
        {
            Show(FlowerIcon2?.Object, false);
            Show(WaterUI, true);
            var bloom = flower.GrowthPhase >= 5;
            Show(harvest, bloom);
            Show(sell, bloom);
            Show(TimerUI, !bloom);
            Show(trowel, !bloom && GameData.Tools.Exists(t => t.Tool == ToolsIdentifier.TL003));
            if (!bloom) ShowIcons(FlowerIcon, ImbueIcon, flower);
            this.PostNotification(UIController.Back);
            return;
        }
        navStopper = TapPause;
        var page = GameData.GardenData();
        var capacity = PageBonusWater() + (GameData.Profile!.Sprinkler.WaterDuration.GetRecord()?.AddWP ?? 0);
        SetGauge(page == null || capacity == 0 ? 0 : page.WaterLevel[SoilIndex] / (float)capacity);
        Show(WaterUI, true);
        this.PostNotification(UIController.OpenInventory);
    }

    /// <summary>Waters the flower from the hose (the well) or the watering can.</summary>
    public void WaterFlower()
    {
        if (data == null)
        {
            this.PostNotification(UIController.Back);
            return;
        }
        if (data.IsDead) return;
        navStopper = TapPause;
        var profile = GameData.Profile!;
        var hose = profile.Hose;
        if ((hose ? profile.Well.Points : profile.Sprinkler.Points) <= 0)
        {
            this.PostNotification(WellController.WaterNotif, hose ? "Hose" : "Water Can");
            return;
        }
        Show(WaterUI, false);
        Show(TimerUI, false);
        GardenShell.PlaySfx("SFX_WATER");
        StartRoutine(PlayWaterAnim(hose ? Hose : WaterCan));
        Refill(data);
        if (hose) profile.Well.Points--;
        else profile.Sprinkler.Points--;
        this.PostNotification(HeaderController.Update);
        this.PostNotification(UIController.Back);
    }

    private void OnAutoWater()
    {
        if (data == null || data.IsDead) return;
        Show(WaterUI, false);
        Show(TimerUI, false);
        GardenShell.PlaySfx("SFX_WATER");
        Refill(data);
        this.PostNotification(HeaderController.Update);
    }

    // Full water, full health and a WATER objective.
    private void Refill(FlowerData flower)
    {
        flower.WaterPoints = flower.MaxWaterPoints + PageBonusWater();
        SetGauge(1);
        flower.Health = flower.flower.GetRecord()!.Health;
        PostObjective(this, ActionTypeIdentifier.WATER, ObjectiveitemsIdentifier.Water.GetRecord()?.ID ?? "", ColorIdentifier.None,
            ImbuesIdentifier.None, 1);
    }

    private IEnumerator PlayWaterAnim(SceneObject? animation)
    {
        Show(animation, true);
        yield return Wait.Seconds(WaterAnimSeconds);
        Show(animation, false);
    }

    // ---- harvest and sale ----

    /// <summary>Uproots a bloom for its experience.</summary>
    public void HarvestFlower()
    {
        if (data == null || isUprootedForHarvest || isUprootedForSell) return;
        isUprootedForHarvest = true;
        BeginUproot();
        uprootRoutine = StartRoutine(HarvestFlowerRoutine());
    }

    /// <summary>Uproots a bloom for its coins.</summary>
    public void SellFlower()
    {
        if (data == null || isUprootedForHarvest || isUprootedForSell) return;
        isUprootedForSell = true;
        BeginUproot();
        uprootRoutine = StartRoutine(SellFlowerRoutine());
    }

    private void OnHarvest()
    {
        if (!IsLivingBloom()) return;
        isUsingAutoHarvest = true;
        try { HarvestFlower(); }
        finally { isUsingAutoHarvest = false; }
    }

    private void OnSell()
    {
        if (IsLivingBloom()) SellFlower();
    }

    private bool IsLivingBloom() => data is { IsDead: false, GrowthPhase: >= 5 };

    private void BeginUproot()
    {
        Effect("uproot");
        if (Animator is { IsAlive: true })
        {
            Animator.Enabled = true;
            Animator.SetTrigger("Uproot");
        }
        GardenShell.PlaySfx("SFX_UPROOT");
        if (PlantSprite != null) PlantSprite.Enabled = true;
        DestroyFoliage();
        SetCollider(false);
    }

    private IEnumerator HarvestFlowerRoutine()
    {
        navStopper = TapPause;
        pendingExp = HarvestExp(data!, PageFertilizer(), isUsingAutoHarvest);
        yield return Wait.Seconds(UprootWait);
        uprootRoutine = null;
        GrantHarvest(showText: true);
        SetCollider(true);
        GardenShell.PlaySfx("SFX_EXP");
        ResetFlower();
    }

    private IEnumerator SellFlowerRoutine()
    {
        navStopper = TapPause;
        var flower = data!;
        var (coins, plain) = SaleCoins(flower, PageFertilizer(), CatStatueActive());
        GameData.Profile!.EarnCoins(coins);
        PostObjective(this, ActionTypeIdentifier.EARN, ObjectiveitemsIdentifier.Coins.GetRecord()?.ID ?? "", ColorIdentifier.None,
            ImbuesIdentifier.None, plain);
        yield return Wait.Seconds(UprootWait);
        uprootRoutine = null;
        AddSold();
        GardenShell.PlaySfx("SFX_KACHING");
        Effect("coins");
        Effect("coinsText", "+" + coins);
        this.PostNotification(HeaderController.Update);
        SetCollider(true);
        ResetFlower();
    }

    /// <summary>Books the harvest once: the flower goes into the harvest inventory and leaves the page.</summary>
    public void AddHarvest()
    {
        if (!isHarvested && data != null)
        {
            var flower = data;
            GameData.AddHarvest(flower);
            PostFlowerObjective(ActionTypeIdentifier.HARVEST, flower);
            RemoveFlower();
        }
        isHarvested = true;
    }

    /// <summary>A page turn books the harvest under way at once, with its experience, and ends its wait.</summary>
    public void AddHarvest(bool interrupted)
    {
        if (!interrupted) { AddHarvest(); return; }
        if (!isUprootedForHarvest) return;
        StopUprootRoutine();
        GrantHarvest(showText: false);
        SetCollider(true);
    }

    /// <summary>Books the sale once: the flower leaves the page.</summary>
    public void AddSold()
    {
        if (!isSold && data != null)
        {
            PostFlowerObjective(ActionTypeIdentifier.SELL, data);
            RemoveFlower();
        }
        isSold = true;
    }

    /// <summary>A page turn books the sale under way at once (its coins were paid when it began) and ends its wait.</summary>
    public void AddSold(bool interrupted)
    {
        if (!interrupted) { AddSold(); return; }
        if (!isUprootedForSell) return;
        StopUprootRoutine();
        AddSold();
        this.PostNotification(HeaderController.Update);
        SetCollider(true);
    }

    private void CompletePendingUproot()
    {
        if (isUprootedForHarvest && !isHarvested) AddHarvest(true);
        else if (isUprootedForSell && !isSold) AddSold(true);
    }

    private void StopUprootRoutine()
    {
        StopRoutine(uprootRoutine);
        uprootRoutine = null;
    }

    // Books the harvest and grants its experience, each once; an interrupted one shows no floating text.
    private void GrantHarvest(bool showText)
    {
        AddHarvest();
        if (pendingExp < 0) return;
        var exp = pendingExp;
        pendingExp = -1;
        if (CatStatueActive()) exp *= 2;
        if (showText) Effect("expText", "+" + exp + " " + GardenShell.Res("EXP"), 1);
        GameData.Profile!.LevelExpProgress += exp;
        this.PostNotification(HeaderController.Update);
    }

    internal static bool CatStatueActive() => GameData.Profile!.CatStatue.specialItem != SpecialitemsIdentifier.None;

    /// <summary>The experience of a harvest before the cat statue doubles it.</summary>
    internal static int HarvestExp(FlowerData flower, FertilizerRecord? fertilizer, bool autoHarvest)
    {
        var row = flower.flower.GetRecord()!;
        var m = flower.imbue == ImbuesIdentifier.None ? 0 : flower.imbue.GetRecord()!.Multiplier;
        var f = IsDefaultColour(row, flower.color) ? m : m + 2;
        if (f == 0) f = 1;
        var exp = f * flower.BaseExp;
        if (fertilizer != null) exp = (int)(fertilizer.Addgrowthboost * exp) + fertilizer.Additionalwp / 20;
        if (autoHarvest) exp = (int)(exp * 1.2f);
        return exp;
    }

    /// <summary>The coins of a sale, and the same without the page fertilizer.</summary>
    internal static (int Coins, int Plain) SaleCoins(FlowerData flower, FertilizerRecord? fertilizer, bool catStatue)
    {
        var row = flower.flower.GetRecord()!;
        var m = flower.imbue == ImbuesIdentifier.None ? 0 : flower.imbue.GetRecord()!.Multiplier;
        if (!IsDefaultColour(row, flower.color)) m += flower.color.GetRecord()!.Multiplier;
        if (catStatue) m += 2;
        if (m == 0) m = 1;
        var plain = m * flower.BaseSellPrice;
        var coins = plain;
        if (fertilizer != null) coins += (int)((fertilizer.Addgrowthboost - 1) * coins);
        return (coins, plain);
    }

    private static bool IsDefaultColour(FlowerRecord row, ColorIdentifier color) =>
        color == (row.Defaultcolor?.Identifier ?? ColorIdentifier.None);

    // ---- uprooting, revival, instant growth ----

    private void OnRakeFlower()
    {
        if (data is { IsDead: false }) Uproot();
    }

    /// <summary>Asks the HUD to confirm the trowel.</summary>
    public void OnTrowelFlower() => this.PostNotification(UIController.ProcessTrowel, new InfoEventArgs<Flower>(this));

    /// <summary>After the confirmation: uproots the flower, returns its seed and uses one trowel.</summary>
    public void TrowelFlower()
    {
        if (data is not { IsDead: false }) return;
        Uproot();
        GameData.RemoveTool(ToolsIdentifier.TL003, 1);
        Show(trowel, false);
    }

    private void Uproot()
    {
        var flower = data!;
        isUprootedForHarvest = true;
        BeginUproot();
        GameData.AddSeed(flower.flower, flower.color, flower.imbue, 1, flower.IsMagicSeed);
        StartRoutine(CollectSeed());
        RemoveFlower();
        ResetFlower();
        SetCollider(true);
    }

    private IEnumerator CollectSeed()
    {
        yield return Wait.Seconds(SeedMarkerDelay);
        Show(Seed, true);
    }

    /// <summary>Asks the HUD for the instant-growth price.</summary>
    public void OnFinishGrowth() => this.PostNotification(UIController.ProcessInstantGrowth, new InfoEventArgs<Flower>(this));

    /// <summary>After the confirmation: spends the gems and puts the flower in bloom.</summary>
    public void FinishGrowth(int gemPrice)
    {
        if (data == null || !data.IsValid()) return;
        // The balance is tested when the price is confirmed: the garden never takes the gems below zero.
        if (GameData.Profile!.Gems < gemPrice) return;
        GameData.Profile.SpendGems(gemPrice);
        this.PostNotification(HeaderController.Update);
        data.GrowthPhase = 5;
        UpdateAnimation();
        Show(WaterUI, false);
        Show(TimerUI, false);
        SetText(GrowthTimer, NoTime);
    }

    /// <summary>Asks the HUD for the revival price.</summary>
    public void OnReviveFlower() => this.PostNotification(UIController.ProcessRevival, new InfoEventArgs<Flower>(this));

    /// <summary>After the confirmation: spends the gems and brings the dead flower back with full water.</summary>
    public void ReviveFlower(int gemPrice)
    {
        if (data == null) return;
        if (GameData.Profile!.Gems < gemPrice) return;
        GameData.Profile.SpendGems(gemPrice);
        this.PostNotification(HeaderController.Update);
        data.IsDead = false;
        Show(WaterUI, false);
        Show(TimerUI, false);
        Show(remove, false);
        Show(revive, false);
        Show(FlowerIcon2?.Object, false);
        GardenShell.PlaySfx("SFX_LEVELUP");
        data.WaterPoints = data.MaxWaterPoints + PageBonusWater();
        SetGauge(1);
        data.Health = data.flower.GetRecord()!.Health;
        // The bloom is set up again when its foliage is gone.
        if (!SceneObject.Alive(Foliage)) PhaseName = "";
        UpdateAnimation();
        CheckWiltedFlower();
        Show(Foliage, true);
    }

    /// <summary>The remove button of a dead flower: the plot is emptied.</summary>
    public void OnRemoveFlower()
    {
        if (data is not { IsDead: true }) return;
        RemoveFlower();
        ResetFlower();
    }
}
