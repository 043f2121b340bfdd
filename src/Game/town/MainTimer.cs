using System.Collections.Generic;
using Common.Notifications;
using Common.Timer;
using Engine;
using Engine.UI;
using Garden.Main.Controller;
using Garden.Gameplay.Model;
using Tabulor;

namespace Garden.Gameplay.ViewModel;

/// <summary>
/// The town clock of the base scene. Created disabled and enabled when the loading bar ends, it ticks once a second
/// in every scene: it refills the well, counts the chest, offer, pop-up and reminder countdowns down, schedules the
/// reminders, shows the special-offer pop-up on the town map, and ends every tick with a save request. When enabled
/// or when focus returns it catches the time away up at once; when disabled or when focus is lost it stores the
/// moment of leaving. While the application is out of focus it does not tick.
/// </summary>
public partial class MainTimer : Behaviour
{
    public const string TIME_REFERENCE = "MainTimer";
    public const float MAIN_SEC_DUR = 1.0f;
    /// <summary>Seconds between two schedulings of the push reminders.</summary>
    public const int PushPeriod = 21600;
    /// <summary>Seconds between two special-offer pop-ups.</summary>
    public const int OfferPeriod = 28800;
    public const int WellReminderDelay = 3600;
    public const int HealthReminderDelay = 36000;

    public CountdownTimer? Timer;
    public TimeReference? TimeReference;

    public Text? WellWaterProgress;
    public Image? WellWaterLevel;

    /// <summary>False until the clock caught up once; before that a focus loss stores no moment.</summary>
    public bool FocusFirst;

    protected override void OnCreate()
    {
        TimeReference = TimeReferencePool.GetInstance().Add(TIME_REFERENCE);
        Timer = new CountdownTimer(MAIN_SEC_DUR, TimeReference);
    }

    protected override void OnEnable()
    {
        DataController.Saving += StampMoment;
        DrawWell();
        Focus();
    }

    protected override void OnDisable()
    {
        DataController.Saving -= StampMoment;
        LostFocus();
    }

    protected override void OnFocusChanged(bool hasFocus)
    {
        if (GameData.Profile == null) return;
        if (hasFocus) Focus();
        else LostFocus();
    }

    protected override void OnQuit() => LostFocus();

    protected override void OnUpdate()
    {
        if (Timer == null || !World.HasFocus) return;
        Timer.Update();
        if (!Timer.HasElapsed()) return;
        Tick();
    }

    /// <summary>One second of town time, in its fixed order.</summary>
    public void Tick()
    {
        var profile = GameData.Profile;
        if (profile == null) return;
        var rate = 1;
        if (profile.WellItem.specialItem != SpecialitemsIdentifier.None)
        {
            profile.WellItem.RemainingSec -= 1;
            rate = WellRate(profile.WellItem.specialItem);
        }
        if (profile.WellHose.specialItem != SpecialitemsIdentifier.None) profile.WellHose.RemainingSec -= 1;
        RefillWell(profile, rate);
        foreach (var offer in profile.SpecialOffers.ToArray())
        {
            offer.Duration -= 1;
            this.PostNotification(SpecialOfferSlot.UpdateTimer);
        }
        if (profile.FreeRewTimeRemaining > 0) profile.FreeRewTimeRemaining -= 1;
        if (profile.ShowRewardTimeRemaining > 0) profile.ShowRewardTimeRemaining -= 1;
        if (profile.PushNotifCooldown <= 0)
        {
            OneSignalManager.instance?.SendWellReminder(WellReminderDelay);
            OneSignalManager.instance?.SendFlowerHealthReminder(HealthReminderDelay);
            profile.PushNotifCooldown = PushPeriod;
        }
        else profile.PushNotifCooldown -= 1;
        if (profile.SpecialOfferCooldown > 0) profile.SpecialOfferCooldown -= 1;
        CheckSpecialOffer();
        this.PostNotification(BazaarTimer.UpdateRewardTimer);
        this.PostNotification(ShopTimer.UpdateRewardTimer);
        this.PostNotification(WellController.UpdateTimer);
        Timer?.Reset();
        this.PostNotification(DataController.SaveData);
    }

    private void RefillWell(ProfileData profile, int rate)
    {
        profile.WellFillTimer -= rate;
        if (profile.WellFillTimer > 0) return;
        if (profile.Well.Points < MaxWell(profile)) profile.Well.Points += 1;
        DrawWell();
        profile.WellFillTimer = FillTime();
    }

    /// <summary>The well's refill rate with this item on it: 2 for the irrigation pipe, 4 for the pump, else 1.</summary>
    public static int WellRate(SpecialitemsIdentifier item) => item switch
    {
        SpecialitemsIdentifier.SI006 => 2,
        SpecialitemsIdentifier.SI007 => 4,
        _ => 1,
    };

    /// <summary>Seconds per well point at rate 1.</summary>
    public static int FillTime() => InitialdataIdentifier.Profile.GetRecord()?.WellFillTimer ?? 60;

    public static int MaxWell(ProfileData profile) => profile.Well.type.GetRecord()?.MaxWL ?? 0;

    /// <summary>The town map's well counter and gauge.</summary>
    public void DrawWell()
    {
        var profile = GameData.Profile;
        if (profile == null) return;
        var max = MaxWell(profile);
        if (WellWaterProgress != null) WellWaterProgress.Value = profile.Well.Points + "/" + max;
        if (WellWaterLevel != null) WellWaterLevel.FillAmount = max <= 0 ? 0 : (float)profile.Well.Points / max;
    }

    /// <summary>Stores the moment of leaving and asks for a save, once the clock has caught up at least once.</summary>
    public void LostFocus()
    {
        if (!FocusFirst) return;
        if (GameData.Profile is { } profile) profile.MainLastLogin = ClockMoment.Now(World.Clock);
        this.PostNotification(DataController.SaveData);
    }

    // Every save while the clock runs also stores the moment, so a crash never replays time already simulated.
    private void StampMoment()
    {
        if (FocusFirst && GameData.Profile is { } profile) profile.MainLastLogin = ClockMoment.Now(World.Clock);
    }
}
