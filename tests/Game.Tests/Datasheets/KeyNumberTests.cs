/*
 * Checks the key enumerations of the Tabulor namespace against fixed numbers. One test reads the
 * enumerations by reflection and compares them with KeyNumbers.txt, which lies beside this source.
 * The others spell out numbers that can't be guessed from a name, numbers that must stay free,
 * member counts, and the authored text each member carries in its IdentifierAttribute. A new,
 * renamed or renumbered member therefore needs a matching change in the text file, and sometimes
 * in the cases here.
 */
using System;
using System.IO;
using System.Linq;
using System.Reflection;
using System.Runtime.CompilerServices;
using Garden.Gameplay.Model;
using Tabulor;

namespace Game.Tests.Datasheets;

/// <summary>Saved files hold keys by number, so every irregular number is pinned here.</summary>
public class KeyNumberTests
{
    /// <summary>
    /// Neither name nor neighbourhood gives these numbers: TL003 is 1 while TL001 is 3, and
    /// Ach0301a is 57 beside Ach0301 with 11. Spelling counts too, since Notfi29 (188) and Notif29
    /// (288) are two keys. The Enum type lets members of many enumerations share one theory.
    /// </summary>
    public static TheoryData<Enum, int> IrregularKeys => new()
    {
        { ToolsIdentifier.TL003, 1 }, { ToolsIdentifier.TL004, 2 }, { ToolsIdentifier.TL001, 3 },
        { ToolsIdentifier.TL005, 4 }, { ToolsIdentifier.TL006, 5 }, { ToolsIdentifier.TL002, 6 },
        { RewardIdentifier.FD008, 7 }, { RewardIdentifier.FD009, 9 }, { RewardIdentifier.FL007, 10 },
        { RewardIdentifier.Exp, 27 }, { RewardIdentifier.WaterPoints, 37 }, { RewardIdentifier.PO012, 46 },
        { RewardIdentifier.PO013, 58 }, { RewardIdentifier.FE005, 47 }, { RewardIdentifier.TL006, 57 },
        { ObjectiveitemsIdentifier.Rose, 8 }, { ObjectiveitemsIdentifier.Poinsettia, 87 }, { ObjectiveitemsIdentifier.PureFairy, 9 },
        { ObjectiveitemsIdentifier.GlowingDust, 15 }, { ObjectiveitemsIdentifier.LightFairy, 72 }, { ObjectiveitemsIdentifier.ShadowFairy, 73 },
        { ObjectiveitemsIdentifier.FairyDust, 16 }, { ObjectiveitemsIdentifier.SantaGnome, 88 }, { ObjectiveitemsIdentifier.HandTrowel, 39 },
        { ObjectiveitemsIdentifier.BluePotion, 57 }, { ObjectiveitemsIdentifier.RedPotion, 74 }, { ObjectiveitemsIdentifier.BlackPotion, 86 },
        { AchievementsIdentifier.Ach0205, 10 }, { AchievementsIdentifier.Ach0301a, 57 }, { AchievementsIdentifier.Ach0301, 11 },
        { AchievementsIdentifier.Ach0315a, 64 }, { AchievementsIdentifier.Ach0316, 26 }, { AchievementsIdentifier.ZundoGenerous, 45 },
        { AchievementsIdentifier.Ach0904, 56 },
        { TutorialsIdentifier.Tut08, 8 }, { TutorialsIdentifier.TUT09, 12 }, { TutorialsIdentifier.Tut11, 9 },
        { TutorialsIdentifier.Tut13, 11 }, { TutorialsIdentifier.Tut10, 13 }, { TutorialsIdentifier.Tut00, 17 },
        { TutorialsIdentifier.Tut21, 22 },
        { DictionaryIdentifier.Friends, 1 }, { DictionaryIdentifier.FE001, 111 }, { DictionaryIdentifier.FE002, 113 },
        { DictionaryIdentifier.FE003, 112 }, { DictionaryIdentifier.FE004, 114 }, { DictionaryIdentifier.Notfi29, 188 },
        { DictionaryIdentifier.Notif29, 288 }, { DictionaryIdentifier.Notif77, 417 },
        { FeatureIdentifier.FL001, 1 }, { FeatureIdentifier.Summer, 16 }, { FeatureIdentifier.Fairy, 23 },
        { FeatureIdentifier.Gnomes, 24 }, { FeatureIdentifier.WellUpgrade, 29 }, { FeatureIdentifier.Gardenpage, 31 },
        { FeatureIdentifier.Poinsettia, 60 },
        { FlowerIdentifier.FL101, 9 }, { WellIdentifier.WL009, 9 }, { WellIdentifier.Wl010, 10 }, { WellIdentifier.Wl040, 40 },
        { SprinklerIdentifier.SP010, 10 }, { SprinklerIdentifier.Sp011, 11 }, { SprinklerIdentifier.Sp040, 40 },
        { TimeIdentifier.TwelveNN, 12 }, { TimeIdentifier.TwelveMN, 24 }, { GnomesIdentifier.Santa, 15 },
        { Iap_PRICESIdentifier.OFFERPRICE1_60DIS, 12 }, { ContestobjectivesIdentifier.Obj1002, 14 },
        { FlowerhybridIdentifier.MusicalFuchsiaPoinsettia, 50 }, { FeaturetypeIdentifier.Water, 16 },
        { ActionTypeIdentifier.WATCH, 11 }, { AchievementTypes.Branch, 1 },
    };

