using System;
using Tabulor;

namespace Garden.Gameplay.Model;

/// <summary>A stack of one tool; the seconds count down once a timed tool is placed.</summary>
[Serializable]
public class ToolData : IStack
{
    public ToolsIdentifier Tool;
    public int Quantity;
    public int RemainingSec;
    public int MaxDuration;

    int IStack.Quantity { get => Quantity; set => Quantity = value; }
}
