using System.Numerics;

namespace Engine;

/// <summary>A component drawn in world space by the main camera, ordered by layer, order, then z (far first).</summary>
public abstract class Renderer : Component
{
    private bool enabled = true;
    private int sortingLayer;
    private int sortingOrder;
    private Color color = Color.White;
    // Where the world's renderer set keeps this renderer's drawing state; -1 before it is added.
    internal RendererSet? Set;
    internal int Slot = -1;
    // Its entry among the sprites in the order they were added, or -1.
    internal int Track = -1;
    internal bool KeyQueued;
    internal long Sequence;

    /// <summary>Whether the set holds a slot for this renderer (not before it is added nor after it is dropped).</summary>
    internal bool HasSlot => Slot >= 0 && Set != null;

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            RefreshShown();
        }
    }

    public int SortingLayer
    {
        get => sortingLayer;
        set
        {
            if (sortingLayer == value) return;
            sortingLayer = value;
            if (HasSlot) Set!.QueueKey(this);
        }
    }

    public int SortingOrder
    {
        get => sortingOrder;
        set
        {
            if (sortingOrder == value) return;
            sortingOrder = value;
            if (HasSlot) Set!.QueueKey(this);
        }
    }

    public Color Color
    {
        get => color;
        set
        {
            color = value;
            if (HasSlot) Set!.SlotOf(this).Color = value;
        }
    }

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

    protected internal sealed override void OnAttached() => World.Renderers.Add(this);

    internal void Died()
    {
        RefreshShown();
        Set?.CountDead();
    }

    /// <summary>Tells the set whether this renderer is to be considered: alive, enabled and on an active object.</summary>
    internal void RefreshShown()
    {
        if (HasSlot) Set!.SlotOf(this).Shown = IsAlive && enabled && Object.ActiveInHierarchy;
    }
}
