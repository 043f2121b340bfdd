using System;
using Tabulor;

namespace Garden.Gameplay.Model;

/// <summary>A stack of one fertilizer, or the fertilizer applied to a whole page (<c>None</c> when none).</summary>
[Serializable]
public class FertilizerData : IStack
{
    public FertilizerIdentifier Fertilizer;
    public int Quantity;
    public int RemainingSec;
    public int MaxDuration;

    int IStack.Quantity { get => Quantity; set => Quantity = value; }
}
