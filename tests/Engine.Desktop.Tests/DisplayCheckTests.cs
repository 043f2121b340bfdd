/*
 * Tests how DisplayCheck reads an X display name into a socket path or a host and port, and which
 * of the two it then probes.
 */
namespace Engine.Desktop.Tests;

public class DisplayCheckTests
{
    /// <summary>
    /// A remote port is 6000 plus the display number, so "localhost:10.0" gives 6010; the screen
    /// number after the dot plays no part.
    /// </summary>
    [Theory]
    [InlineData(":0", "/tmp/.X11-unix/X0", null, 0)]
    [InlineData(":99.0", "/tmp/.X11-unix/X99", null, 0)]
    [InlineData("unix:1", "/tmp/.X11-unix/X1", null, 0)]
    [InlineData("localhost:10.0", null, "localhost", 6010)]
    [InlineData("192.168.1.5:2", null, "192.168.1.5", 6002)]
    [InlineData("[::1]:3", null, "::1", 6003)]
    [InlineData("/private/tmp/launchd-1/org.x:0", "/private/tmp/launchd-1/org.x:0", null, 0)]
    public void ADisplayNameGivesTheSocketOrPortItListensOn(string display, string? socket, string? host, int port) =>
        Assert.Equal(new DisplayCheck.Address(socket, host, port), DisplayCheck.Parse(display));

    /// <summary>
    /// 70000 is a number, but 6000 + 70000 lies above the highest port, 65535.
    /// </summary>
    [Theory]
    [InlineData("0")]
    [InlineData(":x")]
    [InlineData(":-1")]
    [InlineData("host::0")]
    [InlineData("host:70000")]
    public void AMalformedDisplayNameIsRefused(string display) => Assert.Null(DisplayCheck.Parse(display));

    /// <summary>
    /// In the first four rows the two probes disagree, so asking the wrong one changes the result.
    /// </summary>
    [Theory]
    [InlineData(":5", true, false, null)]
    [InlineData(":5", false, true, "does not answer")]
    [InlineData("far:0", false, true, null)]
    [InlineData("far:0", true, false, "does not answer")]
    [InlineData("", true, true, "DISPLAY is empty")]
    [InlineData("nonsense", true, true, "cannot be read")]
    public void TheCheckAsksTheSocketForALocalDisplayAndTheNetworkForARemoteOne(string display, bool socket, bool tcp, string? problem)
    {
        // The probes are fakes, so no display is needed. Null means no problem.
        var result = DisplayCheck.Problem(display, _ => socket, (_, _) => tcp);
        if (problem == null) Assert.Null(result);
        else Assert.Contains(problem, result);
    }
}
