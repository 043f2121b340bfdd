/*
 * Turns the gallery pages, fills the slots with the flowers of the page shown and sells the next
 * page. The profile's gallery index decides what is on screen: below the page count it is an owned
 * page, and equal to the count it is the purchase panel. Turn changes the index behind a fade,
 * then redraws the buttons through UpdateNavButtons and the slots through LoadGalleryData. ButPlot
 * charges the price that UpdateNavButtons last computed. Gallery slots post the notifications that
 * switch the page buttons off during a tap pause and on again after it.
 */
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

/// <summary>Walks the gallery pages of the type shown and sells the next gallery page; gallery pages are never rented.</summary>
public class GalleryNavigator : Behaviour
{
    public const string EnableNavButton = "GalleryNavigator.EnableNavButton";
    public const string DisableNavButton = "GalleryNavigator.DisableNavButton";
    public const string UpdateGalleryText = "GalleryNavigator.UpdateGalleryText";

    private const float FadeIn = 0.525f;
    private const float FadeOut = 0.125f;
    private const int GardenPageLevel = 6;

    public SceneObject? PlotMasking;
    public Button? LeftNav, RightNav;
    public FlowerGallery[] Flowers = [];
    public Button? BuyPlot;
    public Text? GalleryPage, GalleryAmount;
    public Animator? Transition, GalleryItself;
    public Image? CurrencyIcon;
    public Text? PurchaseLabel;
    public List<Button> NavButtons = new();

    public int GalleryPrice;
    public int ComputedPrice;
    public bool isCoins = true;

    private Action<object?, object?>? onEnable, onDisable, onText;

    protected override void OnEnable()
    {
        this.PostNotification(CreatureController.DestroyCreatures);
        onEnable ??= (_, _) => SetNavButtons(true);
        onDisable ??= (_, _) => SetNavButtons(false);
        onText ??= (_, _) => OnUpdateGalleryText();
        this.AddObserver(onEnable, EnableNavButton);
        this.AddObserver(onDisable, DisableNavButton);
        this.AddObserver(onText, UpdateGalleryText);
    }

    protected override void OnDisable()
    {
        this.RemoveObserver(onEnable, EnableNavButton);
        this.RemoveObserver(onDisable, DisableNavButton);
        this.RemoveObserver(onText, UpdateGalleryText);
    }

    protected override void OnStart() => UpdateNavButtons();

    protected override void OnUpdate()
    {
        // The arrow keys do not look at the buttons' Interactable state, so a page can turn while
        // a flower is being taken back; Turn deals with that case.
        if (World.Input.WasKeyReleased(Key.Left)) PreviousPlot();
        if (World.Input.WasKeyReleased(Key.Right)) NextPlot();
    }

    private void SetNavButtons(bool on)
    {
        foreach (var b in NavButtons)
            if (b is { IsAlive: true }) b.Interactable = on;
    }

    /// <summary>Redraws the title, the page buttons and the purchase panel.</summary>
    public void UpdateNavButtons()
    {
        var profile = GameData.Profile!;
        var i = profile.CurrentGalleryIndex;
        var n = GameData.GetCurrentGalleryCount();
        var row = profile.CurrentGallery.GetRecord()!;
        GalleryPrice = row.Price;
        // The offer sits at the index equal to the number of pages owned. With one page owned and
        // a record price of 100, the panel at index 1 asks (1 + 2) * 100 = 300.
        ComputedPrice = (i + 2) * row.Price;
        isCoins = true;
        SetText(GalleryAmount, ComputedPrice.ToString(CultureInfo.InvariantCulture));
        if (BuyPlot != null) BuyPlot.Interactable = profile.Coins >= ComputedPrice;
        IconArt.Show(CurrencyIcon, RewardIdentifier.Coin.GetRecord()?.Icon, IconArt.Coin);
        // One index past the last page brings up the mask and hides the right button. The title is
        // left as it was, since with two pages it would read "3/2".
        if (i == n)
        {
            Flower.Show(PlotMasking, true);
            Flower.Show(RightNav?.Object, false);
        }
        else
        {
            Flower.Show(PlotMasking, false);
            SetText(GalleryPage, Title(i, n));
            Flower.Show(RightNav?.Object, true);
        }
        Flower.Show(LeftNav?.Object, i != 0);
        SetText(PurchaseLabel, GardenShell.Res("BuyGalleryPlot"));
        // This runs last because it overrides the button state, label and amount set above. The
        // feature status is the gate; GardenPageLevel only supplies the number in the label.
        if (!GameData.GetFeatureStatus(FeatureIdentifier.Gardenpage))
        {
            if (BuyPlot != null) BuyPlot.Interactable = false;
            SetText(PurchaseLabel, GardenShell.Res("UnlockAtLevel") + " " + GardenPageLevel);
            SetText(GalleryAmount, "---");
        }
    }

