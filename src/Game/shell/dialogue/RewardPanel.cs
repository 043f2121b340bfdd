using Common.Notifications;
using Engine;

/// <summary>Bound to the rewards panel's button: the panel closes and the next objective follows.</summary>
public class RewardPanel : Behaviour
{
    public void CheckNextObjective() => this.PostNotification(QuestController.CloseRewards);
}
