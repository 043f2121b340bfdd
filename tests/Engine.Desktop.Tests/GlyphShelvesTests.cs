/*
 * Checks how glyph rectangles are packed onto fixed-size pages and looked up again. GlyphShelves
 * hands out a page and a corner per glyph, and the first test claims the pixels of each result to
 * prove that nothing overlaps. GlyphIndex sits on such shelves and finds a placed glyph by size
 * bucket and code point, so its tests cover the rounding of sizes as well as the lookup.
 */
namespace Engine.Desktop.Tests;

public class GlyphShelvesTests
{
    /// <summary>
    /// Free pixels on each side of a glyph, so one of width w takes w + 4 across.
    /// </summary>
    private const int Padding = 2;

    // Glyph sizes as a text brings them: mixed heights, empty and page-wide ones, enough to fill several small pages.
    public static TheoryData<int, (int W, int H)[]> Sequences => new()
    {
        { 64, Enumerable.Range(0, 40).Select(i => (8 + i % 5, 10 + i % 7)).ToArray() },
        { 64, [(60, 20), (3, 3), (60, 20), (10, 60), (1, 1), (60, 20), (0, 5)] },
        { 128, Enumerable.Range(0, 300).Select(i => (3 + i * 7 % 23, 2 + i * 11 % 29)).ToArray() },
    };

    [Theory]
    [MemberData(nameof(Sequences))]
    public void Glyphs_stay_on_their_page_with_their_borders_free_and_a_full_page_opens_the_next(int pageSize, (int W, int H)[] sizes)
    {
        var shelves = new GlyphShelves(pageSize, Padding);
        var owner = new Dictionary<(int Page, int X, int Y), int>();
        var placed = new List<(int Page, int X, int Y)>();
        for (var i = 0; i < sizes.Length; i++)
        {
            var (w, h) = sizes[i];
            var at = shelves.Place(w, h);
            Assert.InRange(at.Page, 0, shelves.PageCount - 1);
            placed.Add(at);
            // The claimed area includes the border, since the corner from Place is that of the
            // glyph itself. Two neighbours thus keep at least 4 pixels between them, and a glyph
            // of 0 by 5 still claims 4 by 9.
            for (var y = at.Y - Padding; y < at.Y + h + Padding; y++)
            for (var x = at.X - Padding; x < at.X + w + Padding; x++)
            {
                if (x < 0 || y < 0 || x >= pageSize || y >= pageSize) Assert.Fail($"glyph {i} leaves page {at.Page} at ({x}, {y})");
                if (owner.TryGetValue((at.Page, x, y), out var other)) Assert.Fail($"glyphs {other} and {i} overlap on page {at.Page} at ({x}, {y})");
                owner[(at.Page, x, y)] = i;
            }
        }
        // Pages open in order as earlier ones fill: every page up to the last holds a glyph.
        Assert.Equal(Enumerable.Range(0, shelves.PageCount), placed.Select(p => p.Page).Distinct().Order());
        // Padded areas that add up to more than one page cannot share it, whatever the packing, so
        // a second page must have been opened.
        var area = sizes.Sum(s => (long)(s.W + 2 * Padding) * (s.H + 2 * Padding));
        if (area > (long)pageSize * pageSize) Assert.True(shelves.PageCount > 1);
    }

    [Fact]
    public void A_glyph_larger_than_a_page_is_refused_and_a_cleared_set_starts_again_on_its_first_page()
    {
        var shelves = new GlyphShelves(64, Padding);
        // With its borders a width of 61 needs 65 pixels, one more than the page has; 60 is the
        // widest that fits.
        Assert.Throws<ArgumentOutOfRangeException>(() => shelves.Place(61, 10));
        for (var i = 0; i < 30; i++) shelves.Place(20, 20);
        Assert.True(shelves.PageCount > 1);

        shelves.Clear();
        Assert.Equal((0, Padding, Padding), shelves.Place(20, 20));
        Assert.Equal(1, shelves.PageCount);
    }

    [Theory]
    [InlineData(23.6f, 24.4f, 24)] // the sizes text mostly shows at keep their own whole pixel
    [InlineData(13.5f, 14.49f, 14)]
    [InlineData(63.6f, 64.4f, 64)]
    [InlineData(89.2f, 90.4f, 90)] // larger ones share buckets a little apart
    [InlineData(150.4f, 153.4f, 152)]
    [InlineData(2f, 5.9f, 6)] // clamped at both ends
    [InlineData(400f, 900f, 256)]
    public void Sizes_of_one_bucket_draw_the_same_glyphs(float oneSize, float otherSize, int bucket)
    {
        Assert.Equal(bucket, GlyphIndex.BucketOf(oneSize));
        Assert.Equal(bucket, GlyphIndex.BucketOf(otherSize));

        var index = new GlyphIndex(256, Padding);
        var placed = index.Place(GlyphIndex.BucketOf(oneSize), '拉', 12, 14, 1, 3);
        Assert.True(index.TryGet(GlyphIndex.BucketOf(otherSize), '拉', out var found));
        Assert.Equal(placed, found);
        Assert.False(index.Contains(GlyphIndex.BucketOf(oneSize) + 8, '拉'));
        Assert.False(index.Contains(GlyphIndex.BucketOf(oneSize), '图'));
    }

    [Fact]
    public void Buckets_never_shrink_as_sizes_grow_and_stay_within_two_percent_of_the_size()
    {
        var last = 0;
        for (var size = GlyphIndex.MinimumSize; size <= GlyphIndex.MaximumSize; size++)
        {
            var bucket = GlyphIndex.BucketOf(size);
            Assert.True(bucket >= last, $"{size} px falls into bucket {bucket}, below {last}");
            // The bound is relative: at 100 px a bucket may lie 2 px away, while at 24 px it
            // allows less than half a pixel, so the bucket must be 24 itself.
            Assert.InRange(Math.Abs(bucket - size) / (float)size, 0, 0.02f);
            last = bucket;
        }
    }

    [Fact]
    public void A_glyph_without_pixels_takes_no_room()
    {
        var index = new GlyphIndex(64, Padding);
        var blank = index.Place(20, 0x3000, 0, 0, 4, 0);
        // Page -1 marks a glyph with nothing to draw. It is still recorded, so TryGet finds it,
        // but no page is opened for it.
        Assert.Equal(-1, blank.Page);
        Assert.Equal(0, index.Shelves.PageCount);
        Assert.True(index.TryGet(20, 0x3000, out _));
    }
}
