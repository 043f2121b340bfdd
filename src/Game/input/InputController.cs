using System;
using System.Numerics;
using Engine;
using Engine.Gestures;

/// <summary>
/// The gesture hub: it listens to the world's tap, long-press and swipe recognisers and raises what they recognise as
/// static events any component can subscribe to. Only <see cref="Tap"/> and <see cref="Hold"/> are raised; every
/// event carries <see cref="worldPos"/>, which stays the zero vector, so subscribers read the pointer themselves.
/// Lifecycle:
/// <list type="number">
/// <item>created: connects to the recognisers;</item>
/// <item>destroyed: disconnects, so a hub made again on the next visit does not raise each gesture twice.</item>
/// </list>
/// </summary>
public class InputController : Behaviour
{
    public static event Action<object, InfoEventArgs<Vector3>>? Tap;
    public static event Action<object, InfoEventArgs<Vector3>>? Release;
    public static event Action<object, InfoEventArgs<Vector3>>? Drag;
    public static event Action<object, InfoEventArgs<Vector3>>? Hold;
    public static event Action<object, InfoEventArgs<Vector3>>? Swipe;
    public static event Action<object, InfoEventArgs<Vector3>>? Pan;

    /// <summary>The vector every raised event carries; never set.</summary>
    public Vector3 worldPos;
    /// <summary>True after a recognised swipe, false after a tap or a long press.</summary>
    public bool dragging;

    private Action<GestureEvent>? onGesture;
    private GestureSystem? gestures;

    protected override void OnCreate()
    {
        onGesture = OnGesture;
        gestures = GestureSystem.For(World);
        gestures.Gesture += onGesture;
    }

    protected override void OnDestroy()
    {
        if (gestures != null) gestures.Gesture -= onGesture;
        gestures = null;
    }

    private void OnGesture(GestureEvent e)
    {
        switch (e.Kind, e.Phase)
        {
            case (GestureKind.Tap, GesturePhase.Recognised):
                dragging = false;
                Tap?.Invoke(this, new InfoEventArgs<Vector3>(worldPos));
                break;
            case (GestureKind.LongPress, GesturePhase.Recognised):
                dragging = false;
                Hold?.Invoke(this, new InfoEventArgs<Vector3>(worldPos));
                break;
            case (GestureKind.LongPress, GesturePhase.Completed):
                dragging = false;
                break;
            case (GestureKind.Swipe, GesturePhase.Recognised):
                dragging = true;
                break;
        }
    }
}
