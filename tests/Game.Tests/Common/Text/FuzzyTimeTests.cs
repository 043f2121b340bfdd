/*
 * Checks the rounded wording of time spans against the host's clock, from which each test takes
 * its moments.
 */
using Engine;

namespace Game.Tests.Common.Text;

public sealed class FuzzyTimeTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    private DateTime Now => host.Clock.UtcNow;

    /// <summary>
    /// Five minutes are taken off the moment: 20 minutes ago reads as 25, 115 ago as 120 or 2
    /// hours, 120 ahead as 115 or 1 hour, and 3 ahead falls into the past.
    /// </summary>
    [Theory]
    [InlineData(-3, "< 10 mins ago")]
    [InlineData(-20, "25 mins ago")]
    [InlineData(-50, "1 hour ago")]
    [InlineData(-115, "2 hours ago")]
    [InlineData(-(2 * 1440 + 5 * 60), "2 days ago")]
    [InlineData(120, "1 hour")]
    [InlineData(3, "< 10 mins ago")]
    [InlineData(-45 * 1440, "45 days ago")]
    [InlineData(-60 * 1440, "60 days ago")]
    public void ReadsTheRoundedSpanWithFiveMinutesAdded(int minutesFromNow, string expected) =>
        Assert.Equal(expected, new FuzzyTime(Now.AddMinutes(minutesFromNow)).ToString());

    [Fact]
    public void AbsoluteTextDropsAgo() => Assert.Equal("< 10 mins", new FuzzyTime(Now.AddMinutes(-3)).ToAbsString());

    [Fact]
    public void UpdateKeepsAnEarlierPrefixAndSuffix()
    {
        var time = new FuzzyTime(Now.AddMinutes(-3));
        // The span is now 175 minutes ahead, which reads "2 hours", but "<" and "ago" remain from
        // the first moment.
        time.UpdateTime(Now.AddHours(3));
        Assert.False(time.isPast);
        Assert.Equal("< 2 hours ago", time.ToString());
    }

    [Fact]
    public void EarliestMomentCountsFromFiveMinutesLater()
    {
        // Taking five minutes off DateTime.MinValue would leave the valid range and throw, so this
        // moment needs its own handling.
        var time = new FuzzyTime(DateTime.MinValue);
        Assert.True(time.isPast);
        Assert.EndsWith("days ago", time.ToString());
    }
}
