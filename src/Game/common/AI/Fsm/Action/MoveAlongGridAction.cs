using System.Collections.Generic;
using System.Numerics;
using Common.Timer;
using Engine;

namespace Common.AI.Fsm.Action;

/// <summary>
/// Walks a transform through a list of waypoints at a constant speed (space 0 world, 1 local), removing each waypoint
/// as it is reached, then places it at the last waypoint and sends its finish event. The list is the caller's own.
/// </summary>
public class MoveAlongGridAction : FsmActionAdapter
{
    /// <summary>A waypoint closer than this counts as reached.</summary>
    private const float Reach = 0.025f;
    /// <summary>Squared distance under which an obstacle lies on a waypoint.</summary>
    private const float SameSpotSquared = 1e-10f;

    private Vector3 position;
    private Transform? transform;
    private int speed;
    private List<Vector3>? positionQueue;
    private Vector3 lastPosition;
    private float duration;
    private string finishEvent = "";
    private int space;
    private Vector3 obstaclePosition;
    private readonly CountdownTimer timer;

    public Vector3 CurrentPosition;

    public MoveAlongGridAction(FsmState owner) : base(owner) => timer = new CountdownTimer(1f);

    public MoveAlongGridAction(FsmState owner, string timeReferenceName) : base(owner) => timer = new CountdownTimer(1f, timeReferenceName);

    public void Init(Transform transform, int speed, List<Vector3> positionQueue, float duration, string finishEvent, int space)
    {
        this.transform = transform;
        this.speed = speed;
        this.positionQueue = positionQueue;
        this.duration = duration;
        this.finishEvent = finishEvent;
        this.space = space;
        var start = transform.Position;
        position = new Vector3(start.X, start.Y, 0f);
        // Without waypoints the walk ends where it starts.
        lastPosition = positionQueue.Count > 0 ? positionQueue[^1] : Here;
    }

    public override void OnEnter()
    {
        if (positionQueue == null || positionQueue.Count == 0) Finish();
        timer.Reset(duration);
    }

    public override void OnUpdate()
    {
        if (positionQueue == null || positionQueue.Count == 0)
        {
            Finish();
            return;
        }
        CurrentPosition = positionQueue[0];
        var here = Here;
        var distance = Vector3.Distance(here, CurrentPosition);
        if (distance > Reach)
        {
            // The step is cut to the distance left, so the walker never passes a waypoint without reaching it.
            var step = speed * (transform?.Object.World.Time.Delta ?? 0f);
            here = step >= distance ? CurrentPosition : here + (CurrentPosition - here) / distance * step;
            Place(here);
        }
        if (Vector3.Distance(here, CurrentPosition) < Reach)
        {
            Place(CurrentPosition);
            positionQueue.RemoveAt(0);
        }
    }

    /// <summary>Ends the walk at the waypoint before the obstacle's; an obstacle on the first waypoint ends it where the walker is, one off the path changes nothing.</summary>
    public void AddObstacle(Vector2 position)
    {
        obstaclePosition = new Vector3(position.X, position.Y, 0f);
        if (positionQueue == null) return;
        var index = positionQueue.FindIndex(p => Vector3.DistanceSquared(p, obstaclePosition) < SameSpotSquared);
        if (index < 0) return;
        if (index == 0)
        {
            lastPosition = Here;
            positionQueue.Clear();
            return;
        }
        lastPosition = positionQueue[index - 1];
        positionQueue.Clear();
        positionQueue.Add(lastPosition);
    }

    public Vector3 GetCurrentTile() => positionQueue != null ? CurrentPosition : Vector3.Zero;

    // Where the walker stands in its space: the tracked world position, or the transform's local position.
    private Vector3 Here => space == 1 && transform != null ? transform.LocalPosition : position;

    private void Place(Vector3 target)
    {
        if (transform == null) return;
        if (space == 1)
        {
            transform.LocalPosition = target;
            return;
        }
        position = target;
        if (space == 0) transform.Position = target;
    }

    private void Finish()
    {
        if (transform != null)
        {
            if (space == 0) transform.Position = lastPosition;
            else if (space == 1) transform.LocalPosition = lastPosition;
        }
        if (!string.IsNullOrEmpty(finishEvent)) GetOwner().SendEvent(finishEvent);
        obstaclePosition = Vector3.Zero;
    }
}
