using System.Numerics;
using Common.Timer;
using Common.Utils;
using Engine;

namespace Common.AI.Fsm.Action;

/// <summary>
/// Moves a transform from one position to another over a duration (space 0 world, 1 local), then sends its finish
/// event; after the end every update sets the end position and sends the event again until the state is left.
/// </summary>
public class MoveAction : FsmActionAdapter
{
    private Transform? transform;
    private Vector3 positionFrom;
    private Vector3 positionTo;
    private float duration;
    private string finishEvent = "";
    private int space;
    private readonly CountdownTimer timer;
    // Set when the move ended on enter: the timer was not restarted then, so its ratio would move the object back.
    private bool finishedOnEnter;

    public MoveAction(FsmState owner) : base(owner) => timer = new CountdownTimer(1f);

    public MoveAction(FsmState owner, string timeReferenceName) : base(owner) => timer = new CountdownTimer(1f, timeReferenceName);

    public void Init(Transform transform, Vector3 positionFrom, Vector3 positionTo, float duration, string finishEvent, int space)
    {
        this.transform = transform;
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
        SetPosition(positionFrom);
        timer.Reset(duration);
    }

    public override void OnUpdate()
    {
        timer.Update();
        if (finishedOnEnter || timer.HasElapsed()) Finish();
        else SetPosition(Vector3.Lerp(positionFrom, positionTo, timer.GetRatio()));
    }

    private void SetPosition(Vector3 position)
    {
        if (transform == null) return;
        if (space == 0) transform.Position = position;
        else if (space == 1) transform.LocalPosition = position;
    }

    private void Finish()
    {
        SetPosition(positionTo);
        if (!string.IsNullOrEmpty(finishEvent)) GetOwner().SendEvent(finishEvent);
    }
}
