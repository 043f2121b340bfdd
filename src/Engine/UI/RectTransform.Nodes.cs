using System.Numerics;

namespace Engine.UI;

public sealed partial class RectTransform
{
    // Lists of at least this many children are searched by binary search when their rectangles run in order.
    private const int SearchedKids = 8;

    // Per-node state written by the UI system's node pass (see UiSystem.Nodes), valid while VisitedPass is its pass.
    private Vector2 mapScale = Vector2.One, mapOffset;
    private Rect screenRect;
    internal int VisitedPass;
    private int mapPass;
    internal float Alpha = 1;
    internal bool BlocksRaycasts = true, GroupInteractable = true;
    internal Rect? ClipRect;
    /// <summary>Where the children can show: the clip they get, else the screen.</summary>
    internal Rect ChildView;
    /// <summary>The subtree's rectangle on screen as of the node pass.</summary>
    internal Rect SubtreeScreenBounds;

    // The active child rectangles in order, and their subtrees' bounds relative to this rectangle's top left (their
    // scales applied); the axis along which those bounds run in order (0 x, 1 y) or -1.
    private readonly List<RectTransform> kids = new();
    private Rect[] kidBounds = [];
    private Rect localBounds;
    internal bool KidsDirty = true, BoundsDirty = true;
    private int sortedAxis = -1;
    /// <summary>A canvas that sorts on its own lies in this subtree (it may show outside its parents' clip).</summary>
    private bool holdsOverride;

    /// <summary>Whether the canvas groups above allow use: as of the node pass, or worked out from them when the pass skipped this node.</summary>
    internal bool InteractableByGroups
    {
        get
        {
            if (System == null || VisitedPass == System.NodePass) return GroupInteractable;
            for (var n = this; n != null; n = n.IsLayoutRoot ? null : n.ParentNode)
                if (n.Group is { IsActiveAndEnabled: true } g)
                {
                    if (!g.Interactable) return false;
                    if (g.IgnoreParentGroups) return true;
                }
            return true;
        }
    }

    /// <summary>The rectangle as last shown on screen, scales applied.</summary>
    public Rect ScreenRect
    {
        get
        {
            Refresh();
            return screenRect;
        }
        internal set => screenRect = value;
    }

    internal Vector2 MapScale
    {
        get { Refresh(); return mapScale; }
    }

    internal Vector2 MapOffset
    {
        get { Refresh(); return mapOffset; }
    }

    /// <summary>A node the last pass skipped (outside its clip) works out its place on screen from its parents when asked.</summary>
    private void Refresh()
    {
        if (System == null || mapPass == System.NodePass || IsLayoutRoot || ParentNode == null) return;
        SetMap(ParentNode.MapScale, ParentNode.MapOffset);
    }

    /// <summary>Places this node on screen under its parent's scale and offset.</summary>
    internal void SetMap(Vector2 upScale, Vector2 upOffset)
    {
        var rect = Rect;
        var scale = upScale * Transform.LocalScale;
        var pivotAt = rect.Min + rect.Size * pivot;
        mapScale = scale;
        mapOffset = upOffset + upScale * pivotAt - scale * pivotAt;
        var a = mapOffset + rect.Min * scale;
        var b = mapOffset + rect.Max * scale;
        screenRect = Rect.FromMinMax(Vector2.Min(a, b), Vector2.Max(a, b));
        if (System != null) mapPass = System.NodePass;
    }

    internal void MarkBoundsDirty()
    {
        for (var n = this; n != null && !n.BoundsDirty; n = n.ParentNode) n.BoundsDirty = true;
    }

    /// <summary>The active child rectangles, in order.</summary>
    internal List<RectTransform> Kids
    {
        get
        {
            if (KidsDirty) CollectKids();
            return kids;
        }
    }

    private void CollectKids()
    {
        KidsDirty = false;
        kids.Clear();
        var all = Transform.Children;
        for (var i = 0; i < all.Count; i++)
            if (all[i].Object.ActiveInHierarchy && all[i].Object.GetComponent<RectTransform>() is { } rt)
            {
                rt.ParentNode = this;
                kids.Add(rt);
            }
    }

    /// <summary>The subtree's bounds relative to this rectangle's top left, before this node's own scale.</summary>
    private Rect LocalBounds
    {
        get
        {
            if (BoundsDirty || KidsDirty) ComputeBounds();
            return localBounds;
        }
    }

