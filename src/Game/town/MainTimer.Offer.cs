/*
 * Runs the special-offer pop-up of the town clock. Tick lowers the cooldown and then calls
 * CheckSpecialOffer, which draws one enabled offer, fills the widgets and restarts the cooldown.
 * The drawn offer and its gem bonus stay in Bundle, BonusCurrency and BonusQuantity, and OnBuy
 * hands these to the store listener, so what is bought is what was last shown. Widgets left unset
 * are skipped.
 */
using System.Collections.Generic;
using Engine;
using Engine.UI;
using Garden.Gameplay.Model;
using Tabulor;

namespace Garden.Gameplay.ViewModel;

public partial class MainTimer
{
    public SceneObject? SpecialOfferPanel;
    public Image? BundleIcon;
    public Image? Item1Icon, Item2Icon, Item3Icon, Item4Icon;
    public Text? Item1Name, Item2Name, Item3Name, Item4Name;
    public Text? Item1Qtty, Item2Qtty, Item3Qtty, Item4Qtty;
    public Text? BundleOldPrice, BunldeNewPrice;
    public Text? Message;
    public MenuManager? MenuManager;

    /// <summary>The offer the pop-up shows.</summary>
    public SpecialOfferData? Bundle;
    public CurrencyEnum BonusCurrency = CurrencyEnum.Gem;
    public int BonusQuantity;

    /// <summary>Shows a random enabled offer on the town map once the pop-up's cooldown has run out.</summary>
    public void CheckSpecialOffer()
    {
        var profile = GameData.Profile;
        // In another scene the cooldown still runs down and then rests at 0, so the pop-up opens
        // on the first tick back on the town map.
        if (profile == null || profile.SpecialOfferCooldown > 0 || GameData.Scene != "Main") return;
        var enabled = new List<SpecialOfferData>();
        foreach (var offer in profile.SpecialOffers)
            if (offer.Enable) enabled.Add(offer);
        // Leaving here or at a missing row keeps the cooldown at 0, so the next tick looks again.
        if (enabled.Count == 0) return;
        var picked = enabled[World.Random.Range(0, enabled.Count)];
        var row = picked.Offer.GetRecord();
        if (row == null)
        {
            Log.Warning($"The special offer {picked.Offer} has no row; no pop-up is shown.");
            return;
        }

        BonusCurrency = CurrencyEnum.Gem;
        // The bonus is read from the GEM02 row at each showing and takes the fourth slot; without
        // that row it is 0 and shows as "x0".
        var gems = Iap_GEMSIdentifier.GEM02.GetRecord();
        BonusQuantity = gems?.Quantity ?? 0;
        ShowItem(Item4Icon, Item4Name, Item4Qtty, gems?.Icon, Res("GEM02"), BonusQuantity);

        Bundle = picked;
        if (BundleIcon != null) BundleIcon.Sprite = row.Icon;
        if (BundleOldPrice != null) BundleOldPrice.Value = PriceText(row.Price);
        if (BunldeNewPrice != null) BunldeNewPrice.Value = PriceText(row.PriceDiscounted);
        ShowItem(Item1Icon, Item1Name, Item1Qtty, row.Item1?.Icon, Res(row.Item1?.Identifier.ToString() ?? ""), row.ItemQty);
        ShowItem(Item2Icon, Item2Name, Item2Qtty, row.Item2?.Icon, Res(row.Item2?.Identifier.ToString() ?? ""), row.Item2Qty);
        ShowItem(Item3Icon, Item3Name, Item3Qtty, row.Item3?.Icon, Res(row.Item3?.Identifier.ToString() ?? ""), row.Item3Qty);

        if (SpecialOfferPanel != null)
        {
            if (MenuManager != null) MenuManager.GoToMenu(SpecialOfferPanel);
            else SpecialOfferPanel.SetActive(true);
        }
        if (Message != null) Message.Value = Greeting(picked.Offer.ToString(), profile);
        // 28800 seconds are 8 hours; Tick and CatchUp both count them down, so time away shortens
        // the wait too.
        profile.SpecialOfferCooldown = OfferPeriod;
    }

    /// <summary>The pop-up's greeting; the player's name is escaped so it cannot add markup.</summary>
    public static string Greeting(string offerKey, ProfileData profile)
    {
        // UserName wins over DisplayName; when both are empty the greeting is a plain "Hi,". Only
        // the name is escaped, so markup in the looked-up texts still takes effect.
        var name = profile.UserName.Length > 0 ? profile.UserName : profile.DisplayName;
        var hello = name.Length > 0 ? "Hi <b>" + RichText.Escape(name) + "</b>," : "Hi,";
        return "<b>*" + Res(offerKey) + "*</b>\n\n" + hello + " " + Res("Notif12");
    }

    /// <summary>Buys the pop-up's offer through the store listener (bound to the pop-up's buy button).</summary>
    public void OnBuy()
    {
        if (Bundle != null) BundleManager.instance?.BuySpecialOffer(Bundle, BonusCurrency, BonusQuantity);
    }

    /// <summary>Closes the pop-up (bound to its close button).</summary>
    public void CloseSpecialOffer()
    {
        // Mirrors the opening: a panel the menu manager knows by name is left through GoBack, any
        // other is just hidden.
        if (MenuManager != null && SpecialOfferPanel != null && MenuManager.CheckIfExisting(SpecialOfferPanel.Name)) MenuManager.GoBack();
        else SpecialOfferPanel?.SetActive(false);
    }

    private static string PriceText(Iap_PRICESRecord? price) =>
        price == null ? "" : (price.Currency?.Symbol ?? "") + " " + price.Price;

    /// <summary>
    /// A null sprite is assigned too, so no icon of an earlier offer stays behind.
    /// </summary>
    private static void ShowItem(Image? icon, Text? name, Text? quantity, Sprite? sprite, string label, int count)
    {
        if (icon != null) icon.Sprite = sprite;
        if (name != null) name.Value = label;
        if (quantity != null) quantity.Value = "x" + count;
    }

    /// <summary>
    /// Falls back to the key itself when there is no dictionary or it returns null.
    /// </summary>
    private static string Res(string key) => global::Dictionary.i?.Res(key) ?? key;
}
