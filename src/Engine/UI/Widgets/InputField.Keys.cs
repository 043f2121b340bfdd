/*
 * Applies one frame's editing and caret keys to the text, caret and anchor shared with the rest of
 * the field. Tick calls HandleKeys after inserting typed characters, and its result decides
 * whether listeners hear of a change. Caret and anchor are UTF-16 indexes; when they are equal
 * nothing is selected.
 */
namespace Engine.UI;

public sealed partial class InputField
{
    /// <summary>Editing and caret keys of the frame; true when the text changed.</summary>
    private bool HandleKeys(InputState input)
    {
        var shift = input.IsKeyDown(Key.LeftShift) || input.IsKeyDown(Key.RightShift);
        var control = input.IsKeyDown(Key.LeftControl) || input.IsKeyDown(Key.RightControl);
        var changed = false;
        if (input.WasKeyPressed(Key.Backspace)) changed |= caret != anchor ? DeleteSelection() : DeleteAt(Previous(caret), caret);
        if (input.WasKeyPressed(Key.Delete)) changed |= caret != anchor ? DeleteSelection() : DeleteAt(caret, Next(caret));
        // Without shift, a selection collapses to its near edge instead of stepping: caret 5 and
        // anchor 2 go to 2.
        if (input.WasKeyPressed(Key.Left)) MoveCaret(caret != anchor && !shift ? SelectionStart : Previous(caret), shift);
        if (input.WasKeyPressed(Key.Right)) MoveCaret(caret != anchor && !shift ? SelectionEnd : Next(caret), shift);
        if (input.WasKeyPressed(Key.Home)) MoveCaret(0, shift);
        if (input.WasKeyPressed(Key.End)) MoveCaret(text.Length, shift);
        if (control && input.WasKeyPressed(Key.A)) SelectAll();
        if (input.WasKeyPressed(Key.Enter))
        {
            // Submit listeners run while the field still has focus, before Select(null) gives it
            // up.
            OnSubmit.Invoke(text);
            System.Select(null);
        }
        else if (input.WasKeyPressed(Key.Escape)) System.Select(null);
        return changed;
    }

    private bool DeleteAt(int from, int to)
    {
        // At either end of the text Previous or Next returns the caret itself, so the range is
        // empty and nothing changes.
        if (from >= to) return false;
        text = text.Remove(from, to - from);
        caret = anchor = from;
        return true;
    }

    private void MoveCaret(int to, bool extend)
    {
        caret = Math.Clamp(to, 0, text.Length);
        if (!extend) anchor = caret;
        blink = 0;
    }

    // Steps over a surrogate pair as one character.
    private int Previous(int i) => i <= 0 ? 0 : i >= 2 && char.IsLowSurrogate(text[i - 1]) && char.IsHighSurrogate(text[i - 2]) ? i - 2 : i - 1;

    private int Next(int i) => i >= text.Length ? text.Length : i + 1 < text.Length && char.IsHighSurrogate(text[i]) && char.IsLowSurrogate(text[i + 1]) ? i + 2 : i + 1;
}
