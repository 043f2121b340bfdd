/*
 * Covers moving between garden and gallery pages and paying for them: coin purchase, gem rental,
 * extension, expiry warnings, and page turns while a harvest or sale is still running. Tests turn
 * pages through the navigator or the arrow keys, or set the page index directly and call
 * UpdateNavButtons, which refreshes ComputedPrice and isCoins. ButPlot then buys the page on
 * offer, the one just past those owned. The plot objects are reused from page to page, so their
 * data changes with the index.
 */
using Common.Notifications;
using Engine;
using Garden.Gameplay.Model;
using Game.Tests.State;
using Tabulor;

namespace Game.Tests.Garden;

public class NavigationTests : IDisposable
{
    /// <summary>
    /// Gardenpage is unlocked before the scene loads; while it is locked, the buy button stays
    /// disabled.
    /// </summary>
    private readonly GardenFixture f = new(g => GameData.Features.Add(new FeatureData { Feature = FeatureIdentifier.Gardenpage, IsUnlocked = true }));

    public void Dispose() => f.Dispose();

    private GardenNavigator Nav => f.Controller.GardenNavigator!;

    private void Turn(bool next)
    {
        if (next) Nav.NextPlot(); else Nav.PreviousPlot();
        f.Host.RunSeconds(1);
    }

    [Fact]
    public void PagesAreBoughtForCoinsThenRentedForGems_AndEachCarriesItsOwnRule()
    {
        // One page is owned, so index 1 is on offer as the second page: 2 x 1000 = 2000 coins.
        // Buying it reaches Spring's MaxPage of 2, and the third page is therefore rented for 50
        // gems.
        Turn(next: true);
        Assert.Equal((1, 2 * GardenFixture.SpringPrice, true), (f.Profile.CurrentGardenIndex, Nav.ComputedPrice, Nav.isCoins));
        Assert.True(Nav.PlotMasking!.ActiveSelf);
        var coins = f.Profile.Coins;

        Nav.ButPlot();
        Assert.Equal(coins - 2000, f.Profile.Coins);
        Assert.False(GameData.Garden[^1].Rental);
        Assert.False(Nav.PlotMasking.ActiveSelf);
        Assert.Equal(["Page", "Spring Garden"], f.Objectives.Where(o => o.ActionType == ActionTypeIdentifier.BUY).Select(o => o.ObjectiveID));

        Turn(next: true);
        Assert.Equal((GardenFixture.SpringRentalPrice, false), (Nav.ComputedPrice, Nav.isCoins));
        Assert.Equal("RentGarden", Nav.PurchaseLabel!.Value);
        var gems = f.Profile.Gems;
        Nav.ButPlot();
        Assert.Equal(gems - GardenFixture.SpringRentalPrice, f.Profile.Gems);
        Assert.True(GameData.Garden[^1] is { Rental: true, Index: 2, Duration: TestSheets.SpringRental });
    }

    /// <summary>
    /// Coins apply while the pages owned are below maxPage, at (owned + 1) times 1000: with 2 of 3
    /// owned the next costs 3000. Once owned reaches maxPage, the price is the flat rental of 50
    /// gems.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 50, false)]
    [InlineData(2, 1, 2000, true)]
    [InlineData(3, 1, 2000, true)]
    [InlineData(3, 2, 3000, true)]
    [InlineData(2, 2, 50, false)]
    public void ThePriceOfAPageFollowsWhetherItIsRented(int maxPage, int pagesOwned, int price, bool coins)
    {
        f.Sheets.Sheet("Gardens", new { Identifier = "Spring", Price = 1000, RentalPrice = 50, MaxPage = maxPage, RentalDuration = 100 });
        while (GameData.GetCurrentGardenCount() < pagesOwned) GameData.Garden.Add(new GardenData { Type = GardensIdentifier.Spring, Index = GameData.GetCurrentGardenCount() });
        f.Profile.CurrentGardenIndex = pagesOwned;

        Nav.UpdateNavButtons();
        Nav.ButPlot();

        Assert.Equal((price, coins), (Nav.ComputedPrice, Nav.isCoins));
        Assert.Equal(!coins, GameData.Garden[^1].Rental);
    }

    [Fact]
    public void ABalanceThatNoLongerCoversThePriceBuysNothing()
    {
        Turn(next: true);
        // The coins drop after the page has turned, when 5000 still covered the 2000, so ButPlot
        // itself has to check the balance. 1999 is one short.
        f.Profile.Coins = 1999;

        Nav.ButPlot();

        Assert.Equal(1999, f.Profile.Coins);
        Assert.Equal(1, GameData.GetCurrentGardenCount());
    }

    [Fact]
    public void WhileGardenPagesAreLockedThePanelSaysWhenTheyUnlock()
    {
        GameData.Features.Clear();
        f.Profile.CurrentGardenIndex = 1;
        Nav.UpdateNavButtons();

        Assert.Equal(("UnlockAtLevel 6", "---", false), (Nav.PurchaseLabel!.Value, Nav.GardenAmount!.Value, Nav.BuyPlot!.Interactable));
    }

