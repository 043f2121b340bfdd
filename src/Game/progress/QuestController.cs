using System.Collections.Generic;
using Common.Notifications;
using Engine;
using Engine.Animation;
using Engine.UI;
using Garden.Gameplay.Controller;
using Garden.Gameplay.Factory;
using Garden.Gameplay.Model;
using Garden.Gameplay.Progress;
using Tabulor;

/// <summary>
/// Matches progress events against the open quests, shows the toast of a cleared objective, starts quest
/// tutorials, finishes the quest whose tutorial ended, and shows and grants quest rewards. Listens while enabled:
/// <list type="number">
/// <item>"QuestController.SendObjective": quest matching, then the event goes on to the achievements.</item>
/// <item>"QuestController.CheckQuest": the name prompt, or the next quest of the scene and its tutorial.</item>
/// <item>"QuestController.FinishTutorial", "QuestController.StartObjective": act on the current quest.</item>
/// <item>"QuestController.OpenRewards", "QuestController.CloseRewards": the reward panel.</item>
/// </list>
/// </summary>
public partial class QuestController : Behaviour
{
    public const string ObjectiveCompleted = "QuestController.ObjectiveCompleted";
    public const string SlideOut = "SlideOut";
    public const float ToastSeconds = 4;

    public MenuManager? MenuManger;
    public SceneObject? RewardPanel, RewardContent, RewardPanel2, RewardContent2;
    /// <summary>Template paths of the reward rows.</summary>
    public string RewardSlot = "", RewardSlot2 = "";
    public Image? ObjIcon, ObjImbueIcon;
    public Text? ObjDescription;
    public List<SceneObject> RewardEntries = new();
    public SceneObject? Title1, Title2;
    public Animator? ObjectiveNotif;
    public Image? ObjectiveIcon, ImbueIcon;
    public Text? ObjectiveDescription;

    /// <summary>The quest found by the last quest check; empty after a finished tutorial.</summary>
    public QuestData? quest;
    // The tutorial quest whose dialogue the last check started: the only quest a tutorial end may finish.
    private QuestData? tutorialQuest;

    protected override void OnEnable()
    {
        this.AddObserver(OnSendObjective, SendObjective);
        this.AddObserver(OnCheckQuest, CheckQuest);
        this.AddObserver(OnFinishTutorial, FinishTutorial);
        this.AddObserver(OnStartObjective, StartObjective);
        this.AddObserver(OnOpenRewards, OpenRewards);
        this.AddObserver(OnCloseRewards, CloseRewards);
        this.AddObserver(OnIgnored, FinishCutScene);
        this.AddObserver(OnIgnored, ObjectiveCompleted);
    }

    protected override void OnDisable()
    {
        this.RemoveObserver(OnSendObjective, SendObjective);
        this.RemoveObserver(OnCheckQuest, CheckQuest);
        this.RemoveObserver(OnFinishTutorial, FinishTutorial);
        this.RemoveObserver(OnStartObjective, StartObjective);
        this.RemoveObserver(OnOpenRewards, OpenRewards);
        this.RemoveObserver(OnCloseRewards, CloseRewards);
        this.RemoveObserver(OnIgnored, FinishCutScene);
        this.RemoveObserver(OnIgnored, ObjectiveCompleted);
    }

    public void OnSendObjective(object? sender, object? args)
    {
        if (args is not InfoEventArgs<ObjectiveModel> { Info: { } e }) return;
        OnceWalk.Each(() => GameData.Quests, (QuestData q) => Offer(q, e));
        this.PostNotification(Achievements.Send, new InfoEventArgs<ObjectiveModel>(e));
    }

    /// <summary>Whether a quest objective takes the event: same action, item text, colour and imbue.</summary>
    public static bool Matches(Objective objective, ObjectiveModel e) =>
        objective.ActionType == e.ActionType
        && objective.FlowerColor == e.FlowerColor
        && objective.FlowerImbue == e.FlowerImbue
        && objective.ObjectiveID.GetRecord() is { } item && item.ID == e.ObjectiveID;

    // The first matching objective takes the event, cleared or not; the quest's later objectives never see it.
    private void Offer(QuestData q, ObjectiveModel e)
    {
        if (q.Cleared) return;
        var objective = q.Objectives.Find(o => Matches(o, e));
        if (objective == null) return;
        objective.QuantitativeValue -= e.Quantity;
        if (objective.QuantitativeValue > 0 || objective.Cleared) return;
        CreateObjectiveNotif(objective);
        objective.Cleared = true;
        q.CheckIfDone();
    }

    public void OnCheckQuest(object? sender, object? args)
    {
        var profile = GameData.Profile;
        if (profile == null) return;
        if (string.IsNullOrEmpty(profile.DisplayName))
        {
            this.PostNotification(LoginController.SignUp);
            return;
        }
        tutorialQuest = null;
        OnceWalk.Each(() => GameData.Quests, (QuestData q) =>
        {
            quest = q;
            if (q.Started || q.Scene != GameData.Scene) return true;
            if (World.Find(GameData.Scene + "UI") == null) return true;
            if (q.IsTutorial)
            {
                tutorialQuest = q;
                ProgressShell.TriggerTutorial(World, q.TutorialID);
            }
            return false;
        });
    }

    /// <summary>
    /// Finishes the quest whose tutorial the last check started: its follow-ups come in, its features unlock and
    /// its rewards open. Any other current quest is left alone, so a dialogue that is no quest's tutorial clears
    /// nothing.
    /// </summary>
    public void OnFinishTutorial(object? sender, object? args)
    {
        var q = quest;
        if (q == null) return;
        if (!ReferenceEquals(q, tutorialQuest) || q.Cleared)
        {
            Log.Warning($"A tutorial ended while quest {q.ID} was current, which is not its tutorial; nothing finished.");
            return;
        }
        Log.Info("OnFinishTutorial=========================" + q.ID);
        GameData.Quests.Remove(q);
        foreach (var id in q.QuestsID)
        {
            try { GameData.Quests.Add((GameFactory.instance ?? throw new MissingAssetException("asset factory", id)).Quest(id)); }
            catch (MissingAssetException e) { Log.Error($"Quest {q.ID}: follow-up quest {id} is missing. {e.Message}"); }
        }
        q.Cleared = true;
        quest = tutorialQuest = null;
        if (q.Unlock_feature.Count > 0 || q.Rewards.Count > 0)
        {
            q.UnlockFeature();
            this.PostNotification(OpenRewards, new InfoEventArgs<QuestData>(q));
        }
    }

    public void OnStartObjective(object? sender, object? args)
    {
        if (quest == null) return;
        ProgressShell.GoBack(MenuManger);
        quest.Started = true;
    }

    private void OnIgnored(object? sender, object? args) { }
}
