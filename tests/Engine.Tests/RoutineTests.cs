/*
 * Pins down when routines run: at which frame and stage each kind of wait resumes, and what stops
 * a routine. Waiter records its resume point, while Ticker and EarlyStarter count how often their
 * routines ran. StartRoutine runs a body up to its first yield at once, and the expected counts
 * build on that. HeadlessHost steps the frames by hand, so frame numbers are exact.
 */
using System.Collections;
using Engine.Tests.Support;

namespace Engine.Tests;

public class RoutineTests
{
    /// <summary>Starts one routine in its start callback and notes the frame and stage at which it resumes.</summary>
    public sealed class Waiter : Behaviour
    {
        /// <summary>
        /// Tests set this after adding the component. That is early enough because OnStart, which
        /// reads it through Body, does not run until the first frame.
        /// </summary>
        public Func<Waiter, object?> MakeWait = _ => null;
        public string Stage = "";
        public string? Resumed;

        protected internal override void OnStart()
        {
            Stage = "start";
            StartRoutine(Body());
        }

        /// <summary>
        /// Stage is left standing after each callback, so a routine resumed between the update and
        /// late callbacks reads "update", and one resumed after the late callback reads "late".
        /// </summary>
        protected internal override void OnUpdate() => Stage = "update";
        protected internal override void OnLateUpdate() => Stage = "late";

        private IEnumerator Body()
        {
            yield return MakeWait(this);
            // The fixed step has no callback here to set Stage, so the clock's flag takes
            // precedence over a stage left from the frame before.
            Resumed = $"{World.Time.Frame} {(World.Time.InFixedStep ? "fixed" : Stage)}";
        }
    }

    /// <summary>Counts the frames each of its routines ran.</summary>
    public sealed class Ticker : Behaviour
    {
        public int Named, Other;

        /// <summary>
        /// It ticks before it yields, so the first tick falls inside StartRoutine: after two frames
        /// the count is 3, not 2.
        /// </summary>
        public IEnumerator Count(Action tick)
        {
            while (true)
            {
                tick();
                yield return null;
            }
        }
    }

    /// <summary>
    /// Ends on its n-th resume. Started in frame 1, Frames(2) is over in frame 3, and the routine
    /// waiting on it goes on in that same frame.
    /// </summary>
    private static IEnumerator Frames(int n)
    {
        for (var i = 0; i < n; i++) yield return null;
    }

    private static IEnumerator Nothing()
    {
        yield break;
    }

    /// <summary>
    /// Waits begin in frame 1, in OnStart. At 60 frames a second 0.1 s is six frames, giving frame
    /// 7; at half speed scaled time needs twelve, giving 13, while real seconds stay at 7. A
    /// routine that is already over costs no frame at all, so the waiter carries on within the
    /// start callback.
    /// </summary>
    public static TheoryData<string, Func<Waiter, object?>, float, string> Waits => new()
    {
        { "null", _ => null, 1, "2 update" },
        { "end of frame", _ => Wait.EndOfFrame, 1, "1 late" },
        { "fixed step", _ => Wait.FixedStep, 1, "2 fixed" },
        { "seconds", _ => Wait.Seconds(0.1f), 1, "7 update" },
        { "seconds at half speed", _ => Wait.Seconds(0.1f), 0.5f, "13 update" },
        { "real seconds at half speed", _ => Wait.RealSeconds(0.1f), 0.5f, "7 update" },
        { "until", w => Wait.Until(() => w.World.Time.Frame >= 5), 1, "5 update" },
        { "while", w => Wait.While(() => w.World.Time.Frame < 5), 1, "5 update" },
        { "nested enumerator", _ => Frames(2), 1, "3 update" },
        { "another routine", w => w.StartRoutine(Frames(3)), 1, "4 update" },
        { "a routine already over", w => w.StartRoutine(Nothing()), 1, "1 start" },
    };

    [Theory]
    [MemberData(nameof(Waits))]
    public void EachWaitResumesAtItsFrameAndPoint(string label, Func<Waiter, object?> wait, float timeScale, string expected)
    {
        using var host = new HeadlessHost();
        host.World.Time.TimeScale = timeScale;
        var w = host.World.CreateObject(label).AddComponent<Waiter>();
        w.MakeWait = wait;

        host.RunFrames(15);

        Assert.Equal(expected, w.Resumed);
    }

