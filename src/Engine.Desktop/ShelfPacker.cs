namespace Engine.Desktop;

/// <summary>
/// Places rectangles on one page in shelves: tallest first, left to right, a new shelf below when a row is full.
/// Each rectangle keeps a free border of the padding on every side. The page is as wide as needed to stay about
/// square, so every rectangle always fits.
/// </summary>
internal static class ShelfPacker
{
    /// <summary>The page size and each rectangle's top-left corner (inside its border), in the order given.</summary>
    public readonly record struct Layout(int Width, int Height, (int X, int Y)[] Positions);

    public static Layout Pack(IReadOnlyList<(int Width, int Height)> sizes, int padding)
    {
        long area = 0;
        var widest = 1;
        foreach (var (w, h) in sizes)
        {
            area += (long)(w + 2 * padding) * (h + 2 * padding);
            widest = Math.Max(widest, w + 2 * padding);
        }
        var width = Math.Max(widest, 64);
        while ((long)width * width < area) width *= 2;
        while (true)
        {
            var layout = Place(sizes, padding, width);
            // A page more than twice as tall as wide packs again at twice the width.
            if (layout.Height <= 2 * width) return layout;
            width *= 2;
        }
    }

    private static Layout Place(IReadOnlyList<(int Width, int Height)> sizes, int padding, int width)
    {
        var order = Enumerable.Range(0, sizes.Count).OrderByDescending(i => sizes[i].Height).ThenByDescending(i => sizes[i].Width).ToArray();
        var positions = new (int X, int Y)[sizes.Count];
        int x = 0, shelfTop = 0, shelfHeight = 0;
        foreach (var i in order)
        {
            var (w, h) = sizes[i];
            var cellWidth = w + 2 * padding;
            var cellHeight = h + 2 * padding;
            if (x + cellWidth > width)
            {
                shelfTop += shelfHeight;
                x = 0;
                shelfHeight = 0;
            }
            positions[i] = (x + padding, shelfTop + padding);
            x += cellWidth;
            shelfHeight = Math.Max(shelfHeight, cellHeight);
        }
        return new Layout(width, Math.Max(1, shelfTop + shelfHeight), positions);
    }
}
