/*
 * Drives the well panel's controller inside a started game shell and checks the effects on the
 * saved profile and on the panel's widgets. Two tests call its price and time functions directly;
 * the others start a shell, set points, coins, gems or items on the shared static profile, call
 * the handlers a player's clicks would reach, then read the results back. The shell must be
 * started before the profile is touched. For purchases, the handler that opens the offer runs
 * before the one that pays, because the first sets the button state being asserted.
 */
using Common.Notifications;
using Game.Tests.Shell;
using Garden.Gameplay.Model;
using Tabulor;

namespace Game.Tests.Town;

public class WellPanelTests
{
    /// <summary>
    /// Only a display name is given, so a test must itself set any balance or point count that its
    /// result depends on.
    /// </summary>
    private const string Save = """{"Profile":{"DisplayName":"Bo"}}""";

    /// <summary>
    /// Read afresh from the static on each access, so it follows whichever shell started last. The
    /// null-forgiving mark checks nothing: use before a shell has loaded a profile fails at the
    /// first member access.
    /// </summary>
    private static ProfileData Profile => GameData.Profile!;

    /// <summary>
    /// The fixture is handed back undisposed, so each caller takes ownership with a using
    /// declaration. The search includes inactive objects because the panel need not be open for a
    /// test to call it.
    /// </summary>
    private static (ShellFixture F, WellController Well) Panel()
    {
        var f = new ShellFixture(Save).Start();
        return (f, f.World.FindObjectOfType<WellController>(includeInactive: true)!);
    }

    /// <summary>
    /// The quarter is rounded down and then raised to at least one: 7 / 4 gives 1, 9 / 4 gives 2,
    /// and 0 still costs 1.
    /// </summary>
    [Theory]
    [InlineData(7, 1)]   // 3 of 10
    [InlineData(20, 5)]  // 0 of 20
    [InlineData(0, 1)]   // full
    [InlineData(4, 1)]
    [InlineData(9, 2)]
    public void TheGemRefillCostsAQuarterOfTheMissingPointsAndAtLeastOne(int missing, int gems) =>
        Assert.Equal(gems, WellController.RefillGemPrice(missing));

    /// <summary>
    /// A part that is zero may print as a single 0, while other parts are padded to two digits, and
    /// hours are left out below one hour. 3725 is 1 × 3600 + 2 × 60 + 5; 36005 has no whole
    /// minutes, hence "0m".
    /// </summary>
    [Theory]
    [InlineData(3725, "01h 02m 05s")]
    [InlineData(59, "0m 59s")]
    [InlineData(420, "07m 00s")]
    [InlineData(36_005, "10h 0m 05s")]
    public void TimesReadInHoursMinutesAndSeconds(long seconds, string text) =>
        Assert.Equal(text, WellController.UpdateTime(seconds));

    [Fact]
    public void TheTimeToFullCountsTheCountdownAndEveryMissingPoint()
    {
        using var f = new ShellFixture(Save).Start();
        // Two points are missing: the running countdown of 120 brings the first and one full
        // interval of 300 the second, 420 seconds in all.
        Assert.Equal("07m 00s", WellController.TimeToFullText(8, 10, 120, 300));
        Assert.Equal(global::Dictionary.i!.Res("Full"), WellController.TimeToFullText(10, 10, 120, 300));
    }

    /// <summary>
    /// An expected value of -1 stands for a result that depends on the can's capacity and is worked
    /// out in the test. In the first case the well's 3 points run out first; in the second the can
    /// fills up first.
    /// </summary>
    [Theory]
    // can points, well points -> can after, well after (can capacity of the first level)
    [InlineData(4, 3, 7, 0)]
    [InlineData(4, 20, -1, -1)]
    public void FillingTheCanTakesWhatTheWellHas(int can, int well, int canAfter, int wellAfter)
    {
        var (f, panel) = Panel();
        using var _ = f;
        // Taken from the can's record, so the second case keeps holding if the capacity in the
        // data changes, as long as the well's 20 points cover the gap.
        var capacity = Profile.Sprinkler.WaterCan.GetRecord()!.MaxSP;
        Profile.Sprinkler.Points = can;
        Profile.Well.Points = well;
        panel.RefillSprinkler();
        Assert.Equal(canAfter < 0 ? capacity : canAfter, Profile.Sprinkler.Points);
        Assert.Equal(wellAfter < 0 ? well - (capacity - can) : wellAfter, Profile.Well.Points);
    }

    [Fact]
    public void AnEmptyWellWarnsAndFillsNothing()
    {
        var (f, panel) = Panel();
        using var _ = f;
        Profile.Well.Points = 0;
        Profile.Sprinkler.Points = 1;
        panel.RefillSprinkler();
        Assert.Equal(1, Profile.Sprinkler.Points);
        Assert.Equal(global::Dictionary.i!.Res("Notif30"), panel.NotificationText!.Value);
    }

    [Theory]
    [InlineData("Water Can", "Notif27")]
    [InlineData("Sprinkler", "Notif28")]
    [InlineData("Hose", "Notfi29")]
    [InlineData("Well", "Notif30")]
    public void EachEmptySourceHasItsWarning(string source, string key)
    {
        var (f, panel) = Panel();
        using var _ = f;
        panel.PostNotification(WellController.WaterNotif, source);
        Assert.Equal(global::Dictionary.i!.Res(key), panel.NotificationText!.Value);
        // any other payload keeps the text shown last
        panel.PostNotification(WellController.WaterNotif, "Bucket");
        Assert.Equal(global::Dictionary.i!.Res(key), panel.NotificationText!.Value);
    }

