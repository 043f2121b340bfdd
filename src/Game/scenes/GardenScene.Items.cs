/*
 * Builds the clock and item controls of the garden page: a bar of five item blocks, a tray of five
 * tool buttons, two watering pictures and a rain veil. BuildClockAndItems creates the GameTimer
 * and the ItemController, then calls the helpers, which build small trees of UI objects and return
 * handles to them. The handles are stored on the ItemController, so it can reach the controls
 * without searching the scene. Blocks, watering pictures and veil start inactive and tool buttons
 * start disabled, so the page opens with no item shown as in use.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Garden.Gameplay.ViewModel;
using Tabulor;

namespace Garden.Scenes;

public static partial class GardenScene
{
    private static readonly Color MeterTrack = Color.FromBytes(96, 66, 44);
    private static readonly Color TimeGreen = Color.FromBytes(120, 200, 110);
    private static readonly Color LureGold = Color.FromBytes(250, 196, 64);

    /// <summary>The garden clock, and the item controller with its attachment bar, tool tray and watering visuals.</summary>
    private static void BuildClockAndItems(World world, GardenController controller)
    {
        var clock = world.CreateObject("GameTimer").AddComponent<GameTimer>();
        // The navigator is read once, here. It has to be on the controller before this method
        // runs, or the clock is given an empty list.
        clock.Flowers = controller.GardenNavigator?.Flowers ?? [];

        var items = world.CreateObject("ItemController").AddComponent<ItemController>();
        // Order 25 lies between the Footer Canvas at 20 and the Selection Canvas at 30, which lets
        // the garden lists open over these controls.
        var canvas = UiFactory.Canvas(world, "Attachment Canvas", sortingOrder: 25);
        // The veil is the canvas's first child, before the bar and the tray, which keeps the rain
        // behind them.
        items.Rain = RainVeil(canvas.Object);
        var bar = UiFactory.Rect(canvas.Object, "Attachment Bar", new Vector2(640, 130));
        bar.Place(Vector2.Zero, new Vector2(24, 150), new Vector2(640, 130));
        (items.FertilizerBase, items.FertilizerIcon, items.FertilizerMeter, _) = Attachment(bar.Object, "Fertilizer", 0, false);
        (items.HaarpBase, items.HaarpIcon, items.HaarpMeter, _) = Attachment(bar.Object, "Haarp", 1, false);
        (items.CatBase, items.CatIcon, items.CatMeter, _) = Attachment(bar.Object, "Cat", 2, false);
        (items.FairyBase, items.FairyIcon, items.FairyMeter, items.FairyCooldownMeter) = Attachment(bar.Object, "Fairy", 3, true);
        (items.GnomeBase, items.GnomeIcon, items.GnomeMeter, items.GnomeCooldownMeter) = Attachment(bar.Object, "Gnome", 4, true);

        // Top right, under the top bar, where the sky leaves room above the plots and the page signs.
        var tray = UiFactory.Rect(canvas.Object, "Tool Tray", new Vector2(680, 130));
        tray.Place(new Vector2(1, 0), new Vector2(-24, 150), new Vector2(680, 130), new Vector2(1, 0));
        (items.AutoHarvester, items.AutoHarvesterQty) = ToolButton(tray.Object, ToolsIdentifier.TL005, 0, items.AutoHarvest);
        (items.AutoSeller, items.AutoSellerQty) = ToolButton(tray.Object, ToolsIdentifier.TL006, 1, items.AutoSell);
        (items.FlowerRaker, items.FlowerRakerQty) = ToolButton(tray.Object, ToolsIdentifier.TL004, 2, items.OnRake);
        (items.AutoSprinkle, items.AutoSprinkleQty) = ToolButton(tray.Object, ToolsIdentifier.TL001, 3, items.AutoSpringkler);
        (items.AdvanceSprinkle, items.AdvanceSprinkleQty) = ToolButton(tray.Object, ToolsIdentifier.TL002, 4, items.AdvanceSprinkler);
        items.MiniWateringController = WateringVisual(canvas.Object, "MiniWateringController", ToolsIdentifier.TL001);
        items.DigiWateringController = WateringVisual(canvas.Object, "DigiWateringController", ToolsIdentifier.TL002);
    }

    // One block of the bar: a round plate with the item's icon, its time meter and, for a statue, its lure meter.
    private static (SceneObject Block, Image Icon, Image Meter, Image? Cooldown) Attachment(SceneObject bar, string name, int index, bool lure)
    {
        // Blocks are 116 wide and step by 126, leaving gaps of 10. The fifth, index 4, starts at
        // 504 and ends at 620, inside the bar's 640.
        var block = UiFactory.Panel(bar, name + "Base", new Vector2(116, 130), Cream.WithAlpha(0.92f), 24);
        block.RectTransform.Place(Vector2.Zero, new Vector2(index * 126, 0), new Vector2(116, 130));
        block.RaycastTarget = false;
        var icon = UiFactory.Panel(block.Object, name + "Icon", new Vector2(76, 76), Color.White, 0);
        icon.RectTransform.Place(new Vector2(0.5f, 0), new Vector2(0, 8), new Vector2(76, 76));
        icon.PreserveAspect = true;
        icon.RaycastTarget = false;
        var meter = Meter(block.Object, name + "Meter", 92, TimeGreen);
        // Only a block built with lure set has this second meter; for the others the result is
        // null and the caller discards it. The offsets 92 and 112 leave 6 between two tracks that
        // are 14 high.
        var cooldown = lure ? Meter(block.Object, name + "CooldownMeter", 112, LureGold) : null;
        // Icon and meters are children of the block, so this one switch hides or shows them
        // together.
        block.Object.SetActive(false);
        return (block.Object, icon, meter, cooldown);
    }

    /// <summary>
    /// Returns the coloured fill and not the track, because the fill is the part whose amount
    /// changes. The track stays reachable only as its parent.
    /// </summary>
    private static Image Meter(SceneObject parent, string name, float top, Color colour)
    {
        var track = UiFactory.Panel(parent, name + "Track", new Vector2(96, 14), MeterTrack, 7);
        track.RectTransform.Place(new Vector2(0.5f, 0), new Vector2(0, top), new Vector2(96, 14));
        track.RaycastTarget = false;
        var fill = UiFactory.Panel(track.Object, name, Vector2.Zero, colour, 5);
        // An inset of 2 on each side leaves a fill of 92 by 10 inside the 96 by 14 track, and the
        // radius of 5 is half that height, so the ends stay round.
        fill.RectTransform.Stretch(2, 2, 2, 2);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.RaycastTarget = false;
        return fill;
    }

    // A round tool button with the tool's picture and a count badge; grey while the player has none.
    private static (Button Button, Text Quantity) ToolButton(SceneObject tray, ToolsIdentifier tool, int index, System.Action press)
    {
        var row = tool.GetRecord();
        var plate = UiFactory.Panel(tray, tool.ToString(), new Vector2(118, 118), Cream, 59);
        // Buttons are laid out from the right edge leftwards, so index 0 is the rightmost. With a
        // step of 136 and a width of 118, five of them take 4 * 136 + 118 = 662 of the tray's 680.
        plate.RectTransform.Place(new Vector2(1, 0), new Vector2(-index * 136, 0), new Vector2(118, 118), new Vector2(1, 0));
        var button = plate.Object.AddComponent<Button>();
        button.TargetGraphic = plate;
        var icon = UiFactory.Panel(plate.Object, "Icon", new Vector2(84, 84), WoodDark, 42);
        icon.RectTransform.Place(new Vector2(0.5f), Vector2.Zero, new Vector2(84, 84));
        icon.RaycastTarget = false;
        // A missing record and a record without an icon end the same way: the dark disc stays as
        // the picture. With a sprite, the tint goes to white and the rounding to zero, so neither
        // the disc's colour nor its shape alters the picture.
        if (row?.Icon is { } sprite)
        {
            icon.Sprite = sprite;
            icon.Color = Color.White;
            icon.CornerRadius = 0;
            icon.PreserveAspect = true;
        }
        var badge = UiFactory.Panel(plate.Object, "Badge", new Vector2(52, 40), Rose, 20);
        badge.RectTransform.Place(new Vector2(1, 0), new Vector2(4, -6), new Vector2(52, 40), new Vector2(1, 0));
        badge.RaycastTarget = false;
        var quantity = Text(badge.Object, "Qty", "", 26, Vector2.Zero, new Vector2(52, 40));
        quantity.Color = Color.White;
        quantity.Bold = true;
        button.OnClick.AddListener(press);
        // The button starts disabled with an empty count. Whoever holds the returned pair has to
        // fill in the count and enable the button.
        button.Interactable = false;
        return (button, quantity);
    }

    // Shown for the waterer's three seconds: its picture above the page with a ring of drops.
    private static SceneObject WateringVisual(SceneObject canvas, string name, ToolsIdentifier tool)
    {
        var root = UiFactory.Rect(canvas, name, new Vector2(360, 260));
        root.Place(new Vector2(0.5f, 0), new Vector2(0, 160), new Vector2(360, 260), new Vector2(0.5f, 0));
        for (var i = 0; i < 9; i++)
        {
            var drop = UiFactory.Panel(root.Object, "Drop " + i, new Vector2(18, 34), Water.WithAlpha(0.85f), 9);
            // Nine drops step by 40 from -160 to 160, centred on the root. Heights repeat every
            // three drops at 10, 36 and 62 above the bottom edge; drop 4, for example, sits at (0,
            // -36).
            drop.RectTransform.Place(new Vector2(0.5f, 1), new Vector2(-160 + i * 40, -10 - (i % 3) * 26), new Vector2(18, 34));
            drop.RaycastTarget = false;
        }
        var picture = UiFactory.Panel(root.Object, "Picture", new Vector2(180, 180), Water, 90);
        picture.RectTransform.Place(new Vector2(0.5f, 0), Vector2.Zero, new Vector2(180, 180), new Vector2(0.5f, 0));
        picture.RaycastTarget = false;
        if (tool.GetRecord()?.Icon is { } sprite)
        {
            picture.Sprite = sprite;
            picture.Color = Color.White;
            picture.CornerRadius = 0;
            picture.PreserveAspect = true;
        }
        root.Object.SetActive(false);
        return root.Object;
    }

    // The rain item's shower over the whole garden, above the plots and under the controls.
    private static SceneObject RainVeil(SceneObject canvas)
    {
        var veil = UiFactory.Panel(canvas, "Rain", Vector2.Zero, Water.WithAlpha(0.10f), 0);
        veil.RectTransform.Stretch();
        // The veil and its streaks ignore the pointer, so the plots can still be pressed while it
        // rains.
        veil.RaycastTarget = false;
        for (var i = 0; i < 60; i++)
        {
            // A fixed scatter: the golden-ratio walk spreads the streaks evenly without a random source.
            var x = (i * 0.618034f % 1f) * 1920;
            // The product is 1.0313 per streak, so after the remainder each streak lies about 31
            // lower than the last. Streak 31 is at about 971 and streak 32 wraps to about 2.
            var y = (i * 0.381966f * 2.7f % 1f) * 1000;
            var streak = UiFactory.Panel(veil.Object, "Streak " + i, new Vector2(4, 46), Color.White.WithAlpha(0.45f), 2);
            streak.RectTransform.Place(Vector2.Zero, new Vector2(x, y), new Vector2(4, 46));
            streak.RaycastTarget = false;
        }
        veil.Object.SetActive(false);
        return veil.Object;
    }
}
