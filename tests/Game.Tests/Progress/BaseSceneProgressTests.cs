/*
 * Tests quests, rewards, tutorials and the header bar in a running shell that starts from a
 * returning player's save. Each test starts the shell, puts its own quests or profile values into
 * the static GameData, loads the garden if it needs it, and posts a notification. It then reads
 * the quest, the profile, the dialogue or the screen stack. Slower effects, such as a closing
 * panel, get some virtual time first.
 */
using Common.Notifications;
using Game.Tests.Shell;
using Garden.Gameplay.Hud;
using Garden.Gameplay.Model;
using Garden.Gameplay.Progress;
using Tabulor;

namespace Game.Tests.Progress;

/// <summary>The progress components as the base scene holds them, under the real shell.</summary>
public class BaseSceneProgressTests
{
    /// <summary>
    /// The display name is already set, as for a player who has been here before; the town bar test
    /// expects to see it.
    /// </summary>
    private const string ReturningSave = """{"Profile":{"DisplayName":"Bo","Level":1,"LevelExpRequired":100}}""";

    [Fact]
    public void EventsPostedInALoadedSceneAreCountedAndTheRewardOpensAndClosesOnTheStack()
    {
        using var f = new ShellFixture(ReturningSave).Start();
        var manager = f.World.Find("GameManager")!;
        Assert.NotNull(manager.GetComponent<Achievements>());
        Assert.NotNull(manager.GetComponent<LevelController>());
        var quests = manager.GetComponent<QuestController>()!;
        // The target of 2 is met by the single event of quantity 2 below, which clears the quest
        // and pays the 40 coins.
        var quest = new QuestData
        {
            ID = 1, Scene = "Garden", ClaimRewards = true,
            Objectives = [new Objective { ActionType = ActionTypeIdentifier.WATCH, ObjectiveID = ObjectiveitemsIdentifier.Video, QuantitativeValue = 2 }],
            Rewards = [new Reward { reward = RewardIdentifier.Coin, Quantity = 40 }],
        };
        GameData.Quests = [quest];
        var coins = GameData.Profile!.Coins;
        f.World.Scenes.Load("Garden");
        f.Host.Frame();
        var inGarden = f.World.Scenes.Get("Garden")!;

        var watched = new InfoEventArgs<ObjectiveModel>(new ObjectiveModel { ActionType = ActionTypeIdentifier.WATCH, ObjectiveID = "Video", Quantity = 2 });
        // Posted by an object in the garden, while the quest controller sits on the base scene's
        // GameManager: the event must cross scenes.
        f.World.CreateObject("Poster", inGarden).PostNotification(QuestController.SendObjective, watched);

        Assert.True(quest.Cleared);
        Assert.Equal(coins + 40, GameData.Profile.Coins);
        Assert.True(f.Menus.CheckIfExisting(ProgressPanels.RewardPanelName));
        // The last entry of the history is the top of the stack, so the reward panel must be the
        // screen in front.
        Assert.Same(quests.RewardPanel, f.Menus.m_navigationHistory[^1]);

        NotificationCenter.Instance.PostNotification(QuestController.CloseRewards);
        // Gives the panel time to finish closing before the stack and its visibility are checked.
        f.Host.RunSeconds(0.6);
        Assert.False(f.Menus.CheckIfExisting(ProgressPanels.RewardPanelName));
        Assert.False(quests.RewardPanel!.ActiveSelf);
    }

    [Fact]
    public void GardenHasItsOwnBarAndItsInterfaceLetsTheQuestCheckStopAtATutorial()
    {
        using var f = new ShellFixture(ReturningSave).Start();
        var quests = f.World.Find("GameManager")!.GetComponent<QuestController>()!;
        var tutorial = new QuestData { ID = 1, Scene = "Garden", IsTutorial = true, TutorialID = "TUT01" };
        // The second quest gives the walk somewhere to run on to, so stopping at the tutorial can
        // be told apart.
        GameData.Quests = [tutorial, new QuestData { ID = 2, Scene = "Garden" }];
        f.World.Scenes.Load("Garden");
        f.Host.Frame();
        GameData.Scene = "Garden";

        NotificationCenter.Instance.PostNotification(QuestController.CheckQuest);

        Assert.Same(tutorial, quests.quest); // without the garden's interface the walk would run on to the last quest
        Assert.Contains(f.World.FindObjectsOfType<HeaderController>(), h => h.Object.Scene.Name == "Garden");
    }

    [Fact]
    public void GardenTutorialPlaysItsConversationAndItsEndFinishesTheQuest()
    {
        using var f = new ShellFixture(ReturningSave).Start();
        var tutorial = new QuestData { ID = 1, Scene = "Garden", IsTutorial = true, TutorialID = "TUT01", QuestsID = ["101"] };
        GameData.Quests = [tutorial];
        f.World.Scenes.Load("Garden");
        f.Host.Frame();
        // Names the current scene for the quest check, to match the quest's own Scene.
        GameData.Scene = "Garden";

        NotificationCenter.Instance.PostNotification(QuestController.CheckQuest);
        var dialogue = f.World.FindObjectOfType<DialogueManager>()!;
        Assert.Equal(("TUT01", DialogueManager.DialogueLocation.TUTORIAL), (dialogue.theID, dialogue.dLocation));
        // Skipping ends the conversation early; the frames run next let that end reach the quest.
        dialogue.SkipDialogue();
        f.Host.RunSeconds(1);

        Assert.True(tutorial.Cleared);
        // The finished tutorial leaves the list, and the quest named in its QuestsID takes its
        // place: text "101" becomes ID 101.
        Assert.Equal([101], GameData.Quests.Select(q => q.ID));
    }

    [Fact]
    public void TownMapBarRedrawsAndHidesWithTheMap()
    {
        using var f = new ShellFixture(ReturningSave).Start();
        // Inactive objects are included, because the bar is hidden whenever the map is.
        var bar = f.World.FindObjectOfType<HeaderController>(includeInactive: true)!;
        GameData.Profile!.Coins = 4321;
        GameData.Scene = "Main";

        NotificationCenter.Instance.PostNotification(HeaderController.Update);

        Assert.Equal(("4321", "Bo"), (bar.Coins!.Value, bar.PlayerName!.Value));
        // As a child of the map's selection object, the bar is shown and hidden along with it.
        Assert.Same(f.Main.Selection, bar.Object.Parent);
    }
}
