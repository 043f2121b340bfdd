using System.Numerics;

namespace Engine.UI;

/// <summary>The pointer as a UI event handler sees it. One instance is reused: read it during the call.</summary>
public sealed class PointerEventData
{
    internal PointerEventData(World world) => World = world;

    public World World { get; }
    /// <summary>Pointer position in screen pixels (y down).</summary>
    public Vector2 Position { get; internal set; }
    /// <summary>Movement since the last frame.</summary>
    public Vector2 Delta { get; internal set; }
    /// <summary>Where the pointer went down.</summary>
    public Vector2 PressPosition { get; internal set; }
    /// <summary>Wheel movement (positive is up) for scroll events.</summary>
    public float ScrollDelta { get; internal set; }
    /// <summary>The topmost graphic under the pointer now, if any.</summary>
    public Graphic? Hit { get; internal set; }
    /// <summary>The object that took the press (its down or click handler), if any.</summary>
    public SceneObject? PointerPress { get; internal set; }
    /// <summary>The object whose drag handler follows this press, if any.</summary>
    public SceneObject? PointerDrag { get; internal set; }
    public bool IsDragging { get; internal set; }

    /// <summary>The pointer's world point through the main camera, for drags that end on world colliders.</summary>
    public Vector2? WorldPosition => World.MainCamera?.ScreenToWorld(Position);
}
