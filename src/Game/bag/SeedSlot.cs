/*
 * Binds one seed stack to a draggable slot and gives that stack to the garden through Hold.
 * Assigning Seed stores the record before calling UpdateInfo, and the overrides answer from that
 * same m_Seed. Both drag conditions ask for stock and an icon that is not declined.
 */
using Engine;
using Garden.Gameplay.Model;

namespace Garden.Gameplay.ViewModel;

/// <summary>A seed stack; dragged onto the garden it plants every empty plot it passes, one seed each.</summary>
public class SeedSlot : DraggableSlot
{
    public const string Update = "SeedSlot.Update";
    public const string UnSelect = "SeedSlot.UnSelect";
    public const string ShowItemInfo = "SeedSlot.ShowItemInfo";
    /// <summary>An icon object of this name cannot be dragged.</summary>
    public const string DeclineName = "Decline";

    private SeedData? m_Seed;

    public SeedData? Seed
    {
        get => m_Seed;
        set
        {
            m_Seed = value;
            UpdateInfo();
        }
    }

    protected override string UpdateName => Update;
    protected override string UnSelectName => UnSelect;
    protected override string ShowItemInfoName => ShowItemInfo;
    protected override string EmptiedName => Inventory.UpdateSeeds;
    protected override object? Bound => m_Seed;
    protected override int BoundQuantity => m_Seed?.Quantity ?? 0;
    protected override bool ShowsPlantingCount => true;
    protected override Color StandIn => Color.FromBytes(176, 128, 80);

    /// <summary>
    /// Matches on flower, color and imbue together, so the same flower in another color is a
    /// different stack. Null means that no seed is bound or no listed stack matches, which is
    /// distinct from a listed quantity of 0.
    /// </summary>
    protected override int? ListedQuantity() =>
        m_Seed is { } s ? GameData.Seeds.Find(x => x.flower == s.flower && x.color == s.color && x.imbue == s.imbue)?.Quantity : null;

    protected override object EmptiedArgs() => new InfoEventArgs<SeedSlot>(this);

    /// <summary>
    /// Needs a bound seed, since m_Seed is read here without a null check.
    /// </summary>
    protected override void DrawIcon()
    {
        var s = m_Seed!;
        ShowPicture(FactoryArt(f => f.SeedIcon(s.flower, s.color)));
        ShowImbue(s.imbue);
    }

    /// <summary>
    /// Without an icon the comparison is null against the name, so the slot does not count as
    /// declined.
    /// </summary>
    private bool Declined => Icon?.Object.Name == DeclineName;

    protected override bool CanBeginDrag => HasStock && !Declined;
    protected override bool CanMove => HasStock && !Declined;

    protected override void Hold(GardenController garden) => garden.Seed = m_Seed;
}
