using System;
using Tabulor;

namespace Garden.Gameplay.Model;

/// <summary>How often the player caught one fairy kind.</summary>
[Serializable]
public class FairyMemory
{
    public FairyIdentifier Type;
    public bool IsUnlocked;
    public int TotalCaught;
}
