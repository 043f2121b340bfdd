using System;
using Engine;

/// <summary>One line of a conversation: who speaks, where the portrait stands, and what is said ("MARK" is the player's name).</summary>
[Serializable]
public class Dialogue
{
    public string speakerName = "";
    /// <summary>Resource path of the speaker's portrait; empty for none.</summary>
    public string speakerPic = "";
    /// <summary>The portrait stands on the left (else on the right).</summary>
    public bool picLeft;
    /// <summary>The portrait stands in the centre.</summary>
    public bool CenterPic;
    public string sentences = "";

    /// <summary>The portrait, or null when the line has none or its picture is missing.</summary>
    public Sprite? SpeakerSprite => string.IsNullOrEmpty(speakerPic) ? null : Resources.LoadSprite(speakerPic);
}