    /// <summary>
    /// The two balances pin the first upgrade's price at 200: paying it from exactly 200 leaves 0,
    /// and 199 must stay untouched.
    /// </summary>
    [Theory]
    [InlineData(200, true)]   // a price equal to the balance can be paid
    [InlineData(199, false)]
    public void TheWellUpgradeIsPaidWhenTheBalanceCovers(int coins, bool upgrades)
    {
        var (f, panel) = Panel();
        using var _ = f;
        Profile.Well = new WellData { type = WellIdentifier.WL001, Points = 5 };
        Profile.Coins = coins;
        panel.OnUpgradeWell(null);
        Assert.Equal(upgrades, panel.UpgradeButton!.Interactable);
        // Called even when the button is disabled, so the method has to check the balance itself
        // and not rely on the button.
        panel.UpgradeWell();
        Assert.Equal(upgrades ? WellIdentifier.WL002 : WellIdentifier.WL001, Profile.Well.type);
        Assert.Equal(upgrades ? 0 : coins, Profile.Coins);
        // An upgrade changes the level only; the stored points are neither refilled nor reset.
        Assert.Equal(5, Profile.Well.Points);
    }

    [Fact]
    public void TheGemRefillIsRefusedWhenTheGemsRanOutMeanwhile()
    {
        var (f, panel) = Panel();
        using var _ = f;
        Profile.Well.Points = 0;
        Profile.Gems = 100;
        panel.OnRefillWell(null);
        Assert.True(panel.RefillButton!.Interactable);
        // The balance drops after the offer was opened with enough gems, so the refill must
        // compare price and gems again when it pays. One gem is too few only while an empty well
        // costs at least 2.
        Profile.Gems = 1;
        panel.RefillWell();
        Assert.Equal(0, Profile.Well.Points);
        Assert.Equal(1, Profile.Gems);
        Profile.Gems = 100;
        panel.RefillWell();
        Assert.Equal(global::Garden.Gameplay.ViewModel.MainTimer.MaxWell(Profile), Profile.Well.Points);
        // The well was empty, so the missing points equal its whole capacity.
        Assert.Equal(100 - WellController.RefillGemPrice(global::Garden.Gameplay.ViewModel.MainTimer.MaxWell(Profile)), Profile.Gems);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheCanUpgradesClimbTheirLadders(bool duration)
    {
        var (f, panel) = Panel();
        using var _ = f;
        Profile.Coins = 1_000_000;
        Profile.Gems = 1_000_000;
        var start = duration ? Profile.Sprinkler.WaterDuration : Profile.Sprinkler.WaterCan;
        // Fetched before the purchase, since afterwards the profile already points at the new
        // level.
        var next = start.GetRecord()!.Next!;
        if (duration) panel.OnUpgradeWaterDuration(); else panel.OnUpgradeWaterCan();
        Assert.True(panel.SPUpgradeButton!.Interactable);
        var points = Profile.Sprinkler.Points;
        panel.UpgardeSprinkler();
        Assert.Equal(next.Identifier, duration ? Profile.Sprinkler.WaterDuration : Profile.Sprinkler.WaterCan);
        // The two ladders keep their prices in different fields, and the record's currency decides
        // which balance is charged. Both balances start equal, so one expected number serves
        // either currency.
        Assert.Equal(1_000_000 - (duration ? next.Price : next.Pricesp), next.Currency!.Identifier == RewardIdentifier.Gem ? Profile.Gems : Profile.Coins);
        Assert.Equal(points, Profile.Sprinkler.Points);
        Assert.True(panel.Confirmation2!.ActiveSelf);
    }

    [Fact]
    public void ARentedItemThatRanOutIsRetiredAtTheNextRedraw()
    {
        var (f, panel) = Panel();
        using var _ = f;
        Profile.Hose = true;
        // Zero and negative remaining time both have to count as run out, hence 0 here and -4 for
        // the pump.
        Profile.WellHose = new SpecialItemData { specialItem = SpecialitemsIdentifier.SI008, Quantity = 1, RemainingSec = 0 };
        Profile.WellItem = new SpecialItemData { specialItem = SpecialitemsIdentifier.SI007, Quantity = 1, RemainingSec = -4 };
        panel.OnUpdateTimer(null, null);
        Assert.False(Profile.Hose);
        Assert.Equal(SpecialitemsIdentifier.None, Profile.WellHose.specialItem);
        Assert.Equal(SpecialitemsIdentifier.None, Profile.WellItem.specialItem);
        Assert.True(panel.WaterButton!.Interactable);
        Assert.False(panel.AttachmentBase!.ActiveSelf);
    }

    [Fact]
    public void OnlyAnOwnedPumpGoesOnTheWell()
    {
        var (f, panel) = Panel();
        using var _ = f;
        panel.AddWaterPump();
        Assert.Equal(SpecialitemsIdentifier.None, Profile.WellItem.specialItem);
        GameData.AddSpecialItems(SpecialitemsIdentifier.SI007, 1);
        panel.AddWaterPump();
        Assert.Equal(SpecialitemsIdentifier.SI007, Profile.WellItem.specialItem);
        Assert.Equal(SpecialitemsIdentifier.SI007.GetRecord()!.Duration, Profile.WellItem.RemainingSec);
        Assert.True(Profile.WellItem.RemainingSec > 0);
        Assert.True(panel.AttachmentBase!.ActiveSelf);
        // An entry with quantity 0 may stay in the list; what matters is that the pump was used up
        // when it was placed.
        Assert.DoesNotContain(GameData.SpecialItems, s => s.specialItem == SpecialitemsIdentifier.SI007 && s.Quantity > 0);
    }
}
