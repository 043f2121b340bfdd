using System;
using System.Collections.Generic;

namespace Garden.Gameplay.Model;

/// <summary>
/// The saved snapshot of the state hub; a new one holds nothing until set. Its fields are the save format:
/// names and order must not change.
/// </summary>
[Serializable]
public class PlayerData
{
    public List<FertilizerData>? Fertilizers;
    public ProfileData? Profile;
    public List<GardenData>? Garden;
    public List<GardenData>? Gallery;
    public MiscData? Misc;
    public List<SeedData>? Seeds;
    public List<ToolData>? Tools;
    public List<SpecialItemData>? SpecialItems;
    public List<FlowerData>? Harvests;
    public List<FeatureData>? Features;
    public SocialData? Social;
    public List<QuestData>? Quests;
    public List<FairyData>? Fairies;
    public List<GnomeData>? Gnomes;
    public List<ContestObjectiveData>? ContestObjectiveData;
    public List<FlowerIDData>? FlowerID;
}
