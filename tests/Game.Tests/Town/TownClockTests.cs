/*
 * Exercises the town's MainTimer: the catch-up after an absence, the work of a single tick, the
 * offer pop-up, and the storing of the moment the player was last present. Each test starts a
 * ShellFixture from a small save, overwrites the profile fields it needs, then calls the timer
 * directly or drives it through the host's focus and clock. Town() has to run before Profile is
 * used, because the profile comes from the loaded save. Observers sit on the shared
 * NotificationCenter, so tests remove them in a finally block.
 */
using Common.Notifications;
using Engine;
using Game.Tests.Shell;
using Garden.Gameplay.Model;
using Garden.Gameplay.ViewModel;
using Tabulor;

namespace Game.Tests.Town;

public class TownClockTests
{
    /// <summary>
    /// Only the names are given, so the tests set the timers they depend on themselves. The pop-up
    /// test expects "Bo" in its greeting.
    /// </summary>
    private const string Save = """{"Profile":{"DisplayName":"Bo","UserName":"Bo"}}""";

    private static ShellFixture Town() => new ShellFixture(Save).Start();

    private static ProfileData Profile => GameData.Profile!;

    /// <summary>
    /// In the first row the pipe gives 4 units a second for 60 seconds, then 140 seconds give 1
    /// each: 380 units. The first 100 finish the countdown and add a point; the other 280 shorten
    /// the next 300 to 20. In the fifth row 99,990 units remain after the countdown, and 99,990
    /// modulo 300 is 90, so the countdown shows 210 although the points stop at 10.
    /// </summary>
    [Theory]
    // points, max, countdown, item, item seconds left, seconds away, points after, countdown after
    [InlineData(7, 10, 100, SpecialitemsIdentifier.SI007, 60, 200, 8, 20)]     // 4 x 60 + 140 = 380 units
    [InlineData(7, 10, 100, SpecialitemsIdentifier.SI007, 500, 100, 9, 300)]   // pumping all along: 400 units
    [InlineData(7, 10, 100, SpecialitemsIdentifier.None, 0, 50, 7, 50)]        // fewer units than the countdown
    [InlineData(7, 10, 100, SpecialitemsIdentifier.SI006, -30, 50, 7, 50)]     // an expired pipe adds nothing
    [InlineData(2, 10, 10, SpecialitemsIdentifier.None, 0, 100_000, 10, 210)]  // never beyond the maximum
    [InlineData(10, 10, 100, SpecialitemsIdentifier.SI007, 60, 2000, 10, 100)] // a full well is left alone
    public void TheCatchUpRefillsTheWellInClosedForm(int points, int max, int countdown, SpecialitemsIdentifier item,
        int left, int away, int pointsAfter, int countdownAfter)
    {
        using var f = Town();
        Profile.Well = new WellData { Points = points };
        Profile.WellFillTimer = countdown;
        Profile.WellItem = new SpecialItemData { specialItem = item, Quantity = 1, RemainingSec = left, MaxDuration = 500 };

        MainTimer.CatchUpWell(Profile, away, max, 300);

        Assert.Equal(pointsAfter, Profile.Well.Points);
        Assert.Equal(countdownAfter, Profile.WellFillTimer);
    }

