/*
 * Pins down the easing curves as plain functions and the EasingControl that plays them over time.
 * The control lives on an object in a headless world, and its state moves on when the host runs a
 * frame, so the tests count frames instead of waiting. Its loop and completion events are written
 * to one list, which shows their order as well as their number. The TweenReferencePool is reached
 * through a static GetInstance, so its hold is released both before and after a test.
 */
using System.Reflection;
using Common.Animations;
using Engine;

namespace Game.Tests.Common.Animations;

public sealed class EasingTests : IDisposable
{
    /// <summary>
    /// Ten frames per second make one frame worth 0.1 seconds, which the frame counts and expected
    /// times below rely on.
    /// </summary>
    private readonly HeadlessHost host = new(framesPerSecond: 10);
    private readonly EasingControl control;
    private readonly List<string> events = new();

    public EasingTests()
    {
        TweenReferencePool.GetInstance().OnPause = false;
        control = host.World.CreateObject("Tween").AddComponent<EasingControl>();
        control.LoopedEvent += (_, _) => events.Add("loop");
        control.CompletedEvent += (_, _) => events.Add("complete");
    }

    public void Dispose()
    {
        TweenReferencePool.GetInstance().OnPause = false;
        host.Dispose();
    }

    /// <summary>
    /// Finds a curve by name and binds it as start, end, value to result. A misspelt name fails
    /// here, since GetMethod then returns null.
    /// </summary>
    private static Func<float, float, float, float> Curve(string name) =>
        typeof(EasingEquations).GetMethod(name)!.CreateDelegate<Func<float, float, float, float>>();

    /// <summary>
    /// Takes the curves by reflection, so a newly added public static one is tested without a
    /// change here, provided it has the same signature. The exponential ones are left out because
    /// they miss an end by 1/1024 or 1/2048 of the span, and Punch because it returns to zero.
    /// </summary>
    public static TheoryData<string> Curves() =>
        new(typeof(EasingEquations).GetMethods(BindingFlags.Public | BindingFlags.Static).Select(m => m.Name)
            .Where(n => n is not ("Punch" or "EaseInExpo" or "EaseOutExpo" or "EaseInOutExpo")));

    [Theory]
    [MemberData(nameof(Curves))]
    public void CurvesRunFromStartToEnd(string name)
    {
        var curve = Curve(name);
        Assert.Equal(2f, curve(2f, 6f, 0f), 4);
        Assert.Equal(6f, curve(2f, 6f, 1f), 4);
    }

