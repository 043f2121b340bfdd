/*
 * Fills the profile and the static game data with distinctive values, so that a save test can
 * notice a part that gets lost. It builds on a state that is already set up: a profile, a first
 * quest with an objective, and a first garden page must exist, or the indexing fails. Most values
 * go through the game's own Add and Collect methods, the rest straight into fields and lists.
 */
using Garden.Gameplay.Model;
using Tabulor;

namespace Game.Tests.Save;

/// <summary>Puts something into every part of the hub, on the state tests' sheet rows.</summary>
internal static class RichState
{
    public static void Fill()
    {
        var p = GameData.Profile!;
        // Letters outside ASCII take more than one byte in UTF-8, so byte and letter counts
        // differ.
        p.DisplayName = "Tülla 花";
        p.Level = 12;
        p.LevelExpProgress = 12.5f;
        // A quarter, like the half above, is exact in binary and can be compared for equality
        // after a round trip.
        p.LastLogin = 63_900_000_000.25;
        p.CurrentGarden = GardensIdentifier.Summer;
        p.Language = LanguagesIdentifier.CHI;
        p.Haarp.specialItem = SpecialitemsIdentifier.SI004;
        p.Well.Points = 3;
        p.PushNotifID.Add("n-1");
        p.CollectFairyDust(FairydustIdentifier.FD001, 4);
        p.CollectPotion(PotionsIdentifier.PO001, 2);
        p.AddFlowerMemory(FlowerIdentifier.FL002, ColorIdentifier.Red, ImbuesIdentifier.Pure, 5, 0, 0, 0);
        p.AddFairyMemory(FairyIdentifier.Pure);
        p.AddGnomeMemory(GnomesIdentifier.Red);
        p.Events.Add(new EventData { Event = EventsIdentifier.Christmas, Active = true });
        p.SpecialOffers.Add(new SpecialOfferData { Offer = Iap_OFFERSIdentifier.Offer1, Duration = 50 });
        p.AchievementData.Add(new AchievementData { Title = "A", QuantitativeValue = 2, OriginalQuantity = 9, Rewards = [new Reward { reward = RewardIdentifier.Gem, Quantity = 5 }] });
        // Event quests belong to the profile, apart from GameData.Quests, which is changed further
        // down.
        p.EventQuests.Add(new QuestData { ID = 90, Event = EventsIdentifier.Christmas, IsTutorial = true });

        GameData.AddSeed(FlowerIdentifier.FL001, ColorIdentifier.Red, ImbuesIdentifier.Pure, 3, false);
        GameData.AddHarvest(new FlowerData(FlowerIdentifier.FL002, ColorIdentifier.Red, ImbuesIdentifier.None, 0));
        GameData.AddTool(ToolsIdentifier.TL003, 2);
        GameData.AddSpecialItems(SpecialitemsIdentifier.SI003, 1);
        GameData.AddFertilizers(FertilizerIdentifier.FE001, 6);
        GameData.AddFlowerID(FlowerIdentifier.FL002);
        GameData.ContestObjectiveData.Add(new ContestObjectiveData { IsComplete = true });
        GameData.Quests[0].Objectives[0].QuantitativeValue = 1;
        GameData.Quests[0].Started = true;

        var page = GameData.Garden[0];
        page.FlowerData.Add(new FlowerData(FlowerIdentifier.FL003, ColorIdentifier.Blue, ImbuesIdentifier.Cool, 4) { GrowthPhase = 3, WaterPoints = 9 });
        // Repeats the 4 and the 9 of the flower above, so the page's two records agree.
        page.WaterLevel[4] = 9;
        page.FertilizerData = new FertilizerData { Fertilizer = FertilizerIdentifier.FE001, RemainingSec = 100 };
        GameData.Garden.Add(new GardenData { Index = 1, Type = GardensIdentifier.Spring, Rental = true, Duration = 3600 });
    }
}
