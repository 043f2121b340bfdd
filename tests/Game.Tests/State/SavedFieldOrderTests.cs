/*
 * Pins the saved form of the game's records: member names, their order, their types and the
 * numbers behind enumerations. Json.SerializableFields supplies the members, and two tables hold
 * the expected names and types, each row compared as a complete sequence. The tests at the end
 * compare real Json.Serialize output, which ties the tables to what is written. A failure here
 * means that existing saves may no longer be read as they were written, so a table should change
 * only together with a deliberate change of the format.
 */
using Engine;
using Garden.Gameplay.Model;

namespace Game.Tests.State;

/// <summary>The save format is the member order of these records; reflection order alone is not guaranteed.</summary>
public class SavedFieldOrderTests
{
    /// <summary>
    /// Each row holds a record and its member names in written order, separated by single spaces.
    /// Long rows are joined from several strings, and each piece except the last must end with a
    /// space: without it, Essence and FreeRewTimeRemaining would fuse into one name and the
    /// comparison would fail. The property has to stay public and static, because xUnit finds it by
    /// name through MemberData. A record that gains a member needs it at the same position here and
    /// in its row in Types.
    /// </summary>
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

    /// <summary>The types of the written members, in the same order; an int read where a float was written fails.</summary>
    public static TheoryData<Type, string> Types => new()
    {
        { typeof(PlayerData), "List<FertilizerData> ProfileData List<GardenData> List<GardenData> MiscData List<SeedData> List<ToolData> " +
            "List<SpecialItemData> List<FlowerData> List<FeatureData> SocialData List<QuestData> List<FairyData> List<GnomeData> " +
            "List<ContestObjectiveData> List<FlowerIDData>" },
        { typeof(ProfileData), "string string string string string string int float float int int int int int int int int " +
            "GardensIdentifier GardensIdentifier int int List<FairyDustData> List<PotionData> List<AchievementData> double double int " +
            "List<FlowerMemory> List<FairyMemory> List<GnomeMemory> List<ColorMemory> List<DustMemory> SpecialItemData SpecialItemData " +
            "SpecialItemData SpecialItemData SpecialItemData SpecialItemData List<SpecialOfferData> SprinklerData WellData float float bool " +
            "List<string> bool bool bool int LanguagesIdentifier List<EventData> List<QuestData> string bool" },
        { typeof(GardenData), "int GardensIdentifier bool bool int List<FlowerData> int[] FertilizerData" },
        { typeof(FlowerData), "FlowerIdentifier int string float float int int int int int int int int ImbuesIdentifier ColorIdentifier " +
            "bool int int bool bool GardensIdentifier" },
        { typeof(SeedData), "FlowerIdentifier ImbuesIdentifier ColorIdentifier bool int" },
        { typeof(ToolData), "ToolsIdentifier int int int" },
        { typeof(SpecialItemData), "SpecialitemsIdentifier int int int int" },
        { typeof(FertilizerData), "FertilizerIdentifier int int int" },
        { typeof(FairyDustData), "FairydustIdentifier int" },
        { typeof(PotionData), "PotionsIdentifier int" },
        { typeof(FeatureData), "FeatureIdentifier bool" },
        { typeof(FairyData), "FairyIdentifier int bool bool bool" },
        { typeof(GnomeData), "GnomesIdentifier int bool bool bool" },
        { typeof(ContestObjectiveData), "ContestobjectivesIdentifier bool bool" },
        { typeof(EventData), "EventsIdentifier bool" },
        { typeof(SpecialOfferData), "bool Iap_OFFERSIdentifier int" },
        { typeof(SprinklerData), "SprinklerIdentifier SprinklerIdentifier int" },
        { typeof(WellData), "WellIdentifier int" },
        { typeof(MiscData), "bool bool string int int int int int int" },
        { typeof(SocialData), "SocialType string bool" },
        { typeof(FlowerMemory), "FlowerIdentifier bool int int int int List<ColorMemory> List<DustMemory>" },
        { typeof(ColorMemory), "ColorIdentifier bool int int int int" },
        { typeof(DustMemory), "FairydustIdentifier bool int int int int" },
        { typeof(FairyMemory), "FairyIdentifier bool int" },
        { typeof(GnomeMemory), "GnomesIdentifier bool int" },
        { typeof(FlowerIDData), "FlowerIdentifier List<RecipeData> int int bool bool int" },
        { typeof(RecipeData), "FlowerIdentifier int bool bool" },
        { typeof(QuestData), "int string string string List<Objective> bool bool List<string> int List<Reward> bool string bool bool " +
            "List<FeatureIdentifier> EventsIdentifier" },
        { typeof(Objective), "int int string ActionTypeIdentifier ObjectiveitemsIdentifier FeaturetypeIdentifier ColorIdentifier " +
            "ImbuesIdentifier int int bool" },
        { typeof(Reward), "RewardIdentifier int" },
        { typeof(AchievementData), "AchievementsIdentifier string string ActionTypeIdentifier ObjectiveitemsIdentifier ColorIdentifier " +
            "ImbuesIdentifier int int List<Reward> bool bool" },
    };

