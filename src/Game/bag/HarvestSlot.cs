using Engine;
using Garden.Gameplay.Model;

namespace Garden.Gameplay.ViewModel;

/// <summary>A stack of harvested flowers; dragged onto the gallery it puts one on show in every empty slot it passes.</summary>
public class HarvestSlot : DraggableSlot
{
    public const string Update = "HarvestSlot.Update";
    public const string UnSelect = "HarvestSlot.UnSelect";
    public const string ShowItemInfo = "HarvestSlot.ShowItemInfo";

    private FlowerData? m_Flower;

    public FlowerData? Flower
    {
        get => m_Flower;
        set
        {
            m_Flower = value;
            UpdateInfo();
        }
    }

    protected override string UpdateName => Update;
    protected override string UnSelectName => UnSelect;
    protected override string ShowItemInfoName => ShowItemInfo;
    protected override string EmptiedName => Inventory.UpdateHarvests;
    protected override object? Bound => m_Flower;
    protected override int BoundQuantity => m_Flower?.Quantity ?? 0;
    protected override bool ShowsPlantingCount => true;
    protected override Color StandIn => Color.FromBytes(236, 120, 150);

    protected override int? ListedQuantity() =>
        m_Flower is { } f ? GameData.Harvests.Find(x => x.flower == f.flower && x.color == f.color && x.imbue == f.imbue)?.Quantity : null;

    protected override object EmptiedArgs() => new InfoEventArgs<HarvestSlot>(this);

    protected override void DrawIcon()
    {
        var f = m_Flower!;
        ShowPicture(FactoryArt(x => x.FlowerIcon(f.flower, f.color)));
        ShowImbue(f.imbue);
    }

    private static bool GalleryShown => GameData.Profile?.IsGallery == true;

    protected override bool CanBeginDrag => GalleryShown && HasStock;
    protected override bool CanMove => GalleryShown && HasStock;

    // The gallery places a flower of the held kind, colour and imbue; the held record is not the stack.
    protected override void Hold(GardenController garden) =>
        garden.Seed = new SeedData { flower = m_Flower!.flower, color = m_Flower.color, imbue = m_Flower.imbue };
}
