using System.Numerics;

namespace Engine.UI;

/// <summary>
/// A text in its rectangle: font, pixel size, colour, alignment, wrapping and best fit. Markup is read only when
/// <see cref="RichText"/> is set; then player-supplied parts must be escaped with <see cref="UI.RichText.Escape"/>.
/// Lines are laid out when the text or the rectangle changes, not every frame.
/// </summary>
public sealed class Text : Graphic
{
    private const float BoldPixelsPerSize = 1f / 28f;

    private string text = "";
    private Font? font;
    private float fontSize = 32, minFontSize = 12, lineSpacing = 1;
    private TextAnchor alignment = TextAnchor.UpperLeft;
    private bool wrap = true, bestFit, richText, bold;
    private readonly TextLayout layout = new();
    private TextLayout? measure;
    // The last measured preferred size and the width it was measured for (NaN: none since the last change).
    private float measuredFor = float.NaN;
    private Vector2 measured;
    private Font? measuredFont;
    private bool textDirty = true;
    private Vector2 laidOutFor = new(-1);

    public string Value { get => text; set => Set(ref text, value ?? ""); }
    /// <summary>The font that lays out and draws the text; the game's font unless set.</summary>
    public Font? Font { get => font ?? Font.Default; set { font = value; Changed(); } }
    /// <summary>Pixel size (the largest size when best fit is on).</summary>
    public float FontSize { get => fontSize; set => Set(ref fontSize, MathF.Max(1, value)); }
    public TextAnchor Alignment { get => alignment; set => Set(ref alignment, value); }
    /// <summary>Breaks lines to the rectangle's width; otherwise lines run on.</summary>
    public bool Wrap { get => wrap; set => Set(ref wrap, value); }
    /// <summary>Shrinks the size (down to <see cref="MinFontSize"/>) until the text fits its rectangle.</summary>
    public bool BestFit { get => bestFit; set => Set(ref bestFit, value); }
    public float MinFontSize { get => minFontSize; set => Set(ref minFontSize, MathF.Max(1, value)); }
    public float LineSpacing { get => lineSpacing; set => Set(ref lineSpacing, value); }
    /// <summary>Reads &lt;b&gt;, &lt;color&gt; and &lt;size&gt; tags; off by default so text shows as written.</summary>
    public bool RichText { get => richText; set => Set(ref richText, value); }
    public bool Bold { get => bold; set => Set(ref bold, value); }

    /// <summary>The size used after best fit, as of the last layout.</summary>
    public float ShownFontSize { get; private set; }

    /// <summary>The shown pieces of text (one per line and style) as laid out for the current rectangle.</summary>
    public IEnumerable<string> Pieces
    {
        get
        {
            EnsureLayout(RectTransform.Rect.Size);
            foreach (var r in layout.Runs) yield return r.Text;
        }
    }

    internal override Vector2? PreferredSize(float? width)
    {
        var maxWidth = wrap && width is > 0 ? width.Value : float.PositiveInfinity;
        var f = Font;
        if (maxWidth.Equals(measuredFor) && f == measuredFont) return measured;
        var m = measure ??= new TextLayout();
        m.Build(text, richText, Style(fontSize), f, maxWidth, lineSpacing);
        measuredFor = maxWidth;
        measuredFont = f;
        measured = m.Size;
        return measured;
    }

    internal override void Draw(DrawList list, RectTransform node)
    {
        if (text.Length == 0) return;
        var tint = DrawColor(node);
        if (tint.A <= 0) return;
        EnsureLayout(node.Rect.Size);
        var origin = node.Rect.Min;
        foreach (var run in layout.Runs)
        {
            var color = run.Color is { } c ? (c * StateTint) with { A = c.A * tint.A } : tint;
            var size = run.Size * node.MapScale.Y;
            Emit(list, node, new DrawCommand
            {
                Kind = DrawKind.Text, Text = run.Text, Font = font, FontSize = size, Tint = color,
                Position = node.ToScreen(origin + new Vector2(run.X, run.Y)),
                Thickness = run.Bold ? MathF.Max(1, MathF.Round(size * BoldPixelsPerSize)) : 0,
            });
        }
    }

    private void EnsureLayout(Vector2 area)
    {
        if (!textDirty && area == laidOutFor) return;
        textDirty = false;
        laidOutFor = area;
        var maxWidth = wrap ? MathF.Max(1, area.X) : float.PositiveInfinity;
        var size = fontSize;
        layout.Build(text, richText, Style(size), Font, maxWidth, lineSpacing);
        if (bestFit && !Fits(area))
        {
            // Binary search of whole pixel sizes between the minimum and the set size.
            float lo = minFontSize, hi = fontSize;
            while (hi - lo > 0.5f)
            {
                var mid = MathF.Floor((lo + hi) / 2);
                if (mid <= lo) break;
                layout.Build(text, richText, Style(mid), Font, maxWidth, lineSpacing);
                if (Fits(area)) lo = mid; else hi = mid;
            }
            size = lo;
            layout.Build(text, richText, Style(size), Font, maxWidth, lineSpacing);
        }
        ShownFontSize = size;
        layout.Align(area, alignment);
    }

    private bool Fits(Vector2 area) => layout.Size.Y <= area.Y + 0.01f && layout.Size.X <= area.X + 0.01f;

    private TextStyle Style(float size) => new(null, size, bold);

    private void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        Changed();
    }

    private void Changed()
    {
        textDirty = true;
        measuredFor = float.NaN;
        SetLayoutDirty();
    }
}