    /// <summary>
    /// Adding, removing, renaming or swapping a member fails the row of its record. Moving a field
    /// declaration in a record class is therefore a format change, even though it looks like
    /// tidying.
    /// </summary>
    [Theory]
    [MemberData(nameof(Records))]
    public void WrittenMembersKeepTheirDeclaredNamesAndOrder(Type record, string expected)
    {
        // Names are compared position by position and with case, so isUnlocked in FlowerMemory and
        // IsUnlocked in ColorMemory are different entries.
        var names = Json.SerializableFields(record).Select(f => f.Name);
        Assert.Equal(expected.Split(' '), names);
    }

    /// <summary>
    /// The names alone would miss a member whose type changes, for example Level going from int to
    /// float under the same name. This test catches that, and because order counts here too, it
    /// also reports two members of different types that trade places.
    /// </summary>
    [Theory]
    [MemberData(nameof(Types))]
    public void WrittenMembersKeepTheirTypes(Type record, string expected)
    {
        // Alias turns each type into the short form used in the table. None of the forms listed
        // there contains a space, so splitting the row at spaces gives one entry per member.
        var types = Json.SerializableFields(record).Select(f => Alias(f.FieldType));
        Assert.Equal(expected.Split(' '), types);
    }

    /// <summary>
    /// Enumerations are saved as their numbers, so the number and not the name has to stay the
    /// same. If a member were inserted before BUY, BUY would move from 7 to 8, and a saved 7 would
    /// be read as the new member. A new member at the end leaves old saves readable, but its entry
    /// still has to be added to the text here.
    /// </summary>
    [Fact]
    public void EnumerationsKeepTheirNumbers()
    {
        Assert.Equal("CATCH=0 CREATE=1 HARVEST=2 IMBUE=3 MERGE=4 PLANT=5 SELL=6 BUY=7 WATER=8 EARN=9 SPEND=10 WATCH=11",
            Members<ActionTypeIdentifier>());
        // Names are pinned exactly as declared, including unusual spellings such as Essense below,
        // so correcting one in the enumeration fails this test as well.
        Assert.Equal("Main=0 Branch=1", Members<AchievementTypes>());
        Assert.Equal("Flower=0 FairyDust=1 Potion=2", Members<MergeTypeEnum>());
        Assert.Equal("GUEST=0 FACEBOOK=1 GOOGLE=2 IOS=3", Members<SocialType>());
        Assert.Equal("Coin=0 Gem=1 Essense=2", Members<CurrencyEnum>());
    }

    /// <summary>
    /// Lists the members as name and number in ascending order of value, so the text does not
    /// depend on the order of declaration. Two names with the same number would print as the same
    /// name twice.
    /// </summary>
    private static string Members<T>() where T : struct, Enum =>
        string.Join(' ', Enum.GetValues<T>().Select(v => $"{v}={Convert.ToInt32(v)}"));

    /// <summary>
    /// The arms are tried from top to bottom. The built-in types come first because their runtime
    /// names differ from the keywords: int would otherwise appear as Int32 and float as Single.
    /// Arrays and lists call Alias again for their element, so a list of FlowerData becomes
    /// List&lt;FlowerData&gt; and an int array becomes int[]. Enumerations and records fall through
    /// to the plain type name without its namespace. Another generic type would also end there, as
    /// a name with a backtick and its number of parameters.
    /// </summary>
    private static string Alias(Type type) => type switch
    {
        _ when type == typeof(int) => "int",
        _ when type == typeof(float) => "float",
        _ when type == typeof(double) => "double",
        _ when type == typeof(bool) => "bool",
        _ when type == typeof(string) => "string",
        { IsArray: true } => Alias(type.GetElementType()!) + "[]",
        { IsGenericType: true } when type.GetGenericTypeDefinition() == typeof(List<>) => $"List<{Alias(type.GetGenericArguments()[0])}>",
        _ => type.Name,
    };

    /// <summary>
    /// The tables above check the list of fields, not the writer itself. This test closes that gap
    /// by comparing real output with the same order as the SeedData row.
    /// </summary>
    [Fact]
    public void WriterFollowsThatOrderWithKeysAsNumbers()
    {
        // The four numbers all differ, so two swapped members would show in the text. Casting from
        // numbers keeps the test independent of the names in these enumerations.
        var seed = new SeedData { flower = (Tabulor.FlowerIdentifier)3, imbue = (Tabulor.ImbuesIdentifier)2, color = (Tabulor.ColorIdentifier)5, IsMagicSeed = true, Quantity = 7 };
        Assert.Equal("""{"flower":3,"imbue":2,"color":5,"IsMagicSeed":true,"Quantity":7}""", Json.Serialize(seed));
    }

    /// <summary>
    /// Data can hold an object of any type, and the SocialData rows above leave it out. Writing it
    /// would add a member to the saved form.
    /// </summary>
    [Fact]
    public void AnyObjectPayloadIsNotWritten()
    {
        // The payload is set to a real object, so its absence from the text cannot be explained by
        // a null value. FACEBOOK is written as 1, and Masking is true without being set here.
        var social = new SocialData(SocialType.FACEBOOK, "Ann") { Data = new object() };
        Assert.Equal("""{"Type":1,"Name":"Ann","Masking":true}""", Json.Serialize(social));
    }
}
