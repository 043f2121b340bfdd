/*
 * Pins how Texture2DUtility sizes, scales, crops, copies, overlays, saves and deletes bitmaps.
 * Most tests start from a one-colour bitmap made by Filled, so a pixel of another colour shows
 * where the utility did or did not write. xUnit builds a new instance of the class for each case,
 * so each one runs with its own HeadlessHost, disposed afterwards. The save test takes its
 * expected path from that host's data folder.
 */
using System.Numerics;
using Engine;

namespace Game.Tests.Common.Textures;

public sealed class Texture2DUtilityTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    private static Bitmap Filled(int width, int height, Color color)
    {
        var bitmap = new Bitmap(width, height);
        var pixels = new Color[width * height];
        Array.Fill(pixels, color);
        bitmap.SetPixels(pixels);
        return bitmap;
    }

    /// <summary>
    /// The longer side alone is fitted to its limit and the other follows the ratio, even past its
    /// own limit: 2000x1900 in 1000x500 gives 1000x950. The square case ends at the height limit,
    /// 300. A size within both limits is kept, and fractions are cut: 3 * 2 / 5 = 1.2 becomes 1.
    /// </summary>
    [Theory]
    [InlineData(800, 600, 400, 400, 400, 300)]
    [InlineData(600, 800, 400, 400, 300, 400)]
    [InlineData(300, 200, 400, 400, 300, 200)]
    [InlineData(1000, 1000, 500, 300, 300, 300)]
    [InlineData(2000, 1900, 1000, 500, 1000, 950)]
    [InlineData(5, 3, 2, 100, 2, 1)]
    public void RescaleFitsOnlyTheDominantSide(int width, int height, int maxWidth, int maxHeight, int expectedWidth, int expectedHeight) =>
        Assert.Equal(new Vector2(expectedWidth, expectedHeight), Texture2DUtility.GetRescaleSize(new Bitmap(width, height), maxWidth, maxHeight));

    [Fact]
    public void ScalingToTheOwnSizeReturnsTheSameTexture()
    {
        var source = Filled(4, 4, Color.Red);
        Assert.Same(source, Texture2DUtility.ScaleTexture(source, 4, 4));
        // Both sides are taken as asked, without keeping the ratio. A one-colour source makes the
        // pixel check independent of how samples are mixed.
        var scaled = Texture2DUtility.ScaleTexture(source, 2, 8);
        Assert.Equal((2, 8, source.Format), (scaled.Width, scaled.Height, scaled.Format));
        Assert.All(scaled.GetPixels(), c => Assert.Equal(Color.Red, c));
    }

    [Fact]
    public void CropWithANegativeOffsetLeavesTheLeftColumnsUnwritten()
    {
        // Target column x reads source column x - 2, so columns 0 and 1 have no source and stay
        // Clear, while columns 2 and 3 read source columns 0 and 1.
        var crop = Texture2DUtility.CropTexture(Filled(4, 4, Color.Red), 4, 2, -2, 0);
        Assert.Equal(Color.Clear, crop.GetPixel(0, 0));
        Assert.Equal(Color.Clear, crop.GetPixel(1, 1));
        Assert.Equal(Color.Red, crop.GetPixel(2, 0));
        Assert.Equal(Color.Red, crop.GetPixel(3, 1));
    }

    [Fact]
    public void CopyIsANewTextureWithTheSamePixels()
    {
        var source = Filled(2, 2, Color.Blue);
        var copy = Texture2DUtility.CopyTexture(source);
        Assert.NotSame(source, copy);
        Assert.Equal(source.GetPixels(), copy.GetPixels());
    }

    [Fact]
    public void OverlayBlendsByTheTopAlphaAndOnlyWhereItCovers()
    {
        var image = Filled(3, 1, Color.Red);
        // The offset 1.7 is cut to 1, so the overlay covers columns 1 and 2. There red becomes 1 *
        // 0.5 and blue 1 * 0.5, while the result stays opaque.
        Texture2DUtility.OverlayImage(image, Filled(2, 1, new Color(0, 0, 1, 0.5f)), new Vector2(1.7f, 0));
        Assert.Equal(Color.Red, image.GetPixel(0, 0));
        Assert.Equal(new Color(0.5f, 0, 0.5f, 1), image.GetPixel(1, 0));
        Assert.Equal(new Color(0.5f, 0, 0.5f, 1), image.GetPixel(2, 0));

        var shifted = Filled(2, 1, Color.Red);
        // Cutting goes towards zero: -0.7 becomes 0 and the pixel lands in column 0. Rounding down
        // to -1 would put it outside the image.
        Texture2DUtility.OverlayImage(shifted, Filled(1, 1, new Color(0, 0, 1, 1)), new Vector2(-0.7f, 0));
        Assert.Equal(new Color(0, 0, 1, 1), shifted.GetPixel(0, 0));
        Assert.Equal(Color.Red, shifted.GetPixel(1, 0));
    }

    [Fact]
    public void OverlayChannelFormula() => Assert.Equal(0.5f * 0.5f + 0.5f * 1f * 1f, Texture2DUtility.Overlay(1f, 0.5f, 1f, 0.5f));

    [Fact]
    public void SaveCreatesTheFolderAndDeleteToleratesWhatIsMissing()
    {
        var path = Texture2DUtility.SaveImage(Filled(2, 2, Color.Green), "shots/new", "leaf");
        Assert.Equal(Path.Combine(host.World.DataFolder, "shots/new", "leaf.png"), path);
        Assert.Equal(Color.Green, Bitmap.Load(path)!.GetPixel(1, 1));

        // The first two calls must pass without an exception, one for a missing file in an
        // existing folder and one for a missing folder. Only the third has something to delete.
        Texture2DUtility.DeleteImage("shots/new", "absent");
        Texture2DUtility.DeleteImage("no/such/folder", "leaf");
        Texture2DUtility.DeleteImage("shots/new", "leaf");
        Assert.False(File.Exists(path));
    }
}
