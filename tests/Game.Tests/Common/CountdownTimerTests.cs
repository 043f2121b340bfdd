/*
 * Drives CountdownTimer through simulated frames and pins when it fires, how it resets and what it
 * prints. FramesUntilElapsed runs a host frame, updates the timer and then asks whether it has
 * elapsed, so most timing results are frame counts. Tests that need no passing time set the polled
 * time directly instead. Where frames are run, the host is created before the timer and before its
 * reference is added to TimeReferencePool.
 */
using Common.Timer;
using Engine;

namespace Game.Tests.Common;

public class CountdownTimerTests
{
    /// <summary>Runs frames, polling the timer once after each, until it has elapsed; the number of frames taken.</summary>
    private static int FramesUntilElapsed(HeadlessHost host, CountdownTimer timer, int maxFrames = 1000)
    {
        // Counting starts at 1 because a frame runs before the first check, so even a timer that
        // has already elapsed yields 1; -1 means the limit ran out.
        for (var frame = 1; frame <= maxFrames; frame++)
        {
            host.Frame();
            timer.Update();
            if (timer.HasElapsed()) return frame;
        }
        return -1;
    }

    /// <summary>
    /// Summed float steps can land a hair below 1, and the tolerance in HasElapsed keeps that from
    /// costing an extra frame. Three rounds show that Reset leaves no remainder behind.
    /// </summary>
    [Theory]
    [InlineData(60, 60)]
    [InlineData(30, 30)]
    [InlineData(7, 7)]
    public void OneSecondTimerFiresOnTheFirstFrameThatReachesASecondAndEveryTickStartsAfresh(int framesPerSecond, int expectedFrames)
    {
        using var host = new HeadlessHost(framesPerSecond: framesPerSecond);
        var timer = new CountdownTimer(1f, TimeReferencePool.GetInstance().Add("GameTimer"));
        for (var tick = 0; tick < 3; tick++)
        {
            Assert.Equal(expectedFrames, FramesUntilElapsed(host, timer));
            timer.Reset();
        }
    }

    [Fact]
    public void ExcessOfTheFiringFrameIsDroppedSoTicksDriftLater()
    {
        using var host = new HeadlessHost { FrameSeconds = 0.3f };
        var timer = new CountdownTimer(1f);
        Assert.Equal(4, FramesUntilElapsed(host, timer));
        Assert.Equal(1.2f, timer.GetPolledTime(), 4);
        // Three frames give 0.9 and the fourth 1.2. Reset goes back to 0 rather than keeping the
        // 0.2; with it kept, the next round would fire after three frames (0.2 + 0.9 = 1.1).
        timer.Reset();
        Assert.Equal(0f, timer.GetPolledTime());
        Assert.Equal(4, FramesUntilElapsed(host, timer));
    }

    /// <summary>
    /// If the timer followed scaled time, scale 0.5 would take 120 frames and scale 2 would take
    /// 30. When paused, 1 s / 0.02 s gives the 50.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 60)]
    [InlineData(2f, 60)]
    [InlineData(0f, 50)] // paused: one fixed step of 0.02 s per polled frame
    public void TimersRunOnRealTimeWhateverTheGlobalTimeScale(float globalScale, int expectedFrames)
    {
        using var host = new HeadlessHost(framesPerSecond: 60);
        host.World.Time.TimeScale = globalScale;
        host.World.Time.FixedDelta = 0.02f;
        var timer = new CountdownTimer(1f, TimeReferencePool.GetInstance().Add("MainTimer"));
        Assert.Equal(expectedFrames, FramesUntilElapsed(host, timer));
    }

    [Theory]
    [InlineData(0.9999995f, true)]
    [InlineData(0.99f, false)]
    [InlineData(1f, true)]
    [InlineData(1.5f, true)]
    public void HasElapsedAcceptsAPolledTimeWithinToleranceOfTheLength(float polled, bool expected)
    {
        var timer = new CountdownTimer(1f);
        timer.SetPolledTime(polled);
        Assert.Equal(expected, timer.HasElapsed());
    }

    [Fact]
    public void ResetWithoutArgumentKeepsTheLength()
    {
        // A step of 1/8 s is exact in binary, so the counts have no rounding in them: 20 s is 160
        // frames and 5 s is 40.
        using var host = new HeadlessHost(framesPerSecond: 8);
        var timer = new CountdownTimer(20f, TimeReferencePool.GetInstance().Add("GnomeTimer"));
        timer.SetPolledTime(20.5f);
        timer.Reset();
        Assert.Equal(20f, timer.GetCountdownTime());
        Assert.Equal(160, FramesUntilElapsed(host, timer));

        timer.Reset(5f);
        Assert.Equal(40, FramesUntilElapsed(host, timer));
    }

