using System.Numerics;

namespace Engine.UI;

/// <summary>
/// A UI object's rectangle, laid out in its parent's rectangle. UI coordinates are screen pixels with y down: anchors
/// and pivot run from (0, 0) at the top left to (1, 1) at the bottom right, and a positive anchored y moves down.
/// The object's <see cref="Transform.LocalScale"/> scales the rectangle and its children about the pivot; its
/// position is not used (set <see cref="AnchoredPosition"/> or <see cref="SetScreenPosition"/>).
/// </summary>
public sealed partial class RectTransform : Component, ITransformObserver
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

    /// <summary>The rectangle of the parent object, when it has one.</summary>
    internal RectTransform? ParentNode;

    // The laid-out rectangle relative to the parent's top left: moving the parent moves the whole subtree with it.
    // Placed = Basis + anchored position (Basis holds what the anchors, pivot and size give).
    private Vector2 basis, placed, size;
    // The rectangle's top left in canvas pixels, valid while its epoch matches the system's.
    private Vector2 absolute;
    private int absoluteEpoch = -1;
    /// <summary>Laid out as a root canvas: its rectangle is the screen, whatever its parent.</summary>
    internal bool IsLayoutRoot;
    internal bool DrivenByParent;
    /// <summary>The parent's layout group changed this rectangle's size in its last arrangement.</summary>
    internal bool ArrangedResized;

    // Layout flags: this node's rectangle and subtree need laying out; something beneath it does.
    internal bool LayoutDirty = true, ChildLayoutDirty;

    public Vector2 AnchorMin { get => anchorMin; set => Set(ref anchorMin, value); }
    public Vector2 AnchorMax { get => anchorMax; set => Set(ref anchorMax, value); }
    /// <summary>The point of the rectangle that its anchored position places, 0..1 from the top left.</summary>
    public Vector2 Pivot { get => pivot; set => Set(ref pivot, value); }
    /// <summary>Offset of the pivot from the anchors' reference point, in pixels (y down).</summary>
    public Vector2 AnchoredPosition
    {
        get => anchoredPosition;
        set
        {
            if (anchoredPosition == value) return;
            anchoredPosition = value;
            Moved();
        }
    }
    /// <summary>Size added to the distance between the anchors; the size itself when the anchors meet.</summary>
    public Vector2 SizeDelta { get => sizeDelta; set => Set(ref sizeDelta, value); }

    /// <summary>The laid-out rectangle in canvas pixels, before scaling.</summary>
    public Rect Rect
    {
        get
        {
            var min = Absolute();
            return new Rect(min.X, min.Y, size.X, size.Y);
        }
    }

    public Vector2 Size => size;

    /// <summary>The laid-out rectangle, moved by any change of the anchored position (the same as <see cref="Rect"/>: moves apply at once).</summary>
    public Rect CurrentRect => Rect;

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

    /// <summary>Marks this rectangle (and what its size can affect) for laying out before the next raycast or drawing.</summary>
    public void SetDirty() => System?.MarkLayout(this, LayoutChange.Settings);

    /// <summary>Places the rectangle by its anchors, size and pivot inside a parent of a size; true when the size changed.</summary>
    internal bool Place(Vector2 parentSize, Vector2 newSize)
    {
        var min = anchorMin * parentSize;
        var max = anchorMax * parentSize;
        basis = min + (max - min) * pivot - newSize * pivot;
        return SetPlaced(basis + anchoredPosition, newSize);
    }

    /// <summary>Sets the rectangle relative to the parent's top left (from a layout group or a root); true when the size changed.</summary>
    internal bool SetPlaced(Vector2 topLeft, Vector2 newSize)
    {
        var resized = newSize != size;
        if (topLeft == placed && !resized) return false;
        placed = topLeft;
        size = newSize;
        System?.RectsMoved();
        if (resized) MarkBoundsDirty();
        else ParentNode?.MarkBoundsDirty();
        return resized;
    }

    /// <summary>The size from the anchors and size delta inside a parent of a size.</summary>
    internal Vector2 AnchoredSize(Vector2 parentSize) => (anchorMax - anchorMin) * parentSize + sizeDelta;

    internal Vector2 ToScreen(Vector2 canvasPoint) => MapOffset + canvasPoint * MapScale;

    private Vector2 Absolute()
    {
        var epoch = System?.RectEpoch ?? 0;
        if (absoluteEpoch != epoch)
        {
            absolute = IsLayoutRoot || ParentNode == null ? placed : ParentNode.Absolute() + placed;
            absoluteEpoch = epoch;
        }
        return absolute;
    }

    private void Moved()
    {
        if (DrivenByParent || IsLayoutRoot || System == null) return;
        SetPlaced(basis + anchoredPosition, size);
    }

    protected internal override void OnAttached()
    {
        System = UiSystem.For(World);
        Transform.Observer ??= this;
        ParentNode = ParentRect;
        // Children made before this rectangle now have a parent to be laid out in.
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
            if (children[i].Object.GetComponent<RectTransform>() is { } child) child.ParentNode = this;
        System.MarkLayout(this, LayoutChange.Presence);
        System.KidsChanged(ParentNode);
    }

    protected internal override void OnDetached()
    {
        if (Transform.Observer == this) Transform.Observer = null;
        if (System == null) return;
        if (ParentNode is { } p) System.MarkLayout(p, LayoutChange.Content);
        System.KidsChanged(ParentNode);
    }

    void ITransformObserver.OnScaleChanged()
    {
        ParentNode?.MarkBoundsDirty();
        System?.MarkNodes();
    }

    void ITransformObserver.OnPlaceChanged()
    {
        if (System == null) return;
        var old = ParentNode;
        ParentNode = ParentRect;
        // Placed by its anchors until a layout group (its new parent's, or its own parent's again) arranges it.
        DrivenByParent = false;
        if (old != ParentNode && old is { IsAlive: true })
        {
            System.MarkLayout(old, LayoutChange.Content);
            System.KidsChanged(old);
        }
        System.MarkLayout(this, LayoutChange.Presence);
        System.KidsChanged(ParentNode);
        if (Object.ActiveInHierarchy) UiSystem.WakeSelectables(Object);
    }

    private void Set(ref Vector2 field, Vector2 value)
    {
        if (field == value) return;
        field = value;
        SetDirty();
    }
}
