namespace Engine.Gestures;

/// <summary>The moment of a gesture an event reports.</summary>
public enum GesturePhase
{
    /// <summary>The gesture was recognised: a tap or swipe on release, a long press once held long enough.</summary>
    Recognised,
    /// <summary>The gesture ended: a recognised long press was released.</summary>
    Completed,
}
