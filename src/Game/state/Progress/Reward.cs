using System;
using Tabulor;

/// <summary>A reward granted by a quest, an achievement or a chest.</summary>
[Serializable]
public class Reward
{
    public RewardIdentifier reward;
    public int Quantity;

    /// <summary>A separate record with the same values.</summary>
    public Reward Copy() => new() { reward = reward, Quantity = Quantity };
}
