/*
 * Builds the garden plots and gallery slots and holds the small UI helpers that the other builders
 * share. Plot and GallerySlot each add their component to a soil object, create the plant in the
 * world below it, and lay out controls on the page canvas at the same plot's screen position. The
 * controls are stored in fields of the Flower or FlowerGallery and their clicks call its methods,
 * so that component decides what is visible. State-dependent controls are therefore created
 * inactive. Offsets are measured from the plot's centre, with y growing downwards.
 */
using System;
using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.UI;

namespace Garden.Scenes;

public static partial class GardenScene
{
    /// <summary>
    /// Font size of the button labels made by SmallButton, which may shrink them to fit.
    /// </summary>
    private const float Label = 26;
    // A plot's panel (the growth timer, the dead flower, the gallery's take-back) sits above the plant on the top
    // row, in the sky, and below the soil on the bottom row, so it never covers the plot above it.
    private const float PanelAbove = -235, PanelBelow = 135;
    // The harvest and sale buttons flank the bloom at its height, clear of it and of the plots beside.
    private const float BloomSideX = 150, BloomSideY = -160;

    /// <summary>Where a grown flower's bloom head is drawn, around its plot's centre, in reference pixels.</summary>
    public static readonly Rect BloomArea = new(-80, -225, 160, 120);

    /// <summary>The height of a plot's panel over its centre: above the top row's plants, below the bottom row's soil.</summary>
    public static float PanelY(int index) => index < PlotPositions.Length / 2 ? PanelAbove : PanelBelow;

