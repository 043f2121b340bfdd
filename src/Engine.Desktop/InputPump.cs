using System.Numerics;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>
/// Pushes the window's mouse, wheel, keys and typed characters into the world's input after every poll of the
/// window's events; the host polls several times while a frame waits, and the world's input keeps each event in
/// order until its next frame. The mouse stands in for one touch; positions are converted into reference pixels.
/// The left button's presses and releases come from the raw button reader where there is one, so a quick click
/// that the window library sees only as its end state still arrives as a press and a release.
/// </summary>
internal sealed class InputPump : IDisposable
{
    // Guards against a stuck queue: raylib's key and character queues hold at most a few dozen entries.
    private const int MaxEventsPerPoll = 64;
    private static readonly Func<KeyboardKey, bool> KeyDown = k => Raylib.IsKeyDown(k);

    private readonly HashSet<KeyboardKey> heldKeys = new();
    private readonly List<KeyboardKey> releasedKeys = new();
    private readonly NativeSample sample = new();
    private X11RawButtons? raw;

    private Vector2 lastPointer = new(float.NaN);
    private bool pointerDown;

    /// <summary>Starts reading raw button events; call once the window exists.</summary>
    public void OpenRawButtons()
    {
        raw ??= X11RawButtons.TryOpen();
        if (raw == null) Log.Info("Raw button events are not available; clicks are read from the window's button state.");
    }

    /// <summary>Whether presses and releases come from raw button events.</summary>
    public bool HasRawButtons => raw != null;

    /// <summary>
    /// Reads the raw button events that arrived so far; call just before the window's events are polled, so that
    /// the pointer moves which came before them are known when they are applied.
    /// </summary>
    public void BeforePoll() => raw?.Drain(sample.RawEdges);

    /// <summary>Reads what the window's last poll brought and pushes it into the world's input.</summary>
    public void Sample(InputState input, in ScreenFit fit)
    {
        var s = sample;
        s.Pointer = fit.ToReference(Raylib.GetMousePosition());
        s.OnWindow = Raylib.IsCursorOnScreen();
        s.ButtonDown = Raylib.IsMouseButtonDown(MouseButton.Left);
        s.ButtonPressed = Raylib.IsMouseButtonPressed(MouseButton.Left);
        s.ButtonReleased = Raylib.IsMouseButtonReleased(MouseButton.Left);
        s.Wheel = Raylib.GetMouseWheelMove();
        for (var i = 0; i < MaxEventsPerPoll; i++)
        {
            var native = (KeyboardKey)Raylib.GetKeyPressed();
            if (native == KeyboardKey.Null) break;
            s.KeysPressed.Add(native);
        }
        s.IsKeyDown = KeyDown;
        for (var i = 0; i < MaxEventsPerPoll; i++)
        {
            var cp = Raylib.GetCharPressed();
            if (cp == 0) break;
            s.Characters.Add(cp);
        }
        s.RawButton = raw != null ? s.RawEdges : null;
        Apply(input, s);
        s.Clear();
    }

    /// <summary>Turns one poll's sample into the world's input events.</summary>
    internal void Apply(InputState input, NativeSample s)
    {
        if (s.Pointer != lastPointer)
        {
            input.PushPointerMove(s.Pointer);
            lastPointer = s.Pointer;
        }
        if (s.RawButton != null) ApplyRawButton(input, s);
        else ApplyPolledButton(input, s);
        if (s.Wheel != 0) input.PushScroll(s.Wheel);
        ApplyKeys(input, s);
        foreach (var cp in s.Characters) input.PushCharacter(cp);
    }

    /// <summary>Lets go of the pointer and held keys, as when the window loses focus mid-press.</summary>
    public void Release(InputState input)
    {
        if (pointerDown) input.PushPointerUp(lastPointer);
        pointerDown = false;
        foreach (var native in heldKeys) input.PushKey(KeyMap.ByNative[native], false);
        heldKeys.Clear();
    }

    // Every edge in order; a press counts only over the window, a release always ends a press.
    private void ApplyRawButton(InputState input, NativeSample s)
    {
        foreach (var press in s.RawButton!)
        {
            if (press && !pointerDown && s.OnWindow)
            {
                input.PushPointerDown(s.Pointer);
                pointerDown = true;
            }
            else if (!press && pointerDown)
            {
                input.PushPointerUp(s.Pointer);
                pointerDown = false;
            }
        }
    }

    private void ApplyPolledButton(InputState input, NativeSample s)
    {
        // A press and release that fall within one poll show only as pressed or released, never as held: still a click.
        var quickClick = !pointerDown && !s.ButtonDown && (s.ButtonPressed || s.ButtonReleased);
        if (!pointerDown && (s.ButtonDown || quickClick)) input.PushPointerDown(s.Pointer);
        if ((pointerDown || quickClick) && !s.ButtonDown) input.PushPointerUp(s.Pointer);
        pointerDown = s.ButtonDown;
    }

    private void ApplyKeys(InputState input, NativeSample s)
    {
        // Presses come from raylib's queue, which keeps a key pressed and released within one poll.
        foreach (var native in s.KeysPressed)
        {
            if (!KeyMap.ByNative.TryGetValue(native, out var key)) continue;
            // Pressed again within one poll: the release between the two presses was not seen.
            if (!heldKeys.Add(native)) input.PushKey(key, false);
            input.PushKey(key, true);
        }
        foreach (var native in heldKeys)
            if (!s.IsKeyDown(native)) releasedKeys.Add(native);
        foreach (var native in releasedKeys)
        {
            heldKeys.Remove(native);
            input.PushKey(KeyMap.ByNative[native], false);
        }
        releasedKeys.Clear();
    }

    public void Dispose()
    {
        raw?.Dispose();
        raw = null;
    }
}

/// <summary>What one poll of the window's events brought.</summary>
internal sealed class NativeSample
{
    public Vector2 Pointer;
    /// <summary>The pointer is over the game's window (not over another window on top of it).</summary>
    public bool OnWindow = true;
    public bool ButtonDown;
    public bool ButtonPressed;
    public bool ButtonReleased;
    public float Wheel;
    public readonly List<KeyboardKey> KeysPressed = new();
    public Func<KeyboardKey, bool> IsKeyDown = _ => false;
    public readonly List<int> Characters = new();
    /// <summary>The left button's raw edges in order (true is a press), or null where raw events are not read.</summary>
    public List<bool>? RawButton;
    internal readonly List<bool> RawEdges = new();

    public void Clear()
    {
        KeysPressed.Clear();
        Characters.Clear();
        RawEdges.Clear();
        RawButton = null;
        Wheel = 0;
        ButtonPressed = ButtonReleased = false;
    }
}
