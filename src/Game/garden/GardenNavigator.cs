using System;
using System.Collections;
using System.Collections.Generic;
using System.Globalization;
using Common.Notifications;
using Engine;
using Engine.Animation;
using Engine.UI;
using Garden.Gameplay.Model;
using Tabulor;

/// <summary>
/// Walks the pages of the garden type shown, sells the next page on the purchase page after the last, rents pages
/// beyond those that can be bought, warns when a rental runs out and extends it.
/// </summary>
public class GardenNavigator : Behaviour
{
    public const string UpdateRentalDuration = "GardenNavigator.UpdateRentalDuration";
    public const string EnableNavButton = "GardenNavigator.EnableNavButton";
    public const string DisableNavButton = "GardenNavigator.DisableNavButton";
    public const string UpdateGardenText = "GardenNavigator.UpdateGardenText";

    /// <summary>The dictionary key of the running-out warning; its text holds the time left as {0}.</summary>
    public const string RentalWarningKey = "RentalWarning";

    private const float FadeIn = 0.525f;
    private const float FadeOut = 0.125f;
    private const int WarnBelowDays = 2;
    private const int ExtendSeconds = 604800;
    private const int ExtendPriceDivisor = 5;
    private const int GardenPageLevel = 6;

    public SceneObject? PlotMasking;
    public Button? LeftNav, RightNav;
    public Flower[] Flowers = [];
    public Button? BuyPlot;
    public Text? GardenPage, GardenAmount;
    public Animator? Transition, GardenItself;
    public Image? CurrencyIcon;
    public Text? PurchaseLabel, PurchaseDesc;
    public Text? ExtendPrice;
    public Button? ExtendButton;
    public Text? RentalMessage;
    public SceneObject? RentalWarning, ExtendPanel;
    public List<Button> NavButtons = new();

    public int GardenPrice;
    public int ComputedPrice;
    public bool isCoins = true;
    public bool RentalAlert;

    private Action<object?, object?>? onRental, onEnable, onDisable, onText;

    protected override void OnEnable()
    {
        onRental ??= (_, _) => OnUpdateRentalDuration();
        onEnable ??= (_, _) => SetNavButtons(true);
        onDisable ??= (_, _) => SetNavButtons(false);
        onText ??= (_, _) => OnUpdateGardenText();
        this.AddObserver(onRental, UpdateRentalDuration);
        this.AddObserver(onEnable, EnableNavButton);
        this.AddObserver(onDisable, DisableNavButton);
        this.AddObserver(onText, UpdateGardenText);
    }

    protected override void OnDisable()
    {
        this.RemoveObserver(onRental, UpdateRentalDuration);
        this.RemoveObserver(onEnable, EnableNavButton);
        this.RemoveObserver(onDisable, DisableNavButton);
        this.RemoveObserver(onText, UpdateGardenText);
        // A page turn cut short by hiding the garden leaves no plot marked as turning.
        foreach (var plot in Flowers)
            if (plot is { IsAlive: true }) plot.transitioning = false;
    }

    protected override void OnStart() => UpdateNavButtons();

    protected override void OnUpdate()
    {
        if (World.Input.WasKeyReleased(Key.Left)) PreviousPlot();
        if (World.Input.WasKeyReleased(Key.Right)) NextPlot();
    }

    private void SetNavButtons(bool on)
    {
        foreach (var b in NavButtons)
            if (b is { IsAlive: true }) b.Interactable = on;
    }

    /// <summary>Whether the page at an index is offered as a rental: past the pages that can be bought, or once the type rents.</summary>
    public static bool OffersRental(int index, GardensRecord row) =>
        index + 1 > row.MaxPage || index >= GameData.GetCurrentGardenCount() && GameData.IsGardenRental();

