using System;
using Tabulor;

namespace Garden.Gameplay.Model;

/// <summary>The player's state of one fairy kind.</summary>
[Serializable]
public class FairyData
{
    public FairyIdentifier Fairy;
    /// <summary>Seconds before the fairy may visit again.</summary>
    public int CoolDown;
    public bool IsUnlocked;
    /// <summary>Already handled in the current spawning pass.</summary>
    public bool Checked;
    public bool Enabled = true;
}
