/*
 * Pins how ModelManager loads, keeps and releases sheets, and what it logs while doing so. A sheet
 * is loaded by reading its model property, by Initialize, or by InitializeAsync, whose work ends
 * when MainThread.RunPending runs or when a direct read overtakes it. The loader's state is
 * static, so each test opens a SheetScope before touching it and relies on no sheet being loaded
 * yet. Shipped serves tests that only read, and Copy those that delete or replace sheet files.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using Engine;
using Tabulor;

namespace Game.Tests.Datasheets;

public class LoaderTests
{
    /// <summary>
    /// The SheetMessages texts are format strings whose placeholder takes the sheet's name.
    /// </summary>
    private static string Message(string format, DatasheetType sheet) => string.Format(format, sheet);

    /// <summary>
    /// Other levels are dropped here, so tests that expect silence check the entries themselves.
    /// </summary>
    private static List<string> Warnings(List<LogEntry> entries) =>
        entries.Where(e => e.Level == LogLevel.Warning).Select(e => e.Message).ToList();

    [Fact]
    public void FirstReadLoadsTheSheetAndLaterReadsKeepIt()
    {
        using var scope = SheetScope.Shipped();
        using var capture = Log.Capture(out var entries);

        // Asking IsLoaded loads nothing, whereas reading FlowerModel does, so this check has to
        // come first.
        Assert.False(ModelManager.IsLoaded(DatasheetType.Flower));
        var first = ModelManager.FlowerModel;
        Assert.NotNull(first);
        Assert.Equal("Datablocks/Flower", first.Path);
        Assert.Same(first, ModelManager.FlowerModel);
        Assert.Empty(entries);

        ModelManager.Initialize(DatasheetType.Flower);
        Assert.Equal([Message(SheetMessages.AlreadyInitialized, DatasheetType.Flower)], Warnings(entries));
        // The check above builds its text from the same constant as the loader; this one pins the
        // wording itself.
        Assert.Equal("Tabulor: Trying to Initialize Flower. Model is already initialized.", entries[0].Message);
        Assert.Same(first, ModelManager.FlowerModel);
    }

    /// <summary>
    /// The values 6 and 35 lie in gaps of the numbering, 41 follows the last sheet, and 0 and -1
    /// come before the first.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(6)]
    [InlineData(35)]
    [InlineData(41)]
    [InlineData(-1)]
    public void NumbersThatNameNoSheetDoNothing(int number)
    {
        using var scope = SheetScope.Shipped();
        using var capture = Log.Capture(out var entries);
        var called = false;

        ModelManager.Initialize((DatasheetType)number);
        // The callback is not called at all for such a number, so a caller that waits for it gets
        // no answer.
        ModelManager.InitializeAsync((DatasheetType)number, _ => called = true);
        ModelManager.Unload((DatasheetType)number);
        MainThread.RunPending();

        Assert.False(called);
        Assert.Empty(entries);
    }

    [Fact]
    public void TwoAsyncLoadsShareOneLoadAndHearItsEndInOrder()
    {
        using var scope = SheetScope.Shipped();
        var heard = new List<string>();

        ModelManager.InitializeAsync(DatasheetType.Gardens, ok => heard.Add("first " + ok));
        // The second call joins the load already pending instead of starting another. Both
        // callbacks wait for RunPending and then run in the order they were handed over.
        ModelManager.InitializeAsync(DatasheetType.Gardens, ok => heard.Add("second " + ok));
        Assert.True(ModelManager.IsPending(DatasheetType.Gardens));
        Assert.Empty(heard);

        MainThread.RunPending();

        Assert.Equal(["first True", "second True"], heard);
        Assert.False(ModelManager.IsPending(DatasheetType.Gardens));
        Assert.True(ModelManager.IsLoaded(DatasheetType.Gardens));
        Assert.False(MainThread.HasPending);
    }

    [Fact]
    public void ReadWhileAsyncPendingOvertakesTheAsyncLoad()
    {
        using var scope = SheetScope.Shipped();
        using var capture = Log.Capture(out var entries);
        var heard = new List<bool>();

        ModelManager.InitializeAsync(DatasheetType.Gardens, heard.Add);
        // The read can't wait for the main thread queue, so it loads at once, ends the pending
        // load and calls its callback with True before returning.
        var model = ModelManager.GardensModel;

        Assert.Equal([true], heard);
        Assert.Equal(["Tabulor: Trying to initialize Gardens while also async loading. Async load has been canceled."], Warnings(entries));
        Assert.False(ModelManager.IsPending(DatasheetType.Gardens));

        // Whatever is still queued must neither replace the model already handed out nor call the
        // callback a second time.
        MainThread.RunPending();
        Assert.Same(model, ModelManager.GardensModel);
        Assert.Equal([true], heard);
    }

    [Fact]
    public void AsyncLoadOfALoadedSheetAnswersAtOnce()
    {
        using var scope = SheetScope.Shipped();
        Assert.NotNull(ModelManager.Iap_GEMSModel);
        using var capture = Log.Capture(out var entries);
        var heard = new List<bool>();

        // With the sheet loaded, the callback runs inside this call, so no RunPending is needed
        // before the check.
        ModelManager.InitializeAsync(DatasheetType.Iap_GEMS, heard.Add);

        Assert.Equal([true], heard);
        Assert.Equal(["Tabulor: Trying to InitializeAsync Iap_GEMS. Model is already initialized."], Warnings(entries));
        Assert.False(ModelManager.IsPending(DatasheetType.Iap_GEMS));
    }

    [Fact]
    public void UnloadOfASheetNotLoadedLeavesAPendingLoadRunning()
    {
        using var scope = SheetScope.Shipped();
        using var capture = Log.Capture(out var entries);
        var heard = new List<bool>();

        ModelManager.Unload(DatasheetType.Events);
        ModelManager.InitializeAsync(DatasheetType.Events, heard.Add);
        // A pending sheet doesn't count as loaded, so this call gives the same warning as the
        // first and cancels nothing; the load still ends and reports True.
        ModelManager.Unload(DatasheetType.Events);
        MainThread.RunPending();

        var notLoaded = "Tabulor: Trying to unload model Events. Model is not loaded.";
        Assert.Equal([notLoaded, notLoaded], Warnings(entries));
        Assert.Equal([true], heard);
        Assert.True(ModelManager.IsLoaded(DatasheetType.Events));
    }

    [Fact]
    public void UnloadReleasesTheModelAndTheNextReadLoadsItAgain()
    {
        using var scope = SheetScope.Shipped();
        var first = ModelManager.EventsModel!;

        ModelManager.Unload(DatasheetType.Events);

        // The released model is marked as not loaded, but a holder can still read its Records, as
        // the last check does. The next read builds a new model object.
        Assert.False(first.IsLoaded);
        Assert.False(ModelManager.IsLoaded(DatasheetType.Events));
        var second = ModelManager.EventsModel;
        Assert.NotNull(second);
        Assert.NotSame(first, second);
        Assert.Equal(first.Records.Length, second.Records.Length);
    }

    [Fact]
    public void InitializeAllLoadsEverySheetSilentlyThenReportsEachInOrder()
    {
        using var scope = SheetScope.Shipped();
        using var capture = Log.Capture(out var entries);

        ModelManager.InitializeAll();
        Assert.Empty(entries);
        Assert.All(Enum.GetValues<DatasheetType>(), t => Assert.True(ModelManager.IsLoaded(t), t.ToString()));

        ModelManager.InitializeAll();
        // The second run warns once per sheet in ascending number. The total of 36 matches the
        // number of sheets, so no entry of another level slips in.
        var expected = Enum.GetValues<DatasheetType>().OrderBy(t => (int)t).Select(t => Message(SheetMessages.AlreadyInitialized, t));
        Assert.Equal(expected, Warnings(entries));
        Assert.Equal(36, entries.Count);
    }

    [Fact]
    public void MissingSheetReadsAsNothingEveryTimeWithoutALogLine()
    {
        using var scope = SheetScope.Copy();
        File.Delete(scope.SheetFile(DatasheetType.Rarity));
        using var capture = Log.Capture(out var entries);

        // Both the model and a row lookup give null for a missing sheet, so callers must check for
        // null; the log won't tell them.
        Assert.Null(ModelManager.RarityModel);
        Assert.Null(RarityIdentifier.Common.GetRecord());
        Assert.False(ModelManager.IsLoaded(DatasheetType.Rarity));
        Assert.Empty(entries);

        // Every read tries again, so the sheet appears once its asset does.
        File.Copy(Path.Combine(scope.ShippedFolder, "Rarity.json"), scope.SheetFile(DatasheetType.Rarity));
        // GetRecord loads the sheet that is now there, so the model can be read after it. A failed
        // lookup would give 0 instead of the 5 rows.
        Assert.Equal(5, RarityIdentifier.Common.GetRecord() is null ? 0 : ModelManager.RarityModel!.Records.Length);
        Assert.Empty(entries);
    }

    [Fact]
    public void AsyncLoadOfAMissingSheetStillReportsItsEnd()
    {
        using var scope = SheetScope.Copy();
        File.Delete(scope.SheetFile(DatasheetType.Rarity));
        var heard = new List<bool>();

        ModelManager.InitializeAsync(DatasheetType.Rarity, heard.Add);
        MainThread.RunPending();

        // True means that the load has ended, not that the sheet exists. A callback that needs the
        // data has to ask IsLoaded or check the model for null.
        Assert.Equal([true], heard);
        Assert.False(ModelManager.IsLoaded(DatasheetType.Rarity));
        Assert.False(ModelManager.IsPending(DatasheetType.Rarity));
    }
}
