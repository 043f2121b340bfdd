namespace Engine.UI;

/// <summary>
/// A font file with its horizontal metrics. Pixel sizes follow the drawing host: a size is the height from the
/// font's ascent to its descent, and each glyph advances by its design advance scaled to that height.
/// </summary>
public sealed class Font
{
    /// <summary>Resource path of the game's font (Latin and Simplified Chinese).</summary>
    public const string DefaultPath = "Fonts/WenQuanYiMicroHei";
    private static readonly string[] Extensions = [".ttf", ".otf"];
    private static Font? defaultFont;
    private static string? defaultTriedRoot;
    private static readonly object DefaultLock = new();
    private readonly TrueTypeMetrics metrics;

    private Font(string path, string filePath, TrueTypeMetrics metrics)
    {
        Path = path;
        FilePath = filePath;
        this.metrics = metrics;
    }

    public string Path { get; }
    public string FilePath { get; }
    /// <summary>The host's loaded font, set by the host that draws it.</summary>
    public object? NativeHandle { get; set; }

    /// <summary>The game's font, loaded once; null when the assets folder has no font file (looked for again when the folder changes).</summary>
    public static Font? Default
    {
        get
        {
            if (defaultFont != null) return defaultFont;
            lock (DefaultLock)
            {
                var root = Resources.Root;
                if (defaultFont != null || defaultTriedRoot == root) return defaultFont;
                defaultTriedRoot = root;
                return defaultFont = Load(DefaultPath);
            }
        }
    }

    /// <summary>A font by resource path (a .ttf or .otf file), or null when missing or unreadable.</summary>
    public static Font? Load(string path)
    {
        if (Resources.Locate(path, Extensions) is not { } file) return null;
        try { return new Font(path, file, TrueTypeMetrics.Read(File.ReadAllBytes(file))); }
        catch (Exception e) when (e is IOException or InvalidDataException or ArgumentOutOfRangeException or KeyNotFoundException)
        {
            Log.Error($"Font '{path}' could not be read: {e.Message}");
            return null;
        }
    }

    private float Scale(float size) => size / (metrics.Ascent - metrics.Descent);

    /// <summary>Every code point the font has a glyph for.</summary>
    public IEnumerable<int> CodePoints => metrics.CodePoints;

    /// <summary>Whether the font has a glyph for the code point.</summary>
    public bool HasGlyph(int codePoint) => metrics.TryGetAdvance(codePoint, out _);

    /// <summary>Advance of a code point at a pixel size; control characters take no room, missing glyphs advance like the font's missing-glyph box.</summary>
    public float Advance(int codePoint, float size)
    {
        if (codePoint < 0x20) return 0;
        return (metrics.TryGetAdvance(codePoint, out var a) ? a : metrics.MissingAdvance) * Scale(size);
    }

    /// <summary>Advance of a code point in a font, or by the engine's text metrics where there is no font.</summary>
    internal static float AdvanceOf(Font? font, int codePoint, float size) =>
        font?.Advance(codePoint, size) ?? TextMetrics.AdvanceOf(codePoint, size);

    /// <summary>Distance from a line's top to its baseline.</summary>
    public float Ascent(float size) => metrics.Ascent * Scale(size);

    /// <summary>Distance between the tops of two lines at a pixel size.</summary>
    public float LineHeight(float size) => (metrics.Ascent - metrics.Descent + metrics.LineGap) * Scale(size);
}
