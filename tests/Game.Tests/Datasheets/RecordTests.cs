/*
 * Pins how a key finds its row through GetRecord and how rows behave once found. A lookup loads
 * the key's sheet when needed; a row's references to other sheets are resolved on first read and
 * cached in the row. Rows from a sheet refuse writes, while a separate copy with its
 * originalRecord set accepts them. Tests that need odd data edit the text of a copied sheet file,
 * and must do so before that sheet is loaded or after unloading it.
 */
using System;
using System.Linq;
using Engine;
using Tabulor;

namespace Game.Tests.Datasheets;

public class RecordTests
{
    [Fact]
    public void LookupFindsRowsByKeyAndNothingForKeysWithoutARow()
    {
        using var scope = SheetScope.Shipped();
        using var capture = Log.Capture(out var entries);

        Assert.Equal("Daisy", FlowerIdentifier.FL001.GetRecord()!.Name);
        Assert.Equal("Poinsettia", FlowerIdentifier.FL101.GetRecord()!.Name);
        Assert.Null(FlowerIdentifier.None.GetRecord());
        Assert.Null(((FlowerIdentifier)99).GetRecord());
        // A number that names no member, like 8 here or 99 above, is looked up like any other key
        // and gives null without a log line.
        Assert.Null(((RewardIdentifier)8).GetRecord());
        Assert.Empty(entries);
    }

    /// <summary>
    /// Sheets name keys as text, either the authored key or the member's own name. Both forms must
    /// resolve, for a row's own key as well as for references to other rows.
    /// </summary>
    [Fact]
    public void AuthoredKeysAndMemberNamesBothNameRows()
    {
        using var scope = SheetScope.Shipped();

        Assert.Equal(1, TimeIdentifier.OneAM.GetRecord()!.Value);       // stored as "1AM"
        Assert.Equal(12, TimeIdentifier.TwelveNN.GetRecord()!.Value);
        Assert.Equal("FL003", FlowerhybridIdentifier.MorningGlory.GetRecord()!.Flower!.Identifier.ToString()); // stored as "Morning Glory"
        Assert.Equal(ColorIdentifier.Blue, FlowerIdentifier.FL003.GetRecord()!.Defaultcolor!.Identifier);     // stored as a member name
        Assert.Equal(WellIdentifier.Wl011, WellIdentifier.Wl010.GetRecord()!.Next!.Identifier);             // stored as "WL011"
    }

    [Fact]
    public void TheEarlierOfTwoRowsWithOneKeyWins()
    {
        using var scope = SheetScope.Copy();
        // Rows 0 and 1 now share the key FL001 and no row has FL002. Only the lookup by key hides
        // the second row; Records still holds both.
        scope.Edit(DatasheetType.Flower, t => t.Replace("\"Identifier\": \"FL002\"", "\"Identifier\": \"FL001\""));

        Assert.Equal("Daisy", FlowerIdentifier.FL001.GetRecord()!.Name);
        Assert.Null(FlowerIdentifier.FL002.GetRecord());
        Assert.Equal("Tulip", ModelManager.FlowerModel!.Records[1].Name);
    }

    /// <summary>
    /// None gets no special treatment in the lookup: it is a key like the others, and gives null
    /// just because no row normally has it.
    /// </summary>
    [Fact]
    public void NoneFindsARowOnlyWhenOneCarriesIt()
    {
        using var scope = SheetScope.Copy();
        scope.Edit(DatasheetType.Flower, t => t.Replace("\"Identifier\": \"FL002\"", "\"Identifier\": \"None\""));

        Assert.Equal("Tulip", FlowerIdentifier.None.GetRecord()!.Name);
        Assert.Null(ColorIdentifier.None.GetRecord());
    }

    [Fact]
    public void AskingForAnEditableRowLogsAndReturnsTheSameRow()
    {
        using var scope = SheetScope.Shipped();
        // Fetched before the capture starts, so that only the editable request below can add
        // entries.
        var row = FlowerIdentifier.FL002.GetRecord();
        using var capture = Log.Capture(out var entries);

        // The caller gets the shared row itself, not a copy of it, and the error is the only sign
        // of that.
        Assert.Same(row, FlowerIdentifier.FL002.GetRecord(editableRecord: true));

        var entry = Assert.Single(entries);
        Assert.Equal(LogLevel.Error, entry.Level);
        Assert.Equal("Tabulor: Editable Records are disabled in builds. See documentation 'Editing your data at runtime' for information on why this does not work.", entry.Message);
    }

