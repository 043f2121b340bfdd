/*
 * Drives a headless menu through an animator and checks that one bool slides its panel and fades
 * its canvas group in both directions. The host advances 0.1 s per frame, so the expected values
 * follow from frame counts.
 */
using System.Numerics;
using Engine.Animation;
using Engine.UI;

namespace Engine.Tests.Animation;

public class UiAnimationTests
{
    [Fact]
    public void ScreenSlidesAndFadesItsUiPanelByItsBool()
    {
        var open = new AnimationClip("Open")
            .Tween("Panel", AnimationProperty.AnchoredPosition, new Vector2(0, -400), Vector2.Zero, 0.4f, Easing.OutCubic)
            .Tween("", AnimationProperty.CanvasGroupAlpha, 0f, 1f, 0.4f);
        // TweenTo is given just an end value, so closing can start from wherever the panel stands.
        var close = new AnimationClip("Close")
            .TweenTo("Panel", AnimationProperty.AnchoredPosition, new Vector4(0, -400, 0, 0), 0.4f)
            .TweenTo("", AnimationProperty.CanvasGroupAlpha, Vector4.Zero, 0.4f);
        var controller = new AnimatorController("Menu").AddBool("Show")
            .AddState("Closed", close).AddState("Open", open)
            .AddTransition("Closed", "Open", t => t.If("Show"))
            .AddTransition("Open", "Closed", t => t.IfNot("Show"));
        controller.DefaultState = "Closed";

        using var host = new HeadlessHost(framesPerSecond: 10);
        var canvas = UiFactory.Canvas(host.World, "Menu");
        var group = canvas.Object.AddComponent<CanvasGroup>();
        var panel = UiFactory.Panel(canvas.Object, "Panel", new Vector2(600, 400)).RectTransform;
        var animator = canvas.Object.AddComponent<Animator>();
        animator.Controller = controller;
        animator.Play("Closed", 1);
        Assert.Equal(0f, group.Alpha);

        animator.SetBool("Show", true);
        host.RunFrames(3); // entered, then 0.2 s of 0.4: OutCubic is 7/8 of the way
        // Halfway through, 1 - 0.5³ = 0.875 of the 400 units are covered, which leaves 400 × 0.125
        // = 50 to go. The alpha tween names no easing and reads 0.5.
        Assert.Equal(-50f, panel.AnchoredPosition.Y, 2);
        Assert.Equal(0.5f, group.Alpha, 3);

        animator.SetBool("Show", false);
        // Five frames make 0.5 s, enough to outlast the 0.4 s close.
        host.RunFrames(5);
        Assert.Equal(new Vector2(0, -400), panel.AnchoredPosition);
        Assert.Equal(0f, group.Alpha, 3);
    }
}
