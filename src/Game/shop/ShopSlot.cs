using System;
using Common.Notifications;
using Engine;
using Engine.UI;
using Garden.Gameplay.Model;
using Tabulor;

namespace Garden.Gameplay.ViewModel;

/// <summary>
/// What the shop's three kinds of row share: one item, drawn locked or unlocked by the feature of the item key's
/// name, with its prices of one and of ten (ten cost nine), what the player owns, and buying with coins. A row
/// redraws on its kind's "UpdateInfo" notification while enabled, and when its item is bound.
/// </summary>
public abstract class ShopSlot : Behaviour
{
    /// <summary>Ten of an item cost this many units.</summary>
    public const int TenPackFactor = 9;
    public const string LockedPrice = "--";
    /// <summary>Handled by the item information panel, with an <c>ItemModel</c>.</summary>
    public const string ShowItemInfo = "ItemInfoController.ShowInfo";

    public static readonly Color UnlockedTint = Color.White;
    public static readonly Color LockedTint = Color.FromBytes(128, 128, 128);

    // Set in the scene data.
    public Text? ItemName, ItemPrice1, ItemPrice2;
    public Image? ItemIcon;
    public SceneObject? Locked, ButtonX1, ButtonX10;
    public Text? OwnedValue;
    /// <summary>The currency icons beside the prices; shown while there is a price text.</summary>
    public SceneObject? PriceIcon1, PriceIcon2;
    /// <summary>What the icon shows while its item has no picture.</summary>
    public Color IconFallback = Color.White;

    /// <summary>Whether the row's item was locked when it was last drawn.</summary>
    public bool IsLocked { get; private set; }

    /// <summary>The notification on which every row of this kind redraws.</summary>
    protected abstract string UpdateName { get; }
    protected abstract bool IsBound { get; }
    /// <summary>The item key's name ("FL003", "FE002", "TL005"): the feature that locks it and the objective's identifier.</summary>
    public abstract string KeyName { get; }
    /// <summary>Coins for one.</summary>
    public abstract int UnitPrice { get; }
    protected abstract Sprite? Icon { get; }
    /// <summary>The name shown while locked.</summary>
    protected abstract string LockedName { get; }
    /// <summary>The price texts shown while locked.</summary>
    protected abstract string LockedPrices { get; }
    /// <summary>The owned text while locked; null leaves it as it is.</summary>
    protected abstract string? LockedOwnedText { get; }
    /// <summary>The owned text while unlocked and none is owned; null leaves it as it is.</summary>
    protected abstract string? NoneOwnedText { get; }
    /// <summary>The quantity of the player's stack of the item; null when there is none.</summary>
    protected abstract int? OwnedQuantity();
    protected abstract void AddItems(int quantity);
    protected abstract FeaturetypeIdentifier ObjectiveFeature { get; }
    protected abstract ColorIdentifier ObjectiveColor { get; }
    /// <summary>The item the information panel shows.</summary>
    protected abstract ItemModel InfoItem();

    protected override void OnEnable() => this.AddObserver(OnUpdateInfo, UpdateName);

    protected override void OnDisable() => this.RemoveObserver(OnUpdateInfo, UpdateName);

    private void OnUpdateInfo(object? sender, object? args) => Redraw();

    /// <summary>The price of a quantity: one unit for 1, nine units for 10.</summary>
    public static int PriceOf(int quantity, int unitPrice) => (quantity == 10 ? TenPackFactor : 1) * unitPrice;

    /// <summary>Whether the feature named as the key is unlocked; a key with no such feature counts as unlocked.</summary>
    public static bool IsUnlocked(string keyName) =>
        !Enum.TryParse<FeatureIdentifier>(keyName, out var feature) || !Enum.IsDefined(feature) || GameData.GetFeatureStatus(feature);

