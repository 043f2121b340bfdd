using Common.Timer;

namespace Common.AI.Fsm;

/// <summary>Waits a number of seconds after the state is entered, then sends its finish event and runs its callback, on every update until the state is left.</summary>
public class IdleAction : FsmActionAdapter
{
    public delegate void OnCallBack();

    private OnCallBack? callBack;
    private readonly CountdownTimer timer;
    private float duration;
    private string finishEvent = "";

    public IdleAction(FsmState owner, string timeReferenceName) : base(owner) => timer = new CountdownTimer(1f, timeReferenceName);

    public void Init(float duration, string finishEvent, OnCallBack? callBack)
    {
        this.duration = duration;
        this.finishEvent = finishEvent;
        this.callBack = callBack;
    }

    public override void OnEnter() => timer.Reset(duration);

    public override void OnUpdate()
    {
        timer.Update();
        if (timer.HasElapsed()) Finish();
    }

    private void Finish()
    {
        if (!string.IsNullOrEmpty(finishEvent)) GetOwner().SendEvent(finishEvent);
        callBack?.Invoke();
    }
}
