/*
 * Supplies the base shop row with what is specific to one tool: assigning Tool stores the key and
 * redraws, and the overrides work out name, price, icon and stock from that key's sheet record and
 * GameData.
 */
using Engine;
using Garden.Gameplay.Model;
using Tabulor;

namespace Garden.Gameplay.ViewModel;

/// <summary>A tool row: one tool of the sheet, bought with coins; locked rows show their unlock level and no prices.</summary>
public class ToolSlot : ShopSlot
{
    public const string UpdateInfo = "ToolSlot.UpdateInfo";

    private ToolsIdentifier tool;

    /// <summary>The tool the row sells; setting it redraws the row.</summary>
    public ToolsIdentifier Tool
    {
        get => tool;
        set
        {
            // Stored before the redraw, because the overrides read this field.
            tool = value;
            Redraw();
        }
    }

    public ToolsRecord? Row => tool.GetRecord();

    protected override string UpdateName => UpdateInfo;
    protected override bool IsBound => tool != ToolsIdentifier.None && Row != null;
    public override string KeyName => tool == ToolsIdentifier.None ? "" : tool.ToString();
    public override int UnitPrice => Row?.Price ?? 0;
    protected override Sprite? Icon => Row?.Icon;
    protected override string LockedName => ShopText.Res(KeyName);
    protected override string LockedPrices => "";
    /// <summary>
    /// Needs a key with a sheet row, the condition IsBound tests; Row is dereferenced unchecked.
    /// </summary>
    protected override string? LockedOwnedText => UnlockText(Row!.Levelunlocked);
    protected override string? NoneOwnedText => "";
    protected override FeaturetypeIdentifier ObjectiveFeature => FeaturetypeIdentifier.Tool;
    protected override ColorIdentifier ObjectiveColor => ColorIdentifier.None;

    /// <summary>
    /// Null means no stack of this tool exists, which differs from a stack holding 0.
    /// </summary>
    protected override int? OwnedQuantity() => GameData.Tools.Find(s => s.Tool == tool)?.Quantity;

    /// <summary>
    /// Raises the stack OwnedQuantity reads, or creates it with the sheet's duration.
    /// </summary>
    protected override void AddItems(int quantity) => GameData.AddTool(tool, quantity);

    protected override ItemModel InfoItem() => new() { Object = new ToolData { Tool = tool }, Counter = 0 };
}
