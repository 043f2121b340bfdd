/*
 * Builds the panels around the plots: page buttons, title banner, purchase and rental panels, the
 * two footers with the gallery switch, and the lists of garden types. The builders create objects,
 * connect clicks to the GardenController or GardenNavigator, and hand back or store the parts that
 * change later. Panels that open on demand start inactive. Some links are made by object name when
 * a button is pressed: FindRoot looks up a menu in the scene, so the names given here and those
 * used in the click handlers must stay equal.
 */
using System;
using System.Numerics;
using Common.Notifications;
using Garden.Gameplay.Model;
using Engine;
using Engine.UI;
using Tabulor;

namespace Garden.Scenes;

public static partial class GardenScene
{
    private static (Button Left, Button Right) NavButtons(SceneObject canvas, Action previous, Action next)
    {
        // The garden's sign posts are the buttons' pictures; the arrows show while a sign post has no picture.
        var left = SmallButton(canvas, "Previous Page", "<", new Vector2(-860, 90), new Vector2(136, 170), Wood, previous);
        var right = SmallButton(canvas, "Next Page", ">", new Vector2(860, 90), new Vector2(136, 170), Wood, next);
        foreach (var b in new[] { left, right })
        {
            // The buttons are 136 by 170, so a picture of another shape is fitted inside and not
            // stretched.
            b.GetComponent<Image>()!.PreserveAspect = true;
            // SmallButton has already set its usual label size; this enlarges it for the single
            // arrow character. A button without a label is skipped.
            if (b.Object.FindChild("Label")?.GetComponent<Text>() is { } t) t.FontSize = 64;
        }
        return (left, right);
    }

    private static Text TitleBanner(SceneObject canvas)
    {
        var banner = UiFactory.Panel(canvas, "Title Banner", new Vector2(520, 76), Wood, 38);
        // The anchor is the top edge but the pivot is the banner's centre, so 150 is the middle of
        // the banner, which spans 112 to 188.
        banner.RectTransform.Place(new Vector2(0.5f, 0), new Vector2(0, 150), new Vector2(520, 76), new Vector2(0.5f));
        banner.RaycastTarget = false;
        // The cream plate is 20 narrower and 18 lower than the banner, which leaves a wooden rim
        // of 10 at the sides and 9 above and below.
        var inner = UiFactory.Panel(banner.Object, "Inner", new Vector2(500, 58), Cream, 29);
        inner.RectTransform.Place(new Vector2(0.5f), Vector2.Zero, new Vector2(500, 58));
        inner.RaycastTarget = false;
        var title = Text(banner.Object, "Title", "", 34, Vector2.Zero, new Vector2(480, 58));
        title.Bold = true;
        return title;
    }

    // The panel over the plots on the purchase page and on a rental that is not running.
    private static SceneObject PurchasePanel(SceneObject canvas, string name, out Text label, out Text desc, out Text amount,
        out Image currency, out Button buy)
    {
        // The veil is the parent of the card, so the returned object shows or hides the whole
        // panel. Its RaycastTarget is not cleared, as it is on the decorative panels.
        var veil = UiFactory.Panel(canvas, name, Vector2.Zero, Color.FromBytes(40, 60, 30, 120), 0);
        veil.RectTransform.Stretch(0, 200, 0, 150);
        var card = UiFactory.Panel(veil.Object, "Card", new Vector2(760, 380), Cream, 28);
        GardenArt.Skin(card, GardenArt.Panel);
        card.RectTransform.Place(new Vector2(0.5f), Vector2.Zero, new Vector2(760, 380));
        var edge = UiFactory.Panel(card.Object, "Header", new Vector2(760, 84), Wood, 28);
        // With a centre pivot, an offset of 42, half the header's height of 84, puts the header
        // flush with the top of the card.
        edge.RectTransform.Place(new Vector2(0.5f, 0), new Vector2(0, 42), new Vector2(760, 84), new Vector2(0.5f));
        label = Text(edge.Object, "Label", "", 38, Vector2.Zero, new Vector2(700, 70));
        label.Color = Color.White;
        label.Bold = true;
        desc = Text(card.Object, "Description", "", 28, new Vector2(0, -30), new Vector2(660, 110));
        desc.Wrap = true;
        currency = Icon(card.Object, "Currency", new Vector2(-70, 60), 48);
        amount = Text(card.Object, "Price", "", 40, new Vector2(20, 60), new Vector2(200, 56));
        amount.Bold = true;
        // No click action is attached here. The caller receives the button through the out
        // parameter and has to add its own listener, just as it has to fill in the empty texts and
        // the currency picture.
        buy = SmallButton(card.Object, "Buy", GardenShell.Res("Buy"), new Vector2(0, 140), new Vector2(260, 72), UiTheme.Accent);
        veil.Object.SetActive(false);
        return veil.Object;
    }

