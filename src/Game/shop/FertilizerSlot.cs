/*
 * Supplies the fertilizer-specific answers that the inherited drawing and buying code in ShopSlot
 * asks for. Setting the key draws the row at once; later redraws come through the UpdateInfo
 * notification while the row is enabled. Name, price, icon and unlock level are looked up from the
 * key on each use, so the key is the only state kept here.
 */
using Engine;
using Garden.Gameplay.Model;
using Tabulor;

namespace Garden.Gameplay.ViewModel;

/// <summary>A fertilizer row: one fertilizer of the sheet, bought with coins; locked rows show their unlock level.</summary>
public class FertilizerSlot : ShopSlot
{
    public const string UpdateInfo = "FertilizerSlot.UpdateInfo";

    private FertilizerIdentifier fertilizer;

    /// <summary>The fertilizer the row sells; setting it redraws the row.</summary>
    public FertilizerIdentifier Fertilizer
    {
        get => fertilizer;
        set
        {
            fertilizer = value;
            Redraw();
        }
    }

    public FertilizerRecord? Row => fertilizer.GetRecord();

    protected override string UpdateName => UpdateInfo;
    /// <summary>
    /// While this is false, Redraw, Purchase and ShowInfo return early, which is what makes the
    /// Row! below hold.
    /// </summary>
    protected override bool IsBound => fertilizer != FertilizerIdentifier.None && Row != null;
    public override string KeyName => fertilizer == FertilizerIdentifier.None ? "" : fertilizer.ToString();
    public override int UnitPrice => Row?.Price ?? 0;
    protected override Sprite? Icon => Row?.Icon;
    protected override string LockedName => ShopText.Res(KeyName);
    protected override string LockedPrices => LockedPrice;
    protected override string? LockedOwnedText => UnlockText(Row!.Levelunlocked);
    /// <summary>
    /// Empty rather than null, so a redraw clears the old owned text when no stack exists.
    /// </summary>
    protected override string? NoneOwnedText => "";
    protected override FeaturetypeIdentifier ObjectiveFeature => FeaturetypeIdentifier.Fertilizer;
    protected override ColorIdentifier ObjectiveColor => ColorIdentifier.None;

    /// <summary>
    /// A stack of zero gives 0, not null, and so still reads as owned 0.
    /// </summary>
    protected override int? OwnedQuantity() => GameData.Fertilizers.Find(s => s.Fertilizer == fertilizer)?.Quantity;

    protected override void AddItems(int quantity) => GameData.AddFertilizers(fertilizer, quantity);

    protected override ItemModel InfoItem() => new() { Object = new FertilizerData { Fertilizer = fertilizer }, Counter = 0 };
}
