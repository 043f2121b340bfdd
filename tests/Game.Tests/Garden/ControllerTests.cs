/*
 * Drives the garden controller in a loaded scene: tests set a held seed, fertilizer or special
 * item, or call a controller method, then check the player state in GameData and Profile. Held
 * things act when PassOver moves the pointer over a plot for a frame. Expected prices and
 * durations come from the rows GardenFixture writes, so changing a row changes the numbers here.
 * xUnit builds a new instance per test case, which gives each one a fresh GardenFixture.
 */
using Engine.UI;
using Garden.Gameplay.Model;
using Tabulor;

namespace Game.Tests.Garden;

public class ControllerTests : IDisposable
{
    private readonly GardenFixture f = new();

    public void Dispose() => f.Dispose();

    private void Hold(SpecialitemsIdentifier item)
    {
        // Two are added so that a single use leaves a stack of 1 to check instead of an empty
        // list.
        GameData.AddSpecialItems(item, 2);
        f.Controller.SpItem = GameData.SpecialItems.Find(s => s.specialItem == item);
    }

    [Fact]
    public void APlaceThisBuildLacksKeepsThePlayerInTheGarden()
    {
        var scene = GameData.Scene;
        // No scene is registered under this name, so the load must leave both the garden and
        // GameData.Scene as they were.
        f.Controller.LoadScene("Bazaar");
        f.Host.RunFrames(2);

        Assert.True(f.World.Scenes.IsLoaded(global::Garden.Scenes.GardenScene.Name));
        Assert.Equal(scene, GameData.Scene);
    }

    [Fact]
    public void TheMagicSeedWaitsForAnEmptyPlot_ThenPlantsAndUsesOnlyItself()
    {
        // The Flower sheet shrinks to one kind with chance 1, so the pick can't fail or vary.
        f.Sheets.Sheet("Flower",
            new { Identifier = "FL001", Name = "Daisy", GrowthValue = 10, DefaultColor = "Blue", PreferredGardens = new[] { "Spring" }, GardenGrowthPerc = new[] { 0f }, MagicSeedChance = 1f, Health = 3 });
        f.Plant(0);
        f.GiveSeeds(FlowerIdentifier.FL001, 2);
        Hold(SpecialitemsIdentifier.SI001);

        // Plot 0 is already planted, so the stack stays at 2; plot 1 is empty and takes one. The
        // two ordinary daisy seeds must remain, which shows that the seed bag isn't charged.
        f.PassOver(0);
        Assert.Equal(2, GameData.SpecialItems.Single().Quantity);
        f.PassOver(1);

        Assert.True(f.Plots[1].data is { flower: FlowerIdentifier.FL001, IsMagicSeed: true });
        Assert.Equal(1, GameData.SpecialItems.Single().Quantity);
        Assert.Equal(2, GameData.Seeds.Single().Quantity);
        Assert.Equal(SpecialitemsIdentifier.None, f.Controller.SpItem!.specialItem);
    }

    /// <summary>
    /// Candidates are the kinds already had plus the next one, tried from the highest down, and a
    /// kind is taken when the roll doesn't exceed its chance. With 4 had and roll 0.5, FL005 to
    /// FL002 fail at 0.4 and FL001 passes at 0.9. With 2 had, the search starts at FL003. Roll 0
    /// against chance 0 still wins.
    /// </summary>
    [Theory]
    [InlineData(4, 0f, new[] { 0.9f, 0.9f, 0.9f, 0.9f, 0f }, FlowerIdentifier.FL005)]
    [InlineData(4, 0.5f, new[] { 0.9f, 0.4f, 0.4f, 0.4f, 0.4f }, FlowerIdentifier.FL001)]
    [InlineData(2, 0.5f, new[] { 0.9f, 0.9f, 0.9f, 0.9f, 0.9f }, FlowerIdentifier.FL003)]
    [InlineData(4, 0.95f, new[] { 0.9f, 0.9f, 0.9f, 0.9f, 0.9f }, FlowerIdentifier.None)]
    public void TheMagicSeedTriesTheKindsUpToTheFirstNeverHad_FromTheLast(int kindsHad, float roll, float[] chances, FlowerIdentifier expected)
    {
        f.Sheets.Sheet("Flower", chances.Select((c, i) => (object)new { Identifier = $"FL00{i + 1}", MagicSeedChance = c }).ToArray());
        for (var k = 1; k <= kindsHad; k++) f.Profile.AddFlowerMemory((FlowerIdentifier)k, ColorIdentifier.Blue, ImbuesIdentifier.None, 1, 0, 0, 0);

        Assert.Equal(expected, GardenController.PickMagicKind(roll, f.Profile));
    }

