/*
 * Checks what a clip does to its targets at a given time: eased tweens, delays, loops, sprite
 * frames, events and bindings to properties of other components. Each playback test wraps its clip
 * in a controller with one state, gives that to an AnimatorRig and reads the panel, the renderer
 * or the rig's log. Most set the animator to Manual, so that Advance alone moves the time and the
 * expected values can be worked out exactly.
 */
using System.Numerics;
using Engine.Animation;

namespace Engine.Tests.Animation;

public class AnimationClipTests
{
    /// <summary>
    /// The single state takes the clip's name and is the default, so the clip plays as soon as a
    /// rig gets the controller.
    /// </summary>
    private static AnimatorController OneClip(AnimationClip clip) => new AnimatorController(clip.Name).AddState(clip.Name, clip);

    [Theory]
    [InlineData(Easing.Linear, 0.25f, 25f)]
    [InlineData(Easing.InQuad, 0.5f, 25f)]
    [InlineData(Easing.OutQuad, 0.5f, 75f)]
    [InlineData(Easing.InOutCubic, 0.25f, 6.25f)]
    [InlineData(Easing.InOutCubic, 0.75f, 93.75f)]
    [InlineData(Easing.OutSine, 1f / 3f, 50f)]
    [InlineData(Easing.OutBack, 0.8f, 104.6451f)]
    [InlineData(Easing.Step, 0.99f, 0f)]
    [InlineData(Easing.Step, 1f, 100f)]
    public void TweenValueAtATimeFollowsItsEasing(Easing ease, float time, float expected)
    {
        var clip = new AnimationClip("Slide").Tween("Panel", AnimationProperty.LocalPosition, Vector2.Zero, new Vector2(100, -100), 1f, ease);
        using var rig = new AnimatorRig(OneClip(clip)) { Animator = { UpdateMode = AnimatorUpdateMode.Manual } };
        rig.Animator.Advance(time);
        // The tween lasts 1 s, so the time is also the input of the easing. InOutCubic at 0.25
        // gives 4 * 0.25^3 = 0.0625, which is 6.25 of 100; OutBack at 0.8 has already overshot the
        // end.
        Assert.Equal(expected, rig.PanelPosition.X, 2);
        Assert.Equal(-expected, rig.PanelPosition.Y, 2);
    }

    public static TheoryData<Easing> AllEasings() => new(Enum.GetValues<Easing>());

    [Theory]
    [MemberData(nameof(AllEasings))]
    public void EveryEasingStartsAtZeroAndEndsAtOne(Easing ease)
    {
        Assert.Equal(0f, Ease.Evaluate(ease, 0f), 5);
        Assert.Equal(1f, Ease.Evaluate(ease, 1f), 5);
        // Input past 1 must give the end value, or a tween would run on beyond its target once its
        // time is over.
        Assert.Equal(1f, Ease.Evaluate(ease, 3f), 5);
    }

    [Fact]
    public void DelayedTweenHoldsItsStartThenKeepsItsEnd()
    {
        var clip = new AnimationClip("Fade").Tween("Panel", AnimationProperty.SpriteAlpha, 1f, 0f, 0.5f, delay: 0.5f);
        using var rig = new AnimatorRig(OneClip(clip)) { Animator = { UpdateMode = AnimatorUpdateMode.Manual } };
        rig.Animator.Advance(0.4f);
        Assert.Equal(1f, rig.Renderer.Color.A, 4);
        rig.Animator.Advance(0.35f);
        // 0.75 s have passed in all, 0.25 s of them after the delay: half of the 0.5 s fade.
        Assert.Equal(0.5f, rig.Renderer.Color.A, 4);
        rig.Animator.Advance(2f);
        Assert.Equal(0f, rig.Renderer.Color.A, 4);
        // SpriteAlpha writes alpha alone; the other channels keep their values.
        Assert.Equal(Color.White with { A = 0 }, rig.Renderer.Color);
    }

