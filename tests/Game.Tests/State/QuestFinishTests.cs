/*
 * Checks what happens when a quest's last objective is cleared. CheckIfDone marks the quest
 * cleared, takes it out of GameData.Quests, adds copies of its follow-ups and posts what the
 * features, rewards and quest controller should do next. Open puts a quest in play and Count
 * imitates progress on it. Follow-ups are loaded by number, so their templates must be registered
 * before a quest finishes, which the constructor does for 5 and 6.
 */
using Engine;
using Garden.Gameplay.Factory;
using Garden.Gameplay.Model;
using Tabulor;

namespace Game.Tests.State;

public class QuestFinishTests : StateTest
{
    /// <summary>
    /// xUnit creates a new instance for each test case, so this setup runs before each one. The
    /// entry for FL001 has to exist, because the tests read its status to see whether a quest
    /// unlocked it.
    /// </summary>
    public QuestFinishTests()
    {
        state.World.CreateObject("Factory").AddComponent<GameFactory>();
        GameData.Features.Add(new FeatureData { Feature = FeatureIdentifier.FL001 });
        state.QuestTemplate("5", Plain(5, tutorial: false)).QuestTemplate("6", Plain(6, tutorial: true));
    }

    private static Quest Plain(int id, bool tutorial) => new()
    {
        ID = id,
        IsTutorial = tutorial,
        Objectives = [new Objective { QuestID = id, OriginalQuantity = 2, QuantitativeValue = 0, Cleared = true }],
    };

    /// <summary>
    /// The switches remove one part of the template at a time, before the copy is made. With
    /// optional parameters in front, follow-ups are best passed by name.
    /// </summary>
    private static QuestData Open(bool claimRewards = true, bool rewards = true, bool features = true,
        EventsIdentifier season = EventsIdentifier.None, params string[] followUps)
    {
        var template = QuestCopyTests.Template(4, followUps);
        template.ClaimRewards = claimRewards;
        template.Event = season;
        if (!rewards) template.Rewards.Clear();
        if (!features) template.Unlock_feature.Clear();
        var quest = template.DeepCopy();
        GameData.Quests.Add(quest);
        return quest;
    }

    /// <summary>What the quest controller does on a counted event: lower, clear, check.</summary>
    private static void Count(QuestData quest, Objective objective, int quantity)
    {
        objective.QuantitativeValue -= quantity;
        // An objective that is already cleared returns here, so further events on it do not check
        // the quest a second time.
        if (objective.QuantitativeValue > 0 || objective.Cleared) return;
        objective.Cleared = true;
        quest.CheckIfDone();
    }

    [Fact]
    public void QuestFinishesWhenItsLastObjectiveClearsAndCopiesItsFollowUps()
    {
        // The objectives need 3 and 50. Counting 3 clears the first and leaves the quest open; 20
        // brings the second to 30, and 40 takes it to -10, which counts as cleared. Overshooting
        // is fine, because zero or less is enough.
        var quest = Open(followUps: ["5", "6", "5"]);

        Count(quest, quest.Objectives[0], 3);
        Assert.False(quest.Cleared);
        Assert.Empty(state.Posted);
        Count(quest, quest.Objectives[1], 20);
        Count(quest, quest.Objectives[1], 40);

        Assert.True(quest.Cleared);
        Assert.DoesNotContain(quest, GameData.Quests);
        // Follow-ups keep their listed order, and a number listed twice gives two quests.
        Assert.Equal([5, 6, 5], GameData.Quests.Select(q => q.ID));
        Assert.All(GameData.Quests, q => Assert.Equal((2, false), (q.Objectives[0].QuantitativeValue, q.Objectives[0].Cleared)));
        Assert.NotSame(GameData.Quests[0].Objectives[0], GameData.Quests[2].Objectives[0]); // separate copies
        Assert.True(GameData.GetFeatureStatus(FeatureIdentifier.FL001));
        // The order matters: the feature check comes first, then the rewards with the finished
        // quest as argument, and the request for the next quest last.
        Assert.Equal([CheckFeatureAvailability.CheckFeature, QuestController.OpenRewards, QuestController.CheckQuest], state.PostedNames);
        Assert.Same(quest, ((InfoEventArgs<QuestData>)state.Posted[1].Args!).Info);
    }

