using System.Runtime.InteropServices;
using Raylib_cs;
using GameFont = Engine.UI.Font;

namespace Engine.Desktop;

/// <summary>
/// The game's font (Latin and Simplified Chinese in one file). The file is read once; glyphs are rasterised on
/// demand, when a text first shows them, at their size bucket in window pixels (<see cref="GlyphIndex"/>), onto
/// shared pages that every size uses. A new text size or a window resize rasterises only the glyphs on screen that
/// no page holds yet, and a frame whose glyphs are all held rasterises nothing. Advances come from the font file's
/// own metrics (<see cref="GameFont"/>), the same that headless layout measures with.
/// </summary>
public sealed unsafe class FontLibrary : IDisposable
{
    /// <summary>Resource path of the font file (.ttf or .otf) under the assets folder.</summary>
    public const string DefaultFontPath = GameFont.DefaultPath;
    internal const int PageSize = 1024;
    /// <summary>Free pixels around each glyph, so that filtered sampling never reaches a neighbour.</summary>
    internal const int Padding = GlyphAtlas.Padding;
    // Past this many pages the glyphs are dropped at the start of a frame and made again as they are drawn.
    private const int MaximumPages = 8;
    // Whole-font atlases (for text drawn straight to the window) kept before they are all remade.
    private const int MaximumAtlases = 16;
    private const int Fallback = '?';

    private readonly GameFont? font;
    private readonly HashSet<int> wanted = new();
    private readonly HashSet<int> seen = new();
    private readonly Dictionary<int, (Font Atlas, int Covered)> atlases = new();
    private readonly Dictionary<string, FontLibrary> variants = new();
    private readonly GlyphIndex index = new(PageSize, Padding);
    private readonly List<Texture2D> pages = new();
    private readonly List<byte[]> pixels = new();
    private int[] batch = new int[64];
    private int[] raster = new int[64];
    // What a batch changed, a rectangle per page and shelf, uploaded at its end.
    private readonly List<(int Page, int Top, int Left, int Right, int Bottom)> changed = new();
    private byte[] upload = new byte[4096];
    private byte* file;
    private int fileLength;
    private bool fileRead;

    private FontLibrary(GameFont? font)
    {
        this.font = font;
        foreach (var cp in Coverage()) Want(cp);
    }

    /// <summary>
    /// Loads the font at a resource path; raylib's built-in font stands in when the file is missing. With a window
    /// open, the file is read and the first glyph page made here, and the text path's code compiles on a worker
    /// (<see cref="TextWarmUp"/>), so the first frame's text only rasterises and draws.
    /// </summary>
    public static FontLibrary Load(string resourcePath = DefaultFontPath)
    {
        var font = resourcePath == GameFont.DefaultPath ? GameFont.Default : GameFont.Load(resourcePath);
        if (font == null) Log.Warning($"Font '{resourcePath}' is missing; using the built-in font.");
        var library = new FontLibrary(font);
        if (library.ReadFile() && Raylib.IsWindowReady()) library.OpenPage();
        TextWarmUp.Start();
        return library;
    }

    /// <summary>The code points that whole-font atlases hold from the start: printable ASCII and common punctuation.</summary>
    public static int[] Coverage()
    {
        var list = new List<int>();
        for (var c = 0x20; c <= 0x7E; c++) list.Add(c);
        list.AddRange([0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x3001, 0x3002, 0xFF01, 0xFF0C, 0xFF1F]);
        return list.ToArray();
    }

    /// <summary>The library of another font file that a text asks for (kept and disposed with this one); this one for null.</summary>
    public FontLibrary With(GameFont? other)
    {
        if (other == null || other.FilePath == font?.FilePath) return this;
        if (!variants.TryGetValue(other.FilePath, out var library))
            variants[other.FilePath] = library = new FontLibrary(other);
        return library;
    }

    /// <summary>Advance of a code point at a font size in pixels.</summary>
    public float Advance(int codePoint, float fontSize) => GameFont.AdvanceOf(font, codePoint, fontSize);

    /// <summary>Routes the engine's text measurement through this font.</summary>
    public void Install()
    {
        if (font != null) TextMetrics.Advance = Advance;
    }

    /// <summary>
    /// Starts a frame's drawing: when the shared pages have grown past their bound (many sizes over a long session),
    /// they are dropped, and the frame rasterises again what it shows. Nothing drawn in a frame is dropped in it.
    /// </summary>
    internal void BeginFrame()
    {
        foreach (var library in variants.Values) library.BeginFrame();
        if (pages.Count > MaximumPages) DropPages();
    }

