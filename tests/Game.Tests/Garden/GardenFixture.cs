/*
 * Builds a running garden for the tests and lets them act on it as a player would, by moving a
 * pointer and advancing frames. The order in the constructor matters: sheets are written first,
 * observers and profile follow, then the caller's arrange hook, and the scene loads last so that
 * its start-up reads the finished state. Plots, Slots and Controller reach into the live scene, so
 * use them after the load, not inside arrange. NotificationCenter is shared, so a fixture must be
 * disposed to stop its observers.
 */
using System.Numerics;
using Common.Notifications;
using Engine;
using Game.Tests.State;
using Garden.Gameplay.Model;
using Garden.Scenes;
using Tabulor;

namespace Game.Tests.Garden;

/// <summary>
/// The state tests' sheets with the garden's rows, a headless world with the garden scene loaded over the base
/// scene, and a record of the notifications the garden posts.
/// </summary>
internal sealed class GardenFixture : IDisposable
{
    public const int SpringPrice = 1000;
    public const int SpringRentalPrice = 50;
    /// <summary>
    /// The two Daisy values aren't in the sheets written here; tests copy them into a planted
    /// flower's BaseExp and BaseSellPrice.
    /// </summary>
    public const int DaisyExp = 10;
    public const int DaisySell = 10;

    /// <summary>
    /// Notifications outside this list aren't recorded, so Count returns 0 for them even when they
    /// were posted.
    /// </summary>
    public static readonly string[] WatchedNames =
    [
        "UIController.Back", "UIController.OpenInventory", "UIController.ProcessTrowel", "UIController.ProcessInstantGrowth",
        "UIController.ProcessRevival", "Flower.CloseUI", "SeedSlot.Update", "HarvestSlot.Update", "HeaderController.Update",
        "WellController.WaterNotif", "SpecialItemSlot.Update", "CreatureController.DestroyCreatures",
    ];

    /// <summary>
    /// Keeps each delegate so that Dispose can remove the same instance that was added.
    /// </summary>
    private readonly List<(string Name, Action<object?, object?> Handler)> observers = new();

    public GardenFixture(Action<GardenFixture>? arrange = null)
    {
        Sheets = new StateFixture();
        WriteGardenSheets();
        Host = new HeadlessHost();
        foreach (var name in WatchedNames) Observe(name);
        Profile.Coins = 5000;
        Profile.Gems = 100;
        // Runs before the scene loads, for state the scene must find at start-up, such as an
        // unlocked feature.
        arrange?.Invoke(this);
        GardenScene.Register(Host.World);
        Host.World.Scenes.Load(GardenScene.Name);
        Host.RunFrames(2);
    }

    public StateFixture Sheets { get; }
    public HeadlessHost Host { get; }
    public World World => Host.World;
    public ProfileData Profile => GameData.Profile!;
    public GardenController Controller => GardenController.instance!;

    /// <summary>Every watched notification, in order.</summary>
    public List<(string Name, object? Args)> Posted { get; } = new();

    public IEnumerable<ObjectiveModel> Objectives => Sheets.Objectives;

    public Flower[] Plots => Controller.GardenNavigator!.Flowers;
    public FlowerGallery[] Slots => Controller.GalleryNavigator!.Flowers;

    public static Vector2 ScreenOfPlot(int slot) => GardenScene.ScreenOf(GardenScene.PlotPositions[slot]);

    public SeedData GiveSeeds(FlowerIdentifier flower, int quantity, ColorIdentifier color = ColorIdentifier.Blue,
        ImbuesIdentifier imbue = ImbuesIdentifier.None)
    {
        GameData.AddSeed(flower, color, imbue, quantity, false);
        // Gives back the inventory's own entry, so a test can hold it and later compare it by
        // reference.
        return GameData.Seeds.Find(s => s.flower == flower && s.color == color && s.imbue == imbue)!;
    }

    /// <summary>Moves the pointer over plots one frame each, as a finger dragging across them.</summary>
    public void PassOver(params int[] slots)
    {
        // Each plot gets its own frame, as a held item is handled while the frame runs. The
        // pointer stays on the last plot.
        foreach (var slot in slots)
        {
            Host.PointerMove(ScreenOfPlot(slot));
            Host.Frame();
        }
    }

    /// <summary>Moves the pointer off every plot.</summary>
    public void PointerAway()
    {
        Host.PointerMove(new Vector2(960, 40));
        Host.Frame();
    }

