using System;
using Tabulor;

namespace Garden.Gameplay.Model;

/// <summary>A stack of one special item, or a profile slot holding the item in use (<c>None</c> when empty).</summary>
[Serializable]
public class SpecialItemData : IStack
{
    public SpecialitemsIdentifier specialItem;
    public int Quantity;
    public int RemainingSec;
    public int MaxDuration;
    /// <summary>Seconds until a statue slot's next effect.</summary>
    public int Cooldown;

    int IStack.Quantity { get => Quantity; set => Quantity = value; }
}