    [Fact]
    public void CatchingUpThreeHoursShortensEveryCountdownNeverBelowZero()
    {
        using var f = Town();
        Profile.MainLastLogin = ClockMoment.Now(f.World.Clock) - 10_800;
        // The values lie on both sides of the 10,800 seconds away: 600 and 5 would go negative and
        // must stop at 0, while 20,000 and 11,000 leave 9,200 and 200.
        Profile.FreeRewTimeRemaining = 600;
        Profile.ShowRewardTimeRemaining = 20_000;
        Profile.SpecialOfferCooldown = 5;
        Profile.PushNotifCooldown = 11_000;
        Profile.SpecialOffers = [new SpecialOfferData { Offer = Iap_OFFERSIdentifier.Offer1, Duration = 259_200 }];
        Profile.Hose = true;
        Profile.WellHose = new SpecialItemData { specialItem = SpecialitemsIdentifier.SI008, Quantity = 1, RemainingSec = 3_600, MaxDuration = 86_400 };
        Profile.WellItem = new SpecialItemData { specialItem = SpecialitemsIdentifier.SI006, Quantity = 1, RemainingSec = 7_200, MaxDuration = 86_400 };
        // Counts posts to show that the offers are announced once for the whole absence, not once
        // for each second of it.
        var offerPosts = 0;
        Action<object?, object?> count = (_, _) => offerPosts++;
        NotificationCenter.Instance.AddObserver(count, SpecialOfferSlot.UpdateTimer);
        try { f.Timer.Focus(); }
        finally { NotificationCenter.Instance.RemoveObserver(count, SpecialOfferSlot.UpdateTimer); }

        Assert.Equal(0, Profile.FreeRewTimeRemaining);
        Assert.Equal(9_200, Profile.ShowRewardTimeRemaining);
        Assert.Equal(0, Profile.SpecialOfferCooldown);
        Assert.Equal(200, Profile.PushNotifCooldown);
        Assert.Equal(259_200 - 10_800, Profile.SpecialOffers[0].Duration);
        Assert.Equal(1, offerPosts);
        // step: the hose ran out during the absence and is switched off; the pipe's time stops at 0
        Assert.Equal(0, Profile.WellHose.RemainingSec);
        Assert.False(Profile.Hose);
        Assert.Equal(0, Profile.WellItem.RemainingSec);
        Assert.True(f.Timer.FocusFirst);
    }

    [Theory]
    [InlineData(0, false)]   // nothing stored yet
    [InlineData(-1, false)]  // one second or less: nothing but the flag
    [InlineData(3, true)]
    public void AShortOrFirstAbsenceCatchesNothingUp(int secondsAgo, bool changes)
    {
        using var f = Town();
        // An argument of -1 puts the stored moment one second ahead of the clock, so the absence
        // is negative and must not lengthen the countdown. With 3, the countdown goes from 100 to
        // 97.
        Profile.MainLastLogin = secondsAgo == 0 ? 0 : ClockMoment.Now(f.World.Clock) - secondsAgo;
        Profile.FreeRewTimeRemaining = 100;
        f.Timer.Focus();
        Assert.Equal(changes ? 100 - secondsAgo : 100, Profile.FreeRewTimeRemaining);
        Assert.True(f.Timer.FocusFirst);
    }

    [Fact]
    public void EachTickRunsInOrderAndEndsWithASaveRequest()
    {
        using var f = Town();
        // The log is only placed in the world and not handed to the timer, yet the tick's
        // reminders must reach it.
        var sent = f.World.CreateObject("Reminders").AddComponent<ReminderLog>();
        Profile.PushNotifCooldown = 0;
        Profile.SpecialOfferCooldown = 10;
        Profile.Well = new WellData { Points = 3 };
        // A countdown of 1 runs out on this very tick, so the well gains a point and the countdown
        // restarts at FillTime.
        Profile.WellFillTimer = 1;
        var order = new List<string>();
        var names = new[] { BazaarTimer.UpdateRewardTimer, ShopTimer.UpdateRewardTimer, WellController.UpdateTimer, "DataController.SaveData" };
        var handlers = names.Select(n => (Action<object?, object?>)((_, _) => order.Add(n))).ToArray();
        for (var i = 0; i < names.Length; i++) NotificationCenter.Instance.AddObserver(handlers[i], names[i]);
        try { f.Timer.Tick(); }
        finally { for (var i = 0; i < names.Length; i++) NotificationCenter.Instance.RemoveObserver(handlers[i], names[i]); }

        // Comparing the whole list checks the order and also that each notification was posted
        // exactly once.
        Assert.Equal(names, order);
        Assert.Equal(4, Profile.Well.Points);
        Assert.Equal(MainTimer.FillTime(), Profile.WellFillTimer);
        Assert.Equal(["well 3600", "health 36000"], sent.Calls);
        Assert.Equal(MainTimer.PushPeriod, Profile.PushNotifCooldown);
        Assert.Equal(9, Profile.SpecialOfferCooldown);
        // The reminder cooldown was restarted by the first tick, so this one only lowers it by 1
        // and sends nothing more.
        f.Timer.Tick();
        Assert.Equal(2, sent.Calls.Count);
        Assert.Equal(MainTimer.PushPeriod - 1, Profile.PushNotifCooldown);
    }

