using Raylib_cs;

namespace Engine.Desktop;

/// <summary>
/// The game's font: the one place that picks the font file and the glyphs it covers. Glyph atlases are rasterised
/// lazily at a few pixel sizes, so text stays crisp at any window size; advances come from one large atlas and are
/// installed into <see cref="TextMetrics"/>, so layout measures exactly what is drawn.
/// </summary>
public sealed class FontLibrary : IDisposable
{
    /// <summary>Resource path of the font file (.ttf or .otf) under the assets folder.</summary>
    public const string DefaultFontPath = "Fonts/DejaVuSans";
    private const int MetricsSize = 96;
    private static readonly int[] AtlasSizes = [12, 16, 20, 24, 28, 32, 40, 48, 56, 64, 80, 96, 128, 160, 200];
    private static readonly string[] FontExtensions = [".ttf", ".otf"];

    private readonly string? file;
    private readonly int[] codepoints;
    private readonly Dictionary<int, Font> atlases = new();
    private readonly Dictionary<int, float> advances = new();
    private readonly float fallbackAdvance;

    private FontLibrary(string? file, int[] codepoints)
    {
        this.file = file;
        this.codepoints = codepoints;
        var metrics = For(MetricsSize);
        var scale = 1f / metrics.BaseSize;
        foreach (var cp in codepoints)
        {
            var glyph = Raylib.GetGlyphInfo(metrics, cp);
            if (glyph.Value == cp) advances[cp] = glyph.AdvanceX * scale;
        }
        fallbackAdvance = advances.TryGetValue('?', out var q) ? q : 0.55f;
    }

    /// <summary>Loads the font at a resource path; raylib's built-in font stands in when the file is missing.</summary>
    public static FontLibrary Load(string resourcePath = DefaultFontPath)
    {
        var file = Resources.Locate(resourcePath, FontExtensions);
        if (file == null) Log.Warning($"Font '{resourcePath}' is missing; using the built-in font.");
        return new FontLibrary(file, Coverage());
    }

    /// <summary>The code points rasterised: printable ASCII, Latin-1 and Latin Extended-A, common typography and symbols.</summary>
    public static int[] Coverage()
    {
        var list = new List<int>();
        for (var c = 0x20; c <= 0x7E; c++) list.Add(c);
        for (var c = 0xA0; c <= 0x17F; c++) list.Add(c);
        list.AddRange([0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2122,
            0x2190, 0x2191, 0x2192, 0x2193, 0x2605, 0x2606, 0x2665, 0x266A, 0x2713, 0x2715]);
        return list.ToArray();
    }

    /// <summary>
    /// Advance of a code point at a font size in pixels; control characters take no room, and missing glyphs
    /// advance like the '?' drawn for them.
    /// </summary>
    public float Advance(int codePoint, float fontSize)
    {
        if (codePoint < 0x20) return 0;
        return (advances.TryGetValue(codePoint, out var a) ? a : fallbackAdvance) * fontSize;
    }

    /// <summary>Routes the engine's text measurement through this font.</summary>
    public void Install() => TextMetrics.Advance = Advance;

    /// <summary>The atlas that best fits text shown at the given size in window pixels.</summary>
    public Font For(float windowPixels)
    {
        var size = AtlasSizes[^1];
        foreach (var s in AtlasSizes)
            if (s >= windowPixels) { size = s; break; }
        if (atlases.TryGetValue(size, out var font)) return font;
        font = Rasterise(size);
        atlases[size] = font;
        return font;
    }

    private Font Rasterise(int size)
    {
        if (file == null) return Raylib.GetFontDefault();
        var font = Raylib.LoadFontEx(file, size, codepoints, codepoints.Length);
        if (!Raylib.IsFontValid(font) || font.GlyphCount == 0)
        {
            Log.Warning($"Font file '{file}' could not be read; using the built-in font.");
            return Raylib.GetFontDefault();
        }
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        return font;
    }

    public void Dispose()
    {
        if (TextMetrics.Advance == Advance) TextMetrics.Advance = null;
        var builtIn = Raylib.GetFontDefault().Texture.Id;
        foreach (var font in atlases.Values)
            if (font.Texture.Id != builtIn) Raylib.UnloadFont(font);
        atlases.Clear();
    }
}
