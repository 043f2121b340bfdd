/*
 * Follows a drag from a bag slot over the garden and checks both ends of it: the slot's icon and
 * counters, and the GardenController property (Seed, Fertilizer, SpItem or Tool) that holds the
 * carried item. BeginDrag leaves the finger down, PassOver moves it across the numbered plots, and
 * Release lifts it. Seeds and harvests are spent on each empty place passed, while a fertilizer or
 * statue is used once. After a drag the holder must be empty, or later pointer moves would go on
 * planting.
 */
using System.Numerics;
using Game.Tests.Garden;
using Engine.UI.Testing;
using Garden.Gameplay.Model;
using Garden.Gameplay.ViewModel;
using Tabulor;

namespace Game.Tests.Bag;

public class DragTests
{
    /// <summary>
    /// Three plots are passed: 5 seeds plant 3 and leave 2, while 2 seeds plant 2 and leave the
    /// third plot bare.
    /// </summary>
    [Theory]
    [InlineData(5, 3, 2)]
    [InlineData(2, 2, 0)]
    public void OneSeedDragPlantsEveryEmptyPlotItPasses_UntilTheStackRunsOut(int seeds, int planted, int left)
    {
        using var f = new BagFixture(g => g.GiveSeeds(FlowerIdentifier.FL001, seeds));
        f.OpenFromPlot(5);
        var slot = f.Slots<SeedSlot>(f.Bag.SeedContent).Single();

        f.BeginDrag(slot);
        // The holder is the stack in GameData itself, not a copy, in contrast to a harvest drag.
        Assert.Same(GameData.Seeds.Single(), f.Controller.Seed);
        Assert.Equal(new Vector2(DraggableSlot.DragScale), slot.Icon!.Transform.LocalScale);
        // A second counter replaces the slot's own for the length of the drag and counts down as
        // seeds are planted.
        Assert.True(slot.PlantingQuantityText!.Object.ActiveSelf);
        Assert.False(slot.Quantity!.Object.ActiveSelf);
        f.Garden.PassOver(0, 1, 2);

        Assert.Equal(planted, f.Garden.Plots.Take(3).Count(p => !p.IsEmpty()));
        Assert.Equal(left, GameData.Seeds.Sum(s => s.Quantity));
        if (left > 0)
        {
            Assert.Equal(left.ToString(), slot.PlantingQuantityText.Value);
            Assert.Equal(f.Host.Input.PointerPosition, f.CentreOf(slot.Icon));
            f.Release();
            Assert.Equal(Vector2.One, slot.Icon.Transform.LocalScale);
            Assert.Equal(Vector2.Zero, slot.Icon.RectTransform.AnchoredPosition);
            Assert.True(slot.Quantity.Object.ActiveSelf);
            Assert.Equal(left.ToString(), slot.Quantity.Value);
        }
        else
        {
            // Planting the last seed ends the drag with the finger still down: the seed update is
            // posted once and the slot is destroyed, so the later release has no slot to act on.
            Assert.Equal(1, f.Count(Inventory.UpdateSeeds));
            Assert.False(slot.IsAlive);
            Assert.Empty(f.Bag.instance);
            f.Release();
        }
        // Both endings must clear the holder; the pass over plot 3 shows that nothing more is
        // planted.
        Assert.Null(f.Controller.Seed);
        f.Garden.PassOver(3);
        Assert.True(f.Garden.Plots[3].IsEmpty());
    }

    [Fact]
    public void AHarvestDragOnTheGalleryShowsAFlowerInEveryEmptySlotItPasses_UntilTheStackRunsOut()
    {
        using var f = new BagFixture(g =>
        {
            g.Profile.IsGallery = true;
            // Two equal harvests join into one stack, hence the single slot.
            for (var i = 0; i < 2; i++) GameData.AddHarvest(new FlowerData { flower = FlowerIdentifier.FL001, color = ColorIdentifier.Red });
        });
        f.OpenFromPlot(5);
        var slot = f.Slots<HarvestSlot>(f.Bag.FlowerContent).Single();

        f.BeginDrag(slot);
        // A harvest is carried as a separate seed object with its flower and colour; its Quantity
        // of 0 says nothing of the two harvests still in the stack.
        Assert.True(f.Controller.Seed is { flower: FlowerIdentifier.FL001, color: ColorIdentifier.Red, Quantity: 0 });
        Assert.NotSame(GameData.Harvests.Single(), f.Controller.Seed);
        f.Garden.PassOver(0, 1, 2);

        Assert.Equal(new[] { false, false, true }, f.Garden.Slots.Take(3).Select(s => s.IsEmpty()));
        Assert.Empty(GameData.Harvests);
        Assert.False(slot.IsAlive);
        Assert.Null(f.Controller.Seed);
        f.Release();
    }

    [Fact]
    public void AFertilizerIsSpreadOnceByADropOnAPlot_AndNotByARelease()
    {
        using var f = new BagFixture(g => GameData.AddFertilizers(FertilizerIdentifier.FE001, 2));
        f.OpenFromPlot(5);
        f.Host.Click(f.Bag.ShowToolView!);
        var slot = f.Slots<FertilizerItmSlot>(f.Bag.ToolContent).Single();

        f.BeginDrag(slot);
        f.Garden.PointerAway();
        f.Release();
        // An idle fertilizer holder is an object set to None, whereas Seed is null after a drag.
        Assert.Equal(FertilizerIdentifier.None, f.Controller.Fertilizer!.Fertilizer);
        f.Garden.PassOver(2);
        Assert.Equal(2, GameData.Fertilizers.Single().Quantity);

        f.BeginDrag(slot);
        Assert.Same(GameData.Fertilizers.Single(), f.Controller.Fertilizer);
        // Two plots are passed but one unit goes, 2 to 1, because the first drop ends the drag;
        // the fertilizer is recorded for the garden as a whole, not on a plot.
        f.Garden.PassOver(2, 3);
        Assert.Equal(FertilizerIdentifier.FE001, GameData.GardenData()!.FertilizerData!.Fertilizer);
        Assert.Equal(1, GameData.Fertilizers.Single().Quantity);
        // The refresh ended the drag: the icon is back at its size and the holder empty until a new drag.
        Assert.Equal(Vector2.One, slot.Icon!.Transform.LocalScale);
        Assert.Equal(FertilizerIdentifier.None, f.Controller.Fertilizer!.Fertilizer);
        Assert.Equal("1", slot.Quantity!.Value);
        f.Release();
    }

