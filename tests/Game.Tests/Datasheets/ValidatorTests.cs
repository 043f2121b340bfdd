/*
 * Spoils temporary copies of the shipped sheets and checks what the validator says about them. The
 * table of cases drives one test: it copies the sheets, makes one edit, validates, and looks for
 * the expected problem. Two further tests cover a sheet whose file is gone and the loader's
 * silence on a value of the wrong kind. The edit has to come before anything loads the sheets,
 * because SheetScope resets the loader when it opens and not after an edit.
 */
using System.IO;
using System.Linq;
using System.Text.RegularExpressions;
using Engine;
using Tabulor;

namespace Game.Tests.Datasheets;

/// <summary>Each case spoils one thing in a copy of the shipped sheets; the validator must name sheet, row and column.</summary>
public class ValidatorTests
{
    /// <summary>
    /// The row numbers and values expected here follow from the shipped data, because the first
    /// match in the file is what gets spoiled; reordering or rebalancing a sheet can require
    /// changes here. The sheet edited need not be the one named: renaming Black in Color is
    /// reported on Flower row 7, which still refers to Black. One edit may also raise several
    /// problems, so turning FL002 into FL001 is listed twice, once for the repeated key and once
    /// for the key left without a row.
    /// </summary>
    public static TheoryData<DatasheetType, string, string, string> BadData => new()
    {
        // sheet, text to find (first match), its replacement, the problem expected
        { DatasheetType.Flower, "\"Identifier\": \"FL002\"", "\"Identifier\": \"FL001\"",
            "Flower row 2 (FL001), column \"Identifier\": the key is already on row 1; the game reads only that one" },
        { DatasheetType.Flower, "\"Identifier\": \"FL002\"", "\"Identifier\": \"FL001\"", "Flower: key FL002 has no row" },
        { DatasheetType.Flower, "\"Identifier\": \"FL002\"", "\"Identifier\": \"None\"",
            "Flower row 2 (None), column \"Identifier\": a row keyed None (or with an unknown key)" },
        { DatasheetType.Flower, "\"DefaultColor\": \"White\"", "\"DefaultColor\": \"Whyte\"",
            "Flower row 1 (FL001), column \"DefaultColor\": \"Whyte\" is no key of ColorIdentifier" },
        { DatasheetType.Flower, "\"Event\": \"Empty\"", "\"Event\": \"None\"",
            "Flower row 1 (FL001), column \"Event\": None where a row is needed" },
        { DatasheetType.Color, "\"Identifier\": \"Black\"", "\"Identifier\": \"Blue\"",
            "Flower row 7 (FL007), column \"Colors\": entry 4, Black has no row in Color" },
        { DatasheetType.Flower, "\"GardenGrowthPerc\": [0.0, 0.5]", "\"GardenGrowthPerc\": [0.0]",
            "Flower row 1 (FL001), column \"GardenGrowthPerc\": 1 entries for the 2 of \"PreferredGardens\"" },
        { DatasheetType.Achievements, "\"RewardQuantity\": [50]", "\"RewardQuantity\": [50, 5]",
            "Achievements row 1 (ACH0101), column \"RewardQuantity\": 2 entries for the 1 of \"Rewards\"" },
        { DatasheetType.Fairy, "\"Chance\": 0.6", "\"Chance\": 1.6",
            "Fairy row 1 (Pure), column \"Chance\": the chance 1.6 is not within 0 to 1" },
        { DatasheetType.Fertilizer, "\"RewardChance\": 0.9", "\"RewardChance\": -0.1",
            "Fertilizer row 1 (FE001), column \"RewardChance\": the chance -0.1 is not within 0 to 1" },
        { DatasheetType.Flower, "\"Health\": 3", "\"Health\": 4",
            "Flower row 1 (FL001), column \"Health\": health 4; the game is built for 3" },
        { DatasheetType.Flower, "\"HealthCooldown\": 10800", "\"HealthCooldown\": 0",
            "Flower row 1 (FL001), column \"HealthCooldown\": 0 seconds; it must be at least 1" },
        { DatasheetType.Flower, "\"GrowthValue\": 24", "\"GrowthValue\": 0",
            "Flower row 1 (FL001), column \"GrowthValue\": 0 seconds; it must be at least 1" },
        { DatasheetType.Flower, "\"Ingredients\": [\"FL001\", \"FL002\"]", "\"Ingredients\": []",
            "Flower row 3 (FL003), column \"Ingredients\": marked for merging but the first recipe is empty" },
        { DatasheetType.Potions, "\"Ingredients\": [\"PO002\", \"PO003\"]", "\"Ingredients\": []",
            "Potions row 4 (PO004), column \"Ingredients\": marked for merging but the recipe is empty" },
        { DatasheetType.Well, "\"Next\": \"None\"", "\"Next\": \"WL039\"",
            "Well row 40 (WL040), column \"Next\": the upgrade ladder from this row comes back to a row and never ends in None" },
        { DatasheetType.Iap_PRICES, "\"garden.gems.250\"", "\"garden.gems.50\"",
            "Iap_PRICES row 2 (_250GEMS), column \"ProductID\": \"garden.gems.50\" is already the identifier of row 1" },
        { DatasheetType.Flower, ", \"Una flor alegre que crece rápido. Perfecta para quien empieza.\"", "",
            "Flower row 1 (FL001), column \"Description\": 2 texts for 3 languages" },
        { DatasheetType.Featuretype, "\"Tool\", \"RewardChance\": 0.5", "\"Tool\", \"RewardChance\": 0.2",
            "Featuretype row 3 (Tool), column \"RewardChance\": the chest chance 0.2 is below the 0.3 of the kind drawn before it" },
        { DatasheetType.Flower, "\"SeedPrice\": 10", "\"SeedPrice\": \"ten\"",
            "Flower row 1 (FL001), column \"SeedPrice\": expected a whole number, found \"ten\"" },
        { DatasheetType.Flower, "\"SeedPrice\": 10, ", "",
            "Flower row 1 (FL001), column \"SeedPrice\": the column is missing" },
        { DatasheetType.Fairy, "\"Feature\": \"PureFairy\"", "\"Feature\": \"CoolFairy\"",
            "Feature row 33 (Pure Fairy), column \"Type\": a Fairy feature that no creature names in its \"Feature\" column" },
        { DatasheetType.Potions, "\"RewardChance\": 0.0", "\"RewardChance\": 0.1",
            "Potions row 14 (PO014), column \"RewardChance\": drawn by the bazaar chest, but no reward carries its name" },
        { DatasheetType.Languages, "{\"records\"", "{records",
            "Languages: the asset is not valid JSON" },
    };

