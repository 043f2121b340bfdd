using System.Numerics;

namespace Engine;

public enum DrawKind : byte
{
    /// <summary>A texture region into a rotated destination rectangle.</summary>
    Sprite,
    /// <summary>A filled rectangle.</summary>
    Rect,
    /// <summary>A rectangle outline of <see cref="DrawCommand.Thickness"/>.</summary>
    RectOutline,
    /// <summary>A filled circle of radius Size.X / 2 centred on Position.</summary>
    Circle,
    /// <summary>A line from Position to Position + Size.</summary>
    Line,
    /// <summary>A string drawn from Position (the top left of its first line); Thickness above 0 emboldens it by that many pixels.</summary>
    Text,
    /// <summary>A filled rectangle with corners rounded to a radius of Thickness.</summary>
    RoundedRect,
    /// <summary>
    /// A sprite or, without a texture, a rectangle, shown only inside a pie from its centre: Slice.X is the filled
    /// fraction (0..1), Slice.Y the start angle in degrees clockwise from the top, Slice.Z 1 to fill clockwise or -1 anticlockwise.
    /// </summary>
    RadialFill,
}

/// <summary>
/// One drawing step in screen space (reference pixels, top left origin, y down). For sprites and rectangles the
/// destination is <see cref="Position"/> and <see cref="Size"/> rotated by <see cref="Rotation"/> degrees
/// (clockwise on screen) about <see cref="Origin"/>, measured from the destination's top left.
/// </summary>
public struct DrawCommand
{
    public DrawKind Kind;
    public Vector2 Position;
    public Vector2 Size;
    public Vector2 Origin;
    public float Rotation;
    public Color Tint;
    public Texture? Texture;
    /// <summary>Source rectangle in texture pixels.</summary>
    public Rect Source;
    /// <summary>Nine-slice borders (left, top, right, bottom) in texture pixels; zero draws stretched.</summary>
    public Vector4 Slice;
    public string? Text;
    /// <summary>The font of a text; null for the game's font.</summary>
    public UI.Font? Font;
    public float FontSize;
    public float Thickness;
    /// <summary>Screen rectangle outside which nothing of this command shows; null for none.</summary>
    public Rect? Clip;
    /// <summary>Name of the object that asked for the command, for tests and diagnostics.</summary>
    public string? SourceName;
}
