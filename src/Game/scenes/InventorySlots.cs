/*
 * One generic Build makes the templates for all the slot classes, steered by two switches that
 * Register sets per class. The switch planting adds the count shown while dragging, and imbue adds
 * a badge on the icon. Without a switch the matching field of the slot is left unassigned.
 * InventoryBag registers the templates and then gives the same path constants to the Inventory.
 */
using System;
using System.Numerics;
using Engine;
using Engine.UI;
using Garden.Gameplay.ViewModel;

namespace Garden.Scenes;

/// <summary>
/// The bag's slot templates, one per slot class: a card with the item's icon (its own canvas lifts it while dragged),
/// the imbue badge and the dragged count on the icon, the count badge below, and the outline of the selected slot.
/// </summary>
public static class InventorySlots
{
    public const string Seed = "Prefab/Inventory/SeedSlot";
    public const string Harvest = "Prefab/Inventory/HarvestSlot";
    public const string Dust = "Prefab/Inventory/DustSlot";
    public const string Potion = "Prefab/Inventory/PotionSlot";
    public const string Fertilizer = "Prefab/Inventory/FertilizerItmSlot";
    public const string SpecialItem = "Prefab/Inventory/SpecialItemSlot";
    public const string Tool = "Prefab/Inventory/ToolItemSlot";

    public const string SlotSprite = "UI/Slot";
    public const string SelectedSprite = "UI/SlotSelected";

    /// <summary>
    /// At a height of 188 a slot fits the bag's page, which is 212 high.
    /// </summary>
    public static readonly Vector2 Size = new(150, 188);
    /// <summary>Draws the dragged icon above the bag and the garden.</summary>
    public const int DraggedSortingOrder = 500;

    private static readonly Color Card = Color.FromBytes(255, 250, 238);
    private static readonly Color Gold = Color.FromBytes(255, 222, 120);
    private static readonly Color Badge = Color.FromBytes(96, 70, 44);

    /// <summary>Registers the templates that are not registered yet.</summary>
    public static void Register(World world)
    {
        // Seeds and harvest get both extras, dust and potions only the dragged count, and the
        // remaining three neither.
        Add<SeedSlot>(world, Seed, planting: true, imbue: true);
        Add<HarvestSlot>(world, Harvest, planting: true, imbue: true);
        Add<DustSlot>(world, Dust, planting: true, imbue: false);
        Add<PotionSlot>(world, Potion, planting: true, imbue: false);
        Add<FertilizerItmSlot>(world, Fertilizer, planting: false, imbue: false);
        Add<SpecialItemSlot>(world, SpecialItem, planting: false, imbue: false);
        Add<ToolItemSlot>(world, Tool, planting: false, imbue: false);
    }

    private static void Add<T>(World world, string path, bool planting, bool imbue) where T : ItemSlot, new()
    {
        if (!world.Templates.Contains(path)) world.Templates.Register(path, () => Build<T>(world, planting, imbue));
    }

    private static SceneObject Build<T>(World world, bool planting, bool imbue) where T : ItemSlot, new()
    {
        var root = world.CreateObject(typeof(T).Name);
        var rt = root.AddComponent<RectTransform>();
        rt.SizeDelta = Size;
        // A layout group may override the size set above, so the same measures are also given as
        // the preferred size.
        var layout = root.AddComponent<LayoutElement>();
        layout.PreferredWidth = Size.X;
        layout.PreferredHeight = Size.Y;

        // Siblings are drawn in the order they are made: card, outline, icon, count. The outline
        // has to stay between card and icon, or it would cover one or be covered by the other.
        var card = InventoryBag.Picture(root, "Card", SlotSprite, Card, 22);
        card.RectTransform.Stretch();
        // The selected slot's card turns gold under its icon.
        var outline = InventoryBag.Picture(root, "Outline", SelectedSprite, Gold, 22);
        outline.RectTransform.Stretch();
        outline.RaycastTarget = false;
        outline.Object.SetActive(false);

        var icon = UiFactory.Rect(root, "Icon", new Vector2(112, 112)).Object.AddComponent<Image>();
        // The centre lies at 0.42 of 188, about 79 from the top, so the icon spans roughly 23 to
        // 135. The count badge below it starts at 134.
        icon.RectTransform.Place(new Vector2(0.5f, 0.42f), Vector2.Zero, new Vector2(112, 112), new Vector2(0.5f));
        icon.PreserveAspect = true;
        icon.RaycastTarget = false;
        // The dragged count and the imbue badge are children of the icon and travel with it.
        // Quantity is a child of the root and stays on the card.
        icon.Object.AddComponent<Canvas>().SortingOrder = DraggedSortingOrder;

        var slot = root.AddComponent<T>();
        slot.Icon = icon;
        slot.Outline = outline.Object;
        slot.Quantity = Count(root, "Quantity", new Vector2(1, 1), new Vector2(-8, -8), 34);
        if (planting)
        {
            slot.PlantingQuantityText = Count(icon.Object, "Planting Quantity", new Vector2(1, 1), new Vector2(18, 14), 36);
            // Count puts the text on the badge's own object, so this hides the number and its
            // background together.
            slot.PlantingQuantityText.Object.SetActive(false);
        }
        if (imbue)
        {
            var badge = UiFactory.Rect(icon.Object, "Imbue", new Vector2(44, 44)).Object.AddComponent<Image>();
            badge.RectTransform.Place(new Vector2(1, 0), new Vector2(8, -8), new Vector2(44, 44), new Vector2(1, 0));
            badge.PreserveAspect = true;
            badge.RaycastTarget = false;
            // It has no sprite yet, and an enabled image without one would show as a blank square.
            badge.Enabled = false;
            slot.Imbue = badge;
        }
        // Comes after the slot component, because the click is bound to this instance's Select.
        root.AddComponent<Button>().OnClick.AddListener(slot.Select);
        return root;
    }

    // A count on a dark rounded badge, placed by its corner.
    private static Text Count(SceneObject parent, string name, Vector2 corner, Vector2 at, float size)
    {
        var box = new Vector2(64, 46);
        var badge = UiFactory.Panel(parent, name, box, Badge, 23);
        // The corner is both anchor and pivot, so the offset runs from corner to corner. With (1,
        // 1), an offset of (-8, -8) lies 8 inside the bottom right, while (18, 14) sticks out
        // beyond it.
        badge.RectTransform.Place(corner, at, box, corner);
        badge.RaycastTarget = false;
        var text = badge.Object.AddComponent<Text>();
        // The given sizes are scaled to suit the 46 high badge: 34 becomes 27.2 and 36 becomes
        // 28.8.
        text.FontSize = size * 0.8f;
        text.Color = Color.White;
        text.Bold = true;
        text.Alignment = TextAnchor.MiddleCenter;
        text.RaycastTarget = false;
        return text;
    }
}
