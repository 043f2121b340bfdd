/*
 * Checks how the player's state is loaded, completed, saved and recovered through DataController.
 * A load request fills the shared GameData at once, from the save file or, without a readable one,
 * from the initial data sheets, and its callback follows three seconds later. Saves come from a
 * request, from loss of focus or from the controller's destruction, and they need a loaded state
 * with a display name. Writing is separate from the request, so a test that inspects the raw file
 * first calls WaitForWrites.
 */
using Common.Notifications;
using Engine;
using Game.Tests.State;
using Garden.Gameplay.Model;
using Garden.Main.Controller;
using Tabulor;

namespace Game.Tests.Save;

public class DataControllerTests : IDisposable
{
    private readonly SaveFixture f = new();

    /// <summary>
    /// xUnit creates a new instance for each test and disposes it afterwards, so no two tests share
    /// a fixture.
    /// </summary>
    public void Dispose() => f.Dispose();

    [Fact]
    public void WithoutASaveFile_TheLoadBuildsTheNewPlayerState()
    {
        f.PostLoad();

        Assert.True(f.Controller.IsInitialData);
        Assert.Equal("Ann", GameData.Profile!.DisplayName);
        Assert.Equal(TestSheets.Coins, GameData.Profile.Coins);
        foreach (var pages in new[] { GameData.Garden, GameData.Gallery })
        {
            var page = Assert.Single(pages);
            Assert.Equal((0, GardensIdentifier.Spring), (page.Index, page.Type));
            Assert.NotNull(page.FertilizerData);
        }
        // Garden and gallery begin with equal pages but must not share one object, or a change to
        // one would appear in the other.
        Assert.NotSame(GameData.Garden[0], GameData.Gallery[0]);
        // One enum value is left out of the count; the features must then run 1, 2, 3 and so on in
        // that order, without gaps.
        var featureKeys = Enum.GetValues<FeatureIdentifier>().Length - 1;
        Assert.Equal(Enumerable.Range(1, featureKeys), GameData.Features.Select(x => (int)x.Feature));
        // A feature without a sheet row counts as locked.
        Assert.All(GameData.Features, x => Assert.Equal(x.Feature.GetRecord()?.IsUnlocked ?? false, x.IsUnlocked));
        Assert.Equal(Keys<FairyIdentifier>(), GameData.Fairies.Select(x => (int)x.Fairy));
        Assert.Equal(Keys<GnomesIdentifier>(), GameData.Gnomes.Select(x => (int)x.Gnome));
        Assert.All(GameData.Fairies, x => Assert.Equal((0, true), (x.CoolDown, x.Enabled)));
        Assert.All(GameData.Gnomes, x => Assert.Equal(0, x.CoolDown));
        var quest = Assert.Single(GameData.Quests);
        Assert.Equal((1, 3, false), (quest.ID, quest.Objectives[0].QuantitativeValue, quest.Objectives[0].Cleared));
        // The type argument object lets lists of different element types be joined, so one
        // assertion covers them all.
        Assert.Empty(GameData.Seeds.Concat<object>(GameData.Harvests).Concat(GameData.Fertilizers).Concat(GameData.Tools)
            .Concat(GameData.SpecialItems).Concat(GameData.FlowerID).Concat(GameData.ContestObjectiveData));
        Assert.Null(GameData.Social);
        Assert.NotNull(GameData.Misc);
    }

