using Common.Notifications;
using Engine;
using Engine.UI;
using Garden.Gameplay.Model;
using Tabulor;

public partial class WellController
{
    /// <summary>The gem refill's price for a well missing this many points: 1 up to 4, else a quarter of them.</summary>
    public static int RefillGemPrice(int missing) => missing <= 4 ? 1 : missing / 4;

    private static int CurrentRefillPrice() => Profile == null ? 1 : RefillGemPrice(Max - Profile.Well.Points);

    /// <summary>Opens the gem refill with its price.</summary>
    public void OnRefillWell(SceneObject? panel)
    {
        var price = CurrentRefillPrice();
        if (RefillPrice != null) RefillPrice.Value = price.ToString();
        if (RefillButton != null) RefillButton.Interactable = Profile != null && Profile.Gems >= price;
        MenuManager?.GoToMenu(panel);
    }

    /// <summary>Fills the well at once for gems, when the player can still pay.</summary>
    public void RefillWell()
    {
        var profile = Profile;
        var price = CurrentRefillPrice();
        if (profile == null || profile.Gems < price) return;
        profile.Well.Points = Max;
        profile.SpendGems(price);
        this.PostNotification(HeaderController.Update);
        UpdateWell();
        MenuManager?.GoBack();
    }

    /// <summary>An upgrade is affordable when its price is at most the balance of its currency.</summary>
    public static bool CanPay(RewardRecord? currency, int price)
    {
        var profile = Profile;
        if (profile == null) return false;
        return IsGem(currency) ? price <= profile.Gems : price <= profile.Coins;
    }

    private static bool IsGem(RewardRecord? currency) => currency?.Identifier == RewardIdentifier.Gem;

    /// <summary>Spends a price in its currency when the balance allows it; false, spending nothing, when it does not.</summary>
    private static bool Pay(RewardRecord? currency, int price)
    {
        var profile = Profile;
        if (profile == null || !CanPay(currency, price)) return false;
        if (IsGem(currency)) profile.SpendGems(price);
        else profile.SpendCoins(price);
        return true;
    }

    /// <summary>Opens the well upgrade with the next level's price and capacity, or the top-level text.</summary>
    public void OnUpgradeWell(SceneObject? panel)
    {
        var current = Profile?.Well.type.GetRecord();
        var next = current?.Next;
        if (next != null)
        {
            UpgradeButton?.Object.SetActive(true);
            if (CurrencyIcon != null) CurrencyIcon.Sprite = next.Currency?.Icon;
            if (UpgradeDescription != null)
                UpgradeDescription.Value = Res("Notif17").Replace("A1", current!.MaxWL.ToString()).Replace("B2", next.MaxWL.ToString());
            if (UpgradePrice != null) UpgradePrice.Value = next.Price.ToString();
            if (UpgradeButton != null) UpgradeButton.Interactable = CanPay(next.Currency, next.Price);
        }
        else
        {
            if (UpgradeDescription != null) UpgradeDescription.Value = Res("Notif23");
            UpgradeButton?.Object.SetActive(false);
        }
        MenuManager?.GoToMenu(panel);
    }

    /// <summary>Raises the well one level, paying the next level's price; the water stays.</summary>
    public void UpgradeWell()
    {
        var profile = Profile;
        var next = profile?.Well.type.GetRecord()?.Next;
        if (profile == null || next == null || !Pay(next.Currency, next.Price)) return;
        profile.UpgradeWell();
        this.PostNotification(HeaderController.Update);
        UpdateWell();
        MenuManager?.GoBack();
        AudioManager.instance?.PlaySFX("SFX_LEVELUP");
    }

    public void OnUpgradeWaterCan() => OpenCanOffer(false);

    public void OnUpgradeWaterDuration() => OpenCanOffer(true);

    private static void MarkTab(Button? tab, bool shown)
    {
        if (tab?.Object.GetComponent<Image>() is { } image) image.Color = image.Color with { A = shown ? 1f : 0.45f };
    }

    private void OpenCanOffer(bool duration)
    {
        IsDuration = duration;
        MarkTab(CapacityTab, !duration);
        MarkTab(DurationTab, duration);
        var profile = Profile;
        if (profile == null) return;
        var current = (duration ? profile.Sprinkler.WaterDuration : profile.Sprinkler.WaterCan).GetRecord();
        var next = current?.Next;
        if (next != null)
        {
            SPUpgradeButton?.Object.SetActive(true);
            if (SPCurrencyIcon != null) SPCurrencyIcon.Sprite = next.Currency?.Icon;
            var price = duration ? next.Price : next.Pricesp;
            if (SPUpgradePrice != null) SPUpgradePrice.Value = price.ToString();
            if (SPUpgradeDescription != null)
                SPUpgradeDescription.Value = duration
                    ? Res("Notif26").Replace("A1", Minutes(current!.AddWP)).Replace("B2", Minutes(next.AddWP))
                    : Res("Notif25").Replace("A1", current!.MaxSP.ToString()).Replace("B2", next.MaxSP.ToString());
            if (SPUpgradeButton != null) SPUpgradeButton.Interactable = CanPay(next.Currency, price);
        }
        else
        {
            if (SPUpgradeDescription != null) SPUpgradeDescription.Value = Res(duration ? "Notif22" : "Notif24");
            SPUpgradeButton?.Object.SetActive(false);
        }
        Confirmation1?.SetActive(true);
        Confirmation2?.SetActive(false);
    }

    private static string Minutes(int seconds) => (seconds / 60f).ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Confirms the can offer shown: capacity or water duration, paid in the next level's currency.</summary>
    public void UpgardeSprinkler()
    {
        var profile = Profile;
        if (profile == null) return;
        var next = (IsDuration ? profile.Sprinkler.WaterDuration : profile.Sprinkler.WaterCan).GetRecord()?.Next;
        if (next == null || !Pay(next.Currency, IsDuration ? next.Price : next.Pricesp)) return;
        if (IsDuration) profile.UpgradeWaterDuration();
        else profile.UpgradeWaterCan();
        this.PostNotification(HeaderController.Update);
        MenuManager?.GoBack();
        Confirmation1?.SetActive(false);
        Confirmation2?.SetActive(true);
        AudioManager.instance?.PlaySFX("SFX_LEVELUP");
    }

    public void AddIrrigationPipe() => AddWellItem(SpecialitemsIdentifier.SI006);

    public void AddWaterPump() => AddWellItem(SpecialitemsIdentifier.SI007);

    /// <summary>Puts one owned item on the well for its full duration, replacing any item there.</summary>
    private void AddWellItem(SpecialitemsIdentifier id)
    {
        var profile = Profile;
        if (profile == null) return;
        // Only an item the player owns can go on the well.
        if (!Owns(id)) return;
        GameData.RemoveSpecialItems(id, 1);
        this.PostNotification(ToolsChecker.UpdateTools);
        var duration = id.GetRecord()?.Duration ?? 0;
        profile.WellItem = new SpecialItemData { specialItem = id, Quantity = 1, RemainingSec = duration, MaxDuration = duration };
        ApplyItem();
    }
}