    [Fact]
    public void EveryKeyKeepsItsSavedNumber()
    {
        // Each line holds an enumeration's name followed by its Name=number words, parted by
        // single spaces. Empty lines and lines starting with # are skipped. A second line for the
        // same enumeration makes ToDictionary throw.
        var expected = File.ReadLines(Path.Combine(Folder(), "KeyNumbers.txt"))
            .Where(line => line.Length > 0 && !line.StartsWith('#'))
            .Select(line => line.Split(' '))
            .ToDictionary(words => words[0], words => words[1..]);
        // An enum declared directly in the Tabulor namespace of this assembly is picked up by
        // itself, so adding one without a line in the text file fails the test. Static fields are
        // the named members; the instance field that holds an enum's value is left out.
        var enumerations = typeof(DatasheetType).Assembly.GetTypes()
            .Where(t => t.IsEnum && t.Namespace == "Tabulor")
            .ToDictionary(t => t.Name, t => t.GetFields(BindingFlags.Public | BindingFlags.Static)
                .Select(f => $"{f.Name}={Convert.ToInt32(f.GetValue(null))}").ToArray());

        // Comparing the names first reports a missing or extra enumeration plainly, and makes the
        // lookup by key below certain to succeed. The members are then compared in sequence, so
        // the order of words in the file matters as well.
        Assert.Equal(expected.Keys.Order(), enumerations.Keys.Order());
        Assert.All(expected, e => Assert.Equal(e.Value, enumerations[e.Key]));
    }

    /// <summary>
    /// The compiler fills in the path of this source file when the argument is left out, so callers
    /// must pass nothing. The folder is thus the source folder, not the build output, and must
    /// exist where the tests run.
    /// </summary>
    private static string Folder([CallerFilePath] string file = "") => Path.GetDirectoryName(file)!;

    [Theory, MemberData(nameof(IrregularKeys))]
    public void KeyHasItsFixedNumber(Enum key, int number) => Assert.Equal(number, Convert.ToInt32(key));

