/*
 * Binds a fairy dust record to a bag slot: setting Dust redraws it through the base class, and a
 * refresh looks its type up in the profile again to update the count or ask for removal.
 */
using Engine;
using Garden.Gameplay.Model;
using Tabulor;

namespace Garden.Gameplay.ViewModel;

/// <summary>A stack of fairy dust; shown and selected, never dragged.</summary>
public class DustSlot : ItemSlot
{
    public const string Update = "DustSlot.Update";
    public const string UnSelect = "DustSlot.UnSelect";
    public const string ShowItemInfo = "DustSlot.ShowItemInfo";

    private FairyDustData? m_Dust;

    public FairyDustData? Dust
    {
        get => m_Dust;
        set
        {
            m_Dust = value;
            UpdateInfo();
        }
    }

    protected override string UpdateName => Update;
    protected override string UnSelectName => UnSelect;
    protected override string ShowItemInfoName => ShowItemInfo;
    protected override string EmptiedName => Inventory.UpdateDusts;
    protected override object? Bound => m_Dust;
    protected override int BoundQuantity => m_Dust?.Quantity ?? 0;
    protected override Color StandIn => Color.FromBytes(190, 160, 250);

    /// <summary>
    /// Null when the profile, its dust list or a matching type is missing; the base refresh treats
    /// null like 0 and posts EmptiedName.
    /// </summary>
    protected override int? ListedQuantity() =>
        m_Dust is { } d ? GameData.Profile?.DustData?.Find(x => x.type == d.type)?.Quantity : null;

    protected override object EmptiedArgs() => new InfoEventArgs<DustSlot>(this);

    protected override void DrawIcon() => ShowPicture(m_Dust!.type.GetRecord()?.Icon);
}
