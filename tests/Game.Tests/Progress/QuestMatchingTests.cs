/*
 * Checks how one reported action is matched against the open quests and how the controller walks
 * GameData.Quests while that list changes. Each test opens quests, sends an event and reads the
 * remaining quantities: an untouched number means the objective did not take the event. Finishing
 * a quest removes it, may add follow-ups and posts notifications in the middle of the walk, so
 * several tests pin down who still hears the event.
 */
using Garden.Gameplay.Model;
using Tabulor;
using static Garden.Gameplay.Model.ActionTypeIdentifier;

namespace Game.Tests.Progress;

public class QuestMatchingTests : ProgressTest
{
    /// <summary>
    /// Each row is sent to a goal for 3 red, pure Daisies. The first row matches in full, and the
    /// others differ from it in one value, so a failing row points at the comparison that broke.
    /// </summary>
    public static TheoryData<ObjectiveModel, bool> Events => new()
    {
        { Event(PLANT, "FL001", 1, ColorIdentifier.Red, ImbuesIdentifier.Pure), true },
        { Event(HARVEST, "FL001", 1, ColorIdentifier.Red, ImbuesIdentifier.Pure), false },     // other action
        { Event(PLANT, "FL002", 1, ColorIdentifier.Red, ImbuesIdentifier.Pure), false },       // other item text
        { Event(PLANT, "Daisy", 1, ColorIdentifier.Red, ImbuesIdentifier.Pure), false },       // the key is not the text
        { Event(PLANT, "FL001", 1, ColorIdentifier.Blue, ImbuesIdentifier.Pure), false },      // other colour
        { Event(PLANT, "FL001", 1, ColorIdentifier.None, ImbuesIdentifier.Pure), false },      // no colour is a colour of its own
        { Event(PLANT, "FL001", 1, ColorIdentifier.Red, ImbuesIdentifier.None), false },       // imbue missing
        { Event(PLANT, "FL001", 1, ColorIdentifier.Red, ImbuesIdentifier.Cool), false },       // other imbue
        { Event(PLANT, null!, 1, ColorIdentifier.Red, ImbuesIdentifier.Pure), false },
    };

    [Theory]
    [MemberData(nameof(Events))]
    public void ObjectiveTakesOnlyAnEventOfItsActionItemColourAndImbue(ObjectiveModel e, bool matches)
    {
        var quest = Open(Template(1, Goal(PLANT, ObjectiveitemsIdentifier.Daisy, 3, ColorIdentifier.Red, ImbuesIdentifier.Pure)));

        Send(e);

        // A match takes the event's quantity of 1 from 3; a mismatch, the null item included,
        // leaves 3 and raises no exception.
        Assert.Equal(matches ? 2 : 3, quest.Objectives[0].QuantitativeValue);
    }

    /// <summary>
    /// The first objective goes from 3 to −2 and then to −4: it is cleared by the first event but
    /// still takes the second. The equal goal behind it therefore stays at 4, and the quest stays
    /// listed because objectives remain open.
    /// </summary>
    [Fact]
    public void OvershootClearsAndLaterEventsStayWithTheFirstMatchingObjective()
    {
        var quest = Open(Template(1, Goal(PLANT, ObjectiveitemsIdentifier.Daisy, 3), Goal(PLANT, ObjectiveitemsIdentifier.Daisy, 4),
            Goal(SELL, ObjectiveitemsIdentifier.Daisy, 1)));

        Send(Event(PLANT, "FL001", 5));
        Send(Event(PLANT, "FL001", 2));

        Assert.Equal((-4, true), (quest.Objectives[0].QuantitativeValue, quest.Objectives[0].Cleared));
        Assert.Equal((4, false), (quest.Objectives[1].QuantitativeValue, quest.Objectives[1].Cleared));
        Assert.Contains(quest, GameData.Quests);
    }

    /// <summary>
    /// Quest 1 leaves the list while it is being walked, which must not make the walk skip the
    /// quest that moves into its place. Both others drop from 5 to 3.
    /// </summary>
    [Fact]
    public void EveryOpenQuestHearsTheEventAfterAnEarlierOneFinishes()
    {
        var first = Open(Template(1, Goal(HARVEST, ObjectiveitemsIdentifier.Daisy, 2)));
        var second = Open(Template(2, Goal(HARVEST, ObjectiveitemsIdentifier.Daisy, 5)));
        var third = Open(Template(3, Goal(HARVEST, ObjectiveitemsIdentifier.Daisy, 5)));

        Send(Event(HARVEST, "FL001", 2));

        Assert.True(first.Cleared);
        Assert.Equal([2, 3], GameData.Quests.Select(q => q.ID));
        Assert.Equal((3, 3), (second.Objectives[0].QuantitativeValue, third.Objectives[0].QuantitativeValue));
    }

    /// <summary>
    /// Quest 6 finishes and adds quest 7 during the walk. The walk reaches the newcomer too, so the
    /// same sale takes it from 3 to 2.
    /// </summary>
    [Fact]
    public void FollowUpAddedDuringTheWalkHearsTheSameEvent()
    {
        state.QuestTemplate("7", Template(7, Goal(SELL, ObjectiveitemsIdentifier.Daisy, 3)));
        var template = Template(6, Goal(SELL, ObjectiveitemsIdentifier.Daisy, 1));
        template.NextQuestsID = ["7"];
        Open(template);

        Send(Event(SELL, "FL001", 1));

        var followUp = Assert.Single(GameData.Quests);
        Assert.Equal((7, 2), (followUp.ID, followUp.Objectives[0].QuantitativeValue));
    }

    /// <summary>
    /// Finishing quest 1 posts OpenRewards, and the observer uses that moment to drop quest 2.
    /// Quest 2 keeps its 5, while quest 3 is still reached and falls to 4.
    /// </summary>
    [Fact]
    public void QuestRemovedByANestedPostBeforeItIsReachedIsNotVisited()
    {
        var first = Open(Template(1, Goal(WATCH, ObjectiveitemsIdentifier.Video, 1)));
        first.Rewards.Add(new Reward { reward = RewardIdentifier.Coin, Quantity = 10 });
        var removed = Open(Template(2, Goal(WATCH, ObjectiveitemsIdentifier.Video, 5)));
        var last = Open(Template(3, Goal(WATCH, ObjectiveitemsIdentifier.Video, 5)));
        // The observer lives for this one Send, so it cannot disturb later posts.
        using (Observe(QuestController.OpenRewards, (_, _) => GameData.Quests.Remove(removed)))
            Send(Event(WATCH, "Video", 1));

        Assert.Equal(5, removed.Objectives[0].QuantitativeValue);
        Assert.Equal(4, last.Objectives[0].QuantitativeValue);
        Assert.Equal([3], GameData.Quests.Select(q => q.ID));
    }

    [Fact]
    public void ClearedQuestStillListedIsPassedOver()
    {
        var quest = Open(Template(1, Goal(CATCH, ObjectiveitemsIdentifier.PureFairy, 2)));
        // The event below fits the objective, since PureFairy's ID text is "Not a flower"; the
        // Cleared flag alone keeps the quantity at 2.
        quest.Cleared = true;

        Send(Event(CATCH, "Not a flower", 1));

        Assert.Equal(2, quest.Objectives[0].QuantitativeValue);
    }
}
