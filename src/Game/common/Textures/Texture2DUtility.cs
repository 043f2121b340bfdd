using System;
using System.IO;
using System.Numerics;
using Engine;

/// <summary>Resizing, cropping, copying and blending of in-memory textures, and PNG files in the persistent data folder.</summary>
public static class Texture2DUtility
{
    private const string PngExtension = ".png";

    /// <summary>
    /// The size that fits the dominant side within its limit (width when wider than high, else height), rounded
    /// half to even; the other side may still exceed its limit. A source within both limits keeps its size.
    /// </summary>
    public static Vector2 GetRescaleSize(Bitmap source, int maxWidth, int maxHeight)
    {
        if (source.Width <= maxWidth && source.Height <= maxHeight) return new Vector2(source.Width, source.Height);
        var scale = source.Width > source.Height ? maxWidth / (float)source.Width : maxHeight / (float)source.Height;
        return new Vector2(MathF.Round(source.Width * scale), MathF.Round(source.Height * scale));
    }

    /// <summary>A bilinear resample to the target size; the source itself when the size is unchanged.</summary>
    public static Bitmap ScaleTexture(Bitmap source, int targetWidth, int targetHeight)
    {
        if (source.Width == targetWidth && source.Height == targetHeight) return source;
        var result = new Bitmap(targetWidth, targetHeight, source.Format);
        var pixels = result.GetPixels();
        var stepX = 1f / source.Width * (source.Width / (float)targetWidth);
        var stepY = 1f / source.Height * (source.Height / (float)targetHeight);
        for (var i = 0; i < pixels.Length; i++)
        {
            var x = i % targetWidth;
            var y = i / targetWidth;
            pixels[i] = source.GetPixelBilinear(stepX * x, stepY * y);
        }
        result.SetPixels(pixels);
        result.Apply();
        return result;
    }

    /// <summary>A new texture of the target size read from the source at the offset; target pixels with a negative source coordinate stay unwritten.</summary>
    public static Bitmap CropTexture(Bitmap source, int targetWidth, int targetHeight, int xOffset, int yOffset)
    {
        var result = new Bitmap(targetWidth, targetHeight, source.Format);
        for (var i = 0; i < targetWidth; i++)
        for (var j = 0; j < targetHeight; j++)
        {
            int sx = xOffset + i, sy = yOffset + j;
            if (sx >= 0 && sy >= 0) result.SetPixel(i, j, source.GetPixel(sx, sy));
        }
        result.Apply();
        return result;
    }

    /// <summary>A new texture of the same size and format with every pixel copied.</summary>
    public static Bitmap CopyTexture(Bitmap source)
    {
        var result = new Bitmap(source.Width, source.Height, source.Format);
        result.SetPixels(source.GetPixels());
        result.Apply();
        return result;
    }

    /// <summary>Blends the overlay into the image in place at the offset (truncated toward zero); parts outside the image are skipped.</summary>
    public static void OverlayImage(Bitmap image, Bitmap overlay, Vector2 offset)
    {
        var left = (int)offset.X;
        var bottom = (int)offset.Y;
        for (var i = 0; i < overlay.Width; i++)
        {
            var x = left + i;
            if (x >= image.Width) break;
            if (x < 0) continue;
            for (var j = 0; j < overlay.Height; j++)
            {
                var y = bottom + j;
                if (y >= image.Height) break;
                if (y < 0) continue;
                var under = image.GetPixel(x, y);
                var top = overlay.GetPixel(i, j);
                var a = top.A;
                image.SetPixel(x, y, new Color(
                    top.R * a + under.R * under.A * (1 - a),
                    top.G * a + under.G * under.A * (1 - a),
                    top.B * a + under.B * under.A * (1 - a),
                    Math.Min(under.A + a, 1f)));
            }
        }
        image.Apply();
    }

    /// <summary>One channel of a blend of b over a.</summary>
    public static float Overlay(float a, float b, float aAlpha, float bAlpha) => b * bAlpha + (1 - bAlpha) * aAlpha * a;

    /// <summary>Writes the image as a PNG under the persistent data folder; the path of the file.</summary>
    public static string SaveImage(Bitmap image, string relativePath, string filename) => SaveImage(image, relativePath, filename, true);

    /// <summary>Writes the image as "filename.png" in the folder, made when missing, replacing any file there; the path of the file.</summary>
    public static string SaveImage(Bitmap image, string directory, string filename, bool isRelativePath)
    {
        var folder = isRelativePath ? Path.Combine(PersistentDataPath, directory) : directory;
        Directory.CreateDirectory(folder);
        var file = Path.Combine(folder, filename + PngExtension);
        Files.WriteAtomic(file, image.EncodeToPng());
        return file;
    }

    /// <summary>Deletes "filename.png" in the folder under the persistent data folder; nothing when the folder or the file is missing.</summary>
    public static void DeleteImage(string relativePath, string filename)
    {
        var folder = Path.Combine(PersistentDataPath, relativePath);
        if (!Directory.Exists(folder)) return;
        File.Delete(Path.Combine(folder, filename + PngExtension));
    }

    private static string PersistentDataPath => World.Current?.DataFolder ?? DataFolder.Resolve();
}
