using System.Collections.Generic;

namespace Tabulor;

/// <summary>Reads a per-language text column at the position of a language of the languages sheet.</summary>
public static class LanguageTexts
{
    /// <summary>
    /// The text for <paramref name="language"/>: the entry at that language's <c>Index</c>. Before a language is
    /// chosen (<c>None</c>), or for a language without a row, the first language's text. Empty when the list is.
    /// </summary>
    public static string ForLanguage(this IReadOnlyList<string> texts, LanguagesIdentifier language)
    {
        if (texts.Count == 0) return "";
        var index = language.GetRecord()?.Index ?? 0;
        return (uint)index < (uint)texts.Count ? texts[index] : texts[0];
    }
}
