using System.Numerics;

namespace Engine.UI;

/// <summary>
/// A UI object's rectangle, laid out in its parent's rectangle. UI coordinates are screen pixels with y down: anchors
/// and pivot run from (0, 0) at the top left to (1, 1) at the bottom right, and a positive anchored y moves down.
/// The object's <see cref="Transform.LocalScale"/> scales the rectangle and its children about the pivot; its
/// position is not used (set <see cref="AnchoredPosition"/> or <see cref="SetScreenPosition"/>).
/// </summary>
public sealed class RectTransform : Component
{
    private Vector2 anchorMin = new(0.5f), anchorMax = new(0.5f), pivot = new(0.5f);
    private Vector2 anchoredPosition, sizeDelta = new(100, 100);
    internal UiSystem? System;

    // Components of this object that the UI system reads, cached when they attach.
    internal readonly List<Graphic> Graphics = new(1);
    internal Canvas? CanvasComponent;
    internal CanvasGroup? Group;
    internal LayoutGroup? LayoutGroup;
    internal ContentSizeFitter? Fitter;
    internal LayoutElement? LayoutElement;
    internal RectMask? Mask;

    // Per-frame state written by the UI system's node pass.
    internal Vector2 MapScale = Vector2.One, MapOffset;
    // The anchored position the last layout placed Rect at, so moves since then can be accounted for.
    internal Vector2 LaidOutAnchoredPosition;
    internal float Alpha = 1;
    internal bool BlocksRaycasts = true, GroupInteractable = true;
    internal Rect? ClipRect;
    internal int StructureHash;
    internal bool DrivenByParent;

    public Vector2 AnchorMin { get => anchorMin; set => Set(ref anchorMin, value); }
    public Vector2 AnchorMax { get => anchorMax; set => Set(ref anchorMax, value); }
    /// <summary>The point of the rectangle that its anchored position places, 0..1 from the top left.</summary>
    public Vector2 Pivot { get => pivot; set => Set(ref pivot, value); }
    /// <summary>Offset of the pivot from the anchors' reference point, in pixels (y down).</summary>
    public Vector2 AnchoredPosition { get => anchoredPosition; set => Set(ref anchoredPosition, value); }
    /// <summary>Size added to the distance between the anchors; the size itself when the anchors meet.</summary>
    public Vector2 SizeDelta { get => sizeDelta; set => Set(ref sizeDelta, value); }

    /// <summary>The laid-out rectangle in canvas pixels, before scaling.</summary>
    public Rect Rect { get; internal set; }
    /// <summary>The rectangle as last shown on screen, scales applied.</summary>
    public Rect ScreenRect { get; internal set; }
    public Vector2 Size => Rect.Size;

    /// <summary>The laid-out rectangle moved by any change of the anchored position since the layout ran.</summary>
    public Rect CurrentRect => DrivenByParent ? Rect : Rect with { X = Rect.X + anchoredPosition.X - LaidOutAnchoredPosition.X, Y = Rect.Y + anchoredPosition.Y - LaidOutAnchoredPosition.Y };

    public RectTransform? ParentRect => Object.Parent?.GetComponent<RectTransform>();

    /// <summary>The nearest canvas at or above this object.</summary>
    public Canvas? Canvas => GetComponentInParent<Canvas>();

    /// <summary>Sets both anchors.</summary>
    public void SetAnchors(Vector2 min, Vector2 max)
    {
        anchorMin = min;
        anchorMax = max;
        SetDirty();
    }

    /// <summary>Fills the parent, inset by the given margins (left, top, right, bottom).</summary>
    public void Stretch(float left = 0, float top = 0, float right = 0, float bottom = 0)
    {
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        pivot = new Vector2(0.5f);
        sizeDelta = new Vector2(-left - right, -top - bottom);
        anchoredPosition = new Vector2((left - right) / 2, (top - bottom) / 2);
        SetDirty();
    }

    /// <summary>Places a fixed-size rectangle: anchors and pivot at one point of the parent, then an offset.</summary>
    public void Place(Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivotPoint = null)
    {
        anchorMin = anchorMax = anchor;
        pivot = pivotPoint ?? anchor;
        anchoredPosition = position;
        sizeDelta = size;
        SetDirty();
    }

    /// <summary>Moves the anchored position so that the pivot shows at a screen point (through the parent's last shown scale).</summary>
    public void SetScreenPosition(Vector2 screen)
    {
        var parent = ParentRect;
        var scale = parent?.MapScale ?? Vector2.One;
        var offset = parent?.MapOffset ?? Vector2.Zero;
        var r = CurrentRect;
        var now = offset + (r.Min + r.Size * pivot) * scale;
        AnchoredPosition += ToCanvasDelta(screen - now, scale);
    }

    /// <summary>A distance on screen as canvas pixels under a shown scale; an axis scaled to nothing is taken as unscaled.</summary>
    internal static Vector2 ToCanvasDelta(Vector2 screenDelta, Vector2 scale) =>
        screenDelta / new Vector2(scale.X == 0 ? 1 : scale.X, scale.Y == 0 ? 1 : scale.Y);

    /// <summary>Whether a screen point lies inside the shown rectangle.</summary>
    public bool Contains(Vector2 screen) => ScreenRect.Contains(screen);

    /// <summary>Marks the layout for recomputation before the next raycast or drawing.</summary>
    public void SetDirty() => System?.MarkLayoutDirty();

    /// <summary>The rectangle that the anchors, size and pivot give inside a parent rectangle.</summary>
    internal Rect ComputeRect(Rect parent, Vector2 size)
    {
        LaidOutAnchoredPosition = anchoredPosition;
        var min = parent.Min + anchorMin * parent.Size;
        var max = parent.Min + anchorMax * parent.Size;
        var pivotAt = min + (max - min) * pivot + anchoredPosition;
        var topLeft = pivotAt - size * pivot;
        return new Rect(topLeft.X, topLeft.Y, size.X, size.Y);
    }

    /// <summary>The size from the anchors and size delta inside a parent rectangle.</summary>
    internal Vector2 AnchoredSize(Rect parent) => (anchorMax - anchorMin) * parent.Size + sizeDelta;

    internal Vector2 ToScreen(Vector2 canvasPoint) => MapOffset + canvasPoint * MapScale;

    protected internal override void OnAttached()
    {
        System = UiSystem.For(World);
        System.MarkLayoutDirty();
    }

    protected internal override void OnDetached() => System?.MarkLayoutDirty();

    private void Set(ref Vector2 field, Vector2 value)
    {
        if (field == value) return;
        field = value;
        SetDirty();
    }
}
