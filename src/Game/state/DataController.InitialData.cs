using System;
using System.Collections.Generic;
using Engine;
using Garden.Gameplay.Model;
using Tabulor;

namespace Garden.Main.Controller;

public partial class DataController
{
    /// <summary>Quest template given to a new player when the scene data sets none.</summary>
    public const string FirstQuestPath = "Quests/Quest1";

    /// <summary>The new player's snapshot: sheet defaults, one spring page in the garden and the gallery, the first quest.</summary>
    public PlayerData InitialData() => new()
    {
        Fertilizers = new(),
        Profile = new ProfileData(),
        Garden = [GameData.FirstPage()],
        Gallery = [GameData.FirstPage()],
        Misc = new MiscData(),
        Seeds = new(),
        Tools = new(),
        SpecialItems = new(),
        Harvests = new(),
        Features = GetFeatures(),
        Quests = FirstQuests(),
        Fairies = GetFaries(),
        Gnomes = GetGnomes(),
        ContestObjectiveData = new(),
        FlowerID = new(),
    };

    /// <summary>One flag per feature key, in key order, unlocked as the feature sheet says.</summary>
    public List<FeatureData> GetFeatures()
    {
        var list = new List<FeatureData>();
        foreach (var id in SheetWalk.Keys<FeatureIdentifier>())
            list.Add(new FeatureData { Feature = id, IsUnlocked = id.GetRecord()?.IsUnlocked ?? false });
        return list;
    }

    /// <summary>One state per fairy key, ready to visit.</summary>
    public List<FairyData> GetFaries()
    {
        var list = new List<FairyData>();
        foreach (var id in SheetWalk.Keys<FairyIdentifier>()) list.Add(new FairyData { Fairy = id, CoolDown = 0 });
        return list;
    }

    /// <summary>One state per gnome key, ready to visit.</summary>
    public List<GnomeData> GetGnomes()
    {
        var list = new List<GnomeData>();
        foreach (var id in SheetWalk.Keys<GnomesIdentifier>()) list.Add(new GnomeData { Gnome = id, CoolDown = 0 });
        return list;
    }

    private List<QuestData> FirstQuests()
    {
        var template = InitialQuest ?? Resources.Load<Quest>(FirstQuestPath);
        if (template != null) return [template.DeepCopy()];
        Log.Error($"No first quest: the scene sets none and '{FirstQuestPath}' is missing.");
        return new();
    }
}