    /// <summary>Draws the row from its item, the feature lock and the player's stacks; nothing while unbound.</summary>
    public void Redraw()
    {
        if (!IsBound) return;
        IsLocked = !IsUnlocked(KeyName);
        if (ItemName != null) ItemName.Value = IsLocked ? LockedName : ShopText.Res(KeyName);
        if (ItemIcon != null)
        {
            var icon = Icon;
            if (icon != null) ItemIcon.Sprite = icon;
            var tint = ItemIcon.Sprite == null ? IconFallback : UnlockedTint;
            ItemIcon.Color = IsLocked ? LockedTint : tint;
        }
        Locked?.SetActive(IsLocked);
        ButtonX1?.SetActive(!IsLocked);
        ButtonX10?.SetActive(!IsLocked);
        OnLockDrawn();
        if (IsLocked)
        {
            SetPrices(LockedPrices, LockedPrices);
            if (LockedOwnedText is { } lockedText) SetOwned(lockedText);
            return;
        }
        SetPrices(UnitPrice.ToString(), PriceOf(10, UnitPrice).ToString());
        if (OwnedQuantity() is { } owned) SetOwned(OwnedText(owned));
        else if (NoneOwnedText is { } none) SetOwned(none);
    }

    /// <summary>Called once the lock state is drawn, for controls of one kind of row.</summary>
    protected virtual void OnLockDrawn() { }

    /// <summary>Buys 1 or 10 with coins, or opens the insufficient-funds panel; the top bar redraws either way.</summary>
    public void OnBuy(int quantity)
    {
        Purchase(quantity, CurrencyEnum.Coin, UnitPrice);
        this.PostNotification(HeaderController.Update);
        ShowOwned();
    }

    /// <summary>
    /// Buys the quantity at the unit price in the currency when the balance covers it, at this moment: adds the
    /// items, spends, reports a BUY objective and plays the till. Otherwise opens the insufficient-funds panel and
    /// changes nothing. Whether it bought.
    /// </summary>
    protected bool Purchase(int quantity, CurrencyEnum currency, int unitPrice)
    {
        var profile = GameData.Profile;
        if (profile == null || !IsBound) return false;
        var price = PriceOf(quantity, unitPrice);
        var balance = currency == CurrencyEnum.Gem ? profile.Gems : profile.Coins;
        if (balance < price)
        {
            this.PostNotification(Shop.OpenInsufficient, new InfoEventArgs<CurrencyEnum>(currency));
            return false;
        }
        AddItems(quantity);
        if (currency == CurrencyEnum.Gem) profile.SpendGems(price);
        else profile.SpendCoins(price);
        var objective = new ObjectiveModel
        {
            ActionType = ActionTypeIdentifier.BUY,
            ObjectiveID = KeyName,
            FeatureType = ObjectiveFeature,
            FlowerColor = ObjectiveColor,
            FlowerImbue = ImbuesIdentifier.None,
            Quantity = quantity,
        };
        this.PostNotification(QuestController.SendObjective, new InfoEventArgs<ObjectiveModel>(objective));
        AudioManager.instance?.PlaySFX("SFX_KACHING");
        return true;
    }

    /// <summary>Asks the item information panel to show the row's item, locked or not.</summary>
    public void ShowInfo()
    {
        if (!IsBound) return;
        this.PostNotification(ShowItemInfo, new InfoEventArgs<ItemModel>(InfoItem()));
    }

    /// <summary>Writes "Owned" and the quantity when the player has a stack of the item.</summary>
    protected void ShowOwned()
    {
        if (OwnedQuantity() is { } owned) SetOwned(OwnedText(owned));
    }

    /// <summary>The level at which a sheet row's item unlocks, as the owned text shows it.</summary>
    protected static string UnlockText(int level) => ShopText.Res("UnlockAtLevel") + " " + level;

    private static string OwnedText(int quantity) => ShopText.Res("Owned") + " " + quantity;

    private void SetPrices(string one, string ten)
    {
        if (ItemPrice1 != null) ItemPrice1.Value = one;
        if (ItemPrice2 != null) ItemPrice2.Value = ten;
        PriceIcon1?.SetActive(one.Length > 0);
        PriceIcon2?.SetActive(ten.Length > 0);
    }

    private void SetOwned(string text)
    {
        if (OwnedValue != null) OwnedValue.Value = text;
    }
}
