/*
 * Checks how the hub's records go out into a PlayerData snapshot, come back through Load, and
 * survive a trip through JSON text. Each test starts from the hub that StateTest's fixture has
 * just reset, changes the static GameData, then compares references or serialized text.
 */
using Engine;
using Garden.Gameplay.Model;
using Tabulor;

namespace Game.Tests.State;

public class SnapshotTests : StateTest
{
    [Fact]
    public void RetrieveSharesTheHubsRecordsAndLoadInstallsThemWithoutCopying()
    {
        var snapshot = GameData.Retrieve();
        Assert.Same(GameData.Profile, snapshot.Profile);
        Assert.Same(GameData.Seeds, snapshot.Seeds);
        Assert.Same(GameData.FlowerID, snapshot.FlowerID);

        var other = new PlayerData { Profile = new ProfileData(), Seeds = [new SeedData { Quantity = 4 }] };
        GameData.Scene = "Main";
        GameData.Load(other);

        Assert.Same(other.Profile, GameData.Profile);
        Assert.Same(other.Seeds, GameData.Seeds);
        Assert.Equal("Main", GameData.Scene); // run-time values survive a load
        // Load leaves Scene alone, so the next fixture's ResetHub would not undo "Main"; it is put
        // back here.
        GameData.Scene = "Garden";
    }

    [Fact]
    public void ListsMissingFromASnapshotLoadAsEmptyLists()
    {
        GameData.Load(new PlayerData { Profile = new ProfileData() });

        Assert.Empty(GameData.Garden);
        Assert.Empty(GameData.Quests);
        // Adding to a list the snapshot left out shows that Load gave the hub a list that can
        // grow, not just one that reads as empty.
        GameData.AddTool(ToolsIdentifier.TL003, 1);
        Assert.Single(GameData.Tools);
    }

    [Fact]
    public void ASnapshotWrittenAndReadBackKeepsItsRecords()
    {
        GameData.AddSeed(FlowerIdentifier.FL001, ColorIdentifier.Red, ImbuesIdentifier.Pure, 3, false);
        GameData.Garden[0].FlowerData.Add(new FlowerData(FlowerIdentifier.FL001, ColorIdentifier.Blue, ImbuesIdentifier.None, 2));
        GameData.Profile!.Haarp.specialItem = SpecialitemsIdentifier.SI004;
        // Data gets a value so that the null read back below proves it is not written.
        GameData.Social = new SocialData(SocialType.GOOGLE, "g") { Data = 5 };

        var json = Json.Serialize(GameData.Retrieve());
        var copy = Json.Deserialize<PlayerData>(json);

        Assert.Equal(json, Json.Serialize(copy));
        Assert.Equal(SpecialitemsIdentifier.SI004, copy.Profile!.Haarp.specialItem);
        Assert.Null(copy.Social!.Data);
        Assert.StartsWith("""{"Fertilizers":[],"Profile":{"GSID":"","GameID":"","DisplayName":"Ann",""", json);
    }

    [Fact]
    public void EveryWrittenFieldOfTheSnapshotSurvivesAWriteAndARead()
    {
        var json = Json.Serialize(FilledRecords.Make<PlayerData>());
        // The pattern finds false, null and a bare 0 between separators; 10 or 0.5 passes.
        Assert.DoesNotMatch("false|null|[:\\[,]0[,\\]}]", json); // every field is off its default

        Assert.Equal(json, Json.Serialize(Json.Deserialize<PlayerData>(json)));
    }
}
