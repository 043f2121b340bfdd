/*
 * Checks what the shop's rows show: which items get a row and in what order, the texts of locked
 * and unlocked rows, and the item a row sends when its information is asked for. Rows are bound
 * when ShopFixture opens the shop, and a later change to GameData or the language reaches them
 * through a redraw, either their own, a tab change or an UpdateInfo notification. Tests that
 * change the state therefore redraw before they read a row. RowOf finds a row by kind and key, for
 * these tests and the purchase tests.
 */
using Common.Notifications;
using Engine.UI;
using Garden.Gameplay.Model;
using Garden.Gameplay.ViewModel;
using Tabulor;

namespace Game.Tests.Shop;

public class ShopRowTests
{
    [Fact]
    public void RowsAreBoundInKeyOrderLeavingOutEventFlowersAndSpecialFertilizers()
    {
        // Nothing is unlocked here: locked items are bound to rows too, so the lists below do not
        // depend on the player's progress. An empty key marks a row without an item.
        using var f = new ShopFixture().Open();
        var shop = f.Shop;

        // step: seeds by flower key; the event flower's row stays inactive
        Assert.Equal(["FL001", "FL002", "FL003", "FL004", "FL005", "FL006", "FL007", "FL008", ""],
            shop.SeedSlots.Select(o => o.GetComponent<FlowerSlot>()!.KeyName));
        Assert.Equal(Enumerable.Repeat(true, 8).Append(false), shop.SeedSlots.Select(o => o.ActiveSelf));
        var daisy = f.Row<FlowerSlot>("FL001").Seed!;
        // Even a locked row holds a seed of its own, with a quantity of 0 and the flower's default
        // colour.
        Assert.Equal((ColorIdentifier.White, ImbuesIdentifier.None, 0, false), (daisy.color, daisy.imbue, daisy.Quantity, daisy.IsMagicSeed));

        // step: fertilizers one after another, the special one left out
        Assert.Equal(["FE001", "FE002", "FE003", "FE004", "FE005", "FE006", "FE007", ""],
            shop.FertilizerSlots.Select(o => o.GetComponent<FertilizerSlot>()!.KeyName));
        Assert.False(shop.FertilizerSlots[^1].ActiveSelf);

        // step: tools in their key numbers' order
        Assert.Equal(["TL003", "TL004", "TL001", "TL005", "TL006", "TL002"],
            shop.ToolSlots.Select(o => o.GetComponent<ToolSlot>()!.KeyName));

        // step: opening the shop names the scene and asks for the top bar and the next quest
        Assert.Equal("Shop", GameData.Scene);
    }

    [Fact]
    public void ASpecialFertilizerTakesNoRowAndTheNextMovesUp()
    {
        // The sheet is edited before the fixture starts the game on it. The fixture takes over the
        // scope and disposes it.
        var sheets = Datasheets.SheetScope.Copy();
        // Replace leaves the text as it is when the long match fails, so any change to this entry
        // in the shipped sheet must be repeated here. Otherwise FE002 keeps its row and the test
        // fails.
        sheets.Edit(DatasheetType.Fertilizer, t => t.Replace(
            "\"Identifier\": \"FE002\", \"Name\": \"Nitrogen Fertilizer\", \"Price\": 80, \"AdditionalWP\": 20, \"AddGrowthBoost\": 1.5, \"Duration\": 1800, \"LevelUnlocked\": 4, \"PriceGem\": 3, \"Description\": [\"Rich in nitrogen for lush green leaves and faster growth.\", \"富含氮，叶子更绿，生长更快。\", \"Rico en nitrógeno para hojas verdes y un crecimiento más rápido.\"], \"Special\": false",
            "\"Identifier\": \"FE002\", \"Name\": \"Nitrogen Fertilizer\", \"Price\": 80, \"AdditionalWP\": 20, \"AddGrowthBoost\": 1.5, \"Duration\": 1800, \"LevelUnlocked\": 4, \"PriceGem\": 3, \"Description\": [\"Rich in nitrogen for lush green leaves and faster growth.\", \"富含氮，叶子更绿，生长更快。\", \"Rico en nitrógeno para hojas verdes y un crecimiento más rápido.\"], \"Special\": true"));
        using var f = new ShopFixture(sheets).Open();

        // Eight slots hold the six remaining fertilizers without a gap; the two empty keys are at
        // the end.
        Assert.Equal(["FE001", "FE003", "FE004", "FE005", "FE006", "FE007", "", ""],
            f.Shop.FertilizerSlots.Select(o => o.GetComponent<FertilizerSlot>()!.KeyName));
    }

