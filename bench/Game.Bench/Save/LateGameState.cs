/*
 * Builds a large PlayerData by walking the key lists that SheetWalk gives for each identifier type
 * and making one or more entries per key. It uses no clock and no random numbers, so repeated
 * builds hold the same values and runs stay comparable. Each Build returns new objects, which a
 * benchmark can load and change without affecting a later build. The size follows the key lists,
 * so adding keys to a type makes the state, and what is measured over it, bigger.
 */
using Garden.Gameplay.Model;
using Tabulor;

namespace Game.Bench.Save;

/// <summary>
/// A player near the end of the game: every garden type with its pages planted, the gallery likewise, every
/// achievement, 60 open quests, full stacks and memories.
/// </summary>
internal static class LateGameState
{
    public const int PagesPerGarden = 4;
    public const int QuestCount = 60;

    /// <summary>
    /// Read once and shared, because the flower and color lists are combined several times below
    /// and index the plots in Pages.
    /// </summary>
    private static readonly FlowerIdentifier[] Flowers = SheetWalk.Keys<FlowerIdentifier>();
    private static readonly ColorIdentifier[] Colors = SheetWalk.Keys<ColorIdentifier>();

    public static PlayerData Build()
    {
        var profile = new ProfileData { DisplayName = "Tülla der Gärtnerin 花园", Level = 30, Coins = 1_234_567, Gems = 890 };
        foreach (var id in SheetWalk.Keys<AchievementsIdentifier>())
            profile.AchievementData.Add(new AchievementData
            {
                Enum = id, Title = "ACH_T_" + id, Description = "ACH_D_" + id, OriginalQuantity = 500, QuantitativeValue = 500,
                Complete = true, Collected = true, Rewards = [new Reward { reward = RewardIdentifier.Gem, Quantity = 10 }],
            });
        // Each flower remembers every color and every dust, so this part grows with flowers times
        // the sum of the two. With 10 flowers, 5 colors and 4 dusts it would hold 90 inner
        // entries.
        foreach (var flower in Flowers)
            profile.FlowerMemory.Add(new FlowerMemory
            {
                Type = flower, TotalSeed = 40,
                Colors = Colors.Select(c => new ColorMemory { Type = c, TotalSeed = 40 }).ToList(),
                Dusts = SheetWalk.Keys<FairydustIdentifier>().Select(d => new DustMemory { Type = d, TotalSeed = 3 }).ToList(),
            });
        profile.FairyMemory.AddRange(SheetWalk.Keys<FairyIdentifier>().Select(k => new FairyMemory { Type = k, TotalCaught = 25 }));
        profile.GnomeMemory.AddRange(SheetWalk.Keys<GnomesIdentifier>().Select(k => new GnomeMemory { Type = k, TotalCaught = 25 }));
        profile.DustData.AddRange(SheetWalk.Keys<FairydustIdentifier>().Select(k => new FairyDustData { type = k, Quantity = 12 }));
        profile.PotionData.AddRange(SheetWalk.Keys<PotionsIdentifier>().Select(k => new PotionData { type = k, Quantity = 5 }));
        profile.Events.AddRange(SheetWalk.Keys<EventsIdentifier>().Select(k => new EventData { Event = k }));
        profile.SpecialOffers.AddRange(SheetWalk.Keys<Iap_OFFERSIdentifier>().Select(k => new SpecialOfferData { Offer = k, Duration = 3600 }));
        profile.PushNotifID.AddRange(Enumerable.Range(0, 6).Select(i => "b0d2a6f4-notification-" + i));

        return new PlayerData
        {
            Fertilizers = SheetWalk.Keys<FertilizerIdentifier>().Select(k => new FertilizerData { Fertilizer = k, Quantity = 9 }).ToList(),
            Profile = profile,
            Garden = Pages(),
            Gallery = Pages(),
            Misc = new MiscData(),
            Seeds = Flowers.SelectMany(f => Colors.Select(c => new SeedData { flower = f, color = c, Quantity = 20 })).ToList(),
            Tools = SheetWalk.Keys<ToolsIdentifier>().Select(k => new ToolData { Tool = k, Quantity = 3, RemainingSec = 600, MaxDuration = 3600 }).ToList(),
            SpecialItems = SheetWalk.Keys<SpecialitemsIdentifier>().Select(k => new SpecialItemData { specialItem = k, Quantity = 1 }).ToList(),
            Harvests = Flowers.SelectMany(f => Colors.Select(c => Flower(f, c, 0, quantity: 15))).ToList(),
            Features = SheetWalk.Keys<FeatureIdentifier>().Select(k => new FeatureData { Feature = k, IsUnlocked = true }).ToList(),
            Quests = Enumerable.Range(1, QuestCount).Select(Quest).ToList(),
            Fairies = SheetWalk.Keys<FairyIdentifier>().Select(k => new FairyData { Fairy = k, IsUnlocked = true, CoolDown = 120 }).ToList(),
            Gnomes = SheetWalk.Keys<GnomesIdentifier>().Select(k => new GnomeData { Gnome = k, IsUnlocked = true }).ToList(),
            ContestObjectiveData = SheetWalk.Keys<ContestobjectivesIdentifier>().Select(k => new ContestObjectiveData { Enum = k }).ToList(),
            FlowerID = Flowers.Select(f => new FlowerIDData
            {
                Flower = f, IsUnlocked = true, Price = 8, Multiplier = 2,
                Recipe = Flowers.Take(3).Select(i => new RecipeData { Flower = i, Quantity = 2, ShowType = true }).ToList(),
            }).ToList(),
        };
    }

