using System.Globalization;
using System.Text;

namespace Engine.UI;

/// <summary>
/// The markup of texts that enable rich text: &lt;b&gt;, &lt;color=#RRGGBB or name&gt; and &lt;size=N&gt;, each closed
/// by its end tag, and the entities &amp;lt; &amp;gt; &amp;amp;. Anything else shows as written.
/// Player-supplied text shown in a rich text must go through <see cref="Escape"/>.
/// </summary>
public static class RichText
{
    private static readonly Dictionary<string, Color> Named = new(StringComparer.OrdinalIgnoreCase)
    {
        ["white"] = Color.White, ["black"] = Color.Black, ["red"] = Color.Red, ["green"] = Color.Green,
        ["blue"] = Color.Blue, ["yellow"] = Color.Yellow, ["grey"] = Color.Gray, ["gray"] = Color.Gray,
        ["orange"] = new Color(1, 0.65f, 0),
    };

    private static readonly (string Name, char Char)[] Entities = [("&lt;", '<'), ("&gt;", '>'), ("&amp;", '&')];

    /// <summary>Makes text show literally inside a rich text: markup characters become entities.</summary>
    public static string Escape(string? text)
    {
        if (string.IsNullOrEmpty(text)) return "";
        if (text.IndexOfAny(['<', '>', '&']) < 0) return text;
        var sb = new StringBuilder(text.Length + 8);
        foreach (var c in text)
            sb.Append(c switch { '<' => "&lt;", '>' => "&gt;", '&' => "&amp;", _ => c.ToString() });
        return sb.ToString();
    }

    /// <summary>Splits marked-up text into code points with a style index each.</summary>
    internal static void Parse(string text, TextStyle baseStyle, List<int> codePoints, List<int> styleOf, List<TextStyle> styles)
    {
        var stack = new List<(string Tag, TextStyle Style)>();
        styles.Add(baseStyle);
        var current = 0;
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            if (c == '<' && TryTag(text, i, styles[current], out var end, out var tag, out var style))
            {
                if (style is { } opened)
                {
                    stack.Add((tag, styles[current]));
                    styles.Add(opened);
                    current = styles.Count - 1;
                }
                else if (stack.Count > 0 && stack[^1].Tag == tag)
                {
                    styles.Add(stack[^1].Style);
                    current = styles.Count - 1;
                    stack.RemoveAt(stack.Count - 1);
                }
                else { AddChar(text, ref i, codePoints, styleOf, current); continue; }
                i = end;
                continue;
            }
            if (c == '&' && TryEntity(text, i, out var entity, out var entityEnd))
            {
                codePoints.Add(entity);
                styleOf.Add(current);
                i = entityEnd;
                continue;
            }
            AddChar(text, ref i, codePoints, styleOf, current);
        }
    }

    /// <summary>Splits plain text into code points, all in the base style.</summary>
    internal static void Plain(string text, List<int> codePoints, List<int> styleOf)
    {
        for (var i = 0; i < text.Length; i++) AddChar(text, ref i, codePoints, styleOf, 0);
    }

    private static void AddChar(string text, ref int i, List<int> codePoints, List<int> styleOf, int style)
    {
        codePoints.Add(CodePoints.Read(text, ref i));
        styleOf.Add(style);
    }

    /// <summary>Reads a known opening or closing tag at i; style is null for a closing tag.</summary>
    private static bool TryTag(string text, int i, TextStyle current, out int end, out string tag, out TextStyle? style)
    {
        style = null;
        tag = "";
        end = text.IndexOf('>', i);
        if (end < 0) return false;
        var body = text.AsSpan(i + 1, end - i - 1);
        if (body.Length > 0 && body[0] == '/')
        {
            tag = body[1..].ToString();
            return tag is "b" or "color" or "size";
        }
        var eq = body.IndexOf('=');
        var name = (eq < 0 ? body : body[..eq]).ToString();
        var value = eq < 0 ? "" : body[(eq + 1)..].ToString().Trim('"');
        tag = name;
        switch (name)
        {
            case "b" when eq < 0:
                style = current with { Bold = true };
                return true;
            case "color" when (Color.FromHex(value) ?? (Named.TryGetValue(value, out var n) ? n : null)) is { } col && value.Length > 0:
                style = current with { Color = col };
                return true;
            case "size" when float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var px) && px > 0 && px < 1000:
                style = current with { Size = px };
                return true;
        }
        return false;
    }

    private static bool TryEntity(string text, int i, out int codePoint, out int end)
    {
        foreach (var (name, cp) in Entities)
            if (string.CompareOrdinal(text, i, name, 0, name.Length) == 0)
            {
                codePoint = cp;
                end = i + name.Length - 1;
                return true;
            }
        codePoint = 0;
        end = i;
        return false;
    }
}
