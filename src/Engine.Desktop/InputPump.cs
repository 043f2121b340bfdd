using System.Numerics;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>
/// Pushes the window's mouse, wheel, keys and typed characters into the world's input once a frame.
/// The mouse stands in for one touch; positions are converted into reference pixels.
/// </summary>
internal sealed class InputPump
{
    // Guards against a stuck queue: raylib's character queue holds at most a few dozen entries.
    private const int MaxCharactersPerFrame = 64;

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
        foreach (var (key, native) in KeyMap.All)
            if (input.IsKeyDown(key)) input.PushKey(key, false);
    }

    private void PumpButton(InputState input, Vector2 pointer)
    {
        var down = Raylib.IsMouseButtonDown(MouseButton.Left);
        // A click shorter than a frame shows only as pressed and released.
        if (!pointerDown && (down || Raylib.IsMouseButtonPressed(MouseButton.Left))) input.PushPointerDown(pointer);
        if ((pointerDown || Raylib.IsMouseButtonPressed(MouseButton.Left)) && !down) input.PushPointerUp(pointer);
        pointerDown = down;
    }

    private static void PumpKeys(InputState input)
    {
        foreach (var (key, native) in KeyMap.All)
        {
            if (Raylib.IsKeyPressed(native)) input.PushKey(key, true);
            if (Raylib.IsKeyReleased(native)) input.PushKey(key, false);
        }
    }

    private static void PumpCharacters(InputState input)
    {
        for (var i = 0; i < MaxCharactersPerFrame; i++)
        {
            var cp = Raylib.GetCharPressed();
            if (cp == 0) break;
            input.PushCharacter(cp);
        }
    }
}
