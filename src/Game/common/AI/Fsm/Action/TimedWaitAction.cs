using Common.Timer;

namespace Common.AI.Fsm.Action;

/// <summary>Sends its finish event a set time after each entry of its state, and on every update after that until the state is left.</summary>
public class TimedWaitAction : FsmActionAdapter
{
    private float waitTime;
    private readonly CountdownTimer timer;
    private readonly string finishEvent;

    /// <summary>The timer runs on the named time reference, or the default one for an empty name.</summary>
    public TimedWaitAction(FsmState owner, string timeReferenceName, string finishEvent) : base(owner)
    {
        timer = string.IsNullOrEmpty(timeReferenceName) ? new CountdownTimer(1f) : new CountdownTimer(1f, timeReferenceName);
        this.finishEvent = finishEvent;
    }

    public void Init(float waitTime) => this.waitTime = waitTime;

    public float GetRatio() => timer.GetRatio();

    public override void OnEnter()
    {
        if (waitTime <= 0f) Finish();
        timer.Reset(waitTime);
    }

    public override void OnUpdate()
    {
        timer.Update();
        if (timer.HasElapsed()) Finish();
    }

    private void Finish() => GetOwner().SendEvent(finishEvent);
}