    /// <summary>Redraws the page title, the page buttons and the purchase panel.</summary>
    public void UpdateNavButtons()
    {
        var profile = GameData.Profile!;
        var i = profile.CurrentGardenIndex;
        var n = GameData.GetCurrentGardenCount();
        var row = profile.CurrentGarden.GetRecord()!;
        GardenPrice = row.Price;
        // One rule prices a page and decides whether it is rented, so the two never disagree.
        if (OffersRental(i, row))
        {
            ComputedPrice = row.RentalPrice;
            isCoins = false;
        }
        else if (i >= 1)
        {
            ComputedPrice = (i + 1) * row.Price;
            isCoins = true;
        }
        SetText(GardenAmount, ComputedPrice.ToString(CultureInfo.InvariantCulture));
        if (BuyPlot != null) BuyPlot.Interactable = (isCoins ? profile.Coins : profile.Gems) >= ComputedPrice;
        IconArt.Show(CurrencyIcon, (isCoins ? RewardIdentifier.Coin : RewardIdentifier.Gem).GetRecord()?.Icon, isCoins ? IconArt.Coin : IconArt.Gem);
        if (i == n)
        {
            Flower.Show(PlotMasking, true);
            Flower.Show(RightNav?.Object, false);
        }
        else
        {
            Flower.Show(PlotMasking, false);
            SetText(GardenPage, Title(i, n));
            Flower.Show(RightNav?.Object, true);
        }
        Flower.Show(LeftNav?.Object, i != 0);
        SetText(PurchaseLabel, GardenShell.Res("BuyGardenPlot"));
        SetText(PurchaseDesc, GardenShell.Res("Notif3"));
        if (OffersRental(i, row) && !(GameData.IsGardenRental() && GameData.GardenData() is { Expired: false }))
        {
            Flower.Show(PlotMasking, true);
            SetText(PurchaseLabel, GardenShell.Res("RentGarden"));
            SetText(PurchaseDesc, GardenShell.Res("Notif76"));
        }
        if (!GameData.GetFeatureStatus(FeatureIdentifier.Gardenpage))
        {
            if (BuyPlot != null) BuyPlot.Interactable = false;
            SetText(PurchaseLabel, GardenShell.Res("UnlockAtLevel") + " " + GardenPageLevel);
            SetText(GardenAmount, "---");
        }
    }

    private static string Title(int i, int n) =>
        GardenShell.Res(GameData.Profile!.CurrentGarden + "Garden") + " " + (i + 1) + "/" + n;

    private void OnUpdateGardenText() =>
        SetText(GardenPage, Title(GameData.Profile!.CurrentGardenIndex, GameData.GetCurrentGardenCount()));

    /// <summary>Resets the eight plots and shows the flowers of the page shown.</summary>
    public void LoadGardenData()
    {
        foreach (var plot in Flowers) plot.ResetFlower();
        var profile = GameData.Profile!;
        foreach (var page in GameData.Garden)
        {
            if (page.Type != profile.CurrentGarden || page.Index != profile.CurrentGardenIndex) continue;
            foreach (var flower in page.FlowerData)
                if (flower.SlotIndex >= 0 && flower.SlotIndex < Flowers.Length) Flowers[flower.SlotIndex].OnLoadFlower(flower);
        }
    }

    public void NextPlot() => TurnPage(next: true);

    public void PreviousPlot() => TurnPage(next: false);

    private void TurnPage(bool next)
    {
        this.PostNotification(CreatureController.DestroyCreatures);
        StartRoutine(Turn(next));
    }

    private IEnumerator Turn(bool next)
    {
        foreach (var plot in Flowers) plot.DisableWaterUI();
        Transition?.SetTrigger("Fadein");
        GardenItself?.SetTrigger(next ? "Next" : "Previous");
        GardenShell.PlaySfx("SFX_BAG");
        yield return Wait.Seconds(FadeIn);
        // An uproot still waiting is booked now, on the page it began on, and its wait ends.
        foreach (var plot in Flowers)
        {
            if (plot is not { IsAlive: true }) continue;
            if (plot.isUprootedForHarvest) plot.AddHarvest(true);
            else if (plot.isUprootedForSell) plot.AddSold(true);
        }
        if (next) GameData.NextGarden();
        else GameData.PreviousGarden();
        GardenItself?.SetTrigger("Idle");
        UpdateNavButtons();
        LoadGardenData();
        this.PostNotification(Flower.Refresh);
        yield return Wait.NextFrame;
        yield return Wait.Seconds(FadeOut);
        GardenShell.PlaySfx("SFX_TAP");
        Transition?.SetTrigger("Fadeout");
        foreach (var plot in Flowers) plot.transitioning = false;
        this.PostNotification(Flower.UpdateFertilizer);
        RentalAlert = false;
    }

