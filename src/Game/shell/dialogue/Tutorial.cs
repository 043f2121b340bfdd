using Common.Notifications;
using Engine;

/// <summary>Bound to the end of a tutorial's animation or button: tells the quest controller the tutorial finished.</summary>
public class Tutorial : Behaviour
{
    public void FinishTutorial() => this.PostNotification(QuestController.FinishTutorial);
}
