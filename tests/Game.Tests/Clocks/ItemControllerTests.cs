/*
 * Checks the ItemController's timed attachments and its one-shot tools against a GardenFixture.
 * Timed items are stepped by calling OnUpdate directly, one call per second, so a test decides
 * exactly how many ticks have passed. Record subscribes to notifications by name and returns the
 * list they are written to, while the caller's undo list collects the matching removals. That list
 * is run in a finally block, so handlers come off the NotificationCenter even when an assertion
 * fails.
 */
using Common.Notifications;
using Game.Tests.Garden;
using Garden.Gameplay.Model;
using Tabulor;

namespace Game.Tests.Clocks;

public class ItemControllerTests
{
    private static ItemController Items(GardenFixture f) => f.World.FindObjectOfType<ItemController>()!;

    /// <summary>
    /// Returns a live list that keeps filling as notifications arrive, in the order they are
    /// posted. The caller owns undo and must run it.
    /// </summary>
    private static List<string> Record(List<Action> undo, params string[] names)
    {
        var heard = new List<string>();
        foreach (var name in names)
        {
            // The loop variable is new in each pass, so the handler writes down its own name, and
            // the same delegate instance is kept for the removal.
            Action<object?, object?> handler = (_, _) => heard.Add(name);
            NotificationCenter.Instance.AddObserver(handler, name);
            undo.Add(() => NotificationCenter.Instance.RemoveObserver(handler, name));
        }
        return heard;
    }

    [Theory]
    // seconds left, lure cooldown -> tick of the lure, tick of its removal, lures in all
    [InlineData(5, 3, 3, 5, 1)]
    [InlineData(1, 1, 1, 1, 1)]
    public void AStatueLuresOnItsCooldownAndRetires(int left, int cooldown, int lureTick, int goneTick, int lures)
    {
        using var f = new GardenFixture();
        var undo = new List<Action>();
        try
        {
            var heard = Record(undo, CreatureController.FairyLureSpawning);
            f.Profile.FairyStatue = new SpecialItemData { specialItem = SpecialitemsIdentifier.SI009, RemainingSec = left, MaxDuration = left, Cooldown = cooldown };
            for (var tick = 1; tick <= goneTick; tick++)
            {
                Items(f).OnUpdate(null, "1");
                Assert.Equal(tick >= lureTick ? 1 : 0, heard.Count);
                // A lure restarts the cooldown at 600. In the second row this is read when the
                // item is already None, so retiring leaves the cooldown as it is.
                if (tick == lureTick) Assert.Equal(600, f.Profile.FairyStatue.Cooldown);
                Assert.Equal(tick >= goneTick, f.Profile.FairyStatue.specialItem == SpecialitemsIdentifier.None);
            }
            Assert.Equal(lures, heard.Count);
        }
        finally { undo.ForEach(u => u()); }
    }

    [Fact]
    public void AFertilizerRunsOutOnEveryPageOnce()
    {
        using var f = new GardenFixture();
        var undo = new List<Action>();
        try
        {
            var heard = Record(undo, "Flower.UpdateFertilizer");
            var other = new GardenData { Index = 1, Type = GardensIdentifier.Spring };
            GameData.Garden.Add(other);
            foreach (var page in GameData.Garden)
                page.FertilizerData = new FertilizerData { Fertilizer = FertilizerIdentifier.FE001, RemainingSec = 1, MaxDuration = 1800 };
            Items(f).OnUpdate(null, "1");
            Assert.All(GameData.Garden, p => Assert.Equal(FertilizerIdentifier.None, p.FertilizerData.Fertilizer));
            // One notification is expected per page that ran out, counting the fixture's own page
            // and the one added here.
            Assert.Equal(GameData.Garden.Count, heard.Count);
        }
        finally { undo.ForEach(u => u()); }
    }

    [Theory]
    [InlineData(ToolsIdentifier.TL001, 8, true, 0)]
    [InlineData(ToolsIdentifier.TL001, 7, false, 7)]
    [InlineData(ToolsIdentifier.TL002, 4, true, 0)]
    [InlineData(ToolsIdentifier.TL002, 3, false, 3)]
    public void AWatererNeedsEnoughWellWater(ToolsIdentifier tool, int well, bool works, int left)
    {
        using var f = new GardenFixture();
        var undo = new List<Action>();
        try
        {
            var heard = Record(undo, "Flower.AutoWater", "WellController.WaterNotif");
            GameData.AddTool(tool, 1);
            f.Profile.Well.Points = well;
            if (tool == ToolsIdentifier.TL001) Items(f).AutoSpringkler(); else Items(f).AdvanceSprinkler();
            Assert.Equal(left, f.Profile.Well.Points);
            Assert.Equal(works ? ["Flower.AutoWater"] : ["WellController.WaterNotif"], heard);
            // The test looks for a quantity above 0, so a used-up tool may either leave the list
            // or stay in it with 0.
            Assert.Equal(works, !GameData.Tools.Exists(t => t.Tool == tool && t.Quantity > 0));
        }
        finally { undo.ForEach(u => u()); }
    }

    [Fact]
    public void HarvestAllTwiceWithinThePauseUsesOneTool()
    {
        using var f = new GardenFixture();
        f.Bloom(0);
        f.Bloom(1);
        GameData.AddTool(ToolsIdentifier.TL005, 2);
        var items = Items(f);
        items.AutoHarvest();
        // A fresh bloom gives the second call something to harvest, so it is the pause and not an
        // empty garden that saves the tool.
        f.Bloom(2);
        items.AutoHarvest();
        Assert.Equal(1, GameData.Tools.Find(t => t.Tool == ToolsIdentifier.TL005)!.Quantity);
        // The wait of 3.2 seconds outlasts the pause, and the next call spends the last tool.
        f.Host.RunSeconds(3.2);
        items.AutoHarvest();
        Assert.DoesNotContain(GameData.Tools, t => t.Tool == ToolsIdentifier.TL005 && t.Quantity > 0);
        // step: the next tick shows the tool is gone
        items.OnUpdate(null, "1");
        Assert.Equal("", items.AutoHarvesterQty!.Value);
        Assert.False(items.AutoHarvester!.Interactable);
    }

    [Fact]
    public void WithoutAPageTheBarHidesTheFertilizerAndTheWaterers()
    {
        using var f = new GardenFixture();
        var items = Items(f);
        items.FertilizerBase!.SetActive(true);
        items.MiniWateringController!.SetActive(true);
        // Indexes start at 0, so the count itself points one past the last page and no page is
        // found. Both parts are switched on beforehand so that hiding them is a visible change.
        f.Profile.CurrentGardenIndex = GameData.GetCurrentGardenCount();
        items.OnApply(null, null);
        Assert.False(items.FertilizerBase.ActiveSelf);
        Assert.False(items.MiniWateringController.ActiveSelf);
    }
}
