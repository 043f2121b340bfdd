using System.Collections;
using Common.Notifications;
using Engine;
using Engine.Animation;
using Engine.UI;

namespace Garden.Gameplay.ViewModel;

/// <summary>
/// The pop-up that confirms buying seeds of one row, one or ten, with coins or with gems. A row opens it through
/// <see cref="Choose"/>; its two choices post "FlowerSlot.PurchaseWCoins" or "FlowerSlot.PurchaseWGems", which
/// only the chosen row answers, and close it.
/// </summary>
public class ShopConfirmation : Behaviour
{
    public const string OpenConfirm = "ShopConfirmation.OpenConfirm";
    public const string CloseConfirm = "ShopConfirmation.CloseConfirm";
    public const string OpenState = "Open";
    public const string ClosedState = "Closed";
    /// <summary>The mask stays up this long after the pop-up starts closing.</summary>
    public const float MaskDelay = 0.1f;

    // Set in the scene data.
    public Animator? confirmation;
    public SceneObject? mask;
    public Text? ItemName, CoinPrice, GemPrice;
    public Image? ItemIcon;
    /// <summary>The quantity buttons, drawn chosen or not.</summary>
    public Image? QuantityX1, QuantityX10;
    public Color ChosenColor = Color.White, OtherColor = Color.White;

    private Routine? hiding;

    /// <summary>The row the pop-up buys from; none while no row chose it.</summary>
    public FlowerSlot? Slot { get; private set; }

    /// <summary>How many seeds a confirmation buys: 1 or 10.</summary>
    public int Quantity { get; private set; } = 1;

    public bool IsOpen { get; private set; }

    protected override void OnEnable()
    {
        this.AddObserver(OnOpenConfirm, OpenConfirm);
        this.AddObserver(OnCloseConfirm, CloseConfirm);
    }

    protected override void OnDisable()
    {
        this.RemoveObserver(OnOpenConfirm, OpenConfirm);
        this.RemoveObserver(OnCloseConfirm, CloseConfirm);
    }

    /// <summary>Opens the pop-up for a row's seed, one at first.</summary>
    public void Choose(FlowerSlot slot)
    {
        if (slot.Seed == null || slot.IsLocked) return;
        Slot = slot;
        if (ItemName != null && slot.ItemName != null) ItemName.Value = slot.ItemName.Value;
        if (ItemIcon != null && slot.ItemIcon != null)
        {
            ItemIcon.Sprite = slot.ItemIcon.Sprite;
            ItemIcon.Color = slot.ItemIcon.Color;
        }
        SetQuantity(1);
        Show();
    }

    /// <summary>Chooses how many seeds a confirmation buys and shows their prices.</summary>
    public void SetQuantity(int quantity)
    {
        Quantity = quantity == 10 ? 10 : 1;
        if (QuantityX1 != null) QuantityX1.Color = Quantity == 1 ? ChosenColor : OtherColor;
        if (QuantityX10 != null) QuantityX10.Color = Quantity == 10 ? ChosenColor : OtherColor;
        if (Slot == null) return;
        if (CoinPrice != null) CoinPrice.Value = ShopSlot.PriceOf(Quantity, Slot.UnitPrice).ToString();
        if (GemPrice != null) GemPrice.Value = ShopSlot.PriceOf(Quantity, Slot.GemPrice).ToString();
    }

    public void Show()
    {
        if (hiding != null) StopRoutine(hiding);
        hiding = null;
        IsOpen = true;
        confirmation?.Play(OpenState);
        mask?.SetActive(true);
    }

    public void Hide()
    {
        IsOpen = false;
        confirmation?.Play(ClosedState);
        if (hiding != null) StopRoutine(hiding);
        hiding = IsActiveAndEnabled ? StartRoutine(HideMask()) : null;
        if (hiding == null) mask?.SetActive(false);
    }

    public void buyWithCoins()
    {
        this.PostNotification(FlowerSlot.PurchaseWCoins);
        Hide();
    }

    public void buyWithGems()
    {
        this.PostNotification(FlowerSlot.PurchaseWGems);
        Hide();
    }

    private void OnOpenConfirm(object? sender, object? args) => Show();

    private void OnCloseConfirm(object? sender, object? args) => Hide();

    private IEnumerator HideMask()
    {
        yield return new WaitSeconds(MaskDelay, realTime: true);
        mask?.SetActive(false);
        hiding = null;
    }
}
