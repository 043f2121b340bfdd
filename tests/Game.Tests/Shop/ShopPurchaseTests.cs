/*
 * Checks buying in the shop in two ways, by a row's own buttons and through the confirmation
 * pop-up, against the balance, the stock, the BUY objectives and the insufficient panel. Each test
 * opens its own ShopFixture with a given balance and unlocked features, then calls the view's
 * methods directly instead of tapping buttons. Open empties the fixture's records as it ends, so
 * what Posted and Bought hold afterwards comes from the steps of the test. Several balances sit
 * exactly at a price or one below it, with ten items costing nine times the price of one.
 */
using Garden.Gameplay.Model;
using Garden.Gameplay.ViewModel;
using Tabulor;

namespace Game.Tests.Shop;

public class ShopPurchaseTests
{
    /// <summary>
    /// The balances give the prices away: a daisy costs 10, so one takes 100 to 90 and ten take 9 x
    /// 10 = 90, leaving 0. A balance equal to the price must therefore be enough. Flowers report
    /// their colour and no feature type, the other kinds the reverse.
    /// </summary>
    public static TheoryData<string, string, int, int, int, FeaturetypeIdentifier, ColorIdentifier> ButtonBuys => new()
    {
        // kind, key, quantity, coins before, coins after, objective's feature type and colour
        { nameof(FlowerSlot), "FL001", 1, 100, 90, FeaturetypeIdentifier.None, ColorIdentifier.White },
        { nameof(FlowerSlot), "FL001", 10, 90, 0, FeaturetypeIdentifier.None, ColorIdentifier.White },
        { nameof(FertilizerSlot), "FE001", 10, 450, 0, FeaturetypeIdentifier.Fertilizer, ColorIdentifier.None },
        { nameof(ToolSlot), "TL003", 1, 31, 1, FeaturetypeIdentifier.Tool, ColorIdentifier.None },
    };

    [Theory]
    [MemberData(nameof(ButtonBuys))]
    public void ARowsButtonBuysOneOrTenForCoinsAndReportsOneBuyObjective(string kind, string key, int quantity, int before, int after,
        FeaturetypeIdentifier feature, ColorIdentifier color)
    {
        // The key doubles as the name of its feature, so Enum.Parse throws on a key without one.
        // Open locks every feature that is not passed here.
        using var f = new ShopFixture().Open(coins: before, gems: 5, unlocked: [Enum.Parse<FeatureIdentifier>(key)]);
        // The seeds' tab is the one shown on opening, so the other kinds need the tool view before
        // their row's text is read.
        if (kind != nameof(FlowerSlot)) f.Shop.OnToolView();
        var row = ShopRowTests.RowOf(f, kind, key);

        row.OnBuy(quantity);

        // The 5 gems must come through untouched, as the row's button charges coins.
        Assert.Equal((after, 5), (f.Profile.Coins, f.Profile.Gems));
        Assert.Equal(quantity, Owned(f, kind, key));
        var objective = Assert.Single(f.Bought);
        Assert.Equal((key, feature, color, ImbuesIdentifier.None, quantity),
            (objective.ObjectiveID, objective.FeatureType, objective.FlowerColor, objective.FlowerImbue, objective.Quantity));
        Assert.True(AudioManager.instance!.IsSFXPlaying("SFX_KACHING"));
        Assert.Contains("HeaderController.Update", f.Posted);
        Assert.Equal("Owned " + quantity, row.OwnedValue!.Value);
        Assert.False(f.Shop.IsInsufficientOpen);
    }

    /// <summary>
    /// Each balance is one coin below the price: 9 x 50 = 450 against 449, 30 against 29, and 9 x
    /// 10 = 90 against 89. The gems keep Open's default of 100, which must not make up for the
    /// missing coin.
    /// </summary>
    [Theory]
    [InlineData(nameof(FertilizerSlot), "FE001", 10, 449)]
    [InlineData(nameof(ToolSlot), "TL003", 1, 29)]
    [InlineData(nameof(FlowerSlot), "FL001", 10, 89)]
    public void AShortBalanceOpensTheInsufficientPanelAndChangesNothing(string kind, string key, int quantity, int coins)
    {
        using var f = new ShopFixture().Open(coins: coins, unlocked: [Enum.Parse<FeatureIdentifier>(key)]);
        var row = ShopRowTests.RowOf(f, kind, key);

        row.OnBuy(quantity);
        // The panel's animator is read by its state below, so a frame runs first; the same holds
        // after the panel is hidden.
        f.Host.Frame();

        Assert.Equal(coins, f.Profile.Coins);
        Assert.Equal(0, Owned(f, kind, key));
        Assert.Empty(f.Bought);
        // A refused purchase still asks the header to update, so this post is no sign that
        // something was bought.
        Assert.Contains("HeaderController.Update", f.Posted);
        Assert.True(f.Shop.IsInsufficientOpen);
        Assert.Equal("Open", f.Shop.insufficientAnim!.CurrentState);
        Assert.Equal("Not enough coins!", f.Shop.InsufficientText!.Value);

        // step: the panel's button closes it
        f.Shop.HideInsufficient();
        f.Host.Frame();
        Assert.Equal("Closed", f.Shop.insufficientAnim.CurrentState);
    }

    /// <summary>
    /// The tulip costs 15 coins or 2 gems. Ten cost 9 x 15 = 135 coins, taking 200 to 65, or 9 x 2
    /// = 18 gems, taking 20 to 2. The currency not used starts at 0, so a charge to the wrong one
    /// could not go through unnoticed.
    /// </summary>
    public static TheoryData<bool, int, int, int, int, int> Confirmed => new()
    {
        // with gems, quantity, coins before, gems before, coins after, gems after
        { false, 1, 15, 0, 0, 0 },
        { false, 10, 200, 0, 65, 0 },
        { true, 1, 0, 2, 0, 0 },
        { true, 10, 0, 20, 0, 2 },
    };