    /// <summary>
    /// The expected frame is 1 + rate × seconds, for instance 1 + 30 × 2.5 = 76. Adding up rounded
    /// frame steps can fall just short of the target, and a strict comparison would then resume one
    /// frame late.
    /// </summary>
    [Theory]
    [InlineData(50, 1f, 51)]
    [InlineData(60, 1f, 61)]
    [InlineData(30, 2.5f, 76)]
    public void ATimedWaitIsNotStretchedByRoundingOfTheFrameSteps(int framesPerSecond, float seconds, long expectedFrame)
    {
        using var host = new HeadlessHost(framesPerSecond: framesPerSecond);
        var w = host.World.CreateObject("Timer").AddComponent<Waiter>();
        w.MakeWait = _ => Wait.Seconds(seconds);

        // Two spare frames let a late resume happen and be reported with its real frame, instead
        // of leaving null.
        host.RunFrames((int)expectedFrame + 2);

        Assert.Equal($"{expectedFrame} update", w.Resumed);
    }

    /// <summary>Label, how to stop, the ticks the stopped routine made in all (3 before the stop), whether the other one runs on.</summary>
    public static TheoryData<string, Action<Ticker, Routine>, int, bool> Stops => new()
    {
        { "by handle", (t, r) => t.StopRoutine(r), 3, true },
        { "by name", (t, _) => t.StopRoutine("named"), 3, true },
        { "all", (t, _) => t.StopAllRoutines(), 3, false },
        { "component disabled", (t, _) => t.Enabled = false, 3, false },
        { "object switched off", (t, _) => t.Object.SetActive(false), 3, false },
        { "component destroyed", (t, _) => t.DestroyImmediate(), 3, false },
        { "object destroyed at the end of the next frame", (t, _) => t.Object.Destroy(), 4, false },
    };

    /// <summary>
    /// Three ticks are made before the stop: one at the start and one in each of two frames. A
    /// routine that keeps running reaches 6 after three more. Destroy takes effect at the end of
    /// the next frame, so there both routines still get a fourth tick.
    /// </summary>
    [Theory]
    [MemberData(nameof(Stops))]
    public void StoppedRoutinesRunNoMore(string label, Action<Ticker, Routine> stop, int namedTicks, bool otherKeepsRunning)
    {
        using var host = new HeadlessHost();
        var t = host.World.CreateObject(label).AddComponent<Ticker>();
        var named = t.StartRoutine(t.Count(() => t.Named++), "named");
        var other = t.StartRoutine(t.Count(() => t.Other++));
        host.RunFrames(2);

        stop(t, named);
        host.RunFrames(3);

        Assert.False(named.IsRunning);
        Assert.Equal(namedTicks, t.Named);
        Assert.Equal(otherKeepsRunning, other.IsRunning);
        Assert.Equal(otherKeepsRunning ? 6 : namedTicks, t.Other);
    }

    /// <summary>
    /// Waits before it ticks, so unlike Count it does nothing at the start. One wait object is
    /// yielded again and again, which must work for the frame-point waits.
    /// </summary>
    private static IEnumerator Every(object wait, Action tick)
    {
        while (true)
        {
            yield return wait;
            tick();
        }
    }

    [Theory]
    [InlineData("end of frame")]
    [InlineData("fixed step")]
    public void ARoutineStoppedOrEndedWhileWaitingForAPointOfTheFrameLeavesTheOthersWaitingThere(string point)
    {
        using var host = new HeadlessHost();
        // With the fixed step as long as a frame, each frame holds one fixed step, so both cases
        // can expect the same counts.
        host.World.Time.FixedDelta = host.FrameSeconds;
        var wait = point == "end of frame" ? Wait.EndOfFrame : Wait.FixedStep;
        var t = host.World.CreateObject(point).AddComponent<Ticker>();
        host.Frame();
        var stopped = t.StartRoutine(Every(wait!, () => t.Named++));
        t.StartRoutine(Every(wait!, () => t.Other++));
        // This one ends by itself while the other two wait for their point of the frame, covering
        // the "ended" half of the test's name.
        t.StartRoutine(Frames(1));
        host.RunFrames(2);

        stopped.Stop();
        t.StartRoutine(Every(wait!, () => { }));
        // Stopping everything straight after a start, then starting again, checks that clearing
        // the old waiters does not take the new one with them.
        t.StopAllRoutines();
        var later = t.StartRoutine(Every(wait!, () => t.Other++));
        var ticks = t.Other;
        host.RunFrames(3);

        Assert.Equal(2, t.Named);
        Assert.True(later.IsRunning);
        // Only the routine started after the stop may add to Other: one tick in each of three
        // frames. A survivor of StopAllRoutines would push the count higher.
        Assert.Equal(ticks + 3, t.Other);
    }