    [Theory, MemberData(nameof(BadData))]
    public void ValidatorNamesTheFault(DatasheetType sheet, string find, string replace, string expected)
    {
        using var scope = SheetScope.Copy();
        // The search text is escaped so that brackets and dots match literally, and the count of 1
        // limits the edit to the first match. The replacement is still a regex replacement
        // pattern, in which a dollar sign is special. If the search text is no longer in the
        // sheet, Edit throws, so a stale case cannot pass as a validated one.
        scope.Edit(sheet, text => new Regex(Regex.Escape(find)).Replace(text, replace, 1));

        var problems = SheetValidator.Validate().Select(p => p.ToString()).ToList();

        // A prefix is enough, and other problems may stand beside it, since one fault can upset
        // several rows or sheets. On failure the message lists everything the validator reported.
        Assert.True(problems.Any(p => p.StartsWith(expected)), string.Join("\n", problems));
    }

    [Fact]
    public void ValidatorReportsAMissingSheet()
    {
        using var scope = SheetScope.Copy();
        // The file is deleted from the temporary copy, so the shipped sheet stays in place.
        File.Delete(scope.SheetFile(DatasheetType.Rarity));

        var problems = SheetValidator.Validate().Select(p => p.ToString()).ToList();

        // The whole text is compared here, unlike the prefix match above, and the path is the
        // asset path without its extension.
        Assert.Contains("Rarity: no asset at \"Datablocks/Rarity\"", problems);
    }

    [Fact]
    public void LoaderStaysSilentOnBadData()
    {
        using var scope = SheetScope.Copy();
        // A number stands where the name of a color key belongs. This Replace changes every match
        // in the sheet, not just the first.
        scope.Edit(DatasheetType.Flower, text => text.Replace("\"DefaultColor\": \"White\"", "\"DefaultColor\": 7"));

        // Capturing starts before the first lookup, so anything logged while the sheet loads would
        // land in the entries.
        using (Log.Capture(out var entries))
        {
            var daisy = FlowerIdentifier.FL001.GetRecord();
            // The row itself must survive: only the unreadable column comes back as null, and
            // reporting it is left to the validator.
            Assert.Null(daisy!.Defaultcolor);
            Assert.Empty(entries);
        }
    }
}
