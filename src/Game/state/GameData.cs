using System;
using System.Collections.Generic;
using Tabulor;

namespace Garden.Gameplay.Model;

/// <summary>
/// The one holder of the player's live state for the whole run, moved to and from the saved snapshot,
/// plus a few values that live only for the run. Static, unlocked, without change events.
/// </summary>
public static partial class GameData
{
    /// <summary>Seconds between resets of the creatures' spawning marks.</summary>
    public const int CreatureCheckPeriod = 1800;

    public static ProfileData? Profile;
    public static List<GardenData> Garden = [FirstPage()];
    public static List<GardenData> Gallery = [FirstPage()];
    public static List<FlowerIDData> FlowerID = new();
    public static List<SeedData> Flowers = new();
    public static List<SeedData> Seeds = new();
    public static List<ToolData> Tools = new();
    public static List<SpecialItemData> SpecialItems = new();
    public static List<FertilizerData> Fertilizers = new();
    public static List<FlowerData> Harvests = new();
    public static List<FeatureData> Features = new();
    public static List<QuestData> Quests = new();
    public static List<FairyData> Fairies = new();
    public static List<GnomeData> Gnomes = new();
    public static List<ContestObjectiveData> ContestObjectiveData = new();
    public static SocialData? Social;
    public static MiscData? Misc;

    // Run-time values, never saved.

    /// <summary>The scene in front ("Main" while the town map shows).</summary>
    public static string Scene = "Garden";
    /// <summary>The scene to return to from the shop or the laboratory.</summary>
    public static string LastScene = "";
    public static bool SettingsPanel;
    /// <summary>Seconds until the garden clock clears the creatures' spawning marks.</summary>
    public static int CreatureChecking = CreatureCheckPeriod;
    /// <summary>The store's product configuration, built at start-up.</summary>
    public static object? Builder;
    /// <summary>The cloud copy has been uploaded in this run.</summary>
    public static bool IsUploaded;
    public static bool IsUpdated;
    public static bool IsContestShown;
    public static bool IsEventShown;
    /// <summary>The player statistics have been reported in this run.</summary>
    public static bool IsLeaderBoardUpdated;

    /// <summary>
    /// Installs a snapshot: the saved fields take its references; nothing is copied. A list the snapshot
    /// lacks becomes an empty one, so an incomplete save cannot break later operations.
    /// </summary>
    public static void Load(PlayerData data)
    {
        Fertilizers = data.Fertilizers ?? new();
        Profile = data.Profile;
        Garden = data.Garden ?? new();
        Gallery = data.Gallery ?? new();
        Seeds = data.Seeds ?? new();
        Tools = data.Tools ?? new();
        SpecialItems = data.SpecialItems ?? new();
        Social = data.Social;
        Misc = data.Misc;
        Harvests = data.Harvests ?? new();
        Features = data.Features ?? new();
        Quests = data.Quests ?? new();
        Fairies = data.Fairies ?? new();
        Gnomes = data.Gnomes ?? new();
        ContestObjectiveData = data.ContestObjectiveData ?? new();
        FlowerID = data.FlowerID ?? new();
    }

    /// <summary>A new snapshot holding the hub's current references.</summary>
    public static PlayerData Retrieve() => new()
    {
        Fertilizers = Fertilizers,
        Profile = Profile,
        Garden = Garden,
        Gallery = Gallery,
        Misc = Misc,
        Seeds = Seeds,
        Tools = Tools,
        SpecialItems = SpecialItems,
        Harvests = Harvests,
        Features = Features,
        Social = Social,
        Quests = Quests,
        Fairies = Fairies,
        Gnomes = Gnomes,
        ContestObjectiveData = ContestObjectiveData,
        FlowerID = FlowerID,
    };

    /// <summary>A fresh first page of the spring garden: no flowers, eight dry plots, an empty fertilizer.</summary>
    internal static GardenData FirstPage() => new() { Index = 0, Type = GardensIdentifier.Spring };
}
