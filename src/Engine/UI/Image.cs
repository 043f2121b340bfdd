using System.Numerics;

namespace Engine.UI;

/// <summary>
/// Draws a sprite into its rectangle, tinted; without a sprite, a rectangle of its colour (rounded by
/// <see cref="CornerRadius"/>). Simple, nine-slice or filled (horizontal, vertical, radial).
/// </summary>
public sealed class Image : Graphic
{
    private Sprite? sprite;
    private float fillAmount = 1;

    public Sprite? Sprite { get => sprite; set { if (sprite == value) return; sprite = value; SetLayoutDirty(); } }
    /// <summary>Shown instead of <see cref="Sprite"/> while set (a selectable's sprite swap).</summary>
    public Sprite? OverrideSprite { get; set; }
    public ImageType Type { get; set; }
    /// <summary>Fits the sprite inside the rectangle without stretching it (simple and filled images).</summary>
    public bool PreserveAspect { get; set; }
    public FillMethod FillMethod { get; set; }
    /// <summary>Edge or direction the fill starts from; see <see cref="UI.FillMethod"/>.</summary>
    public int FillOrigin { get; set; }
    /// <summary>Shown fraction for filled images, 0..1.</summary>
    public float FillAmount { get => fillAmount; set => fillAmount = Math.Clamp(float.IsNaN(value) ? 0 : value, 0, 1); }
    /// <summary>Radial fills sweep clockwise unless cleared.</summary>
    public bool FillClockwise { get; set; } = true;
    /// <summary>Corner radius in pixels of a sprite-less image.</summary>
    public float CornerRadius { get; set; }

    /// <summary>The sprite drawn now.</summary>
    public Sprite? ActiveSprite => OverrideSprite ?? sprite;

    /// <summary>Sizes the rectangle to the sprite's pixel size.</summary>
    public void SetNativeSize()
    {
        if (ActiveSprite is { } s) RectTransform.SizeDelta = new Vector2(s.Width, s.Height);
    }

    internal override Vector2? PreferredSize(float? width) => ActiveSprite is { } s ? new Vector2(s.Width, s.Height) : null;

    internal override void Draw(DrawList list, RectTransform node)
    {
        var tint = DrawColor(node);
        if (tint.A <= 0) return;
        var rect = node.ScreenRect;
        var s = ActiveSprite;
        if (s != null && (PreserveAspect && Type != ImageType.Sliced)) rect = Fit(rect, s.Width, s.Height);
        var source = s?.Region ?? default;
        if (Type == ImageType.Filled)
        {
            if (fillAmount <= 0) return;
            if (FillMethod == FillMethod.Radial360)
            {
                if (fillAmount < 1) { DrawRadial(list, node, rect, source, tint); return; }
            }
            else (rect, source) = Crop(rect, source);
        }
        var cmd = new DrawCommand { Position = rect.Min, Size = rect.Size, Tint = tint };
        Rotate(ref cmd, node, rect);
        if (s == null)
        {
            cmd.Kind = CornerRadius > 0 ? DrawKind.RoundedRect : DrawKind.Rect;
            cmd.Thickness = MathF.Min(CornerRadius * node.MapScale.Y, MathF.Min(rect.Width, rect.Height) / 2);
        }
        else
        {
            cmd.Kind = DrawKind.Sprite;
            cmd.Texture = s.Texture;
            cmd.Source = source;
            // Sprite borders are left, bottom, right, top; draw commands take left, top, right, bottom.
            if (Type == ImageType.Sliced) cmd.Slice = new Vector4(s.Border.X, s.Border.W, s.Border.Z, s.Border.Y);
        }
        Emit(list, node, cmd);
    }

    private void DrawRadial(DrawList list, RectTransform node, Rect rect, Rect source, Color tint)
    {
        var cmd = new DrawCommand
        {
            Kind = DrawKind.RadialFill, Position = rect.Min, Size = rect.Size, Tint = tint, Texture = ActiveSprite?.Texture, Source = source,
            Slice = new Vector4(fillAmount, (FillOrigin & 3) * 90f, FillClockwise ? 1 : -1, 0),
        };
        Emit(list, node, cmd);
    }

    /// <summary>The part of the rectangle and of the source that a horizontal or vertical fill shows.</summary>
    private (Rect, Rect) Crop(Rect rect, Rect source)
    {
        var a = fillAmount;
        if (FillMethod == FillMethod.Horizontal)
        {
            var w = rect.Width * a;
            var sw = source.Width * a;
            return FillOrigin == 1
                ? (rect with { X = rect.XMax - w, Width = w }, source with { X = source.XMax - sw, Width = sw })
                : (rect with { Width = w }, source with { Width = sw });
        }
        var h = rect.Height * a;
        var sh = source.Height * a;
        return FillOrigin == 1
            ? (rect with { Height = h }, source with { Height = sh })
            : (rect with { Y = rect.YMax - h, Height = h }, source with { Y = source.YMax - sh, Height = sh });
    }

    private void Rotate(ref DrawCommand cmd, RectTransform node, Rect rect)
    {
        var r = Transform.LocalRotation;
        if (r == 0) return;
        // Rotation turns the picture about the pivot; the command rotates about Origin from its top left.
        var pivot = node.ScreenRect.Min + node.ScreenRect.Size * node.Pivot;
        cmd.Origin = pivot - rect.Min;
        cmd.Position = pivot;
        cmd.Rotation = -r;
    }

    internal static Rect Fit(Rect rect, float w, float h)
    {
        if (w <= 0 || h <= 0 || rect.Width <= 0 || rect.Height <= 0) return rect;
        var scale = MathF.Min(rect.Width / w, rect.Height / h);
        var size = new Vector2(w * scale, h * scale);
        var min = rect.Center - size / 2;
        return new Rect(min.X, min.Y, size.X, size.Y);
    }
}
