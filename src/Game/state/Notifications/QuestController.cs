/// <summary>Notification names handled by the quest controller.</summary>
public partial class QuestController
{
    /// <summary>Starts the next quest of the current scene.</summary>
    public const string CheckQuest = "QuestController.CheckQuest";
    /// <summary>The current quest's tutorial dialogue ended.</summary>
    public const string FinishTutorial = "QuestController.FinishTutorial";
    public const string FinishCutScene = "QuestController.FinishCutScene";
    /// <summary>The player started the current quest.</summary>
    public const string StartObjective = "QuestController.StartObjective";
    /// <summary>The rewards panel closed.</summary>
    public const string CloseRewards = "QuestController.CloseRewards";
    /// <summary>A finished quest (a <c>QuestData</c>) shows and grants its rewards.</summary>
    public const string OpenRewards = "QuestController.OpenRewards";
    /// <summary>A progress event (an <c>ObjectiveModel</c>) offered to the open quests.</summary>
    public const string SendObjective = "QuestController.SendObjective";
}
