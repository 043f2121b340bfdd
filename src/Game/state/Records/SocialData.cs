using System;

namespace Garden.Gameplay.Model;

/// <summary>A social account record; carried by the snapshot, never created by the game itself.</summary>
[Serializable]
public class SocialData
{
    public SocialType Type;
    public string? Name;
    /// <summary>Any payload; not written to the save.</summary>
    [NonSerialized]
    public object? Data;
    public bool Masking;

    public SocialData() { }

    public SocialData(SocialType type, string name)
    {
        Masking = true;
        Type = type;
        Name = name;
    }
}
