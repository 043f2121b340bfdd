/*
 * Supplies the escaping rules behind Json.Options. FindFirstCharacterToEncode finds where plain
 * text stops, and TryEncodeUnicodeScalar produces the replacement for a single scalar. The scan
 * and WillEncode must agree on what needs escaping. The encoder holds no state, so one shared
 * instance is enough.
 */
using System.Text;
using System.Text.Encodings.Web;

namespace Engine;

/// <summary>
/// Escapes only what JSON requires (quote, backslash, control characters); every other character, non-ASCII
/// included, is written as UTF-8 (the writer turns a lone surrogate into U+FFFD).
/// </summary>
internal sealed class Utf8TextEncoder : JavaScriptEncoder
{
    public static readonly Utf8TextEncoder Instance = new();

    public override int MaxOutputCharactersPerInputCharacter => 6;

    public override bool WillEncode(int unicodeScalar) =>
        unicodeScalar < 0x20 || unicodeScalar == '"' || unicodeScalar == '\\' || (unicodeScalar >= 0xD800 && unicodeScalar <= 0xDFFF);

    public override unsafe int FindFirstCharacterToEncode(char* text, int textLength)
    {
        for (var i = 0; i < textLength; i++)
        {
            var c = text[i];
            if (c < 0x20 || c == '"' || c == '\\') return i;
            if (char.IsHighSurrogate(c))
            {
                // A valid pair needs no escape, so both halves are skipped; a high surrogate at
                // the end of the text stops the scan.
                if (i + 1 < textLength && char.IsLowSurrogate(text[i + 1])) { i++; continue; }
                return i;
            }
            if (char.IsLowSurrogate(c)) return i;
        }
        return -1;
    }

    public override unsafe bool TryEncodeUnicodeScalar(int unicodeScalar, char* buffer, int bufferLength, out int numberOfCharactersWritten)
    {
        // The WillEncode arm must precede the last one, because ConvertFromUtf32 throws on
        // surrogate values.
        string text = unicodeScalar switch
        {
            '"' => "\\\"",
            '\\' => "\\\\",
            '\n' => "\\n",
            '\r' => "\\r",
            '\t' => "\\t",
            '\b' => "\\b",
            '\f' => "\\f",
            _ when WillEncode(unicodeScalar) => $"\\u{unicodeScalar:X4}",
            _ => char.ConvertFromUtf32(unicodeScalar),
        };
        // Checked before copying, so a short buffer never receives half an escape.
        if (text.Length > bufferLength) { numberOfCharactersWritten = 0; return false; }
        for (var i = 0; i < text.Length; i++) buffer[i] = text[i];
        numberOfCharactersWritten = text.Length;
        return true;
    }
}