    [Fact]
    public void EndTimerMakesTheTimerElapsedAndDecrementCountsTheSecondsThatWereLeft()
    {
        var timer = new CountdownTimer(10f);
        Assert.Equal("0:00", timer.Decrement());
        Assert.Equal("0:00", timer.Decrement());

        timer.SetPolledTime(3.4f);
        timer.EndTimer();
        Assert.True(timer.HasElapsed());
        // Ending at 3.4 of 10 s leaves 6.6 s, shown as 0:06. Each call takes one second off, so
        // the five calls in the loop use up 5 to 1 and the next one shows 0:00, where it stays.
        Assert.Equal("0:06", timer.Decrement());
        for (var i = 0; i < 5; i++) timer.Decrement();
        Assert.Equal("0:00", timer.Decrement());
        Assert.Equal("0:00", timer.Decrement());
    }

    /// <summary>
    /// Fractions are cut towards zero: 65.7 s shows 1:05, and 90 - 95.5 = -5.5 shows zero minutes
    /// and -05 seconds. The display has no negative clamp.
    /// </summary>
    [Theory]
    [InlineData(90f, 0f, "1:30")]
    [InlineData(90f, 95.5f, "0:-05")]
    [InlineData(65.7f, 0f, "1:05")]
    [InlineData(3600f, 1f, "59:59")]
    public void ToStringShowsTheTimeRemaining(float length, float polled, string expected)
    {
        var timer = new CountdownTimer(length);
        timer.SetPolledTime(polled);
        Assert.Equal(expected, timer.ToString());
    }

    /// <summary>
    /// With length 0, 0.1 / 0 is infinity and is clamped to 1, while 0 / 0 is NaN and comes through
    /// the clamp unchanged, so callers can receive NaN.
    /// </summary>
    [Theory]
    [InlineData(10f, 0f, 0f)]
    [InlineData(10f, 5f, 0.5f)]
    [InlineData(10f, 10f, 1f)]
    [InlineData(10f, 30f, 1f)]
    [InlineData(0f, 0.1f, 1f)]
    [InlineData(0f, 0f, float.NaN)]
    public void GetRatioIsClampedPolledTimeOverLength(float length, float polled, float expected)
    {
        var timer = new CountdownTimer(length);
        timer.SetPolledTime(polled);
        Assert.Equal(expected, timer.GetRatio());
    }

    [Theory]
    [InlineData(-1f, 1)]
    [InlineData(0f, 0)]
    [InlineData(2f, 0)]
    public void ANegativeLengthIsAcceptedWithAWarningAndElapsesAtOnce(float length, int warnings)
    {
        using var _ = Log.Capture(out var log);
        var timer = new CountdownTimer(length);
        Assert.Equal(warnings, log.Count(e => e is { Level: LogLevel.Warning, Message: "The specified time must be greater than zero." }));
        // Polled time starts at 0, so the lengths -1 and 0 are already reached without an update.
        Assert.Equal(length <= 0f, timer.HasElapsed());
        Assert.Equal(warnings, log.Count);
    }

    [Fact]
    public void TimerByNameRunsOnThePoolsReferenceAndAnUnknownNameFailsAtConstruction()
    {
        using var host = new HeadlessHost(framesPerSecond: 10);
        TimeReferencePool.GetInstance().Add("TimerTest.Clock");
        var named = new CountdownTimer(1f, "TimerTest.Clock");
        // An empty name is accepted and runs at the host's pace, unlike an unknown name, which
        // throws.
        var byEmpty = new CountdownTimer(1f, "");
        // Replacing the pool's entry leaves a timer built on the earlier reference running.
        TimeReferencePool.GetInstance().Add("TimerTest.Clock");
        Assert.Equal(10, FramesUntilElapsed(host, named));
        Assert.Equal(10, FramesUntilElapsed(host, byEmpty));

        Assert.Throws<KeyNotFoundException>(() => new CountdownTimer(1f, "TimerTest.NeverAdded"));
    }

    [Theory]
    [InlineData(false, 1f, 1f)]
    [InlineData(true, 0.5f, 2f)]
    public void SettingTheScaleChangesOnlyTheGlobalScaleAndOnlyForAReferenceThatAffectsIt(bool affectsGlobal, float globalAfter, float scaleAfter)
    {
        using var host = new HeadlessHost();
        var reference = TimeReferencePool.GetInstance().Add("TimerTest.Scaled");
        reference.AffectsGlobalTimeScale = affectsGlobal;
        // The same assignment gives two readings: left alone, the global scale is 1 and 1 / 1 = 1
        // is read; when affected it becomes 0.5 and 1 / 0.5 = 2 is read.
        reference.TimeScale = 0.5f;
        Assert.Equal(globalAfter, host.World.Time.TimeScale);
        // The own scale stays 1: read back, it is 1 divided by the global scale.
        Assert.Equal(scaleAfter, reference.TimeScale);
    }
}
