using System;
using Tabulor;

namespace Garden.Gameplay.Model;

/// <summary>A stack of seeds of one kind, colour and imbue in the inventory.</summary>
[Serializable]
public class SeedData : IStack
{
    public FlowerIdentifier flower;
    public ImbuesIdentifier imbue;
    public ColorIdentifier color;
    public bool IsMagicSeed;
    public int Quantity;

    int IStack.Quantity { get => Quantity; set => Quantity = value; }
}
