using System.Numerics;

namespace Engine.Desktop;

/// <summary>
/// How the reference screen sits in the window: scaled uniformly to fit and centred, with bars on the sides that
/// do not match its aspect ratio.
/// </summary>
public readonly record struct ScreenFit(float Scale, Vector2 Offset, Vector2 ReferenceSize)
{
    /// <summary>Dots per inch of a desktop window pixel at a monitor scale of 1.</summary>
    public const float DesktopDpi = 96f;

    /// <summary>Fits a reference screen into a window of the given size in pixels.</summary>
    public static ScreenFit For(Vector2 window, Vector2 reference)
    {
        if (window.X <= 0 || window.Y <= 0) return new ScreenFit(1f, Vector2.Zero, reference);
        var scale = MathF.Min(window.X / reference.X, window.Y / reference.Y);
        var offset = (window - reference * scale) / 2;
        return new ScreenFit(scale, new Vector2(MathF.Floor(offset.X), MathF.Floor(offset.Y)), reference);
    }

    /// <summary>The window rectangle that shows the reference screen.</summary>
    public Rect Viewport => new(Offset.X, Offset.Y, ReferenceSize.X * Scale, ReferenceSize.Y * Scale);

    /// <summary>A window point in reference pixels.</summary>
    public Vector2 ToReference(Vector2 window) => (window - Offset) / Scale;

    /// <summary>A reference point in window pixels.</summary>
    public Vector2 ToWindow(Vector2 reference) => reference * Scale + Offset;

    /// <summary>A reference rectangle in window pixels, limited to the viewport.</summary>
    public Rect ToWindow(Rect reference)
    {
        var r = new Rect(reference.X * Scale + Offset.X, reference.Y * Scale + Offset.Y, reference.Width * Scale, reference.Height * Scale);
        return r.Intersect(Viewport);
    }

    /// <summary>
    /// Dots per inch of a reference pixel, so that centimetres in reference pixels measure real centimetres:
    /// one reference pixel covers <see cref="Scale"/> window pixels of 96 dpi times the monitor's scale.
    /// </summary>
    public float Dpi(float monitorScale) => DesktopDpi * MathF.Max(monitorScale, 0.01f) / Scale;
}
