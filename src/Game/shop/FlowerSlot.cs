using System.Diagnostics.CodeAnalysis;
using Common.Notifications;
using Engine;
using Engine.UI;
using Garden.Gameplay.Factory;
using Garden.Gameplay.Model;
using Tabulor;

namespace Garden.Gameplay.ViewModel;

/// <summary>
/// A seed row: the seeds of one flower kind in its default colour, bought with coins by its buttons, or with coins
/// or gems through the confirmation pop-up, which buys from the row that opened it and from no other.
/// </summary>
public class FlowerSlot : ShopSlot
{
    public const string UpdateInfo = "FlowerSlot.UpdateInfo";
    public const string PurchaseWCoins = "FlowerSlot.PurchaseWCoins";
    public const string PurchaseWGems = "FlowerSlot.PurchaseWGems";

    /// <summary>The button that opens the confirmation for this row; hidden while locked. Set in the scene data.</summary>
    public SceneObject? ButtonGems;
    /// <summary>
    /// The level at which the seed unlocks, shown in the owned text's place while locked; the owned text itself is
    /// left as it is and hidden meanwhile. Set in the scene data.
    /// </summary>
    public Text? UnlockLevel;

    private SeedData? seed;

    /// <summary>The seed the row sells; setting it redraws the row.</summary>
    public SeedData? Seed
    {
        get => seed;
        set
        {
            seed = value;
            Redraw();
        }
    }

    /// <summary>The flower's sheet row; none while unbound.</summary>
    public FlowerRecord? Row => seed?.flower.GetRecord();

    /// <summary>Gems for one.</summary>
    public int GemPrice => Row?.Pricegem ?? 0;

    protected override string UpdateName => UpdateInfo;
    protected override bool IsBound => seed != null && Row != null;
    public override string KeyName => seed?.flower.ToString() ?? "";
    public override int UnitPrice => Row?.Seedprice ?? 0;
    protected override string LockedName => ShopText.Res("NotAvailable");
    protected override string LockedPrices => LockedPrice;
    protected override string? LockedOwnedText => null;
    protected override string? NoneOwnedText => null;
    protected override FeaturetypeIdentifier ObjectiveFeature => FeaturetypeIdentifier.None;
    protected override ColorIdentifier ObjectiveColor => seed?.color ?? ColorIdentifier.None;

    protected override Sprite? Icon
    {
        get
        {
            if (seed == null || GameFactory.instance is not { IsAlive: true } factory) return null;
            // Until the seed's picture exists the row keeps the icon the scene drew.
            try { return factory.SeedIcon(seed.flower, seed.color); }
            catch (MissingAssetException) { return null; }
        }
    }

    protected override void OnLockDrawn()
    {
        ButtonGems?.SetActive(!IsLocked);
        OwnedValue?.Object.SetActive(!IsLocked);
        if (UnlockLevel == null) return;
        UnlockLevel.Value = IsLocked && Row is { } row ? UnlockText(row.Levelunlocked) : "";
        UnlockLevel.Object.SetActive(IsLocked);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        this.AddObserver(OnPurchaseWCoins, PurchaseWCoins);
        this.AddObserver(OnPurchaseWGems, PurchaseWGems);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        this.RemoveObserver(OnPurchaseWCoins, PurchaseWCoins);
        this.RemoveObserver(OnPurchaseWGems, PurchaseWGems);
    }

    /// <summary>Buys the quantity with coins when the balance covers it at this moment.</summary>
    public void PurchaseWithCoins(int quantity = 1)
    {
        if (Purchase(quantity, CurrencyEnum.Coin, UnitPrice)) ShowOwned();
    }

    /// <summary>Buys the quantity with gems when the balance covers it at this moment.</summary>
    public void PurchaseWithGems(int quantity = 1)
    {
        if (Purchase(quantity, CurrencyEnum.Gem, GemPrice)) ShowOwned();
    }

    protected override int? OwnedQuantity()
    {
        if (seed == null) return null;
        return GameData.Seeds.Find(s => s.flower == seed.flower && s.color == seed.color && s.imbue == seed.imbue)?.Quantity;
    }

    protected override void AddItems(int quantity) =>
        GameData.AddSeed(seed!.flower, seed.color, ImbuesIdentifier.None, quantity, false);

    protected override ItemModel InfoItem() => new() { Object = seed, Counter = seed!.Quantity };

    private void OnPurchaseWCoins(object? sender, object? args)
    {
        if (!IsChosenBy(sender, out var confirmation)) return;
        PurchaseWithCoins(confirmation.Quantity);
        this.PostNotification(HeaderController.Update);
    }

    private void OnPurchaseWGems(object? sender, object? args)
    {
        if (!IsChosenBy(sender, out var confirmation)) return;
        PurchaseWithGems(confirmation.Quantity);
        this.PostNotification(HeaderController.Update);
    }

    // Only the row whose pop-up this is answers it.
    private bool IsChosenBy(object? sender, [NotNullWhen(true)] out ShopConfirmation? confirmation)
    {
        confirmation = sender as ShopConfirmation;
        return confirmation != null && confirmation.Slot == this;
    }
}
