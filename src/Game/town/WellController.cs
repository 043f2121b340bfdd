using Common.Notifications;
using Engine;
using Engine.Animation;
using Engine.UI;
using Garden.Gameplay.Model;
using Garden.Gameplay.ViewModel;
using Tabulor;

/// <summary>
/// The well panel of the base scene: the well's water and time to full, filling the watering can from the well, the
/// gem refill, the well, can and water-duration upgrades, the pipe or pump on the well with its remaining time, and
/// the warning shown when a water source is empty. It draws and acts only while enabled.
/// </summary>
public partial class WellController : Behaviour
{
    public const string OpenState = "Open";
    public const string ClosedState = "Closed";

    public Text? WellWaterProgress;
    public Image? WellWaterLevel;
    public Text? Timer;
    /// <summary>The caption before the time to full, hidden while the well is full.</summary>
    public SceneObject? TimerLabel;
    public Text? RefillPrice;
    public Button? RefillButton;
    public Text? UpgradePrice;
    public Image? CurrencyIcon;
    public Button? UpgradeButton;
    public Text? UpgradeDescription;
    public SceneObject? MainUpgradeButton;
    public SceneObject? SprinklerUpgradePanel;
    public Text? SPUpgradePrice;
    public Image? SPCurrencyIcon;
    public Button? SPUpgradeButton;
    public Text? SPUpgradeDescription;
    public SceneObject? Confirmation1;
    public SceneObject? Confirmation2;
    public MenuManager? MenuManager;
    public Animator? Notification;
    public Text? NotificationText;
    public SceneObject? AttachmentBase;
    public Image? AttachmentMeter;
    public Image? AttachmentIcon;
    public Button? WaterButton;
    /// <summary>Put an owned irrigation pipe or water pump on the well; pressable only while one is owned.</summary>
    public Button? PipeButton, PumpButton;

    /// <summary>Which can upgrade the upgrade panel offers: the water duration (true) or the capacity (false).</summary>
    public bool IsDuration;
    /// <summary>The two offer tabs of the can panel; the one shown is drawn solid, the other faded.</summary>
    public Button? CapacityTab, DurationTab;

    protected override void OnEnable()
    {
        this.AddObserver(OnUpdate, Update);
        this.AddObserver(OnUpgradeSprinkler, UpgradeSprinkler);
        this.AddObserver(OnWaterNotif, WaterNotif);
        this.AddObserver(OnUpdateTimer, UpdateTimer);
        this.AddObserver(OnUpdateWaterPoints, UpdateWaterPoints);
        OnUpdate(this, null);
        OnUpdateTimer(this, null);
    }

    protected override void OnDisable()
    {
        this.RemoveObserver(OnUpdate, Update);
        this.RemoveObserver(OnUpgradeSprinkler, UpgradeSprinkler);
        this.RemoveObserver(OnWaterNotif, WaterNotif);
        this.RemoveObserver(OnUpdateTimer, UpdateTimer);
        this.RemoveObserver(OnUpdateWaterPoints, UpdateWaterPoints);
    }

    private static ProfileData? Profile => GameData.Profile;

    private static int Max => Profile == null ? 0 : MainTimer.MaxWell(Profile);

    /// <summary>Shows the well upgrade's button only while its feature is unlocked.</summary>
    public void OnUpdate(object? sender, object? args) =>
        MainUpgradeButton?.SetActive(GameData.GetFeatureStatus(FeatureIdentifier.WellUpgrade));

    /// <summary>Opens the watering-can upgrade panel on the offer it showed last.</summary>
    public void OnUpgradeSprinkler(object? sender, object? args)
    {
        OpenCanOffer(IsDuration);
        MenuManager?.GoToMenu(SprinklerUpgradePanel);
    }

    /// <summary>The warning for an empty source; any other payload keeps the text shown last.</summary>
    public void OnWaterNotif(object? sender, object? args)
    {
        var key = (args as string) switch
        {
            "Water Can" => "Notif27",
            "Sprinkler" => "Notif28",
            "Hose" => "Notfi29",
            "Well" => "Notif30",
            _ => null,
        };
        if (key != null && NotificationText != null) NotificationText.Value = Res(key);
        Notification?.SetTrigger(OpenState);
    }

    public void CloseWaterNotif() => Notification?.SetTrigger(ClosedState);

