/*
 * Binds one special item stack to a draggable slot, and lends it to the garden between Hold and
 * Release. Assigning SpecialItem stores the record before calling UpdateInfo, and the overrides
 * answer from that same field. Whether the item can be dragged at all comes from its table record,
 * not from the stack.
 */
using Engine;
using Garden.Gameplay.Model;
using Tabulor;

namespace Garden.Gameplay.ViewModel;

/// <summary>A stack of a special item; the draggable ones act on the page they are dropped on.</summary>
public class SpecialItemSlot : DraggableSlot
{
    public const string Update = "SpecialItemSlot.Update";
    public const string UnSelect = "SpecialItemSlot.UnSelect";
    public const string ShowItemInfo = "SpecialItemSlot.ShowItemInfo";

    private SpecialItemData? m_SpecialItem;

    public SpecialItemData? SpecialItem
    {
        get => m_SpecialItem;
        set
        {
            m_SpecialItem = value;
            UpdateInfo();
        }
    }

    protected override string UpdateName => Update;
    protected override string UnSelectName => UnSelect;
    protected override string ShowItemInfoName => ShowItemInfo;
    protected override string EmptiedName => Inventory.UpdateSpItems;
    protected override object? Bound => m_SpecialItem;
    protected override int BoundQuantity => m_SpecialItem?.Quantity ?? 0;
    protected override bool EndsDragOnRefresh => true;
    protected override Color StandIn => Color.FromBytes(250, 196, 64);

    /// <summary>
    /// Stacks are told apart by their identifier alone; null means nothing is bound or the list has
    /// no such stack.
    /// </summary>
    protected override int? ListedQuantity() =>
        m_SpecialItem is { } s ? GameData.SpecialItems.Find(x => x.specialItem == s.specialItem)?.Quantity : null;

    protected override object EmptiedArgs() => new InfoEventArgs<SpecialItemSlot>(this);

    protected override void DrawIcon() => ShowPicture(m_SpecialItem!.specialItem.GetRecord()?.Icon);

    /// <summary>
    /// Comparing with true turns a null anywhere in the chain into false: no stack bound, or an
    /// identifier without a record.
    /// </summary>
    private bool Draggable => m_SpecialItem?.specialItem.GetRecord()?.IsDraggable == true;

    protected override bool CanBeginDrag => HasStock && Draggable;
    /// <summary>
    /// Leaves out HasStock, unlike CanBeginDrag, so stock that runs out during a drag does not turn
    /// this false.
    /// </summary>
    protected override bool CanMove => Draggable;

    protected override void Hold(GardenController garden) => garden.SpItem = m_SpecialItem;

    /// <summary>
    /// Assigns a new record rather than null, so the garden lets go of the stack and the stack
    /// itself is unchanged.
    /// </summary>
    protected override void Release(GardenController garden) => garden.SpItem = new SpecialItemData();
}
