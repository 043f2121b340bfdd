/*
 * Carries out a drop: finds the soil under the pointer and applies what the controller holds in
 * SpItem, Seed or Fertilizer. OnPlaceItem tries the special item first and goes on to the seed and
 * the fertilizer only if that did not act. Using a special item or fertilizer takes one unit from
 * the inventory, posts notifications and puts an empty object in the hand, so the next drop does
 * not use it again. A magic seed gets its kind from a roll in PickMagicKind, while timed items are
 * stored in the profile through Activate.
 */
using System.Collections.Generic;
using System.Numerics;
using Common.Notifications;
using Engine;
using Garden.Gameplay.Model;
using Garden.Gameplay.ViewModel;
using Tabulor;

public partial class GardenController
{
    private const string SoilName = "Soil";

    /// <summary>Applies what is held to the soil plot under the pointer: plants, puts on show, spreads, activates.</summary>
    private void OnPlaceItem()
    {
        var screen = World.Screen;
        var p = World.Input.PointerPosition;
        if (p.X < 0 || p.X >= screen.Width || p.Y < 0 || p.Y >= screen.Height) return;
        if (World.MainCamera is not { } camera) return;
        var hit = World.Physics.Raycast(camera.ScreenToWorld(p));
        if (hit == null || hit.Object.Name != SoilName || GameData.GardenData() == null) return;
        var plot = hit.Object.GetComponent<Flower>();
        // An item that did not act, such as SI001 over a planted plot, lets the drop fall through
        // to the seed and the fertilizer.
        if (SpItem is { specialItem: not SpecialitemsIdentifier.None } item && ApplySpecialItem(item, plot)) return;
        if (GameData.Profile!.IsGallery) hit.Object.GetComponent<FlowerGallery>()?.PlantFlower();
        else plot?.PlantFlower(false);
        if (Fertilizer is { Fertilizer: not FertilizerIdentifier.None } fertilizer) SpreadFertilizer(fertilizer.Fertilizer);
    }

    // True when the held item acted and the frame's work is done.
    private bool ApplySpecialItem(SpecialItemData item, Flower? plot)
    {
        switch (item.specialItem)
        {
            case SpecialitemsIdentifier.SI001:
                if (plot == null || !plot.IsEmpty()) return false;
                PlantMagicSeed(plot);
                return true;
            case SpecialitemsIdentifier.SI002:
                ApplyMagicFertilizer();
                return true;
            case SpecialitemsIdentifier.SI003:
                Activate(item, p => p.CatStatue = NewActive(item, false));
                return true;
            case SpecialitemsIdentifier.SI004:
            // Both keys share the Haarp entry, so activating one replaces the other.
            case SpecialitemsIdentifier.SI005:
                Activate(item, p => p.Haarp = NewActive(item, false));
                return true;
            case SpecialitemsIdentifier.SI009:
                Activate(item, p => p.FairyStatue = NewActive(item, true));
                return true;
            case SpecialitemsIdentifier.SI010:
                Activate(item, p => p.GnomeStatue = NewActive(item, true));
                return true;
            default:
                return false;
        }
    }

    private void PlantMagicSeed(Flower plot)
    {
        var r = World.Random.Value;
        var picked = PickMagicKind(r, GameData.Profile!);
        if (picked != FlowerIdentifier.None)
        {
            // PlantFlower is not passed the kind, so Seed has to be set first. The record is
            // there, because PickMagicKind picks only kinds that have one.
            Seed = new SeedData { flower = picked, color = picked.GetRecord()!.Defaultcolor?.Identifier ?? ColorIdentifier.None };
            plot.PlantFlower(true);
        }
        // The item is used up even when the roll picked no kind.
        GameData.RemoveSpecialItems(SpecialitemsIdentifier.SI001, 1);
        this.PostNotification(SpecialItemSlot.Update);
        SpItem = new SpecialItemData();
    }