    /// <summary>The per-tick redraw; rented items whose time ran out are retired here.</summary>
    public void OnUpdateTimer(object? sender, object? args)
    {
        var profile = Profile;
        if (profile == null) return;
        if (WaterButton != null) WaterButton.Interactable = !profile.Hose;
        UpdateWell();
        if (profile.WellItem.specialItem != SpecialitemsIdentifier.None && profile.WellItem.RemainingSec <= 0)
            profile.WellItem.specialItem = SpecialitemsIdentifier.None;
        if (profile.WellHose.specialItem != SpecialitemsIdentifier.None && profile.WellHose.RemainingSec <= 0)
        {
            profile.WellHose.specialItem = SpecialitemsIdentifier.None;
            profile.Hose = false;
            if (WaterButton != null) WaterButton.Interactable = true;
        }
        ApplyItem();
        if (PipeButton != null) PipeButton.Interactable = Owns(SpecialitemsIdentifier.SI006);
        if (PumpButton != null) PumpButton.Interactable = Owns(SpecialitemsIdentifier.SI007);
    }

    private static bool Owns(SpecialitemsIdentifier id) => GameData.SpecialItems.Exists(s => s.specialItem == id && s.Quantity > 0);

    public void OnUpdateWaterPoints(object? sender, object? args)
    {
        if (Profile != null && WellWaterProgress != null) WellWaterProgress.Value = Profile.Well.Points + "/" + Max;
    }

    /// <summary>The well's counter, gauge and time to full.</summary>
    public void UpdateWell()
    {
        var profile = Profile;
        if (profile == null) return;
        var max = Max;
        if (WellWaterProgress != null) WellWaterProgress.Value = profile.Well.Points + "/" + max;
        if (WellWaterLevel != null) WellWaterLevel.FillAmount = max <= 0 ? 0 : (float)profile.Well.Points / max;
        if (Timer != null) Timer.Value = TimeToFullText(profile.Well.Points, max, profile.WellFillTimer, MainTimer.FillTime());
        TimerLabel?.SetActive(profile.Well.Points < max);
    }

    /// <summary>"Full", or the time until the well is full at rate 1.</summary>
    public static string TimeToFullText(int points, int max, int countdown, int fillTime)
    {
        var missing = max - points;
        return missing <= 0 ? Res("Full") : UpdateTime(countdown + (long)(missing - 1) * fillTime);
    }

    /// <summary>The rented well item's badge and remaining-time gauge.</summary>
    public void ApplyItem()
    {
        var item = Profile?.WellItem;
        if (item == null || item.specialItem == SpecialitemsIdentifier.None)
        {
            AttachmentBase?.SetActive(false);
            return;
        }
        if (AttachmentIcon != null) AttachmentIcon.Sprite = item.specialItem.GetRecord()?.Icon;
        if (AttachmentMeter != null) AttachmentMeter.FillAmount = item.MaxDuration <= 0 ? 0 : (float)item.RemainingSec / item.MaxDuration;
        AttachmentBase?.SetActive(true);
    }

    /// <summary>Fills the watering can from the well, as far as the well's water goes.</summary>
    public void RefillSprinkler()
    {
        var profile = Profile;
        if (profile == null) return;
        if (profile.Well.Points <= 0)
        {
            this.PostNotification(WaterNotif, "Well");
            return;
        }
        var need = System.Math.Max((profile.Sprinkler.WaterCan.GetRecord()?.MaxSP ?? 0) - profile.Sprinkler.Points, 0);
        if (profile.Well.Points < need)
        {
            profile.Sprinkler.Points += profile.Well.Points;
            profile.Well.Points = 0;
        }
        else
        {
            profile.Sprinkler.Points += need;
            profile.Well.Points -= need;
        }
        UpdateWell();
        AudioManager.instance?.PlaySFX("SFX_WATER");
        this.PostNotification(HeaderController.Update);
    }

    /// <summary>Time text of whole seconds: "01h 02m 05s", "0m 59s".</summary>
    public static string UpdateTime(long seconds)
    {
        var h = seconds / 3600;
        var m = seconds % 3600 / 60;
        var r = seconds % 60;
        var hours = h <= 0 ? "" : (h < 10 ? "0" : "") + h + "h ";
        var minutes = m == 0 ? "0m " : (m < 10 ? "0" : "") + m + "m ";
        var secs = r == 0 ? "00" : (r <= 9 ? "0" : "") + r;
        return hours + minutes + secs + "s";
    }

    public void GoToTown() => this.PostNotification(SceneController.GoToMainScreen);

    private static string Res(string key) => global::Dictionary.i?.Res(key) ?? key;
}
