using System.Numerics;

namespace Engine;

/// <summary>Draws a sprite at its object's transform; the sprite's pivot sits on the object's position.</summary>
public sealed class SpriteRenderer : Renderer
{
    public Sprite? Sprite { get; set; }
    public bool FlipX { get; set; }
    public bool FlipY { get; set; }

    public override Rect Bounds
    {
        get
        {
            if (Sprite == null) return default;
            var size = Sprite.WorldSize * Vector2.Abs(Transform.LossyScale);
            var p = Transform.Position;
            // The diagonal bounds every point of the sprite around any pivot inside it, at any rotation.
            var r = size.Length();
            return new Rect(p.X - r, p.Y - r, r * 2, r * 2);
        }
    }

    protected internal override void Draw(Camera camera, DrawList list)
    {
        if (Sprite is not { } sprite || sprite.Texture.Width == 0) return;
        var scale = Transform.LossyScale;
        var pxPerUnit = 1f / camera.UnitsPerPixel;
        var size = sprite.WorldSize * Vector2.Abs(scale) * pxPerUnit;
        var pos = ScreenPosition(camera);
        var origin = new Vector2(sprite.Pivot.X * size.X, (1 - sprite.Pivot.Y) * size.Y);
        var source = sprite.Region;
        var flipX = FlipX ^ (scale.X < 0);
        var flipY = FlipY ^ (scale.Y < 0);
        if (flipX) source = source with { Width = -source.Width };
        if (flipY) source = source with { Height = -source.Height };
        list.AddSprite(sprite.Texture, source, pos, size, Color, -Transform.Rotation, origin, Object.Name);
    }
}
