namespace Engine.UI;

/// <summary>
/// Computes rectangles top-down: each rectangle from its anchors in its parent (or from its parent's layout group),
/// sized by a content-size fitter where present; sizes that groups and fitters read come from the children.
/// </summary>
internal static class LayoutEngine
{
    [ThreadStatic] private static List<List<RectTransform>>? pool;
    [ThreadStatic] private static int depth;

    public static void LayoutRoot(RectTransform root, Rect screen)
    {
        root.Rect = screen;
        root.DrivenByParent = false;
        LayoutChildren(root);
    }

    private static void LayoutNode(RectTransform node, Rect parent)
    {
        if (!node.DrivenByParent)
        {
            var size = node.AnchoredSize(parent);
            if (node.Fitter is { IsActiveAndEnabled: true } fit)
            {
                if (fit.HorizontalFit != FitMode.Unconstrained) size.X = Fitted(node, 0, size.Y, fit.HorizontalFit);
                if (fit.VerticalFit != FitMode.Unconstrained) size.Y = Fitted(node, 1, size.X, fit.VerticalFit);
            }
            node.Rect = node.ComputeRect(parent, size);
        }
        LayoutChildren(node);
    }

    private static float Fitted(RectTransform node, int axis, float cross, FitMode mode)
    {
        var s = Own(node, axis, cross);
        return mode == FitMode.MinSize ? s.Min : s.Preferred;
    }

    private static void LayoutChildren(RectTransform node)
    {
        var children = Rent();
        try
        {
            var all = node.Transform.Children;
            for (var i = 0; i < all.Count; i++)
                if (all[i].Object.ActiveInHierarchy && all[i].Object.GetComponent<RectTransform>() is { } rt) rt.DrivenByParent = false;
            if (node.LayoutGroup is { IsActiveAndEnabled: true } group)
            {
                Gather(node, children);
                group.Arrange(node.Rect, children);
            }
            for (var i = 0; i < all.Count; i++)
                if (all[i].Object.ActiveInHierarchy && all[i].Object.GetComponent<RectTransform>() is { } rt) LayoutNode(rt, node.Rect);
        }
        finally { Return(); }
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
        var all = node.Transform.Children;
        for (var i = 0; i < all.Count; i++)
        {
            var o = all[i].Object;
            if (!o.ActiveInHierarchy || o.GetComponent<RectTransform>() is not { } rt) continue;
            if (rt.LayoutElement is { IsActiveAndEnabled: true, IgnoreLayout: true }) continue;
            into.Add(rt);
        }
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