    [Fact]
    public void AFailingRoutineIsLoggedAndStoppedWhileOthersGoOn()
    {
        using var host = new HeadlessHost();
        var t = host.World.CreateObject("Clock").AddComponent<Ticker>();
        using var _ = Log.Capture(out var log);
        // The first tick, inside StartRoutine, finds 0 and passes; the second finds 1 and throws
        // while a frame is running.
        var failing = t.StartRoutine(t.Count(() => { if (t.Named++ == 1) throw new InvalidOperationException("tick broke"); }), "failing");
        // Here the exception comes from the wait's condition, not the routine's body, and must end
        // the routine in the same way.
        var condition = t.StartRoutine(WaitOn(() => throw new InvalidOperationException("condition broke")));
        var other = t.StartRoutine(t.Count(() => t.Other++));

        host.RunFrames(3);

        Assert.False(failing.IsRunning);
        Assert.False(condition.IsRunning);
        Assert.True(other.IsRunning);
        Assert.Equal(4, t.Other);
        Assert.Contains(log, e => e.Level == LogLevel.Error && e.Message.Contains("'Clock'") && e.Message.Contains("tick broke"));
        Assert.Contains(log, e => e.Level == LogLevel.Error && e.Message.Contains("condition broke"));
    }

    /// <summary>Starts a counting routine from its create callback, then does what the test asks.</summary>
    public sealed class EarlyStarter : Behaviour
    {
        /// <summary>
        /// Static because the test needs it in place before the component exists, so that it is
        /// there whenever the create callback runs.
        /// </summary>
        public static Action<EarlyStarter>? AfterStart;
        public Routine? Counter;
        public int Ticks;

        protected internal override void OnCreate()
        {
            // The routine makes its first tick here, before AfterStart can disable anything. That
            // is why a component that never comes on still shows one tick, against 3 after two
            // frames for one that does.
            Counter = StartRoutine(Count());
            AfterStart?.Invoke(this);
        }

        private IEnumerator Count()
        {
            while (true)
            {
                Ticks++;
                yield return null;
            }
        }
    }

    public static TheoryData<string, Action<EarlyStarter>?, bool> EarlyStarts => new()
    {
        { "comes on", null, true },
        { "disables itself", s => s.Enabled = false, false },
        { "switches its object off", s => s.Object.SetActive(false), false },
    };

    [Theory]
    [MemberData(nameof(EarlyStarts))]
    public void ARoutineStartedFromTheCreateCallbackRunsOnlyIfTheComponentComesOn(string label, Action<EarlyStarter>? then, bool runs)
    {
        using var host = new HeadlessHost();
        EarlyStarter.AfterStart = then;
        // The hook is shared by all instances, so it is cleared even when an assertion fails;
        // otherwise it would act on components of later tests.
        try
        {
            var s = host.World.CreateObject(label).AddComponent<EarlyStarter>();
            host.RunFrames(2);

            Assert.Equal(runs, s.Counter!.IsRunning);
            Assert.Equal(runs ? 3 : 1, s.Ticks);
        }
        finally { EarlyStarter.AfterStart = null; }
    }

    [Fact]
    public void ARoutineCannotStartOnADisabledComponent()
    {
        using var host = new HeadlessHost();
        var t = host.World.CreateObject("Off").AddComponent<Ticker>();
        t.Enabled = false;
        using var _ = Log.Capture(out var log);

        // StartRoutine still returns a handle that can be asked, not null, but the body may not
        // run even to its first yield: the count stays 0.
        var r = t.StartRoutine(t.Count(() => t.Named++));
        host.RunFrames(2);

        Assert.False(r.IsRunning);
        Assert.Equal(0, t.Named);
        Assert.Contains(log, e => e.Level == LogLevel.Warning);
    }

    private static IEnumerator WaitOn(Func<bool> condition)
    {
        yield return Wait.Until(condition);
    }
}
