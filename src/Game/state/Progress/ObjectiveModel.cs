using Tabulor;

namespace Garden.Gameplay.Model;

/// <summary>One progress event: what the player did, to what, and how much.</summary>
public class ObjectiveModel
{
    public ActionTypeIdentifier ActionType;
    /// <summary>The identifier text of the item concerned, compared with the objective item's <c>ID</c>.</summary>
    public string? ObjectiveID;
    public FeaturetypeIdentifier FeatureType;
    public ColorIdentifier FlowerColor;
    public ImbuesIdentifier FlowerImbue;
    public int Quantity;
}
