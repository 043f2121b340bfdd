/*
 * Fixes which addresses the e-mail check accepts and refuses, including a null one, which yields
 * false and no exception. A long near-miss address checks that a rejection stays quiet in the log.
 */
using Engine;
using Vesk.Text.RegularExpressions;

namespace Game.Tests.Common;

public class TestEmailTests
{
    /// <summary>100 characters that send a backtracking engine into exponential time on the host labels.</summary>
    public static readonly string HostileAddress = "x@" + string.Concat(Enumerable.Repeat("aaaaaaaaa.", 9)) + "aaaaaaa!";

    /// <summary>
    /// One trailing newline is accepted, while two are refused below, as with a "$" anchor that
    /// matches before a final newline.
    /// </summary>
    [Theory]
    [InlineData("john.smith@mail.example.com")]
    [InlineData("a@bc.com")]
    [InlineData("12@example.org")]
    [InlineData("player@192.168.0.255")]
    [InlineData("用户@example.com")]
    [InlineData("Ωμέγα@example.net")]
    [InlineData("player@EXAMPLE.COM")]
    [InlineData("player@example.com\n")]
    public void AcceptsTheAddressesThePatternAllows(string address) => Assert.True(TestEmail.IsEmail(address));

    /// <summary>
    /// Several cases sit next to a limit: a one-letter host label, last labels of one and five
    /// letters, and 256 in a dotted number.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("@example.com")]
    [InlineData("1@example.com")]
    [InlineData("_@example.com")]
    [InlineData("john.@example.com")]
    [InlineData("john..smith@example.com")]
    [InlineData("player@a.com")]
    [InlineData("player@1abc.com")]
    [InlineData("player@localhost")]
    [InlineData("player@example.c")]
    [InlineData("player@example.comme")]
    [InlineData("player@256.1.1.1")]
    [InlineData("player@example.com\n\n")]
    public void RejectsTheAddressesThePatternRefuses(string? address) => Assert.False(TestEmail.IsEmail(address));

    [Fact]
    public void HostileAddressIsRejectedAndNothingIsLogged()
    {
        // 2 characters for "x@", 9 groups of 10 and a tail of 8 make 100.
        Assert.Equal(100, HostileAddress.Length);
        using var _ = Log.Capture(out var log);
        Assert.False(TestEmail.IsEmail(HostileAddress));
        Assert.True(TestEmail.IsEmail("john.smith@mail.example.com"));
        Assert.Empty(log);
    }
}