    /// <summary>
    /// Lists the numeric keys from 1 up, in ascending order. Convert is used because a generic enum
    /// value cannot be cast directly to int.
    /// </summary>
    private static IEnumerable<int> Keys<T>() where T : struct, Enum =>
        Enum.GetValues<T>().Select(k => Convert.ToInt32(k)).Where(k => k >= 1).Order();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheCallbackComesThreeSecondsAfterTheRequest_AlwaysWithSuccess(bool saveExists)
    {
        if (saveExists) f.Folder.PlantText(f.Folder.SavePath, """{"Profile":{"DisplayName":"Bo"}}""");

        f.PostLoad();
        Assert.NotNull(GameData.Profile); // filled inside the post
        Assert.Equal(!saveExists, f.Controller.IsInitialData);
        // Stops short of three seconds; the next step carries the time to about 3.05 s.
        f.Host.RunSeconds(2.9);
        Assert.Empty(f.Callbacks);
        f.Host.RunSeconds(0.15);

        var call = Assert.Single(f.Callbacks);
        Assert.True(call.Ok);
        Assert.Null(call.Info);
        // The callback may come up to two frames late but not early, because time advances in
        // whole frames.
        Assert.InRange(call.At, 3.0, 3.0 + 2 * f.Host.FrameSeconds);
    }

    /// <summary>
    /// With the time scale at 0 scaled time stands still, so the three seconds must be counted in
    /// unscaled time.
    /// </summary>
    [Fact]
    public void APausedTimeScale_DoesNotHoldTheCallback()
    {
        f.Host.World.Time.TimeScale = 0;

        f.PostLoad();
        f.Host.RunSeconds(3.05);

        Assert.Single(f.Callbacks);
    }

    [Fact]
    public void ALoadRequestWithoutACallback_StillLoads()
    {
        f.Host.World.MakeCurrent();
        // The argument has the wrong type for a callback. The load must go ahead regardless, and
        // the run past three seconds shows that the moment when a callback would be due passes
        // without an exception.
        this.PostNotification(DataController.LoadData, "not a callback");
        f.Host.RunSeconds(3.5);

        Assert.True(f.Controller.IsInitialData);
        Assert.Single(GameData.Quests);
    }

    [Fact]
    public void NothingIsWrittenBeforeTheStateWasLoaded_NorWithoutAProfile()
    {
        // Both the save request and the focus loss are tried, since each can start a write.
        f.PostSave();
        f.Host.LoseFocus();
        GameData.Profile = null;
        f.PostSave();

        Assert.False(f.SaveExists);
    }

    [Fact]
    public void AnEmptyDisplayName_WritesNothing_UntilTheNameIsGiven()
    {
        // The row must be replaced before the load, which copies it into the new profile.
        f.Sheets.Sheet("Initialdata", new { Identifier = "Profile", DisplayName = "", Level = 1 });
        f.PostLoad();

        f.PostSave();
        f.Host.LoseFocus();
        Assert.False(f.SaveExists);

        // Naming the player in the loaded state is enough for the next request to write; no second
        // load is needed.
        GameData.Profile!.DisplayName = "Ann";
        f.PostSave();
        Assert.Equal("Ann", f.ReadSave().Profile!.DisplayName);
    }

    [Fact]
    public void FocusLossAndDestruction_WriteWithoutARequest()
    {
        f.PostLoad();
        f.Host.LoseFocus();
        Assert.True(f.SaveExists);

        // The new amount is set after the first write, so finding 77 in the file proves that
        // destruction wrote it again.
        GameData.Profile!.Coins = 77;
        f.Controller.Object.DestroyImmediate();
        Assert.Equal(77, f.ReadSave().Profile!.Coins);
    }

    [Fact]
    public void ADisabledController_HearsNoRequests()
    {
        f.PostLoad();
        // Disabling stops the controller from reacting to requests; enabling it again below
        // restores that with the loaded state still in place.
        f.Controller.Enabled = false;

        f.PostSave();
        f.PostLoad();
        Assert.False(f.SaveExists);

        f.Controller.Enabled = true;
        f.PostSave();
        Assert.True(f.SaveExists);
    }

