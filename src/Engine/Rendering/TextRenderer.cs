using System.Numerics;

namespace Engine;

/// <summary>A line of text in world space, centred on its object (floating texts).</summary>
public sealed class TextRenderer : Renderer
{
    public string Text { get; set; } = "";
    /// <summary>Height of the text in world units.</summary>
    public float Size { get; set; } = 0.4f;

    public override Rect Bounds
    {
        get
        {
            var p = Transform.Position;
            var w = Size * Math.Max(1, Text.Length);
            return new Rect(p.X - w / 2, p.Y - Size, w, Size * 2);
        }
    }

    protected internal override void Draw(Camera camera, DrawList list)
    {
        if (Text.Length == 0) return;
        var pos = ScreenPosition(camera);
        var px = Size / camera.UnitsPerPixel * Transform.LossyScale.Y;
        var width = TextMetrics.Measure(Text, px);
        list.AddText(Text, new Vector2(pos.X - width / 2, pos.Y - px / 2), px, Color, Object.Name);
    }
}
