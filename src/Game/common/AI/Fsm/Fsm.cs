using System;
using System.Collections.Generic;
using System.Linq;
using Engine;

namespace Common.AI.Fsm;

/// <summary>
/// A finite-state machine driven by named events. Its owner builds states, actions and transitions, calls
/// <see cref="Start"/>, then <see cref="Update"/> every frame and <see cref="FixedUpdate"/> every fixed step.
/// Transitions happen inside <see cref="SendEvent"/>, on the caller's stack; an action that changes the state ends the
/// pass over its state's actions.
/// </summary>
public class Fsm
{
    private const string ExitChangeError = "State cannot be changed on exit of the specified state.";

    private readonly string name;
    private FsmState? currentState;
    private readonly Dictionary<string, FsmState> stateMap = new();
    private Dictionary<string, FsmState>? globalTransitionMap;
    // The state whose exit pass runs; a change requested meanwhile would exit it again without end.
    private FsmState? exiting;

    public delegate void StateActionProcessor(FsmAction action);

    public Fsm(string name) => this.name = name;

    public string Name => name;

    public FsmState AddState(string name)
    {
        if (stateMap.ContainsKey(name)) Log.Warning("The FSM already contains: " + name);
        var state = new ConcreteFsmState(name, this);
        stateMap[name] = state;
        return state;
    }

    /// <summary>Enters the named state; an unknown name is warned about and changes nothing.</summary>
    public void Start(string stateName)
    {
        if (!stateMap.TryGetValue(stateName, out var state))
        {
            Log.Warning("FSM doesn't contain a state: " + stateName);
            return;
        }
        ChangeToState(state);
    }

    /// <summary>Exits the current state, if any, and enters the target, which may be the current state itself.</summary>
    /// <exception cref="InvalidOperationException">Called while a state is being exited.</exception>
    public void ChangeToState(FsmState state)
    {
        if (exiting != null) throw new InvalidOperationException(ExitChangeError);
        if (currentState != null) ExitState(currentState);
        currentState = state;
        EnterState(state);
    }

    public void EnterState(FsmState state) => ProcessStateactions(state, static a => a.OnEnter());

    /// <summary>Runs the state's exit pass; an action that changes the state during it raises an error.</summary>
    public void ExitState(FsmState state)
    {
        exiting = state;
        try
        {
            foreach (var action in state.GetActions().ToArray())
            {
                action.OnExit();
                if (!ReferenceEquals(currentState, state)) throw new InvalidOperationException(ExitChangeError);
            }
        }
        finally { exiting = null; }
    }

    public void Update()
    {
        if (currentState != null) ProcessStateactions(currentState, static a => a.OnUpdate());
    }

    public void FixedUpdate()
    {
        if (currentState != null) ProcessStateactions(currentState, static a => a.OnFixedUpdate());
    }

    /// <summary>Applies the processor to each action of the state in order, stopping once the current state changed.</summary>
    public void ProcessStateactions(FsmState state, StateActionProcessor actionProcessor)
    {
        var remembered = currentState;
        foreach (var action in state.GetActions().ToArray())
        {
            actionProcessor(action);
            if (!ReferenceEquals(currentState, remembered)) break;
        }
    }

    /// <summary>Changes to the event's destination: the current state's own transition first, then a global one. A null event is ignored.</summary>
    public void SendEvent(string? eventId)
    {
        if (string.IsNullOrEmpty(eventId))
        {
            Log.Warning("The specified event ID cannot be empty.");
            if (eventId == null) return;
        }
        if (currentState == null)
        {
            Log.Warning(string.Format("Fsm {0} doesn't have a current state.", name));
            return;
        }
        var destination = ResolveTransition(eventId);
        if (destination != null) ChangeToState(destination);
        else Log.Warning(string.Format("The current state {0} has no transition for event {1}", currentState.GetName(), eventId));
    }

    public FsmState? ResolveTransition(string eventId) =>
        currentState?.GetTransition(eventId) ?? globalTransitionMap?.GetValueOrDefault(eventId);

    /// <summary>Adds a transition valid from any state; a second one for the same event is ignored.</summary>
    public void AddGlobalTransition(string eventId, FsmState destinationState)
    {
        globalTransitionMap ??= new Dictionary<string, FsmState>();
        globalTransitionMap.TryAdd(eventId, destinationState);
    }

    public FsmState? GetCurrentState() => currentState;
}
