/*
 * Brings an input field's visuals in line with its editing state. Refresh updates the label and
 * placeholder, then PlaceCaret scrolls the label sideways and positions the caret and selection
 * highlight. Both positions come from Measure, which sums glyph advances, and scrollX carries over
 * between calls so the view moves only when it must.
 */
using System.Numerics;

namespace Engine.UI;

public sealed partial class InputField
{
    /// <summary>
    /// Raw text last written to the label; the initial value makes the first Refresh write it even
    /// when the text is empty.
    /// </summary>
    private string shownFor = "\0";

    /// <summary>What the text component shows: the text, or dots for passwords and PINs.</summary>
    public string DisplayText => ContentType is ContentType.Password or ContentType.Pin ? new string(MaskChar, CodePointCount(text)) : text;

    /// <summary>Puts the text, placeholder, caret and selection where the current state says.</summary>
    private void Refresh()
    {
        if (TextComponent is { } label)
        {
            // Typed markup must show literally, and Measure assumes a single unwrapped line.
            label.RichText = false;
            label.Wrap = false;
            if (shownFor != text)
            {
                shownFor = text;
                label.Value = DisplayText;
            }
        }
        if (Placeholder != null) Placeholder.Enabled = text.Length == 0;
        PlaceCaret();
    }

    private void PlaceCaret()
    {
        if (TextComponent is not { } label) return;
        var size = label.FontSize;
        var font = label.Font;
        var area = RectTransform.Rect.Width - 2 * TextInset;
        var caretX = Measure(font, size, caret);
        // Scroll the text so the caret stays inside the field.
        if (caretX - scrollX > area) scrollX = caretX - area;
        if (caretX - scrollX < 0) scrollX = caretX;
        var full = Measure(font, size, text.Length);
        // After a deletion, pulls the text back so no gap stays at the right. With area 200,
        // scrollX 50 and full 220, scrollX becomes 20; text that fits returns to 0.
        if (full - scrollX < area) scrollX = MathF.Max(0, full - area);
        var lt = label.RectTransform;
        var target = new Vector2(-scrollX, 0);
        if (lt.AnchoredPosition != target) lt.AnchoredPosition = target;

        var height = size * 1.15f;
        if (Caret is { } c)
        {
            // Shown for the first half of each blink cycle, and hidden while a selection exists.
            c.Enabled = IsFocused && caret == anchor && blink % (2 * BlinkSeconds) < BlinkSeconds;
            Place(c.RectTransform, TextInset + caretX - scrollX - CaretWidth / 2, CaretWidth, height);
        }
        if (SelectionHighlight is { } sel)
        {
            var x0 = Measure(font, size, SelectionStart) - scrollX;
            var x1 = Measure(font, size, SelectionEnd) - scrollX;
            sel.Enabled = IsFocused && caret != anchor;
            Place(sel.RectTransform, TextInset + x0, x1 - x0, height);
        }
    }

    private static void Place(RectTransform rt, float x, float width, float height)
    {
        // Anchor and pivot at the left middle make x the distance from the parent's left edge.
        var anchorAt = new Vector2(0, 0.5f);
        var pivot = new Vector2(0, 0.5f);
        if (rt.AnchorMin != anchorAt || rt.AnchorMax != anchorAt) rt.SetAnchors(anchorAt, anchorAt);
        if (rt.Pivot != pivot) rt.Pivot = pivot;
        rt.AnchoredPosition = new Vector2(x, 0);
        rt.SizeDelta = new Vector2(MathF.Max(0, width), height);
    }

    /// <summary>Width of the shown text up to a position of the text.</summary>
    private float Measure(Font? font, float size, int upTo)
    {
        var masked = ContentType is ContentType.Password or ContentType.Pin;
        float w = 0;
        for (var i = 0; i < upTo && i < text.Length; i++)
        {
            // Read advances i past a surrogate pair, so masked text measures one dot per code
            // point, matching DisplayText.
            var cp = CodePoints.Read(text, ref i);
            if (masked) cp = MaskChar;
            w += Font.AdvanceOf(font, cp, size);
        }
        return w;
    }
}
