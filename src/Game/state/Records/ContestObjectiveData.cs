using System;
using Tabulor;

namespace Garden.Gameplay.Model;

/// <summary>One photo-contest objective: offered (<see cref="Enable"/>) and done (<see cref="IsComplete"/>).</summary>
[Serializable]
public class ContestObjectiveData
{
    public ContestobjectivesIdentifier Enum;
    public bool Enable = true;
    public bool IsComplete;
}
