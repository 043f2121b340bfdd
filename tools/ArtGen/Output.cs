using SkiaSharp;

namespace ArtGen;

/// <summary>Writes pictures, sidecars and sounds under the assets folder and remembers the pictures for the contact sheet.</summary>
internal static class Out
{
    public static string Root = "";
    public static readonly List<(string Path, SKImage Image)> Pictures = [];
    public static readonly SortedSet<string> Written = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, int> Folders = new(StringComparer.Ordinal);

    public static string File(string path, string ext)
    {
        var file = Path.Combine(Root, path.Replace('/', Path.DirectorySeparatorChar) + ext);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        if (!Written.Add(path + ext)) throw new InvalidOperationException($"'{path}{ext}' is written twice");
        return file;
    }

    /// <summary>Draws a picture in design units and saves it as a PNG.</summary>
    public static SKImage Png(string path, int width, int height, float designWidth, Action<SKCanvas> draw)
    {
        using var art = new Art(width, height, designWidth);
        draw(art.C);
        var image = art.Snapshot();
        Save(path, image);
        return image;
    }

    public static void Save(string path, SKImage image)
    {
        using var pixels = image.PeekPixels() ?? throw new InvalidOperationException($"'{path}' has no raster pixels");
        using var data = pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.AllFilters, 9)) ?? throw new InvalidOperationException($"'{path}' could not be encoded");
        System.IO.File.WriteAllBytes(File(path, ".png"), data.ToArray());
        Pictures.Add((path, image));
    }

    /// <summary>Saves an opaque picture as a JPEG (backdrops: smooth gradients pack far smaller than in a PNG).</summary>
    public static void Jpeg(string path, SKImage image, int quality = 82)
    {
        using var data = image.Encode(SKEncodedImageFormat.Jpeg, quality);
        System.IO.File.WriteAllBytes(File(path, ".jpg"), data.ToArray());
        Pictures.Add((path, image));
    }

    /// <summary>A nine-slice sidecar: borders left, bottom, right, top in pixels.</summary>
    public static void Slice(string path, int left, int bottom, int right, int top) =>
        System.IO.File.WriteAllText(File(path, ".slice.json"), $"{{\"border\":[{left},{bottom},{right},{top}]}}\n");

    public static void Text(string path, string ext, string text) => System.IO.File.WriteAllText(File(path, ext), text);

    public static void Bytes(string path, string ext, byte[] bytes) => System.IO.File.WriteAllBytes(File(path, ext), bytes);

    /// <summary>The picture in shades of grey (creatures and flowers not yet found).</summary>
    public static SKImage Gray(SKImage source)
    {
        using var surface = SKSurface.Create(new SKImageInfo(source.Width, source.Height, SKColorType.Rgba8888, SKAlphaType.Premul))!;
        surface.Canvas.Clear(SKColors.Transparent);
        using var paint = new SKPaint();
        paint.ColorFilter = SKColorFilter.CreateColorMatrix([
            0.30f, 0.55f, 0.15f, 0, 0.06f,
            0.30f, 0.55f, 0.15f, 0, 0.06f,
            0.30f, 0.55f, 0.15f, 0, 0.08f,
            0, 0, 0, 1, 0]);
        surface.Canvas.DrawImage(source, 0, 0, paint);
        return surface.Snapshot();
    }

    /// <summary>The picture's silhouette in white, for masks.</summary>
    public static SKImage Mask(SKImage source)
    {
        using var surface = SKSurface.Create(new SKImageInfo(source.Width, source.Height, SKColorType.Rgba8888, SKAlphaType.Premul))!;
        surface.Canvas.Clear(SKColors.Transparent);
        using var paint = new SKPaint();
        paint.ColorFilter = SKColorFilter.CreateBlendMode(SKColors.White, SKBlendMode.SrcIn);
        surface.Canvas.DrawImage(source, 0, 0, paint);
        return surface.Snapshot();
    }
}
