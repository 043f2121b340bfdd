using System.Numerics;

namespace Engine.Gestures;

/// <summary>
/// Turns one pointer's presses into taps, long presses and swipes. The three are recognised independently, each by
/// its own thresholds, as a platform's gesture service would run three recognisers side by side: a press held for
/// 0.4 s without moving is a long press (at 0.3 s) and, when released, also a tap. Distances are centimetres on the
/// screen, converted to pixels through the screen's dots per inch.
/// </summary>
public sealed class GestureRecognizer
{
    /// <summary>A tap is released within this many seconds of the press.</summary>
    public const float TapMaxSeconds = 0.5f;
    /// <summary>A tap moves at most this far from where it was pressed.</summary>
    public const float TapMaxCentimetres = 1f;
    /// <summary>A long press is recognised once held this long.</summary>
    public const float LongPressSeconds = 0.3f;
    /// <summary>A long press moves at most this far before it is recognised.</summary>
    public const float LongPressMaxCentimetres = 1f;
    /// <summary>A swipe's stroke, press to release, is at least this long...</summary>
    public const float SwipeMinCentimetres = 2f;
    /// <summary>...and at most this long.</summary>
    public const float SwipeMaxCentimetres = 10f;
    // Allowance for summed frame times, so a press of exactly 0.5 s still taps and one of exactly 0.3 s still holds.
    private const float TimeTolerance = 1e-4f;
    // Allowance in pixels, so a stroke of exactly a threshold's length is not decided by float rounding.
    private const float DistanceTolerance = 0.01f;

    private bool tracking;
    private Vector2 start;
    private double held;
    private float farthest;
    private bool holdRecognised;
    private bool holdFailed;

    /// <summary>Raised for every recognised or completed gesture.</summary>
    public event Action<GestureEvent>? Gesture;

    /// <summary>True while a press is followed.</summary>
    public bool IsTracking => tracking;

    /// <summary>Reads one frame of pointer state: a press, the pointer's position, a release, and the frame's real seconds.</summary>
    public void Update(bool pressed, bool released, Vector2 position, float seconds, float pixelsPerCentimetre)
    {
        if (pressed) Begin(position);
        else if (tracking) held += seconds;
        if (!tracking) return;
        farthest = MathF.Max(farthest, Vector2.Distance(position, start));
        if (!holdRecognised && !holdFailed) CheckHold(position, pixelsPerCentimetre);
        if (released) End(position, pixelsPerCentimetre);
    }

    /// <summary>Forgets the press being followed without raising anything (focus lost, pointer taken away).</summary>
    public void Cancel() => tracking = false;

    private void Begin(Vector2 position)
    {
        tracking = true;
        start = position;
        held = 0;
        farthest = 0;
        holdRecognised = false;
        holdFailed = false;
    }

    private void CheckHold(Vector2 position, float pxPerCm)
    {
        if (farthest > LongPressMaxCentimetres * pxPerCm + DistanceTolerance) holdFailed = true;
        else if (held >= LongPressSeconds - TimeTolerance)
        {
            holdRecognised = true;
            Raise(GestureKind.LongPress, GesturePhase.Recognised, position);
        }
    }

    private void End(Vector2 position, float pxPerCm)
    {
        tracking = false;
        if (holdRecognised) Raise(GestureKind.LongPress, GesturePhase.Completed, position);
        if (held <= TapMaxSeconds + TimeTolerance && farthest <= TapMaxCentimetres * pxPerCm + DistanceTolerance)
            Raise(GestureKind.Tap, GesturePhase.Recognised, position);
        var stroke = Vector2.Distance(position, start);
        if (stroke >= SwipeMinCentimetres * pxPerCm - DistanceTolerance && stroke <= SwipeMaxCentimetres * pxPerCm + DistanceTolerance)
            Raise(GestureKind.Swipe, GesturePhase.Recognised, position);
    }

    private void Raise(GestureKind kind, GesturePhase phase, Vector2 position) =>
        Gesture?.Invoke(new GestureEvent(kind, phase, start, position, (float)held));
}
