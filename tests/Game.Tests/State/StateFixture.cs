using System.Text.Json;
using Common.Notifications;
using Engine;
using Garden.Gameplay.Model;
using Tabulor;

namespace Game.Tests.State;

/// <summary>
/// A small, known set of sheet rows in a temporary assets folder, a headless world over a temporary data
/// folder, a fresh state hub, and a record of the notifications posted while it lives.
/// </summary>
internal sealed class StateFixture : IDisposable
{
    // Watched by their texts, not the constants, so a misspelt constant goes unheard here as it would by its receiver.
    public static readonly string[] WatchedNames =
    [
        "QuestController.SendObjective", "Achievements.SendObjective", "QuestController.OpenRewards", "QuestController.CheckQuest",
        "UIController.ProcessInvalidSeed", "CheckFeatureAvailability.CheckFeature",
    ];

    private readonly TempFolder folder = new("garden-state-");
    private readonly string previousRoot = Resources.Root;
    private readonly HeadlessHost host;
    private readonly Action<object?, object?>[] observers;

    public StateFixture()
    {
        folder.Folder("assets", "Datablocks");
        Resources.Root = folder.Folder("assets");
        TestSheets.WriteDefaults(this);
        host = new HeadlessHost(dataFolder: folder.Folder("data"));
        ResetHub();
        observers = WatchedNames.Select(name => Observe(name)).ToArray();
    }

    /// <summary>The headless world the test runs in.</summary>
    public World World => host.World;

    /// <summary>Every watched notification posted, in order: name, sender, argument.</summary>
    public List<(string Name, object? Sender, object? Args)> Posted { get; } = new();

    public IEnumerable<string> PostedNames => Posted.Select(p => p.Name);

    /// <summary>The progress events posted with "QuestController.SendObjective".</summary>
    public IEnumerable<ObjectiveModel> Objectives =>
        Posted.Where(p => p.Name == QuestController.SendObjective).Select(p => ((InfoEventArgs<ObjectiveModel>)p.Args!).Info);

    /// <summary>Replaces one sheet's rows; columns by their authored headers, keys and references by key name.</summary>
    public StateFixture Sheet(string sheet, params object[] rows)
    {
        var text = JsonSerializer.Serialize(new { records = rows });
        File.WriteAllText(Path.Combine(folder.Folder("assets", "Datablocks"), sheet + ".json"), text);
        ModelManager.Reset();
        return this;
    }

    /// <summary>Writes a quest template asset at "Quests/Quest" + id.</summary>
    public StateFixture QuestTemplate(string id, Quest template) => QuestTemplate(id, Json.Serialize(template));

    /// <summary>Writes a quest template asset at "Quests/Quest" + id from its JSON text.</summary>
    public StateFixture QuestTemplate(string id, string json)
    {
        File.WriteAllText(Path.Combine(folder.Folder("assets", "Quests"), "Quest" + id + ".json"), json);
        return this;
    }

    /// <summary>A hub holding a new profile, one spring garden page and one spring gallery page.</summary>
    public void ResetHub()
    {
        GameData.Load(new PlayerData
        {
            Profile = new ProfileData(),
            Garden = [new GardenData { Type = GardensIdentifier.Spring }],
            Gallery = [new GardenData { Type = GardensIdentifier.Spring }],
            Misc = new MiscData(),
            Fertilizers = [], Seeds = [], Tools = [], SpecialItems = [], Harvests = [], Features = [], Quests = [],
            Fairies = [], Gnomes = [], ContestObjectiveData = [], FlowerID = [],
        });
    }

    public void Dispose()
    {
        for (var i = 0; i < WatchedNames.Length; i++)
            NotificationCenter.Instance.RemoveObserver(observers[i], WatchedNames[i]);
        host.Dispose();
        Resources.Root = previousRoot;
        ModelManager.Reset();
        folder.Dispose();
    }

    private Action<object?, object?> Observe(string name)
    {
        Action<object?, object?> handler = (sender, args) => Posted.Add((name, sender, args));
        NotificationCenter.Instance.AddObserver(handler, name);
        return handler;
    }
}
