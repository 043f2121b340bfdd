/*
 * Eases the object's scale each frame towards a target chosen by the button's state, and leaves
 * the transform alone once within 0.001 of it.
 */
using System;
using System.Numerics;
using Engine;
using Engine.UI;

/// <summary>Feedback on a button: it grows a little under the pointer and shrinks while pressed, easing between.</summary>
public class PressBounce : Behaviour
{
    private const float Hover = 1.05f;
    private const float Pressed = 0.94f;
    private const float Speed = 14f;

    private Button? button;
    private float scale = 1f;

    protected override void OnCreate() => button = Object.GetComponent<Button>();

    protected override void OnUpdate()
    {
        if (button == null) return;
        var target = button.State switch
        {
            SelectionState.Pressed => Pressed,
            SelectionState.Highlighted => Hover,
            _ => 1f,
        };
        if (MathF.Abs(scale - target) < 0.001f) return;
        // A 0.02 s frame covers 0.28 of the remaining distance; the cap at 1 keeps a long frame
        // from overshooting.
        scale += (target - scale) * MathF.Min(1f, World.Time.UnscaledDelta * Speed);
        Object.Transform.LocalScale = new Vector2(scale, scale);
    }
}
