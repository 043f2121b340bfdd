using Raylib_cs;

namespace Engine.Desktop;

/// <summary>
/// Rasterises code points of a font file at one pixel size and packs them onto one page with <see cref="ShelfPacker"/>
/// (raylib's own packer sizes its page too small for some sets of glyphs and leaves the glyphs that overflow pointing
/// at other glyphs' pixels). The page is white with the glyphs' coverage as alpha. CPU work only: no window needed.
/// </summary>
internal sealed unsafe class GlyphAtlas : IDisposable
{
    /// <summary>Free pixels around each glyph, so that filtered sampling never reaches a neighbour.</summary>
    public const int Padding = 2;

    private GlyphAtlas(Image page, GlyphInfo* glyphs, Rectangle* recs, int count)
    {
        Page = page;
        Glyphs = glyphs;
        Recs = recs;
        Count = count;
    }

    /// <summary>The page: gray and alpha, 2 bytes a pixel.</summary>
    public Image Page { get; private set; }
    /// <summary>raylib's glyph records (advance, offsets, rasterised image), allocated by raylib.</summary>
    public GlyphInfo* Glyphs { get; private set; }
    /// <summary>Where each glyph sits on the page, without its border; allocated by raylib.</summary>
    public Rectangle* Recs { get; private set; }
    public int Count { get; }

    /// <summary>The glyphs of the code points at a size, packed; null when the file cannot be rasterised.</summary>
    public static GlyphAtlas? Build(byte[] fontFile, int size, int[] codePoints)
    {
        fixed (byte* file = fontFile) return Build(file, fontFile.Length, size, codePoints);
    }

    /// <summary>The glyphs of the code points at a size from a font file in memory, packed; null when it cannot be rasterised.</summary>
    public static GlyphAtlas? Build(byte* fontFile, int length, int size, int[] codePoints)
    {
        if (codePoints.Length == 0) return null;
        GlyphInfo* glyphs;
        fixed (int* cps = codePoints)
            glyphs = Raylib.LoadFontData(fontFile, length, size, cps, codePoints.Length, FontType.Default);
        if (glyphs == null) return null;
        var count = codePoints.Length;
        var sizes = new (int Width, int Height)[count];
        for (var i = 0; i < count; i++) sizes[i] = (glyphs[i].Image.Width, glyphs[i].Image.Height);
        var layout = ShelfPacker.Pack(sizes, Padding);

        var pixels = (byte*)Raylib.MemAlloc((uint)(layout.Width * layout.Height * 2));
        for (var p = 0; p < layout.Width * layout.Height; p++) pixels[2 * p] = 255;
        var recs = (Rectangle*)Raylib.MemAlloc((uint)(count * sizeof(Rectangle)));
        for (var i = 0; i < count; i++)
        {
            var image = glyphs[i].Image;
            var (x, y) = layout.Positions[i];
            recs[i] = new Rectangle(x, y, image.Width, image.Height);
            if (image.Data == null) continue;
            var source = (byte*)image.Data;
            for (var row = 0; row < image.Height; row++)
            for (var col = 0; col < image.Width; col++)
                pixels[2 * ((y + row) * layout.Width + x + col) + 1] = source[row * image.Width + col];
        }
        var page = new Image
        {
            Data = pixels,
            Width = layout.Width,
            Height = layout.Height,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedGrayAlpha,
        };
        return new GlyphAtlas(page, glyphs, recs, count);
    }

    /// <summary>A raylib font over the page's texture; the font owns the glyphs and places from then on.</summary>
    public Font ToFont(int size)
    {
        var font = new Font
        {
            BaseSize = size,
            GlyphCount = Count,
            GlyphPadding = Padding,
            Texture = Raylib.LoadTextureFromImage(Page),
            Recs = Recs,
            Glyphs = Glyphs,
        };
        Glyphs = null;
        Recs = null;
        Dispose();
        return font;
    }

    public void Dispose()
    {
        if (Page.Data != null) Raylib.UnloadImage(Page);
        Page = default;
        if (Glyphs != null) Raylib.UnloadFontData(Glyphs, Count);
        Glyphs = null;
        if (Recs != null) Raylib.MemFree(Recs);
        Recs = null;
    }
}