    [Theory]
    [MemberData(nameof(Confirmed))]
    public void TheConfirmationBuysOneOrTenWithCoinsOrGemsFromTheChosenRowOnly(bool gems, int quantity, int coinsBefore, int gemsBefore,
        int coinsAfter, int gemsAfter)
    {
        // The daisy is unlocked as well, so its count of 0 below shows that the chosen row decides
        // what is bought, not what is available.
        using var f = new ShopFixture().Open(coins: coinsBefore, gems: gemsBefore, unlocked: [FeatureIdentifier.FL001, FeatureIdentifier.FL002]);
        var tulip = f.Row<FlowerSlot>("FL002");
        var confirmation = f.Confirmation;

        confirmation.Choose(tulip);
        confirmation.SetQuantity(quantity);
        // The expected text comes from the shop's own price rule; the balances checked further
        // down pin that rule to actual numbers.
        Assert.Equal(ShopSlot.PriceOf(quantity, 15).ToString(), confirmation.CoinPrice!.Value);
        Assert.Equal(ShopSlot.PriceOf(quantity, 2).ToString(), confirmation.GemPrice!.Value);
        if (gems) confirmation.buyWithGems(); else confirmation.buyWithCoins();

        Assert.Equal((coinsAfter, gemsAfter), (f.Profile.Coins, f.Profile.Gems));
        Assert.Equal(quantity, Owned(f, nameof(FlowerSlot), "FL002"));
        Assert.Equal(0, Owned(f, nameof(FlowerSlot), "FL001"));
        var objective = Assert.Single(f.Bought);
        Assert.Equal(("FL002", ColorIdentifier.Red, quantity), (objective.ObjectiveID, objective.FlowerColor, objective.Quantity));
        Assert.Equal("Owned " + quantity, tulip.OwnedValue!.Value);
        Assert.Contains("HeaderController.Update", f.Posted);
        Assert.False(confirmation.IsOpen);
    }

    [Fact]
    public void TheConfirmationTestsTheBalanceWhenItIsConfirmed()
    {
        // 18 gems are exactly the price of ten tulips, so the purchase is affordable when the
        // pop-up opens and one gem short once the balance drops to 17.
        using var f = new ShopFixture().Open(coins: 0, gems: 18, unlocked: [FeatureIdentifier.FL002]);
        var confirmation = f.Confirmation;
        confirmation.Choose(f.Row<FlowerSlot>("FL002"));
        confirmation.SetQuantity(10);

        // step: the gems are spent elsewhere while the pop-up is open
        f.Profile.Gems = 17;
        confirmation.buyWithGems();
        f.Host.Frame();

        Assert.Equal(17, f.Profile.Gems);
        Assert.Equal(0, Owned(f, nameof(FlowerSlot), "FL002"));
        Assert.Empty(f.Bought);
        Assert.True(f.Shop.IsInsufficientOpen);
        Assert.Equal("Not enough gems!", f.Shop.InsufficientText!.Value);
        // The panel has one object for each currency, and the one for gems must be shown alone.
        Assert.Equal((false, true), (f.Shop.InsufficientCoins!.ActiveSelf, f.Shop.InsufficientGems!.ActiveSelf));
    }

    [Fact]
    public void APurchasePostWithoutAChosenRowBuysNothing()
    {
        // Both balances would cover a purchase and both flowers are unlocked, so the missing
        // choice is what stops it.
        using var f = new ShopFixture().Open(coins: 500, gems: 50, unlocked: [FeatureIdentifier.FL001, FeatureIdentifier.FL002]);

        f.Confirmation.buyWithCoins();
        f.Confirmation.buyWithGems();

        Assert.Equal((500, 50), (f.Profile.Coins, f.Profile.Gems));
        // No seed entry may appear at all, not even one with a quantity of 0.
        Assert.Empty(GameData.Seeds);
    }

    [Fact]
    public void TheMaskStaysATenthOfASecondAfterThePopupCloses()
    {
        using var f = new ShopFixture().Open(unlocked: [FeatureIdentifier.FL001]);
        var confirmation = f.Confirmation;
        confirmation.Choose(f.Row<FlowerSlot>("FL001"));
        f.Host.Frame();
        Assert.Equal(("Open", true), (confirmation.confirmation!.CurrentState, confirmation.mask!.ActiveSelf));

        confirmation.Hide();
        f.Host.Frame();
        // One frame after Hide the pop-up is already closed, while the mask is still on because
        // its delay has not run out.
        Assert.Equal(("Closed", true), (confirmation.confirmation.CurrentState, confirmation.mask.ActiveSelf));
        // 0.15 s passes the mask's tenth of a second with some margin for the length of a frame.
        f.Host.RunSeconds(0.15);
        Assert.False(confirmation.mask.ActiveSelf);
    }

    /// <summary>
    /// Turns the kind's name from the test data into the type argument that the fixture's count
    /// needs. A name that is neither flower nor fertilizer counts as a tool. The count sums the
    /// quantities of all entries with the key, so it is 0 when there is none.
    /// </summary>
    private static int Owned(ShopFixture f, string kind, string key) => kind switch
    {
        nameof(FlowerSlot) => f.Owned<FlowerSlot>(key),
        nameof(FertilizerSlot) => f.Owned<FertilizerSlot>(key),
        _ => f.Owned<ToolSlot>(key),
    };
}
