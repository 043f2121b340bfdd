using StbImageSharp;

namespace Engine;

/// <summary>Pixel layouts a <see cref="Bitmap"/> records; pixels are always held as float colours.</summary>
public enum BitmapFormat
{
    Rgba32,
    Rgb24,
}

/// <summary>
/// A texture held in memory with pixel access. Rows are stored from the bottom row up, left to right; reads outside the
/// picture are clamped to its edge, writes outside it are ignored. <see cref="Apply"/> marks written pixels for hosts
/// that upload the picture.
/// </summary>
public sealed class Bitmap
{
    /// <summary>The most pixels a decoded picture may have (4096 by 4096), so that a small file cannot claim a huge picture.</summary>
    public const long MaxDecodedPixels = 4096L * 4096;

    private readonly Color[] pixels;

    public Bitmap(int width, int height, BitmapFormat format = BitmapFormat.Rgba32, bool mipChain = true)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(width);
        ArgumentOutOfRangeException.ThrowIfNegative(height);
        Width = width;
        Height = height;
        Format = format;
        MipChain = mipChain;
        pixels = new Color[width * height];
    }

    public int Width { get; }
    public int Height { get; }
    public BitmapFormat Format { get; }
    public bool MipChain { get; }
    /// <summary>Raised by each <see cref="Apply"/>; a host compares it with the version it uploaded.</summary>
    public int Version { get; private set; }
    /// <summary>The host's uploaded texture, set lazily by the host that draws it.</summary>
    public object? NativeHandle { get; set; }
    /// <summary>True once <see cref="Release"/> ran: the texture is to be drawn no more.</summary>
    public bool IsReleased { get; private set; }

    /// <summary>Lets the host drop its uploaded copy; the pixels stay readable.</summary>
    public void Release()
    {
        IsReleased = true;
        NativeHandle = null;
        Version++;
    }

    /// <summary>The pixel at (x, y) from the bottom left; coordinates outside are clamped to the edge.</summary>
    public Color GetPixel(int x, int y)
    {
        if (pixels.Length == 0) return Color.Clear;
        return pixels[Math.Clamp(y, 0, Height - 1) * Width + Math.Clamp(x, 0, Width - 1)];
    }

    /// <summary>Writes one pixel; coordinates outside the picture are ignored.</summary>
    public void SetPixel(int x, int y, Color color)
    {
        if (x < 0 || y < 0 || x >= Width || y >= Height) return;
        pixels[y * Width + x] = Store(color);
    }

    /// <summary>A copy of every pixel, row by row from the bottom row.</summary>
    public Color[] GetPixels() => (Color[])pixels.Clone();

    /// <summary>Replaces every pixel from an array laid out as <see cref="GetPixels"/>.</summary>
    public void SetPixels(ReadOnlySpan<Color> colors)
    {
        if (colors.Length != pixels.Length) throw new ArgumentException("The pixel array does not match the size.", nameof(colors));
        for (var i = 0; i < colors.Length; i++) pixels[i] = Store(colors[i]);
    }

    /// <summary>Bilinear sample at coordinates normalised to 0..1, with texel centres at half-pixel offsets and clamped edges.</summary>
    public Color GetPixelBilinear(float u, float v)
    {
        if (pixels.Length == 0) return Color.Clear;
        var x = u * Width - 0.5f;
        var y = v * Height - 0.5f;
        var x0 = (int)MathF.Floor(x);
        var y0 = (int)MathF.Floor(y);
        var fx = x - x0;
        var fy = y - y0;
        var bottom = Mix(GetPixel(x0, y0), GetPixel(x0 + 1, y0), fx);
        var top = Mix(GetPixel(x0, y0 + 1), GetPixel(x0 + 1, y0 + 1), fx);
        return Mix(bottom, top, fy);
    }

    /// <summary>Makes the written pixels take effect for hosts.</summary>
    public void Apply() => Version++;

    /// <summary>The picture as PNG bytes (8-bit RGBA).</summary>
    public byte[] EncodeToPng()
    {
        var rgba = new byte[pixels.Length * 4];
        for (var y = 0; y < Height; y++)
        {
            // PNG rows run from the top.
            var row = (Height - 1 - y) * Width * 4;
            for (var x = 0; x < Width; x++)
            {
                var c = pixels[y * Width + x];
                var i = row + x * 4;
                rgba[i] = ToByte(c.R);
                rgba[i + 1] = ToByte(c.G);
                rgba[i + 2] = ToByte(c.B);
                rgba[i + 3] = ToByte(c.A);
            }
        }
        return PngWriter.Encode(Width, Height, rgba);
    }

    /// <summary>Decodes PNG or JPEG bytes; null when the bytes are not a picture either decoder reads, or it is larger than <see cref="MaxDecodedPixels"/>.</summary>
    public static Bitmap? Decode(ReadOnlySpan<byte> bytes)
    {
        if (!LooksLikePicture(bytes)) return null;
        var data = bytes.ToArray();
        ImageResult image;
        try
        {
            var info = ImageInfo.FromStream(new MemoryStream(data, writable: false));
            if (info is not { } size || size.Width <= 0 || size.Height <= 0 || (long)size.Width * size.Height > MaxDecodedPixels) return null;
            image = ImageResult.FromMemory(data, ColorComponents.RedGreenBlueAlpha);
        }
        // The bytes come from files and downloads: whatever the decoder makes of broken ones, they are no picture.
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            return null;
        }
        if (image?.Data == null || image.Width <= 0 || image.Height <= 0) return null;
        var format = image.SourceComp is ColorComponents.RedGreenBlue or ColorComponents.Grey ? BitmapFormat.Rgb24 : BitmapFormat.Rgba32;
        var bitmap = new Bitmap(image.Width, image.Height, format);
        var rgba = image.Data;
        for (var y = 0; y < image.Height; y++)
        {
            var row = (image.Height - 1 - y) * image.Width * 4;
            for (var x = 0; x < image.Width; x++)
            {
                var i = row + x * 4;
                bitmap.pixels[y * image.Width + x] = Color.FromBytes(rgba[i], rgba[i + 1], rgba[i + 2], rgba[i + 3]);
            }
        }
        bitmap.Apply();
        return bitmap;
    }

    /// <summary>Reads a PNG or JPEG file; null when it is missing or not a picture.</summary>
    public static Bitmap? Load(string file)
    {
        try { return Decode(File.ReadAllBytes(file)); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return null; }
    }

    /// <summary>PNG and JPEG signatures: the decoder also reads other formats, which a texture here never is.</summary>
    public static bool LooksLikePicture(ReadOnlySpan<byte> bytes) =>
        bytes.Length >= 8 && bytes[0] == 0x89 && bytes[1] == (byte)'P' && bytes[2] == (byte)'N' && bytes[3] == (byte)'G'
        || bytes.Length >= 3 && bytes[0] == 0xFF && bytes[1] == 0xD8 && bytes[2] == 0xFF;

    // A format without alpha keeps its pixels opaque.
    private Color Store(Color c) => Format == BitmapFormat.Rgb24 ? c with { A = 1f } : c;

    private static Color Mix(Color a, Color b, float t) =>
        new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);

    private static byte ToByte(float channel) => (byte)MathF.Round(Math.Clamp(channel, 0f, 1f) * 255f);
}
