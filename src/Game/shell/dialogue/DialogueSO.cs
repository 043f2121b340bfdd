using System.Collections.Generic;
using Engine;

/// <summary>An authored conversation asset, found under "Dialogues/" by location folder, language folder and identifier.</summary>
public class DialogueSO : DataAsset
{
    public string Name = "";
    public List<Dialogue> dialogue = new();
    /// <summary>At the end, the conversation whose identifier is this one's followed by " T" is played.</summary>
    public bool TutorialAfterTalking;
    /// <summary>Stored only.</summary>
    public string SwitchAfterTalking = "";
    /// <summary>The player levels (inclusive) at which the heroine's chat may pick this conversation.</summary>
    public int minLevel;
    public int maxLevel;

    protected override void OnLoad(string text) => Json.Populate(text, this);
}
