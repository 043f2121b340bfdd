/*
 * Shifts an actor a little on every update, scaled by the time reference looked up in the
 * constructor. Init has to come before OnEnter, because OnEnter brings the direction to unit
 * length and OnUpdate relies on that for its speed.
 */
using System.Numerics;
using Common.Timer;
using Common.Utils;
using Engine;

namespace Common.AI.Fsm.Action;

/// <summary>Moves an object along a direction at a constant speed (units per second of its time reference); it never finishes.</summary>
public class MoveAlongDirection : FsmActionAdapter
{
    private Transform? actor;
    private Vector3 direction;
    private float velocity;
    private readonly TimeReference timeReference;

    public MoveAlongDirection(FsmState owner, string timeReferenceName) : base(owner) =>
        timeReference = TimeReferencePool.GetInstance().Get(timeReferenceName);

    public void Init(Transform actor, Vector3 direction, float velocity)
    {
        this.actor = actor;
        this.direction = direction;
        this.velocity = velocity;
    }

    public override void OnEnter()
    {
        var lengthSquared = direction.LengthSquared();
        if (Comparison.TolerantEquals(lengthSquared, 0f))
        {
            Log.Error("Direction cannot be zero.");
            return;
        }
        // Without unit length the speed would grow with the vector: (3, 0, 4) has squared length
        // 25 and becomes (0.6, 0, 0.8).
        if (!Comparison.TolerantEquals(lengthSquared, 1f)) direction = Vector3.Normalize(direction);
    }

    public override void OnUpdate()
    {
        // With velocity 2 and a delta of 0.5 the actor moves 1 unit; a zero direction adds
        // nothing.
        if (actor != null) actor.Position += direction * velocity * timeReference.DeltaTime;
    }
}
