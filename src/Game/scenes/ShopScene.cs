/*
 * Assembles the shop screen in code: Build creates the canvas and its Shop component, then passes
 * both to helpers that each add one region and connect its buttons and elements to that component.
 * Creation order is also drawing order, since a later sibling covers an earlier one, so the
 * backdrop comes first and the pop-ups end on top. Positions are canvas units on a 1920 by 1080
 * layout, with y growing downwards. Missing backdrop or button pictures are tolerated, because
 * plain colours stay in their place.
 */
using System;
using System.Numerics;
using Engine;
using Engine.UI;
using Garden.Gameplay.Factory;
using Garden.Gameplay.ViewModel;

namespace Garden.Scenes;

/// <summary>
/// Scene data of the shop: the backdrop, the way back, the balance, the two tabs with their pre-placed rows, the
/// seed confirmation and the insufficient-funds panel, wired to the <see cref="Shop"/> component. The shop chest
/// and the special shop's door have named empty places.
/// </summary>
public static partial class ShopScene
{
    /// <summary>
    /// Taken from the component, so the scene is registered and looked up under a single string.
    /// </summary>
    public const string Name = Shop.SceneName;
    public const string Backdrop = "Backgrounds/Shop";
    public const string CoinIcon = "UI/Icons/Coin";
    public const string GemIcon = "UI/Icons/Gem";
    public const string LockIcon = "UI/Icons/Lock";
    public const string CloseIcon = "UI/Icons/Close";
    public const string GreenButton = "UI/ButtonGreen", BlueButton = "UI/ButtonBlue", RedButton = "UI/ButtonRed", OrangeButton = "UI/ButtonOrange";
    /// <summary>Where the shop chest will stand.</summary>
    public const string ChestPlace = "ShopChest";
    /// <summary>Where the way into the special shop will be.</summary>
    public const string SpecialShopPlace = "SpecialShopDoor";
    /// <summary>Row objects per list: one per flower key, per fertilizer key and per tool key.</summary>
    public const int SeedRows = 9, FertilizerRows = 8, ToolRows = 6;

    /// <summary>
    /// Shared palette. The fields are readonly rather than const because FromBytes has to run when
    /// the type is initialised.
    /// </summary>
    public static readonly Color Cream = Color.FromBytes(255, 248, 231);
    public static readonly Color Edge = Color.FromBytes(196, 150, 98);
    public static readonly Color Wood = Color.FromBytes(150, 104, 70);
    public static readonly Color Soft = Color.FromBytes(244, 232, 206);
    public static readonly Color Ink = Color.FromBytes(74, 59, 42);
    public static readonly Color Muted = Color.FromBytes(140, 116, 88);
    public static readonly Color CoinGold = Color.FromBytes(244, 186, 64);
    public static readonly Color GemBlue = Color.FromBytes(92, 170, 236);
    public static readonly Color Leaf = Color.FromBytes(110, 178, 84);
    public static readonly Color Berry = Color.FromBytes(226, 96, 96);

    private static readonly Vector2 TopLeft = Vector2.Zero;
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>
    /// Needs a current world and throws without one, before anything has been created. The scene's
    /// objects all hang below the one canvas object.
    /// </summary>
    public static void Build(Scene scene)
    {
        var world = World.Current ?? throw new InvalidOperationException("No world is current.");
        // The pattern fails for null as well as for a factory that is no longer alive, so either
        // case makes a new one. It goes into the base scene instead of the shop scene, so it does
        // not belong to the scene being built here.
        if (GameFactory.instance is not { IsAlive: true }) world.CreateObject("GameFactory", world.Scenes.BaseScene).AddComponent<GameFactory>();
        var canvas = world.CreateObject("ShopCanvas", scene).AddComponent<Canvas>();
        // A negative order puts this canvas behind those with a higher one, such as the title
        // canvas at 50.
        canvas.SortingOrder = -10;
        var root = canvas.Object;
        var shop = root.AddComponent<Shop>();
        // Shop receives both tab colours here and the two tab images in BuildTabs; it needs all
        // four to mark the open tab.
        shop.ChosenTab = Cream;
        shop.OtherTab = Soft.WithAlpha(0.75f);

        DrawBackdrop(root);
        var board = UiFactory.Panel(root, "Board", Vector2.Zero, Cream.WithAlpha(0.92f), 40);
        // Insets run left, top, right, bottom. The top edge at 232 lies 14 units above the tabs'
        // lower edge (160 + 86 = 246), so the tabs, created later, overlap the board and look
        // attached to it.
        board.RectTransform.Stretch(40, 232, 40, 30);
        board.RaycastTarget = false;
        // Built early only because the seed view needs the reference; at this point the views,
        // header and tabs would still cover it, hence the move to last sibling below.
        var confirmation = BuildConfirmation(root);
        BuildSeedView(board.Object, shop, confirmation);
        BuildToolView(board.Object, shop);
        BuildHeader(root, shop);
        BuildTabs(root, shop);
        PlaceHolders(root);
        // Pop-ups last, above everything else of the scene.
        confirmation.Object.Transform.SetAsLastSibling();
        // Created after that move, so this panel lies above even the confirmation.
        BuildInsufficient(root, shop);
    }

