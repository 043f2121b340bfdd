/*
 * Builds the shop's two tabs, seeds and tools with fertilizers, as scrolling grids of rows.
 * BuildSeedView and BuildToolView make a fixed number of rows through Row, which creates a slot
 * component, fills its fields with the row's texts, icons and buttons, and leaves the row
 * inactive. The rows go into Shop's lists in display order, for Shop to bind to items later. Seed
 * rows then get a gem button and an unlock label, which both depend on what Row has already made.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Engine;
using Engine.UI;
using Garden.Gameplay.ViewModel;

namespace Garden.Scenes;

public static partial class ShopScene
{
    // Drawn on each seed row's icon while its picture is missing, by flower key.
    private static readonly Color[] SeedColors =
    [
        Color.FromBytes(246, 240, 226), Color.FromBytes(236, 120, 160), Color.FromBytes(120, 150, 230),
        Color.FromBytes(230, 90, 90), Color.FromBytes(246, 210, 80), Color.FromBytes(244, 170, 60),
        Color.FromBytes(240, 232, 200), Color.FromBytes(214, 60, 80), Color.FromBytes(200, 50, 60),
    ];

    /// <summary>
    /// Each size serves both as the grid's cell and as the measure for the row's inner layout. The
    /// height sets the icon's frame: 172 - 36 = 136 for seeds, 144 - 36 = 108 for tools.
    /// </summary>
    private static readonly Vector2 SeedCell = new(860, 172);
    private static readonly Vector2 ToolCell = new(840, 144);

    // Two columns of seed rows; the rows start inactive until the shop binds them.
    private static void BuildSeedView(SceneObject board, Shop shop, ShopConfirmation confirmation)
    {
        var view = UiFactory.Rect(board, "SeedView", Vector2.Zero);
        view.Stretch(22, 22, 22, 22);
        shop.SeedView = view.Object;
        var content = ScrollArea(view.Object, "Seeds", SeedCell, columns: 2);
        for (var i = 0; i < SeedRows; i++)
        {
            // The remainder reuses the colours when there are more rows than colours: with nine
            // colours, index 9 (the tenth row) takes the first again.
            var slot = Row<FlowerSlot>(content, "SeedRow " + (i + 1), SeedCell, SeedColors[i % SeedColors.Length]);
            // Must follow Row: GemButton looks up the "Face" child, and UnlockLabel also reads the
            // slot's OwnedValue.
            GemButton(slot, confirmation);
            UnlockLabel(slot);
            shop.SeedSlots.Add(slot.Object);
        }
    }

    // Fertilizers at the left, tools at the right, each a scrolling column under its heading.
    private static void BuildToolView(SceneObject board, Shop shop)
    {
        var view = UiFactory.Rect(board, "ToolView", Vector2.Zero);
        view.Stretch(22, 14, 22, 22);
        shop.ToolView = view.Object;
        var (fertilizers, fertilizerHeading) = Column(view.Object, "Fertilizers", 0);
        // This heading carries its three languages itself, while the tools heading below takes its
        // text from ShopText.
        Caption(fertilizerHeading.Object, "Fertilizers", "肥料", "Abonos");
        for (var i = 0; i < FertilizerRows; i++)
            shop.FertilizerSlots.Add(Row<FertilizerSlot>(fertilizers, "FertilizerRow " + (i + 1), ToolCell, Color.FromBytes(170, 130, 90)).Object);
        var (tools, toolHeading) = Column(view.Object, "Tools", 1);
        toolHeading.Value = ShopText.Res("Tools");
        for (var i = 0; i < ToolRows; i++)
            shop.ToolSlots.Add(Row<ToolSlot>(tools, "ToolRow " + (i + 1), ToolCell, Color.FromBytes(140, 160, 180)).Object);
        // The seed view is left active, so it is the tab seen first.
        view.Object.SetActive(false);
    }

    /// <summary>A half of the tab with its heading over a scrolling list; gives the list's content and the heading.</summary>
    private static (SceneObject Content, Text Heading) Column(SceneObject view, string name, int index)
    {
        var column = UiFactory.Rect(view, name, Vector2.Zero);
        // Index 0 covers the left half (0 to 0.5) and index 1 the right half (0.5 to 1). The
        // negative SizeDelta below makes each column 16 narrower than its half, which leaves a gap
        // between them.
        column.SetAnchors(new Vector2(index * 0.5f, 0), new Vector2(index * 0.5f + 0.5f, 1));
        column.SizeDelta = new Vector2(-16, 0);
        var heading = Label(column.Object, "Heading", "", 40, Wood, TextAnchor.MiddleLeft);
        heading.RectTransform.Place(TopLeft, new Vector2(14, 0), new Vector2(600, 60), TopLeft);
        heading.Bold = true;
        var area = UiFactory.Rect(column.Object, "Area", Vector2.Zero);
        // The heading is 60 high, so the list begins 6 below it.
        area.Stretch(0, 66, 0, 0);
        return (ScrollArea(area.Object, name, ToolCell, columns: 1), heading);
    }

    /// <summary>A clipped, vertically scrolling grid filling its parent; gives the grid's content.</summary>
    private static SceneObject ScrollArea(SceneObject parent, string name, Vector2 cell, int columns)
    {
        // An invisible surface for dragging: the rows' edges and faces are not raycast targets, so
        // a drag that starts on them lands here, on the object that holds the ScrollRect.
        var area = UiFactory.Panel(parent, name + "Scroll", Vector2.Zero, Color.White.WithAlpha(0), 0);
        area.RectTransform.Stretch();
        var viewport = UiFactory.Rect(area.Object, "Viewport", Vector2.Zero);
        viewport.Stretch();
        viewport.Object.AddComponent<RectMask>();
        var content = UiFactory.Rect(viewport.Object, "Content", Vector2.Zero);
        // Anchored along the viewport's top with the pivot at top left, so the content takes the
        // viewport's width and grows downwards as rows are added.
        content.SetAnchors(Vector2.Zero, new Vector2(1, 0));
        content.Pivot = Vector2.Zero;
        var grid = content.Object.AddComponent<GridLayoutGroup>();
        grid.CellSize = cell;
        grid.Spacing = new Vector2(28, 18);
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = columns;
        grid.ChildAlignment = TextAnchor.UpperCenter;
        // Takes the height from the grid, which gives the ScrollRect something to scroll. Ten seed
        // rows in two columns make five lines: 5 × 172 + 4 × 18 = 932.
        content.Object.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var scroll = area.Object.AddComponent<ScrollRect>();
        scroll.Content = content;
        scroll.Viewport = viewport;
        scroll.Horizontal = false;
        scroll.Vertical = true;
        return content.Object;
    }

    /// <summary>
    /// One row: the icon (a tap asks for the item's information) with its lock, the name, what is owned, and the
    /// price and buy button of one and of ten. The row starts inactive.
    /// </summary>
    private static T Row<T>(SceneObject parent, string name, Vector2 size, Color iconColor) where T : ShopSlot, new()
    {
        var edge = UiFactory.Panel(parent, name, size, Edge, 30);
        edge.RaycastTarget = false;
        var row = edge.Object;
        var face = UiFactory.Panel(row, "Face", Vector2.Zero, Cream, 26);
        face.RectTransform.Stretch(4, 4, 4, 4);
        face.RaycastTarget = false;
        // Added before the buttons, since their handlers call methods of this slot.
        var slot = row.AddComponent<T>();

        var iconSize = size.Y - 36;
        var frame = UiFactory.Panel(face.Object, "IconFrame", new Vector2(iconSize, iconSize), Soft, 24);
        frame.RectTransform.Place(new Vector2(0, 0.5f), new Vector2(14, 0), new Vector2(iconSize, iconSize), new Vector2(0, 0.5f));
        // The button sits on the frame itself; the icon inside ignores taps, so a tap on the
        // picture reaches it.
        var info = frame.Object.AddComponent<Button>();
        info.Transition = Transition.None;
        info.OnClick.AddListener(slot.ShowInfo);
        slot.ItemIcon = PanelKit.Icon(frame.Object, "ItemIcon", Centre, Vector2.Zero, iconSize - 16, null, iconColor, Centre);
        // Replaces the radius PanelKit.Icon chose, which is half the size for a plain colour.
        slot.ItemIcon.CornerRadius = 18;
        // Kept in the slot so that the row's own colour is at hand when an item has no picture.
        slot.IconFallback = iconColor;
        // Created after the icon, so it draws on top of it.
        slot.Locked = Padlock(frame.Object);

        var textLeft = 14 + iconSize + 22;
        // The buy blocks start at size.X - 346, so 350 keeps the text clear of them. A seed row
        // has textLeft 14 + 136 + 22 = 172 and a width of 860 - 172 - 350 = 338; a tool row has
        // 144 and 346.
        var textWidth = size.X - textLeft - 350;
        slot.ItemName = Label(face.Object, "ItemName", "", 36, Ink);
        slot.ItemName.RectTransform.Place(TopLeft, new Vector2(textLeft, 16), new Vector2(textWidth, 50), TopLeft);
        slot.ItemName.Bold = true;
        slot.OwnedValue = Label(face.Object, "OwnedValue", "", 28, Muted);
        slot.OwnedValue.RectTransform.Place(TopLeft, new Vector2(textLeft, 66), new Vector2(textWidth, 40), TopLeft);

        (slot.ItemPrice1, slot.PriceIcon1, slot.ButtonX1) = BuyBlock(face.Object, "1", new Vector2(size.X - 346, 0), size.Y, () => slot.OnBuy(1));
        (slot.ItemPrice2, slot.PriceIcon2, slot.ButtonX10) = BuyBlock(face.Object, "10", new Vector2(size.X - 180, 0), size.Y, () => slot.OnBuy(10));
        row.SetActive(false);
        return slot;
    }

    // The coin price above its buy button; the button hides while the item is locked, the price stays.
    private static (Text Price, SceneObject Coin, SceneObject Button) BuyBlock(SceneObject face, string quantity, Vector2 at, float height, Action onBuy)
    {
        // The 160 width fits two blocks side by side: they start 346 and 180 before size.X, which
        // leaves 6 between them.
        var block = UiFactory.Rect(face, "Buy" + quantity, new Vector2(160, height - 20));
        block.Place(new Vector2(0, 0.5f), at, new Vector2(160, height - 20), new Vector2(0, 0.5f));
        var coin = PanelKit.Icon(block.Object, "Coin", TopLeft, new Vector2(4, 8), 40, CoinIcon, CoinGold, TopLeft);
        // The name counts the price, not the quantity: "10" gives "ItemPrice2", although its
        // button is "ButtonX10".
        var price = Label(block.Object, "ItemPrice" + (quantity == "1" ? "1" : "2"), "", 32, Ink, TextAnchor.MiddleLeft);
        price.RectTransform.Place(TopLeft, new Vector2(50, 4), new Vector2(110, 48), TopLeft);
        price.Bold = true;
        var button = Skin(Button(block.Object, "ButtonX" + quantity, "×" + quantity, new Vector2(0, 1), new Vector2(0, -4), new Vector2(156, 66), Leaf, onBuy), GreenButton);
        // The button is returned apart from the price, so that the slot can hide one without the
        // other.
        return (price, coin.Object, button.Object);
    }

    // A seed row's way to the confirmation, where it can buy with gems as well.
    private static void GemButton(FlowerSlot slot, ShopConfirmation confirmation)
    {
        var face = slot.Object.Transform.Find("Face")!.Object;
        // The same sum as textLeft in Row, 14 + 136 + 22 = 172, which lines the button up with the
        // name; change the two together. At y 108 it starts just under the owned text, which ends
        // at 66 + 40 = 106.
        var left = 14 + (SeedCell.Y - 36) + 22;
        // Hands over the slot, not an item, because no item is bound yet when the row is built.
        var button = Skin(Button(face, "ButtonGems", "", TopLeft, new Vector2(left, 108), new Vector2(230, 52), GemBlue, () => confirmation.Choose(slot)), BlueButton);
        var label = button.Object.Transform.Find("Label")!.Object.GetComponent<Text>()!;
        label.FontSize = 26;
        // The gem icon ends at 8 + 34 = 42, so the text starts just past it.
        label.RectTransform.Stretch(44, 0, 8, 0);
        Caption(label.Object, "With gems", "用宝石购买", "Con gemas");
        PanelKit.Icon(button.Object, "Gem", new Vector2(0, 0.5f), new Vector2(8, 0), 34, GemIcon, Cream, new Vector2(0, 0.5f));
        slot.ButtonGems = button.Object;
    }

    // A locked seed row's unlock level, on the owned text's line as the other rows show theirs.
    private static void UnlockLabel(FlowerSlot slot)
    {
        var owned = slot.OwnedValue!.RectTransform;
        var face = slot.Object.Transform.Find("Face")!.Object;
        var label = Label(face, "UnlockLevel", "", 28, Muted);
        // Position and size are copied from the owned text, so the label follows any change to it
        // in Row. As both fill the same place, only one should be visible at a time.
        label.RectTransform.Place(TopLeft, owned.AnchoredPosition, owned.SizeDelta, TopLeft);
        label.Object.SetActive(false);
        slot.UnlockLevel = label;
    }

    // Drawn at the icon's lower right while the item is locked: a shackle over a golden body.
    private static SceneObject Padlock(SceneObject frame)
    {
        var lockObject = UiFactory.Rect(frame, "Locked", new Vector2(64, 72));
        // Anchor and pivot are both bottom right, so the offset of 6 lets the lock stick out past
        // the frame's corner by 6 each way.
        lockObject.Place(new Vector2(1, 1), new Vector2(6, 6), new Vector2(64, 72), new Vector2(1, 1));
        lockObject.Object.SetActive(false);
        if (Resources.LoadSprite(LockIcon) != null)
        {
            // With a picture available it replaces the drawn shapes, and the early return skips
            // them.
            PanelKit.Icon(lockObject.Object, "Picture", Centre, Vector2.Zero, 72, LockIcon, Soft, Centre);
            return lockObject.Object;
        }
        // The order of the shapes matters, since later ones cover earlier ones. The hole in the
        // frame's Soft colour turns the shackle into an arch 9 thick, as (40 - 22) / 2 = 9. The
        // body, 44 high at the bottom of 72, starts at 28 and hides the shackle's lower 16.
        TitleScreen.Shape(lockObject.Object, "Shackle", new Vector2(0.5f, 0), new Vector2(0, 0), new Vector2(40, 44), Color.FromBytes(120, 110, 100), 20, new Vector2(0.5f, 0));
        TitleScreen.Shape(lockObject.Object, "Hole", new Vector2(0.5f, 0), new Vector2(0, 9), new Vector2(22, 34), Soft, 11, new Vector2(0.5f, 0));
        TitleScreen.Shape(lockObject.Object, "Body", new Vector2(0.5f, 1), Vector2.Zero, new Vector2(60, 44), Color.FromBytes(232, 176, 60), 10, new Vector2(0.5f, 1));
        // Raised by 12, the keyhole spans 40 to 60 from the top, the middle of the body's 28 to
        // 72.
        TitleScreen.Shape(lockObject.Object, "Keyhole", new Vector2(0.5f, 1), new Vector2(0, -12), new Vector2(10, 20), Wood, 5, new Vector2(0.5f, 1));
        return lockObject.Object;
    }
}
