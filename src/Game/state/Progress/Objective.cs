using System;
using Tabulor;

namespace Garden.Gameplay.Model;

/// <summary>One objective of a quest; <see cref="QuantitativeValue"/> is the amount still missing.</summary>
[Serializable]
public class Objective
{
    public int QuestID;
    public int ID;
    public string? Description;
    public ActionTypeIdentifier ActionType;
    public ObjectiveitemsIdentifier ObjectiveID;
    public FeaturetypeIdentifier ObjectiveType;
    /// <summary>Required colour; <c>None</c> for any.</summary>
    public ColorIdentifier FlowerColor;
    /// <summary>Required imbue; <c>None</c> for none.</summary>
    public ImbuesIdentifier FlowerImbue;
    public int QuantitativeValue;
    public int OriginalQuantity;
    public bool Cleared;

    /// <summary>A separate record with the same values.</summary>
    public Objective Copy() => (Objective)MemberwiseClone();
}