    // A garden plot: the plant in the world above the soil, its controls on the page canvas over it.
    private static Flower Plot(World world, SceneObject soil, SceneObject canvas, int index)
    {
        // The flower comes first because the steps below fill its fields and bind clicks to its
        // methods.
        var plot = soil.AddComponent<Flower>();
        plot.SoilIndex = index;
        var plant = world.CreateObject("Plant", soil);
        plant.Transform.LocalPosition = new Vector3(0, 0.05f, 0);
        // The picture and the drawn shape share one order, and the plots from index 4 on are drawn
        // over the earlier ones. With eight positions this is the same split as in PanelY, so the
        // two belong together if the number of plots changes.
        var order = index < 4 ? 5 : 15;
        plot.PlantSprite = plant.AddComponent<SpriteRenderer>();
        plot.PlantSprite.SortingOrder = order;
        plot.Animator = plant.AddComponent<Animator>();
        plant.AddComponent<PlantStand>().Picture = plot.PlantSprite;
        var shape = soil.AddComponent<PlantShape>();
        shape.Plot = plot;
        shape.SortingOrder = order;
        // Foliage and imbue effects hang below the plant and therefore move with it.
        plot.FoliageParent = world.CreateObject("Foliage", plant).Transform;
        plot.ImbueParent = world.CreateObject("Imbue", plant).Transform;

        var ui = UiFactory.Rect(canvas, "Plot " + index, new Vector2(300, 110));
        // The pivot is the centre, so the rectangle's middle lies on the plot's screen position
        // and the children's offsets count from there.
        ui.Place(Vector2.Zero, ScreenOf(PlotPositions[index]), ui.SizeDelta, new Vector2(0.5f));

        var water = Round(ui.Object, "Water", new Vector2(112, -10), 80, Color.FromBytes(230, 244, 255));
        var gauge = UiFactory.Panel(water.Object, "Gauge", new Vector2(64, 64), Water, 32);
        gauge.RectTransform.Place(new Vector2(0.5f), Vector2.Zero, new Vector2(64, 64));
        gauge.Type = ImageType.Filled;
        gauge.FillMethod = FillMethod.Vertical;
        // The gauge starts empty and fills vertically. It is 64 wide in a button of 80, so a rim
        // of 8 stays visible around it.
        gauge.FillAmount = 0;
        gauge.RaycastTarget = false;
        var icon = Icon(water.Object, "Water Icon", new Vector2(0, -2), 52);
        GardenArt.Icon(icon, GardenArt.WaterIcon);
        var drop = Text(water.Object, "Drop", GardenShell.Res("Water"), 20, Vector2.Zero, new Vector2(76, 40));
        drop.Color = Color.FromBytes(30, 70, 130);
        drop.Bold = true;
        // The word stands in for the picture: it shows only when the icon is not enabled. The icon
        // therefore has to get its picture before this check.
        drop.Object.SetActive(!icon.Enabled);
        // The countdown sits on its own pill under the button, readable over soil and fence alike.
        var pill = UiFactory.Panel(water.Object, "Water Time", new Vector2(88, 34), Color.FromBytes(230, 244, 255), 17);
        pill.RectTransform.Place(new Vector2(0.5f), new Vector2(0, 60), new Vector2(88, 34));
        pill.RaycastTarget = false;
        // The pill is hidden apart from the button. Showing the countdown means activating the
        // pill, the parent of the timer text, and not just setting the text.
        pill.Object.SetActive(false);
        plot.WaterTimer = Text(pill.Object, "Water Timer", "", 24, Vector2.Zero, new Vector2(88, 34));
        plot.WaterTimer.Color = Color.FromBytes(30, 70, 130);
        plot.WaterTimer.Bold = true;
        plot.WaterUI = water.Object;
        plot.WaterLevel = gauge;
        // Round returns only the rectangle, so the button is fetched from the same object.
        water.GetComponent<Button>()!.OnClick.AddListener(plot.WaterFlower);
        water.Object.SetActive(false);

        var timer = UiFactory.Panel(ui.Object, "Timer", new Vector2(270, 86), Cream, 18);
        GardenArt.Skin(timer, GardenArt.Panel);
        // All parts of the growth timer are children of this panel, so TimerUI switches them
        // together. PanelY puts it at -235 on the top row and at 135 on the bottom row.
        timer.RectTransform.Place(new Vector2(0.5f), new Vector2(0, PanelY(index)), new Vector2(270, 86));
        plot.FlowerIcon = Icon(timer.Object, "Flower Icon", new Vector2(-92, 0), 64);
        plot.ImbueIcon = Icon(timer.Object, "Imbue Icon", new Vector2(-70, 22), 28);
        plot.GrowthTimer = Text(timer.Object, "Growth Timer", Flower.NoTime, 28, new Vector2(-4, 0), new Vector2(110, 40));
        var grow = SmallButton(timer.Object, "Finish Growth", GardenShell.Res("GrowNow"), new Vector2(82, 0), new Vector2(88, 58), Gold);
        grow.OnClick.AddListener(plot.OnFinishGrowth);
        plot.TimerUI = timer.Object;
        timer.Object.SetActive(false);

        // The button is 130 wide and centred at -150, so its inner edge is at -85, 5 clear of the
        // bloom area that ends at -80. The sell button mirrors it on the other side.
        plot.harvest = Hidden(SmallButton(ui.Object, "Harvest", GardenShell.Res("Harvest"), new Vector2(-BloomSideX, BloomSideY), new Vector2(130, 56), UiTheme.Accent, plot.HarvestFlower));
        plot.sell = Hidden(SmallButton(ui.Object, "Sell", GardenShell.Res("Sell"), new Vector2(BloomSideX, BloomSideY), new Vector2(130, 56), Gold, plot.SellFlower));
        plot.trowel = Hidden(SmallButton(ui.Object, "Trowel", GardenShell.Res("TL003"), new Vector2(-76, -100), new Vector2(190, 56), Wood, plot.OnTrowelFlower));

        // The dead-flower panel is the flower icon's own object.
        var dead = Icon(ui.Object, "Dead Flower", new Vector2(0, PanelY(index)), 80);
        plot.FlowerIcon2 = dead;
        // As a child of the dead flower's icon, this one is hidden and shown with it.
        plot.ImbueIcon2 = Icon(dead.Object, "Imbue Icon", new Vector2(30, 26), 30);
        dead.Object.SetActive(false);
        // Remove and Revive are children of the plot's rectangle, not of the dead flower's icon,
        // so they have to be switched separately. At 136 wide and 72 off centre they leave a gap
        // of 8 between them.
        plot.remove = Hidden(SmallButton(ui.Object, "Remove", GardenShell.Res("Remove"), new Vector2(-72, 10), new Vector2(136, 56), WoodDark, plot.OnRemoveFlower));
        plot.revive = Hidden(SmallButton(ui.Object, "Revive", GardenShell.Res("Revive"), new Vector2(72, 10), new Vector2(136, 56), Rose, plot.OnReviveFlower));

        plot.SeedIcon = Icon(ui.Object, "Seed Icon", new Vector2(0, 20), 1);
        var seed = UiFactory.Panel(ui.Object, "Seed Returned", new Vector2(150, 44), Cream, 22);
        seed.RectTransform.Place(new Vector2(0.5f), new Vector2(0, -90), new Vector2(150, 44));
        Text(seed.Object, "Label", "+1 " + GardenShell.Res("Seed"), 24, Vector2.Zero, new Vector2(150, 44));
        seed.RaycastTarget = false;
        plot.Seed = Hidden(seed.Object);

        var fertilizer = UiFactory.Panel(ui.Object, "Fertilizer", new Vector2(40, 40), Color.FromBytes(70, 140, 50), 20);
        fertilizer.RectTransform.Place(new Vector2(0.5f), new Vector2(-126, 40), new Vector2(40, 40));
        // The marker and its leaf let presses through to whatever lies under them.
        fertilizer.RaycastTarget = false;
        var leaf = UiFactory.Panel(fertilizer.Object, "Leaf", new Vector2(22, 22), Color.FromBytes(170, 230, 120), 11);
        leaf.RectTransform.Place(new Vector2(0.5f), new Vector2(3, -3), new Vector2(22, 22));
        leaf.RaycastTarget = false;
        plot.Fertilizer = Hidden(fertilizer.Object);

        // Both animations have the same drops in the same place, so only the field tells them
        // apart, and showing both at once would look like one.
        plot.Hose = WaterAnimation(ui.Object, "Hose");
        plot.WaterCan = WaterAnimation(ui.Object, "Water Can");
        return plot;
    }

