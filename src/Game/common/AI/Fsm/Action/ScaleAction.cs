/*
 * OnEnter compares the scales and duration given to Init and either finishes at once or writes the
 * start scale and restarts the timer. Updates then interpolate until the timer has elapsed, when
 * Finish writes the end scale and sends the event. Init alone changes nothing on the transform.
 */
using System.Numerics;
using Common.Timer;
using Common.Utils;
using Engine;

namespace Common.AI.Fsm.Action;

/// <summary>Scales a transform locally from one scale to another over a duration, then sends its finish event.</summary>
public class ScaleAction : FsmActionAdapter
{
    private Transform? transform;
    private Vector3 scaleFrom;
    private Vector3 scaleTo;
    private float duration;
    private readonly string timeReference;
    private string finishEvent = "";
    private readonly CountdownTimer timer;
    private bool finishedOnEnter;

    public ScaleAction(FsmState owner, string timerReference) : base(owner)
    {
        timeReference = timerReference;
        timer = new CountdownTimer(1f, timerReference);
    }

    public void Init(Transform transform, Vector3 scaleFrom, Vector3 scaleTo, float duration, string finishEvent)
    {
        this.transform = transform;
        this.scaleFrom = scaleFrom;
        this.scaleTo = scaleTo;
        this.duration = duration;
        this.finishEvent = finishEvent;
    }

    public override void OnEnter()
    {
        finishedOnEnter = Comparison.TolerantEquals(duration, 0f) || VectorUtils.Equals(scaleFrom, scaleTo);
        if (finishedOnEnter)
        {
            Finish();
            return;
        }
        SetScale(scaleFrom);
        timer.Reset(duration);
    }

    public override void OnUpdate()
    {
        timer.Update();
        // From X 1 to X 3, a ratio of 0.25 gives 1.5. The elapsed branch writes scaleTo itself, so
        // the end scale does not depend on the last ratio.
        if (finishedOnEnter || timer.HasElapsed()) Finish();
        else SetScale(Vector3.Lerp(scaleFrom, scaleTo, timer.GetRatio()));
    }

    private void SetScale(Vector3 scale)
    {
        // Z is interpolated but dropped here, as the local scale takes only X and Y.
        if (transform != null) transform.LocalScale = new Vector2(scale.X, scale.Y);
    }

    private void Finish()
    {
        SetScale(scaleTo);
        if (!string.IsNullOrEmpty(finishEvent)) GetOwner().SendEvent(finishEvent);
    }
}