    [Fact]
    public void ReferenceIsResolvedOnceAndKeptForTheRun()
    {
        using var scope = SheetScope.Shipped();
        var daisy = FlowerIdentifier.FL001.GetRecord()!;

        // Both reads fill the caches of the row. They must come before the unload, or the later
        // reads would load the colour sheet again.
        var white = daisy.Defaultcolor;
        var colors = daisy.Colors;
        ModelManager.Unload(DatasheetType.Color);

        // A cached read returns its row without asking the loader, so the unloaded sheet stays unloaded.
        Assert.Same(white, daisy.Defaultcolor);
        Assert.Same(colors, daisy.Colors);
        Assert.False(ModelManager.IsLoaded(DatasheetType.Color));
        // This lookup goes through the loader, which reads the sheet anew and builds new rows. It
        // comes last because it would spoil the IsLoaded check above. The cached row and the new
        // one are then two objects for the same colour.
        Assert.NotSame(white, ColorIdentifier.White.GetRecord());
    }

    [Fact]
    public void ReferenceWithoutARowIsSearchedAgainAtEveryRead()
    {
        using var scope = SheetScope.Copy();
        // Renaming the key leaves no row for White, which is the default colour of this flower.
        scope.Edit(DatasheetType.Color, t => t.Replace("\"Identifier\": \"White\"", "\"Identifier\": \"Blue\""));
        var daisy = FlowerIdentifier.FL001.GetRecord()!;

        // A failed search is not cached; otherwise the read at the end would still give null.
        Assert.Null(daisy.Defaultcolor);
        Assert.Null(daisy.Defaultcolor);

        // Once the colour sheet holds the row, the next read finds it.
        ModelManager.Unload(DatasheetType.Color);
        // The pattern includes the name, so just the renamed row gets its key back and the real
        // Blue row is left alone.
        scope.Edit(DatasheetType.Color, t => t.Replace("\"Identifier\": \"Blue\", \"Name\": \"White\"", "\"Identifier\": \"White\", \"Name\": \"White\""));
        Assert.Equal(ColorIdentifier.White, daisy.Defaultcolor!.Identifier);
    }

    [Fact]
    public void ReferenceListKeepsEmptyPositionsAndIsMadeOnce()
    {
        using var scope = SheetScope.Copy();
        scope.Edit(DatasheetType.Color, t => t.Replace("\"Identifier\": \"Red\"", "\"Identifier\": \"Blue\""));
        var daisy = FlowerIdentifier.FL001.GetRecord()!;

        var colors = daisy.Colors;

        Assert.Equal(6, colors.Count);
        Assert.Equal(ColorIdentifier.White, colors[0]!.Identifier);
        // The missing Red leaves a null at its place, so the positions after it don't shift. Code
        // that walks the list has to expect null entries.
        Assert.Null(colors[1]);
        Assert.Equal(ColorIdentifier.Orange, colors[2]!.Identifier);
        Assert.Same(colors, daisy.Colors);
        Assert.Empty(daisy.Ingredients);
        // An empty list is cached as well, so repeated reads give the same object.
        Assert.Same(daisy.Ingredients, daisy.Ingredients);
    }

    [Fact]
    public void EveryWriteIsRefusedWithAWarningAndChangesNothing()
    {
        const string refused = "Tabulor: Runtime Editing is not enabled for this object. Either you are not using the editable copy or you're trying to edit in a build.";
        using var scope = SheetScope.Shipped();
        var daisy = FlowerIdentifier.FL001.GetRecord()!;
        var white = daisy.Defaultcolor;
        using var capture = Log.Capture(out var entries);

        // A refused write doesn't throw; it logs a warning and the old value stays.
        daisy.Seedprice = 999;
        Assert.Equal(10, daisy.Seedprice);
        Assert.Equal([refused], entries.Select(e => e.Message));
        Assert.Equal(LogLevel.Warning, entries[0].Level);

        daisy.Icon = null;
        daisy.Defaultcolor = ColorIdentifier.Red.GetRecord();
        daisy.Colors = [];
        daisy.Description = ["changed"];

        // One warning for each of the five writes: Seedprice, Icon, Defaultcolor, Colors and
        // Description.
        Assert.Equal(5, entries.Count);
        Assert.All(entries, e => Assert.Equal(refused, e.Message));
        Assert.Same(white, daisy.Defaultcolor);
        Assert.Equal(6, daisy.Colors.Count);
        Assert.Equal("A cheerful little flower that grows quickly. Perfect for a new gardener.", daisy.Description[0]);
        Assert.False(daisy.runtimeEditingEnabled);
        Assert.False(daisy.CheckEdit());
    }

