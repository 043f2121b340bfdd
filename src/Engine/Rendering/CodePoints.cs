namespace Engine;

/// <summary>Reads a string as Unicode code points; a broken surrogate pair reads as U+FFFD instead of throwing.</summary>
public static class CodePoints
{
    /// <summary>The code point shown for a lone surrogate half.</summary>
    public const int Replacement = 0xFFFD;

    /// <summary>The code point at i, stepping i over the low half of a pair.</summary>
    public static int Read(string text, ref int i)
    {
        var c = text[i];
        if (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1])) return char.ConvertToUtf32(c, text[++i]);
        return char.IsSurrogate(c) ? Replacement : c;
    }
}
