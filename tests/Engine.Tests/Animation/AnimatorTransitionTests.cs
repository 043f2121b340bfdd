/*
 * Checks how an animator moves between states: by bools, triggers, integers, exit times, direct
 * Play calls and a change of controller. Two controllers serve several tests, a screen that opens
 * and closes and a flower with a transition from any state; the others are built in place. Tests
 * set parameters and then run frames of 0.1 s, because a parameter takes effect only when the
 * animator next updates. The frame that takes a transition enters the new state at time 0, so a
 * clip of 0.4 s needs one frame to enter and four to play.
 */
using System.Numerics;
using Engine.Animation;

namespace Engine.Tests.Animation;

public class AnimatorTransitionTests
{
    private const string IsOpen = "IsOpen";
    private static readonly Vector2 Hidden = new(0, -1000);

    /// <summary>A screen that slides in while "IsOpen" is true and out when it turns false.</summary>
    private static AnimatorController Screen() => new AnimatorController("Screen")
        .AddBool(IsOpen)
        .AddState("Closed", new AnimationClip("Closed").Tween("Panel", AnimationProperty.LocalPosition, Hidden, Hidden, 0))
        .AddState("Opening", new AnimationClip("Opening").TweenTo("Panel", AnimationProperty.LocalPosition, Vector2Value(Vector2.Zero), 0.4f))
        .AddState("Open")
        .AddState("Closing", new AnimationClip("Closing").TweenTo("Panel", AnimationProperty.LocalPosition, Vector2Value(Hidden), 0.4f))
        .AddTransition("Closed", "Opening", t => t.If(IsOpen))
        .AddTransition("Opening", "Open", t => t.AfterExitTime(1))
        .AddTransition("Opening", "Closing", t => t.IfNot(IsOpen))
        .AddTransition("Open", "Closing", t => t.IfNot(IsOpen))
        .AddTransition("Closing", "Closed", t => t.AfterExitTime(1))
        .AddTransition("Closing", "Opening", t => t.If(IsOpen));

    /// <summary>
    /// TweenTo takes its target as a Vector4; a position uses the first two numbers.
    /// </summary>
    private static Vector4 Vector2Value(Vector2 v) => new(v, 0, 0);

    [Fact]
    public void ScreenOpensAndClosesByItsBool()
    {
        using var rig = new AnimatorRig(Screen());
        // step: the default state applies its pose at once
        Assert.Equal("Closed", rig.Animator.CurrentState);
        // No frame has run yet. The tween of length 0 sets the panel directly, so the screen does
        // not show for a frame before it is hidden.
        Assert.Equal(Hidden, rig.PanelPosition);

        rig.Animator.SetBool(IsOpen, true);
        rig.Run(1);
        Assert.Equal("Opening", rig.Animator.CurrentState);
        rig.Run(3);
        // 0.3 s of 0.4 s have played: -1000 + 0.75 * 1000 = -250.
        Assert.Equal(-250, rig.PanelPosition.Y, 2);
        rig.Run(1);
        // The frame that reaches the end of the clip also takes the exit transition. Open has no
        // clip, so the panel keeps the last pose of Opening, which must have been applied before
        // the change.
        Assert.Equal("Open", rig.Animator.CurrentState);
        Assert.Equal(Vector2.Zero, rig.PanelPosition);

        rig.Animator.SetBool(IsOpen, false);
        // One frame enters Closing, and four play its 0.4 s and move on to Closed.
        rig.Run(5);
        Assert.Equal("Closed", rig.Animator.CurrentState);
        Assert.Equal(Hidden, rig.PanelPosition);
        Assert.Equal(["enter Closed", "exit Closed", "enter Opening", "exit Opening", "enter Open", "exit Open",
            "enter Closing", "exit Closing", "enter Closed"], rig.Log);
    }

    [Fact]
    public void ClosingHalfWayThroughOpeningStartsFromWhereThePanelIs()
    {
        using var rig = new AnimatorRig(Screen());
        rig.Animator.SetBool(IsOpen, true);
        rig.Run(3); // entered Opening, then 0.2 s of its 0.4 s
        var halfWay = rig.PanelPosition;
        Assert.Equal(-500, halfWay.Y, 2);

        rig.Animator.SetBool(IsOpen, false);
        rig.Run(1);
        Assert.Equal("Closing", rig.Animator.CurrentState);
        // Entering Closing does not move the panel, since TweenTo starts from the current value. A
        // fixed start would make it jump here.
        Assert.Equal(halfWay, rig.PanelPosition);
        rig.Run(2);
        // 0.2 s of 0.4 s, halfway from -500 to -1000. The clip keeps its full length although the
        // way is shorter.
        Assert.Equal(-750, rig.PanelPosition.Y, 2);
    }

