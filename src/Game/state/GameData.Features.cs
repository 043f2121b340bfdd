using System;
using System.Collections.Generic;
using System.Linq;
using Tabulor;

namespace Garden.Gameplay.Model;

public static partial class GameData
{
    /// <summary>
    /// Unlocks a feature; a fairy or gnome feature also unlocks the first creature of that kind whose sheet
    /// row names it.
    /// </summary>
    public static void UnlockFeature(FeatureIdentifier id)
    {
        var entry = Features.Find(f => f.Feature == id);
        if (entry != null) entry.IsUnlocked = true;
        var type = id.GetRecord()?.Type?.Identifier;
        if (type == FeaturetypeIdentifier.Gnomes)
        {
            var gnome = Gnomes.Find(g => g.Gnome.GetRecord()?.Feature?.Identifier == id);
            if (gnome != null) gnome.IsUnlocked = true;
        }
        else if (type == FeaturetypeIdentifier.Fairy)
        {
            var fairy = Fairies.Find(f => f.Fairy.GetRecord()?.Feature?.Identifier == id);
            if (fairy != null) fairy.IsUnlocked = true;
        }
    }

    /// <summary>Whether a feature is unlocked; a feature without an entry counts as locked.</summary>
    public static bool GetFeatureStatus(FeatureIdentifier id) => Features.Find(f => f.Feature == id)?.IsUnlocked ?? false;

    /// <summary>Adds the journal entry of a flower kind unless it has one.</summary>
    public static void AddFlowerID(FlowerIdentifier ID)
    {
        if (GetFlowerID(ID) == null) FlowerID.Add(new FlowerIDData(ID));
    }

    public static FlowerIDData? GetFlowerID(FlowerIdentifier ID) => FlowerID.Find(f => f.Flower == ID);

    /// <summary>Reveals a flower's recipe; nothing without a journal entry.</summary>
    public static void UnlockFlowerRecipe(FlowerIdentifier ID) => GetFlowerID(ID)?.Unlock();

    public static bool GetRecipeStatus(FlowerIdentifier ID) => GetFlowerID(ID)?.IsUnlocked ?? false;

    /// <summary>The entry's own recipe list, or a new empty list without an entry.</summary>
    public static List<RecipeData> GetRecipe(FlowerIdentifier ID) => GetFlowerID(ID)?.Recipe ?? new();

    public static int GetUnlockFlowers() => FlowerID.Count(f => f.IsUnlocked);

    public static int GetUnlockFaries() => Fairies.Count(f => f.IsUnlocked);

    public static int GetUnlockGnomes() => Gnomes.Count(g => g.IsUnlocked);

    public static int GetUnlockFeatures() => Features.Count(f => f.IsUnlocked);

    public static int GetFinishedAchievements() => Profile!.AchievementData.Count(a => a.Complete);
}
