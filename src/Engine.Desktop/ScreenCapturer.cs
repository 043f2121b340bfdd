using Raylib_cs;

namespace Engine.Desktop;

/// <summary>
/// Saves the drawn frame as PNG files: the game's part of the window without the letterbox bars, or the whole window. Requests made
/// during a frame are served after that frame is drawn, before it is shown.
/// </summary>
internal sealed class ScreenCapturer
{
    private readonly List<(string Path, bool Whole)> pending = new();

    /// <summary>Captures the game's part of the window, or with <paramref name="whole"/> the window with its bars.</summary>
    public void Request(string path, bool whole = false) => pending.Add((path, whole));

    public bool HasPending => pending.Count > 0;

    /// <summary>Writes every pending capture of the back buffer; call after drawing, before EndDrawing.</summary>
    public void Serve(in ScreenFit fit)
    {
        if (pending.Count == 0) return;
        try
        {
            foreach (var whole in new[] { false, true })
            {
                if (!pending.Any(p => p.Whole == whole)) continue;
                var png = Encode(fit, whole);
                foreach (var (path, _) in pending.Where(p => p.Whole == whole)) CaptureFile.Write(path, png);
            }
        }
        finally { pending.Clear(); }
    }

    private static unsafe byte[] Encode(in ScreenFit fit, bool whole)
    {
        var image = Raylib.LoadImageFromScreen();
        try
        {
            if (!whole) Raylib.ImageCrop(ref image, Crop(fit, image.Width, image.Height));
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            return PngWriter.Encode(image.Width, image.Height, new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4));
        }
        finally { Raylib.UnloadImage(image); }
    }

    // The back buffer may be larger than the window on high-density screens; scale the viewport to it.
    private static Rectangle Crop(in ScreenFit fit, int bufferWidth, int bufferHeight)
    {
        var windowWidth = Math.Max(1, Raylib.GetScreenWidth());
        var k = bufferWidth / (float)windowWidth;
        var v = fit.Viewport;
        var x = Math.Clamp(MathF.Round(v.X * k), 0, bufferWidth - 1);
        var y = Math.Clamp(MathF.Round(v.Y * k), 0, bufferHeight - 1);
        var w = Math.Clamp(MathF.Round(v.Width * k), 1, bufferWidth - x);
        var h = Math.Clamp(MathF.Round(v.Height * k), 1, bufferHeight - y);
        return new Rectangle(x, y, w, h);
    }
}
