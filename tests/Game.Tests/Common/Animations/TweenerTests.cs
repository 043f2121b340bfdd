/*
 * Checks the tween shortcuts that attach a Tweener to a scene object and animate its position,
 * scale, anchor or volume. A shortcut call starts playing at once, and host frames carry it
 * forward until it arrives and, by default, removes itself from the object. The shared
 * TweenReferencePool is set back to no hold around a test, since a hold left on would pause
 * transform tweens elsewhere.
 */
using System.Numerics;
using Common.Animations;
using Engine;
using Engine.UI;

namespace Game.Tests.Common.Animations;

public sealed class TweenerTests : IDisposable
{
    /// <summary>
    /// One frame is 0.05 seconds, so a tween of half a second takes ten frames.
    /// </summary>
    private readonly HeadlessHost host = new(framesPerSecond: 20);
    private readonly SceneObject target;

    public TweenerTests()
    {
        TweenReferencePool.GetInstance().OnPause = false;
        target = host.World.CreateObject("Target");
    }

    public void Dispose()
    {
        TweenReferencePool.GetInstance().OnPause = false;
        host.Dispose();
    }

    [Fact]
    public void MoveToArrivesInHalfASecondAndRemovesItself()
    {
        var tween = target.Transform.MoveTo(new Vector3(4, 2, 0));
        host.RunFrames(5);
        Assert.Equal(EasingEquations.EaseInOutQuad(0, 4, 0.5f), target.Transform.Position.X, 4);
        // Five and six frames make eleven, one more than the ten needed, so that rounding in the
        // summed time cannot leave the tween just short of its target.
        host.RunFrames(6);
        Assert.Equal(new Vector3(4, 2, 0), target.Transform.Position);
        Assert.False(tween.IsAlive);
        Assert.Null(target.GetComponent<Tweener>());
    }

    [Fact]
    public void TheHoldPausesTransformTweensOnly()
    {
        var rect = target.AddComponent<RectTransform>();
        var source = target.AddComponent<AudioSource>();
        var held = new[]
        {
            target.Transform.MoveTo(Vector3.One), target.Transform.MoveToLocal(Vector3.One),
            target.Transform.RotateToLocal(new Vector3(0, 0, 90), 0.5f, EasingEquations.Linear), target.Transform.ScaleTo(Vector3.One * 2),
        };
        // These go on during a hold, even the rect's ScaleTo, whose counterpart on the transform
        // is paused. Which shortcut was called decides it, not the property being changed.
        var free = new[] { rect.AnchorTo(new Vector3(10, 10, 0)), rect.ScaleTo(new Vector3(3, 3, 1)), source.VolumeTo(0f) };
        host.Frame();
        TweenReferencePool.GetInstance().OnPause = true;
        host.Frame();
        Assert.All(held, t => Assert.Equal(EasingControl.PlayState.Paused, t.playState));
        Assert.All(free, t => Assert.Equal(EasingControl.PlayState.Playing, t.playState));
    }

    [Fact]
    public void AnchorToAppliesOnlyXAndY()
    {
        var rect = target.AddComponent<RectTransform>();
        var tween = (RectTransformAnchorPositionTweener)rect.AnchorTo(new Vector3(10, 20, 30), 0.5f, EasingEquations.Linear);
        host.RunFrames(11);
        Assert.Equal(new Vector2(10, 20), rect.AnchoredPosition);
        // The tween works out all three axes, but the anchored position has two, so the 30 shows
        // up in CurrentTweenValue alone.
        Assert.Equal(30f, tween.CurrentTweenValue.Z);
    }

    [Fact]
    public void RectScaleToScalesTheElementItWasCalledOn()
    {
        var rect = target.AddComponent<RectTransform>();
        rect.ScaleTo(new Vector3(2, 3, 1));
        host.RunFrames(11);
        Assert.Equal(new Vector2(2, 3), target.Transform.LocalScale);
    }

    [Fact]
    public void VolumeToFadesToTheTarget()
    {
        var source = target.AddComponent<AudioSource>();
        source.VolumeTo(0f);
        host.RunFrames(5);
        // Halfway through the fade a range is enough, so the test does not depend on the curve
        // used.
        Assert.InRange(source.Volume, 0.4f, 0.6f);
        host.RunFrames(6);
        Assert.Equal(0f, source.Volume);
    }

    [Fact]
    public void UpdateHandlersSeeThePreviousValueOfTheProperty()
    {
        var tween = target.Transform.MoveTo(new Vector3(10, 0, 0), 0.5f, EasingEquations.Linear);
        var seen = new List<(float Property, float Next)>();
        // Handlers run before the new value is written to the transform. At 10 units in ten
        // frames, the first call sees the property at 0 and the next value at 1. Code that needs
        // the new position must read CurrentTweenValue.
        tween.SetOnUpdate((_, _) => seen.Add((target.Transform.Position.X, ((Vector3Tweener)tween).CurrentTweenValue.X)));
        host.RunFrames(3);
        Assert.Equal([(0f, 1f), (1f, 2f), (2f, 3f)], seen.Select(s => (MathF.Round(s.Property, 3), MathF.Round(s.Next, 3))));
    }

    [Fact]
    public void ATweenerKeptOnCompleteCanPlayAgain()
    {
        var tween = target.Transform.ScaleTo(Vector3.One * 2, 0.1f, EasingEquations.Linear);
        // This must be set before the run ends, because completion would otherwise destroy the
        // tweener. 0.1 seconds are two frames, so after four it is finished, stopped and still
        // there.
        tween.DestroyOnComplete = false;
        host.RunFrames(4);
        Assert.True(tween.IsAlive);
        Assert.Equal(EasingControl.PlayState.Stopped, tween.playState);
    }
}
