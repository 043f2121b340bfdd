namespace Engine;

/// <summary>
/// Text measurement shared by the headless and desktop hosts: the advances a host installs, else the shipped font's
/// (<see cref="UI.Font.Default"/>), else a fixed estimate (wide glyphs for CJK).
/// </summary>
public static class TextMetrics
{
    /// <summary>Advance of a code point at a font size in pixels; set by the host that owns the font.</summary>
    public static Func<int, float, float>? Advance { get; set; }

    public static float AdvanceOf(int codePoint, float fontSize) =>
        Advance?.Invoke(codePoint, fontSize) ?? UI.Font.Default?.Advance(codePoint, fontSize) ?? (IsWide(codePoint) ? fontSize : fontSize * 0.55f);

    public static float Measure(string text, float fontSize)
    {
        float w = 0;
        for (var i = 0; i < text.Length; i++)
        {
            w += AdvanceOf(CodePoints.Read(text, ref i), fontSize);
        }
        return w;
    }

    public static bool IsWide(int cp) => cp is >= 0x2E80 and <= 0x9FFF or >= 0xAC00 and <= 0xD7AF or >= 0xF900 and <= 0xFAFF or >= 0xFF00 and <= 0xFF60 or >= 0x20000;
}