    private void ComputeBounds()
    {
        var list = Kids;
        BoundsDirty = false;
        if (kidBounds.Length < list.Count) kidBounds = new Rect[Math.Max(list.Count, kidBounds.Length * 2)];
        var min = Vector2.Zero;
        var max = size;
        var holds = CanvasComponent is { IsActiveAndEnabled: true, OverrideSorting: true };
        bool byX = true, byY = true;
        for (var i = 0; i < list.Count; i++)
        {
            var k = list[i];
            var b = k.LocalBounds;
            // The child's subtree about its pivot, by its own scale.
            var p = k.placed + k.size * k.pivot;
            var s = k.Transform.LocalScale;
            var a = p + (k.placed + b.Min - p) * s;
            var c = p + (k.placed + b.Max - p) * s;
            var lo = Vector2.Min(a, c);
            var hi = Vector2.Max(a, c);
            var r = Rect.FromMinMax(lo, hi);
            if (i > 0)
            {
                var prev = kidBounds[i - 1];
                byX &= r.X >= prev.X && r.XMax >= prev.XMax;
                byY &= r.Y >= prev.Y && r.YMax >= prev.YMax;
            }
            kidBounds[i] = r;
            min = Vector2.Min(min, lo);
            max = Vector2.Max(max, hi);
            holds |= k.holdsOverride;
        }
        holdsOverride = holds;
        localBounds = Rect.FromMinMax(min, max);
        sortedAxis = -1;
        if (list.Count >= SearchedKids && (byX || byY))
        {
            var first = kidBounds[0];
            var last = kidBounds[list.Count - 1];
            sortedAxis = !byY || byX && last.X - first.X > last.Y - first.Y ? 0 : 1;
        }
    }

    /// <summary>Whether the subtree may be skipped when outside the view: not when a canvas in it sorts on its own.</summary>
    internal bool HoldsOverride
    {
        get
        {
            if (BoundsDirty || KidsDirty) ComputeBounds();
            return holdsOverride;
        }
    }

    /// <summary>The subtree's bounds on screen, from this node's shown scale and offset.</summary>
    internal Rect ScreenBoundsOfSubtree()
    {
        var b = LocalBounds;
        var origin = Rect.Min;
        var a = mapOffset + (origin + b.Min) * mapScale;
        var c = mapOffset + (origin + b.Max) * mapScale;
        return Rect.FromMinMax(Vector2.Min(a, c), Vector2.Max(a, c));
    }

    /// <summary>A child's subtree bounds on screen, from this node's shown scale and offset.</summary>
    internal Rect KidScreenBounds(int index)
    {
        var b = kidBounds[index];
        var origin = Rect.Min;
        var a = mapOffset + (origin + b.Min) * mapScale;
        var c = mapOffset + (origin + b.Max) * mapScale;
        return Rect.FromMinMax(Vector2.Min(a, c), Vector2.Max(a, c));
    }

    /// <summary>
    /// The range of children that may show in a screen rectangle: found by binary search when their bounds run in
    /// order along an axis, else every child. Bounds must be fresh (see <see cref="LocalBounds"/>).
    /// </summary>
    internal (int Start, int End) KidsIn(Rect view)
    {
        var n = Kids.Count;
        if (BoundsDirty) ComputeBounds();
        // A canvas beneath that sorts on its own shows wherever it is: every child is looked at.
        if (sortedAxis < 0 || n == 0 || holdsOverride) return (0, n);
        var axis = sortedAxis;
        var scale = axis == 0 ? mapScale.X : mapScale.Y;
        if (scale <= 0) return (0, n);
        var offset = axis == 0 ? mapOffset.X : mapOffset.Y;
        var origin = axis == 0 ? Rect.X : Rect.Y;
        var lo = ((axis == 0 ? view.X : view.Y) - offset) / scale - origin;
        var hi = ((axis == 0 ? view.XMax : view.YMax) - offset) / scale - origin;
        // The first child whose far edge reaches the view, then on while the near edge is within it.
        int a = 0, z = n;
        while (a < z)
        {
            var m = (a + z) >> 1;
            var far = axis == 0 ? kidBounds[m].XMax : kidBounds[m].YMax;
            if (far < lo) a = m + 1; else z = m;
        }
        var end = a;
        while (end < n && (axis == 0 ? kidBounds[end].X : kidBounds[end].Y) <= hi) end++;
        return (a, end);
    }
}
