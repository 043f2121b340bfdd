using Common.Notifications;
using Engine;

/// <summary>Bound to the objective panel's button: the player starts the current quest.</summary>
public class ObjectivePanel : Behaviour
{
    public void StartObjective() => this.PostNotification(QuestController.StartObjective);
}