    [Fact]
    public void ColourTweenAndLoopingWrapAround()
    {
        var clip = new AnimationClip("Pulse", loop: true).Tween("Panel", AnimationProperty.SpriteColor, Color.White, Color.Red, 1f);
        using var rig = new AnimatorRig(OneClip(clip)) { Animator = { UpdateMode = AnimatorUpdateMode.Manual } };
        rig.Animator.Advance(2.25f);
        Assert.Equal(new Color(1f, 0.75f, 0.75f), rig.Renderer.Color);
        // The colour follows the wrapped time of 0.25, while NormalizedTime goes on counting whole
        // loops.
        Assert.Equal(2.25f, rig.Animator.NormalizedTime, 4);
    }

    [Fact]
    public void SpriteFramesShowInTurnAndLoop()
    {
        Sprite a = AnimatorRig.MakeSprite("a"), b = AnimatorRig.MakeSprite("b"), c = AnimatorRig.MakeSprite("c");
        var clip = new AnimationClip("Flap", loop: true).Frames("Panel", 0.1f, a, b, c);
        using var rig = new AnimatorRig(OneClip(clip));
        var shown = new List<string?>();
        for (var i = 0; i < 5; i++)
        {
            // Reads before the frame runs, so the first entry is the pose set when the controller
            // was assigned. Each frame lasts 0.1 s, as long as one sprite, and so moves on by one.
            shown.Add(rig.Renderer.Sprite?.Path);
            rig.Run(1);
        }
        Assert.Equal(["a", "b", "c", "a", "b"], shown);
        Assert.Equal(0.3f, clip.Length, 5);
    }

    [Fact]
    public void EventsFireOnceEachTimePlaybackPassesThem()
    {
        var clip = new AnimationClip("Walk", loop: true).AddEvent(0f, "step").AddEvent(0.5f, "half");
        clip.Length = 1f;
        using var rig = new AnimatorRig(OneClip(clip)) { Animator = { UpdateMode = AnimatorUpdateMode.Manual } };
        rig.Animator.Advance(0.4f);
        rig.Animator.Advance(0.2f);
        // Runs from 0.6 to 1.6 and so crosses both the wrap at 1.0 and the half mark of the second
        // loop; each event fires once more.
        rig.Animator.Advance(1.0f);
        Assert.Equal(["enter Walk", "event step", "event half", "event step", "event half"], rig.Log);
    }

    private sealed class Panel : Component
    {
        public Vector2 AnchoredPosition;
    }

    [Fact]
    public void RegisteredPropertiesOfOtherComponentsCanBeTweened()
    {
        const string key = "TestPanel.AnchoredPosition";
        // Values travel as a Vector4, of which this property uses the first 2 numbers; the getter
        // fills the rest with zeros and the setter ignores them.
        AnimationBindings.Register<Panel>(key, 2, p => new Vector4(p.AnchoredPosition, 0, 0), (p, v) => p.AnchoredPosition = new Vector2(v.X, v.Y));
        var clip = new AnimationClip("Slide").Tween("Panel", key, new Vector2(0, 200), Vector2.Zero, 1f);
        using var rig = new AnimatorRig(OneClip(clip)) { Animator = { UpdateMode = AnimatorUpdateMode.Manual } };
        // Added after the controller was assigned, so the tween has to find the component when
        // playback advances.
        var panel = rig.Panel.AddComponent<Panel>();
        rig.Animator.Advance(0.25f);
        Assert.Equal(new Vector2(0, 150), panel.AnchoredPosition);
    }

    [Fact]
    public void MissingTargetsAreWarnedOnceAndBoundWhenTheyAppear()
    {
        var clip = new AnimationClip("Grow").Tween("Leaf", AnimationProperty.UniformScale, 0f, 1f, 1f)
            .Tween("", "Nothing.Registered", 0f, 1f, 1f);
        using var rig = new AnimatorRig(OneClip(clip)) { Animator = { UpdateMode = AnimatorUpdateMode.Manual } };
        using (Log.Capture(out var entries))
        {
            rig.Animator.Advance(0.1f);
            rig.Animator.Advance(0.1f);
            Assert.Equal(2, entries.Count(e => e.Level == LogLevel.Warning));
        }
        // Playback went on without its target: 0.2 s have passed, and 0.3 s more give a scale of
        // 0.5.
        var leaf = rig.Host.World.CreateObject("Leaf", rig.Root);
        rig.Animator.Advance(0.3f);
        Assert.Equal(new Vector2(0.5f, 0.5f), leaf.Transform.LocalScale);
    }
}
