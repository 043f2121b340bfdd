using System;
using System.Collections.Generic;
using Garden.Gameplay.Model;
using Tabulor;

/// <summary>The player's progress on one achievement; <see cref="QuantitativeValue"/> is the amount reached.</summary>
[Serializable]
public class AchievementData
{
    public AchievementsIdentifier Enum;
    public string? Title;
    public string? Description;
    public ActionTypeIdentifier Action;
    public ObjectiveitemsIdentifier Objective;
    public ColorIdentifier Color;
    public ImbuesIdentifier Imbue;
    public int OriginalQuantity;
    public int QuantitativeValue;
    public List<Reward> Rewards = new();
    /// <summary>The target is reached.</summary>
    public bool Complete;
    /// <summary>The rewards were taken.</summary>
    public bool Collected;
}
