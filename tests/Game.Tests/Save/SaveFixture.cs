using Common.Notifications;
using Engine;
using Game.Tests.State;
using Garden.Gameplay.Model;
using Garden.Main.Controller;

namespace Game.Tests.Save;

/// <summary>
/// The state tests' sheets and hub, a headless world over a temporary data folder, a first quest template,
/// and a save controller in the base scene.
/// </summary>
internal sealed class SaveFixture : IDisposable
{
    public const string FirstQuest = """
        {"ID":1,"Title":"Q1_T","Description":"Q1_D","Scene":"Garden","Objectives":[{"QuestID":1,"ID":1,"ActionType":5,
        "ObjectiveID":1,"ObjectiveType":1,"QuantitativeValue":1,"OriginalQuantity":3}],"NextQuestsID":["2"],
        "Rewards":[{"reward":1,"Quantity":50}],"ClaimRewards":true,"IsMain":true,"Unlock_feature":[1]}
        """;

    public SaveFixture()
    {
        Sheets = new StateFixture();
        Folder = new SaveFolder();
        WriteQuest("1", FirstQuest);
        Host = new HeadlessHost(dataFolder: Folder.Path);
        Controller = NewController();
    }

    public StateFixture Sheets { get; }
    public SaveFolder Folder { get; }
    public HeadlessHost Host { get; }
    public DataController Controller { get; }

    /// <summary>Completions of the load callback: success flag and the info, with the virtual time they came at.</summary>
    public List<(bool Ok, object? Info, double At)> Callbacks { get; } = new();

    public DataController NewController() =>
        Host.World.CreateObject("DataController", Host.World.Scenes.BaseScene).AddComponent<DataController>();

    public void WriteQuest(string id, string json) => Sheets.QuestTemplate(id, json);

    /// <summary>Posts the start-up's load request with a callback that records its completion.</summary>
    public void PostLoad() =>
        this.PostNotification(DataController.LoadData,
            new CallbackEventArgs((ok, info) => Callbacks.Add((ok, info?.Info, Host.World.Time.RealElapsed))));

    public void PostSave() => this.PostNotification(DataController.SaveData);

    /// <summary>Whether the save file exists once the requested writes are done.</summary>
    public bool SaveExists => Controller.WaitForWrites() && File.Exists(Folder.SavePath);

    /// <summary>The save file once the requested writes are done.</summary>
    public PlayerData ReadSave()
    {
        Assert.True(Controller.WaitForWrites());
        return Folder.File.Read(Json.Deserialize<PlayerData>)!;
    }

    public void Dispose()
    {
        Host.Dispose();
        Sheets.Dispose();
        Folder.Dispose();
    }
}
