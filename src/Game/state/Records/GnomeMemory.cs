using System;
using Tabulor;

namespace Garden.Gameplay.Model;

/// <summary>How often the player caught one gnome kind.</summary>
[Serializable]
public class GnomeMemory
{
    public GnomesIdentifier Type;
    public bool IsUnlocked;
    public int TotalCaught;
}
