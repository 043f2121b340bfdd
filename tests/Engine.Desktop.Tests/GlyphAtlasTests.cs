/*
 * Checks that packed glyphs keep apart on the atlas page. ShelfPacker is tested with plain sizes,
 * GlyphAtlas with the game's font at several sizes, comparing each glyph's pixels with the page.
 * Both tests end in AssertDisjoint, which also returns the border pixels so that the atlas test
 * can check they are empty.
 */
using Raylib_cs;

namespace Engine.Desktop.Tests;

public class GlyphAtlasTests
{
    /// <summary>
    /// Read once and shared by all sizes. Control characters below 0x20 are dropped; the sorted
    /// order matters because glyph i is later compared with code point i.
    /// </summary>
    private static readonly Lazy<(byte[] File, int[] CodePoints)> GameFont = new(() =>
    {
        var font = Engine.UI.Font.Default ?? throw new InvalidOperationException("The game's font is missing.");
        return (File.ReadAllBytes(font.FilePath), font.CodePoints.Where(cp => cp >= 0x20).Order().ToArray());
    });

    [Theory]
    [InlineData(new[] { 10, 10, 10 })]
    [InlineData(new[] { 300, 4, 4, 4 })] // one rectangle wider than the rest put together
    [InlineData(new[] { 0, 0, 5 })] // empty glyphs (spaces)
    public void PackedRectanglesStayOnThePageWithTheirBordersFree(int[] widths)
    {
        // Heights grow with the index, 3, 10, 17 and so on, so that the rectangles differ in
        // height even when their widths match.
        var sizes = widths.Select((w, i) => (w, 3 + i * 7)).ToArray();
        var layout = ShelfPacker.Pack(sizes, 2);
        AssertDisjoint(layout, sizes, 2);
    }

    [Theory]
    [InlineData(9)]
    [InlineData(14)]
    [InlineData(20)]
    [InlineData(25)]
    [InlineData(33)]
    [InlineData(46)]
    public unsafe void EveryGlyphOfTheFontGetsItsOwnPixelsOnThePage(int size)
    {
        var (file, codePoints) = GameFont.Value;
        using var atlas = GlyphAtlas.Build(file, size, codePoints)!;

        var page = atlas.Page;
        // Points into the atlas's own memory, so it is valid only until the atlas is disposed.
        var pixels = (byte*)page.Data;
        var sizes = new (int, int)[atlas.Count];
        var positions = new (int, int)[atlas.Count];
        var inked = 0;
        for (var i = 0; i < atlas.Count; i++)
        {
            var glyph = atlas.Glyphs[i];
            var rec = atlas.Recs[i];
            Assert.Equal(codePoints[i], glyph.Value);
            Assert.Equal((glyph.Image.Width, glyph.Image.Height), ((int)rec.Width, (int)rec.Height));
            sizes[i] = (glyph.Image.Width, glyph.Image.Height);
            positions[i] = ((int)rec.X, (int)rec.Y);
            var source = (byte*)glyph.Image.Data;
            var ink = false;
            for (var y = 0; y < glyph.Image.Height; y++)
            for (var x = 0; x < glyph.Image.Width; x++)
            {
                var want = source[y * glyph.Image.Width + x];
                // The page has two bytes per pixel, 255 and then the glyph's value, while the
                // glyph image has one. On a page 256 wide, pixel (1, 0) of a glyph at (10, 4) lies
                // at 2 * (4 * 256 + 11) = 2070.
                var at = 2 * (((int)rec.Y + y) * page.Width + (int)rec.X + x);
                Assert.Equal((byte)255, pixels[at]);
                if (pixels[at + 1] != want) Assert.Fail($"U+{codePoints[i]:X4} at {size} px differs from its glyph at ({x}, {y})");
                ink |= want != 0;
            }
            if (ink) inked++;
        }
        // Spaces have no ink, so a tenth may be blank; more would suggest that the glyphs were not
        // drawn.
        Assert.True(inked > codePoints.Length * 9 / 10, $"only {inked} of {codePoints.Length} glyphs have ink");
        var ring = AssertDisjoint(new ShelfPacker.Layout(page.Width, page.Height, positions), sizes, GlyphAtlas.Padding);
        // Ink in a border could bleed into a neighbouring glyph when the page is sampled with
        // smoothing.
        foreach (var p in ring)
            if (pixels[2 * p + 1] != 0) Assert.Fail($"ink in a glyph's border at pixel {p % page.Width}, {p / page.Width}");
    }

    // Marks each rectangle with its border on the page: none may leave the page or touch another. Returns the border pixels.
    private static List<int> AssertDisjoint(ShelfPacker.Layout layout, IReadOnlyList<(int W, int H)> sizes, int padding)
    {
        // Zero means free, so rectangle i is stored as i + 1.
        var owner = new int[layout.Width * layout.Height];
        var ring = new List<int>();
        for (var i = 0; i < sizes.Count; i++)
        {
            var (x0, y0) = layout.Positions[i];
            var (w, h) = sizes[i];
            // The border is claimed too, so with padding 2 neighbours end up at least 4 pixels
            // apart. An empty glyph of 0 by 3 still claims 4 by 7 pixels, all of them border.
            for (var y = y0 - padding; y < y0 + h + padding; y++)
            for (var x = x0 - padding; x < x0 + w + padding; x++)
            {
                if (x < 0 || y < 0 || x >= layout.Width || y >= layout.Height) Assert.Fail($"rectangle {i} leaves the page at ({x}, {y})");
                var p = y * layout.Width + x;
                if (owner[p] != 0) Assert.Fail($"rectangles {owner[p] - 1} and {i} overlap at ({x}, {y})");
                owner[p] = i + 1;
                if (x < x0 || y < y0 || x >= x0 + w || y >= y0 + h) ring.Add(p);
            }
        }
        return ring;
    }
}