    private static void BuildRentalPanels(SceneObject canvas, GardenNavigator navigator)
    {
        var warning = Card(canvas, "Rental Warning", new Vector2(720, 300));
        navigator.RentalMessage = Text(warning.Object, "Message", "", 30, new Vector2(0, -40), new Vector2(640, 140));
        navigator.RentalMessage.Wrap = true;
        // This button gets a second listener at the end of the method, because the extension panel
        // it opens does not exist yet. That step finds the button by the name Extend, so renaming
        // it here breaks the lookup.
        SmallButton(warning.Object, "Extend", GardenShell.Res("Extend"), new Vector2(-120, 90), new Vector2(200, 64), UiTheme.Accent, navigator.OnProcessRental);
        SmallButton(warning.Object, "Later", GardenShell.Res("No"), new Vector2(120, 90), new Vector2(200, 64), WoodDark,
            () => warning.Object.SetActive(false));
        navigator.RentalWarning = warning.Object;

        var extend = Card(canvas, "Extend Panel", new Vector2(640, 320));
        Text(extend.Object, "Title", GardenShell.Res("ExtendGarden"), 34, new Vector2(0, -100), new Vector2(600, 56)).Bold = true;
        // The price starts empty. It is stored on the navigator together with the button and the
        // panel, so the navigator can fill it in before the player confirms.
        navigator.ExtendPrice = Text(extend.Object, "Price", "", 40, new Vector2(0, -10), new Vector2(300, 60));
        navigator.ExtendButton = SmallButton(extend.Object, "Confirm", GardenShell.Res("Yes"), new Vector2(-120, 100), new Vector2(200, 64),
            UiTheme.Accent, navigator.ExtendRental);
        SmallButton(extend.Object, "Cancel", GardenShell.Res("Cancel"), new Vector2(120, 100), new Vector2(200, 64), WoodDark,
            () => extend.Object.SetActive(false));
        // Cancel only hides this panel, and Later only hides the warning; neither calls the
        // navigator.
        navigator.ExtendPanel = extend.Object;
        // Opening the extension prices it first.
        warning.Object.FindChild("Extend")!.GetComponent<Button>()!.OnClick.AddListener(() => navigator.OnExtendRental(extend.Object));
    }

    private static Image Card(SceneObject parent, string name, Vector2 size)
    {
        var card = UiFactory.Panel(parent, name, size, Cream, 28);
        GardenArt.Skin(card, GardenArt.Panel);
        // Y grows downwards, so the card sits 40 below the centre of its parent. It is returned
        // inactive, and callers add their content while it is hidden.
        card.RectTransform.Place(new Vector2(0.5f), new Vector2(0, 40), size);
        card.Object.SetActive(false);
        return card;
    }

