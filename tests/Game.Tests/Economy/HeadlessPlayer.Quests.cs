using Common.Notifications;
using Garden.Gameplay.Model;

namespace Game.Tests.Economy;

/// <summary>The quest side of play: reading the tutorials, closing reward and level-up panels, the quests done.</summary>
internal sealed partial class HeadlessPlayer
{
    /// <summary>Identifiers of the quests the player has finished.</summary>
    public HashSet<int> Done { get; } = new();

    private readonly HashSet<int> seen = new();

    /// <summary>Reads a tutorial that is showing to its end, closes a reward or level-up panel that is open, and starts
    /// the quest the toast shows.</summary>
    partial void FollowQuests()
    {
        for (var guard = 0; guard < 8; guard++)
        {
            var acted = false;
            foreach (var dialogue in World.FindObjectsOfType<DialogueManager>())
            {
                dialogue.SkipDialogue();
                acted = true;
            }
            if (acted) Run(1.5);
            var quests = World.FindObjectOfType<QuestController>(includeInactive: true);
            if (quests != null && (quests.RewardPanel is { ActiveSelf: true } || quests.RewardPanel2 is { ActiveSelf: true }))
            {
                this.PostNotification(QuestController.CloseRewards);
                Run(1);
                acted = true;
            }
            // The quest toast's button: the quest the last check stopped at is started, and the check runs on.
            if (quests?.quest is { IsTutorial: false, Started: false, Cleared: false })
            {
                quests.OnStartObjective(null, null);
                this.PostNotification(QuestController.CheckQuest);
                Run(0.5);
                acted = true;
            }
            var levels = World.FindObjectOfType<LevelController>(includeInactive: true);
            if (levels?.LevelUpPanel is { ActiveSelf: true })
            {
                levels.Close();
                Run(1);
                acted = true;
            }
            BookQuests();
            if (!acted) return;
        }
    }

    // A quest that was open and is gone is done; so is one whose follow-up has come in.
    private void BookQuests()
    {
        foreach (var q in GameData.Quests) seen.Add(q.ID);
        foreach (var id in seen)
            if (!GameData.Quests.Exists(q => q.ID == id && !q.Cleared)) Done.Add(id);
    }
}