    [Fact]
    public void MissingFollowUpIsLoggedAndTheQuestStillFinishes()
    {
        var quest = Open(followUps: ["404", "5"]);
        // Flags are set directly instead of through Count, so CheckIfDone runs exactly once,
        // below.
        foreach (var objective in quest.Objectives) objective.Cleared = true;

        using (Log.Capture(out var log))
        {
            quest.CheckIfDone();
            Assert.Contains(log, e => e.Level == LogLevel.Error && e.Message.Contains("404"));
        }

        Assert.Equal([5], GameData.Quests.Select(q => q.ID));
        Assert.Equal(QuestController.CheckQuest, state.PostedNames.Last());
    }

    /// <summary>
    /// A plain test that no objective is open would hold for an empty list, so the empty case needs
    /// its own guard, or such a quest would finish at once.
    /// </summary>
    [Fact]
    public void QuestWithoutObjectivesNeverFinishes()
    {
        var quest = Open();
        quest.Objectives.Clear();

        quest.CheckIfDone();

        Assert.False(quest.Cleared);
        Assert.Contains(quest, GameData.Quests);
        Assert.Empty(state.Posted);
    }

    /// <summary>
    /// The two rows reach the same result by different routes: the first has the claim flag but
    /// nothing to give, the second has rewards and a feature but no flag. In both, the reward and
    /// feature posts are left out, and the feature stays locked.
    /// </summary>
    [Theory]
    [InlineData(true, false, false)]  // nothing to claim
    [InlineData(false, true, true)]   // rewards and features, but not claimed
    public void UnclaimedQuestOnlyAsksForTheNextQuest(bool claimRewards, bool rewards, bool features)
    {
        var quest = Open(claimRewards, rewards, features, followUps: ["5"]);
        foreach (var objective in quest.Objectives) objective.Cleared = true;

        quest.CheckIfDone();

        Assert.True(quest.Cleared);
        Assert.Equal([5], GameData.Quests.Select(q => q.ID)); // finished all the same: follow-up in, quest out
        Assert.Equal([QuestController.CheckQuest], state.PostedNames);
        Assert.Null(state.Posted[0].Args);
        Assert.False(GameData.GetFeatureStatus(FeatureIdentifier.FL001));
    }

    /// <summary>
    /// The follow-up's own tutorial flag decides where it goes: 6 is a tutorial and joins
    /// EventQuests, while 5 is not and joins GameData.Quests. Finishing removes a quest from
    /// GameData.Quests only.
    /// </summary>
    [Fact]
    public void EventQuestSendsTutorialFollowUpsToTheEventBoard()
    {
        var quest = Open(season: EventsIdentifier.Christmas, followUps: ["6", "5"]);
        GameData.Quests.Remove(quest);
        Profile.EventQuests.Add(quest); // held by the event board only
        foreach (var objective in quest.Objectives) objective.Cleared = true;

        quest.CheckIfDone();

        Assert.Equal([4, 6], Profile.EventQuests.Select(q => q.ID)); // the finished one stays there, cleared
        Assert.True(Profile.EventQuests[0].Cleared);
        Assert.Equal([5], GameData.Quests.Select(q => q.ID));
    }

    /// <summary>
    /// Called directly, the method posts the recheck even though the missing claim flag keeps the
    /// feature locked.
    /// </summary>
    [Fact]
    public void UnlockFeatureAlwaysAsksTheGatesToRecheck()
    {
        var quest = Open(claimRewards: false);

        quest.UnlockFeature();

        Assert.False(GameData.GetFeatureStatus(FeatureIdentifier.FL001));
        Assert.Equal([CheckFeatureAvailability.CheckFeature], state.PostedNames);
    }
}
