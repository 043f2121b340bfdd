/*
 * Follows a quest from the check that makes it current, through its start or tutorial finish, to
 * the reward panel or toast. Each test lists quests in GameData.Quests, posts CheckQuest so that
 * the controller picks its current quest, and then posts StartObjective or FinishTutorial, which
 * act on that quest alone. The order matters: before a check there is no current quest and both
 * posts do nothing.
 */
using Engine;
using Garden.Gameplay.Controller;
using Garden.Gameplay.Model;
using Garden.Gameplay.Progress;
using Tabulor;
using static Garden.Gameplay.Model.ActionTypeIdentifier;

namespace Game.Tests.Progress;

/// <summary>The quest check with its name prompt and tutorials, the tutorial finish, the start button and the toast.</summary>
public class QuestFlowTests : ProgressTest
{
    private readonly SceneObject gardenUi;

    public QuestFlowTests()
    {
        ProgressPanels.Build(state.World, quests, levels, menus);
        // The garden scene's interface object; while it is inactive the quest check starts no
        // tutorial.
        gardenUi = state.World.CreateObject("GardenUI");
        // The follow-up that each quest from Tutorial names in NextQuestsID.
        state.QuestTemplate("8", Template(8, Goal(SELL, ObjectiveitemsIdentifier.Daisy, 2)));
    }

    /// <summary>
    /// Lists a tutorial without objectives, so that player events cannot clear it and
    /// FinishTutorial has to. The fields are set before Open, which takes the copy.
    /// </summary>
    private static QuestData Tutorial(int id, string scene = "Garden")
    {
        var template = Template(id);
        template.IsTutorial = true;
        template.TutorialID = "T" + id;
        template.Scene = scene;
        template.NextQuestsID = ["8"];
        template.Rewards = [new Reward { reward = RewardIdentifier.Gem, Quantity = 3 }];
        return Open(template);
    }

    [Theory]
    [InlineData("")]
    [InlineData(null)]
    public void QuestCheckWithoutANameAsksForOneAndStopsThere(string? name)
    {
        Profile.DisplayName = name!;
        var tutorial = Tutorial(1);
        var asked = 0;

        using (Observe(LoginController.SignUp, (_, _) => asked++))
        {
            Post(QuestController.CheckQuest);
            Post(QuestController.FinishTutorial);
        }

        // The second post must not ask again, so one request is counted for the two.
        Assert.Equal(1, asked);
        Assert.Null(quests.quest);
        Assert.Contains(tutorial, GameData.Quests); // nothing became current, so nothing finished
    }

    [Fact]
    public void TutorialFinishClearsItsQuestAddsFollowUpsAndOpensItsRewards()
    {
        Open(Template(2, Goal(SELL, ObjectiveitemsIdentifier.Daisy, 2))).Started = true; // started quests are passed over
        Tutorial(3, scene: "Shop");                                                       // so are other scenes'
        var tutorial = Tutorial(4);

        Post(QuestController.CheckQuest);
        Assert.Same(tutorial, quests.quest);
        Post(QuestController.FinishTutorial);

        Assert.True(tutorial.Cleared);
        // Quest 4 has left the list and its follow-up 8 was added at the end, while the two that
        // were passed over remain.
        Assert.Equal([2, 3, 8], GameData.Quests.Select(q => q.ID));
        Assert.Null(quests.quest);
        // With neither objectives nor features, the tutorial's reward goes to the second panel.
        Assert.True(IsOpen(quests.RewardPanel2));
        Assert.Equal(TestGems + 3, Profile.Gems);
    }

    [Fact]
    public void TutorialEndWhileAnotherQuestIsCurrentFinishesNothing()
    {
        var plain = Open(Template(5, Goal(SELL, ObjectiveitemsIdentifier.Daisy, 2)));
        plain.Rewards = [new Reward { reward = RewardIdentifier.Gem, Quantity = 3 }];

        Post(QuestController.CheckQuest);
        Assert.Same(plain, quests.quest);
        // The current quest is no tutorial, so it keeps its place and its 3 gems are not paid.
        Post(QuestController.FinishTutorial);

        Assert.False(plain.Cleared);
        Assert.Equal([5], GameData.Quests.Select(q => q.ID));
        Assert.Equal(TestGems, Profile.Gems);
    }

    /// <summary>
    /// The check walks past tutorial 6 without starting it and goes on to quest 7, which stays
    /// current. FinishTutorial then finds a plain quest and leaves both alone.
    /// </summary>
    [Fact]
    public void SceneWithoutItsInterfaceStartsNoTutorialAndTheLastQuestSeenStaysCurrent()
    {
        gardenUi.SetActive(false);
        var first = Tutorial(6);
        var last = Open(Template(7, Goal(SELL, ObjectiveitemsIdentifier.Daisy, 2)));

        Post(QuestController.CheckQuest);
        Post(QuestController.FinishTutorial);

        Assert.Same(last, quests.quest);
        Assert.False(first.Cleared);
    }

    [Fact]
    public void StartButtonMarksTheCurrentQuestStarted()
    {
        var quest = Open(Template(9, Goal(SELL, ObjectiveitemsIdentifier.Daisy, 2)));
        Post(QuestController.StartObjective); // no current quest yet: nothing

        Assert.False(quest.Started);
        Post(QuestController.CheckQuest);
        Post(QuestController.StartObjective);

        Assert.True(quest.Started);
    }

    [Fact]
    public void ClearedObjectiveSlidesTheToastInWithItsPictureAndTextForFourSeconds()
    {
        // The second objective stays open, so clearing the first shows the toast without finishing
        // the quest. "Coin" is a dictionary key whose English text is the same word.
        var quest = Open(Template(10, Goal(PLANT, ObjectiveitemsIdentifier.Daisy, 1, ColorIdentifier.Red, ImbuesIdentifier.Pure,
            FeaturetypeIdentifier.Seed, "Coin"), Goal(SELL, ObjectiveitemsIdentifier.Daisy, 1)));
        var toast = quests.ObjectiveNotif!;

        using (Log.Capture(out _)) // the test sheets hold no flower pictures
            Send(Event(PLANT, "FL001", 1, ColorIdentifier.Red, ImbuesIdentifier.Pure));

        Assert.True(quest.Objectives[0].Cleared);
        // The flag is true for as long as the toast is showing, whatever its name suggests.
        Assert.True(toast.GetBool(QuestController.SlideOut));
        Assert.Equal("Coin", quests.ObjectiveDescription!.Value);
        Assert.True(quests.ImbueIcon!.Enabled);
        // The two steps read the flag at about 3.9 s and 4.1 s, on either side of the four-second
        // limit.
        Step(3.9f);
        Assert.True(toast.GetBool(QuestController.SlideOut));
        Step(0.2f);
        Assert.False(toast.GetBool(QuestController.SlideOut));
    }

    private const int TestGems = Game.Tests.State.TestSheets.Gems;
}
