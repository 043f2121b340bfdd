using Common.Notifications;
using Engine;
using Garden.Gameplay.Factory;
using Garden.Gameplay.Model;
using Tabulor;

/// <summary>
/// The seasonal event board: shows its badge while its event runs and has quests waiting, plays the event's
/// tutorial conversation, and when that is read hands out the event's next quests and rewards.
/// </summary>
public class EventLauncher : Behaviour
{
    /// <summary>The event tutorial's conversation was read.</summary>
    public const string FinishTutorial = "EventLauncher.FinishTutorial";

    /// <summary>Key of the events sheet; set in the scene data.</summary>
    public EventsIdentifier Event;
    /// <summary>The badge shown while the event has quests.</summary>
    public SceneObject? Notification;
    /// <summary>The event quest whose tutorial is running.</summary>
    public QuestData? QuestData;

    private System.Action<object?, object?>? onFinish;

    protected override void OnEnable()
    {
        onFinish ??= OnFinishTutorial;
        this.AddObserver(onFinish, FinishTutorial);
        UpdateNotification();
    }

    protected override void OnDisable() => this.RemoveObserver(onFinish, FinishTutorial);

    public void UpdateNotification()
    {
        var profile = GameData.Profile;
        var show = profile != null && profile.GetEventStatus(Event) && profile.EventQuests.Count > 0;
        Notification?.SetActive(show);
    }

    /// <summary>Plays the first waiting event quest's tutorial; nothing when there is none.</summary>
    public void LaunchEventDialogue()
    {
        var quest = GameData.Profile?.EventQuests.Find(q => q.IsTutorial);
        if (quest == null) return;
        QuestData = quest;
        DialogueManager.Open(World, DialogueManager.DialogueLocation.TUTORIAL, quest.TutorialID ?? "", true);
    }

    public void OnFinishTutorial(object? sender, object? args)
    {
        var finished = QuestData;
        var profile = GameData.Profile;
        if (finished == null || profile == null) return;
        profile.EventQuests.Clear();
        foreach (var id in finished.QuestsID)
        {
            QuestData next;
            try { next = GameFactory.instance!.Quest(id); }
            catch (MissingAssetException e)
            {
                Log.Error($"Event quest {finished.ID}: follow-up quest {id} is missing. {e.Message}");
                continue;
            }
            if (next.IsTutorial) profile.EventQuests.Add(next);
            else GameData.Quests.Add(next);
        }
        finished.Cleared = true;
        if (finished.Unlock_feature.Count > 0 || finished.Rewards.Count > 0)
        {
            finished.UnlockFeature();
            this.PostNotification(QuestController.OpenRewards, new InfoEventArgs<QuestData>(finished));
        }
        QuestData = null;
        UpdateNotification();
        this.PostNotification(HeaderController.Update);
    }
}