    [Fact]
    public void AFertilizerDroppedOnAPlotReplacesThePagesFertilizer()
    {
        GameData.GardenData()!.FertilizerData = new FertilizerData { Fertilizer = FertilizerIdentifier.FE008, RemainingSec = 5 };
        GameData.AddFertilizers(FertilizerIdentifier.FE001, 1);
        f.Controller.Fertilizer = GameData.Fertilizers.Single();

        // The drop is on plot 2 but the last check is on plot 0, since the effect belongs to the
        // page. The 1800 seconds come from the FE001 row, and the 5 seconds left on FE008 are
        // lost.
        f.PassOver(2);

        Assert.True(GameData.GardenData()!.FertilizerData is { Fertilizer: FertilizerIdentifier.FE001, RemainingSec: 1800, MaxDuration: 1800, Quantity: 1 });
        Assert.Empty(GameData.Fertilizers);
        Assert.Equal(FertilizerIdentifier.None, f.Controller.Fertilizer!.Fertilizer);
        Assert.True(f.Plots[0].Fertilizer!.ActiveSelf);
    }

    [Theory]
    [InlineData(SpecialitemsIdentifier.SI003, 86400, 0)]
    [InlineData(SpecialitemsIdentifier.SI009, 7200, 600)]
    public void AStatueDroppedOnAPlotStartsAgainAtItsFullDuration(SpecialitemsIdentifier item, int duration, int cooldown)
    {
        // The ten seconds left must not be added to the new statue: SI003 ends at 86400, not
        // 86410. SI009 goes to the fairy slot, with a cooldown of 600.
        f.Profile.CatStatue = new SpecialItemData { specialItem = SpecialitemsIdentifier.SI003, RemainingSec = 10 };
        Hold(item);

        f.PassOver(5);

        var slot = item == SpecialitemsIdentifier.SI003 ? f.Profile.CatStatue : f.Profile.FairyStatue;
        Assert.True(slot.specialItem == item && slot.RemainingSec == duration && slot.MaxDuration == duration && slot.Cooldown == cooldown);
        Assert.Equal(1, GameData.SpecialItems.Single().Quantity);
        Assert.Equal(SpecialitemsIdentifier.None, f.Controller.SpItem!.specialItem);
    }

    [Fact]
    public void OnThePurchasePageNothingHeldActs()
    {
        // The player owns one Spring page, index 0, so index 1 is the page on offer and its plots
        // take no seeds.
        f.Profile.CurrentGardenIndex = 1;
        f.Controller.Seed = f.GiveSeeds(FlowerIdentifier.FL001, 3);

        f.PassOver(0, 1);

        Assert.Equal(3, GameData.Seeds.Single().Quantity);
    }

    [Fact]
    public void TheSwitchShowsTheGalleryOfTheGardenTypeShown_AndHarvestsGoOnShowAndComeBack()
    {
        f.Profile.CurrentGarden = GardensIdentifier.Summer;
        GameData.Garden.Add(new GardenData { Type = GardensIdentifier.Summer });
        GameData.Gallery.Add(new GardenData { Type = GardensIdentifier.Summer });
        f.Controller.GardenToggle!.IsOn = true;
        f.Host.RunSeconds(1);
        Assert.True((f.Profile.IsGallery, f.Profile.CurrentGallery) == (true, GardensIdentifier.Summer));
        Assert.True(f.Controller.GallerySlot!.ActiveSelf);
        Assert.False(f.Controller.GardenSlot!.ActiveSelf);

        var harvest = new FlowerData(FlowerIdentifier.FL002, ColorIdentifier.Red, ImbuesIdentifier.None, 0);
        GameData.AddHarvest(harvest);
        f.Controller.Seed = new SeedData { flower = FlowerIdentifier.FL002, color = ColorIdentifier.Red };
        f.PassOver(4);
        // The pointer still rests on slot 4, so the hand is emptied first; otherwise the harvest
        // taken back could go straight on show again.
        f.Controller.Seed = null;
        Assert.False(f.Slots[4].IsEmpty());
        Assert.Empty(GameData.Harvests);

        // Taking a flower off show returns it to Harvests without a HARVEST objective, so it
        // doesn't count towards a quest as a new harvest.
        f.Slots[4].HarvestFlower();
        f.Host.RunSeconds(1);
        Assert.True(f.Slots[4].IsEmpty());
        Assert.Equal(1, GameData.Harvests.Single().Quantity);
        Assert.DoesNotContain(f.Objectives, o => o.ActionType == ActionTypeIdentifier.HARVEST);
    }

