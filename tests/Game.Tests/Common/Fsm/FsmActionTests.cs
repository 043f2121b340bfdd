/*
 * Runs timed FSM actions for movement, scale, rotation, velocity, volume and waiting, and checks
 * where they end and after how many frames. The constructor builds a machine with the states Run,
 * Done and Other; a test typically initialises an action, adds it to Run, starts the machine and
 * lets Frames advance host and machine together. An action reports its end by sending its event,
 * so arriving in Done marks completion. The time reference is added to the pool before any action
 * names it.
 */
using System.Numerics;
using Common.AI.Fsm;
using Common.AI.Fsm.Action;
using Common.Timer;
using Engine;

namespace Game.Tests.Common.Fsm;

using Fsm = global::Common.AI.Fsm.Fsm;

public sealed class FsmActionTests : IDisposable
{
    private readonly HeadlessHost host = new(framesPerSecond: 60);
    private readonly Fsm fsm = new("actions");
    private readonly FsmState run;
    private readonly FsmState done;
    private readonly FsmState other;
    private readonly SceneObject actor;
    /// <summary>
    /// Counts entries into Done, which shows that an action sends its finishing event once and not
    /// again on later updates.
    /// </summary>
    private int arrivals;

    public FsmActionTests()
    {
        TimeReferencePool.GetInstance().Add("ActionTime");
        run = fsm.AddState("Run");
        done = fsm.AddState("Done");
        other = fsm.AddState("Other");
        run.AddTransition("done", done);
        run.AddTransition("away", other);
        other.AddTransition("back", run);
        done.AddAction(new FsmDelegateAction(done, _ => arrivals++));
        actor = host.World.CreateObject("Actor");
    }

    public void Dispose() => host.Dispose();

