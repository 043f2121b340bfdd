/*
 * Supplies the default sheet rows that the state tests calculate with. StateFixture calls
 * WriteDefaults after pointing Resources.Root at its temporary folder and before it creates the
 * host and loads the hub. Each Sheet call writes one JSON file and resets ModelManager, so a later
 * call with the same sheet name replaces all of its rows. Rows refer to each other by key name, so
 * renaming a key means changing the rows that mention it too.
 */
namespace Game.Tests.State;

/// <summary>The rows the state tests run on; a test replaces a sheet where it needs other values.</summary>
internal static class TestSheets
{
    /// <summary>
    /// These values go into the rows below, so a test that asserts against the constant follows
    /// when the number changes.
    /// </summary>
    public const int Coins = 500;
    public const int Gems = 20;
    public const int RewardTime = 600;
    public const int CanCapacity = 30;
    public const int WellCapacity = 50;
    public const int FirstWaterDuration = 120;
    public const int SpringRental = 604800;

    public static void WriteDefaults(StateFixture sheets)
    {
        // Coins, Gems and RewardTime have no explicit column name: the anonymous object takes it
        // from the constant, so renaming one of them also renames its column.
        sheets.Sheet("Initialdata", new
        {
            Identifier = "Profile", DisplayName = "Ann", UserName = "ann", EmailAddress = "", Level = 1,
            LevelExpProgress = 5, LevelExpRequired = 100, Coins, Gems, RewardTime, WellFillTimer = 60,
        });
        // The upgrade chain runs from SP001 to SP002 and ends at "None"; the wells below follow
        // the same pattern.
        sheets.Sheet("Sprinkler",
            new { Identifier = "SP001", MaxSP = CanCapacity, AddWP = FirstWaterDuration, Next = "SP002" },
            new { Identifier = "SP002", MaxSP = 40, AddWP = 180, Next = "None" });
        sheets.Sheet("Well",
            new { Identifier = "WL001", MaxWL = WellCapacity, Next = "WL002" },
            new { Identifier = "WL002", MaxWL = 80, Next = "None" });
        sheets.Sheet("Objectiveitems",
            new { Identifier = "Coins", ID = "Coins" }, new { Identifier = "Gems", ID = "Gems" },
            new { Identifier = "WellUpgrade", ID = "WellUpgrade" }, new { Identifier = "SprinklerUpgrade", ID = "SprinklerUpgrade" },
            new { Identifier = "Daisy", ID = "FL001" });
        sheets.Sheet("Gardens",
            new { Identifier = "Spring", MaxPage = 2, RentalDuration = SpringRental },
            new { Identifier = "Summer", MaxPage = 0, RentalDuration = 3600 });
        sheets.Sheet("Color",
            new { Identifier = "Blue", Multiplier = 2 }, new { Identifier = "Red", Multiplier = 3 });
        sheets.Sheet("Imbues",
            new { Identifier = "Pure", Multiplier = 2, Origin = "FD001" }, new { Identifier = "Cool", Multiplier = 1, Origin = "FD002" });
        sheets.Sheet("Fairydust", new { Identifier = "FD001" }, new { Identifier = "FD002" });
        // Gardens and percentages have equal lengths in each row. FL002 names Summer twice, with
        // 0.5 and 0.9, and repeats an ingredient, while FL003 has empty lists, so repeats and
        // absence are both covered.
        sheets.Sheet("Flower",
            Flower("FL001", "Daisy", 100, "Blue", ["Spring", "Summer"], [0.5f, 0.25f]),
            Flower("FL002", "Tulip", 301, "Red", ["Summer", "Spring", "Summer"], [0.5f, 0.1f, 0.9f], ["FL001", "FL003", "FL001"]),
            Flower("FL003", "Morning Glory", 50, "Blue", [], []));
        sheets.Sheet("Tools", new { Identifier = "TL003", Duration = 3600 }, new { Identifier = "TL002", Duration = 0 });
        sheets.Sheet("Specialitems", new { Identifier = "SI003", Duration = 86400 });
        sheets.Sheet("Fertilizer", new { Identifier = "FE001", Duration = 1800 });
        sheets.Sheet("Featuretype", new { Identifier = "Fairy" }, new { Identifier = "Gnomes" }, new { Identifier = "Seed" });
        sheets.Sheet("Feature",
            new { Identifier = "FL001", Type = "Seed" }, new { Identifier = "PureFairy", Type = "Fairy" },
            new { Identifier = "RedGnome", Type = "Gnomes" }, new { Identifier = "BlueGnome", Type = "Gnomes" });
        sheets.Sheet("Fairy", new { Identifier = "Cool", Feature = "None" }, new { Identifier = "Pure", Feature = "PureFairy" });
        sheets.Sheet("Gnomes",
            new { Identifier = "Blue", Feature = "BlueGnome" }, new { Identifier = "Red", Feature = "RedGnome" });
        // Offer2 names itself as its successor and Offer3 has none, which gives the tests a chain
        // that stays put and one that ends.
        sheets.Sheet("Iap_OFFERS",
            new { Identifier = "Offer1", Duration = 100, NextOffer = "Offer2" },
            new { Identifier = "Offer2", Duration = 200, NextOffer = "Offer2" },
            new { Identifier = "Offer3", Duration = 300, NextOffer = "None" });
    }

    /// <summary>
    /// Property names become the column headers, so they must keep the sheet's spelling. Omitted
    /// ingredients are written as an empty list, not as null.
    /// </summary>
    public static object Flower(string key, string name, int growth, string defaultColor, string[] gardens, float[] percentages,
        string[]? ingredients = null) => new
    {
        Identifier = key, Name = name, GrowthValue = growth, BaseSellPrice = 12, BaseExp = 7, EssenecPerMin = 2,
        HealthCooldown = 40, Health = 3, DefaultColor = defaultColor, PreferredGardens = gardens,
        GardenGrowthPerc = percentages, Ingredients = ingredients ?? [],
    };
}
