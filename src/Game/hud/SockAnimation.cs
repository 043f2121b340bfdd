using Engine;
using Engine.Animation;

/// <summary>Keeps its own animator in the state "Alert".</summary>
public class SockAnimation : Behaviour
{
    public const string State = "Alert";

    protected override void OnUpdate()
    {
        // Playing the state again each frame would restart it; it is entered once and left running.
        if (Object.GetComponent<Animator>() is { } animator && !animator.IsInState(State)) animator.Play(State);
    }
}