    [Fact]
    public void ThePopUpShowsOnlyOnTheTownMapAndThenWaitsEightHours()
    {
        using var f = Town();
        Profile.SpecialOfferCooldown = 0;
        Profile.SpecialOffers = [new SpecialOfferData { Offer = Iap_OFFERSIdentifier.Offer1, Enable = true, Duration = 1000 }];
        var panel = f.Timer.SpecialOfferPanel!;

        // Away from the town map a due pop-up is held back, not used up: the cooldown stays at 0,
        // so the first tick on the map can open it.
        GameData.Scene = "Garden";
        f.Timer.Tick();
        Assert.False(panel.ActiveSelf);
        Assert.Equal(0, Profile.SpecialOfferCooldown);

        GameData.Scene = "Main";
        f.Timer.Tick();
        Assert.True(panel.ActiveSelf);
        Assert.Equal(MainTimer.OfferPeriod, Profile.SpecialOfferCooldown);
        Assert.Same(Profile.SpecialOffers[0], f.Timer.Bundle);
        Assert.Equal(Iap_GEMSIdentifier.GEM02.GetRecord()!.Quantity, f.Timer.BonusQuantity);
        Assert.Contains("Hi <b>Bo</b>,", f.Timer.Message!.Value);
    }

    [Fact]
    public void TheGreetingEscapesThePlayersName()
    {
        using var f = Town();
        Profile.UserName = "<color=red>Eve</color>";
        var text = MainTimer.Greeting("Offer1", Profile);
        Assert.DoesNotContain("<color=red>", text);
        // The name itself must still be there, so dropping it altogether would not pass as
        // escaping.
        Assert.Contains("Eve", text);
    }

    [Fact]
    public void TheClockRestsOutOfFocusAndStoresTheMomentOnlyAfterItsFirstCatchUp()
    {
        using var f = Town();
        var timer = f.Timer;
        Profile.MainLastLogin = 0;
        // step: losing focus before the clock ever ran stores nothing
        f.Host.LoseFocus();
        Assert.Equal(0, Profile.MainLastLogin);
        f.Host.RegainFocus();

        // From here on the clock runs, so losing focus stores the moment, which it did not do
        // above.
        timer.Enabled = true;
        var before = Profile.FreeRewTimeRemaining;
        f.Host.LoseFocus();
        var left = Profile.MainLastLogin;
        Assert.Equal(ClockMoment.Now(f.World.Clock), left, 3);
        // Five seconds pass without focus and the countdown must not move. The range below allows
        // one second either side of those five; catching up twice would take about ten.
        f.Host.RunSeconds(5);
        Assert.Equal(before, Profile.FreeRewTimeRemaining);
        // step: the time away is caught up once when focus returns
        f.Host.RegainFocus();
        Assert.InRange(Profile.FreeRewTimeRemaining, before - 6, before - 4);
    }

    [Fact]
    public void EverySaveWhileTheClockRunsStoresTheMoment()
    {
        using var f = Town();
        f.Timer.Enabled = true;
        f.Host.MoveClock(TimeSpan.FromMinutes(5));
        // Calls the save handler itself, without touching the timer, after moving the clock five
        // minutes; a moment stored earlier would therefore not match.
        f.World.FindObjectOfType<global::Garden.Main.Controller.DataController>()!.OnSaveDataRequest(null, null);
        Assert.Equal(ClockMoment.Now(f.World.Clock), Profile.MainLastLogin, 3);
    }

    /// <summary>
    /// Stands in for the reminder service: the overrides do not call the base methods, they only
    /// note which reminder was asked for and its delay, in call order.
    /// </summary>
    private sealed class ReminderLog : OneSignalManager
    {
        public List<string> Calls { get; } = new();
        public override void SendWellReminder(int delaySeconds) => Calls.Add("well " + delaySeconds);
        public override void SendFlowerHealthReminder(int delaySeconds) => Calls.Add("health " + delaySeconds);
    }
}
