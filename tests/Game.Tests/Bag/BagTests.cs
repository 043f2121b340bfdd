/*
 * Drives the bag through its scene and simulated input: a tap on an empty plot opens it, and the
 * tests then read the slots, tabs and recorded notifications that result. Each test stocks
 * GameData and the profile in the callback it hands to BagFixture, which runs while the garden is
 * being set up, so the stock is in place before the bag opens. GameData is static, so stacks are
 * read back from it directly, and the fixture must be disposed to take its observers off the
 * shared notification centre.
 */
using System.Numerics;
using Engine.UI;
using Engine.UI.Testing;
using Garden.Gameplay.Model;
using Garden.Gameplay.ViewModel;
using Tabulor;

namespace Game.Tests.Bag;

public class BagTests
{
    [Theory]
    [InlineData(false, Inventory.SeedTab, true)]
    [InlineData(true, Inventory.FlowerTab, false)]
    public void AnEmptyPlotOpensTheBagOnItsFirstTab(bool gallery, int tab, bool otherTabsShown)
    {
        using var f = new BagFixture(g =>
        {
            g.Profile.IsGallery = gallery;
            g.GiveSeeds(FlowerIdentifier.FL001, 3);
            GameData.AddHarvest(new FlowerData { flower = FlowerIdentifier.FL002, color = ColorIdentifier.Red });
        });

        f.OpenFromPlot();

        var bag = f.Bag;
        Assert.True(f.IsOpen);
        Assert.Equal(1, f.Count("UIController.CloseGardenUI"));
        var pages = new[] { bag.SeedView!, bag.ToolView!, bag.ItemView!, bag.FlowerView! };
        // The pages are listed in the order of the tab constants, so the index of the first active
        // one is the tab number; the next assertion rules out a second active page.
        Assert.Equal(tab, Array.FindIndex(pages, p => p.ActiveSelf));
        Assert.Single(pages, p => p.ActiveSelf);
        Assert.All(new[] { bag.ShowSeedView!, bag.ShowToolView!, bag.ShowItemView! }, t => Assert.Equal(otherTabsShown, t.Object.ActiveSelf));
        Assert.True(bag.ShowFlowerView!.Object.ActiveSelf);
        // Slots of tabs that cannot be reached are made all the same.
        Assert.Single(f.Slots<SeedSlot>(bag.SeedContent));
        Assert.Single(f.Slots<HarvestSlot>(bag.FlowerContent));

        // The bag is already open here, so a tap on another plot must not add a second slot for
        // the same seeds.
        f.OpenFromPlot(1);
        Assert.Single(f.Slots<SeedSlot>(bag.SeedContent));
    }

    [Fact]
    public void OpeningMakesOneSlotPerStackWorthShowing_AndDropsOneUnitOfAKeylessStack()
    {
        using var f = new BagFixture(g =>
        {
            GameData.Seeds.Add(new SeedData { flower = FlowerIdentifier.FL002, color = ColorIdentifier.Red, Quantity = 0 });
            g.GiveSeeds(FlowerIdentifier.FL001, 4);
            GameData.Tools.Add(new ToolData { Tool = ToolsIdentifier.None, Quantity = 1 });
            GameData.Tools.Add(new ToolData { Tool = ToolsIdentifier.TL003, Quantity = 2 });
            GameData.AddSpecialItems(SpecialitemsIdentifier.SI003, 1);
            GameData.AddSpecialItems(SpecialitemsIdentifier.SI001, 2);
            GameData.AddFertilizers(FertilizerIdentifier.FE001, 3);
            g.Profile.DustData = [new FairyDustData { type = FairydustIdentifier.FD001, Quantity = 0 }, new FairyDustData { type = FairydustIdentifier.FD002, Quantity = 5 }];
            g.Profile.PotionData = [new PotionData { type = PotionsIdentifier.PO001, Quantity = 1 }];
        });

        f.OpenFromPlot();

        var bag = f.Bag;
        // An emptied seed stack still gets a slot, unlike the dust stack with quantity 0 below.
        Assert.Equal(new[] { 0, 4 }, f.Slots<SeedSlot>(bag.SeedContent).Select(s => s.Seed!.Quantity));
        Assert.Equal(SpecialitemsIdentifier.SI001, f.Slots<SpecialItemSlot>(bag.SeedContent).Single().SpecialItem!.specialItem);
        Assert.Equal(SpecialitemsIdentifier.SI003, f.Slots<SpecialItemSlot>(bag.ToolContent).Single().SpecialItem!.specialItem);
        Assert.Equal(ToolsIdentifier.TL003, f.Slots<ToolItemSlot>(bag.ToolContent).Single().Tool!.Tool);
        Assert.Single(f.Slots<FertilizerItmSlot>(bag.ToolContent));
        Assert.Equal(FairydustIdentifier.FD002, f.Slots<DustSlot>(bag.ItemContent).Single().Dust!.type);
        Assert.Single(f.Slots<PotionSlot>(bag.ItemContent));
        // Fertilizers, then tools, then special items on the tool tab.
        var order = bag.ToolContent!.Transform.Children.Select(c => c.Object.GetComponent<ItemSlot>()!.GetType()).ToList();
        Assert.Equal(new[] { typeof(FertilizerItmSlot), typeof(ToolItemSlot), typeof(SpecialItemSlot) }, order);
        // Opening the bag also changes the model: the None tool had a quantity of 1, and taking
        // that unit off removed its stack.
        Assert.Equal(ToolsIdentifier.TL003, GameData.Tools.Single().Tool);
        Assert.Equal("4", f.Slots<SeedSlot>(bag.SeedContent)[1].Quantity!.Value);
    }

