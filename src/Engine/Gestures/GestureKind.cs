namespace Engine.Gestures;

/// <summary>The gestures the recogniser tells apart.</summary>
public enum GestureKind
{
    Tap,
    LongPress,
    Swipe,
}