    private static string Title(int i, int n) =>
        GardenShell.Res(GameData.Profile!.CurrentGallery + "Gallery") + " " + (i + 1) + "/" + n;

    private void OnUpdateGalleryText() =>
        SetText(GalleryPage, Title(GameData.Profile!.CurrentGalleryIndex, GameData.GetCurrentGalleryCount()));

    /// <summary>Resets the eight slots and shows the flowers of the gallery page shown.</summary>
    public void LoadGalleryData()
    {
        // Clearing comes first, so slots without a flower on this page end up empty, as they all
        // do on the purchase panel. A flower whose slot index lies outside Flowers is skipped.
        foreach (var slot in Flowers) slot.ResetFlower();
        var profile = GameData.Profile!;
        foreach (var page in GameData.Gallery)
        {
            if (page.Type != profile.CurrentGallery || page.Index != profile.CurrentGalleryIndex) continue;
            foreach (var flower in page.FlowerData)
                if (flower.SlotIndex >= 0 && flower.SlotIndex < Flowers.Length) Flowers[flower.SlotIndex].OnLoadFlower(flower);
        }
    }

    public void NextPlot()
    {
        GardenShell.GoBack();
        StartRoutine(Turn(next: true));
    }

    public void PreviousPlot()
    {
        GardenShell.GoBack();
        StartRoutine(Turn(next: false));
    }

    private IEnumerator Turn(bool next)
    {
        Transition?.SetTrigger("Fadein");
        GalleryItself?.SetTrigger(next ? "Next" : "Previous");
        GardenShell.PlaySfx("SFX_BAG");
        yield return Wait.Seconds(FadeIn);
        // Take-backs must finish before the index moves, because RemoveFlower deletes from the
        // page that GalleryData returns at that moment.
        foreach (var slot in Flowers)
            if (slot is { IsAlive: true, isUprootedForHarvest: true, isHarvested: false }) slot.Interrupt();
        if (next) GameData.NextGallery();
        else GameData.PreviousGallery();
        GalleryItself?.SetTrigger("Idle");
        // Both calls read the new index. Refresh is posted after them, so it resets the wave
        // timing and hides the take-back buttons on the page just loaded.
        UpdateNavButtons();
        LoadGalleryData();
        this.PostNotification(FlowerGallery.Refresh);
        yield return Wait.NextFrame;
        yield return Wait.Seconds(FadeOut);
        GardenShell.PlaySfx("SFX_TAP");
        Transition?.SetTrigger("Fadeout");
    }

    /// <summary>Buys the gallery page offered on the purchase panel.</summary>
    public void ButPlot()
    {
        var profile = GameData.Profile!;
        // The feature and the coins are tested again here, so the purchase does not depend on the
        // button's state alone.
        if (!GameData.GetFeatureStatus(FeatureIdentifier.Gardenpage) || profile.Coins < ComputedPrice) return;
        GardenShell.GoBack();
        profile.SpendCoins(ComputedPrice);
        this.PostNotification(HeaderController.Update);
        GameData.AddGallery();
        // Redrawn after AddGallery so that the new page is counted: the index then lies below the
        // count, and the panel gives way to the page.
        UpdateNavButtons();
        GardenShell.PlaySfx("SFX_KACHING");
        GardenNavigator.SendBuy(this, "Page", FeaturetypeIdentifier.Page);
        GardenNavigator.SendBuy(this, profile.CurrentGallery + " Garden", FeaturetypeIdentifier.None);
    }

    private static void SetText(Text? text, string value)
    {
        if (text != null) text.Value = value;
    }
}
