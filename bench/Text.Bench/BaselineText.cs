/*
 * Draws the text of a draw list with one set of raylib font pages per rounded window pixel size.
 * Render collects the code points of each text, asks for the pages of its size and draws glyph by
 * glyph. The set of wanted code points is shared by all sizes and only grows, so a size used again
 * after new text appeared gets the missing glyphs at that moment. Pages are raylib fonts owned by
 * this class, and Dispose must run while the window is still open.
 */
using System.Numerics;
using Engine;
using Engine.Desktop;
using Raylib_cs;
using GameFont = Engine.UI.Font;

namespace Text.Bench;

/// <summary>
/// The desktop text path as it was before shared pages, kept as the benchmark's baseline: one atlas per whole window
/// pixel size holding every code point seen so far, further pages for code points that come later, drawn with
/// raylib's own glyph calls.
/// </summary>
internal sealed class BaselineText : IDisposable
{
    private const int MaximumPages = 8;
    private readonly GameFont? font = GameFont.Default;
    private byte[]? fontFile;
    /// <summary>
    /// Code points to rasterise. Those the font lacks are kept only in seen, which spares them a
    /// second look-up.
    /// </summary>
    private readonly HashSet<int> wanted = new();
    private readonly HashSet<int> seen = new();
    private readonly Dictionary<int, Pages> atlases = new();

    public BaselineText()
    {
        foreach (var cp in FontLibrary.Coverage()) Want(cp);
    }

    public void Render(DrawList list, in ScreenFit fit)
    {
        // The same frame around the text as the renderer's: clear, camera, scissor, background.
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        Raylib.BeginMode2D(new Camera2D { Offset = fit.Offset, Zoom = fit.Scale });
        Raylib.BeginScissorMode((int)fit.Viewport.X, (int)fit.Viewport.Y, (int)fit.Viewport.Width, (int)fit.Viewport.Height);
        Raylib.DrawRectangleRec(new Rectangle(0, 0, fit.ReferenceSize.X, fit.ReferenceSize.Y), list.Background.ToNative());
        foreach (ref readonly var c in list.Items)
        {
            if (c.Kind != DrawKind.Text || string.IsNullOrEmpty(c.Text) || c.FontSize <= 0) continue;
            Require(c.Text);
            var pages = PagesFor(c.FontSize * fit.Scale);
            var w = fit.ToWindow(c.Position - c.Origin);
            // Snaps the start of the text to a whole window pixel, then converts back because the
            // camera works in reference units.
            var start = fit.ToReference(new Vector2(MathF.Round(w.X), MathF.Round(w.Y)));
            var pen = start;
            var color = c.Tint.ToNative();
            for (var i = 0; i < c.Text.Length; i++)
            {
                var cp = CodePoints.Read(c.Text, ref i);
                if (cp == '\n')
                {
                    // A new line returns to the start's X and goes down by 1.25 font sizes: at
                    // size 40 the pen moves 50 units.
                    pen = new Vector2(start.X, pen.Y + c.FontSize * 1.25f);
                    continue;
                }
                // Spaces and control characters draw nothing, but the pen still advances for them
                // below.
                if (cp > ' ') Raylib.DrawTextCodepoint(pages.PageFor(cp), cp, pen, c.FontSize, color);
                pen.X += font?.Advance(cp, c.FontSize) ?? TextMetrics.AdvanceOf(cp, c.FontSize);
            }
        }
        Raylib.EndScissorMode();
        Raylib.EndMode2D();
    }

    private void Require(string text)
    {
        for (var i = 0; i < text.Length; i++)
        {
            var cp = CodePoints.Read(text, ref i);
            if (!seen.Contains(cp)) Want(cp);
        }
    }

    private Pages PagesFor(float windowPixels)
    {
        // MathF.Round takes midpoints to the even number, so size 18 at scale 1.25 gives 22.5 and
        // shares the atlas of 22. Sizes outside 6 to 256 use the atlas at the nearer limit and are
        // scaled when drawn.
        var size = Math.Clamp((int)MathF.Round(windowPixels), 6, 256);
        if (!atlases.TryGetValue(size, out var pages)) atlases[size] = pages = new Pages();
        // Comparing counts is enough because pages receive only wanted code points and wanted
        // never shrinks: equal counts mean that nothing is missing.
        if (pages.List.Count == 0 || pages.Covered < wanted.Count)
        {
            if (pages.List.Count >= MaximumPages)
            {
                // With eight pages in place, the next missing code point replaces them all by a
                // single page of everything wanted, and counting starts again from one.
                pages.Unload();
                var all = wanted.ToArray();
                pages.Add(Rasterise(size, all), all);
            }
            else
            {
                var missing = wanted.Where(cp => !pages.Holds(cp)).ToArray();
                pages.Add(Rasterise(size, missing), missing);
            }
        }
        return pages;
    }

    private void Want(int cp)
    {
        seen.Add(cp);
        if (cp < 0x20 || font != null && !font.HasGlyph(cp)) return;
        wanted.Add(cp);
    }

    private Font Rasterise(int size, int[] codepoints)
    {
        // The file is read once and kept, since each new size and each further page rasterises
        // from the same bytes.
        fontFile ??= File.ReadAllBytes(font!.FilePath);
        using var glyphs = GlyphAtlas.Build(fontFile, size, codepoints);
        var atlas = glyphs!.ToFont(size);
        Raylib.SetTextureFilter(atlas.Texture, TextureFilter.Bilinear);
        return atlas;
    }

    public void Dispose()
    {
        foreach (var pages in atlases.Values) pages.Unload();
        atlases.Clear();
    }

    private sealed class Pages
    {
        private readonly Dictionary<int, int> pageOf = new();
        public readonly List<Font> List = new();
        public int Covered => pageOf.Count;
        public bool Holds(int cp) => pageOf.ContainsKey(cp);

        public void Add(Font page, int[] codePoints)
        {
            List.Add(page);
            // The page is already in the list, so its index is Count - 1; a third page gets 2.
            // TryAdd leaves a code point on the first page that held it.
            foreach (var cp in codePoints) pageOf.TryAdd(cp, List.Count - 1);
        }

        /// <summary>
        /// Code points without a page fall back to the first one, so at least one page must exist;
        /// PagesFor sees to that.
        /// </summary>
        public Font PageFor(int cp) => pageOf.TryGetValue(cp, out var i) ? List[i] : List[0];

        public void Unload()
        {
            foreach (var page in List) Raylib.UnloadFont(page);
            List.Clear();
            pageOf.Clear();
        }
    }
}
