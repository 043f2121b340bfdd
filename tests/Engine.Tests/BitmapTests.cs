/*
 * Checks bitmaps: decoding PNG and JPEG, refusing bad bytes with null, and reading, writing and
 * sampling pixels at and beyond the edges. Gradient provides a small picture whose colours give
 * away each pixel's position, so swapped or shifted pixels show up. Row 0 is the bottom row.
 */
using System.Text;

namespace Engine.Tests;

public class BitmapTests
{
    // A 4 by 2 red JPEG.
    private const string RedJpeg = "/9j/4AAQSkZJRgABAQAAAQABAAD/2wBDAAIBAQEBAQIBAQECAgICAgQDAgICAgUEBAMEBgUGBgYFBgYGBwkIBgcJBwYGCAsICQoKCgoKBggLDAsKDAkKCgr/2wBDAQICAgICAgUDAwUKBwYHCgoKCgoKCgoKCgoKCgoKCgoKCgoKCgoKCgoKCgoKCgoKCgoKCgoKCgoKCgoKCgoKCgr/wAARCAACAAQDAREAAhEBAxEB/8QAFAABAAAAAAAAAAAAAAAAAAAACP/EABQQAQAAAAAAAAAAAAAAAAAAAAD/xAAVAQEBAAAAAAAAAAAAAAAAAAAICf/EABQRAQAAAAAAAAAAAAAAAAAAAAD/2gAMAwEAAhEDEQA/ABeKa/j/2Q==";

    /// <summary>
    /// Red runs 0, 0.5, 1 from left to right; green is 0 in the bottom row and 1 in the top one.
    /// </summary>
    private static Bitmap Gradient()
    {
        var bitmap = new Bitmap(3, 2);
        for (var x = 0; x < 3; x++)
        for (var y = 0; y < 2; y++)
            bitmap.SetPixel(x, y, new Color(x / 2f, y, 0.5f, 1f));
        return bitmap;
    }

    [Fact]
    public void PngRoundTripKeepsRowsFromTheBottomUp()
    {
        var decoded = Bitmap.Decode(Gradient().EncodeToPng());
        Assert.NotNull(decoded);
        Assert.Equal((3, 2), (decoded.Width, decoded.Height));
        // PNG stores the top row first, so encoder and decoder must flip rows alike; if just one
        // did, these two greens would swap.
        Assert.Equal(1f, decoded.GetPixel(0, 1).G);
        Assert.Equal(0f, decoded.GetPixel(0, 0).G);
        Assert.Equal(1f, decoded.GetPixel(2, 0).R);
    }

    [Fact]
    public void JpegDecodesAsAnOpaqueTextureWithoutAlpha()
    {
        var decoded = Bitmap.Decode(Convert.FromBase64String(RedJpeg));
        Assert.NotNull(decoded);
        Assert.Equal((4, 2, BitmapFormat.Rgb24), (decoded.Width, decoded.Height, decoded.Format));
        var c = decoded.GetPixel(1, 1);
        // JPEG is lossy, so the colours are checked within bounds and not exactly.
        Assert.True(c.R > 0.9f && c.G < 0.1f && c.A == 1f, c.ToString());
    }

    [Theory]
    [InlineData("")]
    [InlineData("<html><body>404 Not Found</body></html>")]
    [InlineData("GIF89a....")]
    public void BytesThatAreNoPictureGiveNull(string body) => Assert.Null(Bitmap.Decode(Encoding.ASCII.GetBytes(body)));

    [Fact]
    public void APngThatClaimsAHugeSizeIsRefused()
    {
        var png = Gradient().EncodeToPng();
        // Width and height are big-endian at offsets 16 and 20, after the 8-byte signature and the
        // header chunk's length and type. 100000 × 100000 would be ten billion pixels.
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(png.AsSpan(16), 100000);
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(png.AsSpan(20), 100000);
        Assert.Null(Bitmap.Decode(png));
    }

    [Fact]
    public void ATruncatedPngGivesNull()
    {
        var png = Gradient().EncodeToPng();
        // Thirty bytes end inside the header chunk's checksum, so no pixel data is left.
        Assert.Null(Bitmap.Decode(png.AsSpan(0, 30)));
    }

    /// <summary>
    /// Column -5 reads column 0, column 9 reads column 2, and row -3 reads row 0.
    /// </summary>
    [Theory]
    [InlineData(-5, 0, 0f)]
    [InlineData(9, 0, 1f)]
    [InlineData(1, -3, 0.5f)]
    public void ReadsOutsideAreClampedToTheEdge(int x, int y, float red) => Assert.Equal(red, Gradient().GetPixel(x, y).R);

    [Fact]
    public void WritesOutsideAreIgnored()
    {
        var bitmap = Gradient();
        bitmap.SetPixel(3, 0, Color.White);
        bitmap.SetPixel(-1, 0, Color.White);
        Assert.Equal(Gradient().GetPixels(), bitmap.GetPixels());
    }

    [Fact]
    public void BilinearSamplingBlendsNeighboursAndClampsAtTheEdges()
    {
        var bitmap = new Bitmap(2, 1);
        bitmap.SetPixel(0, 0, Color.Black);
        bitmap.SetPixel(1, 0, Color.White);
        // 0.5 lies midway between the two pixels, giving (0 + 1) / 2; at 0 and 1 the opposite
        // pixel must not be mixed in.
        Assert.Equal(0.5f, bitmap.GetPixelBilinear(0.5f, 0.5f).R, 5);
        Assert.Equal(0f, bitmap.GetPixelBilinear(0f, 0f).R, 5);
        Assert.Equal(1f, bitmap.GetPixelBilinear(1f, 1f).R, 5);
    }

    [Fact]
    public void AFormatWithoutAlphaStaysOpaque()
    {
        var bitmap = new Bitmap(1, 1, BitmapFormat.Rgb24);
        bitmap.SetPixel(0, 0, new Color(1, 0, 0, 0.2f));
        Assert.Equal(1f, bitmap.GetPixel(0, 0).A);
    }
}