    /// <summary>
    /// A slot uses the same positions, plant offset and drawing orders as the plot with its index,
    /// so a flower appears in the same place in both views. It has no timers or watering controls,
    /// just the button to take the flower back.
    /// </summary>
    private static FlowerGallery GallerySlot(World world, SceneObject soil, SceneObject canvas, int index)
    {
        var slot = soil.AddComponent<FlowerGallery>();
        slot.SoilIndex = index;
        var plant = world.CreateObject("Plant", soil);
        plant.Transform.LocalPosition = new Vector3(0, 0.05f, 0);
        slot.Animator = plant.AddComponent<Animator>();
        var shape = soil.AddComponent<PlantShape>();
        // A shape is tied either to a slot, as here, or to a plot, as in Plot.
        shape.Slot = slot;
        shape.SortingOrder = index < 4 ? 5 : 15;
        slot.FoliageParent = world.CreateObject("Foliage", plant).Transform;
        slot.ImbueParent = world.CreateObject("Imbue", plant).Transform;
        var ui = UiFactory.Rect(canvas, "Slot " + index, new Vector2(300, 110));
        ui.Place(Vector2.Zero, ScreenOf(PlotPositions[index]), ui.SizeDelta, new Vector2(0.5f));
        slot.harvest = Hidden(SmallButton(ui.Object, "Take Back", GardenShell.Res("Harvest"), new Vector2(0, PanelY(index)), new Vector2(170, 60), UiTheme.Accent, slot.HarvestFlower));
        return slot;
    }

