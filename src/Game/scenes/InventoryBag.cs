/*
 * Assembles the bag's object tree once and wires it into a single Inventory component, which runs
 * it from then on. Build registers the slot templates, creates the closed screen and gives the
 * Inventory its template paths and tab pictures. After that it adds the tabs, pages, arrows and
 * close button. The order matters, because Tab reads the pictures already stored on the bag. Tabs,
 * pages and contents are matched by their index in TabKeys.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Garden.Gameplay.ViewModel;

namespace Garden.Scenes;

/// <summary>
/// Builds the bag screen "Inventory" of the garden scene, closed: a wooden strip along the bottom with the four tab
/// buttons, one horizontal scroll page per tab between two hold-to-scroll arrows, and the close button. Its slots
/// come from the templates of <see cref="InventorySlots"/>.
/// </summary>
public static class InventoryBag
{
    public const string Name = "Inventory";
    public const string CanvasName = "Inventory Canvas";
    public const string TabSprite = "UI/Tab";
    public const string TabActiveSprite = "UI/TabActive";
    public const string PanelSprite = "UI/PanelWood";
    public const string CloseSprite = "UI/Icons/Close";
    public const string EmptySprite = "UI/Icons/Bag";

    /// <summary>Above the footers and below the garden-type lists.</summary>
    public const int SortingOrder = 25;

    /// <summary>
    /// From left to right the width is used up by the tabs to 386, the left arrow from 400 to 472,
    /// the page from 484 to 1704, the right arrow from 1716 to 1788 and the close button from 1798
    /// to 1882. Widening one part means moving those after it.
    /// </summary>
    public static readonly Vector2 Size = new(1900, 236);
    /// <summary>
    /// The height of 212 just fits the inner panel, which is 236 less 10 at the top and bottom, or
    /// 216.
    /// </summary>
    public static readonly Vector2 PageSize = new(1220, 212);

    private static readonly Color Wood = Color.FromBytes(168, 116, 70);
    private static readonly Color WoodDark = Color.FromBytes(120, 80, 46);
    private static readonly Color Inset = Color.FromBytes(236, 222, 192);
    private static readonly Color Rose = Color.FromBytes(220, 96, 110);

    /// <summary>
    /// The order is a contract: Build assigns toggles, pages and contents to the bag's seed, tool,
    /// item and flower fields by these indices. The keys also supply the captions and the object
    /// names, such as "Tab Seeds" and "Seeds View".
    /// </summary>
    private static readonly string[] TabKeys = ["Seeds", "Tools", "Items", "Flowers"];

    /// <summary>Builds the bag, closed, and returns it.</summary>
    public static Inventory Build(World world, MenuManager? menus)
    {
        // The slot paths given to the bag below are template keys, so the templates have to be
        // registered before the bag can use them.
        InventorySlots.Register(world);
        var canvas = UiFactory.Canvas(world, CanvasName, sortingOrder: SortingOrder);
        var screen = UiFactory.Rect(canvas.Object, Name, Size);
        // Closed until the screen stack opens it: nothing below may run its enable callbacks before then.
        screen.Object.SetActive(false);
        screen.Place(new Vector2(0.5f, 1), new Vector2(0, -8), Size, new Vector2(0.5f, 1));
        ScreenAnimation.Add(screen.Object);

        var frame = Picture(screen.Object, "Frame", PanelSprite, Wood, 30);
        frame.RectTransform.Stretch();
        var inner = UiFactory.Panel(screen.Object, "Inner", Vector2.Zero, Inset, 22);
        inner.RectTransform.Stretch(10, 10, 10, 10);
        // Catches touches that fall between the controls, so they land on the bag and not on what
        // lies behind it.
        inner.RaycastTarget = true;

        var bag = screen.Object.AddComponent<Inventory>();
        bag.MenuManager = menus;
        bag.SeedSlot_ = InventorySlots.Seed;
        bag.FertilizerSlot_ = InventorySlots.Fertilizer;
        bag.DustSlot_ = InventorySlots.Dust;
        bag.PotionSlot_ = InventorySlots.Potion;
        bag.ToolItemSlot_ = InventorySlots.Tool;
        bag.SpItemSlot_ = InventorySlots.SpecialItem;
        bag.HarvestItemSlot_ = InventorySlots.Harvest;
        // Both pictures must be stored before the tabs are made, since Tab looks at them to choose
        // its style. Either may be null when the picture is missing.
        bag.Enable = Resources.LoadSprite(TabActiveSprite);
        bag.Disable = Resources.LoadSprite(TabSprite);

        // Shared by the four tabs, so turning one on turns the others off.
        var group = screen.Object.AddComponent<ToggleGroup>();
        var toggles = new Toggle[TabKeys.Length];
        // Fills two rows of two: indices 0 to 3 go to (20, -54), (208, -54), (20, 54) and (208,
        // 54), where negative y is the upper row. The step of 188 leaves 10 between tabs 178 wide.
        for (var i = 0; i < toggles.Length; i++)
            toggles[i] = Tab(screen.Object, TabKeys[i], new Vector2(20 + (i % 2) * 188, i < 2 ? -54 : 54), group, bag);
        (bag.ShowSeedView, bag.ShowToolView, bag.ShowItemView, bag.ShowFlowerView) = (toggles[0], toggles[1], toggles[2], toggles[3]);

        // Each tab has two objects: the view that is shown or hidden, and the content inside it
        // that holds the list.
        var pages = new SceneObject[TabKeys.Length];
        var contents = new SceneObject[TabKeys.Length];
        for (var i = 0; i < pages.Length; i++) (pages[i], contents[i]) = Page(screen.Object, TabKeys[i] + " View");
        (bag.SeedView, bag.ToolView, bag.ItemView, bag.FlowerView) = (pages[0], pages[1], pages[2], pages[3]);
        (bag.SeedContent, bag.ToolContent, bag.ItemContent, bag.FlowerContent) = (contents[0], contents[1], contents[2], contents[3]);

        Arrow(screen.Object, "Scroll Left", "<", 400, true, bag);
        // The 84 is the arrow's width of 72 plus a gap of 12, so the page starts at 484. It ends
        // at 484 + 1220 = 1704, and another gap of 12 puts this arrow at 1716.
        Arrow(screen.Object, "Scroll Right", ">", 400 + 84 + PageSize.X + 12, false, bag);

        var close = UiFactory.Button(screen.Object, "Close", "X", new Vector2(84, 84));
        close.RectTransform.Place(new Vector2(1, 0.5f), new Vector2(-18, 0), new Vector2(84, 84), new Vector2(1, 0.5f));
        var closeImage = close.GetComponent<Image>()!;
        closeImage.Color = Rose;
        closeImage.CornerRadius = 42;
        // The picture goes on a child so that the rose disc stays behind it, and the written X is
        // then hidden. Without the picture the X stays and is enlarged.
        if (Resources.LoadSprite(CloseSprite) is { } cross)
        {
            var icon = UiFactory.Rect(close.Object, "Icon", new Vector2(52, 52)).Object.AddComponent<Image>();
            icon.Sprite = cross;
            icon.PreserveAspect = true;
            icon.RaycastTarget = false;
            close.Object.FindChild("Label")?.SetActive(false);
        }
        else if (close.Object.FindChild("Label")?.GetComponent<Text>() is { } x) x.FontSize = 40;
        close.OnClick.AddListener(bag.CloseInventory);
        return bag;
    }

    // A tab button: wood while off, lit while on; with the tab pictures the bag swaps its sprite instead.
    private static Toggle Tab(SceneObject parent, string key, Vector2 at, ToggleGroup group, Inventory bag)
    {
        var size = new Vector2(178, 92);
        // The pictured style needs both sprites, because the bag swaps one for the other. If
        // either is missing, the tab is drawn in plain colours.
        var art = bag.Enable != null && bag.Disable != null;
        var back = UiFactory.Panel(parent, "Tab " + key, size, art ? Color.White : WoodDark, 20);
        back.RectTransform.Place(new Vector2(0, 0.5f), at, size, new Vector2(0, 0.5f));
        if (art) back.Type = ImageType.Sliced;
        // The toggle shows and hides this graphic. With pictures it is transparent, so only the
        // swapped sprite tells the state; without them it is the accent fill that marks the tab as
        // on.
        var lit = UiFactory.Panel(back.Object, "Lit", Vector2.Zero, art ? Color.Clear : UiTheme.Accent, 20);
        lit.RectTransform.Stretch(4, 4, 4, 4);
        lit.RaycastTarget = false;
        var label = UiFactory.Label(back.Object, "Label", GardenShell.Res(key), 32, TextAnchor.MiddleCenter);
        label.RectTransform.Stretch(8, 0, 8, 0);
        // The tab pictures are light: dark labels on them, white ones on the wood.
        label.Color = art ? UiTheme.Ink : Color.White;
        label.Bold = true;
        // Long captions shrink to stay on the tab, but not below the minimum size set next.
        label.BestFit = true;
        label.MinFontSize = 18;
        label.RaycastTarget = false;
        var toggle = back.Object.AddComponent<Toggle>();
        toggle.TargetGraphic = back;
        toggle.Graphic = lit;
        toggle.Group = group;
        return toggle;
    }

    // A page: a horizontal scroll view with its hold-to-scroll component, hidden until its tab is chosen.
    private static (SceneObject Page, SceneObject Content) Page(SceneObject parent, string name)
    {
        var scroll = UiFactory.ScrollView(parent, name, PageSize, horizontal: true, spacing: 14);
        scroll.RectTransform.Place(new Vector2(0, 0.5f), new Vector2(484, 0), PageSize, new Vector2(0, 0.5f));
        scroll.GetComponent<Image>()!.Color = Color.FromBytes(214, 194, 156);
        // The list stops at its ends and does not spring past them.
        scroll.MovementType = MovementType.Clamped;
        scroll.Object.AddComponent<ScrollRectScript>().ScrollView = scroll;
        // An empty page shows a faint bag behind its list.
        var hint = UiFactory.Rect(scroll.Object, "Empty", new Vector2(150, 150)).Object.AddComponent<Image>();
        // Siblings are drawn in order, so the first one lies underneath the rest.
        hint.Object.Transform.SetSiblingIndex(0);
        hint.RectTransform.Place(new Vector2(0.5f), Vector2.Zero, new Vector2(150, 150));
        hint.Sprite = Resources.LoadSprite(EmptySprite);
        hint.PreserveAspect = true;
        hint.Color = Color.White.WithAlpha(0.3f);
        hint.RaycastTarget = false;
        // An image without a sprite would paint a plain faint square, so it is disabled when the
        // picture is missing.
        hint.Enabled = hint.Sprite != null;
        var empty = scroll.Object.AddComponent<EmptyPageHint>();
        empty.Content = scroll.Content!.Object;
        empty.Hint = hint.Object;
        scroll.Object.SetActive(false);
        return (scroll.Object, scroll.Content!.Object);
    }

    /// <summary>
    /// No click listener is added, because holding is handled by ButtonScript, which gets the bag
    /// and a direction. The flag down is true for the left arrow and false for the right one.
    /// </summary>
    private static void Arrow(SceneObject parent, string name, string label, float x, bool down, Inventory bag)
    {
        var size = new Vector2(72, 196);
        var arrow = UiFactory.Panel(parent, name, size, Wood, 24);
        arrow.RectTransform.Place(new Vector2(0, 0.5f), new Vector2(x, 0), size, new Vector2(0, 0.5f));
        GardenArt.Skin(arrow, GardenArt.ButtonOrange);
        var text = UiFactory.Label(arrow.Object, "Label", label, 52, TextAnchor.MiddleCenter);
        text.RectTransform.Stretch();
        text.Color = Color.White;
        text.Bold = true;
        text.RaycastTarget = false;
        var button = arrow.Object.AddComponent<ButtonScript>();
        button.Inventory = bag;
        button.isDownButton = down;
    }

    /// <summary>An image of a picture by resource path, sliced, or a rounded panel of a colour while it is missing.</summary>
    internal static Image Picture(SceneObject parent, string name, string path, Color standIn, float radius)
    {
        // Created with size zero, so the caller has to stretch or place the result.
        var image = UiFactory.Panel(parent, name, Vector2.Zero, standIn, radius);
        if (Resources.LoadSprite(path) is { } sprite)
        {
            image.Sprite = sprite;
            image.Type = ImageType.Sliced;
            image.Color = Color.White;
        }
        return image;
    }
}
