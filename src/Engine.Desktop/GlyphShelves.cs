namespace Engine.Desktop;

/// <summary>
/// Places glyph rectangles one at a time on square pages of a fixed size, in shelves: a rectangle goes onto the
/// lowest shelf that is tall enough, not much taller, and has room left; else onto a new shelf below the last one;
/// else onto a new page. Each rectangle keeps a free border of the padding on every side. Nothing placed ever moves.
/// </summary>
internal sealed class GlyphShelves
{
    // A shelf takes a rectangle up to this much taller than it (in eighths of its height, plus a little).
    private const int SlackEighths = 3;
    private const int SlackPixels = 2;
    // New shelves are this many pixels taller than their first rectangle, so later glyphs of a size fit on them too.
    private const int ShelfRounding = 4;

    private readonly List<Shelf> shelves = new();
    private readonly List<int> bottoms = new();

    public GlyphShelves(int pageSize, int padding)
    {
        if (pageSize <= 0) throw new ArgumentOutOfRangeException(nameof(pageSize));
        PageSize = pageSize;
        Padding = padding;
    }

    public int PageSize { get; }
    public int Padding { get; }
    public int PageCount => bottoms.Count;

    /// <summary>Where a rectangle goes: its page and top-left corner inside its border. Opens a page when none has room.</summary>
    public (int Page, int X, int Y) Place(int width, int height)
    {
        var cellWidth = width + 2 * Padding;
        var cellHeight = height + 2 * Padding;
        if (width < 0 || height < 0 || cellWidth > PageSize || cellHeight > PageSize)
            throw new ArgumentOutOfRangeException(nameof(width), $"a {width}x{height} glyph does not fit on a {PageSize} px page");
        var best = -1;
        for (var i = 0; i < shelves.Count; i++)
        {
            var s = shelves[i];
            if (s.Height < cellHeight || s.Height > cellHeight + cellHeight * SlackEighths / 8 + SlackPixels) continue;
            if (s.Used + cellWidth > PageSize) continue;
            if (best < 0 || s.Height < shelves[best].Height) best = i;
        }
        if (best < 0) best = OpenShelf(cellHeight);
        var shelf = shelves[best];
        var x = shelf.Used;
        shelf.Used += cellWidth;
        shelves[best] = shelf;
        return (shelf.Page, x + Padding, shelf.Top + Padding);
    }

    private int OpenShelf(int cellHeight)
    {
        var height = Math.Min(PageSize, (cellHeight + ShelfRounding - 1) / ShelfRounding * ShelfRounding);
        var page = bottoms.Count - 1;
        if (page < 0 || bottoms[page] + height > PageSize)
        {
            // The last page is full below: its leftover height is too little for this shelf.
            bottoms.Add(0);
            page++;
        }
        shelves.Add(new Shelf(page, bottoms[page], height));
        bottoms[page] += height;
        return shelves.Count - 1;
    }

    /// <summary>Forgets every page and shelf.</summary>
    public void Clear()
    {
        shelves.Clear();
        bottoms.Clear();
    }

    private record struct Shelf(int Page, int Top, int Height)
    {
        public int Used;
    }
}