    /// <summary>
    /// Starts with a plain coloured panel over the whole canvas, then either puts the picture on it
    /// or draws simple shapes as its children.
    /// </summary>
    private static void DrawBackdrop(SceneObject root)
    {
        var back = UiFactory.Panel(root, "Backdrop", Vector2.Zero, Color.FromBytes(250, 232, 200), 0);
        back.RectTransform.Stretch();
        back.RaycastTarget = false;
        if (Resources.LoadSprite(Backdrop) is { } sprite)
        {
            back.Sprite = sprite;
            // The image colour tints the sprite, so the beige must become white or it would stain
            // the picture.
            back.Color = Color.White;
            return;
        }
        // Drawn while the picture is missing: a striped wall, a shelf line and a wooden floor.
        for (var i = 0; i < 12; i++)
            TitleScreen.Shape(back.Object, "Stripe " + i, TopLeft, new Vector2(80 + i * 160, 0), new Vector2(60, 1080), Color.FromBytes(246, 222, 184), 0, TopLeft);
        // Anchor and pivot are both bottom centre, so the floor stands on the lower edge and
        // reaches 160 units up. The awning does the same at the top.
        TitleScreen.Shape(back.Object, "Floor", new Vector2(0.5f, 1), Vector2.Zero, new Vector2(1920, 160), Color.FromBytes(186, 136, 92), 0, new Vector2(0.5f, 1));
        TitleScreen.Shape(back.Object, "Awning", new Vector2(0.5f, 0), Vector2.Zero, new Vector2(1920, 30), Berry, 0, new Vector2(0.5f, 0));
    }

    // The way back at the left, the shop's name in the middle, coins and gems at the right.
    private static void BuildHeader(SceneObject root, Shop shop)
    {
        // The button is created with an empty text because its label is filled per language on the
        // next step. Wood remains visible only if the orange picture cannot be loaded.
        var back = Skin(Button(root, "BackButton", "", TopLeft, new Vector2(40, 36), new Vector2(230, 96), Wood, shop.GoBackToMain), OrangeButton);
        Caption(back.Object.Transform.Find("Label")!.Object, "‹ Back", "‹ 返回", "‹ Volver");

        var band = UiFactory.Panel(root, "TitleBand", new Vector2(560, 112), Wood, 56);
        band.RectTransform.Place(new Vector2(0.5f, 0), new Vector2(0, 26), new Vector2(560, 112), new Vector2(0.5f, 0));
        band.RaycastTarget = false;
        var title = Label(band.Object, "Title", ShopText.Res("Shop"), 56, Cream, TextAnchor.MiddleCenter);
        title.RectTransform.Stretch();
        title.Bold = true;

        // The width holds two pills of 290 with a gap of 20: the second starts at 310 and ends at
        // 600.
        var purse = UiFactory.Rect(root, "Purse", new Vector2(600, 96));
        purse.Place(new Vector2(1, 0), new Vector2(-40, 36), new Vector2(600, 96), new Vector2(1, 0));
        // The component gets the two value texts that Pill returns, so Pill's "0" is just a
        // starting text.
        var balance = purse.Object.AddComponent<ShopPurse>();
        balance.Coins = Pill(purse.Object, "Coins", new Vector2(0, 0), CoinIcon, CoinGold);
        balance.Gems = Pill(purse.Object, "Gems", new Vector2(310, 0), GemIcon, GemBlue);
    }

    /// <summary>
    /// Builds a rim with an inset face, an icon and a right-aligned number, and returns only the
    /// number, the part that changes later.
    /// </summary>
    private static Text Pill(SceneObject parent, string name, Vector2 at, string icon, Color fallback)
    {
        var rim = UiFactory.Panel(parent, name, new Vector2(290, 84), Edge, 42);
        // The extra 6 centres an 84 high pill in the 96 high purse.
        rim.RectTransform.Place(TopLeft, at + new Vector2(0, 6), new Vector2(290, 84), TopLeft);
        rim.RaycastTarget = false;
        var pill = UiFactory.Panel(rim.Object, "Face", Vector2.Zero, Cream, 38);
        // A 4 unit inset leaves the rim showing as a border; the radius drops from 42 to 38 by the
        // same amount, which keeps the curves parallel.
        pill.RectTransform.Stretch(4, 4, 4, 4);
        pill.RaycastTarget = false;
        PanelKit.Icon(pill.Object, "Icon", new Vector2(0, 0.5f), new Vector2(6, 0), 70, icon, fallback, new Vector2(0, 0.5f));
        var value = Label(pill.Object, "Value", "0", 40, Ink, TextAnchor.MiddleRight);
        // The icon covers 6 to 76 from the left, so the text starts at 90 and a long number cannot
        // run under it until it outgrows the remaining width.
        value.RectTransform.Stretch(90, 0, 28, 0);
        value.Bold = true;
        return value;
    }

