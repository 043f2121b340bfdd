/*
 * Pins the values that a new profile and its smaller records start with, and checks that two
 * profiles hold separate objects. Some values come from the initial data behind the TestSheets
 * constants, others are fixed in the records. Separation matters because profile operations change
 * lists and records in place, so a shared one would carry changes from one profile to the other.
 */
using Garden.Gameplay.Model;
using Tabulor;

namespace Game.Tests.State;

public class ProfileDefaultsTests : StateTest
{
    [Fact]
    public void NewProfileTakesTheInitialDataAndFixedDefaults()
    {
        var profile = new ProfileData();

        Assert.Equal(("Ann", "ann", "", 1), (profile.DisplayName, profile.UserName, profile.EmailAddress, profile.Level));
        Assert.Equal((5f, 100f), (profile.LevelExpProgress, profile.LevelExpRequired));
        Assert.Equal((TestSheets.Coins, TestSheets.Gems, 60), (profile.Coins, profile.Gems, profile.WellFillTimer));
        Assert.Equal(TestSheets.RewardTime, profile.FreeRewTimeRemaining);
        // This timer starts at three times the sheet's reward time, while the free reward above
        // starts at exactly one.
        Assert.Equal(3 * TestSheets.RewardTime, profile.ShowRewardTimeRemaining);
        Assert.Equal((86400, 1.0f, 0.5f, 2), (profile.SpecialOfferCooldown, profile.SFX, profile.BGM, profile.JournalMultiplier));
        Assert.Equal((GardensIdentifier.Spring, GardensIdentifier.Spring), (profile.CurrentGarden, profile.CurrentGallery));
        Assert.Equal(LanguagesIdentifier.None, profile.Language);
        Assert.Equal((SprinklerIdentifier.SP001, SprinklerIdentifier.SP001, TestSheets.CanCapacity),
            (profile.Sprinkler.WaterCan, profile.Sprinkler.WaterDuration, profile.Sprinkler.Points));
        Assert.Equal((WellIdentifier.WL001, TestSheets.WellCapacity), (profile.Well.type, profile.Well.Points));
        Assert.Equal(SpecialitemsIdentifier.None, profile.GnomeStatue.specialItem);
        // The value is a generated identity, so the test checks its form, 32 lowercase hexadecimal
        // digits, and not its content.
        Assert.Matches("^[0-9a-f]{32}$", profile.ServerFolder); // the device's identity
    }

    [Fact]
    public void TwoProfilesShareNothing()
    {
        var (a, b) = (new ProfileData(), new ProfileData());

        Assert.NotSame(a.DustData, b.DustData);
        Assert.NotSame(a.EventQuests, b.EventQuests);
        Assert.NotSame(a.Haarp, b.Haarp);
        Assert.NotSame(a.Well, b.Well);
        Assert.NotSame(a.Sprinkler, b.Sprinkler);
    }

    [Fact]
    public void EveryListAndRecordOfANewProfileIsItsOwn()
    {
        var (a, b) = (new ProfileData(), new ProfileData());

        // Walking the fields by reflection covers a newly added list or record without editing
        // this test. Value types are left out because each GetValue call boxes them anew, so their
        // references would differ in any case. Strings are left out because they cannot change,
        // which makes sharing them harmless.
        foreach (var field in Engine.Json.SerializableFields(typeof(ProfileData)).Where(f => !f.FieldType.IsValueType && f.FieldType != typeof(string)))
        {
            Assert.NotNull(field.GetValue(a));
            Assert.False(ReferenceEquals(field.GetValue(a), field.GetValue(b)), field.Name + " is shared");
        }
    }

    [Fact]
    public void RecordsWithDefaultsStartAsDeclared()
    {
        Assert.True(new FairyData().Enabled && new GnomeData().Enabled && new SpecialOfferData().Enable && new ContestObjectiveData().Enable);
        var misc = new MiscData();
        // Volumes here are whole numbers up to 100, unlike the fractions 1.0 and 0.5 in a new
        // profile.
        Assert.Equal((true, "eng", 100, 100, 1, 1), (misc.NewPlayer, misc.Language, misc.SFX, misc.BGM, misc.music, misc.sound));
        var page = new GardenData();
        Assert.Equal(new int[8], page.WaterLevel);
        Assert.Equal(FertilizerIdentifier.None, page.FertilizerData.Fertilizer);
    }
}