    private static SceneObject WaterAnimation(SceneObject parent, string name)
    {
        var o = UiFactory.Rect(parent, name, new Vector2(90, 90));
        o.Place(new Vector2(0.5f), new Vector2(40, -120), new Vector2(90, 90));
        for (var i = 0; i < 3; i++)
        {
            // The three drops stand at -24, 0 and 24 across, with the middle one 16 lower than its
            // neighbours.
            var drop = UiFactory.Panel(o.Object, "Drop " + i, new Vector2(16, 24), Water, 8);
            drop.RectTransform.Place(new Vector2(0.5f), new Vector2(-24 + i * 24, 20 + (i % 2) * 16), new Vector2(16, 24));
            drop.RaycastTarget = false;
        }
        o.Object.SetActive(false);
        return o.Object;
    }

    private static RectTransform Round(SceneObject parent, string name, Vector2 at, float size, Color colour)
    {
        var b = UiFactory.Button(parent, name, "", new Vector2(size, size));
        var image = b.GetComponent<Image>()!;
        image.Color = colour;
        // Half the side as corner radius turns the square button into a disc.
        image.CornerRadius = size / 2;
        b.RectTransform.Place(new Vector2(0.5f), at, new Vector2(size, size));
        return b.RectTransform;
    }

    /// <summary>
    /// Places a button by its offset from the parent's centre. The colour has two jobs: it tints
    /// the button and selects its picture, so another shade can also mean another look.
    /// </summary>
    private static Button SmallButton(SceneObject parent, string name, string label, Vector2 at, Vector2 size, Color colour, Action? click = null)
    {
        var b = UiFactory.Button(parent, name, label, size);
        var image = b.GetComponent<Image>()!;
        image.Color = colour;
        // The match is by equality with the control colours. A colour that SkinOf does not know
        // gives null, and the button keeps its plain tint.
        if (SkinOf(colour) is { } skin) GardenArt.Skin(image, skin);
        b.RectTransform.Place(new Vector2(0.5f), at, size);
        if (b.Object.FindChild("Label")?.GetComponent<Text>() is { } text)
        {
            text.FontSize = Label;
            // Long labels, such as translated ones, may shrink from 26 down to 16 to fit the
            // button.
            text.BestFit = true;
            text.MinFontSize = 16;
        }
        // Without an action the button does nothing until the caller adds a listener, as is done
        // for Finish Growth.
        if (click != null) b.OnClick.AddListener(click);
        return b;
    }

    // The button picture that matches a control colour, or none for colours drawn plain.
    private static string? SkinOf(Color colour) =>
        colour == UiTheme.Accent ? GardenArt.ButtonGreen
        : colour == Gold ? GardenArt.ButtonOrange
        : colour == Rose ? GardenArt.ButtonPink
        : colour == WoodDark ? GardenArt.ButtonGray
        : colour == Water ? GardenArt.ButtonBlue
        : null;

    /// <summary>
    /// Starts without a picture, which the caller or the component holding the icon supplies later.
    /// It ignores the pointer, so an icon on a button does not block the press.
    /// </summary>
    private static Image Icon(SceneObject parent, string name, Vector2 at, float size)
    {
        var image = UiFactory.Rect(parent, name, new Vector2(size, size)).Object.AddComponent<Image>();
        image.RectTransform.Place(new Vector2(0.5f), at, new Vector2(size, size));
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        return image;
    }

    private static Text Text(SceneObject parent, string name, string value, float size, Vector2 at, Vector2 box)
    {
        var text = UiFactory.Label(parent, name, value, size, TextAnchor.MiddleCenter);
        text.RectTransform.Place(new Vector2(0.5f), at, box);
        // Captions often lie on buttons; ignoring the pointer leaves the press to the button
        // below.
        text.RaycastTarget = false;
        return text;
    }

    private static SceneObject Hidden(Button b) => Hidden(b.Object);

    /// <summary>
    /// Returns the object it has just hidden, so a control can be built, switched off and stored in
    /// a field in one expression.
    /// </summary>
    private static SceneObject Hidden(SceneObject o)
    {
        o.SetActive(false);
        return o;
    }
}
