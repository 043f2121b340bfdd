using System.Collections.Generic;
using Engine;
using Tabulor;

namespace Garden.Gameplay.Model;

/// <summary>A quest template, loaded from a quest asset; open quests are copies made by <see cref="DeepCopy"/>.</summary>
public class Quest : DataAsset
{
    public int ID;
    public string? Title;
    public string? Description;
    public string? Scene;
    public List<Objective> Objectives = new();
    public bool Started;
    public bool Cleared;
    public List<string> NextQuestsID = new();
    public List<Reward> Rewards = new();
    public bool IsTutorial;
    public string? TutorialID;
    public bool ClaimRewards;
    public bool IsMain;
    public List<FeatureIdentifier> Unlock_feature = new();
    public EventsIdentifier Event;

    /// <summary>
    /// A new quest from this template with every objective uncleared at its required quantity. The quest gets
    /// its own objectives and lists, so progress on it never reaches the template or another copy.
    /// </summary>
    public QuestData DeepCopy()
    {
        ClearObjectives();
        return new QuestData
        {
            ID = ID,
            Title = Title,
            Description = Description,
            Scene = Scene,
            Objectives = Objectives.ConvertAll(o => o.Copy()),
            Started = Started,
            Cleared = Cleared,
            QuestsID = new List<string>(NextQuestsID),
            Rewards = Rewards.ConvertAll(r => r.Copy()),
            IsTutorial = IsTutorial,
            TutorialID = TutorialID,
            ClaimRewards = ClaimRewards,
            IsMain = IsMain,
            Unlock_feature = new List<FeatureIdentifier>(Unlock_feature),
            Event = Event,
        };
    }

    /// <summary>Resets every objective of the template to uncleared at its required quantity.</summary>
    public void ClearObjectives()
    {
        foreach (var objective in Objectives)
        {
            objective.Cleared = false;
            objective.QuantitativeValue = objective.OriginalQuantity;
        }
    }

    protected override void OnLoad(string text) => Json.Populate(text, this);
}
