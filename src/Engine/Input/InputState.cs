using System.Numerics;

namespace Engine;

/// <summary>
/// Pointer (the mouse stands in for one touch) and keyboard state of the current frame. Hosts and tests push events
/// between frames; <see cref="World.Step"/> applies them at the start of the frame. Screen coordinates are reference
/// pixels from the top left, y down.
/// </summary>
public sealed class InputState
{
    private readonly Queue<InputEvent> pending = new();
    private readonly HashSet<Key> held = new();
    private readonly HashSet<Key> pressed = new();
    private readonly HashSet<Key> released = new();
    private readonly List<int> typed = new();

    public Vector2 PointerPosition { get; private set; }
    /// <summary>Pointer movement since the last frame.</summary>
    public Vector2 PointerDelta { get; private set; }
    public bool PointerDown { get; private set; }
    /// <summary>The pointer went down during the last frame.</summary>
    public bool PointerPressed { get; private set; }
    /// <summary>The pointer went up during the last frame.</summary>
    public bool PointerReleased { get; private set; }
    /// <summary>Mouse wheel movement of the last frame (positive is up).</summary>
    public float Scroll { get; private set; }
    /// <summary>Unicode code points typed during the last frame, in order.</summary>
    public IReadOnlyList<int> TypedCharacters => typed;

    public bool IsKeyDown(Key key) => held.Contains(key);
    public bool WasKeyPressed(Key key) => pressed.Contains(key);
    public bool WasKeyReleased(Key key) => released.Contains(key);

    public void PushPointerMove(Vector2 screen) => pending.Enqueue(new(InputEventKind.Move, screen, Key.None, 0, 0));
    public void PushPointerDown(Vector2 screen) => pending.Enqueue(new(InputEventKind.Down, screen, Key.None, 0, 0));
    public void PushPointerUp(Vector2 screen) => pending.Enqueue(new(InputEventKind.Up, screen, Key.None, 0, 0));
    public void PushKey(Key key, bool down) => pending.Enqueue(new(down ? InputEventKind.KeyDown : InputEventKind.KeyUp, default, key, 0, 0));
    public void PushCharacter(int codePoint) => pending.Enqueue(new(InputEventKind.Char, default, Key.None, codePoint, 0));
    public void PushScroll(float amount) => pending.Enqueue(new(InputEventKind.Scroll, default, Key.None, 0, amount));

    internal void BeginFrame()
    {
        var before = PointerPosition;
        PointerPressed = false;
        PointerReleased = false;
        Scroll = 0;
        pressed.Clear();
        released.Clear();
        typed.Clear();
        // A press and release in one frame both count; a second press waits for the next frame.
        while (pending.TryPeek(out var e))
        {
            if (e.Kind == InputEventKind.Down && (PointerPressed || PointerReleased)) break;
            pending.Dequeue();
            switch (e.Kind)
            {
                case InputEventKind.Move: PointerPosition = e.Position; break;
                case InputEventKind.Down:
                    PointerPosition = e.Position;
                    if (!PointerDown) { PointerDown = true; PointerPressed = true; }
                    break;
                case InputEventKind.Up:
                    PointerPosition = e.Position;
                    if (PointerDown) { PointerDown = false; PointerReleased = true; }
                    break;
                case InputEventKind.KeyDown:
                    if (held.Add(e.Key)) pressed.Add(e.Key);
                    break;
                case InputEventKind.KeyUp:
                    if (held.Remove(e.Key)) released.Add(e.Key);
                    break;
                case InputEventKind.Char:
                    typed.Add(e.CodePoint);
                    break;
                case InputEventKind.Scroll:
                    Scroll += e.Amount;
                    break;
            }
        }
        PointerDelta = PointerPosition - before;
    }

    private enum InputEventKind { Move, Down, Up, KeyDown, KeyUp, Char, Scroll }

    private readonly record struct InputEvent(InputEventKind Kind, Vector2 Position, Key Key, int CodePoint, float Amount);
}
