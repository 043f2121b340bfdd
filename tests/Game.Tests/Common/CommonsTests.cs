/*
 * Checks how Commons writes to the engine log and how its assertions throw EngineException. Tests
 * that read log entries open Log.Capture before calling Commons and then compare the captured list
 * in order. Passing a Counted object with a condition that holds shows that no text is built for a
 * message that isn't written. The symbol must be defined ahead of the usings, as C# allows no
 * #define after other code.
 */
#define DEVELOPMENT_BUILD
using Engine;

namespace Game.Tests.Common;

// Calls of Commons exist only where DEVELOPMENT_BUILD is defined; this file defines it, CommonsReleaseTests does not.
public class CommonsTests
{
    /// <summary>Counts how often it was turned into text, to show a message was or was not formatted.</summary>
    private sealed class Counted
    {
        public int Formatted;

        /// <summary>
        /// Converting is what counts: the first call returns "counted 1" and leaves Formatted at 1.
        /// </summary>
        public override string ToString() => $"counted {++Formatted}";
    }

    [Fact]
    public void LogWritesTheMessageOrTheFormattedText()
    {
        using var _ = Log.Capture(out var log);
        Commons.Log("{0} of {1}", 3, 5);
        Commons.Log(new Counted());
        // With no arguments the text must bypass composite formatting, which would throw a
        // FormatException on the lone brace.
        Commons.Log("a brace { alone");
        Assert.Equal(["3 of 5", "counted 1", "a brace { alone"], log.Select(e => e.Message));
        Assert.All(log, e => Assert.Equal(LogLevel.Info, e.Level));
    }

    [Fact]
    public void WarningsCarryTheirContextAndConditionalOnesWriteOnlyWhenTheConditionFails()
    {
        var context = new object();
        var counted = new Counted();
        using var _ = Log.Capture(out var log);
        Commons.LogWarning("plain", context);
        Commons.LogWarning(context, "item {0:d2}", 7);
        Commons.Warning(true, counted);
        Commons.Warning(true, counted, context);
        Commons.Warning(true, context, "{0}", counted);
        Commons.Warning(false, "failed");
        Commons.Warning(false, "failed here", context);
        Commons.Warning(false, context, "failed {0}", 2);

        Assert.Equal(0, counted.Formatted);
        Assert.Equal(["plain", "item 07", "failed", "failed here", "failed 2"], log.Select(e => e.Message));
        Assert.All(log, e => Assert.Equal(LogLevel.Warning, e.Level));
        // The third entry, "failed", came from the overload that takes no context, hence the null.
        Assert.Equal([context, context, null, context, context], log.Select(e => e.Context));
    }

    [Fact]
    public void AssertRaisesTheEngineErrorOnlyWhenTheConditionFails()
    {
        var counted = new Counted();
        Commons.Assert(true);
        Commons.Assert(true, "never");
        Commons.Assert(true, "{0}", counted);
        Assert.Equal(0, counted.Formatted);

        Assert.Equal(new EngineException().Message, Assert.Throws<EngineException>(() => Commons.Assert(false)).Message);
        Assert.Equal("broken", Assert.Throws<EngineException>(() => Commons.Assert(false, "broken")).Message);
        Assert.Equal("slot 4", Assert.Throws<EngineException>(() => Commons.Assert(false, "slot {0}", 4)).Message);
    }

    /// <summary>
    /// Two placeholders meet one argument, so the formatting throws out of Log itself.
    /// </summary>
    [Fact]
    public void AFormatThatDoesNotMatchItsArgumentsFailsAtTheCall() =>
        Assert.Throws<FormatException>(() => Commons.Log("{0} and {1}", 1));
}