    private static void BuildFooters(World world, GardenController controller)
    {
        var canvas = UiFactory.Canvas(world, "Footer Canvas", sortingOrder: 20);
        var garden = Footer(canvas.Object, "Garden Footer");
        var gallery = Footer(canvas.Object, "Gallery Footer");
        controller.GardenFooter = garden;
        controller.GalleryFooter = gallery;
        // Both footers get their own Home and Bag buttons at the same places, so these do not move
        // when one footer replaces the other.
        foreach (var footer in new[] { garden, gallery })
        {
            SmallButton(footer, "Home", GardenShell.Res("Town"), new Vector2(-820, 0), new Vector2(170, 76), Water, controller.GoToMainMap);
            // The bag is looked up when the button is pressed, not while the footer is built, so
            // it may be created after this method has run. If it is not found, null is passed on.
            SmallButton(footer, "Bag", GardenShell.Res("Items"), new Vector2(-630, 0), new Vector2(170, 76), UiTheme.Accent,
                () => GardenShell.GoToMenu(FindRoot(controller, InventoryBag.Name)));
        }
        SmallButton(garden, "Shop", GardenShell.Res("Shop"), new Vector2(-440, 0), new Vector2(170, 76), Gold, () => controller.LoadScene("Shop"));
        SmallButton(garden, "Laboratory", GardenShell.Res("Laboratory"), new Vector2(-250, 0), new Vector2(190, 76), Rose,
            () => controller.LoadScene("Laboratory"));
        // An empty holder for the tools; the controller keeps it and nothing is added to it here.
        // It belongs to the garden footer and so disappears with it.
        var tools = UiFactory.Rect(garden, "Tools", new Vector2(400, 80));
        tools.Place(new Vector2(0.5f), new Vector2(420, 0), new Vector2(400, 80));
        controller.Tools = tools.Object;
        // The garden footer is the one shown at the start.
        gallery.SetActive(false);

        // The type button and the switch serve both views, beside the footers.
        var type = SmallButton(canvas.Object, "Garden Type", "", new Vector2(10, 480), new Vector2(320, 76), Cream);
        controller.GardenName = type.Object.FindChild("Label")!.GetComponent<Text>()!;
        controller.GardenName.Color = Ink;
        controller.GardenName.Bold = true;
        // The profile is read at each press, so the list follows the view of that moment; a
        // profile must be loaded by then. Both names have to match those passed to TypeList.
        type.OnClick.AddListener(() => GardenShell.GoToMenu(FindRoot(controller,
            GameData.Profile!.IsGallery ? "Gallery Selection" : "Garden Selection")));

        var tab = UiFactory.Panel(canvas.Object, "Gallery Tab", new Vector2(250, 80), Color.FromBytes(150, 110, 200), 24);
        tab.RectTransform.Place(new Vector2(1, 1), new Vector2(-24, -20), new Vector2(250, 80), new Vector2(1, 1));
        var toggle = UiFactory.Toggle(tab.Object, "Gallery Toggle", GardenShell.Res("Gallery"), isOn: true);
        toggle.RectTransform.Place(new Vector2(0.5f), new Vector2(8, 0), new Vector2(210, 64));
        if (toggle.Object.GetComponentInChildren<Text>(true) is { } label)
        {
            label.Color = Color.White;
            label.Bold = true;
            label.FontSize = 32;
        }
        GalleryIcon(toggle);
        // The listener is added after the toggle was created as on, so that starting value does
        // not call ToggleGarden. The new value is ignored and the toggle itself is passed.
        toggle.OnValueChanged.AddListener(_ => controller.ToggleGarden(toggle));
        controller.GardenToggle = toggle;
    }

    // The switch shows the gallery's picture where a plain toggle has its box, with a check on the picture's corner
    // while the gallery shows; without the pictures it stays a plain box and check.
    private static void GalleryIcon(Toggle toggle)
    {
        // Both parts are checked before anything changes, so a toggle built from other graphics is
        // left as it was.
        if (toggle.TargetGraphic is not Image box || toggle.Graphic is not Image check) return;
        if (Resources.LoadSprite(GardenArt.GalleryIcon) is not { } picture) return;
        box.Sprite = picture;
        box.Color = Color.White;
        box.CornerRadius = 0;
        box.PreserveAspect = true;
        box.RectTransform.Place(new Vector2(0, 0.5f), new Vector2(12, 0), new Vector2(58, 58));
        if (Resources.LoadSprite(GardenArt.CheckIcon) is { } tick)
        {
            check.Sprite = tick;
            check.Color = Color.White;
            check.CornerRadius = 0;
            check.PreserveAspect = true;
        }
        // This runs with or without a tick picture, so a plain check also moves to the corner. The
        // offset of 8 lets the 32 square mark stick out past the lower right corner of its parent.
        check.RectTransform.Place(new Vector2(1, 1), new Vector2(8, 8), new Vector2(32, 32), new Vector2(1, 1));
    }

