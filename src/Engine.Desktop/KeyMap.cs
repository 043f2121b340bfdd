/*
 * Builds one table pairing engine keys with raylib keys, then derives from it the lookup by which
 * InputPump translates presses and releases. The pump skips a raylib key that has no pair here.
 */
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>The engine's keys and the raylib keys they stand for.</summary>
internal static class KeyMap
{
    /// <summary>
    /// Must stay above ByNative: static fields initialise in textual order, and ByNative reads this
    /// array.
    /// </summary>
    public static readonly (Key Key, KeyboardKey Native)[] All = Build();

    /// <summary>
    /// ToDictionary throws on a repeated raylib key, so list each once; an engine key may repeat,
    /// as Enter does for the keypad's Enter.
    /// </summary>
    public static readonly Dictionary<KeyboardKey, Key> ByNative = All.ToDictionary(k => k.Native, k => k.Key);

    private static (Key, KeyboardKey)[] Build()
    {
        var list = new List<(Key, KeyboardKey)>();
        // Offsets carry over between the enums, so both must number each run in the same order
        // without gaps: Key.C is 2 past Key.A and gives KeyboardKey.A + 2, raylib's C.
        for (var k = Key.A; k <= Key.Z; k++) list.Add((k, KeyboardKey.A + (k - Key.A)));
        for (var k = Key.D0; k <= Key.D9; k++) list.Add((k, KeyboardKey.Zero + (k - Key.D0)));
        for (var k = Key.F1; k <= Key.F12; k++) list.Add((k, KeyboardKey.F1 + (k - Key.F1)));
        list.AddRange(
        [
            (Key.Space, KeyboardKey.Space), (Key.Enter, KeyboardKey.Enter), (Key.Escape, KeyboardKey.Escape),
            (Key.Backspace, KeyboardKey.Backspace), (Key.Tab, KeyboardKey.Tab), (Key.Delete, KeyboardKey.Delete),
            (Key.Insert, KeyboardKey.Insert), (Key.Home, KeyboardKey.Home), (Key.End, KeyboardKey.End),
            (Key.PageUp, KeyboardKey.PageUp), (Key.PageDown, KeyboardKey.PageDown),
            (Key.Left, KeyboardKey.Left), (Key.Right, KeyboardKey.Right), (Key.Up, KeyboardKey.Up), (Key.Down, KeyboardKey.Down),
            (Key.LeftShift, KeyboardKey.LeftShift), (Key.RightShift, KeyboardKey.RightShift),
            (Key.LeftControl, KeyboardKey.LeftControl), (Key.RightControl, KeyboardKey.RightControl),
            (Key.LeftAlt, KeyboardKey.LeftAlt), (Key.RightAlt, KeyboardKey.RightAlt),
            (Key.Minus, KeyboardKey.Minus), (Key.Equal, KeyboardKey.Equal), (Key.Comma, KeyboardKey.Comma),
            (Key.Period, KeyboardKey.Period), (Key.Slash, KeyboardKey.Slash), (Key.Semicolon, KeyboardKey.Semicolon),
            (Key.Apostrophe, KeyboardKey.Apostrophe), (Key.LeftBracket, KeyboardKey.LeftBracket),
            (Key.RightBracket, KeyboardKey.RightBracket), (Key.Backslash, KeyboardKey.Backslash), (Key.Grave, KeyboardKey.Grave),
            (Key.Enter, KeyboardKey.KpEnter),
        ]);
        return list.ToArray();
    }
}
