/*
 * Binds a potion record to a bag slot: assigning Potion redraws icon and count, while a refresh
 * reads the quantity from the profile's list and posts the removal request when nothing is left.
 */
using Engine;
using Garden.Gameplay.Model;
using Tabulor;

namespace Garden.Gameplay.ViewModel;

/// <summary>A stack of potions; shown and selected, never dragged.</summary>
public class PotionSlot : ItemSlot
{
    public const string Update = "PotionSlot.Update";
    public const string UnSelect = "PotionSlot.UnSelect";
    public const string ShowItemInfo = "PotionSlot.ShowItemInfo";

    private PotionData? m_Potion;

    public PotionData? Potion
    {
        get => m_Potion;
        set
        {
            m_Potion = value;
            UpdateInfo();
        }
    }

    protected override string UpdateName => Update;
    protected override string UnSelectName => UnSelect;
    protected override string ShowItemInfoName => ShowItemInfo;
    protected override string EmptiedName => Inventory.UpdatePotions;
    protected override object? Bound => m_Potion;
    protected override int BoundQuantity => m_Potion?.Quantity ?? 0;
    protected override Color StandIn => Color.FromBytes(110, 170, 240);

    /// <summary>
    /// Matches by type, taking the first hit; a missing profile, list or match gives null, which
    /// counts as used up.
    /// </summary>
    protected override int? ListedQuantity() =>
        m_Potion is { } p ? GameData.Profile?.PotionData?.Find(x => x.type == p.type)?.Quantity : null;

    /// <summary>
    /// The bag casts to exactly this argument type; another would become null there and remove
    /// nothing.
    /// </summary>
    protected override object EmptiedArgs() => new InfoEventArgs<PotionSlot>(this);

    protected override void DrawIcon() => ShowPicture(m_Potion!.type.GetRecord()?.Icons);
}
