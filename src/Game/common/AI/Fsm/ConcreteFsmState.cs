/*
 * Holds what the machine reads while the state is current: its actions, run in the order they were
 * added, and its destinations by event. Events sent by an action pass through here to the owning
 * machine, which looks the destination up again with GetTransition.
 */
using System.Collections.Generic;
using Engine;

namespace Common.AI.Fsm;

/// <summary>The state the machine creates: transitions keep the first one added per event; actions must belong to it.</summary>
internal class ConcreteFsmState : FsmState
{
    private readonly string name;
    private readonly Fsm owner;
    private readonly Dictionary<string, FsmState> transitionMap = new();
    private readonly List<FsmAction> actionList = new();

    public ConcreteFsmState(string name, Fsm owner)
    {
        this.name = name;
        this.owner = owner;
    }

    public string GetName() => name;

    public void AddTransition(string eventId, FsmState destinationState)
    {
        if (transitionMap.ContainsKey(eventId))
        {
            Log.Error(string.Format("The state {0} already contains a transition for event {1}.", name, eventId));
            return;
        }
        transitionMap[eventId] = destinationState;
    }

    /// <summary>
    /// Null for an unknown event, which lets the machine try its global transitions next.
    /// </summary>
    public FsmState? GetTransition(string eventId) => transitionMap.GetValueOrDefault(eventId);

    public void AddAction(FsmAction action)
    {
        if (actionList.Contains(action))
        {
            Log.Error("The state already contains the specified action");
            return;
        }
        // Actions send events through their own owner, so one built for a state of another machine
        // would drive that machine.
        if (!ReferenceEquals(action.GetOwner(), this))
        {
            Log.Error("The owner of the action should be this state.");
            return;
        }
        actionList.Add(action);
    }

    /// <summary>
    /// This is the live list; the machine copies it before each pass, so an action may add others
    /// meanwhile.
    /// </summary>
    public IEnumerable<FsmAction> GetActions() => actionList;

    public void SendEvent(string eventId) => owner.SendEvent(eventId);
}