    /// <summary>
    /// The limit is three days, 3 x 86400 = 259200 seconds: exactly that much left gives no
    /// warning, one second less does. 100 seconds read as 1 minute 40.
    /// </summary>
    [Theory]
    [InlineData(259200, LanguagesIdentifier.ENG, "")]
    [InlineData(259199, LanguagesIdentifier.ENG, "You only have 2d, 23:59:59 remaining rental  time. Do you want to extend?")]
    [InlineData(100, LanguagesIdentifier.CHI, "你的租期只剩 0d, 00:01:40。要续租吗？")]
    public void ARentalRunningOutWarnsOncePerVisitInThePlayersLanguage(int left, LanguagesIdentifier language, string message)
    {
        f.Sheets.Sheet("Dictionary", new
        {
            Identifier = "RentalWarning", ENG = "You only have {0} remaining rental  time. Do you want to extend?", CHI = "你的租期只剩 {0}。要续租吗？",
        });
        f.Profile.Language = language;
        GameData.Garden.Add(new GardenData { Type = GardensIdentifier.Spring, Index = 1, Rental = true, Duration = left });
        f.Profile.CurrentGardenIndex = 1;

        Nav.PostNotification(GardenNavigator.UpdateRentalDuration);
        Assert.Equal(message != "", Nav.RentalWarning!.ActiveSelf);
        Assert.Equal(message, Nav.RentalMessage!.Value);
        // Closing the warning and posting again shows that a second update in the same visit
        // doesn't reopen it.
        Nav.RentalWarning.SetActive(false);
        Nav.PostNotification(GardenNavigator.UpdateRentalDuration);
        Assert.False(Nav.RentalWarning.ActiveSelf);
    }

    /// <summary>
    /// A week is 7 x 86400 = 604800 seconds, added to what is left, and a fifth of the 50-gem
    /// rental is 10. An expired page starts from 0 and has Expired cleared.
    /// </summary>
    [Theory]
    [InlineData(false, 100, 100 + 604800)]
    [InlineData(true, 0, 604800)]
    public void ExtendingARentalAddsAWeekForAFifthOfItsPrice_AnExpiredOneIsUsableAgain(bool expired, int left, int after)
    {
        var page = new GardenData { Type = GardensIdentifier.Spring, Index = 1, Rental = true, Duration = left, Expired = expired };
        GameData.Garden.Add(page);
        f.Profile.CurrentGardenIndex = 1;
        var gems = f.Profile.Gems;

        Nav.ExtendRental();

        Assert.Equal((after, false, gems - 10), (page.Duration, page.Expired, f.Profile.Gems));
    }

    [Fact]
    public void ExtendingWhenNoRentalIsShownChangesNothing()
    {
        // Index 0 is an owned page, not a rental, so there is nothing to extend and no gems may
        // go.
        var gems = f.Profile.Gems;
        Nav.ExtendRental();
        Assert.Equal(gems, f.Profile.Gems);
    }

    [Fact]
    public void APageTurnDuringAHarvestBooksItOnce_AndLeavesTheNextPageAlone()
    {
        GameData.Garden.Add(new GardenData { Type = GardensIdentifier.Spring, Index = 1 });
        // The tulip sits in slot 3 of the next page, the same slot as the harvest, so a late
        // finish working on plot.data would take the wrong flower.
        var next = new FlowerData(FlowerIdentifier.FL002, ColorIdentifier.Red, ImbuesIdentifier.None, 3);
        GameData.Garden[^1].FlowerData.Add(next);
        var plot = f.Bloom(3);
        var exp = f.Profile.LevelExpProgress;

        plot.HarvestFlower();
        f.Host.RunFrames(2);
        f.Host.PressKey(Key.Right);
        f.Host.RunSeconds(2);

        Assert.Equal(1, f.Profile.CurrentGardenIndex);
        Assert.Same(next, plot.data);
        Assert.Contains(next, GameData.Garden[^1].FlowerData);
        Assert.Equal(exp + 7, f.Profile.LevelExpProgress);
        Assert.Single(GameData.Harvests);
        Assert.Single(f.Objectives, o => o.ActionType == ActionTypeIdentifier.HARVEST);
    }

    [Fact]
    public void APageTurnDuringASaleBooksItOnce()
    {
        GameData.Garden.Add(new GardenData { Type = GardensIdentifier.Spring, Index = 1 });
        var plot = f.Bloom(0);
        var coins = f.Profile.Coins;

        plot.SellFlower();
        Nav.NextPlot();
        f.Host.RunSeconds(2);

        Assert.Equal(coins + 12, f.Profile.Coins);
        Assert.Single(f.Objectives, o => o.ActionType == ActionTypeIdentifier.SELL);
        // Page 0 is checked by index because the sale belongs to the page that was left.
        Assert.Empty(GameData.Garden[0].FlowerData);
        Assert.True(plot.IsEmpty());
    }

    [Fact]
    public void ArrowKeysStayWithinThePages()
    {
        f.Host.PressKey(Key.Left);
        f.Host.RunSeconds(1);
        Assert.Equal(0, f.Profile.CurrentGardenIndex);
        // Three presses to the right, yet the index stops at 1: the page on offer is the last one
        // reachable, and its right arrow is hidden.
        for (var i = 0; i < 3; i++) { f.Host.PressKey(Key.Right); f.Host.RunSeconds(1); }
        Assert.Equal(1, f.Profile.CurrentGardenIndex);
        Assert.True(Nav.PlotMasking!.ActiveSelf);
        Assert.False(Nav.RightNav!.Object.ActiveSelf);
    }

    [Fact]
    public void AGalleryPageCostsItsPositionPlusTwoTimesThePrice()
    {
        var gallery = f.Controller.GalleryNavigator!;
        // The price is (index + 2) times 1000: index 1 costs 3000, where a garden page would cost
        // 2000, and index 2 costs 4000.
        f.Profile.CurrentGalleryIndex = 1;
        gallery.UpdateNavButtons();
        Assert.Equal((3000, true), (gallery.ComputedPrice, gallery.isCoins));
        gallery.ButPlot();
        f.Profile.CurrentGalleryIndex = 2;
        gallery.UpdateNavButtons();
        Assert.Equal(4000, gallery.ComputedPrice);
        Assert.False(GameData.Gallery[^1].Rental);
    }
}
