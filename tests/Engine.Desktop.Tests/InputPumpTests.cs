/*
 * Checks how polled samples of native input turn into the presses and releases that game frames
 * see. A test builds a NativeSample, passes it to the pump's Apply together with the host's Input,
 * then runs frames and reads Input after each. Edges that do not fit into one frame wait for a
 * later one. The test framework creates the class anew for each case, so no input carries over.
 */
using System.Numerics;
using Raylib_cs;

namespace Engine.Desktop.Tests;

public sealed class InputPumpTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly InputPump pump = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Each edge is one raw button event, in order: true for a press, false for a release.
    /// </summary>
    private static NativeSample Raw(bool onWindow, params bool[] edges)
    {
        var s = new NativeSample { Pointer = new Vector2(100, 200), OnWindow = onWindow, RawButton = new List<bool>(edges) };
        return s;
    }

    // What each frame saw of the pointer: "P" pressed, "R" released, "-" neither.
    private string Frames(int count)
    {
        var seen = new List<string>();
        for (var i = 0; i < count; i++)
        {
            host.Frame();
            var input = host.Input;
            seen.Add((input.PointerPressed ? "P" : "") + (input.PointerReleased ? "R" : "") is { Length: > 0 } t ? t : "-");
        }
        return string.Join(" ", seen);
    }

    [Theory]
    [InlineData(new[] { true, false }, "PR - -")] // a click within one poll
    [InlineData(new[] { true, false, true, false }, "PR PR -")] // two clicks within one poll: the second on the next frame
    [InlineData(new[] { true }, "P - -")]
    [InlineData(new[] { false }, "- - -")] // a release without a press here
    [InlineData(new[] { true, true, false }, "PR - -")] // a second press while down is the same press
    public void EveryRawPressAndReleaseArrivesInOrder(bool[] edges, string frames)
    {
        // One poll serves three frames. A press and its release fit into a single frame, but the
        // press of a second click needs a new one, hence "PR PR -".
        pump.Apply(host.Input, Raw(true, edges));
        Assert.Equal(frames, Frames(3));
    }

    [Fact]
    public void APressOffTheWindowIsNotTheGamesButAReleaseAlwaysEndsAPress()
    {
        pump.Apply(host.Input, Raw(false, true, false));
        Assert.Equal("- -", Frames(2));

        pump.Apply(host.Input, Raw(true, true));
        pump.Apply(host.Input, Raw(false, false)); // dragged out of the window, let go there
        Assert.Equal("PR -", Frames(2));
    }

    [Theory]
    [InlineData(false, true, false, "PR")] // pressed and released between two polls: only the flags show it
    [InlineData(false, false, true, "PR")]
    [InlineData(true, true, false, "P")]
    [InlineData(false, false, false, "-")]
    public void WithoutRawEventsTheButtonStateStillGivesAQuickClick(bool down, bool pressed, bool released, string frame)
    {
        // No raw edges are given, so the pump has to go by the three flags; a release flag alone
        // still implies a press before it.
        pump.Apply(host.Input, new NativeSample { ButtonDown = down, ButtonPressed = pressed, ButtonReleased = released });
        Assert.Equal(frame, Frames(1));
    }

    [Fact]
    public void AKeyPressedAndReleasedWithinOnePollIsBothAndAKeyPressedTwiceWasReleasedBetween()
    {
        var tap = new NativeSample();
        tap.KeysPressed.Add(KeyboardKey.A);
        pump.Apply(host.Input, tap);
        host.Frame();
        Assert.True(host.Input.WasKeyPressed(Key.A));
        Assert.True(host.Input.WasKeyReleased(Key.A));
        Assert.False(host.Input.IsKeyDown(Key.A));

        // B reads as down in both polls, so no release is sampled. Its second entry in KeysPressed
        // implies one, and that frame shows released and pressed while the key stays down.
        var held = new NativeSample { IsKeyDown = k => k == KeyboardKey.B };
        held.KeysPressed.Add(KeyboardKey.B);
        pump.Apply(host.Input, held);
        host.Frame();
        var again = new NativeSample { IsKeyDown = k => k == KeyboardKey.B };
        again.KeysPressed.Add(KeyboardKey.B);
        pump.Apply(host.Input, again);
        host.Frame();
        Assert.True(host.Input.WasKeyReleased(Key.B));
        Assert.True(host.Input.WasKeyPressed(Key.B));
        Assert.True(host.Input.IsKeyDown(Key.B));
    }
}
