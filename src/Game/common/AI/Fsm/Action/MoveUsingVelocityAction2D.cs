/*
 * Entering the state writes the start velocity and restarts the timer; each fixed step then
 * advances the timer and writes the interpolated velocity, until Finish writes the end velocity
 * and sends the event. Init supplies the values OnEnter reads, so it must run before the state is
 * entered.
 */
using System.Numerics;
using Common.Timer;
using Common.Utils;
using Engine;

namespace Common.AI.Fsm.Action;

/// <summary>Eases a 2D body's velocity from one vector to another over a duration, on fixed steps; the body keeps the end velocity.</summary>
public class MoveUsingVelocityAction2D : FsmActionAdapter
{
    private Body2D? rigidbody;
    private Vector3 positionFrom;
    private Vector3 positionTo;
    private float duration;
    private string finishEvent = "";
    private int space;
    private readonly CountdownTimer timer;
    /// <summary>
    /// True when OnEnter finished without resetting the timer; fixed steps then finish again
    /// instead of reading a stale timer.
    /// </summary>
    private bool finishedOnEnter;

    public MoveUsingVelocityAction2D(FsmState owner) : base(owner) => timer = new CountdownTimer(1f);

    public MoveUsingVelocityAction2D(FsmState owner, string timeReferenceName) : base(owner) => timer = new CountdownTimer(1f, timeReferenceName);

    public void Init(Body2D rigidbody, Vector3 positionFrom, Vector3 positionTo, float duration, string finishEvent, int space)
    {
        this.rigidbody = rigidbody;
        this.positionFrom = positionFrom;
        this.positionTo = positionTo;
        this.duration = duration;
        this.finishEvent = finishEvent;
        this.space = space;
    }

    public override void OnEnter()
    {
        finishedOnEnter = Comparison.TolerantEquals(duration, 0f) || VectorUtils.Equals(positionFrom, positionTo);
        if (finishedOnEnter)
        {
            Finish();
            return;
        }
        SetVelocity(positionFrom);
        timer.Reset(duration);
    }

    public override void OnFixedUpdate()
    {
        timer.Update();
        if (finishedOnEnter || timer.HasElapsed()) Finish();
        else SetVelocity(Vector3.Lerp(positionFrom, positionTo, timer.GetRatio()));
    }

    private void SetVelocity(Vector3 velocity)
    {
        // With any other space the body is left alone, yet the timing and the finish event still
        // run.
        if (rigidbody != null && space is 0 or 1) rigidbody.Velocity = new Vector2(velocity.X, velocity.Y);
    }

    private void Finish()
    {
        // Comes before the event, since SendEvent can enter the next state within the call and a
        // later write would override that state's velocity.
        SetVelocity(positionTo);
        if (!string.IsNullOrEmpty(finishEvent)) GetOwner().SendEvent(finishEvent);
    }
}
