/*
 * Checks how a loaded player state is filled up from the datasheets, and how the store's product
 * list is built. Each test starts from a nearly empty state in the static GameData and a private
 * copy of the sheets. It plants saved entries or edits sheet rows, runs the MainController step,
 * and compares GameData with the sheet keys. Edits must come before that step, since it is what
 * reads the rows.
 */
using System.Text.Json.Nodes;
using Engine;
using Game.Tests.Datasheets;
using Garden.Gameplay.Model;
using Tabulor;

namespace Game.Tests.Shell;

/// <summary>The start-up's completion of a loaded state from a copy of the shipped sheets.</summary>
public class CompletionTests : IDisposable
{
    /// <summary>
    /// Fixed so that the contest dates fall the same way on any day the tests run; it is passed to
    /// CompleteLoadedState in place of the real time.
    /// </summary>
    private static readonly DateTime Now = new(2026, 6, 15, 10, 0, 0, DateTimeKind.Local);
    private readonly SheetScope sheets = SheetScope.Copy();
    private readonly HeadlessHost host = new();

    public CompletionTests() => Hub();

    public void Dispose()
    {
        host.Dispose();
        sheets.Dispose();
    }

    /// <summary>
    /// Lists start empty rather than null, so entries found after completion were either planted by
    /// the test or added from the sheets. Tests can also call Add on them directly.
    /// </summary>
    private static void Hub() => GameData.Load(new PlayerData
    {
        Profile = new ProfileData(),
        Garden = [new GardenData { Type = GardensIdentifier.Spring }],
        Gallery = [new GardenData { Type = GardensIdentifier.Spring }],
        Misc = new MiscData(),
        Fertilizers = [], Seeds = [], Tools = [], SpecialItems = [], Harvests = [], Features = [], Quests = [],
        Fairies = [], Gnomes = [], ContestObjectiveData = [], FlowerID = [],
    });

    /// <summary>
    /// Parses the sheet's text, lets the caller change its records array in place, and writes the
    /// whole document back to the copied sheet.
    /// </summary>
    private void EditRows(DatasheetType sheet, Action<JsonArray> change) => sheets.Edit(sheet, text =>
    {
        var root = JsonNode.Parse(text)!;
        change(root["records"]!.AsArray());
        return root.ToJsonString();
    });

    /// <summary>
    /// First throws when no row has the id, so a mistyped id fails the test rather than leaving the
    /// sheet unedited.
    /// </summary>
    private static JsonNode RowOf(JsonArray rows, string id) => rows.First(r => (string?)r!["Identifier"] == id)!;

    [Fact]
    public void AnOlderSaveGainsTheNewRows_AndKeepsWhatItHad()
    {
        // The planted entries use the first key of their sheets, so they are expected at index 0
        // with the added rows after them in key order.
        GameData.Features.Add(new FeatureData { Feature = FeatureIdentifier.FL001, IsUnlocked = true });
        GameData.Fairies.Add(new FairyData { Fairy = SheetWalk.Keys<FairyIdentifier>()[0], CoolDown = 40, Checked = true });
        GameData.Gnomes.Add(new GnomeData { Gnome = SheetWalk.Keys<GnomesIdentifier>()[0], CoolDown = 7, Checked = true });

        MainController.CompleteLoadedState(Now);

        Assert.Equal(SheetWalk.Keys<FeatureIdentifier>(), GameData.Features.Select(f => f.Feature));
        Assert.True(GameData.Features[0].IsUnlocked);
        Assert.All(GameData.Features.Skip(1), f => Assert.False(f.IsUnlocked)); // the sheet's own flag is not consulted
        // The cooldown survives completion but Checked, saved as true, comes back false; the gnome
        // below behaves alike.
        Assert.Equal((40, false), (GameData.Fairies[0].CoolDown, GameData.Fairies[0].Checked));
        Assert.Equal((7, false), (GameData.Gnomes[0].CoolDown, GameData.Gnomes[0].Checked));
        Assert.All(GameData.Fairies.Skip(1), f => Assert.Equal(0, f.CoolDown));
        Assert.Equal(SheetWalk.Keys<GnomesIdentifier>(), GameData.Gnomes.Select(g => g.Gnome));
        Assert.Equal(SheetWalk.Keys<FlowerIdentifier>(), GameData.FlowerID.Select(f => f.Flower));
        Assert.Equal(SheetWalk.Keys<EventsIdentifier>(), GameData.Profile!.Events.Select(e => e.Event));
    }