    [Fact]
    public void AnEditableCopyStoresKeysAndEmptiesCaches()
    {
        using var scope = SheetScope.Shipped();
        var copy = new FlowerRecord();
        FlowerIdentifier.FL001.GetRecord()!.CopyData(copy);
        // With its originalRecord set the copy reports runtimeEditingEnabled as true, where a row
        // from a sheet reports false. The writes below depend on that.
        copy.originalRecord = FlowerIdentifier.FL001.GetRecord();

        // This read fills the reference cache, so the write that follows has to empty it;
        // otherwise White would come back instead of Red.
        Assert.Equal(ColorIdentifier.White, copy.Defaultcolor!.Identifier);
        copy.Defaultcolor = ColorIdentifier.Red.GetRecord();
        copy.Colors = [ColorIdentifier.Blue.GetRecord(), null];
        copy.Seedprice = 12;

        Assert.True(copy.runtimeEditingEnabled);
        Assert.Equal(ColorIdentifier.Red, copy.Defaultcolor!.Identifier);
        // The null entry survives the change from rows to keys and back, and keeps its position.
        Assert.Equal([ColorIdentifier.Blue, (ColorIdentifier?)null], copy.Colors.Select(c => c?.Identifier));
        Assert.Equal(12, copy.Seedprice);
        // CopyData doesn't carry over the row's own key, so the copy stays at None until someone
        // sets it.
        Assert.Equal(FlowerIdentifier.None, copy.Identifier);
        Assert.Equal(10, FlowerIdentifier.FL001.GetRecord()!.Seedprice);
    }

    /// <summary>
    /// None of the four calls throws or saves; each logs one error. The texts are compared letter
    /// for letter and in call order, and two of them end differently from the other two.
    /// </summary>
    [Fact]
    public void EditorOperationsOnlyLogErrors()
    {
        using var scope = SheetScope.Shipped();
        var daisy = FlowerIdentifier.FL001.GetRecord()!;
        var model = ModelManager.FlowerModel!;
        using var capture = Log.Capture(out var entries);

        daisy.CreateEditableCopy();
        daisy.SaveToDatablock();
        model.SaveToDatablock();
        model.SaveModel();

        Assert.All(entries, e => Assert.Equal(LogLevel.Error, e.Level));
        Assert.Equal(
        [
            "Tabulor: Creating an editable record does not work in buolds. See documentation 'Editing your data at runtime' for more information.",
            "Tabulor: Saving to Datablock does not work in builds. See documentation 'Editing your data at runtime' for more information.",
            "Tabulor: Saving to Datablock does not work in builds. See documentation 'Editing your data at runtime' for information on why this does not work.",
            "Tabulor: Saving models does not work in builds. See documentation 'Editing your data at runtime' for information on why this does not work.",
        ], entries.Select(e => e.Message));
        Assert.False(daisy.runtimeEditingEnabled);
    }

    /// <summary>
    /// Rows of the time and rarity sheets throw where flower rows only log, so code that handles
    /// rows of several sheets can't count on one behaviour.
    /// </summary>
    [Fact]
    public void OlderTemplateRowsRefuseEditorOperations()
    {
        using var scope = SheetScope.Shipped();
        var hour = TimeIdentifier.SixPM.GetRecord()!;
        var grade = RarityIdentifier.Rare.GetRecord()!;

        Assert.Equal(18, hour.Value);
        Assert.Equal(2, grade.Duration);
        Assert.Throws<NotImplementedException>(hour.CreateEditableCopy);
        Assert.Throws<NotImplementedException>(hour.SaveToDatablock);
        Assert.Throws<NotImplementedException>(grade.CreateEditableCopy);
        // Value has no setter at all, so an attempt to assign it wouldn't compile; reflection is
        // the way to check this.
        Assert.Null(typeof(TimeRecord).GetProperty(nameof(TimeRecord.Value))!.SetMethod);
    }

    [Theory]
    [InlineData(LanguagesIdentifier.None, "Daisy")]
    [InlineData(LanguagesIdentifier.ENG, "Daisy")]
    [InlineData(LanguagesIdentifier.CHI, "雏菊")]
    [InlineData(LanguagesIdentifier.SPA, "Margarita")]
    public void PerLanguageTextsAreReadAtTheLanguagesIndex(LanguagesIdentifier language, string expected)
    {
        using var scope = SheetScope.Shipped();
        var names = DictionaryIdentifier.Fl001.GetRecord()!;
        // The order must follow the numbering of LanguagesIdentifier, because ForLanguage picks by
        // position. None gives the same text as ENG, the first entry.
        string[] texts = [names.ENG, names.CHI, names.Spa];

        Assert.Equal(expected, texts.ForLanguage(language));
        // An array without texts gives an empty string instead of an index error.
        Assert.Equal("", Array.Empty<string>().ForLanguage(language));
    }
}
