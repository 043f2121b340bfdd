/*
 * Turns a string into positioned runs. Build fills one list of code points with a style index for
 * each, BreakLines cuts that list into index ranges, and PlaceRuns makes one run per stretch of
 * equal style in each range and sets Size. Align then shifts those runs in place, so it belongs
 * once after each Build; a second call would shift them again.
 */
using System.Numerics;
using System.Text;

namespace Engine.UI;

/// <summary>
/// Breaks styled text into lines and runs: at '\n', after spaces and around CJK characters when wrapping, inside a
/// word only when it alone is too long. Reused between layouts; its lists keep their capacity.
/// </summary>
internal sealed class TextLayout
{
    private readonly List<int> codePoints = new();
    /// <summary>
    /// Parallel to codePoints: entry i is the index in styles for code point i, so both lists must
    /// grow together.
    /// </summary>
    private readonly List<int> styleOf = new();
    private readonly List<TextStyle> styles = new();
    private readonly List<(int Start, int End, float Width)> lines = new();
    private readonly StringBuilder builder = new();

    public readonly List<TextRun> Runs = new();
    /// <summary>Width of the widest line and height of all lines.</summary>
    public Vector2 Size { get; private set; }

    public void Build(string text, bool rich, TextStyle style, Font? font, float maxWidth, float lineSpacing)
    {
        codePoints.Clear();
        styleOf.Clear();
        styles.Clear();
        Runs.Clear();
        lines.Clear();
        if (rich) RichText.Parse(text, style, codePoints, styleOf, styles);
        else
        {
            styles.Add(style);
            RichText.Plain(text, codePoints, styleOf);
        }
        BreakLines(font, maxWidth);
        PlaceRuns(font, style.Size, lineSpacing);
    }

    /// <summary>Moves every run so the block sits in a rectangle of the given size by the anchor.</summary>
    public void Align(Vector2 area, TextAnchor anchor)
    {
        var f = anchor.Fraction();
        var dy = (area.Y - Size.Y) * f.Y;
        for (var i = 0; i < Runs.Count; i++)
        {
            var r = Runs[i];
            // The shift uses the free space of the whole line, not of the run, so runs sharing a
            // line keep their distances. With an area 200 wide, a line of 80 and a fraction of
            // 0.5, each run moves 60.
            Runs[i] = r with { X = r.X + (area.X - lineWidthOfRun[i]) * f.X, Y = r.Y + dy };
        }
    }

    // Width of the line of each run, parallel to Runs, for alignment.
    private readonly List<float> lineWidthOfRun = new();

    private float Advance(Font? font, int i) => Font.AdvanceOf(font, codePoints[i], styles[styleOf[i]].Size);

    private void BreakLines(Font? font, float maxWidth)
    {
        var n = codePoints.Count;
        int start = 0, lastBreak = -1;
        float x = 0;
        for (var i = 0; i < n; i++)
        {
            var cp = codePoints[i];
            if (cp == '\n')
            {
                EndLine(font, start, i);
                start = i + 1;
                x = 0;
                lastBreak = -1;
                continue;
            }
            var wide = TextMetrics.IsWide(cp);
            if (wide && i > start) lastBreak = i;
            var adv = Advance(font, i);
            // A space may hang past the width, since EndLine trims it. Requiring i > start leaves
            // at least one code point on a line, even when a single glyph is wider than maxWidth.
            if (x + adv > maxWidth && i > start && cp != ' ')
            {
                // With maxWidth 50 and 10 per glyph, "abc defg" overflows at 'e' (index 5).
                // lastBreak is 4, so the line becomes "abc", 'd' is carried over and x restarts at
                // 10. Without a break point the cut falls at i, inside the word.
                var cut = lastBreak > start ? lastBreak : i;
                EndLine(font, start, cut);
                start = cut;
                while (start < i && codePoints[start] == ' ') start++;
                x = 0;
                for (var k = start; k < i; k++) x += Advance(font, k);
                lastBreak = -1;
            }
            x += adv;
            if (cp == ' ' || wide) lastBreak = i + 1;
        }
        // Also reached for empty text and after a final '\n', which gives an empty line that still
        // has height.
        EndLine(font, start, n);
    }

    private void EndLine(Font? font, int start, int end)
    {
        var trimmed = end;
        while (trimmed > start && codePoints[trimmed - 1] == ' ') trimmed--;
        float w = 0;
        for (var k = start; k < trimmed; k++) w += Advance(font, k);
        lines.Add((start, trimmed, w));
    }

    private void PlaceRuns(Font? font, float baseSize, float lineSpacing)
    {
        lineWidthOfRun.Clear();
        float y = 0, widest = 0;
        foreach (var (start, end, width) in lines)
        {
            float lineHeight = 0, ascent = 0;
            for (var k = start; k < end; k++) Measure(font, styles[styleOf[k]].Size, ref lineHeight, ref ascent);
            // An empty line has no code points to take a size from, so the base size gives its
            // height.
            if (end == start) Measure(font, baseSize, ref lineHeight, ref ascent);
            float x = 0;
            var k0 = start;
            while (k0 < end)
            {
                var s = styleOf[k0];
                var k1 = k0;
                builder.Clear();
                float runWidth = 0;
                for (; k1 < end && styleOf[k1] == s; k1++)
                {
                    if (codePoints[k1] == '\n') continue;
                    var cp = codePoints[k1];
                    if (cp > 0xFFFF) builder.Append(char.ConvertFromUtf32(cp));
                    else builder.Append((char)cp);
                    runWidth += Advance(font, k1);
                }
                var st = styles[s];
                var runAscent = font?.Ascent(st.Size) ?? st.Size * 0.8f;
                if (builder.Length > 0)
                {
                    // Lowering the run by the difference in ascent puts mixed sizes on one
                    // baseline: without a font, size 10 beside size 20 moves down 16 - 8 = 8.
                    Runs.Add(new TextRun(builder.ToString(), x, y + ascent - runAscent, st.Size, st.Color, st.Bold));
                    lineWidthOfRun.Add(width);
                }
                x += runWidth;
                k0 = k1;
            }
            widest = MathF.Max(widest, width);
            y += lineHeight * lineSpacing;
        }
        Size = new Vector2(widest, y);
    }

    private static void Measure(Font? font, float size, ref float lineHeight, ref float ascent)
    {
        lineHeight = MathF.Max(lineHeight, font?.LineHeight(size) ?? size * 1.2f);
        ascent = MathF.Max(ascent, font?.Ascent(size) ?? size * 0.8f);
    }
}
