/*
 * Init stores the wait and restarts the timer, OnUpdate advances it while the state is current,
 * and Finish sends the event through the owning state.
 */
using Common.Timer;

namespace Common.AI.Fsm.Action;

/// <summary>A wait whose time runs on across visits of its state: only <see cref="Init"/> restarts it.</summary>
public class NonResettingTimedWait : FsmActionAdapter
{
    private float waitTime;
    private readonly CountdownTimer timer;
    private readonly string finishEvent;

    public NonResettingTimedWait(FsmState owner, string timeReferenceName, string finishEvent) : base(owner)
    {
        timer = string.IsNullOrEmpty(timeReferenceName) ? new CountdownTimer(1f) : new CountdownTimer(1f, timeReferenceName);
        this.finishEvent = finishEvent;
    }

    public void Init(float waitTime)
    {
        this.waitTime = waitTime;
        timer.Reset(waitTime);
    }

    public float GetRatio() => timer.GetRatio();

    public override void OnEnter()
    {
        // Only a wait of zero or less ends here; a timer that elapsed on an earlier visit sends
        // the event at the first update instead.
        if (waitTime <= 0f) Finish();
    }

    public override void OnUpdate()
    {
        timer.Update();
        if (timer.HasElapsed()) Finish();
    }

    private void Finish() => GetOwner().SendEvent(finishEvent);
}
