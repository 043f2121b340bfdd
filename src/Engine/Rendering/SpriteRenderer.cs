/*
 * Turns a sprite and its object's transform into one draw command in screen pixels. Draw takes a
 * CameraView snapshot of the camera and passes it, with the transform and the sprite fields, to
 * the static Emit, which appends the command; BoundsOf gives the matching world rectangle. Both
 * statics take plain values instead of a renderer, so they can work without one. While the
 * renderer has a slot in its Set, the property setters write the slot as well as the field, and
 * the two must stay equal.
 */
using System.Numerics;

namespace Engine;

/// <summary>Draws a sprite at its object's transform; the sprite's pivot sits on the object's position.</summary>
public sealed class SpriteRenderer : Renderer
{
    private Sprite? sprite;
    private bool flipX;
    private bool flipY;

    public Sprite? Sprite
    {
        get => sprite;
        set
        {
            sprite = value;
            if (HasSlot) Set!.SlotOf(this).Sprite = value;
        }
    }

    public bool FlipX
    {
        get => flipX;
        set
        {
            flipX = value;
            if (HasSlot) Set!.SlotOf(this).FlipX = value;
        }
    }

    public bool FlipY
    {
        get => flipY;
        set
        {
            flipY = value;
            if (HasSlot) Set!.SlotOf(this).FlipY = value;
        }
    }

    public override Rect Bounds
    {
        get
        {
            var p = Transform.Position;
            return BoundsOf(sprite, new Vector2(p.X, p.Y), Transform.LossyScale);
        }
    }

    protected internal override void Draw(Camera camera, DrawList list)
    {
        var view = new CameraView(camera);
        var p = Transform.Position;
        Emit(list, view, sprite, new Vector2(p.X, p.Y), Transform.LossyScale, Transform.Rotation, Color, flipX, flipY, Object.Name);
    }

    internal static Rect BoundsOf(Sprite? sprite, Vector2 position, Vector2 lossyScale)
    {
        // Without a sprite the bounds are an empty rectangle at the world origin, not at the
        // object's position.
        if (sprite == null) return default;
        var size = sprite.WorldSize * Vector2.Abs(lossyScale);
        // The diagonal bounds every point of the sprite around any pivot inside it, at any rotation.
        var r = size.Length();
        // A 3 by 4 sprite gives r = 5, so a 10 by 10 square centred on the position.
        return new Rect(position.X - r, position.Y - r, r * 2, r * 2);
    }

    internal static void Emit(DrawList list, in CameraView camera, Sprite? sprite, Vector2 position, Vector2 scale, float rotation, Color color, bool flipX, bool flipY, string name)
    {
        // Returns before Append, so a missing sprite or zero-width texture leaves no blank command
        // in the list.
        if (sprite is null || sprite.Texture.Width == 0) return;
        var size = sprite.WorldSize * Vector2.Abs(scale) * camera.PixelsPerUnit;
        var pos = camera.WorldToScreen(position);
        var pivot = sprite.Pivot;
        // The pivot counts up from the bottom, the origin down from the top: pivot (0.5, 0) at
        // size 100 by 40 gives (50, 40).
        var origin = new Vector2(pivot.X * size.X, (1 - pivot.Y) * size.Y);
        var source = sprite.Region;
        // Size uses the absolute scale, so a negative scale mirrors only here; a flip and a
        // negative scale cancel out.
        if (flipX ^ (scale.X < 0)) source = source with { Width = -source.Width };
        if (flipY ^ (scale.Y < 0)) source = source with { Height = -source.Height };
        ref var c = ref list.Append();
        c.Kind = DrawKind.Sprite;
        c.Texture = sprite.Texture;
        c.Source = source;
        c.Position = pos;
        c.Size = size;
        c.Tint = color;
        // Screen Y runs downwards, so the world angle changes sign.
        c.Rotation = -rotation;
        c.Origin = origin;
        c.SourceName = name;
    }
}

/// <summary>A camera's conversion values read once per frame, so that each renderer converts with plain arithmetic.</summary>
internal readonly struct CameraView
{
    private readonly Vector2 centre;
    private readonly float unitsPerPixel;
    private readonly float halfWidth;
    private readonly float halfHeight;
    public readonly float PixelsPerUnit;

    public CameraView(Camera camera)
    {
        var c = camera.Transform.Position;
        centre = new Vector2(c.X, c.Y);
        unitsPerPixel = camera.UnitsPerPixel;
        PixelsPerUnit = 1f / unitsPerPixel;
        var screen = camera.World.Screen;
        // Puts the camera's centre mid-screen: (960, 540) at 1920 by 1080.
        halfWidth = screen.Width / 2;
        halfHeight = screen.Height / 2;
    }

    /// <summary>The same arithmetic as <see cref="Camera.WorldToScreen"/>.</summary>
    public Vector2 WorldToScreen(Vector2 world) =>
        new((world.X - centre.X) / unitsPerPixel + halfWidth, halfHeight - (world.Y - centre.Y) / unitsPerPixel);
}
