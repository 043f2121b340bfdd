/*
 * Tables of inputs and expected texts for the number, duration and markup helpers. Most rows sit
 * at a boundary where the wording changes, or at an extreme such as int.MinValue, so a change in a
 * threshold or in rounding shows up as a failed row.
 */
namespace Game.Tests.Common.Text;

public class StringHelperTests
{
    /// <summary>
    /// Bands start at 1,000, 10,000, one million and ten million. 9999 is still in the one-decimal
    /// band and rounds up to "10.0k", while 500000 reads "10k" because that band has a fixed text.
    /// Negative amounts stay plain.
    /// </summary>
    [Theory]
    [InlineData(999, "999")]
    [InlineData(1000, "1.0k")]
    [InlineData(1234, "1.2k")]
    [InlineData(9999, "10.0k")]
    [InlineData(10000, "10k")]
    [InlineData(500000, "10k")]
    [InlineData(1000000, "1.0 mil")]
    [InlineData(2500000, "2.5 mil")]
    [InlineData(9999999, "10.0 mil")]
    [InlineData(10000000, "10 mil")]
    [InlineData(int.MaxValue, "10 mil")]
    [InlineData(-5000, "-5000")]
    public void RoundedStringPicksItsBandByAmount(int amount, string expected) =>
        Assert.Equal(expected, StringHelper.GetRoundedString(amount));

    /// <summary>
    /// Padding counts the minus sign as a character, so "-5" needs one zero to reach three, and it
    /// goes in front of the sign. Longer numbers are not cut.
    /// </summary>
    [Theory]
    [InlineData(7, 3, "007")]
    [InlineData(1234, 2, "1234")]
    [InlineData(-5, 3, "0-5")]
    public void LeadingZeroesGoBeforeTheWholeText(int value, int digits, string expected) =>
        Assert.Equal(expected, StringHelper.GetStringWithLeadingZeroes(value, digits));

    /// <summary>
    /// 11, 12 and 13 take "th" also behind hundreds, so 111 differs from 101. The magnitude of
    /// int.MinValue does not fit in an int, so plain negation would overflow there.
    /// </summary>
    [Theory]
    [InlineData(1, "1st")]
    [InlineData(2, "2nd")]
    [InlineData(3, "3rd")]
    [InlineData(4, "4th")]
    [InlineData(0, "0th")]
    [InlineData(11, "11th")]
    [InlineData(12, "12th")]
    [InlineData(13, "13th")]
    [InlineData(21, "21st")]
    [InlineData(23, "23rd")]
    [InlineData(101, "101st")]
    [InlineData(111, "111th")]
    [InlineData(112, "112th")]
    [InlineData(1011, "1011th")]
    [InlineData(-1, "-1st")]
    [InlineData(-12, "-12th")]
    [InlineData(-23, "-23rd")]
    [InlineData(int.MinValue, "-2147483648th")]
    public void OrdinalsTakeTheSuffixOfTheirMagnitude(int cardinal, string expected) =>
        Assert.Equal(expected, StringHelper.GetOrdinal(cardinal));

    /// <summary>
    /// Zero and NaN get neither a sign nor a colour, and empty colours give no markup.
    /// </summary>
    [Theory]
    [InlineData(2.5f, "F1", "", "", "+2.5")]
    [InlineData(-3f, "0", "00FF00", "FF0000", "[FF0000]-3[-]")]
    [InlineData(4f, "0", "00FF00", "FF0000", "[00FF00]+4[-]")]
    [InlineData(0f, "F1", "00FF00", "FF0000", "0.0")]
    [InlineData(float.NaN, "F1", "00FF00", "FF0000", "NaN")]
    public void SignedStringShowsTheSignAndItsColour(float value, string format, string positive, string negative, string expected) =>
        Assert.Equal(expected, StringHelper.GetSignedString(value, format, positive, negative));

