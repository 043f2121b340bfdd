/*
 * Fills GameData with a sample player whose numbers fit the steps that Program plays. Load stores
 * the player first and then edits the live profile and quest list through GameData. Quest and Goal
 * build the quests, whose goals Program later meets by posting purchases and harvests.
 */
using Garden.Gameplay.Model;
using Tabulor;

namespace ProgressPreview;

/// <summary>A sample player part-way into the game: currencies, a level, water, quests and two achievements to collect.</summary>
internal static class PreviewState
{
    public static void Load()
    {
        GameData.Load(new PlayerData
        {
            Profile = new ProfileData(),
            Garden = [new GardenData { Type = GardensIdentifier.Spring }],
            Gallery = [new GardenData { Type = GardensIdentifier.Spring }],
            Misc = new MiscData(),
        });
        // Edits from here on go to the profile GameData holds, so they have to follow
        // GameData.Load.
        var profile = GameData.Profile!;
        profile.DisplayName = "Tulla";
        profile.Coins = 12480;
        profile.Gems = 36;
        profile.Level = 4;
        profile.LevelExpRequired = 280;
        // With 190 of 280 the bar starts partly full. Program later adds 600, giving 790, to set
        // off its double level-up.
        profile.LevelExpProgress = 190;
        profile.Sprinkler.Points = 8;
        profile.AchievementData.Add(new AchievementData { Enum = AchievementsIdentifier.ACH0101, Complete = true });
        profile.AchievementData.Add(new AchievementData { Enum = AchievementsIdentifier.ACH0102, Complete = true });
        GameData.Scene = "Garden";
        // Program buys FL001 in lots of 2 and 3, which together reach the 5 wanted here; change
        // one and the other must follow.
        GameData.Quests.Add(Quest(101, Goal(ActionTypeIdentifier.BUY, ObjectiveitemsIdentifier.Daisy, 5, FeaturetypeIdentifier.Seed,
            "Buy5DaisySeeds"), new Reward { reward = RewardIdentifier.Coin, Quantity = 150 },
            new Reward { reward = RewardIdentifier.FL002, Quantity = 5 }, new Reward { reward = RewardIdentifier.Exp, Quantity = 40 }));
        // Has no reward arguments, so Rewards is empty and the feature unlock is what this quest
        // has to show.
        var lab = Quest(102, Goal(ActionTypeIdentifier.HARVEST, ObjectiveitemsIdentifier.Tulip, 5, FeaturetypeIdentifier.Flower, "Harvest5Tulips"));
        lab.Unlock_feature.Add(FeatureIdentifier.Laboratory);
        GameData.Quests.Add(lab);
        // Program posts no SELL action, so this quest stays open throughout the walk.
        GameData.Quests.Add(Quest(103, Goal(ActionTypeIdentifier.SELL, ObjectiveitemsIdentifier.Daisy, 50, FeaturetypeIdentifier.Flower, "Sell50Daisies")));
    }

    private static QuestData Quest(int id, Objective objective, params Reward[] rewards) => new()
    {
        ID = id, Scene = "Garden", ClaimRewards = true, Objectives = [objective], Rewards = [.. rewards],
    };

    /// <summary>
    /// Both quantity fields get the same number, which describes a goal with no progress yet.
    /// </summary>
    private static Objective Goal(ActionTypeIdentifier action, ObjectiveitemsIdentifier item, int quantity,
        FeaturetypeIdentifier type, string description) => new()
    {
        ActionType = action, ObjectiveID = item, ObjectiveType = type, QuantitativeValue = quantity,
        OriginalQuantity = quantity, Description = description,
    };
}
