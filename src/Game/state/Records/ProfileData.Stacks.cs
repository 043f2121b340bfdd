using Tabulor;

namespace Garden.Gameplay.Model;

public partial class ProfileData
{
    /// <summary>Adds fairy dust to its stack, or appends a stack.</summary>
    public void CollectFairyDust(FairydustIdentifier type, int Quantity) =>
        Stacks.Add(DustData ??= new(), s => s.type == type, Quantity,
            () => new FairyDustData { type = type, Quantity = Quantity });

    /// <summary>Takes fairy dust from its stack, dropping the stack at 0 or less; nothing without a stack.</summary>
    public void ConsumeFairyDust(FairydustIdentifier type, int Quantity) =>
        Stacks.Remove(DustData ??= new(), s => s.type == type, Quantity);

    /// <summary>The held quantity of a fairy dust; 0 when none is held.</summary>
    public int GetFairyDustAmount(FairydustIdentifier type) =>
        DustData?.Find(s => s.type == type)?.Quantity ?? 0;

    /// <summary>Adds potions to their stack, or appends a stack.</summary>
    public void CollectPotion(PotionsIdentifier type, int Quantity) =>
        Stacks.Add(PotionData ??= new(), s => s.type == type, Quantity,
            () => new PotionData { type = type, Quantity = Quantity });

    /// <summary>Takes potions from their stack, dropping the stack at 0 or less; nothing without a stack.</summary>
    public void ConsumePotion(PotionsIdentifier type, int Quantity) =>
        Stacks.Remove(PotionData ??= new(), s => s.type == type, Quantity);
}