    [Fact]
    public void ContestObjectivesArriveOnTheirDate_AndFollowTheSheetsEnableAfterwards()
    {
        EditRows(DatasheetType.Contestobjectives, rows =>
        {
            RowOf(rows, "OBJ0002")["Enable"] = false;
            // Now is 10:00 on the 15th, so a row dated that day has already begun and must be
            // added.
            RowOf(rows, "OBJ0006")["Day"] = 15; // today, at midnight
        });
        // Saved as disabled and complete. The sheet enables it, so it ends as enabled and still
        // complete.
        GameData.ContestObjectiveData.Add(new ContestObjectiveData { Enum = ContestobjectivesIdentifier.OBJ0001, Enable = false, IsComplete = true });
        // The opposite case: saved as enabled, but its row was disabled above, so it ends disabled
        // while staying in the list.
        GameData.ContestObjectiveData.Add(new ContestObjectiveData { Enum = ContestobjectivesIdentifier.OBJ0002, Enable = true });

        MainController.CompleteLoadedState(Now);

        var added = GameData.ContestObjectiveData.Select(c => c.Enum.ToString()).ToArray();
        Assert.Equal(["OBJ0001", "OBJ0002", "OBJ0003", "OBJ0004", "OBJ0005", "OBJ0006"], added);
        Assert.Equal((true, true), (GameData.ContestObjectiveData[0].Enable, GameData.ContestObjectiveData[0].IsComplete));
        Assert.False(GameData.ContestObjectiveData[1].Enable);
        // Index 2 onwards holds OBJ0003 to OBJ0006, which were not in the save and so start
        // enabled and incomplete.
        Assert.All(GameData.ContestObjectiveData.Skip(2), c => Assert.Equal((true, false), (c.Enable, c.IsComplete)));
    }

    [Fact]
    public void OnlyEnabledMainOffersAndMainAchievementsAreAdded_AndExistingOnesStayAsTheyAre()
    {
        EditRows(DatasheetType.Iap_OFFERS, rows => RowOf(rows, "Offer5")["Enable"] = false);
        // Values that differ from a fresh offer's, which is enabled with the sheet's duration, so
        // overwriting the entry would show.
        var kept = new SpecialOfferData { Offer = Iap_OFFERSIdentifier.Offer1, Enable = false, Duration = 5 };
        GameData.Profile!.SpecialOffers.Add(kept);

        MainController.CompleteLoadedState(Now);

        // Offer1 was already there and Offer5 is switched off in the sheet, which leaves Offer9 as
        // the one addition.
        Assert.Equal(["Offer1", "Offer9"], GameData.Profile.SpecialOffers.Select(o => o.Offer.ToString()));
        Assert.Equal((false, 5), (kept.Enable, kept.Duration));
        Assert.Equal((true, Iap_OFFERSIdentifier.Offer9.GetRecord()!.Duration), (GameData.Profile.SpecialOffers[1].Enable, GameData.Profile.SpecialOffers[1].Duration));
        // The expected list is worked out from the sheet itself, so adding an achievement row does
        // not break this check.
        var mains = SheetWalk.Keys<AchievementsIdentifier>().Where(k => k.GetRecord()!.Type == AchievementTypes.Main).ToArray();
        Assert.Equal(mains, GameData.Profile.AchievementData.Select(a => a.Enum));
        var first = GameData.Profile.AchievementData[0];
        // The target of 10 goes to OriginalQuantity, while QuantitativeValue starts at 0.
        Assert.Equal(("Green Thumb I", "Harvest 10 flowers.", 10, 0), (first.Title, first.Description, first.OriginalQuantity, first.QuantitativeValue));
        Assert.Equal((ColorIdentifier.None, ImbuesIdentifier.None), (first.Color, first.Imbue));
        var reward = Assert.Single(first.Rewards);
        Assert.Equal(50, reward.Quantity);
    }

