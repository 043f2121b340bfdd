using Common.Notifications;
using Engine;

/// <summary>Bound to the end of a cutscene's animation: tells the quest controller it finished.</summary>
public class Cutscene : Behaviour
{
    public void Finish() => this.PostNotification(QuestController.FinishCutScene);
}
