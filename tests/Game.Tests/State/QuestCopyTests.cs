/*
 * Checks how a quest template turns into a playable quest through DeepCopy, and that a template
 * asset loads completely. A copy starts with fresh objectives whatever state the template is in,
 * and shares no lists or records with the template or with other copies. The Template helper
 * builds the common sample, which QuestFinishTests uses too.
 */
using Engine;
using Garden.Gameplay.Model;
using Tabulor;

namespace Game.Tests.State;

public class QuestCopyTests : StateTest
{
    /// <summary>
    /// Objectives get only OriginalQuantity here, because DeepCopy derives the amount still to do
    /// from it. Changing the quantities 3 and 50 also affects the counting steps in
    /// QuestFinishTests.
    /// </summary>
    internal static Quest Template(int id, params string[] followUps) => new()
    {
        ID = id,
        Title = "Title" + id,
        Scene = "Garden",
        Objectives =
        [
            new Objective { QuestID = id, ID = 1, ActionType = ActionTypeIdentifier.PLANT, ObjectiveID = ObjectiveitemsIdentifier.Daisy, OriginalQuantity = 3 },
            new Objective { QuestID = id, ID = 2, ActionType = ActionTypeIdentifier.EARN, ObjectiveID = ObjectiveitemsIdentifier.Coins, OriginalQuantity = 50 },
        ],
        NextQuestsID = [.. followUps],
        Rewards = [new Reward { reward = RewardIdentifier.Coin, Quantity = 10 }],
        Unlock_feature = [FeatureIdentifier.FL001],
        IsTutorial = true,
        TutorialID = "T" + id,
        ClaimRewards = true,
        IsMain = true,
        Event = EventsIdentifier.Christmas,
    };

    [Fact]
    public void CopyOfAHalfDoneTemplateStartsWithEveryObjectiveOpen()
    {
        var template = Template(4, "5");
        // This progress must not reach the copy: 1 left of 3 becomes 3 again, and the cleared
        // second objective reopens at 50.
        template.Objectives[0].QuantitativeValue = 1;
        template.Objectives[1].Cleared = true;

        var quest = template.DeepCopy();

        Assert.Equal([(3, false), (50, false)], quest.Objectives.Select(o => (o.QuantitativeValue, o.Cleared)));
        Assert.Equal((4, "Title4", "Garden", "T4", true, true, true), (quest.ID, quest.Title, quest.Scene, quest.TutorialID, quest.IsTutorial, quest.ClaimRewards, quest.IsMain));
        Assert.Equal((EventsIdentifier.Christmas, 0, false, false), (quest.Event, quest.ResetQuest, quest.Started, quest.Cleared));
        // Follow-ups change their name on the way: NextQuestsID of the template becomes QuestsID
        // of the quest.
        Assert.Equal(["5"], quest.QuestsID);
        Assert.Equal([(RewardIdentifier.Coin, 10)], quest.Rewards.Select(r => (r.reward, r.Quantity)));
        Assert.Equal([FeatureIdentifier.FL001], quest.Unlock_feature);
    }

    [Fact]
    public void CopiesOfOneTemplateShareNothing()
    {
        var template = Template(4, "5");
        var first = template.DeepCopy();
        // These changes come before the second copy is made, so anything leaking back into the
        // template would show up in that copy.
        first.Objectives[0].QuantitativeValue = 1; // progress on the first open quest
        first.Objectives[1].Cleared = true;
        first.QuestsID.Add("6");
        first.Rewards[0].Quantity = 99;
        first.Unlock_feature.Clear();

        var second = template.DeepCopy();

        Assert.Equal([(1, false), (50, true)], first.Objectives.Select(o => (o.QuantitativeValue, o.Cleared))); // not reset
        Assert.Equal([(3, false), (50, false)], second.Objectives.Select(o => (o.QuantitativeValue, o.Cleared)));
        Assert.Equal(["5"], second.QuestsID);
        Assert.Equal(10, second.Rewards[0].Quantity);
        Assert.Equal([FeatureIdentifier.FL001], second.Unlock_feature);
        Assert.Equal(3, template.Objectives[0].QuantitativeValue);
        Assert.Empty(first.Objectives.Intersect(second.Objectives));
    }

    [Fact]
    public void TemplateAssetLoadsEveryField()
    {
        var template = Template(7, "8", "9");
        state.QuestTemplate("7", template);

        var loaded = Resources.Load<Quest>("Quests/Quest7")!;

        // Comparing the JSON text covers the written fields in one step. A field that the writer
        // skipped would be missing from both texts and go unnoticed, so two values are also
        // checked directly below.
        Assert.Equal(Json.Serialize(template), Json.Serialize(loaded));
        Assert.Equal(["8", "9"], loaded.NextQuestsID);
        Assert.Equal(ObjectiveitemsIdentifier.Coins, loaded.Objectives[1].ObjectiveID);
    }
}
