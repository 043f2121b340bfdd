namespace Engine.Desktop;

/// <summary>Where a rasterised glyph sits on the shared pages (page -1: it has no pixels) and how it stands to the pen.</summary>
internal readonly record struct PagedGlyph(int Page, int X, int Y, int Width, int Height, int OffsetX, int OffsetY);

/// <summary>
/// The glyphs rasterised so far, by size bucket and code point, on pages that every size shares. Text shown at any
/// size in a bucket draws the bucket's glyphs, so a new size or a resize rasterises only the glyphs its bucket lacks.
/// Buckets are whole pixels up to <see cref="ExactUpTo"/> (text stays as sharp as at its own size), then steps of at
/// most 1.5 % of the size, up to <see cref="MaximumSize"/>.
/// </summary>
internal sealed class GlyphIndex
{
    public const int MinimumSize = 6;
    public const int MaximumSize = 256;
    public const int ExactUpTo = 64;

    private readonly Dictionary<long, PagedGlyph> glyphs = new();

    public GlyphIndex(int pageSize, int padding) => Shelves = new GlyphShelves(pageSize, padding);

    public GlyphShelves Shelves { get; }
    public int Count => glyphs.Count;

    /// <summary>The size glyphs are rasterised at for text shown at the given size in window pixels.</summary>
    public static int BucketOf(float windowPixels)
    {
        var size = Math.Clamp((int)MathF.Round(windowPixels), MinimumSize, MaximumSize);
        if (size <= ExactUpTo) return size;
        var step = size <= 128 ? 2 : 4;
        return Math.Min(MaximumSize, (size + step / 2) / step * step);
    }

    public bool TryGet(int bucket, int codePoint, out PagedGlyph glyph) => glyphs.TryGetValue(Key(bucket, codePoint), out glyph);

    public bool Contains(int bucket, int codePoint) => glyphs.ContainsKey(Key(bucket, codePoint));

    /// <summary>Records a rasterised glyph of the given size, placing it on a page unless it has no pixels.</summary>
    public PagedGlyph Place(int bucket, int codePoint, int width, int height, int offsetX, int offsetY)
    {
        var glyph = width > 0 && height > 0 && Shelves.Place(width, height) is var (page, x, y)
            ? new PagedGlyph(page, x, y, width, height, offsetX, offsetY)
            : new PagedGlyph(-1, 0, 0, 0, 0, offsetX, offsetY);
        glyphs[Key(bucket, codePoint)] = glyph;
        return glyph;
    }

    /// <summary>Records a code point of a bucket as drawing another's glyph (a code point the font lacks draws its fallback).</summary>
    public void Alias(int bucket, int codePoint, in PagedGlyph glyph) => glyphs[Key(bucket, codePoint)] = glyph;

    /// <summary>Forgets every glyph and page.</summary>
    public void Clear()
    {
        glyphs.Clear();
        Shelves.Clear();
    }

    private static long Key(int bucket, int codePoint) => (long)bucket << 32 | (uint)codePoint;
}
