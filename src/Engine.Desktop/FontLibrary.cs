using Raylib_cs;
using GameFont = Engine.UI.Font;

namespace Engine.Desktop;

/// <summary>
/// The game's font (Latin and Simplified Chinese in one file). Glyphs are rasterised on demand: an atlas holds the
/// code points the texts drawn so far used, at the exact window pixel size they show at, so text stays crisp at any
/// window size; when a text brings new code points every atlas is rebuilt with them on its next use. Advances come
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

    private readonly GameFont? font;
    private readonly HashSet<int> wanted = new();
    private readonly HashSet<int> seen = new();
    private readonly Dictionary<int, Font> atlases = new();
    private readonly Dictionary<string, FontLibrary> variants = new();
    private int[] codepoints;
    private bool stale;

    private FontLibrary(GameFont? font, int[] initial)
    {
        this.font = font;
        foreach (var cp in initial) Want(cp);
        codepoints = wanted.ToArray();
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
    public float Advance(int codePoint, float fontSize) =>
        font?.Advance(codePoint, fontSize) ?? TextMetrics.AdvanceOf(codePoint, fontSize);

    /// <summary>Routes the engine's text measurement through this font.</summary>
    public void Install()
    {
        if (font != null) TextMetrics.Advance = Advance;
    }

    /// <summary>Makes sure the atlases will hold every code point of a text (rebuilt on their next use).</summary>
    public void Require(string text)
    {
        for (var i = 0; i < text.Length; i++)
        {
            var cp = CodePoints.Read(text, ref i);
            if (!seen.Contains(cp) && Want(cp)) stale = true;
        }
    }

    /// <summary>The atlas for text shown at the given size in window pixels.</summary>
    public Font For(float windowPixels)
    {
        if (stale) Rebuild();
        var size = Math.Clamp((int)MathF.Round(windowPixels), MinimumAtlasSize, MaximumAtlasSize);
        if (atlases.TryGetValue(size, out var atlas)) return atlas;
        if (atlases.Count >= MaximumAtlases) UnloadAll();
        atlas = Rasterise(size);
        atlases[size] = atlas;
        return atlas;
    }

    private bool Want(int cp)
    {
        seen.Add(cp);
        if (cp < 0x20 || font != null && !font.HasGlyph(cp)) return false;
        return wanted.Add(cp);
    }

    private void Rebuild()
    {
        stale = false;
        codepoints = wanted.ToArray();
        UnloadAll();
    }

    private Font Rasterise(int size)
    {
        if (font == null) return Raylib.GetFontDefault();
        var atlas = Raylib.LoadFontEx(font.FilePath, size, codepoints, codepoints.Length);
        if (!Raylib.IsFontValid(atlas) || atlas.GlyphCount == 0)
        {
            Log.Warning($"Font file '{font.FilePath}' could not be read; using the built-in font.");
            return Raylib.GetFontDefault();
        }
        Raylib.SetTextureFilter(atlas.Texture, TextureFilter.Bilinear);
        return atlas;
    }

    private void UnloadAll()
    {
        var builtIn = Raylib.GetFontDefault().Texture.Id;
        foreach (var atlas in atlases.Values)
            if (atlas.Texture.Id != builtIn) Raylib.UnloadFont(atlas);
        atlases.Clear();
    }

    public void Dispose()
    {
        if (TextMetrics.Advance == Advance) TextMetrics.Advance = null;
        foreach (var library in variants.Values) library.Dispose();
        variants.Clear();
        UnloadAll();
    }
}