    /// <summary>
    /// These numbers are holes: in RewardIdentifier, 8 lies between FD008 with 7 and FD009 with 9.
    /// DatasheetType has no member for 0, unlike the key enumerations, whose None is 0.
    /// </summary>
    [Theory]
    [InlineData(typeof(RewardIdentifier), 8)]
    [InlineData(typeof(ObjectiveitemsIdentifier), 58)]
    [InlineData(typeof(ObjectiveitemsIdentifier), 71)]
    [InlineData(typeof(DatasheetType), 0)]
    [InlineData(typeof(DatasheetType), 6)]
    [InlineData(typeof(DatasheetType), 35)]
    public void NumberNamesNoKey(Type enumeration, int number) => Assert.False(Enum.IsDefined(enumeration, number));

    [Fact]
    public void SheetsAreNumberedWithGaps()
    {
        var numbers = Enum.GetValues<DatasheetType>().Select(t => (int)t).ToArray();
        // Range takes a start and a count, so this is 1 to 5, 9 to 34 and 36 to 40, which makes 36
        // sheets. Enum.GetValues sorts by value, so the order of declaration plays no part.
        var expected = Enumerable.Range(1, 5).Concat(Enumerable.Range(9, 26)).Concat(Enumerable.Range(36, 5));
        Assert.Equal(expected, numbers);
    }

    /// <summary>
    /// The counts include None, so UsercompensationIdentifier, with one member, holds nothing else.
    /// </summary>
    [Theory]
    [InlineData(typeof(DictionaryIdentifier), 426)]
    [InlineData(typeof(ObjectiveitemsIdentifier), 75)]
    [InlineData(typeof(AchievementsIdentifier), 65)]
    [InlineData(typeof(FeatureIdentifier), 61)]
    [InlineData(typeof(RewardIdentifier), 58)]
    [InlineData(typeof(UsercompensationIdentifier), 1)]
    public void EnumerationHasEveryKeyOnce(Type enumeration, int members)
    {
        var values = Enum.GetValues(enumeration).Cast<object>().Select(Convert.ToInt32).ToArray();
        Assert.Equal(members, values.Length);
        // GetValues returns a value once per name, so two names sharing a number would lower only
        // the distinct count.
        Assert.Equal(members, values.Distinct().Count());
        Assert.Equal(0, Convert.ToInt32(Enum.Parse(enumeration, "None")));
    }

    /// <summary>
    /// The attribute keeps text that a C# name can't hold, such as the leading digit of 1AM or the
    /// hyphen of Auto-Sprinkler. It may also differ entirely, as ACH0605 does on ZundoGenerous.
    /// None carries one too; a member without it would fail here with a null reference.
    /// </summary>
    [Theory]
    [InlineData(typeof(TimeIdentifier), "OneAM", "1AM")]
    [InlineData(typeof(GnomesIdentifier), "Santa", "Santa Gnome")]
    [InlineData(typeof(WellIdentifier), "Wl010", "WL010")]
    [InlineData(typeof(RewardIdentifier), "Exp", "EXP")]
    [InlineData(typeof(AchievementsIdentifier), "ZundoGenerous", "ACH0605")]
    [InlineData(typeof(ObjectiveitemsIdentifier), "AutoSprinkler", "Auto-Sprinkler")]
    [InlineData(typeof(Iap_GEMSIdentifier), "Gem01", "GEM01")]
    [InlineData(typeof(DictionaryIdentifier), "Buy5DaisySeeds", "Buy 5 Daisy Seeds")]
    [InlineData(typeof(DictionaryIdentifier), "ClaimFreeRewardsbyWatchingAds", "Claim Free Rewards by Watching Ads")]
    [InlineData(typeof(DatasheetType), "Iap_GEMS", "IAP_GEMS")]
    [InlineData(typeof(DatasheetType), "Fairydust", "FairyDust")]
    [InlineData(typeof(FlowerIdentifier), "None", "None")]
    public void MemberCarriesItsAuthoredKey(Type enumeration, string member, string authored) =>
        Assert.Equal(authored, enumeration.GetField(member)!.GetCustomAttribute<IdentifierAttribute>()!.enumIdentifier);
}
