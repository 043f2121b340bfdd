using System.Numerics;

namespace Engine.UI;

public sealed partial class UiSystem
{
    /// <summary>The topmost graphic at a screen point that takes the pointer, or null.</summary>
    public Graphic? Raycast(Vector2 screen)
    {
        EnsureFresh();
        for (var i = buckets.Count - 1; i >= 0; i--)
            if (RaycastNode(buckets[i].Node, screen, true, null) is { } hit) return hit;
        return null;
    }

    /// <summary>Every graphic at a screen point that takes the pointer, topmost first.</summary>
    public List<Graphic> RaycastAll(Vector2 screen)
    {
        EnsureFresh();
        var hits = new List<Graphic>();
        for (var i = buckets.Count - 1; i >= 0; i--) RaycastNode(buckets[i].Node, screen, true, hits);
        return hits;
    }

    /// <summary>Whether a screen point is over a UI element that takes the pointer; such UI blocks world pointer events beneath it.</summary>
    public bool IsPointerOverUi(Vector2 screen) => Raycast(screen) != null;

    /// <summary>Whether the world's pointer is over UI now.</summary>
    public bool IsPointerOverUi() => IsPointerOverUi(world.Input.PointerPosition);

    /// <summary>Raycasts see the layout as it is now: what changed since the last drawing is laid out first.</summary>
    private void EnsureFresh()
    {
        EnsureNodes();
    }

    private Graphic? RaycastNode(RectTransform node, Vector2 screen, bool bucketRoot, List<Graphic>? all)
    {
        if (!bucketRoot && node.CanvasComponent is { IsActiveAndEnabled: true, OverrideSorting: true }) return null;
        if (!node.BlocksRaycasts || node.ClipRect is { } clip && !clip.Contains(screen)) return null;
        // Only the children the node pass found in view, and only those whose subtree reaches the point.
        var kids = node.Kids;
        var (start, end) = node.KidsIn(new Rect(screen.X, screen.Y, 0, 0));
        for (var i = end - 1; i >= start; i--)
        {
            var rt = kids[i];
            if (rt.VisitedPass != NodePass || !Holds(rt.SubtreeScreenBounds, screen)) continue;
            if (RaycastNode(rt, screen, false, all) is { } hit && all == null) return hit;
        }
        var graphics = node.Graphics;
        for (var i = graphics.Count - 1; i >= 0; i--)
        {
            var g = graphics[i];
            if (!g.Enabled || !g.RaycastTarget || !g.Hits(node, screen)) continue;
            if (all == null) return g;
            all.Add(g);
        }
        return null;
    }
}
