using System;
using Tabulor;

namespace Garden.Gameplay.Model;

/// <summary>A stack of one fairy dust.</summary>
[Serializable]
public class FairyDustData : IStack
{
    public FairydustIdentifier type;
    public int Quantity;

    int IStack.Quantity { get => Quantity; set => Quantity = value; }
}
