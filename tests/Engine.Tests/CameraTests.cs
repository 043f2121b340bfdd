/*
 * Checks the camera's conversions between screen and world, its view rectangle, and the callback
 * that tells a behaviour its sprite came into view. Conversions are read without running a frame,
 * while visibility is worked out during frames, so those tests move or hide something, call Frame
 * and read the journal. Take also empties the journal, so a list covers just what happened since
 * the last one.
 */
using System.Numerics;
using Engine.Tests.Support;

namespace Engine.Tests;

public class CameraTests
{
    /// <summary>
    /// Enabling itself inside the callback lets the test see that visibility reaches a disabled
    /// behaviour and can wake it.
    /// </summary>
    private sealed class Sleeper : Recorder
    {
        protected internal override void OnBecameVisible()
        {
            base.OnBecameVisible();
            Enabled = true;
        }
    }

    /// <summary>
    /// Screen y runs down, world y up. With size 5.4, 10.8 units span 1080 pixels, or 0.01 per
    /// pixel, so pixel (0, 0) is at (-960 × 0.01, 540 × 0.01) = (-9.6, 5.4). In the last row size
    /// 2.7 halves that to 0.005: x = 2 - 4.8 = -2.8 and y = 1 - 2.7 = -1.7.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 5.4f, 960f, 540f, 0f, 0f)]
    [InlineData(0f, 0f, 5.4f, 0f, 0f, -9.6f, 5.4f)]
    [InlineData(0f, 0f, 5.4f, 1920f, 1080f, 9.6f, -5.4f)]
    [InlineData(2f, 1f, 5.4f, 960f, 540f, 2f, 1f)]
    [InlineData(2f, 1f, 2.7f, 0f, 1080f, -2.8f, -1.7f)]
    public void ScreenAndWorldPointsConvertBothWays(float camX, float camY, float size, float sx, float sy, float wx, float wy)
    {
        using var host = new HeadlessHost();
        var camera = Make.Camera(host.World);
        camera.Transform.LocalPosition = new Vector3(camX, camY, -10);
        camera.OrthographicSize = size;

        var world = camera.ScreenToWorld(new Vector2(sx, sy));
        var screen = camera.WorldToScreen(new Vector2(wx, wy));

        Assert.Equal(wx, world.X, 4);
        Assert.Equal(wy, world.Y, 4);
        Assert.Equal(sx, screen.X, 2);
        Assert.Equal(sy, screen.Y, 2);
    }

    [Fact]
    public void TheViewFollowsTheScreenShape()
    {
        using var host = new HeadlessHost();
        var camera = Make.Camera(host.World);
        host.World.Screen.Width = 1440;

        // Width follows the screen, 1440 × 0.01 = 14.4, while height stays at twice the
        // orthographic size.
        Assert.Equal(new Rect(-7.2f, -5.4f, 14.4f, 10.8f), camera.ViewRect);
        Assert.Equal(0.01f, camera.UnitsPerPixel, 6);
    }

    [Fact]
    public void BecameVisibleReachesADisabledBehaviourOnceWhenItsSpriteEntersTheView()
    {
        using var host = new HeadlessHost();
        var world = host.World;
        world.Time.FixedDelta = 0;
        Make.Camera(world);
        var journal = Journal.Of(world);
        var fairy = Make.Recorded<Sleeper>(world, "Fairy");
        fairy.Object.Transform.LocalPosition = new Vector3(30, 0, 0);
        Make.Square(fairy.Object);
        fairy.Enabled = false;
        host.Frame();
        Assert.DoesNotContain("Fairy.visible", journal.Take());

        fairy.Object.Transform.LocalPosition = Vector3.Zero;
        host.Frame();
        // Enable follows visible within the same frame, but start waits for the next one.
        Assert.Equal(["Fairy.visible", "Fairy.enable"], journal.Take());
        host.Frame();
        Assert.Equal(["Fairy.start", "Fairy.update", "Fairy.late"], journal.Take());
        Assert.Single(host.Draw.BySource("Fairy"));
    }

    [Theory]
    [InlineData("object switched off")]
    [InlineData("renderer disabled")]
    [InlineData("moved out of view")]
    public void ARendererHiddenAndShownAgainBecomesVisibleAgain(string hide)
    {
        using var host = new HeadlessHost();
        var world = host.World;
        Make.Camera(world);
        var journal = Journal.Of(world);
        var button = Make.Recorded(world, "Button");
        button.RecordFrames = false;
        var sprite = Make.Square(button.Object);
        host.Frame();
        Assert.Contains("Button.visible", journal.Take());

        Action<bool> show = hide switch
        {
            "object switched off" => on => button.Object.SetActive(on),
            "renderer disabled" => on => sprite.Enabled = on,
            _ => on => button.Transform.LocalPosition = on ? Vector3.Zero : new Vector3(30, 0, 0),
        };
        show(false);
        // Gives the hidden state a frame of its own, so that showing the button again is a new
        // entry into view.
        host.Frame();
        show(true);
        host.Frame();

        Assert.Contains("Button.visible", journal.Take());
    }
}