    [Fact]
    public void AStatueDroppedOnAPageStartsAndClosesTheBag()
    {
        using var f = new BagFixture(g => GameData.AddSpecialItems(SpecialitemsIdentifier.SI003, 1));
        f.OpenFromPlot(5);
        f.Host.Click(f.Bag.ShowToolView!);
        var slot = f.Slots<SpecialItemSlot>(f.Bag.ToolContent).Single();

        f.BeginDrag(slot);
        f.Garden.PassOver(1);

        Assert.Equal(SpecialitemsIdentifier.SI003, f.Garden.Profile.CatStatue.specialItem);
        Assert.Empty(GameData.SpecialItems);
        Assert.Equal(SpecialitemsIdentifier.None, f.Controller.SpItem!.specialItem);
        f.Release();
        // The bag closes by itself, without Close being called, and needs time for that.
        f.Host.RunSeconds(1);
        Assert.False(f.IsOpen);
        Assert.Empty(f.Bag.instance);
    }

    /// <summary>
    /// Why each item is refused: a stack of 0, a harvest outside the gallery, and an item and a
    /// tool whose sheet rows in BagFixture are marked not draggable. Public because the public test
    /// method takes it as a parameter.
    /// </summary>
    public enum Held { ZeroSeeds, HarvestOnGarden, FixedItem, FixedTool }

    [Theory]
    [InlineData(Held.ZeroSeeds)]
    [InlineData(Held.HarvestOnGarden)]
    [InlineData(Held.FixedItem)]
    [InlineData(Held.FixedTool)]
    public void AnItemThatMayNotBeDraggedStaysInItsSlotAndFillsNoHolder(Held held)
    {
        using var f = new BagFixture(g =>
        {
            GameData.Seeds.Add(new SeedData { flower = FlowerIdentifier.FL001, color = ColorIdentifier.Blue, Quantity = 0 });
            GameData.AddHarvest(new FlowerData { flower = FlowerIdentifier.FL001, color = ColorIdentifier.Blue });
            GameData.AddSpecialItems(SpecialitemsIdentifier.SI006, 1);
            GameData.AddTool(ToolsIdentifier.TL001, 1);
        });
        f.OpenFromPlot(5);
        var bag = f.Bag;
        ItemSlot slot = held switch
        {
            Held.ZeroSeeds => f.Slots<SeedSlot>(bag.SeedContent).Single(),
            Held.HarvestOnGarden => Show(f, bag.ShowFlowerView!, () => f.Slots<HarvestSlot>(bag.FlowerContent).Single()),
            Held.FixedItem => Show(f, bag.ShowToolView!, () => f.Slots<SpecialItemSlot>(bag.ToolContent).Single()),
            _ => Show(f, bag.ShowToolView!, () => f.Slots<ToolItemSlot>(bag.ToolContent).Single()),
        };
        var seeds = GameData.Seeds.Sum(s => s.Quantity);

        f.BeginDrag(slot);
        f.Garden.PassOver(0, 1);

        Assert.Equal(Vector2.Zero, slot.Icon!.RectTransform.AnchoredPosition);
        Assert.Equal(Vector2.One, slot.Icon.Transform.LocalScale);
        Assert.True(f.Controller.Seed is null or { flower: FlowerIdentifier.None });
        Assert.Equal(SpecialitemsIdentifier.None, f.Controller.SpItem!.specialItem);
        Assert.Equal(ToolsIdentifier.None, f.Controller.Tool!.Tool);
        Assert.All(f.Garden.Plots.Take(2), p => Assert.True(p.IsEmpty()));
        f.Release();
        Assert.True(slot.Quantity!.Object.ActiveSelf);
        Assert.Equal(seeds, GameData.Seeds.Sum(s => s.Quantity));
    }

    [Fact]
    public void ClosingTheBagDuringASeedDragPlantsNothingMore()
    {
        using var f = new BagFixture(g => g.GiveSeeds(FlowerIdentifier.FL001, 5));
        f.OpenFromPlot(5);
        var slot = f.Slots<SeedSlot>(f.Bag.SeedContent).Single();
        f.BeginDrag(slot);
        // Plants one seed, 5 to 4, so the drag is known to work before the bag closes under it.
        f.Garden.PassOver(0);

        f.Close();
        f.Garden.PassOver(1, 2);

        Assert.False(f.IsOpen);
        Assert.Null(f.Controller.Seed);
        Assert.False(slot.IsAlive);
        Assert.True(f.Garden.Plots[1].IsEmpty() && f.Garden.Plots[2].IsEmpty());
        Assert.Equal(4, GameData.Seeds.Single().Quantity);
        f.Release();
    }

    /// <summary>
    /// Switches the tab first, as a drag has to start on a slot that is on screen; the delegate
    /// delays the lookup until then.
    /// </summary>
    private static ItemSlot Show(BagFixture f, Engine.UI.Toggle tab, Func<ItemSlot> slot)
    {
        f.Host.Click(tab);
        return slot();
    }
}