    [Fact]
    public void TheFile_IsTheFrameAroundThePlayersJson()
    {
        f.PostLoad();
        GameData.Profile!.DisplayName = "Tülla 花";
        f.PostSave();
        // The bytes are read straight from disk, so the write has to be complete first.
        Assert.True(f.Controller.WaitForWrites());

        var bytes = File.ReadAllBytes(f.Folder.SavePath);
        var json = Json.SerializeToUtf8(GameData.Retrieve());
        Assert.Equal(NrbfFrame.Wrap(json), bytes);
        Assert.Equal(new byte[] { 0, 1, 0, 0, 0, 0xFF, 0xFF, 0xFF, 0xFF, 1, 0, 0, 0, 0, 0, 0, 0, 6, 1, 0, 0, 0 }, bytes[..22]);
        // The frame adds 23 bytes besides the length prefix. The size of that prefix depends on
        // the JSON's length, so it is computed rather than written as a number.
        Assert.Equal(23 + NrbfFrame.LengthPrefixSize(json.Length) + json.Length, bytes.Length);
        var text = System.Text.Encoding.UTF8.GetString(json);
        // Pins the property order and shows that characters outside ASCII are written as they are,
        // not as escape sequences.
        Assert.StartsWith("""{"Fertilizers":[],"Profile":{"GSID":"","GameID":"","DisplayName":"Tülla 花","UserName":"ann",""", text);
    }

    [Fact]
    public void ARichStateSurvivesTheRoundTrip()
    {
        f.PostLoad();
        RichState.Fill();
        // The state is compared as serialized text, which covers nested objects and lists without
        // an equality method on each type.
        var before = Json.Serialize(GameData.Retrieve());
        f.PostSave();

        // Empties the state first, so that whatever is compared afterwards must have come from the
        // file. RestoreData is called directly, without the request and its delayed callback.
        GameData.Load(new PlayerData());
        f.Controller.RestoreData();

        Assert.Equal(before, Json.Serialize(GameData.Retrieve()));
        Assert.Equal("Tülla 花", GameData.Profile!.DisplayName);
    }

    /// <summary>
    /// Three ways to fail: no bytes at all, a frame cut off after 25 bytes, and a complete frame
    /// whose JSON lacks its closing quote and braces.
    /// </summary>
    public static TheoryData<string, byte[]> Unreadable() => new()
    {
        { "empty file", [] },
        { "truncated", NrbfFrame.Wrap("""{"Profile":{"DisplayName":"Bo"}}""")[..25] },
        { "broken JSON", NrbfFrame.Wrap("""{"Profile":{"DisplayName":"Bo""") },
    };

    [Theory]
    [MemberData(nameof(Unreadable))]
    public void AnUnreadableSaveWithoutBackup_StartsANewPlayer_AndTheCallbackStillComes(string label, byte[] bad)
    {
        f.Folder.Plant(f.Folder.SavePath, bad);
        using var _ = Log.Capture(out var log);

        f.PostLoad();
        f.Host.RunSeconds(3.1);

        Assert.True(f.Controller.IsInitialData, label);
        Assert.Equal("Ann", GameData.Profile!.DisplayName);
        Assert.Single(GameData.Quests);
        Assert.True(Assert.Single(f.Callbacks).Ok);
        Assert.False(f.SaveExists);
        // The unreadable file is set aside under a damaged name instead of being deleted, which is
        // why no save exists just before this check.
        Assert.Single(Directory.GetFiles(f.Folder.Path, SaveFile.FileName + SaveFile.DamagedInfix + "*"));
        Assert.Contains(log, e => e.Level == LogLevel.Error && e.Message.Contains("new player"));
    }

