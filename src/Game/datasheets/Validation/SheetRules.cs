/*
 * Checks loaded sheets against expectations that column types alone cannot express, and answers
 * two questions about columns for the validator. Check runs the rules in a fixed order through one
 * RuleContext, which remembers the current table and row and adds a problem for each broken rule.
 * Rules for a sheet that is not in the tables are skipped, so a partial load gives no follow-on
 * problems. Headers are written here as authored, while row properties use their code names, so
 * renaming a column means changing both.
 */
using System;
using System.Collections.Generic;
using System.Linq;

namespace Tabulor;

/// <summary>The sheet-specific rules of the validator: what the game's readers expect of particular columns.</summary>
internal static class SheetRules
{
    private const int FlowerHealth = 3;
    /// <summary>
    /// Smallest number of seconds accepted for HealthCooldown and GrowthValue, so zero and negative
    /// values are reported.
    /// </summary>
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

    /// <summary>
    /// Sheet and header must both match, with exact case: "Next" may be None on the Well sheet, but
    /// not on a sheet that is not listed.
    /// </summary>
    public static bool AllowsNone(DatasheetType sheet, string header) => NoneAllowed.Contains((sheet, header));

    /// <summary>
    /// True for whatever is not listed, so the answer only means something for a text-list column.
    /// </summary>
    public static bool IsPerLanguage(DatasheetType sheet, string header) => !PathLists.Contains((sheet, header));

    public static void Check(Dictionary<Type, SheetTable> tables, List<SheetProblem> problems)
    {
        var rules = new RuleContext(tables, problems);
        rules.Each<FlowerRecord>(typeof(FlowerIdentifier), (r, row) =>
        {
            // Three gardens with two percentages are reported on "GardenGrowthPerc" as 2 entries
            // for the 3.
            r.SameLength(row, "PreferredGardens", "GardenGrowthPerc");
            r.Require(row, "Health", row.Health == FlowerHealth, $"health {row.Health}; the game is built for {FlowerHealth}");
            r.Require(row, "HealthCooldown", row.Healthcooldown >= MinDivisor, $"{row.Healthcooldown} seconds; it must be at least {MinDivisor}");
            r.Require(row, "GrowthValue", row.Growthvalue >= MinDivisor, $"{row.Growthvalue} seconds; it must be at least {MinDivisor}");
            // An empty recipe is a fault only on a row marked for merging; unmarked rows pass
            // either way.
            r.Require(row, "Ingredients", !row.Formerging || row.Ingredients.Count > 0, "marked for merging but the first recipe is empty");
        });
        rules.Each<FairydustRecord>(typeof(FairydustIdentifier), (r, row) =>
            r.Require(row, "Ingredients", !row.ForMerging || row.Ingredients.Count > 0, "marked for merging but the recipe is empty"));
        rules.Each<PotionsRecord>(typeof(PotionsIdentifier), (r, row) =>
            r.Require(row, "Ingredients", !row.Formerging || row.Ingredients.Count > 0, "marked for merging but the recipe is empty"));
        rules.Each<AchievementsRecord>(typeof(AchievementsIdentifier), (r, row) => r.SameLength(row, "Rewards", "RewardQuantity"));
        // A chain 1, 2, 3, None passes. If row 1 leads to 2 and row 2 back to 1, both rows are
        // reported. A chain that leaves the sheet through an unknown key is not reported here.
        rules.Ladder(typeof(WellIdentifier));
        rules.Ladder(typeof(SprinklerIdentifier));
        rules.Unique<Iap_PRICESRecord>(typeof(Iap_PRICESIdentifier), "ProductID", row => row.ProductID);
        // NotDecreasing takes the table itself and does no lookup, so the check for a loaded sheet
        // is made here. Chances of 10, 30, 20, 25 in draw order report the third and the fourth,
        // since both are compared with the highest so far, 30. A kind without a row is passed
        // over.
        if (tables.TryGetValue(typeof(FeaturetypeIdentifier), out var kinds))
            foreach (var order in ChestOrders) rules.NotDecreasing(kinds, order);
        CheckCreatureFeatures(rules, tables);
        CheckChestItems(rules);
    }

    // Unlocking a feature of kind Fairy or Gnomes unlocks the first creature naming it; the game assumes there is one.
    private static void CheckCreatureFeatures(RuleContext rules, Dictionary<Type, SheetTable> tables)
    {
        // Both creature sheets are needed: with one absent, features named only there would be
        // reported wrongly.
        if (!tables.TryGetValue(typeof(FairyIdentifier), out var fairies) || !tables.TryGetValue(typeof(GnomesIdentifier), out var gnomes)) return;
        var named = new HashSet<FeatureIdentifier>();
        // The names of both sheets go into one set, so a creature of either sheet satisfies the
        // rule. A creature without a feature adds None, which matches no feature row with a real
        // key.
        foreach (var (_, row) in fairies.Rows) named.Add(((FairyRecord)row).Feature?.Identifier ?? FeatureIdentifier.None);
        foreach (var (_, row) in gnomes.Rows) named.Add(((GnomesRecord)row).Feature?.Identifier ?? FeatureIdentifier.None);
        rules.Each<FeatureRecord>(typeof(FeatureIdentifier), (r, row) =>
        {
            var kind = row.Type?.Identifier;
            // A feature whose Type is null has a null kind, fails this pattern and is left
            // unchecked.
            if (kind is FeaturetypeIdentifier.Fairy or FeaturetypeIdentifier.Gnomes)
                r.Require(row, "Type", named.Contains(row.Identifier), $"a {kind} feature that no creature names in its \"Feature\" column");
        });
    }

    // The bazaar chest turns a drawn dust or potion into the reward of the same name.
    private static void CheckChestItems(RuleContext rules)
    {
        const string noReward = "drawn by the bazaar chest, but no reward carries its name";
        // A chance of 0 exempts the row, as the chest then has no need of a matching reward.
        rules.Each<FairydustRecord>(typeof(FairydustIdentifier), (r, row) =>
            r.Require(row, "RewardChance", row.Rewardchance == 0 || IsRewardName(row.Identifier.ToString()), noReward));
        rules.Each<PotionsRecord>(typeof(PotionsIdentifier), (r, row) =>
            r.Require(row, "RewardChance", row.RewardChance == 0 || IsRewardName(row.Identifier.ToString()), noReward));
    }

    /// <summary>
    /// The match is by exact case, the default of TryParse. The text "None" parses too, so it is
    /// excluded separately.
    /// </summary>
    private static bool IsRewardName(string name) => Enum.TryParse<RewardIdentifier>(name, out var key) && key != RewardIdentifier.None;
}
