/*
 * Binds one tool stack to a draggable slot, and has the garden hold it from Hold until Release.
 * Assigning Tool stores the record before calling UpdateInfo, so a refresh reads the new stack.
 * Quantity, picture and drag conditions are all derived from that field.
 */
using Engine;
using Garden.Gameplay.Model;
using Tabulor;

namespace Garden.Gameplay.ViewModel;

/// <summary>A stack of a tool; the draggable ones are held by the garden while dragged.</summary>
public class ToolItemSlot : DraggableSlot
{
    public const string Update = "ToolItemSlot.Update";
    public const string UnSelect = "ToolItemSlot.UnSelect";
    public const string ShowItemInfo = "ToolItemSlot.ShowItemInfo";

    private ToolData? m_Tool;

    public ToolData? Tool
    {
        get => m_Tool;
        set
        {
            m_Tool = value;
            UpdateInfo();
        }
    }

    protected override string UpdateName => Update;
    protected override string UnSelectName => UnSelect;
    protected override string ShowItemInfoName => ShowItemInfo;
    protected override string EmptiedName => Inventory.UpdateTools;
    protected override object? Bound => m_Tool;
    protected override int BoundQuantity => m_Tool?.Quantity ?? 0;
    protected override bool EndsDragOnRefresh => true;
    protected override Color StandIn => Color.FromBytes(150, 150, 160);

    /// <summary>
    /// Looks the stack up by its Tool value only; null covers both an unbound slot and a tool
    /// missing from the list.
    /// </summary>
    protected override int? ListedQuantity() =>
        m_Tool is { } t ? GameData.Tools.Find(x => x.Tool == t.Tool)?.Quantity : null;

    protected override object EmptiedArgs() => new InfoEventArgs<ToolItemSlot>(this);

    protected override void DrawIcon() => ShowPicture(m_Tool!.Tool.GetRecord()?.Icon);

    /// <summary>
    /// False for an unbound slot or a tool without a record, because null never equals true.
    /// </summary>
    private bool Draggable => m_Tool?.Tool.GetRecord()?.IsDraggable == true;

    protected override bool CanBeginDrag => HasStock && Draggable;
    /// <summary>
    /// Stock matters only for beginning a drag; moving on depends on the tool's record alone.
    /// </summary>
    protected override bool CanMove => Draggable;

    protected override void Hold(GardenController garden) => garden.Tool = m_Tool;

    /// <summary>
    /// The garden gets a new ToolData in place of the stack, not null.
    /// </summary>
    protected override void Release(GardenController garden) => garden.Tool = new ToolData();
}