    [Fact]
    public void BuyingAGardenTypeSpendsOnceAndOpensItsFirstPage()
    {
        GameData.Features.Add(new FeatureData { Feature = FeatureIdentifier.Summer, IsUnlocked = true });
        var coins = f.Profile.Coins;

        f.Controller.PurchaseGarden("Summer");

        Assert.Equal(coins - 2500, f.Profile.Coins);
        Assert.Single(f.Objectives, o => o.ActionType == ActionTypeIdentifier.SPEND);
        Assert.Single(f.Objectives, o => o is { ActionType: ActionTypeIdentifier.BUY, ObjectiveID: "Summer Garden" });
        Assert.True((f.Profile.CurrentGarden, f.Profile.CurrentGardenIndex) == (GardensIdentifier.Summer, 0));
        Assert.Single(GameData.Garden, p => p.Type == GardensIdentifier.Summer);
        Assert.Single(GameData.Gallery, p => p.Type == GardensIdentifier.Summer);
    }

    [Fact]
    public void AGardenTypeTheCoinsNoLongerCoverIsNotBought()
    {
        f.Profile.Coins = 2499;

        f.Controller.PurchaseGarden("Summer");

        Assert.Equal((2499, GardensIdentifier.Spring), (f.Profile.Coins, f.Profile.CurrentGarden));
        Assert.DoesNotContain(GameData.Garden, p => p.Type == GardensIdentifier.Summer);
    }

    /// <summary>
    /// The last three columns are lock shown, purchase button shown and purchase button usable. The
    /// locked type can't be bought even with 5000 coins, and the unlocked one at 100 coins still
    /// shows its button but can't be pressed.
    /// </summary>
    [Theory]
    [InlineData(false, 5000, true, true, false)]
    [InlineData(true, 5000, false, true, true)]
    [InlineData(true, 100, false, true, false)]
    public void TheTypeListShowsLockedOwnedAndAffordableTypes(bool unlocked, int coins, bool locked, bool purchaseShown, bool purchasable)
    {
        GameData.Features.Add(new FeatureData { Feature = FeatureIdentifier.Summer, IsUnlocked = unlocked });
        f.Profile.Coins = coins;

        f.Controller.OnUpdateGardens();

        var spring = f.Controller.Gardens.Single(e => e.Name == "Spring");
        var summer = f.Controller.Gardens.Single(e => e.Name == "Summer");
        Assert.True(spring.GetComponent<Button>()!.Interactable);
        // Children are found by position: 1 is the purchase button, whose own child 1 holds the
        // price, and 2 is the lock. Reordering them in the scene breaks this test.
        var purchase = summer.Transform.Children[1].Object;
        Assert.Equal((locked, purchaseShown), (summer.Transform.Children[2].Object.ActiveSelf, purchase.ActiveSelf));
        Assert.Equal(purchasable && !locked, purchase.GetComponent<Button>()!.Interactable);
        Assert.Equal("2500", purchase.Transform.Children[1].Object.GetComponent<Text>()!.Value);
    }

    [Fact]
    public void SelectingTheTypeShownGoesBackToItsFirstPage()
    {
        GameData.Garden.Add(new GardenData { Type = GardensIdentifier.Spring, Index = 1 });
        f.Profile.CurrentGardenIndex = 1;

        f.Controller.SelectGarden("Spring");

        Assert.Equal(0, f.Profile.CurrentGardenIndex);
    }

    [Fact]
    public void LeavingForTheLaboratoryCompletesAHarvestUnderWay()
    {
        var plot = f.Bloom(2);
        var exp = f.Profile.LevelExpProgress;
        f.World.Scenes.Register("Laboratory", _ => { });
        plot.HarvestFlower();

        // Three frames are too short for the harvest to finish by itself, so leaving the scene has
        // to book it. A blue daisy without fertilizer or statue gets no bonus, so the 7 is its
        // base experience.
        f.Controller.LoadScene("Laboratory");
        f.Host.RunFrames(3);

        Assert.Equal(("Laboratory", "Garden"), (GameData.Scene, GameData.LastScene));
        Assert.False(f.World.Scenes.IsLoaded("Garden"));
        Assert.Equal(exp + 7, f.Profile.LevelExpProgress);
        Assert.Single(GameData.Harvests);
        Assert.Empty(GameData.GardenData()!.FlowerData);
    }
}
