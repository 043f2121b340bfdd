namespace Common.AI.Fsm;

/// <summary>
/// A step of a state's behaviour. The machine calls, while the state is current: <see cref="OnEnter"/> when the state
/// is entered, <see cref="OnUpdate"/> every frame, <see cref="OnFixedUpdate"/> every fixed step, <see cref="OnExit"/>
/// when it is left.
/// </summary>
public interface FsmAction
{
    FsmState GetOwner();
    void OnEnter();
    void OnUpdate();
    void OnFixedUpdate();
    void OnExit();
}
