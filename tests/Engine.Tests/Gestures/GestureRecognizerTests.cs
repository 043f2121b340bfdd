/*
 * Drives a headless host with scripted pointer input and checks which gestures come out for a
 * given hold time, travel and screen density. A Rig owns the host and one event list, and each
 * test presses, steps frames and compares that list as a whole, so a missing, extra or misplaced
 * event fails it. Time passes only through stepped frames of 0.05 s, which makes a hold of n
 * frames last n / 20 s.
 */
using System.Numerics;
using Engine.Gestures;
using Engine.UI;

namespace Engine.Tests.Gestures;

public class GestureRecognizerTests
{
    private const int FramesPerSecond = 20;
    private static readonly Vector2 Origin = new(500, 500);

    /// <summary>A headless world whose gesture events are written as "Tap", "LongPress", "LongPress done", "Swipe".</summary>
    private sealed class Rig : IDisposable
    {
        /// <summary>
        /// Property initialisers run before this body, so Host and Events already exist when the
        /// handler is attached. Phases other than Completed are written as the bare kind.
        /// </summary>
        public Rig(float dpi = 96)
        {
            Host.World.Screen.Dpi = dpi;
            GestureSystem.For(Host.World).Gesture += e =>
                Events.Add(e.Phase == GesturePhase.Completed ? $"{e.Kind} done" : e.Kind.ToString());
        }

        public HeadlessHost Host { get; } = new(framesPerSecond: FramesPerSecond);
        public List<string> Events { get; } = new();

        /// <summary>Presses at the origin, holds still for the given frames, then releases the given pixels to the right.</summary>
        public void Press(int framesHeld, float releaseOffset)
        {
            Host.PointerMove(Origin);
            Host.PointerDown(Origin);
            // This frame takes in the press, and the release is seen framesHeld frames later: 6
            // gives 1 + 5 frames of holding, then the release frame, 0.3 s in all. The count must
            // be at least 1.
            Host.Frame();
            Host.RunFrames(framesHeld - 1);
            Host.PointerMove(Origin + new Vector2(releaseOffset, 0));
            Host.PointerUp(Origin + new Vector2(releaseOffset, 0));
            Host.Frame();
        }

        public void Dispose() => Host.Dispose();
    }

    /// <summary>
    /// Converts centimetres to pixels through inches: 1 cm at 96 dpi is 1 / 2.54 * 96 = 37.8
    /// pixels.
    /// </summary>
    private static float Cm(float cm, float dpi = 96) => cm / 2.54f * dpi;

    [Theory]
    [InlineData(1, 0f, "Tap")]
    [InlineData(5, 0f, "Tap")]                                  // 0.25 s: short of a long press
    [InlineData(6, 0f, "LongPress, LongPress done, Tap")]       // 0.3 s: both recognisers accept it
    [InlineData(10, 0f, "LongPress, LongPress done, Tap")]      // 0.5 s: the last tap
    [InlineData(11, 0f, "LongPress, LongPress done")]           // held too long for a tap
    [InlineData(2, 1f, "Tap")]
    [InlineData(2, 1.2f, "")]                                   // moved too far for a tap, too short for a swipe
    [InlineData(2, 2f, "Swipe")]
    [InlineData(4, 10f, "Swipe")]
    [InlineData(4, 10.5f, "")]                                  // too long for a swipe
    [InlineData(8, 5f, "LongPress, LongPress done, Swipe")]     // held still, then flicked away
    public void PressesAreToldApartByTimeAndDistance(int framesHeld, float releaseCm, string expected)
    {
        using var rig = new Rig();
        rig.Press(framesHeld, Cm(releaseCm));
        Assert.Equal(expected, string.Join(", ", rig.Events));
    }

    /// <summary>
    /// The same pixels change meaning with density: 60 pixels are 1.59 cm at 96 dpi, too far for a
    /// tap, but 0.79 cm at 192 dpi. Likewise 400 pixels shrink from 10.6 cm to 5.3 cm and become a
    /// swipe.
    /// </summary>
    [Theory]
    [InlineData(96, 60f, "")]
    [InlineData(192, 60f, "Tap")]
    [InlineData(96, 100f, "Swipe")]
    [InlineData(192, 100f, "")]
    [InlineData(96, 400f, "")]
    [InlineData(192, 400f, "Swipe")]
    public void DistancesScaleWithTheScreenDensity(float dpi, float releasePixels, string expected)
    {
        using var rig = new Rig(dpi);
        rig.Press(2, releasePixels);
        Assert.Equal(expected, string.Join(", ", rig.Events));
    }

    [Fact]
    public void LongPressIsRecognisedWhileHeldOnRealTime()
    {
        using var rig = new Rig();
        // With game time stopped, only a recogniser that counts real time can still reach the hold
        // time.
        rig.Host.World.Time.TimeScale = 0;
        rig.Host.PointerDown(Origin);
        // The first frame takes in the press and the next five add 0.25 s, so the seventh frame is
        // the one that reaches 0.3 s.
        rig.Host.RunFrames(6);
        Assert.Empty(rig.Events);
        rig.Host.Frame();
        Assert.Equal(["LongPress"], rig.Events);
        Assert.True(GestureSystem.For(rig.Host.World).Recognizer.IsTracking);
    }

    [Fact]
    public void MovingOverACentimetreBeforeTheHoldTimeFailsTheLongPressForGood()
    {
        using var rig = new Rig();
        rig.Host.PointerDown(Origin);
        rig.Host.Frame();
        rig.Host.PointerMove(Origin + new Vector2(Cm(1.5f), 0));
        rig.Host.Frame();
        // Returning to the start makes the final distance zero, so only the remembered excursion
        // can keep the long press from firing. The release comes after 0.6 s, which rules out a
        // tap as well.
        rig.Host.PointerMove(Origin);
        rig.Host.RunFrames(10);
        rig.Host.PointerUp(Origin);
        rig.Host.Frame();
        Assert.Empty(rig.Events);
    }

    [Fact]
    public void LosingFocusDropsThePress()
    {
        using var rig = new Rig();
        rig.Host.PointerDown(Origin);
        rig.Host.Frame();
        rig.Host.LoseFocus();
        // Long enough for a long press if the press were still tracked.
        rig.Host.RunFrames(8);
        rig.Host.RegainFocus();
        rig.Host.PointerUp(Origin);
        rig.Host.Frame();
        Assert.Empty(rig.Events);
    }

    [Fact]
    public void TapComesAfterTheClickOfTheSamePressOnAButton()
    {
        using var rig = new Rig();
        var canvas = UiFactory.Canvas(rig.Host.World, "Canvas");
        var button = UiFactory.Button(canvas.Object, "Plot", "Water");
        button.RectTransform.Place(Vector2.Zero, new Vector2(400, 400), new Vector2(200, 200));
        // The click goes into the same list as the gestures, which is what makes their order
        // visible.
        button.OnClick.AddListener(() => rig.Events.Add("Click"));
        rig.Host.Tap(Origin);
        Assert.Equal(["Click", "Tap"], rig.Events);
    }
}
