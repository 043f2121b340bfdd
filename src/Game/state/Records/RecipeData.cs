using System;
using Tabulor;

/// <summary>One ingredient of a flower's recipe in the journal, and how much of it is revealed.</summary>
[Serializable]
public class RecipeData
{
    public FlowerIdentifier Flower;
    public int Quantity = 1;
    public bool ShowType;
    public bool ShowQty;
}
