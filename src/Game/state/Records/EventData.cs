using System;
using Tabulor;

namespace Garden.Gameplay.Model;

/// <summary>Whether one seasonal event runs.</summary>
[Serializable]
public class EventData
{
    public EventsIdentifier Event;
    public bool Active;
}
