using System.Numerics;

namespace Engine;

/// <summary>A component drawn in world space by the main camera, ordered by layer, order, then z (far first).</summary>
public abstract class Renderer : Component
{
    public bool Enabled { get; set; } = true;
    public int SortingLayer { get; set; }
    public int SortingOrder { get; set; }
    public Color Color { get; set; } = Color.White;
    internal long Sequence;
    internal bool WasVisible;

    /// <summary>World-space bounds, for visibility.</summary>
    public abstract Rect Bounds { get; }

    /// <summary>Adds this renderer's commands, given the camera.</summary>
    protected internal abstract void Draw(Camera camera, DrawList list);

    /// <summary>Where the object's position shows on screen through the camera.</summary>
    protected Vector2 ScreenPosition(Camera camera)
    {
        var p = Transform.Position;
        return camera.WorldToScreen(new Vector2(p.X, p.Y));
    }

    protected internal override void OnAttached() => World.Renderers.Add(this);
}