    [Fact]
    public void ATapSelectsOneSlotAndShowsItsInfo_ATabSwitchUnselects_OncePerChangeHoweverOftenTheBagOpened()
    {
        using var f = new BagFixture(g =>
        {
            g.GiveSeeds(FlowerIdentifier.FL001, 4);
            GameData.AddSpecialItems(SpecialitemsIdentifier.SI001, 2);
            GameData.AddFertilizers(FertilizerIdentifier.FE001, 1);
        });
        // Observers added on opening but not removed on closing would pile up over these rounds
        // and multiply the counts below.
        for (var i = 0; i < 3; i++)
        {
            f.OpenFromPlot();
            f.Close();
        }
        f.OpenFromPlot();
        var bag = f.Bag;
        var seed = f.Slots<SeedSlot>(bag.SeedContent).Single();
        var magic = f.Slots<SpecialItemSlot>(bag.SeedContent).Single();

        f.Host.Click(seed);
        f.Host.Click(magic);
        // Selection is exclusive across slot classes: choosing the special item takes the outline
        // off the seed.
        Assert.False(seed.Outline!.ActiveSelf);
        Assert.True(magic.Outline!.ActiveSelf);
        f.Host.Click(magic);
        var shown = f.Posted.Where(p => p.Name == "ItemInfoController.ShowInfo").Select(p => ((InfoEventArgs<ItemModel>)p.Args!).Info).ToList();
        // Three clicks give three posts: the seed, the special item, and the special item again,
        // since a click on the selected slot still shows its info.
        Assert.Equal(3, shown.Count);
        Assert.Same(GameData.SpecialItems.Single(), shown[^1].Object);
        Assert.Equal(2, shown[^1].Counter);

        f.Posted.Clear();
        f.Host.Click(bag.ShowToolView!);
        Assert.False(magic.Outline.ActiveSelf);
        Assert.True(bag.ToolView!.ActiveSelf);
        Assert.False(bag.SeedView!.ActiveSelf);
        Assert.Same(bag.ToolView.GetComponent<ScrollRectScript>(), bag.ScrollRectScript);
        // One change off and one on: two view switches.
        Assert.Equal(2, f.Count("SeedSlot.UnSelect"));

        f.Posted.Clear();
        // The tab switch cleared the selection, so there is nothing to show and nothing is posted.
        bag.ShowItemInfo();
        Assert.Equal(0, f.Count("ItemInfoController.ShowInfo"));
    }

    [Fact]
    public void HoldingTheScrollButtonMovesTheListAFixedShareAFrame_UntilTheFingerLifts()
    {
        using var f = new BagFixture(g =>
        {
            // Leaves out the first enum value and gives twelve colours one seed each, enough
            // separate stacks to make the list scroll.
            foreach (var color in Enum.GetValues<ColorIdentifier>().Skip(1).Take(12)) g.GiveSeeds(FlowerIdentifier.FL001, 1, color);
        });
        f.OpenFromPlot();
        var scroll = f.Bag.SeedView!.GetComponent<ScrollRect>()!;
        var up = f.Host.World.Find("Scroll Right")!;
        var at = f.CentreOf(up.GetComponent<RectTransform>()!);

        f.Host.PointerMove(at);
        f.Host.PointerDown(at);
        f.Host.Frame();
        // Each held frame adds 0.4 to the normalised position: 0, then 0.4, then 0.8.
        Assert.Equal(0.4f, scroll.HorizontalNormalizedPosition, 3);
        f.Host.Frame();
        Assert.Equal(0.8f, scroll.HorizontalNormalizedPosition, 3);
        f.Host.PointerUp(at);
        f.Host.Frame();
        f.Host.RunFrames(3);
        Assert.Equal(0.8f, scroll.HorizontalNormalizedPosition, 3);

        var down = f.CentreOf(f.Host.World.Find("Scroll Left")!.GetComponent<RectTransform>()!);
        f.Host.Tap(down);
        // A tap counts as one step back: 0.8 - 0.4 = 0.4.
        Assert.Equal(0.4f, scroll.HorizontalNormalizedPosition, 3);
    }
}
