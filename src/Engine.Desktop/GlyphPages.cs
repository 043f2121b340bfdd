namespace Engine.Desktop;

/// <summary>
/// The atlas pages of one font size and which code points each holds. New code points go onto a new page, so the
/// glyphs already rasterised are not made again; a glyph draws from the page that holds it.
/// </summary>
internal sealed class GlyphPages<TPage>
{
    private readonly List<TPage> pages = new();
    private readonly Dictionary<int, int> pageOf = new();

    public IReadOnlyList<TPage> Pages => pages;

    /// <summary>How many code points the pages hold together.</summary>
    public int Covered => pageOf.Count;

    /// <summary>The wanted code points that no page holds yet, in the order given.</summary>
    public int[] Missing(IEnumerable<int> wanted) => wanted.Where(cp => !pageOf.ContainsKey(cp)).ToArray();

    /// <summary>Adds a page holding the given code points.</summary>
    public void Add(TPage page, IEnumerable<int> codePoints)
    {
        pages.Add(page);
        foreach (var cp in codePoints) pageOf.TryAdd(cp, pages.Count - 1);
    }

    /// <summary>The page that holds a code point; the first page for one that none holds (it draws as the font's fallback).</summary>
    public TPage PageFor(int codePoint) => pageOf.TryGetValue(codePoint, out var i) ? pages[i] : pages[0];

    public void Clear()
    {
        pages.Clear();
        pageOf.Clear();
    }
}