    [Fact]
    public void ASaveWithUnknownAndMissingParts_IsCompleted()
    {
        // Mixes unknown properties, nulls in place of objects, null list entries, water lists of 3
        // and 10 values, and no Gallery at all. The load must repair each of these and keep the
        // values that are there.
        f.Folder.PlantText(f.Folder.SavePath, """
            {"Unknown":{"x":[1]},"Profile":{"DisplayName":"Bo","Coins":9,"Extra":true,"DustData":null,"Haarp":null,"EventQuests":[null]},
            "Garden":[{"Index":0,"Type":2,"WaterLevel":[1,2,3],"FlowerData":null,"FertilizerData":null},null,
            {"Index":1,"Type":1,"WaterLevel":[1,2,3,4,5,6,7,8,9,10]}],"Quests":[{"ID":5,"Objectives":null,"QuestsID":[null,"3"]}]}
            """);

        f.PostLoad();

        Assert.False(f.Controller.IsInitialData);
        var p = GameData.Profile!;
        // Name and coins come from the file; the gems are missing there and take the starting
        // amount.
        Assert.Equal(("Bo", 9, TestSheets.Gems), (p.DisplayName, p.Coins, p.Gems));
        Assert.NotNull(p.DustData);
        Assert.NotNull(p.Haarp);
        Assert.Empty(p.EventQuests);
        // The null page between the two real ones is dropped.
        Assert.Equal(2, GameData.Garden.Count);
        // Water levels are brought to eight values: a short list is filled up with zeros and a
        // long one loses its tail.
        Assert.Equal([1, 2, 3, 0, 0, 0, 0, 0], GameData.Garden[0].WaterLevel);
        Assert.Equal([1, 2, 3, 4, 5, 6, 7, 8], GameData.Garden[1].WaterLevel);
        Assert.NotNull(GameData.Garden[0].FlowerData);
        Assert.NotNull(GameData.Garden[0].FertilizerData);
        var gallery = Assert.Single(GameData.Gallery);
        Assert.Equal((GardensIdentifier.Spring, 8), (gallery.Type, gallery.WaterLevel.Length));
        Assert.Empty(GameData.Quests[0].Objectives);
        Assert.Equal(["3"], GameData.Quests[0].QuestsID);
        Assert.NotNull(GameData.Misc);
        Assert.Empty(GameData.Seeds);

        f.PostSave();
        Assert.Equal("Bo", f.ReadSave().Profile!.DisplayName);
    }

    // An I/O error is logged once until a save works again; an unexpected one each time.
    public static TheoryData<Exception, int> WriterFailures() => new()
    {
        { new IOException("No space left on device"), 2 },
        { new InvalidOperationException("The writer broke"), 4 },
    };

    /// <summary>
    /// Five saves run in the order fail, fail, work, fail, fail. Each run of failures shows the
    /// player one notice, so two appear in all. The log differs: an IOException is logged once per
    /// run, giving 2, and the other exception at each failure, giving 4.
    /// </summary>
    [Theory]
    [MemberData(nameof(WriterFailures))]
    public void FailingSavesAreShownOnceAndAgainOnlyAfterASaveWorkedInBetween(Exception failure, int errorsLogged)
    {
        f.PostLoad();
        using var _ = Log.Capture(out var log);
        var failing = true;
        // The writer reads the captured variable on each call, so changing `failing` later
        // switches it between throwing and really writing.
        f.Controller.SaveFile.Writer = (path, bytes, backup) =>
        {
            if (failing) throw failure;
            Files.WriteAtomic(path, bytes, backup);
        };
        // Each save is written before the next, so that every request meets the writer it was meant for.
        void Save()
        {
            f.PostSave();
            Assert.True(f.Controller.WaitForWrites());
        }

        Save();
        Save();
        Assert.Equal([DataController.SaveFailedText], f.Host.Notices.Shown);
        Assert.Contains(log, e => e.Level == LogLevel.Error && e.Message.Contains(failure.Message));

        failing = false;
        Save();
        failing = true;
        // The language changes between the two runs of failures, so the second notice must be
        // worded for the language in use when it is shown.
        GameData.Profile!.Language = LanguagesIdentifier.CHI;
        Save();
        Save();
        Assert.Equal([DataController.SaveFailedText, DataController.SaveFailedTextChinese], f.Host.Notices.Shown);
        Assert.Equal(errorsLogged, log.Count(e => e.Level == LogLevel.Error));
    }
}
