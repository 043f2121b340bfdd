using System.Numerics;

namespace Engine.UI;

/// <summary>Draws a whole texture (or a part given by <see cref="UvRect"/>) into its rectangle, such as a captured picture.</summary>
public sealed class RawImage : Graphic
{
    private Texture? texture;

    public Texture? Texture { get => texture; set { texture = value; SetLayoutDirty(); } }
    /// <summary>The shown part of the texture in 0..1 from its top left.</summary>
    public Rect UvRect { get; set; } = new(0, 0, 1, 1);
    /// <summary>Fits the texture inside the rectangle without stretching it.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Shows a PNG or JPEG file; false (and nothing shown) when it is missing or unreadable.</summary>
    public bool LoadFile(string file)
    {
        Texture? t;
        try { t = File.Exists(file) ? Engine.Texture.FromFile(file, file) : null; }
        catch (UnauthorizedAccessException) { t = null; }
        Texture = t is { Width: > 0, Height: > 0 } ? t : null;
        return Texture != null;
    }

    internal override Vector2? PreferredSize(float? width) => texture is { } t ? new Vector2(t.Width, t.Height) : null;

    internal override void Draw(DrawList list, RectTransform node)
    {
        if (texture is not { Width: > 0 } t) return;
        var tint = DrawColor(node);
        if (tint.A <= 0) return;
        var rect = node.ScreenRect;
        var source = new Rect(UvRect.X * t.Width, UvRect.Y * t.Height, UvRect.Width * t.Width, UvRect.Height * t.Height);
        if (PreserveAspect) rect = Image.Fit(rect, MathF.Abs(source.Width), MathF.Abs(source.Height));
        Emit(list, node, new DrawCommand { Kind = DrawKind.Sprite, Texture = t, Source = source, Position = rect.Min, Size = rect.Size, Tint = tint });
    }
}