    /// <summary>
    /// Makes sure the shared pages hold every glyph of a text at its bucket for a size in window pixels, rasterising
    /// the missing ones in one pass. Returns the bucket, or 0 when there is no font file and raylib's built-in font draws.
    /// </summary>
    internal int Prepare(string text, float windowPixels)
    {
        if (!ReadFile()) return 0;
        var bucket = GlyphIndex.BucketOf(windowPixels);
        var count = 0;
        for (var i = 0; i < text.Length; i++)
        {
            var cp = CodePoints.Read(text, ref i);
            if (cp <= ' ' || index.Contains(bucket, cp)) continue;
            if (Array.IndexOf(batch, cp, 0, count) >= 0) continue;
            if (count == batch.Length) Array.Resize(ref batch, count * 2);
            batch[count++] = cp;
        }
        if (count > 0) Rasterise(bucket, count);
        return bucket;
    }

    /// <summary>The glyph that draws a code point at a bucket (after <see cref="Prepare"/>).</summary>
    internal bool TryGlyph(int bucket, int codePoint, out PagedGlyph glyph) => index.TryGet(bucket, codePoint, out glyph);

    /// <summary>The texture of a shared page.</summary>
    internal Texture2D Page(int page) => pages[page];

    /// <summary>Makes sure whole-font atlases will hold every code point of a text (added on their next use).</summary>
    public void Require(string text)
    {
        for (var i = 0; i < text.Length; i++)
        {
            var cp = CodePoints.Read(text, ref i);
            if (!seen.Contains(cp)) Want(cp);
        }
    }

    /// <summary>
    /// A whole-font atlas for text shown at the given size in window pixels, as one raylib font holding every code
    /// point required so far; for panels drawn straight to the window with raylib's own text calls.
    /// </summary>
    public Font For(float windowPixels)
    {
        var size = Math.Clamp((int)MathF.Round(windowPixels), GlyphIndex.MinimumSize, GlyphIndex.MaximumSize);
        if (atlases.TryGetValue(size, out var held) && held.Covered == wanted.Count) return held.Atlas;
        if (held.Atlas.GlyphCount > 0) Unload(held.Atlas);
        else if (atlases.Count >= MaximumAtlases) UnloadAtlases();
        var atlas = BuildAtlas(size, wanted.ToArray());
        atlases[size] = (atlas, wanted.Count);
        return atlas;
    }

    private bool Want(int cp)
    {
        seen.Add(cp);
        if (cp < 0x20 || font != null && !font.HasGlyph(cp)) return false;
        return wanted.Add(cp);
    }

    // The font file, read once into memory that stays put while raylib reads it.
    private bool ReadFile()
    {
        if (fileRead) return file != null;
        fileRead = true;
        if (font == null) return false;
        byte[] bytes;
        try { bytes = File.ReadAllBytes(font.FilePath); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Font file '{font.FilePath}' could not be read ({e.Message}); using the built-in font.");
            return false;
        }
        if (bytes.Length == 0) return false;
        file = (byte*)NativeMemory.Alloc((nuint)bytes.Length);
        bytes.CopyTo(new Span<byte>(file, bytes.Length));
        fileLength = bytes.Length;
        return true;
    }

    // Rasterises the batch's code points at a bucket, places them on the pages and uploads what they changed.
    private void Rasterise(int bucket, int count)
    {
        if (raster.Length < count) raster = new int[batch.Length];
        // Code points the font lacks draw its fallback glyph, as raylib's fonts do.
        for (var i = 0; i < count; i++) raster[i] = font!.HasGlyph(batch[i]) ? batch[i] : Fallback;
        GlyphInfo* glyphs;
        fixed (int* cps = raster)
            glyphs = Raylib.LoadFontData(file, fileLength, bucket, cps, count, FontType.Default);
        if (glyphs == null)
        {
            // Nothing could be rasterised: the code points are kept without pixels, so they are not tried each frame.
            for (var i = 0; i < count; i++) index.Place(bucket, batch[i], 0, 0, 0, 0);
            return;
        }
        try
        {
            for (var i = 0; i < count; i++)
            {
                var g = glyphs[i];
                var image = g.Image;
                var data = (byte*)image.Data;
                var placed = data == null
                    ? index.Place(bucket, batch[i], 0, 0, g.OffsetX, g.OffsetY)
                    : index.Place(bucket, batch[i], image.Width, image.Height, g.OffsetX, g.OffsetY);
                if (placed.Page < 0) continue;
                var page = PagePixels(placed.Page);
                for (var row = 0; row < image.Height; row++)
                {
                    var target = 2 * ((placed.Y + row) * PageSize + placed.X) + 1;
                    var source = data + row * image.Width;
                    for (var col = 0; col < image.Width; col++) page[target + 2 * col] = source[col];
                }
                Changed(placed);
            }
        }
        finally { Raylib.UnloadFontData(glyphs, count); }
        // A page opened by this batch is made from its pixels, the batch's glyphs already on it.
        var opened = pages.Count;
        while (pages.Count < index.Shelves.PageCount) OpenPage();
        foreach (var (page, top, left, right, bottom) in changed)
            if (page < opened) Upload(page, left, top, right, bottom);
        changed.Clear();
    }

