/*
 * Lets a state's behaviour be given as functions instead of a subclass: the constructors store
 * them, and each machine call passes the owning state to the matching one, which can use it to
 * send events. A null function makes its call do nothing.
 */
namespace Common.AI.Fsm;

/// <summary>An action made of optional functions for enter, update and exit; fixed steps do nothing.</summary>
public class FsmDelegateAction : FsmActionAdapter
{
    public delegate void FsmActionRoutine(FsmState owner);

    private readonly FsmActionRoutine? onEnterRoutine;
    private readonly FsmActionRoutine? onUpdateRoutine;
    private readonly FsmActionRoutine? onExitRoutine;

    /// <summary>
    /// Gives an action that acts on entry only.
    /// </summary>
    public FsmDelegateAction(FsmState owner, FsmActionRoutine? onEnterRoutine) : this(owner, onEnterRoutine, null, null)
    {
    }

    public FsmDelegateAction(FsmState owner, FsmActionRoutine? onEnterRoutine, FsmActionRoutine? onUpdateRoutine, FsmActionRoutine? onExitRoutine)
        : base(owner)
    {
        this.onEnterRoutine = onEnterRoutine;
        this.onUpdateRoutine = onUpdateRoutine;
        this.onExitRoutine = onExitRoutine;
    }

    public override void OnEnter() => onEnterRoutine?.Invoke(GetOwner());
    public override void OnUpdate() => onUpdateRoutine?.Invoke(GetOwner());
    public override void OnExit() => onExitRoutine?.Invoke(GetOwner());
}