    /// <summary>A flower: growth stages played by name and an "Uproot" trigger from any stage.</summary>
    private static AnimatorController Flower() => new AnimatorController("Flower")
        .AddTrigger("Uproot")
        .AddState("Seed").AddState("Sprout").AddState("Vegetative1").AddState("Vegetative2").AddState("Bud").AddState("Bloom")
        .AddState("Uproot", new AnimationClip("Uproot").Tween("", AnimationProperty.UniformScale, 1f, 0f, 0.3f))
        .AddAnyStateTransition("Uproot", t => t.If("Uproot"))
        .AddTransition("Uproot", "Seed", t => t.AfterExitTime(1));

    [Fact]
    public void TriggerFiresItsTransitionOnceAndIsConsumed()
    {
        using var rig = new AnimatorRig(Flower());
        rig.Animator.Play("Bloom");
        rig.Animator.SetTrigger("Uproot");
        // Setting a trigger that is already set adds nothing: one transition uses up both calls.
        rig.Animator.SetTrigger("Uproot");
        rig.Run(1);
        Assert.Equal("Uproot", rig.Animator.CurrentState);
        Assert.False(rig.Animator.IsTriggerSet("Uproot"));

        // Uproot was entered at time 0, so three frames play its 0.3 s and the fourth leaves room
        // for rounding in the sum of frame times.
        rig.Run(4);
        Assert.Equal("Seed", rig.Animator.CurrentState);
        Assert.Equal(1, rig.Log.Count(l => l == "enter Uproot"));
        // Seed has no clip, so nothing brings the scale back after Uproot has shrunk it to zero.
        Assert.Equal(Vector2.Zero, rig.Root.Transform.LocalScale);
    }

    [Fact]
    public void AnyStateTransitionRestartsItsOwnTargetOnlyWhenAllowed()
    {
        var controller = Flower();
        using var rig = new AnimatorRig(controller);
        rig.Animator.Play("Uproot");
        rig.Animator.SetTrigger("Uproot");
        rig.Run(1);
        // step: not allowed to itself, so the trigger waits, unconsumed
        Assert.Equal(1, rig.Log.Count(l => l == "enter Uproot"));
        Assert.True(rig.Animator.IsTriggerSet("Uproot"));

        // Changed on the controller while the animator runs; the waiting trigger then fires on the
        // next frame, with no need to set it again. Only 0.1 s of the 0.3 s clip has played
        // before, so the exit to Seed does not interfere.
        controller.AnyStateTransitions[0].CanTransitionToSelf = true;
        rig.Run(1);
        Assert.Equal(2, rig.Log.Count(l => l == "enter Uproot"));
        Assert.False(rig.Animator.IsTriggerSet("Uproot"));
    }

    [Theory]
    [InlineData(ConditionMode.Equals, 2, 2, true)]
    [InlineData(ConditionMode.Equals, 2, 3, false)]
    [InlineData(ConditionMode.NotEquals, 2, 3, true)]
    [InlineData(ConditionMode.NotEquals, 2, 2, false)]
    [InlineData(ConditionMode.Greater, 2, 3, true)]
    [InlineData(ConditionMode.Greater, 2, 2, false)]
    [InlineData(ConditionMode.Less, 2, 1, true)]
    [InlineData(ConditionMode.Less, 2, 2, false)]
    public void IntegerConditions(ConditionMode mode, int threshold, int value, bool moves)
    {
        // The value stands on the left of the comparison: Greater with threshold 2 lets 3 pass.
        // Greater and Less are strict, so a value equal to the threshold stays in Idle.
        var controller = new AnimatorController("Pose").AddInteger("Pose")
            .AddState("Idle").AddState("Walk")
            .AddTransition("Idle", "Walk", t => t.When("Pose", mode, threshold));
        using var rig = new AnimatorRig(controller);
        rig.Animator.SetInteger("Pose", value);
        rig.Run(1);
        Assert.Equal(moves ? "Walk" : "Idle", rig.Animator.CurrentState);
        Assert.Equal(value, rig.Animator.GetInteger("Pose"));
    }

