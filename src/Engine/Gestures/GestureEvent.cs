using System.Numerics;

namespace Engine.Gestures;

/// <summary>A recognised gesture: where the press began and where the pointer is, in screen pixels, and how long it was held.</summary>
public readonly record struct GestureEvent(GestureKind Kind, GesturePhase Phase, Vector2 Start, Vector2 Position, float HeldSeconds)
{
    /// <summary>The stroke from the press to now (a swipe's direction and length).</summary>
    public Vector2 Delta => Position - Start;
}
