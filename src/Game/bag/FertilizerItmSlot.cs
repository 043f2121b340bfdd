/*
 * Ties a fertilizer stack to a bag slot and to the garden controller. Setting Fertilizer redraws
 * the slot; beginning a drag puts the stack's record in the controller, and the drag's end or a
 * refresh replaces it with a new one.
 */
using Engine;
using Garden.Gameplay.Model;
using Tabulor;

namespace Garden.Gameplay.ViewModel;

/// <summary>A stack of fertilizer; dragged onto a plot it is spread over the page.</summary>
public class FertilizerItmSlot : DraggableSlot
{
    public const string Update = "FertilizerItmSlot.Update";
    public const string UnSelect = "FertilizerItmSlot.UnSelect";
    public const string ShowItemInfo = "FertilizerItmSlot.ShowItemInfo";

    private FertilizerData? m_Fertilizer;

    public FertilizerData? Fertilizer
    {
        get => m_Fertilizer;
        set
        {
            m_Fertilizer = value;
            UpdateInfo();
        }
    }

    protected override string UpdateName => Update;
    protected override string UnSelectName => UnSelect;
    protected override string ShowItemInfoName => ShowItemInfo;
    protected override string EmptiedName => Inventory.UpdateFertilizers;
    protected override object? Bound => m_Fertilizer;
    protected override int BoundQuantity => m_Fertilizer?.Quantity ?? 0;
    /// <summary>
    /// OnUpdateItemEntry calls EndDrag before it reads the count, so the icon is back in place and
    /// the garden's holder is reset before the bag may be asked to remove the slot.
    /// </summary>
    protected override bool EndsDragOnRefresh => true;
    protected override Color StandIn => Color.FromBytes(120, 180, 90);

    protected override int? ListedQuantity() =>
        m_Fertilizer is { } f ? GameData.Fertilizers?.Find(x => x.Fertilizer == f.Fertilizer)?.Quantity : null;

    protected override object EmptiedArgs() => new InfoEventArgs<FertilizerItmSlot>(this);

    protected override void DrawIcon() => ShowPicture(m_Fertilizer!.Fertilizer.GetRecord()?.Icon);

    protected override bool CanBeginDrag => HasStock;
    protected override bool CanMove => true;

    /// <summary>
    /// Hands over the bound record itself, whereas HarvestSlot builds a separate one.
    /// </summary>
    protected override void Hold(GardenController garden) => garden.Fertilizer = m_Fertilizer;

    protected override void Release(GardenController garden) => garden.Fertilizer = new FertilizerData();
}
