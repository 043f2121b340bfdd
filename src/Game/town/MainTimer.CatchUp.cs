using System;
using Common.Notifications;
using Garden.Gameplay.Model;
using Tabulor;

namespace Garden.Gameplay.ViewModel;

public partial class MainTimer
{
    /// <summary>Catches the time since the stored moment of leaving up at once, in closed form.</summary>
    public void Focus()
    {
        var profile = GameData.Profile;
        if (profile == null) return;
        var away = ClockMoment.SecondsSince(profile.MainLastLogin, World.Clock);
        if (away > 1) CatchUp(profile, away);
        FocusFirst = true;
    }

    /// <summary>Applies <paramref name="away"/> seconds to the well, the rentals and every countdown.</summary>
    public void CatchUp(ProfileData profile, int away)
    {
        if (CatchUpWell(profile, away, MaxWell(profile), FillTime())) DrawWell();
        profile.FreeRewTimeRemaining = Math.Max(profile.FreeRewTimeRemaining - away, 0);
        profile.WellHose.RemainingSec -= away;
        if (profile.WellHose.RemainingSec < 0)
        {
            profile.WellHose.RemainingSec = 0;
            profile.Hose = false;
        }
        if (profile.WellItem.specialItem != SpecialitemsIdentifier.None)
            profile.WellItem.RemainingSec = Math.Max(profile.WellItem.RemainingSec - away, 0);
        profile.ShowRewardTimeRemaining = Math.Max(profile.ShowRewardTimeRemaining - away, 0);
        profile.SpecialOfferCooldown = Math.Max(profile.SpecialOfferCooldown - away, 0);
        profile.PushNotifCooldown = Math.Max(profile.PushNotifCooldown - away, 0);
        foreach (var offer in profile.SpecialOffers.ToArray())
        {
            offer.Duration -= away;
            this.PostNotification(SpecialOfferSlot.UpdateTimer);
        }
    }

    /// <summary>Refills a well that was not full for an absence; false, changing nothing, for a full well.</summary>
    public static bool CatchUpWell(ProfileData profile, int away, int max, int fillTime)
    {
        if (profile.Well.Points >= max) return false;
        AddWellUnits(profile, RefillUnits(away, profile.WellItem), max, fillTime);
        return true;
    }

    /// <summary>
    /// Refill units of an absence: one a second, and the well item's rate for the seconds it still had. An item whose
    /// time has run out counts as no item, so the units are never fewer than the seconds away nor negative.
    /// </summary>
    public static long RefillUnits(int away, SpecialItemData wellItem)
    {
        if (away <= 0) return 0;
        if (wellItem.specialItem == SpecialitemsIdentifier.None) return away;
        long left = Math.Max(wellItem.RemainingSec, 0);
        long rate = WellRate(wellItem.specialItem);
        return rate * Math.Min(away, left) + Math.Max(0, away - left);
    }

    /// <summary>Turns refill units into well points (never beyond the maximum) and the countdown to the next one.</summary>
    public static void AddWellUnits(ProfileData profile, long units, int max, int fillTime)
    {
        if (fillTime <= 0) fillTime = 1;
        if (units < profile.WellFillTimer)
        {
            profile.WellFillTimer -= (int)units;
            return;
        }
        var beyond = units - profile.WellFillTimer;
        var points = 1 + beyond / fillTime;
        profile.Well.Points = (int)Math.Min(profile.Well.Points + points, Math.Max(max, profile.Well.Points));
        profile.WellFillTimer = (int)(fillTime - beyond % fillTime);
    }
}
