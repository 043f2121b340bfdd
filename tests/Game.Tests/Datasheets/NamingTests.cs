/*
 * Pins the string extensions that turn authored text into C# names. ConvertStringToEnumString and
 * CreatePropertyName differ in how they treat capitals and null, so they are not interchangeable.
 */
using System;
using Tabulor;

namespace Game.Tests.Datasheets;

public class NamingTests
{
    /// <summary>
    /// Capitals after the first letter of a word are lowered, yet GEMS after the underscore keeps
    /// them. Leading digits, hyphens and plus signs are dropped, so 1AM gives Am, although the
    /// member with that authored key is called OneAM.
    /// </summary>
    [Theory]
    [InlineData("IAP_GEMS", "Iap_GEMS")]
    [InlineData("FairyDust", "Fairydust")]
    [InlineData("ACH0301a", "Ach0301a")]
    [InlineData("ACH0104", "Ach0104")]
    [InlineData("Santa Gnome", "SantaGnome")]
    [InlineData("1AM", "Am")]
    [InlineData("CharacterProfile", "Characterprofile")]
    [InlineData("SeedPrice", "Seedprice")]
    [InlineData("SPA", "Spa")]
    [InlineData("Buy Auto-Sprinkler+", "BuyAutosprinkler")]
    [InlineData("", "")]
    [InlineData(null, "")]
    public void ConvertStringToEnumString(string? authored, string expected) => Assert.Equal(expected, authored.ConvertStringToEnumString());

    /// <summary>
    /// Only the first letter is raised and other capitals stay as written, so "by" remains small.
    /// Digits and hyphens before the first letter vanish.
    /// </summary>
    [Theory]
    [InlineData("Auto-Sprinkler", "AutoSprinkler")]
    [InlineData("isDraggable", "IsDraggable")]
    [InlineData("Claim Free Rewards by Watching Ads", "ClaimFreeRewardsbyWatchingAds")]
    [InlineData("3-2 feature lock", "Featurelock")]
    [InlineData("x", "X")]
    public void CreatePropertyName(string authored, string expected) => Assert.Equal(expected, authored.CreatePropertyName());

    [Fact]
    public void SmallHelpers()
    {
        Assert.Equal("A", "a".FirstLetterToUpper());
        Assert.Equal("ABc", "aBc".FirstLetterToUpper());
        Assert.Equal("aBC", "ABC".FirstLetterToLower());
        Assert.Equal("", "".FirstLetterToLower());
        // The quotes and the backslash are removed, and the space stays.
        Assert.Equal("a b", "\"a\\ b\"".RemoveBreakingCharacter());
        // Null throws here, whereas ConvertStringToEnumString turns it into an empty string.
        Assert.Throws<ArgumentNullException>(() => ((string)null!).CreatePropertyName());
    }
}
