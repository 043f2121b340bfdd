using System;
using System.Collections.Generic;
using System.Linq;

namespace Tabulor;

/// <summary>The sheet-specific rules of the validator: what the game's readers expect of particular columns.</summary>
internal static class SheetRules
{
    private const int FlowerHealth = 3;
    private const int MinDivisor = 1;

    /// <summary>Reference columns where <c>None</c> means "no row" to the readers.</summary>
    private static readonly HashSet<(DatasheetType, string)> NoneAllowed =
    [
        (DatasheetType.Flowerhybrid, "Imbues"),
        (DatasheetType.Achievements, "Color"),
        (DatasheetType.Achievements, "Imbue"),
        (DatasheetType.Achievements, "Branches"),
        (DatasheetType.Well, "Next"),
        (DatasheetType.Sprinkler, "Next"),
        (DatasheetType.Iap_OFFERS, "Gems"),
        (DatasheetType.Events, "ReqFeature"),
    ];

    /// <summary>Text-list columns that hold resource paths rather than one text per language.</summary>
    private static readonly HashSet<(DatasheetType, string)> PathLists = [(DatasheetType.Levels, "Quests")];

    /// <summary>Each chest's feature-type rows in the order its draw compares them; their chances must not decrease.</summary>
    private static readonly FeaturetypeIdentifier[][] ChestOrders =
    [
        [FeaturetypeIdentifier.Seed, FeaturetypeIdentifier.Tool, FeaturetypeIdentifier.Fertilizer, FeaturetypeIdentifier.EXP],
        [FeaturetypeIdentifier.Potion, FeaturetypeIdentifier.Dust, FeaturetypeIdentifier.SpecialItem, FeaturetypeIdentifier.Water],
    ];

    public static bool AllowsNone(DatasheetType sheet, string header) => NoneAllowed.Contains((sheet, header));

    public static bool IsPerLanguage(DatasheetType sheet, string header) => !PathLists.Contains((sheet, header));

    public static void Check(Dictionary<Type, SheetTable> tables, List<SheetProblem> problems)
    {
        var rules = new RuleContext(tables, problems);
        rules.Each<FlowerRecord>(typeof(FlowerIdentifier), (r, row) =>
        {
            r.SameLength(row, "PreferredGardens", "GardenGrowthPerc");
            r.Require(row, "Health", row.Health == FlowerHealth, $"health {row.Health}; the game is built for {FlowerHealth}");
            r.Require(row, "HealthCooldown", row.Healthcooldown >= MinDivisor, $"{row.Healthcooldown} seconds; it must be at least {MinDivisor}");
            r.Require(row, "GrowthValue", row.Growthvalue >= MinDivisor, $"{row.Growthvalue} seconds; it must be at least {MinDivisor}");
            r.Require(row, "Ingredients", !row.Formerging || row.Ingredients.Count > 0, "marked for merging but the first recipe is empty");
        });
        rules.Each<FairydustRecord>(typeof(FairydustIdentifier), (r, row) =>
            r.Require(row, "Ingredients", !row.ForMerging || row.Ingredients.Count > 0, "marked for merging but the recipe is empty"));
        rules.Each<PotionsRecord>(typeof(PotionsIdentifier), (r, row) =>
            r.Require(row, "Ingredients", !row.Formerging || row.Ingredients.Count > 0, "marked for merging but the recipe is empty"));
        rules.Each<AchievementsRecord>(typeof(AchievementsIdentifier), (r, row) => r.SameLength(row, "Rewards", "RewardQuantity"));
        rules.Ladder(typeof(WellIdentifier));
        rules.Ladder(typeof(SprinklerIdentifier));
        rules.Unique<Iap_PRICESRecord>(typeof(Iap_PRICESIdentifier), "ProductID", row => row.ProductID);
        if (tables.TryGetValue(typeof(FeaturetypeIdentifier), out var kinds))
            foreach (var order in ChestOrders) rules.NotDecreasing(kinds, order);
    }
}
