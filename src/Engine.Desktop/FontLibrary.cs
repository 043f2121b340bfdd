using Raylib_cs;
using GameFont = Engine.UI.Font;

namespace Engine.Desktop;

/// <summary>
/// The game's font (Latin and Simplified Chinese in one file). Glyphs are rasterised on demand: an atlas holds the
/// code points the texts drawn so far used, at the exact window pixel size they show at, so text stays crisp at any
/// window size. Code points that a text brings later go onto a further page of each size on its next use (a dialogue
/// typing new Chinese characters rasterises only those); past a few pages a size is made again as one. Advances come
/// from the font file's own metrics (<see cref="GameFont"/>), the same that headless layout measures with.
/// </summary>
public sealed class FontLibrary : IDisposable
{
    /// <summary>Resource path of the font file (.ttf or .otf) under the assets folder.</summary>
    public const string DefaultFontPath = GameFont.DefaultPath;
    private const int MinimumAtlasSize = 6;
    private const int MaximumAtlasSize = 256;
    // Beyond this many sizes the atlases are dropped and remade as they are used again.
    private const int MaximumAtlases = 40;
    // A size with this many pages is remade as one page when it next needs more.
    private const int MaximumPages = 8;

    private readonly GameFont? font;
    private byte[]? fontFile;
    private readonly HashSet<int> wanted = new();
    private readonly HashSet<int> seen = new();
    private readonly Dictionary<int, GlyphPages<Font>> atlases = new();
    private readonly Dictionary<string, FontLibrary> variants = new();

    private FontLibrary(GameFont? font, int[] initial)
    {
        this.font = font;
        foreach (var cp in initial) Want(cp);
    }

    /// <summary>Loads the font at a resource path; raylib's built-in font stands in when the file is missing.</summary>
    public static FontLibrary Load(string resourcePath = DefaultFontPath)
    {
        var font = resourcePath == GameFont.DefaultPath ? GameFont.Default : GameFont.Load(resourcePath);
        if (font == null) Log.Warning($"Font '{resourcePath}' is missing; using the built-in font.");
        return new FontLibrary(font, Coverage());
    }

    /// <summary>The code points rasterised from the start: printable ASCII and common punctuation.</summary>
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
            variants[other.FilePath] = library = new FontLibrary(other, Coverage());
        return library;
    }

    /// <summary>Advance of a code point at a font size in pixels.</summary>
    public float Advance(int codePoint, float fontSize) => GameFont.AdvanceOf(font, codePoint, fontSize);

    /// <summary>Routes the engine's text measurement through this font.</summary>
    public void Install()
    {
        if (font != null) TextMetrics.Advance = Advance;
    }

    /// <summary>Makes sure the atlases will hold every code point of a text (added on their next use).</summary>
    public void Require(string text)
    {
        for (var i = 0; i < text.Length; i++)
        {
            var cp = CodePoints.Read(text, ref i);
            if (!seen.Contains(cp)) Want(cp);
        }
    }

    /// <summary>The atlas for text shown at the given size in window pixels, as one font.</summary>
    public Font For(float windowPixels)
    {
        var pages = PagesFor(windowPixels);
        if (pages.Pages.Count > 1) Remake(pages, SizeOf(windowPixels));
        return pages.Pages[0];
    }

    /// <summary>The atlas pages for text shown at the given size in window pixels, holding every code point required so far.</summary>
    internal GlyphPages<Font> PagesFor(float windowPixels)
    {
        var size = SizeOf(windowPixels);
        if (!atlases.TryGetValue(size, out var pages))
        {
            if (atlases.Count >= MaximumAtlases) UnloadAll();
            atlases[size] = pages = new GlyphPages<Font>();
        }
        if (pages.Pages.Count == 0 || pages.Covered < wanted.Count)
        {
            if (pages.Pages.Count >= MaximumPages) Remake(pages, size);
            else
            {
                var missing = pages.Missing(wanted);
                pages.Add(Rasterise(size, missing), missing);
            }
        }
        return pages;
    }

    private static int SizeOf(float windowPixels) => Math.Clamp((int)MathF.Round(windowPixels), MinimumAtlasSize, MaximumAtlasSize);

    private void Remake(GlyphPages<Font> pages, int size)
    {
        Unload(pages);
        var all = wanted.ToArray();
        pages.Add(Rasterise(size, all), all);
    }

    private bool Want(int cp)
    {
        seen.Add(cp);
        if (cp < 0x20 || font != null && !font.HasGlyph(cp)) return false;
        return wanted.Add(cp);
    }

    private Font Rasterise(int size, int[] codepoints)
    {
        if (font == null) return Raylib.GetFontDefault();
        try { fontFile ??= File.ReadAllBytes(font.FilePath); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { fontFile = []; }
        using var glyphs = fontFile.Length > 0 ? GlyphAtlas.Build(fontFile, size, codepoints) : null;
        var atlas = glyphs?.ToFont(size) ?? default;
        if (glyphs == null || !Raylib.IsFontValid(atlas))
        {
            Log.Warning($"Font file '{font.FilePath}' could not be read; using the built-in font.");
            return Raylib.GetFontDefault();
        }
        Raylib.SetTextureFilter(atlas.Texture, TextureFilter.Bilinear);
        return atlas;
    }

    private void UnloadAll()
    {
        foreach (var pages in atlases.Values) Unload(pages);
        atlases.Clear();
    }

    private static void Unload(GlyphPages<Font> pages)
    {
        var builtIn = Raylib.GetFontDefault().Texture.Id;
        foreach (var atlas in pages.Pages)
            if (atlas.Texture.Id != builtIn) Raylib.UnloadFont(atlas);
        pages.Clear();
    }

    public void Dispose()
    {
        if (TextMetrics.Advance == Advance) TextMetrics.Advance = null;
        foreach (var library in variants.Values) library.Dispose();
        variants.Clear();
        UnloadAll();
    }
}
