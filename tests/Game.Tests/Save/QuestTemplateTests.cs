/*
 * Runs the shipped quest templates and sheets through the real factory, so a typing error in the
 * data fails here and not in play. ReachableQuests walks from the first quest and the level rows
 * along the follow-up ids, and the main test checks each quest found. The other test starts a new
 * player on the same data.
 */
using Engine;
using Garden.Gameplay.Factory;
using Garden.Gameplay.Model;
using Garden.Main.Controller;
using Tabulor;

namespace Game.Tests.Save;

/// <summary>The game's own quest templates against the game's own sheets.</summary>
public class QuestTemplateTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly GameFactory factory;

    public QuestTemplateTests()
    {
        // The models are static, so they are reset before and after each test.
        ModelManager.Reset();
        factory = host.World.CreateObject("Factory").AddComponent<GameFactory>();
    }

    public void Dispose()
    {
        host.Dispose();
        ModelManager.Reset();
    }

    /// <summary>The first quest, every level's quests and, from those, every follow-up.</summary>
    private List<(string Id, QuestData Quest)> ReachableQuests()
    {
        // Paths carry the prefix, but factory.Quest and QuestsID use the bare id, so it is cut off
        // here and below.
        var first = DataController.FirstQuestPath[GameFactory.QuestPrefix.Length..];
        var pending = new Queue<string>([first]);
        foreach (var row in ModelManager.LevelsModel!.Records)
            foreach (var path in row.Quests)
            {
                Assert.StartsWith(GameFactory.QuestPrefix, path);
                pending.Enqueue(path[GameFactory.QuestPrefix.Length..]);
            }
        var seen = new Dictionary<string, QuestData>();
        while (pending.TryDequeue(out var id))
        {
            // Several quests may lead to the same one, and a loop of follow-ups would otherwise
            // never end.
            if (seen.ContainsKey(id)) continue;
            var quest = factory.Quest(id);
            seen[id] = quest;
            foreach (var next in quest.QuestsID) pending.Enqueue(next);
        }
        return seen.Select(p => (p.Key, p.Value)).ToList();
    }

    [Fact]
    public void EveryQuestTheGameCanReach_Exists_AndNamesRowsThatExist()
    {
        var quests = ReachableQuests();

        // A floor against a walk that stops early and would leave little to check.
        Assert.True(quests.Count >= 30, $"only {quests.Count} quests");
        // Equal counts mean that no template in the folder is out of reach.
        Assert.Equal(quests.Count, Resources.ListFolder("Quests").Count);
        foreach (var (id, q) in quests)
        {
            Assert.True(q.ID.ToString() == id, $"Quest{id} carries ID {q.ID}");
            // A tutorial quest needs its TutorialID, any other at least one objective.
            Assert.True(q.IsTutorial ? q.TutorialID != null : q.Objectives.Count > 0, $"Quest{id} can never finish");
            foreach (var o in q.Objectives)
            {
                Assert.NotNull(o.ObjectiveID.GetRecord());
                // QuantitativeValue must start at the full OriginalQuantity, with nothing cleared.
                Assert.Equal((false, o.OriginalQuantity), (o.Cleared, o.QuantitativeValue));
                Assert.True(o.OriginalQuantity > 0, $"Quest{id}");
            }
            Assert.All(q.Rewards, r => Assert.NotNull(r.reward.GetRecord()));
            Assert.All(q.Unlock_feature, x => Assert.NotNull(x.GetRecord()));
        }
    }

    [Fact]
    public void ANewPlayerOnTheGamesSheets_StartsWithTheFirstQuest_AndWritesNothingUntilNamed()
    {
        var controller = host.World.CreateObject("DataController").AddComponent<DataController>();

        controller.RestoreData();
        // The player has no name yet, so this request must not lead to a file.
        controller.OnSaveDataRequest(null, null);

        var quest = Assert.Single(GameData.Quests);
        Assert.Equal((1, true, "TUT01"), (quest.ID, quest.IsTutorial, quest.TutorialID));
        Assert.Equal(Enum.GetValues<FeatureIdentifier>().Length - 1, GameData.Features.Count);
        Assert.Equal("", GameData.Profile!.DisplayName);
        // Waits first, because a write still under way could create the file after the check.
        Assert.True(controller.WaitForWrites());
        Assert.False(File.Exists(controller.SaveFile.Path));
    }
}