    [Fact]
    public void BadRowsAreSkippedWithAWarning_AndTheWalkGoesOn()
    {
        EditRows(DatasheetType.Contestobjectives, rows =>
        {
            // 30 February does not exist, so no date can be built from the row; the warning shows
            // it with the year of Now, as 2026-2-30.
            RowOf(rows, "OBJ0002")["Month"] = 2;
            RowOf(rows, "OBJ0002")["Day"] = 30;
        });
        // The enum still has the key FL002, so the walk over the keys meets one without a record.
        EditRows(DatasheetType.Flower, rows => rows.Remove(RowOf(rows, "FL002")));
        EditRows(DatasheetType.Achievements, rows => RowOf(rows, "ACH0101")["Objective"] = "None");

        List<LogEntry> log;
        // The capture covers only the completion, so the warnings examined below come from that
        // call.
        using (Log.Capture(out log)) MainController.CompleteLoadedState(Now);
        var warnings = log.Where(e => e.Level == LogLevel.Warning).Select(e => e.Message).ToArray();

        Assert.Contains(warnings, m => m.Contains("OBJ0002") && m.Contains("2026-2-30"));
        Assert.Contains(warnings, m => m.Contains("FlowerIdentifier") && m.Contains("FL002"));
        Assert.Contains(warnings, m => m.Contains("ACH0101"));
        Assert.DoesNotContain(GameData.ContestObjectiveData, c => c.Enum == ContestobjectivesIdentifier.OBJ0002);
        // The row after the bad one is still added, which shows that the walk skips a row and does
        // not stop at it.
        Assert.Contains(GameData.ContestObjectiveData, c => c.Enum == ContestobjectivesIdentifier.OBJ0003);
        Assert.DoesNotContain(GameData.FlowerID, f => f.Flower.ToString() == "FL002");
        // Exactly one flower is missing: the one whose row was removed.
        Assert.Equal(SheetWalk.Keys<FlowerIdentifier>().Length - 1, GameData.FlowerID.Count);
        Assert.DoesNotContain(GameData.Profile!.AchievementData, a => a.Enum.ToString() == "ACH0101");
        Assert.NotEmpty(GameData.Profile.AchievementData);
        Assert.NotEmpty(GameData.Features);
    }

    [Fact]
    public void TheStoreGetsOneConsumablePerPriceRow_InKeyOrder_SkippingARowWithoutProduct()
    {
        // The second row loses its product id, so a good row stands on either side of the gap.
        EditRows(DatasheetType.Iap_PRICES, rows => rows[1]!["ProductID"] = "");

        List<LogEntry> log;
        using (Log.Capture(out log)) MainController.SetIAPBuilder();

        var config = Assert.IsType<Engine.Store.ProductConfiguration>(GameData.Builder);
        // Read after the edit, so the blanked row drops out of the expected ids too and the rest
        // keep key order.
        var expected = SheetWalk.Keys<Iap_PRICESIdentifier>().Select(k => k.GetRecord()!.ProductID).Where(id => id != "").ToArray();
        Assert.Equal(expected, config.Products.Select(p => p.Id));
        Assert.All(config.Products, p => Assert.Equal(Engine.Store.ProductType.Consumable, p.Type));
        // One blank row gives one warning; a second would mean that another row was complained
        // about.
        Assert.Single(log, e => e.Level == LogLevel.Warning);
    }
}