    [Fact]
    public void SignedStringPutsPrefixAndSuffixInsideTheColour() =>
        Assert.Equal("[0F0]x+2%[-]", StringHelper.GetSignedString(2f, "0", "0F0", "F00", "x", "%"));

    [Theory]
    [InlineData(1234f, "1234")]
    [InlineData(1234.5f, "1,234.5")]
    [InlineData(-1234.25f, "-1,234.25")]
    [InlineData(-0.5f, "-0.5")]
    [InlineData(2.5f, "2.5")]
    [InlineData(3f, "3")]
    public void TrimmedFloatStringGroupsOnlyValuesWithAFraction(float value, string expected) =>
        Assert.Equal(expected, StringHelper.GetTrimmedFloatString(value));

    [Fact]
    public void TimespanShowsMinutesSecondsAndMillisecondsOnly() =>
        Assert.Equal("01:05.042", StringHelper.GetFormattedTimespan(new TimeSpan(0, 2, 1, 5, 42)));

    /// <summary>
    /// The threshold itself already uses the larger unit: 1000 / 1000 gives "1.00 km".
    /// </summary>
    [Theory]
    [InlineData(950f, "950 m")]
    [InlineData(1500f, "1.50 km")]
    [InlineData(1000f, "1.00 km")]
    public void LengthSwitchesUnitAtTheThreshold(float length, string expected) =>
        Assert.Equal(expected, StringHelper.GetFormattedLength(length, 1000f, "m", "km"));

    /// <summary>
    /// 3725 is 3600 + 120 + 5. Without seconds only the largest unit is shown, and 3605 drops its 5
    /// seconds because there are no full minutes between. Hours are not turned into days, and the
    /// minus sign stands once, in front.
    /// </summary>
    [Theory]
    [InlineData(0, true, "")]
    [InlineData(1, true, "1 second")]
    [InlineData(59, true, "59 seconds")]
    [InlineData(60, true, "1 minute")]
    [InlineData(125, true, "2 minutes and 5 seconds")]
    [InlineData(125, false, "2 minutes")]
    [InlineData(3725, true, "1 hour and 2 minutes and 5 seconds")]
    [InlineData(3725, false, "1 hour")]
    [InlineData(3605, true, "1 hour")]
    [InlineData(90000, true, "25 hours")]
    [InlineData(-125, true, "-2 minutes and 5 seconds")]
    [InlineData(int.MinValue, false, "-596,523 hours")]
    public void DurationReadsInWords(int seconds, bool includeSeconds, string expected) =>
        Assert.Equal(expected, StringHelper.GetFormattedDuration(seconds, includeSeconds));

    /// <summary>
    /// The singular belongs to exactly 1, so 0 and -1 both take the plural; the flag makes the
    /// added letter a capital.
    /// </summary>
    [Theory]
    [InlineData(1, "apple", false, "apple")]
    [InlineData(0, "apple", false, "apples")]
    [InlineData(-1, "APPLE", true, "APPLES")]
    public void PluralityAddsAnSUnlessOne(int amount, string text, bool upper, string expected) =>
        Assert.Equal(expected, StringHelper.GetTextPlurality(amount, text, upper));

    [Fact]
    public void HexMarkupWrapsTheText() => Assert.Equal("[FF0000]hot[-]", StringHelper.EncloseInHex("hot", "FF0000"));

    /// <summary>
    /// The unit is chosen by magnitude, so -1500 gives "-1.5K", and a number equal to a key already
    /// uses it.
    /// </summary>
    [Theory]
    [InlineData(1500f, "1.5K")]
    [InlineData(2500000f, "2.5M")]
    [InlineData(-1500f, "-1.5K")]
    [InlineData(3000000000f, "3B")]
    [InlineData(999f, "999")]
    [InlineData(1000f, "1K")]
    public void AbbreviationUsesTheLargestKeyReached(float number, string expected) =>
        Assert.Equal(expected, AbbrevationUtility.AbbreviateNumber(number));
}
