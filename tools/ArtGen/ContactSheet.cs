/*
 * Fits each picture into a cell of a 40-column grid, filled left to right and then downwards, and
 * writes the sheet as one PNG file.
 */
using SkiaSharp;

namespace ArtGen;

/// <summary>Every picture on one page, small, on a checkered ground so that transparency shows.</summary>
internal static class ContactSheet
{
    public static void Write(string file, IReadOnlyList<(string Path, SKImage Image)> pictures)
    {
        const int cell = 56, columns = 40;
        // Rounds up so that a part-filled last row still gets its height: 41 pictures give (41 +
        // 39) / 40 = 2 rows.
        var rows = (pictures.Count + columns - 1) / columns;
        using var surface = SKSurface.Create(new SKImageInfo(columns * cell, rows * cell, SKColorType.Rgba8888, SKAlphaType.Premul))!;
        var c = surface.Canvas;
        c.Clear(new SKColor(236, 230, 214));
        using var check = Draw.Fill(new SKColor(222, 214, 196));
        for (var y = 0; y < rows * cell; y += 8)
            for (var x = (y / 8 % 2) * 8; x < columns * cell; x += 16) c.DrawRect(x, y, 8, 8, check);
        var sampling = new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear);
        for (var i = 0; i < pictures.Count; i++)
        {
            var image = pictures[i].Image;
            // Brings the longer side to 52 pixels, so a 208 x 260 picture gets 0.2 and becomes
            // 41.6 x 52. Smaller pictures are enlarged.
            var scale = (cell - 4f) / Math.Max(image.Width, image.Height);
            var w = image.Width * scale;
            var h = image.Height * scale;
            var x = i % columns * cell + (cell - w) / 2;
            var y = i / columns * cell + (cell - h) / 2;
            c.DrawImage(image, new SKRect(x, y, x + w, y + h), sampling);
        }
        using var shot = surface.Snapshot();
        using var data = shot.Encode(SKEncodedImageFormat.Png, 100);
        // The full path gives even a bare file name a folder to create.
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
        File.WriteAllBytes(file, data.ToArray());
    }
}
