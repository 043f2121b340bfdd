using System;
using System.Collections.Generic;
using Garden.Gameplay.Model;
using Tabulor;

/// <summary>An open or active quest; it finishes itself when its last objective is cleared.</summary>
[Serializable]
public partial class QuestData
{
    public int ID;
    public string? Title;
    public string? Description;
    /// <summary>The scene in which its tutorial dialogue starts.</summary>
    public string? Scene;
    public List<Objective> Objectives = new();
    public bool Started;
    public bool Cleared;
    /// <summary>Follow-up quest identifiers (template names after "Quests/Quest").</summary>
    public List<string> QuestsID = new();
    public int ResetQuest;
    public List<Reward> Rewards = new();
    public bool IsTutorial;
    public string? TutorialID;
    /// <summary>Completion unlocks the features and opens the rewards panel.</summary>
    public bool ClaimRewards;
    public bool IsMain;
    public List<FeatureIdentifier> Unlock_feature = new();
    /// <summary>The seasonal event of the quest; <c>None</c> for ordinary quests.</summary>
    public EventsIdentifier Event;
}