    /// <summary>Plants one seed on a plot by holding it over the plot for a frame, as a bag drag does.</summary>
    public Flower Plant(int slot, FlowerIdentifier flower = FlowerIdentifier.FL001, ColorIdentifier color = ColorIdentifier.Blue,
        ImbuesIdentifier imbue = ImbuesIdentifier.None)
    {
        Controller.Seed = GiveSeeds(flower, 1, color, imbue);
        PassOver(slot);
        // Empties the hand before the pointer leaves, so a later pass plants nothing by accident.
        // The plot must be empty at the start, or the seed stays in the bag.
        Controller.Seed = null;
        PointerAway();
        return Plots[slot];
    }

    /// <summary>A planted plot brought to bloom at once, for free.</summary>
    public Flower Bloom(int slot, FlowerIdentifier flower = FlowerIdentifier.FL001, ColorIdentifier color = ColorIdentifier.Blue,
        ImbuesIdentifier imbue = ImbuesIdentifier.None)
    {
        var plot = Plant(slot, flower, color, imbue);
        // Price 0 leaves the gems alone. A kind that can't grow in the current garden, such as
        // FL003 in Spring, doesn't bloom even so.
        plot.FinishGrowth(0);
        return plot;
    }

    public int Count(string name) => Posted.Count(p => p.Name == name);

    /// <summary>
    /// Throws unless exactly one record of the current page has this slot.
    /// </summary>
    public FlowerData Planted(int slot) => GameData.GardenData()!.FlowerData.Single(f => f.SlotIndex == slot);

    public void Clear() { Posted.Clear(); Sheets.Posted.Clear(); }

    private void WriteGardenSheets()
    {
        // FL001 grows in both garden types, FL002 in Spring and FL003 in Summer, which gives tests
        // a flower that is invalid in the Spring garden.
        Sheets.Sheet("Flower",
            TestSheets.Flower("FL001", "Daisy", 100, "Blue", ["Spring", "Summer"], [0f, 0f]),
            TestSheets.Flower("FL002", "Tulip", 60, "Red", ["Spring"], [0f]),
            TestSheets.Flower("FL003", "Morning Glory", 50, "Blue", ["Summer"], [0f]));
        Sheets.Sheet("Color",
            new { Identifier = "Blue", Multiplier = 2, Daisy = "#FFFFFF" }, new { Identifier = "Red", Multiplier = 3, Daisy = "#FF2020" });
        Sheets.Sheet("Imbues", new { Identifier = "Pure", Multiplier = 2 }, new { Identifier = "Cool", Multiplier = 3 });
        // MaxPage 2 lets Spring sell its second page for coins and switch to gem rental from the
        // third.
        Sheets.Sheet("Gardens",
            new { Identifier = "Spring", Price = SpringPrice, RentalPrice = SpringRentalPrice, MaxPage = 2, RentalDuration = TestSheets.SpringRental },
            new { Identifier = "Summer", Price = 2500, RentalPrice = 80, MaxPage = 1, RentalDuration = 3600 });
        Sheets.Sheet("Fertilizer",
            new { Identifier = "FE001", AdditionalWP = 40, AddGrowthBoost = 1.5f, Duration = 1800 },
            new { Identifier = "FE008", AdditionalWP = 0, AddGrowthBoost = 2f, Duration = 900 });
        Sheets.Sheet("Specialitems",
            new { Identifier = "SI001", Duration = 0 }, new { Identifier = "SI002", Duration = 0 },
            new { Identifier = "SI003", Duration = 86400 }, new { Identifier = "SI009", Duration = 7200, Cooldown = 600 });
        Sheets.Sheet("Objectiveitems",
            new { Identifier = "Coins", ID = "Coins" }, new { Identifier = "Gems", ID = "Gems" }, new { Identifier = "Water", ID = "Water" });
        Sheets.Sheet("Feature", new { Identifier = "Summer" }, new { Identifier = "Gardenpage" });
        Sheets.Sheet("Tools", new { Identifier = "TL003" }, new { Identifier = "TL004" }, new { Identifier = "TL001" },
            new { Identifier = "TL002" }, new { Identifier = "TL005" }, new { Identifier = "TL006" });
    }

    private void Observe(string name)
    {
        // The handler receives no name, so the closure adds it to the record.
        Action<object?, object?> handler = (_, args) => Posted.Add((name, args));
        NotificationCenter.Instance.AddObserver(handler, name);
        observers.Add((name, handler));
    }

    public void Dispose()
    {
        // The observers go first, so nothing posted during the teardown is recorded; the host and
        // the sheets follow in reverse order of construction.
        foreach (var (name, handler) in observers) NotificationCenter.Instance.RemoveObserver(handler, name);
        Host.Dispose();
        Sheets.Dispose();
    }
}
