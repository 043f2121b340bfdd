using Engine;

namespace Game.Tests.Common;

// No DEVELOPMENT_BUILD here: the calls below are compiled away, arguments and all.
public class CommonsReleaseTests
{
    [Fact]
    public void CallsAndTheirArgumentsVanishOutsideDevelopmentBuilds()
    {
        var evaluated = 0;
        string Text() => $"evaluated {++evaluated}";

        using var _ = Log.Capture(out var log);
        Commons.Log(Text());
        Commons.Warning(false, Text());
        Commons.Assert(false, Text());

        Assert.Equal(0, evaluated);
        Assert.Empty(log);
    }
}