    /// <summary>
    /// The kind a magic seed grows for a roll: the candidates run from the first kind up to the first the player
    /// never had (or every kind), tried from the last down; the first whose chance reaches the roll wins.
    /// </summary>
    internal static FlowerIdentifier PickMagicKind(float roll, ProfileData profile)
    {
        var candidates = new List<FlowerIdentifier>();
        var count = System.Enum.GetValues<FlowerIdentifier>().Length;
        // The cast relies on the enum being numbered from zero without gaps; starting at 1 skips
        // the zero value. Each kind is added before the memory test, so the first one without a
        // memory is still a candidate.
        for (var k = 1; k < count; k++)
        {
            var kind = (FlowerIdentifier)k;
            candidates.Add(kind);
            if (profile.FlowerMemories(kind) == null) break;
        }
        // Say kinds 1 and 2 have memories and 3 has none, with chances of 0.9, 0.5 and 0.2. A roll
        // of 0.4 passes over 3 and picks 2; a roll of 0.95 is above all three and gives None.
        for (var i = candidates.Count - 1; i >= 0; i--)
            if (candidates[i].GetRecord() is { } row && row.Magicseedchance >= roll) return candidates[i];
        return FlowerIdentifier.None;
    }

    private void ApplyMagicFertilizer()
    {
        GameData.RemoveSpecialItems(SpecialitemsIdentifier.SI002, 1);
        ShowItemText(GardenShell.Res("SI002") + " " + GardenShell.Res("Applied"));
        var fertilizer = NewFertilizer(FertilizerIdentifier.FE008);
        Fertilizer = fertilizer;
        // The page must hold the record before UpdateFertilizer is posted, since the plots read it
        // from there. Emptying the hand below assigns a new object and leaves this one in place.
        GameData.GardenData()!.FertilizerData = fertilizer;
        this.PostNotification(SpecialItemSlot.Update);
        this.PostNotification(ItemController.Apply);
        this.PostNotification(Flower.UpdateFertilizer);
        SpItem = new SpecialItemData();
        Fertilizer = new FertilizerData();
    }

    private void Activate(SpecialItemData held, System.Action<ProfileData> store)
    {
        var key = held.specialItem;
        GameData.RemoveSpecialItems(key, 1);
        ShowItemText(GardenShell.Res(key.ToString()) + " " + GardenShell.Res("Activated"));
        store(GameData.Profile!);
        this.PostNotification(SpecialItemSlot.Update);
        this.PostNotification(ItemController.Apply);
        SpItem = new SpecialItemData();
        Fertilizer = new FertilizerData();
        GardenShell.GoBack();
    }

    private static SpecialItemData NewActive(SpecialItemData held, bool withCooldown)
    {
        var row = held.specialItem.GetRecord()!;
        return new SpecialItemData
        {
            specialItem = held.specialItem,
            Quantity = held.Quantity,
            RemainingSec = row.Duration,
            MaxDuration = row.Duration,
            Cooldown = withCooldown ? row.Cooldown : 0,
        };
    }

    private void SpreadFertilizer(FertilizerIdentifier key)
    {
        GameData.RemoveFertilizers(key, 1);
        ShowItemText(GardenShell.Res(key.ToString()) + " " + GardenShell.Res("FertilizerApplied"));
        // The page's previous fertilizer is replaced, so the time starts at the full duration and
        // is not added to what was left.
        GameData.GardenData()!.FertilizerData = NewFertilizer(key);
        this.PostNotification(FertilizerItmSlot.Update);
        this.PostNotification(Flower.UpdateFertilizer);
        this.PostNotification(ItemController.Apply);
        Fertilizer = new FertilizerData();
    }

    private static FertilizerData NewFertilizer(FertilizerIdentifier key)
    {
        // A key without a record gives a fertilizer with zero seconds, whereas NewActive needs the
        // record to exist.
        var duration = key.GetRecord()?.Duration ?? 0;
        return new FertilizerData { Fertilizer = key, Quantity = 1, RemainingSec = duration, MaxDuration = duration };
    }
}
