using System;
using System.Globalization;
using Common.Notifications;
using Engine;
using Engine.UI;
using Garden.Gameplay.Factory;
using Garden.Gameplay.Model;

namespace Garden.Gameplay.ViewModel;

/// <summary>
/// One slot of the bag, bound to one inventory stack (the state hub's own record, never copied). Lifecycle:
/// <list type="number">
/// <item>made by the bag from a template and bound once, which redraws it;</item>
/// <item>while enabled, listens to its class's Update, UnSelect and ShowItemInfo notifications;</item>
/// <item>a tap selects it and opens the item information; a refresh re-reads its stack and, when the stack is
/// used up, asks the bag to remove it.</item>
/// </list>
/// </summary>
public abstract class ItemSlot : Behaviour
{
    private const string ShowInfo = "ItemInfoController.ShowInfo";

    // Every slot class's UnSelect notification, in the order a tap posts them.
    private static readonly string[] UnSelectAll =
    [
        SeedSlot.UnSelect, DustSlot.UnSelect, PotionSlot.UnSelect, FertilizerItmSlot.UnSelect,
        HarvestSlot.UnSelect, ToolItemSlot.UnSelect, SpecialItemSlot.UnSelect,
    ];

    /// <summary>The item's picture; its own canvas lifts it above everything while it is dragged.</summary>
    public Image? Icon;
    /// <summary>Active exactly while the slot is selected.</summary>
    public SceneObject? Outline;
    public Text? Quantity;
    /// <summary>The count shown beside the dragged icon; hidden otherwise.</summary>
    public Text? PlantingQuantityText;
    public Image? Imbue;

    private Action<object?, object?>? onUpdate, onUnSelect, onShowInfo;

    protected abstract string UpdateName { get; }
    protected abstract string UnSelectName { get; }
    protected abstract string ShowItemInfoName { get; }
    /// <summary>The notification that asks the bag to remove this slot.</summary>
    protected abstract string EmptiedName { get; }
    /// <summary>The bound stack record, or null.</summary>
    protected abstract object? Bound { get; }
    protected abstract int BoundQuantity { get; }
    /// <summary>The quantity of the first stack of the class's list that matches the bound one, or null.</summary>
    protected abstract int? ListedQuantity();
    /// <summary>The notification argument naming this slot for the bag.</summary>
    protected abstract object EmptiedArgs();
    /// <summary>Puts the bound item's picture (and imbue badge) on the icon.</summary>
    protected abstract void DrawIcon();
    /// <summary>Whether a refresh first ends a drag in progress.</summary>
    protected virtual bool EndsDragOnRefresh => false;

    protected override void OnEnable()
    {
        onUpdate ??= (_, _) => OnUpdateItemEntry();
        onUnSelect ??= (_, _) => OnUnSelect();
        onShowInfo ??= (_, _) => OnShowItemInfo();
        this.AddObserver(onUpdate, UpdateName);
        this.AddObserver(onUnSelect, UnSelectName);
        this.AddObserver(onShowInfo, ShowItemInfoName);
    }

    protected override void OnDisable()
    {
        this.RemoveObserver(onUpdate, UpdateName);
        this.RemoveObserver(onUnSelect, UnSelectName);
        this.RemoveObserver(onShowInfo, ShowItemInfoName);
    }

    /// <summary>Redraws icon, badge and counts from the bound stack.</summary>
    public void UpdateInfo()
    {
        var bound = Bound != null;
        if (bound)
        {
            var count = BoundQuantity.ToString(CultureInfo.InvariantCulture);
            if (Quantity != null) Quantity.Value = count;
            if (PlantingQuantityText != null) PlantingQuantityText.Value = count;
            DrawIcon();
        }
        if (Icon != null) Icon.Enabled = bound;
        Show(Quantity, bound);
        Show(PlantingQuantityText, false);
    }

    /// <summary>The tap: every slot loses its outline, this one shows it and opens the item information.</summary>
    public void Select()
    {
        foreach (var name in UnSelectAll) this.PostNotification(name);
        Outline?.SetActive(true);
        OnShowItemInfo();
    }

    public void OnUnSelect() => Outline?.SetActive(false);

    /// <summary>The selected slot opens the item information with its stack's count now; the others do nothing.</summary>
    public void OnShowItemInfo()
    {
        if (Outline is not { ActiveSelf: true } || Bound is not { } stack) return;
        this.PostNotification(ShowInfo, new InfoEventArgs<ItemModel>(new ItemModel { Object = stack, Counter = BoundQuantity }));
    }

    /// <summary>Re-reads the bound stack: shows its count, or asks the bag to remove this slot once it is used up.</summary>
    public void OnUpdateItemEntry()
    {
        if (EndsDragOnRefresh) EndDrag();
        if (ListedQuantity() is int count && count != 0)
        {
            var text = count.ToString(CultureInfo.InvariantCulture);
            if (Quantity != null) Quantity.Value = text;
            if (ShowsPlantingCount && PlantingQuantityText != null) PlantingQuantityText.Value = text;
            return;
        }
        this.PostNotification(EmptiedName, EmptiedArgs());
    }

    /// <summary>Whether the count beside the dragged icon follows the stack (seeds and harvested flowers).</summary>
    protected virtual bool ShowsPlantingCount => false;

    /// <summary>Ends a drag in progress; nothing on a slot that cannot be dragged.</summary>
    public virtual void EndDrag() { }

    protected static void Show(Component? c, bool shown) => c?.Object.SetActive(shown);

    /// <summary>A picture from the sheets, or a round stand-in of the slot's colour while the picture is missing.</summary>
    protected void ShowPicture(Sprite? sprite) => IconArt.Show(Icon, sprite, StandIn);

    protected virtual Color StandIn => Color.FromBytes(196, 160, 110);

    /// <summary>Art from the asset factory; null (with a warning) when it is missing.</summary>
    protected static Sprite? FactoryArt(Func<GameFactory, Sprite> load)
    {
        if (GameFactory.instance is not { IsAlive: true } factory) return null;
        try { return load(factory); }
        catch (MissingAssetException e)
        {
            Log.Warning($"Bag art missing: {e.Message}");
            return null;
        }
    }

    /// <summary>The imbue badge through the asset factory; hidden without one.</summary>
    protected void ShowImbue(Tabulor.ImbuesIdentifier imbue)
    {
        if (Imbue == null) return;
        if (GameFactory.instance is { IsAlive: true } factory) factory.ImbueIcon(imbue, Imbue);
        else Imbue.Enabled = imbue != Tabulor.ImbuesIdentifier.None;
        // A badge without its picture shows as a glowing dot.
        if (Imbue.Enabled) IconArt.Show(Imbue, Imbue.Sprite, IconArt.ImbueGlow);
    }
}
