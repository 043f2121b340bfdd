/*
 * Keeps the count in a public field, which the explicit IStack property reads and writes.
 */
using System;
using Tabulor;

namespace Garden.Gameplay.Model;

/// <summary>A stack of one potion.</summary>
[Serializable]
public class PotionData : IStack
{
    public PotionsIdentifier type;
    public int Quantity;

    int IStack.Quantity { get => Quantity; set => Quantity = value; }
}