    [Fact]
    public void ExitTimeWaitsForTheClipAndForTheConditions()
    {
        var controller = new AnimatorController("Wave").AddBool("Again")
            .AddState("Wave", new AnimationClip("Wave").Tween("", AnimationProperty.LocalRotation, 0f, 30f, 0.5f))
            .AddState("Rest")
            .AddTransition("Wave", "Rest", t => t.AfterExitTime(1).If("Again"));
        using var rig = new AnimatorRig(controller);
        rig.Animator.SetBool("Again", true);
        rig.Run(4);
        Assert.Equal("Wave", rig.Animator.CurrentState);
        // Wave is the default state and was entered when the rig was built, so all four frames
        // count: 0.4 s of 0.5 s.
        Assert.Equal(0.8f, rig.Animator.NormalizedTime, 3);

        rig.Animator.SetBool("Again", false);
        rig.Run(3);
        Assert.Equal("Wave", rig.Animator.CurrentState);
        // The clip is over but the condition fails, so the state stays and holds the end value.
        // The exit time remains reached, and the next frame with "Again" true can leave.
        Assert.Equal(30f, rig.Root.Transform.LocalRotation, 3);

        rig.Animator.SetBool("Again", true);
        rig.Run(1);
        Assert.Equal("Rest", rig.Animator.CurrentState);
    }

    [Fact]
    public void PlayByNameSwitchesAtOnceAndUnknownNamesAreLogged()
    {
        using var rig = new AnimatorRig(Flower());
        // The second argument is a fraction of the clip, not seconds: 0.5 of 0.3 s gives half the
        // scale, while 0.5 s would be past the end and give zero. The pose is applied without a
        // frame.
        rig.Animator.Play("Uproot", 0.5f);
        Assert.Equal("Uproot", rig.Animator.CurrentState);
        Assert.Equal(new Vector2(0.5f, 0.5f), rig.Root.Transform.LocalScale);
        Assert.Equal(["enter Seed", "exit Seed", "enter Uproot"], rig.Log);

        using (Log.Capture(out var entries))
        {
            rig.Animator.Play("Wilted");
            // "Uproot" names a trigger, so setting it as a bool is logged and changes nothing; the
            // unknown state above is treated the same way.
            rig.Animator.SetBool("Uproot", true);
            Assert.Equal(2, entries.Count(e => e.Level == LogLevel.Warning));
        }
        Assert.Equal("Uproot", rig.Animator.CurrentState);
        Assert.False(rig.Animator.IsTriggerSet("Uproot"));
    }

    [Fact]
    public void UpdateModesChooseTheClock()
    {
        var controller = new AnimatorController("Spin")
            .AddState("Spin", new AnimationClip("Spin").Tween("", AnimationProperty.LocalRotation, 0f, 100f, 1f));
        using var rig = new AnimatorRig(controller);
        rig.Host.World.Time.TimeScale = 0;
        rig.Run(2);
        // The animator starts out on scaled time, which stands still at a time scale of 0.
        Assert.Equal(0f, rig.Animator.StateTime);

        rig.Animator.UpdateMode = AnimatorUpdateMode.Unscaled;
        rig.Run(2);
        // Two unscaled frames are 0.2 s of a turn of 100 degrees per second.
        Assert.Equal(20f, rig.Root.Transform.LocalRotation, 3);

        rig.Animator.UpdateMode = AnimatorUpdateMode.Manual;
        rig.Run(2);
        rig.Animator.Advance(0.5f);
        // The two frames in Manual add nothing; only the 0.5 s passed to Advance do, which takes
        // 20 to 70.
        Assert.Equal(70f, rig.Root.Transform.LocalRotation, 3);

        rig.Animator.UpdateMode = AnimatorUpdateMode.Unscaled;
        rig.Animator.Enabled = false;
        rig.Run(2);
        // A disabled animator does not move on even in a mode that follows the clock; with both
        // frames counted this would be 90.
        Assert.Equal(70f, rig.Root.Transform.LocalRotation, 3);
    }

    [Fact]
    public void ChangingTheControllerResetsParametersAndClearingItLeavesTheState()
    {
        using var rig = new AnimatorRig(Screen());
        rig.Animator.SetBool(IsOpen, true);
        rig.Run(2);
        // Taking the controller away leaves the current state and reports its exit, as the log
        // shows, and the frames that follow add no entries.
        rig.Animator.Controller = null;
        Assert.Null(rig.Animator.CurrentState);
        rig.Run(2);

        rig.Animator.Controller = Screen();
        // The new controller starts from its own defaults, so the true set earlier is gone. Had it
        // survived, the screen would open again on the next frame.
        Assert.False(rig.Animator.GetBool(IsOpen));
        Assert.Equal("Closed", rig.Animator.CurrentState);
        Assert.Equal(["enter Closed", "exit Closed", "enter Opening", "exit Opening", "enter Closed"], rig.Log);
    }
}
