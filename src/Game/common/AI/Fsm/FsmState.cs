using System.Collections.Generic;

namespace Common.AI.Fsm;

/// <summary>A named state of an <see cref="Fsm"/>: its actions in order and its transitions by event.</summary>
public interface FsmState
{
    string GetName();
    void AddTransition(string eventId, FsmState destinationState);
    /// <summary>The destination for the event, or null.</summary>
    FsmState? GetTransition(string eventId);
    void AddAction(FsmAction action);
    IEnumerable<FsmAction> GetActions();
    /// <summary>Sends the event to the machine that owns the state.</summary>
    void SendEvent(string eventId);
}
