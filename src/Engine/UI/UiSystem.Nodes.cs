using System.Numerics;

namespace Engine.UI;

public sealed partial class UiSystem
{
    // Bounds are widened by this much before they are compared, so rounding never hides an edge.
    private const float Slack = 0.5f;

    private readonly struct Inherited(Vector2 scale, Vector2 offset, float alpha, bool blocks, bool interactable, Rect? clip, int mode)
    {
        public readonly Vector2 Scale = scale;
        public readonly Vector2 Offset = offset;
        public readonly float Alpha = alpha;
        public readonly bool Blocks = blocks;
        public readonly bool Interactable = interactable;
        public readonly Rect? Clip = clip;
        public readonly int Mode = mode;
    }

    /// <summary>
    /// Walks the shown part of every active canvas tree: screen rectangles, alpha, input flags and clips; collects the
    /// canvases that sort on their own. Subtrees wholly outside their clip (or the screen) are skipped.
    /// </summary>
    private void UpdateNodes()
    {
        nodesDirty = false;
        NodePass++;
        buckets.Clear();
        var screen = new Rect(0, 0, world.Screen.Width, world.Screen.Height);
        var index = 0;
        for (var i = 0; i < canvases.Count; i++)
        {
            var c = canvases[i];
            if (!c.IsAlive) { anyDead = true; continue; }
            if (!c.Object.ActiveInHierarchy || !c.IsRoot) continue;
            var mode = c.RenderMode == CanvasRenderMode.CameraSpace ? 0 : 1;
            buckets.Add(new Bucket(c, c.RectTransform, mode, c.SortingOrder, index++));
            Visit(c.RectTransform, new Inherited(Vector2.One, Vector2.Zero, 1, true, true, null, mode), screen, ref index, true);
        }
        buckets.Sort(BucketOrder);
    }

    private void Visit(RectTransform node, in Inherited up, Rect screen, ref int index, bool root = false)
    {
        node.VisitedPass = NodePass;
        node.SetMap(up.Scale, up.Offset);
        if (root) node.SubtreeScreenBounds = node.ScreenBoundsOfSubtree();

        var alpha = up.Alpha;
        var blocks = up.Blocks;
        var interactable = up.Interactable;
        if (node.Group is { IsActiveAndEnabled: true } g)
        {
            if (g.IgnoreParentGroups) { alpha = 1; blocks = true; interactable = true; }
            alpha *= g.Alpha;
            blocks &= g.BlocksRaycasts;
            interactable &= g.Interactable;
        }
        node.Alpha = alpha;
        // A group faded out completely catches nothing: a screen hidden by its fade must not block what is beneath.
        node.BlocksRaycasts = blocks && alpha > 0;
        if (node.GroupInteractable != interactable)
        {
            node.GroupInteractable = interactable;
            WakeSelectables(node.Object);
        }
        var clip = up.Clip;
        // A canvas that sorts on its own leaves its parents' clipping behind (a dragged icon shows outside its list).
        if (node.CanvasComponent is { IsActiveAndEnabled: true, OverrideSorting: true } canvas && !root)
        {
            buckets.Add(new Bucket(canvas, node, up.Mode, canvas.SortingOrder, index++));
            clip = null;
        }
        node.ClipRect = clip;

        var childClip = clip;
        if (node.Mask is { IsActiveAndEnabled: true })
            childClip = childClip is { } outer ? outer.Intersect(node.ScreenRect) : node.ScreenRect;
        var view = childClip ?? screen;
        node.ChildView = view;

        var inherited = new Inherited(node.MapScale, node.MapOffset, alpha, blocks, interactable, childClip, up.Mode);
        var kids = node.Kids;
        var (start, end) = node.KidsIn(view);
        for (var i = start; i < end; i++)
        {
            var k = kids[i];
            var bounds = node.KidScreenBounds(i);
            if (!k.HoldsOverride && !Touches(view, bounds)) continue;
            k.SubtreeScreenBounds = bounds;
            Visit(k, inherited, screen, ref index);
        }
    }

    private static bool Touches(Rect view, Rect r) =>
        r.XMax + Slack >= view.X && r.X - Slack <= view.XMax && r.YMax + Slack >= view.Y && r.Y - Slack <= view.YMax;

    private static bool Holds(Rect r, Vector2 p) =>
        p.X >= r.X - Slack && p.X <= r.XMax + Slack && p.Y >= r.Y - Slack && p.Y <= r.YMax + Slack;
}
