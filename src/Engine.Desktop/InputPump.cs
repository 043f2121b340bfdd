using System.Numerics;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>
/// Pushes the window's mouse, wheel, keys and typed characters into the world's input once a frame.
/// The mouse stands in for one touch; positions are converted into reference pixels.
/// </summary>
internal sealed class InputPump
{
    // Guards against a stuck queue: raylib's key and character queues hold at most a few dozen entries.
    private const int MaxEventsPerFrame = 64;

    private readonly HashSet<KeyboardKey> heldKeys = new();
    private readonly List<KeyboardKey> releasedKeys = new();

    private Vector2 lastPointer = new(float.NaN);
    private bool pointerDown;

    public void Pump(InputState input, in ScreenFit fit)
    {
        var pointer = fit.ToReference(Raylib.GetMousePosition());
        if (pointer != lastPointer)
        {
            input.PushPointerMove(pointer);
            lastPointer = pointer;
        }
        PumpButton(input, pointer);
        var wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0) input.PushScroll(wheel);
        PumpKeys(input);
        PumpCharacters(input);
    }

    /// <summary>Lets go of the pointer and held keys, as when the window loses focus mid-press.</summary>
    public void Release(InputState input)
    {
        if (pointerDown) input.PushPointerUp(lastPointer);
        pointerDown = false;
        foreach (var native in heldKeys) input.PushKey(KeyMap.ByNative[native], false);
        heldKeys.Clear();
    }

    private void PumpButton(InputState input, Vector2 pointer)
    {
        var down = Raylib.IsMouseButtonDown(MouseButton.Left);
        // raylib can lose a press and release that fall within one frame; one seen as pressed or released but
        // never as held still counts as a click.
        var quickClick = !pointerDown && !down &&
            (Raylib.IsMouseButtonPressed(MouseButton.Left) || Raylib.IsMouseButtonReleased(MouseButton.Left));
        if (!pointerDown && (down || quickClick)) input.PushPointerDown(pointer);
        if ((pointerDown || quickClick) && !down) input.PushPointerUp(pointer);
        pointerDown = down;
    }

    private void PumpKeys(InputState input)
    {
        // Presses come from raylib's queue, which keeps a key pressed and released within one frame.
        for (var i = 0; i < MaxEventsPerFrame; i++)
        {
            var native = (KeyboardKey)Raylib.GetKeyPressed();
            if (native == KeyboardKey.Null) break;
            if (!KeyMap.ByNative.TryGetValue(native, out var key) || !heldKeys.Add(native)) continue;
            input.PushKey(key, true);
        }
        foreach (var native in heldKeys)
            if (!Raylib.IsKeyDown(native)) releasedKeys.Add(native);
        foreach (var native in releasedKeys)
        {
            heldKeys.Remove(native);
            input.PushKey(KeyMap.ByNative[native], false);
        }
        releasedKeys.Clear();
    }

    private static void PumpCharacters(InputState input)
    {
        for (var i = 0; i < MaxEventsPerFrame; i++)
        {
            var cp = Raylib.GetCharPressed();
            if (cp == 0) break;
            input.PushCharacter(cp);
        }
    }
}
