using System.Collections;
using Common.Notifications;
using Engine;

/// <summary>Asks for a quest check one second after its scene starts.</summary>
public class IndependentQuestCheck : Behaviour
{
    public const float DelaySeconds = 1f;

    protected override void OnStart() => StartRoutine(CheckLater());

    private IEnumerator CheckLater()
    {
        yield return Wait.Seconds(DelaySeconds);
        this.PostNotification(QuestController.CheckQuest);
    }
}
