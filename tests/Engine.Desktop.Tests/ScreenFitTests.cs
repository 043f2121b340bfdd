using System.Numerics;

namespace Engine.Desktop.Tests;

public class ScreenFitTests
{
    private static readonly Vector2 Reference = new(1920, 1080);

    [Theory]
    [InlineData(1280, 720, 2 / 3f, 0, 0)]        // the default window: no bars
    [InlineData(1920, 1080, 1f, 0, 0)]
    [InlineData(1000, 800, 1000 / 1920f, 0, 118)] // taller than wide enough: bars above and below
    [InlineData(2000, 720, 2 / 3f, 360, 0)]       // wider: bars left and right
    public void TheReferenceScreenFitsAndCentres(float w, float h, float scale, float offsetX, float offsetY)
    {
        var fit = ScreenFit.For(new Vector2(w, h), Reference);
        Assert.Equal(scale, fit.Scale, 5);
        Assert.Equal(new Vector2(offsetX, offsetY), fit.Offset);
        Assert.True(fit.Viewport.Width <= w && fit.Viewport.Height <= h);
    }

    [Theory]
    [InlineData(0, 0, 0, 0)]
    [InlineData(1000, 800, 960, 540)]
    [InlineData(2000, 720, 1919, 1079)]
    public void WindowPointsMapToReferencePixelsAndBack(float w, float h, float x, float y)
    {
        var fit = ScreenFit.For(new Vector2(w, h), Reference);
        var reference = new Vector2(x, y);
        var window = fit.ToWindow(reference);
        Assert.True(fit.Viewport.Contains(window));
        var back = fit.ToReference(window);
        Assert.Equal(x, back.X, 3);
        Assert.Equal(y, back.Y, 3);
    }

    [Fact]
    public void APointerOverABarLiesOutsideTheReferenceScreen()
    {
        var fit = ScreenFit.For(new Vector2(2000, 720), Reference);
        var p = fit.ToReference(new Vector2(100, 360));
        Assert.True(p.X < 0);
        Assert.Equal(540, p.Y, 3);
    }

    [Fact]
    public void ClipRectanglesStayInsideTheViewport()
    {
        var fit = ScreenFit.For(new Vector2(2000, 720), Reference);
        var clip = fit.ToWindow(new Rect(-100, 900, 600, 600));
        // Cut at the left bar and at the bottom of the window.
        Assert.Equal(360, clip.X, 3);
        Assert.Equal(360 + 500 * 2 / 3f, clip.XMax, 3);
        Assert.Equal(600, clip.Y, 3);
        Assert.Equal(720, clip.YMax, 3);
    }

    [Theory]
    [InlineData(1920, 1080, 1f, 96)]
    [InlineData(1280, 720, 1f, 144)]  // reference pixels are smaller on screen: more of them per inch
    [InlineData(3840, 2160, 2f, 96)]  // a doubled window on a doubled monitor
    public void DpiMakesCentimetresRealOnScreen(float w, float h, float monitorScale, float dpi)
    {
        var fit = ScreenFit.For(new Vector2(w, h), Reference);
        Assert.Equal(dpi, fit.Dpi(monitorScale), 3);
        // One reference centimetre covers a physical centimetre of window pixels.
        var windowPixelsPerCm = fit.Scale * dpi / 2.54f;
        Assert.Equal(96 * monitorScale / 2.54f, windowPixelsPerCm, 3);
    }

    [Fact]
    public void AnEmptyWindowKeepsAUsableFit()
    {
        var fit = ScreenFit.For(Vector2.Zero, Reference);
        Assert.Equal(1f, fit.Scale);
        Assert.Equal(new Vector2(50, 50), fit.ToReference(new Vector2(50, 50)));
    }
}