    private static List<GardenData> Pages()
    {
        var pages = new List<GardenData>();
        // Yields PagesPerGarden pages for each garden type, grouped by type, with Index starting
        // again at 0 for each.
        foreach (var garden in SheetWalk.Keys<GardensIdentifier>())
            for (var index = 0; index < PagesPerGarden; index++)
            {
                var page = new GardenData { Index = index, Type = garden, FertilizerData = new FertilizerData { Fertilizer = FertilizerIdentifier.FE001, RemainingSec = 900 } };
                for (var slot = 0; slot < GardenData.PlotCount; slot++)
                {
                    // Flowers are appended in slot order, so a flower's place in the list equals
                    // its SlotIndex. Adding the page index shifts the colors from page to page:
                    // with 5 colors, slot 4 has color 4 on page 0 and color 0 on page 1.
                    page.FlowerData.Add(Flower(Flowers[slot % Flowers.Length], Colors[(slot + index) % Colors.Length], slot, quantity: 0));
                    // Gives every plot a different level, from 30 in slot 0 to 37 in slot 7.
                    page.WaterLevel[slot] = 30 + slot;
                }
                pages.Add(page);
            }
        return pages;
    }

    /// <summary>
    /// Serves planted flowers and harvest stacks alike. Planted ones pass their slot and quantity
    /// 0; harvests pass slot 0 and quantity 15. The rest is fixed, so entries differ only in the
    /// arguments.
    /// </summary>
    private static FlowerData Flower(FlowerIdentifier f, ColorIdentifier c, int slot, int quantity) => new()
    {
        flower = f, color = c, SlotIndex = slot, Name = "Morning Glory", GrowthValue = 1234.5f, BaseGrowthValue = 3600,
        BaseExp = 25, BaseSellPrice = 140, EssencePerMin = 3, WaterPoints = 80, MaxWaterPoints = 120, GrowthPhase = 4,
        Quantity = quantity, imbue = ImbuesIdentifier.Pure, Health = 3, HealthCoolDown = 600, Garden = GardensIdentifier.Spring,
    };

    /// <summary>
    /// Texts and links are derived from the ID: quest 7 has the title QUEST_TITLE_7, objectives
    /// OBJ_7_1 to OBJ_7_3, and names quest 8 in QuestsID. Each objective stands at 4 of 10, so the
    /// quests are started but unfinished.
    /// </summary>
    private static QuestData Quest(int id) => new()
    {
        ID = id, Title = "QUEST_TITLE_" + id, Description = "QUEST_DESC_" + id, Scene = "Garden", Started = true,
        Objectives = Enumerable.Range(1, 3).Select(o => new Objective
        {
            QuestID = id, ID = o, Description = "OBJ_" + id + "_" + o, ActionType = ActionTypeIdentifier.HARVEST,
            ObjectiveID = ObjectiveitemsIdentifier.Daisy, QuantitativeValue = 4, OriginalQuantity = 10,
        }).ToList(),
        QuestsID = [(id + 1).ToString()],
        Rewards = [new Reward { reward = RewardIdentifier.Coin, Quantity = 500 }, new Reward { reward = RewardIdentifier.Exp, Quantity = 80 }],
        ClaimRewards = true, Unlock_feature = [FeatureIdentifier.FL002],
    };
}
