using System.Numerics;
using Common.Timer;
using Common.Utils;
using Engine;

namespace Common.AI.Fsm.Action;

/// <summary>
/// Moves an object from its start position along a direction for a duration, then sends its finish event. The distance
/// covered is kept across visits of its state.
/// </summary>
public class MoveAlongDirectionByPolledTime : FsmActionAdapter
{
    private Transform? actor;
    private Vector3 direction;
    private float velocity;
    private readonly TimeReference timeReference;
    private float polledtime;
    private float duration;
    private string finishEvent = "";
    private Vector3 startPosition;
    private readonly CountdownTimer timer;

    public MoveAlongDirectionByPolledTime(FsmState owner, string timeReferenceName) : base(owner)
    {
        timeReference = TimeReferencePool.GetInstance().Get(timeReferenceName);
        timer = new CountdownTimer(1f);
    }

    public Vector3 Startposition
    {
        get => startPosition;
        set => startPosition = value;
    }

    public void Init(Transform actor, Vector3 direction, float velocity, float duration, string finishEvent)
    {
        this.actor = actor;
        this.direction = direction;
        this.velocity = velocity;
        this.duration = duration;
        this.finishEvent = finishEvent;
    }

    public override void OnEnter()
    {
        var lengthSquared = direction.LengthSquared();
        // A zero direction cannot be normalised (it would become NaN); it stays zero and the object stays put.
        if (Comparison.TolerantEquals(lengthSquared, 0f)) Log.Error("Direction cannot be zero.");
        else if (!Comparison.TolerantEquals(lengthSquared, 1f)) direction = Vector3.Normalize(direction);
        timer.Reset(duration);
    }

    public override void OnUpdate()
    {
        timer.Update();
        if (timer.HasElapsed())
        {
            if (!string.IsNullOrEmpty(finishEvent)) GetOwner().SendEvent(finishEvent);
            return;
        }
        polledtime += timeReference.DeltaTime;
        if (actor != null) actor.Position = startPosition + direction * (polledtime * velocity);
    }
}