    private static SceneObject Footer(SceneObject canvas, string name)
    {
        var bar = UiFactory.Panel(canvas, name, new Vector2(1920, 120), Color.FromBytes(120, 84, 50, 235), 0);
        GardenArt.Skin(bar, GardenArt.PanelWood);
        // Anchor and pivot are both the middle of the bottom edge, which keeps the bar flush with
        // the bottom of the canvas.
        bar.RectTransform.Place(new Vector2(0.5f, 1), Vector2.Zero, new Vector2(1920, 120), new Vector2(0.5f, 1));
        return bar.Object;
    }

    private static SceneObject? FindRoot(GardenController controller, string name)
    {
        // Looks below each root object in scene order and returns the first match, so a menu's
        // name should be unique. A root's own name is not compared here, and null means that no
        // root has such a child.
        foreach (var root in controller.Object.Scene.RootObjects)
            if (root.FindChild(name) is { } found) return found;
        return null;
    }

    private static void BuildTypeLists(World world, GardenController controller)
    {
        var canvas = UiFactory.Canvas(world, "Selection Canvas", sortingOrder: 30);
        // One builder makes both lists with the same keys; only the panel name and the two actions
        // differ. The controller gets the entries, not the panel, which is found by name when the
        // type button is pressed.
        controller.Gardens = TypeList(canvas.Object, "Garden Selection", controller.SelectGarden, controller.PurchaseGarden);
        controller.Galleries = TypeList(canvas.Object, "Gallery Selection", controller.SelectGallery, controller.PurchaseGallery);
    }

    // Each entry is named by its garden key: child 1 the purchase button (its child 1 the price), child 2 the lock.
    private static System.Collections.Generic.List<SceneObject> TypeList(SceneObject canvas, string name, Action<string> select, Action<string> buy)
    {
        var keys = new[] { GardensIdentifier.Spring, GardensIdentifier.Summer };
        // Height is 160 for title and margins plus 130 for each key: two keys give 420. Title and
        // entries are placed from half this height, so they stay lined up when a key is added.
        var panel = UiFactory.Panel(canvas, name, new Vector2(760, 160 + keys.Length * 130), Cream, 28);
        panel.RectTransform.Place(new Vector2(0.5f), Vector2.Zero, panel.RectTransform.SizeDelta);
        Text(panel.Object, "Title", GardenShell.Res("Garden"), 36, new Vector2(0, -panel.RectTransform.SizeDelta.Y / 2 + 50), new Vector2(600, 56)).Bold = true;
        var entries = new System.Collections.Generic.List<SceneObject>();
        for (var i = 0; i < keys.Length; i++)
        {
            // Declared inside the loop, so each click handler captures its own key. A variable
            // shared by the iterations would leave every entry acting on the last one.
            var key = keys[i].ToString();
            var entry = UiFactory.Panel(panel.Object, key, new Vector2(680, 110), Color.FromBytes(236, 226, 200), 20);
            // For a height of 420 the entries land at -60 and 70. They are 110 high and step by
            // 130, which leaves a gap of 20.
            entry.RectTransform.Place(new Vector2(0.5f), new Vector2(0, -panel.RectTransform.SizeDelta.Y / 2 + 150 + i * 130), new Vector2(680, 110));
            entry.Object.AddComponent<Button>().OnClick.AddListener(() => select(key));
            // This name must stay the first child, and the purchase button and the lock must
            // follow in this order, because the entry's parts are identified by child position.
            Text(entry.Object, "Name", GardenShell.Res(key + "Garden"), 32, new Vector2(-140, 0), new Vector2(360, 60));
            var purchase = SmallButton(entry.Object, "Purchase", "", new Vector2(200, 0), new Vector2(220, 72), Gold, () => buy(key));
            Text(purchase.Object, "Price", "", 30, new Vector2(20, 0), new Vector2(160, 56));
            // The lock is as large as the entry, so it covers the purchase button too. It is built
            // visible and has to be hidden for a garden that is available.
            var lockOverlay = UiFactory.Panel(entry.Object, "Lock", new Vector2(680, 110), Color.FromBytes(60, 50, 40, 140), 20);
            lockOverlay.RectTransform.Place(new Vector2(0.5f), Vector2.Zero, new Vector2(680, 110));
            Text(lockOverlay.Object, "Label", GardenShell.Res("NotAvailable"), 30, Vector2.Zero, new Vector2(600, 60)).Color = Color.White;
            entries.Add(entry.Object);
        }
        panel.Object.SetActive(false);
        return entries;
    }
}
