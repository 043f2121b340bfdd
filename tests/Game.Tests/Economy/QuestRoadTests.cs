/*
 * Walks the quest graph from the first quest and from the quests listed in the level rows, then
 * checks tutorials, feature unlocks and flower objectives against the sheet models in
 * ModelManager. Road does the walk and the tests start from its result, so a quest that no path
 * reaches counts as missing. The constructor resets ModelManager before it adds the GameFactory,
 * because the models are static state that outlives a test. Dispose resets them again once the
 * host is gone.
 */
using Engine;
using Garden.Gameplay.Factory;
using Garden.Gameplay.Model;
using Garden.Main.Controller;
using Tabulor;

namespace Game.Tests.Economy;

/// <summary>The shipped quests as a road: where each quest is reached, what it teaches and unlocks, what it counts.</summary>
public class QuestRoadTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly GameFactory factory;

    public QuestRoadTests()
    {
        ModelManager.Reset();
        factory = host.World.CreateObject("Factory").AddComponent<GameFactory>();
    }

    public void Dispose()
    {
        host.Dispose();
        ModelManager.Reset();
    }

    /// <summary>Every quest the game can reach, with the lowest level at which the player meets it.</summary>
    private Dictionary<int, (QuestData Quest, int Level)> Road()
    {
        // Breadth-first search over quest ids. The prefix is cut off each path, and a row such as
        // Level12 yields level 12; the first quest counts as level 1.
        var pending = new Queue<(string Id, int Level)>();
        pending.Enqueue((DataController.FirstQuestPath[GameFactory.QuestPrefix.Length..], 1));
        foreach (var row in ModelManager.LevelsModel!.Records)
            foreach (var path in row.Quests)
                pending.Enqueue((path[GameFactory.QuestPrefix.Length..], int.Parse(row.Identifier.ToString()["Level".Length..])));
        var road = new Dictionary<int, (QuestData, int)>();
        while (pending.TryDequeue(out var next))
        {
            var quest = factory.Quest(next.Id);
            // A quest is visited again when a lower level reaches it, so its successors get the
            // lower level too: stored at 5, then reached at 3, it becomes 3 and its QuestsID are
            // queued at 3. Skipping equal or higher levels also ends the walk on a cycle.
            if (road.TryGetValue(quest.ID, out var seen) && seen.Item2 <= next.Level) continue;
            road[quest.ID] = (quest, next.Level);
            foreach (var id in quest.QuestsID) pending.Enqueue((id, next.Level));
        }
        return road;
    }

    [Fact]
    public void EveryTutorialIsPlayedByAQuest()
    {
        var taught = Road().Values.Where(q => q.Quest.IsTutorial).Select(q => q.Quest.TutorialID).ToHashSet();
        Assert.All(ModelManager.TutorialsModel!.Records, t => Assert.Contains(t.ID, taught));
    }

    [Fact]
    public void EveryLockedFeatureUnlocksAtTheLevelItsSheetNames()
    {
        var unlockedAt = new Dictionary<FeatureIdentifier, int>();
        // A feature not yet seen defaults to int.MaxValue, so its first level wins and later
        // quests can merely lower it.
        foreach (var (quest, level) in Road().Values)
            foreach (var feature in quest.Unlock_feature)
                unlockedAt[feature] = Math.Min(level, unlockedAt.GetValueOrDefault(feature, int.MaxValue));
        var locked = ModelManager.FeatureModel!.Records.Where(f => !f.IsUnlocked).Select(f => f.Identifier).ToList();
        Assert.All(locked, f => Assert.True(unlockedAt.ContainsKey(f), $"{f} is never unlocked"));

        // Shop rows and gardens name the level they open at; the quest that unlocks them comes at that level.
        var named = new List<(FeatureIdentifier Feature, int Level)>();
        named.AddRange(ModelManager.FlowerModel!.Records.Select(r => (Feature(r.Identifier.ToString()), r.Levelunlocked)));
        named.AddRange(ModelManager.FertilizerModel!.Records.Select(r => (Feature(r.Identifier.ToString()), r.Levelunlocked)));
        named.AddRange(ModelManager.ToolsModel!.Records.Select(r => (Feature(r.Identifier.ToString()), r.Levelunlocked)));
        named.AddRange(ModelManager.GardensModel!.Records.Select(r => (Feature(r.Identifier.ToString()), r.Levelunlocked)));
        // A feature without an unlocking quest reads as level 0 here. Rows whose feature starts
        // unlocked are left out, as no quest has to open them.
        var wrong = named.Where(n => locked.Contains(n.Feature) && unlockedAt.GetValueOrDefault(n.Feature) != n.Level)
            .Select(n => $"{n.Feature}: sheet {n.Level}, quest {unlockedAt.GetValueOrDefault(n.Feature)}");
        Assert.Empty(wrong);
    }

    [Fact]
    public void AnObjectiveOnAFlowerCountsTheColourTheGardenPosts()
    {
        // A plain flower carries its kind's default colour in its events, so an objective naming none never clears.
        var colourless = Road().Values
            .SelectMany(q => q.Quest.Objectives.Select(o => (q.Quest.ID, o)))
            .Where(x => x.o.ActionType is ActionTypeIdentifier.BUY or ActionTypeIdentifier.PLANT or ActionTypeIdentifier.HARVEST
                or ActionTypeIdentifier.SELL or ActionTypeIdentifier.IMBUE or ActionTypeIdentifier.WATER)
            .Where(x => Enum.TryParse<FlowerIdentifier>(x.o.ObjectiveID.GetRecord()?.ID, out _) && x.o.FlowerColor == ColorIdentifier.None)
            .Select(x => $"Quest{x.ID}");
        // TryParse returns false on null, so objectives without a record, or whose record id is
        // not a flower, have already dropped out.
        Assert.Empty(colourless);
    }

    /// <summary>
    /// Keys without a matching feature become None and so pass the level check, unless None itself
    /// is in the locked list.
    /// </summary>
    private static FeatureIdentifier Feature(string key) => Enum.TryParse<FeatureIdentifier>(key, out var f) ? f : FeatureIdentifier.None;
}
