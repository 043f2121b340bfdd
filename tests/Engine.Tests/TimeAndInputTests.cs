/*
 * Checks the world's clocks, its random source and its pointer and keyboard input by running a
 * headless host frame by frame. Time tests set the frame length or the time scale and compare
 * scaled, real and wall-clock time afterwards. Input tests queue events first and then read the
 * input state after each frame, because an event shows only once a frame has taken it in.
 * FixedCounter records what a behaviour sees during fixed steps.
 */
using System.Numerics;

namespace Engine.Tests;

public class TimeAndInputTests
{
    private sealed class FixedCounter : Behaviour
    {
        public int Steps;
        public float DeltaSeen;
        protected internal override void OnFixedUpdate()
        {
            Steps++;
            // Read inside the step, where Delta must be the fixed step length and not the scaled
            // length of the frame.
            DeltaSeen = World.Time.Delta;
        }
    }

    /// <summary>
    /// Fifty frames of 0.02 s make one real second. At scale 0.5 each frame adds 0.01 s of scaled
    /// time, 0.5 s in all, which gives 25 fixed steps; at scale 0 none run.
    /// </summary>
    [Theory]
    [InlineData(1f, 50)]
    [InlineData(0.5f, 25)]
    [InlineData(0f, 0)]
    public void TheTimeScaleSlowsScaledTimeAndFixedStepsButNotRealTime(float scale, int expectedSteps)
    {
        using var host = new HeadlessHost(framesPerSecond: 50);
        var time = host.World.Time;
        time.TimeScale = scale;
        var counter = host.World.CreateObject("Physics").AddComponent<FixedCounter>();

        host.RunFrames(50);

        Assert.Equal(50, time.Frame);
        Assert.Equal(0.02f * scale, time.Delta, 6);
        Assert.Equal(0.02f, time.UnscaledDelta, 6);
        Assert.Equal(scale, time.Elapsed, 4);
        Assert.Equal(1, time.RealElapsed, 4);
        Assert.Equal(expectedSteps, counter.Steps);
        // With no step DeltaSeen is still its initial 0, so there is nothing to compare.
        if (expectedSteps > 0) Assert.Equal(time.FixedDelta, counter.DeltaSeen);
    }

    [Fact]
    public void AStalledFrameIsClampedInScaledTimeOnly()
    {
        using var host = new HeadlessHost();
        host.FrameSeconds = 2;

        host.Frame();

        // The two-second frame is cut to the maximum in scaled time, while the unscaled delta
        // keeps the full 2.
        Assert.Equal(GameTime.MaximumDelta, host.World.Time.Delta);
        Assert.Equal(2, host.World.Time.UnscaledDelta);
    }

    [Fact]
    public void TheWallClockMovesWithTheFramesAndOnItsOwn()
    {
        var start = new DateTime(2026, 6, 1, 9, 0, 0, DateTimeKind.Utc);
        using var host = new HeadlessHost(utcNow: start);
        host.Clock.LocalOffset = TimeSpan.FromHours(8);

        host.RunSeconds(1);
        host.MoveClock(TimeSpan.FromHours(3));

        Assert.Equal(start.AddHours(3).AddSeconds(1), host.World.Clock.UtcNow, TimeSpan.FromMilliseconds(1));
        // 09:00:00 plus one second of frames plus the three-hour jump is 12:00:01 UTC, and the
        // offset of 8 hours makes it 20:00:01 local.
        Assert.Equal(new DateTime(2026, 6, 1, 20, 0, 1), host.World.Clock.Now, TimeSpan.FromMilliseconds(1));
    }

    [Fact]
    public void TheSameSeedDrawsTheSameNumbers()
    {
        var a = new RandomSource(7);
        var b = new RandomSource(7);

        Assert.Equal(Enumerable.Range(0, 5).Select(_ => a.Range(0, 100)), Enumerable.Range(0, 5).Select(_ => b.Range(0, 100)));
        // A range whose ends are equal yields its lower end.
        Assert.Equal(3, a.Range(3, 3));
    }

    [Fact]
    public void APressAndReleaseInOneFrameBothCountAndASecondPressWaitsForTheNextFrame()
    {
        using var host = new HeadlessHost();
        var input = host.Input;
        host.PointerDown(new Vector2(10, 10));
        host.PointerUp(new Vector2(12, 10));
        host.PointerDown(new Vector2(50, 50));
        input.PushKey(Key.Space, true);
        input.PushCharacter('草');

        host.Frame();
        Assert.True(input.PointerPressed && input.PointerReleased);
        // The first press and its release are both used up in this frame; the second press is
        // still queued, so the pointer counts as up and stays at (12, 10).
        Assert.False(input.PointerDown);
        Assert.Equal(new Vector2(12, 10), input.PointerPosition);

        host.Frame();
        Assert.True(input.PointerPressed);
        Assert.True(input.PointerDown);
        // The key and the character were pushed after the waiting press, and they are seen
        // together with it in this frame.
        Assert.True(input.WasKeyPressed(Key.Space) && input.IsKeyDown(Key.Space));
        Assert.Equal(['草'], input.TypedCharacters);

        host.Frame();
        Assert.False(input.PointerPressed);
        Assert.False(input.WasKeyPressed(Key.Space));
        // The pressed flag lasts one frame, but the key stays down because no release was pushed.
        Assert.True(input.IsKeyDown(Key.Space));
        Assert.Empty(input.TypedCharacters);
    }

    // Built in code: a lone surrogate would not survive the test runner's serialisation of inline data.
    public static TheoryData<string, int[]> TypedTexts => new()
    {
        { "a草", ['a', 0x8349] },
        { "\U0001F33B!", [0x1F33B, '!'] },
        { "\uD83Cx\uDF3B", [CodePoints.Replacement, 'x', CodePoints.Replacement] },
    };

    /// <summary>
    /// A surrogate pair becomes one code point, as with 0x1F33B, while each half standing alone
    /// becomes a replacement of its own, so the third text still gives three entries.
    /// </summary>
    [Theory]
    [MemberData(nameof(TypedTexts), DisableDiscoveryEnumeration = true)]
    public void TypedTextArrivesAsCodePointsInOneFrame(string text, int[] expected)
    {
        using var host = new HeadlessHost();

        host.Type(text);

        Assert.Equal(expected, host.Input.TypedCharacters);
    }
}
