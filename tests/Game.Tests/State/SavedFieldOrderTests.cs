using Engine;
using Garden.Gameplay.Model;

namespace Game.Tests.State;

/// <summary>The save format is the member order of these records; reflection order alone is not guaranteed.</summary>
public class SavedFieldOrderTests
{
    public static TheoryData<Type, string> Records => new()
    {
        { typeof(PlayerData), "Fertilizers Profile Garden Gallery Misc Seeds Tools SpecialItems Harvests Features Social Quests Fairies Gnomes ContestObjectiveData FlowerID" },
        { typeof(ProfileData), "GSID GameID DisplayName UserName EmailAddress ReferralID Level LevelExpProgress LevelExpRequired Coins Gems Essence " +
            "FreeRewTimeRemaining ShowRewardTimeRemaining SpecialOfferCooldown PushNotifCooldown sample CurrentGarden CurrentGallery " +
            "CurrentGardenIndex CurrentGalleryIndex DustData PotionData AchievementData LastLogin MainLastLogin WellFillTimer " +
            "FlowerMemory FairyMemory GnomeMemory ColorMemory DustMemory Haarp WellItem WellHose CatStatue FairyStatue GnomeStatue " +
            "SpecialOffers Sprinkler Well SFX BGM FreeGems PushNotifID IsGallery IsNewUser Hose JournalMultiplier Language Events " +
            "EventQuests ServerFolder IsFBLogin" },
        { typeof(GardenData), "Index Type Rental Expired Duration FlowerData WaterLevel FertilizerData" },
        { typeof(FlowerData), "flower SlotIndex Name GrowthFactor GrowthValue BaseExp BaseSellPrice EssencePerMin WaterPoints MaxWaterPoints " +
            "GrowthPhase Quantity BaseGrowthValue imbue color Selected Health HealthCoolDown IsDead IsMagicSeed Garden" },
        { typeof(SeedData), "flower imbue color IsMagicSeed Quantity" },
        { typeof(ToolData), "Tool Quantity RemainingSec MaxDuration" },
        { typeof(SpecialItemData), "specialItem Quantity RemainingSec MaxDuration Cooldown" },
        { typeof(FertilizerData), "Fertilizer Quantity RemainingSec MaxDuration" },
        { typeof(FairyDustData), "type Quantity" },
        { typeof(PotionData), "type Quantity" },
        { typeof(FeatureData), "Feature IsUnlocked" },
        { typeof(FairyData), "Fairy CoolDown IsUnlocked Checked Enabled" },
        { typeof(GnomeData), "Gnome CoolDown IsUnlocked Checked Enabled" },
        { typeof(ContestObjectiveData), "Enum Enable IsComplete" },
        { typeof(EventData), "Event Active" },
        { typeof(SpecialOfferData), "Enable Offer Duration" },
        { typeof(SprinklerData), "WaterCan WaterDuration Points" },
        { typeof(WellData), "type Points" },
        { typeof(MiscData), "NewPlayer HasOfflineData Language SFX BGM LogoutTimeStamp ClientDataVersion music sound" },
        { typeof(SocialData), "Type Name Masking" },
        { typeof(FlowerMemory), "Type isUnlocked TotalSeed TotalHarvests TotalSold TotalMerged Colors Dusts" },
        { typeof(ColorMemory), "Type IsUnlocked TotalSeed TotalHarvests TotalSold TotalMerged" },
        { typeof(DustMemory), "Type IsUnlocked TotalSeed TotalHarvests TotalSold TotalMerged" },
        { typeof(FairyMemory), "Type IsUnlocked TotalCaught" },
        { typeof(GnomeMemory), "Type IsUnlocked TotalCaught" },
        { typeof(FlowerIDData), "Flower Recipe Multiplier Price IsTypeLastUnlock IsUnlocked UnlockCounter" },
        { typeof(RecipeData), "Flower Quantity ShowType ShowQty" },
        { typeof(QuestData), "ID Title Description Scene Objectives Started Cleared QuestsID ResetQuest Rewards IsTutorial TutorialID " +
            "ClaimRewards IsMain Unlock_feature Event" },
        { typeof(Objective), "QuestID ID Description ActionType ObjectiveID ObjectiveType FlowerColor FlowerImbue QuantitativeValue " +
            "OriginalQuantity Cleared" },
        { typeof(Reward), "reward Quantity" },
        { typeof(AchievementData), "Enum Title Description Action Objective Color Imbue OriginalQuantity QuantitativeValue Rewards " +
            "Complete Collected" },
        { typeof(Quest), "ID Title Description Scene Objectives Started Cleared NextQuestsID Rewards IsTutorial TutorialID ClaimRewards " +
            "IsMain Unlock_feature Event" },
    };

    [Theory]
    [MemberData(nameof(Records))]
    public void WrittenMembersKeepTheirDeclaredNamesAndOrder(Type record, string expected)
    {
        var names = Json.SerializableFields(record).Select(f => f.Name);
        Assert.Equal(expected.Split(' '), names);
    }

    [Fact]
    public void WriterFollowsThatOrderWithKeysAsNumbers()
    {
        var seed = new SeedData { flower = (Tabulor.FlowerIdentifier)3, imbue = (Tabulor.ImbuesIdentifier)2, color = (Tabulor.ColorIdentifier)5, IsMagicSeed = true, Quantity = 7 };
        Assert.Equal("""{"flower":3,"imbue":2,"color":5,"IsMagicSeed":true,"Quantity":7}""", Json.Serialize(seed));
    }

    [Fact]
    public void AnyObjectPayloadIsNotWritten()
    {
        var social = new SocialData(SocialType.FACEBOOK, "Ann") { Data = new object() };
        Assert.Equal("""{"Type":1,"Name":"Ann","Masking":true}""", Json.Serialize(social));
    }
}
