using System;
using System.Collections.Generic;
using Tabulor;

namespace Garden.Gameplay.Model;

/// <summary>The journal entry of one flower kind: its recipe and the state of its paid hints.</summary>
[Serializable]
public class FlowerIDData
{
    public FlowerIdentifier Flower;
    public List<RecipeData> Recipe = new();
    /// <summary>Hint price factor, taken from the profile at the first hint.</summary>
    public int Multiplier;
    public int Price;
    public bool IsTypeLastUnlock;
    /// <summary>The recipe is revealed.</summary>
    public bool IsUnlocked;
    public int UnlockCounter;

    public FlowerIDData() { }

    public FlowerIDData(FlowerIdentifier ID)
    {
        Price = 1;
        Flower = ID;
        foreach (var ingredient in ID.GetRecord()!.Ingredients)
            if (ingredient != null) AddRecipe(ingredient.Identifier, 1);
    }

    /// <summary>Adds an ingredient, or raises the quantity of the entry already listing that flower.</summary>
    public void AddRecipe(FlowerIdentifier ID, int Quantity)
    {
        var entry = Recipe.Find(r => r.Flower == ID);
        if (entry != null) entry.Quantity += Quantity;
        else Recipe.Add(new RecipeData { Flower = ID, Quantity = Quantity });
    }

    /// <summary>Reveals the recipe and every ingredient's kind and quantity.</summary>
    public void Unlock()
    {
        IsUnlocked = true;
        foreach (var entry in Recipe)
        {
            entry.ShowType = true;
            entry.ShowQty = true;
        }
    }
}
