/*
 * Decides, one code point at a time, what a text input may take in. Accept first rejects whatever
 * IsPrintable refuses, then applies the content type's rule to the text around the insert
 * position. The class holds no state, so callers pass the text as it stands without the new
 * character. They must insert the returned code point, not the one they passed, because names may
 * change its case.
 */
using System.Globalization;

namespace Engine.UI;

/// <summary>Which characters a text input takes: never control, format, surrogate or private-use characters.</summary>
public static class TextInputRules
{
    private const string EmailSymbols = "!#$%&'*+-/=?^_`{|}~.@";

    /// <summary>Whether a code point may ever be typed: printable, not a control or a direction override.</summary>
    public static bool IsPrintable(int codePoint)
    {
        // The range is checked first because GetUnicodeCategory throws for values above 0x10FFFF.
        if (codePoint < 0x20 || codePoint > 0x10FFFF || codePoint is >= 0xD800 and <= 0xDFFF) return false;
        var category = CharUnicodeInfo.GetUnicodeCategory(codePoint);
        return category is not (UnicodeCategory.Control or UnicodeCategory.Format or UnicodeCategory.Surrogate
            or UnicodeCategory.PrivateUse or UnicodeCategory.OtherNotAssigned or UnicodeCategory.LineSeparator
            or UnicodeCategory.ParagraphSeparator);
    }

    /// <summary>
    /// The code point to insert at a position of the current text, or null when the content type refuses it
    /// (a name's word start becomes a capital).
    /// </summary>
    public static int? Accept(ContentType type, string text, int position, int codePoint)
    {
        if (!IsPrintable(codePoint)) return null;
        var before = position > 0 ? text[position - 1] : '\0';
        // The cast below keeps only 16 bits, turning 0x10041 into 'A', and IsDigit also takes
        // digits of other scripts; pairing those tests with ascii keeps both out.
        var ascii = codePoint < 0x80;
        var c = (char)codePoint;
        switch (type)
        {
            case ContentType.IntegerNumber or ContentType.Pin:
                // A minus is taken only at the front and only once: at position 0 of "12" it
                // passes, at position 0 of "-12" it does not.
                return ascii && char.IsDigit(c) || type == ContentType.IntegerNumber && c == '-' && position == 0 && !text.StartsWith('-') ? codePoint : null;
            case ContentType.DecimalNumber:
                if (ascii && char.IsDigit(c)) return codePoint;
                if (c == '-' && position == 0 && !text.StartsWith('-')) return codePoint;
                return c == '.' && !text.Contains('.') ? codePoint : null;
            case ContentType.Alphanumeric:
                return ascii && char.IsLetterOrDigit(c) ? codePoint : null;
            case ContentType.EmailAddress:
                if (!ascii || !(char.IsLetterOrDigit(c) || EmailSymbols.Contains(c))) return null;
                if (c == '@' && text.Contains('@')) return null;
                return c == '.' && before == '.' ? null : codePoint;
            case ContentType.Name:
                return NameChar(text, position, codePoint, before);
            default:
                return codePoint;
        }
    }

    private static int? NameChar(string text, int position, int codePoint, char before)
    {
        if (codePoint is ' ' or '\'' or '-')
        {
            // The character that would follow the inserted one; with it, a hyphen typed at
            // position 3 of "Ann Lee" is refused because a space comes next.
            var after = position < text.Length ? text[position] : '\0';
            return position == 0 || before is ' ' or '\'' or '-' || after is ' ' ? null : codePoint;
        }
        var category = CharUnicodeInfo.GetUnicodeCategory(codePoint);
        // Combining marks count as letters, so accents written as separate code points are kept.
        var letter = category is UnicodeCategory.UppercaseLetter or UnicodeCategory.LowercaseLetter or UnicodeCategory.TitlecaseLetter
            or UnicodeCategory.OtherLetter or UnicodeCategory.ModifierLetter or UnicodeCategory.NonSpacingMark or UnicodeCategory.SpacingCombiningMark;
        if (!letter) return null;
        // Only a space starts a new word, so "anna-lee" becomes "Anna-lee".
        var wordStart = position == 0 || before == ' ';
        if (wordStart && codePoint <= 0xFFFF) return char.ToUpperInvariant((char)codePoint);
        return codePoint;
    }
}