    /// <summary>Buys or rents the page offered on the purchase panel.</summary>
    public void ButPlot()
    {
        var profile = GameData.Profile!;
        // The balance and the lock are tested at the moment of buying, so a balance never goes below zero.
        if (!GameData.GetFeatureStatus(FeatureIdentifier.Gardenpage)) return;
        if ((isCoins ? profile.Coins : profile.Gems) < ComputedPrice) return;
        GardenShell.GoBack();
        if (isCoins) profile.SpendCoins(ComputedPrice);
        else profile.SpendGems(ComputedPrice);
        this.PostNotification(HeaderController.Update);
        GameData.AddGarden();
        UpdateNavButtons();
        GardenShell.PlaySfx("SFX_KACHING");
        SendBuy(this, "Page", FeaturetypeIdentifier.Page);
        SendBuy(this, profile.CurrentGarden + " Garden", FeaturetypeIdentifier.None);
    }

    internal static void SendBuy(object sender, string id, FeaturetypeIdentifier type) =>
        sender.PostNotification(QuestController.SendObjective, new InfoEventArgs<ObjectiveModel>(new ObjectiveModel
        {
            ActionType = ActionTypeIdentifier.BUY, ObjectiveID = id, FeatureType = type, Quantity = 1,
        }));

    // ---- rentals ----

    private void OnUpdateRentalDuration()
    {
        var rental = GameData.GardenRental();
        if (rental == null) return;
        if (rental.Expired)
        {
            Flower.Show(PlotMasking, true);
            SetText(PurchaseLabel, GardenShell.Res("RentGarden"));
            return;
        }
        if (RentalAlert) return;
        var left = TimeSpan.FromSeconds(rental.Duration);
        if (left.Days > WarnBelowDays) return;
        SetText(RentalMessage, GardenShell.Res(RentalWarningKey)
            .Replace("{0}", left.ToString(@"d\d\,\ hh\:mm\:ss", CultureInfo.InvariantCulture)));
        Flower.Show(RentalWarning, true);
        RentalAlert = true;
    }

    /// <summary>The warning's button: the extension panel opens.</summary>
    public void OnProcessRental()
    {
        Flower.Show(ExtendPanel, true);
        Flower.Show(RentalWarning, false);
    }

    /// <summary>Prices the extension and opens its screen.</summary>
    public void OnExtendRental(SceneObject? screen)
    {
        var price = ExtendCost();
        SetText(ExtendPrice, price.ToString(CultureInfo.InvariantCulture));
        if (ExtendButton != null) ExtendButton.Interactable = GameData.Profile!.Gems >= price;
        GardenShell.GoToMenu(screen);
    }

    /// <summary>Adds a week to the current rental page for a fifth of its rental price in gems.</summary>
    public void ExtendRental()
    {
        var price = ExtendCost();
        var page = GameData.GardenRental();
        // A rental that is gone, or a balance that no longer covers the price, extends nothing.
        if (page == null || GameData.Profile!.Gems < price)
        {
            Flower.Show(ExtendPanel, false);
            return;
        }
        page.Duration += ExtendSeconds;
        if (page.Expired)
        {
            // An expired page extended is usable again.
            page.Expired = false;
            UpdateNavButtons();
        }
        GameData.Profile.SpendGems(price);
        Flower.Show(ExtendPanel, false);
    }

    private static int ExtendCost() => GameData.Profile!.CurrentGarden.GetRecord()!.RentalPrice / ExtendPriceDivisor;

    private static void SetText(Text? text, string value)
    {
        if (text != null) text.Value = value;
    }
}
