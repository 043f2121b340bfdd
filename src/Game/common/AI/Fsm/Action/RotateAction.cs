/*
 * Init stores the target and both rotations, OnEnter writes the first one and restarts the timer,
 * and each update writes a blend chosen by the timer's ratio. Once the timer has elapsed, Finish
 * writes the exact end rotation and sends the event, again on each update for as long as the state
 * stays current.
 */
using System.Numerics;
using Common.Timer;
using Common.Utils;
using Engine;

namespace Common.AI.Fsm.Action;

/// <summary>Turns a transform from one rotation to another over a duration by normalised linear interpolation, then sends its finish event.</summary>
public class RotateAction : FsmActionAdapter
{
    private Transform? transform;
    private Quaternion quatFrom;
    private Quaternion quatTo;
    private float duration;
    private string finishEvent = "";
    private readonly CountdownTimer timer;
    private bool finishedOnEnter;

    public RotateAction(FsmState owner) : base(owner) => timer = new CountdownTimer(1f);

    public RotateAction(FsmState owner, string timerReferenceName) : base(owner) => timer = new CountdownTimer(1f, timerReferenceName);

    public void Init(Transform transform, Quaternion quatFrom, Quaternion quatTo, float duration, string finishEvent)
    {
        this.transform = transform;
        this.quatFrom = quatFrom;
        this.quatTo = quatTo;
        this.duration = duration;
        this.finishEvent = finishEvent;
    }

    public override void OnEnter()
    {
        // Equals compares components exactly, so a quaternion and its negation, though the same
        // rotation, count as different and run the full duration.
        finishedOnEnter = Comparison.TolerantEquals(duration, 0f) || quatFrom.Equals(quatTo);
        if (finishedOnEnter)
        {
            Finish();
            return;
        }
        SetRotation(quatFrom);
        timer.Reset(duration);
    }

    public override void OnUpdate()
    {
        timer.Update();
        if (finishedOnEnter || timer.HasElapsed()) Finish();
        else SetRotation(Quaternion.Lerp(quatFrom, quatTo, timer.GetRatio()));
    }

    private void SetRotation(Quaternion rotation)
    {
        if (transform != null) transform.Rotation = Rotations.ToDegrees(rotation);
    }

    private void Finish()
    {
        // The end rotation is set first because the event may change state before SendEvent
        // returns.
        SetRotation(quatTo);
        if (!string.IsNullOrEmpty(finishEvent)) GetOwner().SendEvent(finishEvent);
    }
}
