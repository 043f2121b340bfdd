using System.Numerics;

namespace Engine.UI;

/// <summary>
/// Computes rectangles top-down: each rectangle from its anchors in its parent (or from its parent's layout group),
/// sized by a content-size fitter where present; sizes that groups and fitters read come from the children.
/// </summary>
internal static class LayoutEngine
{
    [ThreadStatic] private static List<List<RectTransform>>? pool;
    [ThreadStatic] private static int depth;

    /// <summary>Lays out a root canvas over the screen: all of it, or only what was marked since.</summary>
    public static void LayoutRoot(RectTransform root, Vector2 screen)
    {
        root.IsLayoutRoot = true;
        root.DrivenByParent = false;
        var resized = root.SetPlaced(Vector2.Zero, screen);
        Layout(root, resized);
    }

    /// <summary>Lays out what is dirty at or beneath a node whose own rectangle is set.</summary>
    private static void Layout(RectTransform node, bool resized)
    {
        var full = resized || node.LayoutDirty;
        node.LayoutDirty = false;
        if (!full && !node.ChildLayoutDirty) return;
        node.ChildLayoutDirty = false;
        var kids = node.Kids;
        if (!full)
        {
            for (var i = 0; i < kids.Count; i++)
                if (kids[i].LayoutDirty || kids[i].ChildLayoutDirty) LayoutNode(kids[i], node.Size, false);
            return;
        }
        for (var i = 0; i < kids.Count; i++)
        {
            kids[i].DrivenByParent = false;
            kids[i].ArrangedResized = false;
        }
        if (node.LayoutGroup is { IsActiveAndEnabled: true } group)
        {
            var children = Rent();
            try
            {
                Gather(node, children);
                group.Arrange(new Rect(0, 0, node.Size.X, node.Size.Y), children);
            }
            finally { Return(); }
        }
        for (var i = 0; i < kids.Count; i++) LayoutNode(kids[i], node.Size, true);
    }

    /// <summary>A node's rectangle inside its parent (unless the parent's group placed it), then what beneath it needs it.</summary>
    private static void LayoutNode(RectTransform node, Vector2 parent, bool parentLaidOut)
    {
        node.IsLayoutRoot = false;
        bool resized;
        if (!node.DrivenByParent)
        {
            // A child keeps its rectangle while its parent's size and its own settings stay the same.
            if (!parentLaidOut && !node.LayoutDirty) { Layout(node, false); return; }
            var size = node.AnchoredSize(parent);
            if (node.Fitter is { IsActiveAndEnabled: true } fit)
            {
                if (fit.HorizontalFit != FitMode.Unconstrained) size.X = Fitted(node, 0, size.Y, fit.HorizontalFit);
                if (fit.VerticalFit != FitMode.Unconstrained) size.Y = Fitted(node, 1, size.X, fit.VerticalFit);
            }
            resized = node.Place(parent, size);
        }
        else resized = parentLaidOut && node.ArrangedResized;
        Layout(node, resized);
    }

    /// <summary>Sets a child's rectangle from its parent's layout group, relative to the parent's top left.</summary>
    internal static void Arranged(RectTransform child, Vector2 topLeft, Vector2 size)
    {
        child.DrivenByParent = true;
        child.ArrangedResized = child.SetPlaced(topLeft, size);
    }

    private static float Fitted(RectTransform node, int axis, float cross, FitMode mode)
    {
        var s = Own(node, axis, cross);
        return mode == FitMode.MinSize ? s.Min : s.Preferred;
    }

    /// <summary>The sizes a layout reads of a node along an axis, given its size across (for wrapped text).</summary>
    public static LayoutSize SizeOf(RectTransform node, int axis, float cross)
    {
        var s = Own(node, axis, cross);
        if (node.LayoutElement is { IsActiveAndEnabled: true } e)
        {
            var min = axis == 0 ? e.MinWidth : e.MinHeight;
            var pref = axis == 0 ? e.PreferredWidth : e.PreferredHeight;
            s = s with { Min = min >= 0 ? min : s.Min, Preferred = pref >= 0 ? pref : s.Preferred };
        }
        return new LayoutSize(s.Min, MathF.Max(s.Min, s.Preferred), FlexibleOf(node, axis));
    }

    /// <summary>The share of free space a node takes along an axis: only a layout element gives one, so no content is measured.</summary>
    public static float FlexibleOf(RectTransform node, int axis)
    {
        if (node.LayoutElement is not { IsActiveAndEnabled: true } e) return 0;
        var flex = axis == 0 ? e.FlexibleWidth : e.FlexibleHeight;
        return flex >= 0 ? flex : 0;
    }

    /// <summary>Sizes from the node's own content: its layout group, else its graphic, else its size delta; never flexible.</summary>
    private static LayoutSize Own(RectTransform node, int axis, float cross)
    {
        if (node.LayoutGroup is { IsActiveAndEnabled: true } group)
        {
            var children = Rent();
            try
            {
                Gather(node, children);
                return group.Measure(axis, cross, children);
            }
            finally { Return(); }
        }
        for (var i = 0; i < node.Graphics.Count; i++)
        {
            var g = node.Graphics[i];
            if (g.IsActiveAndEnabled && g.PreferredSize(axis == 1 ? cross : null) is { } p)
            {
                var v = axis == 0 ? p.X : p.Y;
                return new LayoutSize(0, v, 0);
            }
        }
        var own = axis == 0 ? node.SizeDelta.X : node.SizeDelta.Y;
        return new LayoutSize(0, MathF.Max(0, own), 0);
    }

    private static void Gather(RectTransform node, List<RectTransform> into)
    {
        var kids = node.Kids;
        for (var i = 0; i < kids.Count; i++)
            if (kids[i].LayoutElement is not { IsActiveAndEnabled: true, IgnoreLayout: true }) into.Add(kids[i]);
    }

    private static List<RectTransform> Rent()
    {
        pool ??= new List<List<RectTransform>>();
        if (depth == pool.Count) pool.Add(new List<RectTransform>(16));
        var list = pool[depth++];
        list.Clear();
        return list;
    }

    private static void Return() => pool![--depth].Clear();
}