    private void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            // The host goes first so that the update sees the time of the new frame; the other way
            // round, actions would lag one frame behind.
            host.Frame();
            fsm.Update();
        }
    }

    /// <summary>
    /// Returns the number of the update that reached Done, counted from 1 for this call, or -1 when
    /// max runs out. Frames run before the call are not included.
    /// </summary>
    private int FramesUntilDone(int max = 1000)
    {
        for (var i = 1; i <= max; i++)
        {
            Frames(1);
            if (fsm.GetCurrentState() == done) return i;
        }
        return -1;
    }

    [Fact]
    public void MoveActionInterpolatesThenEndsOnTheTarget()
    {
        var move = new MoveAction(run, "ActionTime");
        move.Init(actor.Transform, Vector3.Zero, new Vector3(10, 0, 0), 2f, "done", 0);
        run.AddAction(move);
        fsm.Start("Run");
        // 60 frames are 1 s of the 2 s move, so X is halfway at 5. The remaining second may take
        // 59 to 61 frames, which leaves room for rounding in the summed frame times.
        Frames(60);
        Assert.Equal(5f, actor.Transform.Position.X, 1);
        Assert.InRange(FramesUntilDone(), 59, 61);
        // The comparison is exact: the last step has to set the target itself, not an interpolated
        // value close to it.
        Assert.Equal(new Vector3(10, 0, 0), actor.Transform.Position);
        Assert.Equal(1, arrivals);
    }

    /// <summary>
    /// A zero duration jumps straight from 0 to 10, and equal ends at 3 leave nothing to move
    /// despite the 2 s. The position is checked right after Start, before any frame, and again
    /// after five frames, as Stay has no transition and the machine remains there.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 10f)]
    [InlineData(2f, 3f, 3f)]
    public void MoveActionWithNothingToDoEndsOnEnterAndHoldsTheEnd(float duration, float fromX, float toX)
    {
        var stay = fsm.AddState("Stay");
        var move = new MoveAction(stay);
        move.Init(actor.Transform, new Vector3(fromX, 0, 0), new Vector3(toX, 0, 0), duration, "", 0);
        stay.AddAction(move);
        fsm.Start("Stay");
        Assert.Equal(toX, actor.Transform.Position.X);
        Frames(5);
        Assert.Equal(toX, actor.Transform.Position.X);
    }

    [Fact]
    public void LocalSpaceMovesRelativeToTheParent()
    {
        var parent = host.World.CreateObject("Parent");
        parent.Transform.Position = new Vector3(100, 0, 0);
        actor.Transform.SetParent(parent.Transform);
        var move = new MoveAction(run);
        // The final argument 1 selects local space, where the moves in world space pass 0. The
        // parent stands at 100, so a local X of 1 is a world X of 101.
        move.Init(actor.Transform, Vector3.Zero, new Vector3(1, 0, 0), 0.5f, "done", 1);
        run.AddAction(move);
        fsm.Start("Run");
        FramesUntilDone();
        Assert.Equal(new Vector3(1, 0, 0), actor.Transform.LocalPosition);
        Assert.Equal(101f, actor.Transform.Position.X);
    }

    [Fact]
    public void ScaleActionWithEqualScalesEndsOnEnter()
    {
        var scale = new ScaleAction(run, "ActionTime");
        scale.Init(actor.Transform, Vector3.One * 2, Vector3.One * 2, 1f, "done");
        run.AddAction(scale);
        fsm.Start("Run");
        // Start enters Run and the action sends its event during that entry, so Done is current
        // before a single frame has run.
        Assert.Same(done, fsm.GetCurrentState());
        Assert.Equal(new Vector2(2, 2), actor.Transform.LocalScale);
    }

    [Fact]
    public void RotateActionTurnsToTheTargetRotation()
    {
        var rotate = new RotateAction(run, "ActionTime");
        rotate.Init(actor.Transform, Quaternion.Identity, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2), 1f, "done");
        run.AddAction(rotate);
        fsm.Start("Run");
        Frames(30);
        // Half of the 1 s duration gives about half of the quarter turn, 45. The quaternion is
        // built from radians, but Rotation reads in degrees.
        Assert.InRange(actor.Transform.Rotation, 40f, 50f);
        FramesUntilDone();
        Assert.Equal(90f, actor.Transform.Rotation, 3);
    }

    [Fact]
    public void VelocityActionRunsOnFixedStepsAndKeepsTheEndVelocity()
    {
        var body = actor.AddComponent<Body2D>();
        // Without gravity the velocity comes from the action alone, which the exact comparison at
        // the end needs.
        body.GravityScale = 0;
        var action = new MoveUsingVelocityAction2D(run);
        action.Init(body, Vector3.Zero, new Vector3(4, 2, 0), 0.5f, "done", 0);
        run.AddAction(action);
        fsm.Start("Run");
        var steps = 0;
        // FixedUpdate is what drives this action, so Frames, which calls Update, can't be used.
        // The limit of 100 steps ends the loop if the action never finishes, and the state check
        // after it then fails.
        while (fsm.GetCurrentState() == run && steps < 100)
        {
            fsm.FixedUpdate();
            host.Frame();
            steps++;
        }
        Assert.Same(done, fsm.GetCurrentState());
        Assert.Equal(new Vector2(4, 2), body.Velocity);
    }

    [Fact]
    public void FadeReachesTheTargetVolumeOnTheFrameItEnds()
    {
        var source = actor.AddComponent<AudioSource>();
        var fade = new TimedFadeVolume(run, "ActionTime");
        fade.Init(source, 1f, 0f, 0.5f, "done");
        run.AddAction(fade);
        fsm.Start("Run");
        // Entering the state already applies the start volume, before any time has passed. The
        // fade then takes 0.5 s, about 30 frames.
        Assert.Equal(1f, source.Volume);
        Assert.InRange(FramesUntilDone(), 29, 31);
        Assert.Equal(0f, source.Volume);
    }

    [Fact]
    public void FadeOfZeroDurationEndsAtTheTargetVolume()
    {
        var source = actor.AddComponent<AudioSource>();
        var fade = new TimedFadeVolume(run, "ActionTime");
        // The fade starts at 0, so reading 0.8 shows that the target is applied even though there
        // is no time to interpolate.
        fade.Init(source, 0f, 0.8f, 0f, "done");
        run.AddAction(fade);
        fsm.Start("Run");
        Frames(1);
        Assert.Equal(0.8f, source.Volume);
    }

    [Fact]
    public void TimedWaitRestartsOnEveryEntryWhileTheNonResettingOneCountsEarlierVisits()
    {
        // The empty reference name still follows host time: 3 s at 60 frames per second is about
        // 180 frames.
        var resetting = new TimedWaitAction(run, "", "done");
        resetting.Init(3f);
        run.AddAction(resetting);
        fsm.Start("Run");
        Assert.InRange(FramesUntilDone(), 179, 181);

        var fresh = new Fsm("second");
        var wait = fresh.AddState("Wait");
        var away = fresh.AddState("Away");
        var end = fresh.AddState("End");
        wait.AddTransition("away", away);
        wait.AddTransition("end", end);
        away.AddTransition("back", wait);
        var lasting = new NonResettingTimedWait(wait, "ActionTime", "end");
        lasting.Init(3f);
        wait.AddAction(lasting);
        fresh.Start("Wait");
        // These 120 frames use up 2 of the 3 s. The 300 frames spent in Away must not count, so
        // about 60 frames remain after the return; a wait that restarted would need 180.
        for (var i = 0; i < 120; i++) { host.Frame(); fresh.Update(); }
        fresh.SendEvent("away");
        for (var i = 0; i < 300; i++) { host.Frame(); fresh.Update(); }
        fresh.SendEvent("back");
        var frames = 0;
        while (fresh.GetCurrentState() != end && frames < 500) { host.Frame(); fresh.Update(); frames++; }
        Assert.InRange(frames, 59, 61);
    }

    [Fact]
    public void AWaitOfZeroEndsOnEnter()
    {
        var wait = new TimedWaitAction(run, "ActionTime", "done");
        wait.Init(0f);
        run.AddAction(wait);
        fsm.Start("Run");
        // No frame has run: the wait finds its time used up while being entered.
        Assert.Same(done, fsm.GetCurrentState());
    }

    [Fact]
    public void MoveAlongDirectionNormalisesTheDirection()
    {
        var move = new MoveAlongDirection(run, "ActionTime");
        // The direction has length 2. Normalised, speed 3 for 1 s gives Y = 3; used raw, it would
        // give 6.
        move.Init(actor.Transform, new Vector3(0, 2, 0), 3f);
        run.AddAction(move);
        fsm.Start("Run");
        Frames(60);
        Assert.Equal(3f, actor.Transform.Position.Y, 3);
        Assert.Equal(0f, actor.Transform.Position.X);
    }

    [Fact]
    public void AZeroDirectionIsAnErrorAndMovesNothing()
    {
        var polled = new MoveAlongDirectionByPolledTime(run, "ActionTime");
        polled.Init(actor.Transform, Vector3.Zero, 3f, 1f, "done");
        // The test never places the actor itself, so finding it at (1, 1, 0) shows that the start
        // position is applied even when the direction is rejected.
        polled.Startposition = new Vector3(1, 1, 0);
        run.AddAction(polled);
        using var capture = Log.Capture(out var entries);
        fsm.Start("Run");
        Frames(10);
        // Ten updates follow the start, yet there is a single entry: the error is not repeated per
        // frame.
        Assert.Equal("Direction cannot be zero.", Assert.Single(entries).Message);
        Assert.Equal(new Vector3(1, 1, 0), actor.Transform.Position);
    }

    [Fact]
    public void PolledMoveGoesFromItsStartAndEnds()
    {
        var polled = new MoveAlongDirectionByPolledTime(run, "ActionTime");
        // Only the bearing of (5, 0, 0) matters: speed 2 for 1 s ends at X = 2, not 10.
        polled.Init(actor.Transform, new Vector3(5, 0, 0), 2f, 1f, "done");
        run.AddAction(polled);
        fsm.Start("Run");
        Assert.InRange(FramesUntilDone(), 59, 61);
        Assert.Equal(2f, actor.Transform.Position.X, 1);
    }

    /// <summary>
    /// In the last case a frame covers 1.3 units, more than the distance between two waypoints, and
    /// the walk must still stop exactly on the last one instead of overshooting.
    /// </summary>
    [Theory]
    [InlineData(60, 1)]
    [InlineData(60, 7)]
    [InlineData(10, 13)]
    public void GridWalkReachesEveryWaypointAndEndsOnTheLast(int framesPerSecond, int speed)
    {
        host.FrameSeconds = 1f / framesPerSecond;
        var path = new List<Vector3> { new(1, 0, 0), new(2, 0, 0) };
        var walk = new MoveAlongGridAction(run, "ActionTime");
        walk.Init(actor.Transform, speed, path, 0f, "done", 0);
        run.AddAction(walk);
        fsm.Start("Run");
        var reachedFirst = -1;
        for (var frame = 1; frame < 1000 && fsm.GetCurrentState() == run; frame++)
        {
            Frames(1);
            // The walk removes reached waypoints from the very list it was given, so a count of 1
            // means the first one is done. Callers must not expect their list to survive.
            if (reachedFirst < 0 && path.Count == 1) reachedFirst = frame;
        }
        Assert.Same(done, fsm.GetCurrentState());
        Assert.Equal(new Vector3(2, 0, 0), actor.Transform.Position);
        if (speed == 1) Assert.InRange(reachedFirst, 59, 61);
    }

    [Fact]
    public void GridWalkInLocalSpaceMovesRelativeToTheParent()
    {
        var parent = host.World.CreateObject("Parent");
        parent.Transform.Position = new Vector3(50, 50, 0);
        actor.Transform.SetParent(parent.Transform);
        var walk = new MoveAlongGridAction(run);
        walk.Init(actor.Transform, 4, [new Vector3(1, 1, 0)], 0f, "done", 1);
        run.AddAction(walk);
        fsm.Start("Run");
        FramesUntilDone();
        Assert.Equal(new Vector3(1, 1, 0), actor.Transform.LocalPosition);
    }

    /// <summary>
    /// An obstacle at 3 leaves just waypoint 2, where the walk ends. One at 1 empties the path, so
    /// the actor stays at 0. One at 9 lies off the path and changes nothing.
    /// </summary>
    [Theory]
    [InlineData(3f, new[] { 2f }, 2f)]
    [InlineData(1f, new float[0], 0f)]
    [InlineData(9f, new[] { 1f, 2f, 3f, 4f, 5f }, 5f)]
    public void ObstacleCutsTheWalkShortOfIt(float obstacleX, float[] remaining, float endX)
    {
        var path = Enumerable.Range(1, 5).Select(x => new Vector3(x, 0, 0)).ToList();
        var walk = new MoveAlongGridAction(run);
        walk.Init(actor.Transform, 1, path, 0f, "done", 0);
        walk.AddObstacle(new Vector2(obstacleX, 0));
        // AddObstacle edits the list passed to Init at once, before the action is even added to a
        // state.
        Assert.Equal(remaining, path.Select(p => p.X));
        run.AddAction(walk);
        fsm.Start("Run");
        FramesUntilDone(2000);
        Assert.Equal(endX, actor.Transform.Position.X, 4);
    }
}