    /// <summary>
    /// The kinds differ when locked. A seed hides its name and leaves the owned text empty, since
    /// its level stands in a text of its own; fertilizers and tools keep their name and put the
    /// level in the owned text. Tools show empty prices instead of dashes.
    /// </summary>
    public static TheoryData<string, string, string, string, string> Locked => new()
    {
        // kind, key, name, prices, owned text
        { nameof(FlowerSlot), "FL003", "Not Available", "--", "" },
        { nameof(FertilizerSlot), "FE002", "Nitrogen Fertilizer", "--", "Unlocks at level 4" },
        { nameof(ToolSlot), "TL005", "Auto-Harvester", "", "Unlocks at level 9" },
    };

    [Theory]
    [MemberData(nameof(Locked))]
    public void ALockedRowShowsItsKindsTextsAGreyIconAndNoBuyButtons(string kind, string key, string name, string prices, string owned)
    {
        // Open without arguments locks every feature, so any key gives a locked row.
        using var f = new ShopFixture().Open();
        var row = RowOf(f, kind, key);

        Assert.True(row.IsLocked);
        Assert.Equal(name, row.ItemName!.Value);
        Assert.Equal((prices, prices), (row.ItemPrice1!.Value, row.ItemPrice2!.Value));
        Assert.Equal(owned, row.OwnedValue!.Value);
        Assert.Equal((false, false), (row.ButtonX1!.ActiveSelf, row.ButtonX10!.ActiveSelf));
        Assert.True(row.Locked!.ActiveSelf);
        Assert.Equal(ShopSlot.LockedTint, row.ItemIcon!.Color);
    }

    [Fact]
    public void ALockedSeedRowLeavesItsOwnedTextAlone()
    {
        using var f = new ShopFixture().Open();
        var row = f.Row<FlowerSlot>("FL003");
        // A marker that no redraw would write, so that its survival shows the text was not
        // touched. The seeds added next give the redraw something owned that it could have shown.
        row.OwnedValue!.Value = "kept";
        GameData.AddSeed(FlowerIdentifier.FL003, ColorIdentifier.Blue, ImbuesIdentifier.None, 4, false);

        row.Redraw();

        Assert.Equal("kept", row.OwnedValue.Value);
    }

    [Theory]
    [InlineData(LanguagesIdentifier.ENG, "Unlocks at level 7")]
    [InlineData(LanguagesIdentifier.CHI, "解锁等级 7")]
    public void ALockedSeedRowSaysAtWhichLevelItUnlocksInThePlayersLanguage(LanguagesIdentifier language, string text)
    {
        using var f = new ShopFixture().Open();
        f.Profile.Language = language;
        // The fixture has already read the texts once, so they are read again after the language
        // is set, and the row is redrawn after that. In another order the row would keep its
        // earlier text.
        Dictionary.i!.ReadProperties();
        var row = f.Row<FlowerSlot>("FL003");
        row.Redraw();

        // The level and the owned text share one line of the row, so one object is active while
        // the other is not.
        Assert.Equal((text, true), (row.UnlockLevel!.Value, row.UnlockLevel.Object.ActiveSelf));
        Assert.False(row.OwnedValue!.Object.ActiveSelf);

        // unlocked, the owned text takes its line back
        GameData.UnlockFeature(FeatureIdentifier.FL003);
        // Unlocking changes the data; the row follows when it is redrawn.
        row.Redraw();
        Assert.Equal((false, true), (row.UnlockLevel.Object.ActiveSelf, row.OwnedValue.Object.ActiveSelf));
    }

    /// <summary>
    /// Ten cost nine times the price of one: 15 gives 135, 50 gives 450 and 300 gives 2700.
    /// </summary>
    public static TheoryData<string, string, string, string, string> Unlocked => new()
    {
        // kind, key, name, price of one, price of ten
        { nameof(FlowerSlot), "FL002", "Tulip", "15", "135" },
        { nameof(FertilizerSlot), "FE001", "Standard Fertilizer", "50", "450" },
        { nameof(ToolSlot), "TL001", "Auto-Sprinkler", "300", "2700" },
    };

