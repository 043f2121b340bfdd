namespace Common.AI.Fsm;

/// <summary>An action whose four calls do nothing until a subclass overrides them.</summary>
public abstract class FsmActionAdapter : FsmAction
{
    private readonly FsmState owner;

    protected FsmActionAdapter(FsmState owner) => this.owner = owner;

    public FsmState GetOwner() => owner;

    public virtual void OnEnter() { }
    public virtual void OnUpdate() { }
    public virtual void OnFixedUpdate() { }
    public virtual void OnExit() { }
}
