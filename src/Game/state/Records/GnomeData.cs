using System;
using Tabulor;

namespace Garden.Gameplay.Model;

/// <summary>The player's state of one gnome kind.</summary>
[Serializable]
public class GnomeData
{
    public GnomesIdentifier Gnome;
    /// <summary>Seconds before the gnome may visit again.</summary>
    public int CoolDown;
    public bool IsUnlocked;
    /// <summary>Already handled in the current spawning pass.</summary>
    public bool Checked;
    public bool Enabled = true;
}
