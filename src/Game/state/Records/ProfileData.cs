using System;
using System.Collections.Generic;
using Engine;
using Tabulor;

namespace Garden.Gameplay.Model;

/// <summary>
/// The player's identity, level, currencies, countdowns, equipment, stacks, memories and settings.
/// The fields are the save format: their names and order must not change.
/// </summary>
[Serializable]
public partial class ProfileData
{
    /// <summary>Seconds between special-offer checks.</summary>
    public const int SpecialOfferPeriod = 86400;
    /// <summary>The shop chest waits this many times the town chest's first countdown.</summary>
    public const int ShopRewardFactor = 3;

    public string GSID = "";
    public string GameID = "";
    public string DisplayName = "";
    public string UserName = "";
    public string EmailAddress = "";
    public string ReferralID = "";
    public int Level;
    public float LevelExpProgress;
    public float LevelExpRequired;
    public int Coins;
    public int Gems;
    public int Essence;
    public int FreeRewTimeRemaining;
    public int ShowRewardTimeRemaining;
    public int SpecialOfferCooldown = SpecialOfferPeriod;
    public int PushNotifCooldown;
    public int sample;
    public GardensIdentifier CurrentGarden = GardensIdentifier.Spring;
    public GardensIdentifier CurrentGallery = GardensIdentifier.Spring;
    public int CurrentGardenIndex;
    public int CurrentGalleryIndex;
    public List<FairyDustData> DustData = new();
    public List<PotionData> PotionData = new();
    public List<AchievementData> AchievementData = new();
    /// <summary>Moment the garden was last left, in seconds since the start of year 1 (UTC); 0 = never.</summary>
    public double LastLogin;
    /// <summary>Moment the town was last left, as <see cref="LastLogin"/>.</summary>
    public double MainLastLogin;
    public int WellFillTimer;
    public List<FlowerMemory> FlowerMemory = new();
    public List<FairyMemory> FairyMemory = new();
    public List<GnomeMemory> GnomeMemory = new();
    public List<ColorMemory> ColorMemory = new();
    public List<DustMemory> DustMemory = new();
    public SpecialItemData Haarp = new();
    public SpecialItemData WellItem = new();
    public SpecialItemData WellHose = new();
    public SpecialItemData CatStatue = new();
    public SpecialItemData FairyStatue = new();
    public SpecialItemData GnomeStatue = new();
    public List<SpecialOfferData> SpecialOffers = new();
    public SprinklerData Sprinkler = new();
    public WellData Well = new();
    public float SFX = 1.0f;
    public float BGM = 0.5f;
    public bool FreeGems;
    public List<string> PushNotifID = new();
    public bool IsGallery;
    public bool IsNewUser;
    public bool Hose;
    public int JournalMultiplier = 2;
    public LanguagesIdentifier Language;
    public List<EventData> Events = new();
    public List<QuestData> EventQuests = new();
    public string ServerFolder = "";
    public bool IsFBLogin;

    /// <summary>A new profile with the initial-data sheet's defaults.</summary>
    public ProfileData()
    {
        DisplayName = Initial().Displayname;
        UserName = Initial().Username;
        EmailAddress = Initial().EmailAddress;
        Level = Initial().Level;
        LevelExpProgress = Initial().LevelExpProgress;
        LevelExpRequired = Initial().LevelExpRequired;
        Coins = Initial().Coins;
        Gems = Initial().Gems;
        FreeRewTimeRemaining = Initial().RewardTime;
        ShowRewardTimeRemaining = ShopRewardFactor * Initial().RewardTime;
        WellFillTimer = Initial().WellFillTimer;
        ServerFolder = DeviceIdentifier();
    }

    // Read once per field, as each default is taken when it is set.
    private static InitialdataRecord Initial() => InitialdataIdentifier.Profile.GetRecord()!;

    private static string DeviceIdentifier()
    {
        var world = World.Current;
        return world == null ? "" : DeviceInfo.UniqueIdentifier(world.DataFolder);
    }
}