    // Glyphs of one batch on one shelf sit side by side: their rectangles merge into one upload.
    private void Changed(in PagedGlyph glyph)
    {
        // Even edges keep every uploaded row a whole number of 4-byte words.
        var left = glyph.X & ~1;
        var right = Math.Min(PageSize, (glyph.X + glyph.Width + 1) & ~1);
        for (var i = 0; i < changed.Count; i++)
        {
            var c = changed[i];
            if (c.Page != glyph.Page || c.Top != glyph.Y) continue;
            changed[i] = (c.Page, c.Top, Math.Min(c.Left, left), Math.Max(c.Right, right), Math.Max(c.Bottom, glyph.Y + glyph.Height));
            return;
        }
        changed.Add((glyph.Page, glyph.Y, left, right, glyph.Y + glyph.Height));
    }

    private byte[] PagePixels(int page)
    {
        while (pixels.Count <= page)
        {
            // White everywhere, coverage in alpha: filtered edges blend towards the text's own colour.
            var blank = new byte[PageSize * PageSize * 2];
            MemoryMarshal.Cast<byte, ushort>(blank.AsSpan()).Fill(BitConverter.IsLittleEndian ? (ushort)0x00FF : (ushort)0xFF00);
            pixels.Add(blank);
        }
        return pixels[page];
    }

    // A new page's texture, made from its pixels as they stand.
    private void OpenPage()
    {
        var p = pages.Count;
        fixed (byte* data = PagePixels(p))
        {
            var image = new Image { Data = data, Width = PageSize, Height = PageSize, Mipmaps = 1, Format = PixelFormat.UncompressedGrayAlpha };
            var texture = Raylib.LoadTextureFromImage(image);
            Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
            pages.Add(texture);
        }
    }

    // Uploads a rectangle of a page's pixels, copied out to be tightly packed.
    private void Upload(int page, int left, int top, int right, int bottom)
    {
        var rowBytes = 2 * (right - left);
        var size = rowBytes * (bottom - top);
        if (size <= 0) return;
        if (upload.Length < size) upload = new byte[Math.Max(size, upload.Length * 2)];
        var source = pixels[page];
        for (var row = top; row < bottom; row++)
            Buffer.BlockCopy(source, 2 * (row * PageSize + left), upload, (row - top) * rowBytes, rowBytes);
        fixed (byte* data = upload)
            Raylib.UpdateTextureRec(pages[page], new Rectangle(left, top, right - left, bottom - top), data);
    }

    private void DropPages()
    {
        foreach (var page in pages) Raylib.UnloadTexture(page);
        pages.Clear();
        pixels.Clear();
        index.Clear();
    }

    private Font BuildAtlas(int size, int[] codepoints)
    {
        if (!ReadFile()) return Raylib.GetFontDefault();
        using var glyphs = GlyphAtlas.Build(file, fileLength, size, codepoints);
        var atlas = glyphs?.ToFont(size) ?? default;
        if (glyphs == null || !Raylib.IsFontValid(atlas))
        {
            Log.Warning($"Font file '{font?.FilePath}' could not be read; using the built-in font.");
            return Raylib.GetFontDefault();
        }
        Raylib.SetTextureFilter(atlas.Texture, TextureFilter.Bilinear);
        return atlas;
    }

    private void UnloadAtlases()
    {
        foreach (var (atlas, _) in atlases.Values) Unload(atlas);
        atlases.Clear();
    }

    private static void Unload(Font atlas)
    {
        if (atlas.Texture.Id != Raylib.GetFontDefault().Texture.Id) Raylib.UnloadFont(atlas);
    }

    public void Dispose()
    {
        if (TextMetrics.Advance == Advance) TextMetrics.Advance = null;
        foreach (var library in variants.Values) library.Dispose();
        variants.Clear();
        UnloadAtlases();
        DropPages();
        if (file != null) NativeMemory.Free(file);
        file = null;
        fileRead = false;
    }
}