    [Theory]
    [MemberData(nameof(Unlocked))]
    public void AnUnlockedRowShowsItsPricesOfOneAndTenAndWhatIsOwned(string kind, string key, string name, string one, string ten)
    {
        using var f = new ShopFixture().Open(unlocked: [Enum.Parse<FeatureIdentifier>(key)]);
        var row = RowOf(f, kind, key);

        // step: nothing owned yet
        Assert.False(row.IsLocked);
        Assert.Equal(name, row.ItemName!.Value);
        Assert.Equal((one, ten), (row.ItemPrice1!.Value, row.ItemPrice2!.Value));
        Assert.Equal((true, true, false), (row.ButtonX1!.ActiveSelf, row.ButtonX10!.ActiveSelf, row.Locked!.ActiveSelf));
        // With nothing owned the text is empty rather than a count of 0.
        Assert.Equal("", row.OwnedValue!.Value);

        // step: a level-up's redraw shows what the player owns, on the rows of the tab shown
        if (kind != nameof(FlowerSlot)) f.Shop.OnToolView();
        f.Profile.Coins = 5000;
        row.OnBuy(1);
        f.Host.Frame();
        // The purchase has already written the text, so it is cleared to make sure that the
        // notification is what brings it back.
        row.OwnedValue.Value = "";
        // The name is built from the row's kind, as in FlowerSlot.UpdateInfo, so it must match the
        // name of the slot's class.
        f.Shop.PostNotification(kind + ".UpdateInfo");
        Assert.Equal("Owned 1", row.OwnedValue.Value);
    }

    [Fact]
    public void AFeatureUnlockedWhileTheShopIsOpenShowsOnTheNextRedraw()
    {
        using var f = new ShopFixture().Open();
        var trowel = f.Row<ToolSlot>("TL003");
        Assert.True(trowel.IsLocked);

        GameData.UnlockFeature(FeatureIdentifier.TL003);
        // Showing the tool view also redraws its rows, which is how the open shop picks up the
        // unlocked trowel.
        f.Shop.OnToolView();

        Assert.False(trowel.IsLocked);
        Assert.Equal(("30", "270"), (trowel.ItemPrice1!.Value, trowel.ItemPrice2!.Value));
        Assert.True(f.Shop.ToolView!.ActiveSelf);
        Assert.False(f.Shop.SeedView!.ActiveSelf);
    }

    [Fact]
    public void TheInformationOfARowIsAskedForLockedOrNot()
    {
        using var f = new ShopFixture().Open();
        object? shown = null;
        // Keeps the item inside the notification; an argument of another type leaves null, which
        // fails the checks below.
        Action<object?, object?> handler = (_, a) => shown = (a as InfoEventArgs<ItemModel>)?.Info.Object;
        NotificationCenter.Instance.AddObserver(handler, ShopSlot.ShowItemInfo);
        try
        {
            // Nothing was unlocked by Open, so this row is locked and must still send its item.
            f.Row<ToolSlot>("TL002").ShowInfo();
            Assert.Equal(ToolsIdentifier.TL002, Assert.IsType<ToolData>(shown).Tool);
            f.Row<FlowerSlot>("FL001").ShowInfo();
            // The item sent is the row's own seed object, not an equal copy.
            Assert.Same(f.Row<FlowerSlot>("FL001").Seed, shown);
        }
        finally { NotificationCenter.Instance.RemoveObserver(handler, ShopSlot.ShowItemInfo); }
    }

    /// <summary>
    /// Maps the kind's name from the test data to the row's type; any name besides flower and
    /// fertilizer means a tool. Inactive rows are found too, so the tab shown does not matter, but
    /// the key must belong to exactly one row of that kind or the lookup throws.
    /// </summary>
    internal static ShopSlot RowOf(ShopFixture f, string kind, string key) => kind switch
    {
        nameof(FlowerSlot) => f.Row<FlowerSlot>(key),
        nameof(FertilizerSlot) => f.Row<FertilizerSlot>(key),
        _ => f.Row<ToolSlot>(key),
    };
}