    [Theory]
    [InlineData("EaseInExpo", 0f, 1f / 1024)]
    [InlineData("EaseOutExpo", 1f, 1f - 1f / 1024)]
    [InlineData("EaseInOutExpo", 0f, 1f / 2048)]
    [InlineData("EaseInOutExpo", 1f, 1f - 1f / 2048)]
    [InlineData("EaseOutBounce", 1f, 1f)]
    [InlineData("EaseInOutQuad", 0.5f, 0.5f)]
    [InlineData("EaseInQuad", 0.5f, 0.25f)]
    [InlineData("Linear", 1.5f, 1.5f)]
    [InlineData("Spring", 1.5f, 1f)]
    [InlineData("EaseInBack", 0.5f, -0.0876975f)]
    public void CurveValuesAtTheirTellingPoints(string name, float value, float expected) =>
        Assert.Equal(expected, Curve(name)(0f, 1f, value), 5);

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(1f, 0f)]
    [InlineData(0.1f, 0.5f * 0.8660254f)]
    public void PunchIsZeroAtItsEnds(float value, float expected) => Assert.Equal(expected, EasingEquations.Punch(1f, 99f, value), 4);

    /// <summary>
    /// The limit of 400 frames, or 40 seconds, makes a control that does not stop fail in the
    /// assertions instead of hanging the run.
    /// </summary>
    private void RunUntilStopped(int max = 400)
    {
        for (var i = 0; i < max && control.playState != EasingControl.PlayState.Stopped; i++) host.Frame();
    }

    [Fact]
    public void OneRunCompletesOnceAndStops()
    {
        control.Play("");
        RunUntilStopped();
        Assert.Equal(["complete"], events);
        Assert.Equal(0, control.loops);
        Assert.Equal(1f, control.currentValue);
    }

    [Fact]
    public void RepeatLoopsJumpBackToTheStart()
    {
        var values = new List<float>();
        // A count of 2 means two repeats after the first run, hence two loop events before
        // completion. The value is exactly 0 once per jump back, because the first update already
        // comes 0.1 seconds in.
        control.SetLoopCount(2).SetOnUpdate((_, _) => values.Add(control.currentValue));
        control.Play("");
        RunUntilStopped();
        Assert.Equal(["loop", "loop", "complete"], events);
        Assert.Equal(2, values.Count(v => v == 0f));
    }

    [Fact]
    public void PingPongRunsThereAndBack()
    {
        // One loop is the way back here, so the run completes at the start value after touching 1
        // at the turn.
        control.SetLoopType(EasingControl.LoopType.PingPong).SetLoopCount(1);
        var peak = 0f;
        control.SetOnUpdate((_, _) => peak = Math.Max(peak, control.currentValue));
        control.Play("");
        RunUntilStopped();
        Assert.Equal(["loop", "complete"], events);
        Assert.Equal(1f, peak);
        Assert.Equal(0f, control.currentValue);
    }

    [Fact]
    public void ANegativeLoopCountNeverCompletes()
    {
        control.SetLoopCount(-1).Play("");
        host.RunFrames(100);
        Assert.DoesNotContain("complete", events);
        // 100 frames are ten seconds; asking for at least 9 loops leaves room for rounding in the
        // summed frame times.
        Assert.True(events.Count >= 9);
    }

    [Theory]
    [InlineData(EasingControl.EndBehaviour.Reset, 0f)]
    [InlineData(EasingControl.EndBehaviour.Constant, 1f)]
    public void EndBehaviourDecidesTheFinalValue(EasingControl.EndBehaviour behaviour, float expected)
    {
        control.SetEndBehavior(behaviour).Play("");
        RunUntilStopped();
        Assert.Equal(expected, control.currentValue);
    }

    [Fact]
    public void PlayingAgainAfterAConstantEndCompletesAtTheFirstTick()
    {
        control.Play("");
        RunUntilStopped();
        // A constant end leaves the time at the end, and Play does not rewind it, so the first
        // tick completes at once. SeekToBeginning is what makes a full new run possible.
        control.Play("");
        host.Frame();
        Assert.Equal(["complete", "complete"], events);

        control.SeekToBeginning();
        control.Play("");
        host.Frame();
        Assert.Equal(EasingControl.PlayState.Playing, control.playState);
    }

    [Fact]
    public void AReversingRepeatCountsOneLoopPerTickAtZero()
    {
        // Playing backwards from time 0 is already at its end, so a tick uses up one loop and the
        // time stays at 0. Two frames leave the count of 3 unfinished.
        control.SetLoopCount(3).Reverse();
        host.RunFrames(2);
        Assert.Equal(["loop", "loop"], events);
        Assert.Equal(0f, control.currentTime);
    }

    [Fact]
    public void SeekFollowsAStraightLineAndPunchLeavesTheStart()
    {
        control.SetEquation(EasingEquations.EaseInQuad).SetDuration(2f);
        // Half of the 2 seconds gives 0.5, where the chosen EaseInQuad would give 0.25: seeking
        // does not go through the equation.
        control.SeekToTime(1f);
        Assert.Equal(0.5f, control.currentValue);
        Assert.Equal(0.5f, control.currentOffset);

        control.startValue = 3f;
        // While Punch plays, currentValue is expected to stay exactly at startValue.
        control.SetEquation(EasingEquations.Punch).Play("");
        host.RunFrames(3);
        Assert.Equal(3f, control.currentValue);
    }

    [Fact]
    public void PauseAndResumeContinueFromTheSameTime()
    {
        control.Play("");
        host.RunFrames(3);
        control.Pause();
        var time = control.currentTime;
        host.RunFrames(5);
        Assert.Equal(time, control.currentTime);
        control.Resume();
        host.Frame();
        Assert.Equal(time + 0.1f, control.currentTime, 5);
    }

    [Fact]
    public void DisablingPausesAndEnablingResumes()
    {
        var changes = 0;
        control.SetOnStateChange((_, _) => changes++);
        control.Play("");
        host.RunFrames(2);
        control.Enabled = false;
        Assert.Equal(EasingControl.PlayState.Paused, control.playState);
        host.RunFrames(3);
        control.Enabled = true;
        Assert.Equal(EasingControl.PlayState.Playing, control.playState);
        // The three changes are the play, the pause on disabling and the resume on enabling.
        Assert.Equal(3, changes);
        RunUntilStopped();
        Assert.Equal(["complete"], events);
    }

    [Fact]
    public void PlayOnAnInactiveControlWaitsForItsEnable()
    {
        control.Object.SetActive(false);
        control.Play("");
        // Play on an inactive object is remembered as the previous state behind Paused, and
        // activation restores that state.
        Assert.Equal((EasingControl.PlayState.Paused, EasingControl.PlayState.Playing), (control.playState, control.previousPlayState));
        control.Object.SetActive(true);
        Assert.Equal(EasingControl.PlayState.Playing, control.playState);
    }

    [Fact]
    public void AZeroDurationEndsAtTheFirstTick()
    {
        // Elapsed time over a duration of zero gives no usable fraction, so the control must go
        // straight to its end value and complete.
        control.SetDuration(0f).Play("");
        host.Frame();
        Assert.Equal(["complete"], events);
        Assert.Equal(1f, control.currentValue);
    }

    [Fact]
    public void TheHoldPausesPausableControlsAtTheirNextTickAndWhenAdded()
    {
        var pool = TweenReferencePool.GetInstance();
        control.Play(TweenReferencePool.Pausable);
        host.Frame();
        pool.OnPause = true;
        host.Frame();
        Assert.Equal(EasingControl.PlayState.Paused, control.playState);
        // The tick that notices the hold still advances the time, so two frames give 0.2 before
        // the pause takes effect.
        Assert.Equal(0.2f, control.currentTime, 5);

        var other = host.World.CreateObject("Other").AddComponent<EasingControl>();
        other.Play("");
        pool.Add(TweenReferencePool.Pausable, other);
        Assert.Equal(EasingControl.PlayState.Paused, other.playState);
        Assert.Contains(other, pool.GetList(TweenReferencePool.Pausable)!);

        pool.OnPause = false;
        host.Frame();
        // Ending the hold does not resume what it paused; whoever owns the control has to do that.
        Assert.Equal(EasingControl.PlayState.Paused, control.playState);

        control.Enabled = false;
        Assert.DoesNotContain(control, pool.GetList(TweenReferencePool.Pausable)!);
        // Removing from a list name that was not used before must not throw.
        pool.Remove("nothing", control);
    }
}