    private static void BuildTabs(SceneObject root, Shop shop)
    {
        var seeds = Button(root, "SeedTab", "", TopLeft, new Vector2(90, 160), new Vector2(400, 86), Cream, shop.OnSeedView);
        TabLabel(seeds, ShopText.Res("Seeds"));
        var tools = Button(root, "ToolTab", "", TopLeft, new Vector2(510, 160), new Vector2(520, 86), Cream, shop.OnToolView);
        var label = TabLabel(tools, "");
        Caption(label.Object, "Fertilizers & Tools", "肥料和工具", "Abonos y herramientas");
        // Shop recolours the tabs through these images, so they are handed over once both buttons
        // exist.
        shop.SeedTab = seeds.Object.GetComponent<Image>();
        shop.ToolTab = tools.Object.GetComponent<Image>();
    }

    private static Text TabLabel(Button tab, string text)
    {
        // Without this the button's own state tint would compete with the chosen and unchosen
        // colours that mark the open tab.
        tab.Transition = Transition.None;
        var label = tab.Object.Transform.Find("Label")!.Object.GetComponent<Text>()!;
        label.Value = text;
        label.Color = Ink;
        label.FontSize = 40;
        return label;
    }

    // Empty until the shop chest and the special shop are built.
    private static void PlaceHolders(SceneObject root)
    {
        // Bare rectangles without an image, found by name. Measured from the right edge they span
        // x 1300 to 1560 and 1600 to 1860, leaving 40 between them.
        UiFactory.Rect(root, ChestPlace, new Vector2(260, 96))
            .Place(new Vector2(1, 0), new Vector2(-360, 156), new Vector2(260, 96), new Vector2(1, 0));
        UiFactory.Rect(root, SpecialShopPlace, new Vector2(260, 96))
            .Place(new Vector2(1, 0), new Vector2(-60, 156), new Vector2(260, 96), new Vector2(1, 0));
    }

    /// <summary>
    /// The anchor also serves as pivot, so position is the distance between matching corners of
    /// parent and button: with TopLeft and (40, 36) the button's top-left corner sits exactly
    /// there.
    /// </summary>
    private static Button Button(SceneObject parent, string name, string text, Vector2 anchor, Vector2 position, Vector2 size, Color color, Action onClick)
    {
        var button = UiFactory.Button(parent, name, text, size);
        button.RectTransform.Place(anchor, position, size, anchor);
        var image = button.Object.GetComponent<Image>()!;
        image.Color = color;
        // The radius is capped at 30 and at half the height: a 96 high button gets 30, a 50 high
        // one would get 25 and so fully round ends.
        image.CornerRadius = Math.Min(size.Y / 2, 30);
        var label = button.Object.Transform.Find("Label")!.Object.GetComponent<Text>()!;
        label.FontSize = 36;
        button.OnClick.AddListener(onClick);
        return button;
    }

    private static Text Label(SceneObject parent, string name, string text, float size, Color color, TextAnchor alignment = TextAnchor.MiddleLeft)
    {
        var label = UiFactory.Label(parent, name, text, size, alignment);
        label.Color = color;
        // Text must not catch the pointer, or it would block the control beneath it.
        label.RaycastTarget = false;
        return label;
    }

    /// <summary>Gives a button its picture, sliced, when the picture exists; otherwise it keeps its colour.</summary>
    private static Button Skin(Button button, string path)
    {
        if (Resources.LoadSprite(path) is not { } sprite) return button;
        var image = button.Object.GetComponent<Image>()!;
        image.Sprite = sprite;
        // Slicing keeps the picture's corners at their own size while the middle stretches, so one
        // picture fits buttons of different widths. The drawn corner radius is dropped because the
        // picture brings its own.
        image.Type = ImageType.Sliced;
        image.Color = Color.White;
        image.CornerRadius = 0;
        return button;
    }

    /// <summary>Gives a text element its caption in each language.</summary>
    private static void Caption(SceneObject text, string english, string chinese, string spanish)
    {
        var caption = text.AddComponent<LocalLabel>();
        caption.English = english;
        caption.Chinese = chinese;
        caption.Spanish = spanish;
        // Called last, once the three captions are set, so the text is right at once. The object
        // passed in must be the one that carries the text element.
        caption.Refresh();
    }
}
