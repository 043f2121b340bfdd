/*
 * Checks the components that start conversations or report to the quest system: Tulla's button,
 * the event board and several small hooks. A test registers its conversations and quest templates
 * first, then clicks or calls the component. Where a dialogue opens, it is skipped and run until
 * closed before results are checked. The outcome is read from the recorded notifications and from
 * the two quest lists, GameData.Quests and Profile.EventQuests.
 */
using Common.Notifications;
using Engine;
using Engine.UI;
using Garden.Gameplay.Factory;
using Garden.Gameplay.Model;
using Tabulor;

namespace Game.Tests.Dialogue;

public class StoryHookTests : DialogueWorldTest
{
    private static DialogueSO Chat(string name, int min, int max) => new() { Name = name, minLevel = min, maxLevel = max };

    /// <summary>
    /// The level bounds are inclusive: level 5 still fits B, which ends at 5, but not C, which
    /// starts at 6. Level 9 fits none, so the choice is null.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { "A", "B" })]
    [InlineData(5, new[] { "B" })]
    [InlineData(9, new string[0])]
    public void ChatIsDrawnOnlyAmongThoseThatFitTheLevel(int level, string[] fitting)
    {
        DialogueSO[] chats = [Chat("A", 1, 3), Chat("B", 1, 5), Chat("C", 6, 8)];

        var drawn = Enumerable.Range(0, 40).Select(n => TalkToTulla.Choose(chats, level, (lo, hi) => lo + n % hi)?.Name).Distinct();

        Assert.Equal(fitting.Length == 0 ? [null] : fitting.Cast<string?>(), drawn.OrderBy(n => n));
    }

    [Fact]
    public void TalkingToTullaPlaysAChatForTheLevelAndFinishesNoQuest()
    {
        Conversation("TULLA", "Chat01", [("Tulla", "L", "Hi.")], minLevel: 1, maxLevel: 2);
        Conversation("TULLA", "Chat02", [("Tulla", "L", "Later.")], minLevel: 3, maxLevel: 9);
        // This open quest shares the chat's id, so a chat wrongly reported as a tutorial would
        // have a quest to finish.
        GameData.Quests.Add(new QuestData { ID = 1, IsTutorial = true, TutorialID = "Chat01" });
        var button = UiFactory.Button(UiFactory.Canvas(World, "Town").Object, "Tulla", "Tulla");
        button.Object.AddComponent<TalkToTulla>();
        host.Frame();

        button.OnClick.Invoke();

        var canvas = Assert.Single(Canvases);
        Assert.Equal((DialogueManager.DialogueLocation.TULLA, "Chat01"), (canvas.dLocation, canvas.theID));
        canvas.SkipDialogue();
        RunUntilClosed();
        Assert.Equal(0, PostedCount("QuestController.FinishTutorial"));

        // Level 12 lies above both chats' ranges, so the click must open nothing.
        Profile.Level = 12;
        button.OnClick.Invoke();
        Assert.Empty(Canvases);
    }

    [Fact]
    public void EventBoardPlaysTheEventTutorialAndHandsOutItsFollowUps()
    {
        World.CreateObject("Factory").AddComponent<GameFactory>();
        // Templates exist for 201 and 202 but not for 299, which the tutorial also names. The
        // tutorial follow-up 201 goes to the event quests, the ordinary 202 to the general list,
        // and 299 appears in neither.
        QuestTemplate("201", new Quest { ID = 201, IsTutorial = true, TutorialID = "EVT02" });
        QuestTemplate("202", new Quest { ID = 202 });
        Conversation("TUTORIAL", "EVT01", [("Tulla", "L", "Happy holidays!")]);
        var tutorial = new QuestData { ID = 200, IsTutorial = true, TutorialID = "EVT01", QuestsID = ["201", "202", "299"], Rewards = [new Reward()] };
        Profile.EventQuests.Add(tutorial);
        var badge = World.CreateObject("Badge");
        var board = World.CreateObject("Board");
        // Kept inactive until Event and Notification are set, so the launcher has both when it
        // becomes active.
        board.SetActive(false);
        var launcher = board.AddComponent<EventLauncher>();
        launcher.Event = EventsIdentifier.Empty;
        launcher.Notification = badge;
        board.SetActive(true);
        Assert.True(badge.ActiveSelf);

        launcher.LaunchEventDialogue();
        Assert.Single(Canvases).SkipDialogue();
        RunUntilClosed();

        Assert.True(tutorial.Cleared);
        Assert.Null(launcher.QuestData);
        // The finished tutorial, 200, has left the list and its follow-up has taken its place.
        Assert.Equal([201], Profile.EventQuests.Select(q => q.ID));
        Assert.Equal([202], GameData.Quests.Select(q => q.ID));
        // Single fails if the rewards were opened twice or not at all, and the payload must be the
        // same quest object, not an equal one.
        Assert.Same(tutorial, ((InfoEventArgs<QuestData>)Posted.Single(p => p.Name == "QuestController.OpenRewards").Args!).Info);
        Assert.Equal(1, PostedCount("HeaderController.Update"));

        Profile.EventQuests.Clear();
        // The list was cleared directly, so the badge is brought up to date by an explicit call.
        launcher.UpdateNotification();
        Assert.False(badge.ActiveSelf);
    }

    [Fact]
    public void FinishedEventTutorialWithoutALaunchChangesNothing()
    {
        var board = World.CreateObject("Board").AddComponent<EventLauncher>();
        var waiting = new QuestData { ID = 200, IsTutorial = true };
        Profile.EventQuests.Add(waiting);

        // Posted without LaunchEventDialogue before it, so the launcher has no quest in hand; the
        // waiting one must stay in the list.
        board.PostNotification(EventLauncher.FinishTutorial);

        Assert.Equal([waiting], Profile.EventQuests);
        Assert.Equal(0, PostedCount("HeaderController.Update"));
    }

    [Fact]
    public void HooksPostTheirQuestNotifications()
    {
        var o = World.CreateObject("Hooks");
        o.AddComponent<Cutscene>().Finish();
        o.AddComponent<Tutorial>().FinishTutorial();
        o.AddComponent<ObjectivePanel>().StartObjective();
        o.AddComponent<RewardPanel>().CheckNextObjective();
        o.AddComponent<IndependentQuestCheck>();
        // The independent check is delayed by about a second: nothing may be posted after 0.9
        // seconds, and it must have come by 1.1.
        host.RunSeconds(0.9);
        Assert.Equal(0, PostedCount("QuestController.CheckQuest"));
        host.RunSeconds(0.2);

        // Compares the whole record in order, so an extra notification fails too. CheckQuest comes
        // last because of its delay.
        Assert.Equal(["QuestController.FinishCutScene", "QuestController.FinishTutorial", "QuestController.StartObjective",
            "QuestController.CloseRewards", "QuestController.CheckQuest"], Posted.Select(p => p.Name));
    }
}
