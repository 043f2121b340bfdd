using System.Numerics;

namespace Engine.UI;

public sealed partial class UiSystem
{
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

    /// <summary>Walks every active canvas tree: screen rectangles, alpha, input flags and clips; collects the canvases that sort on their own.</summary>
    private void UpdateNodes()
    {
        pass++;
        structureChanged = false;
        buckets.Clear();
        var index = 0;
        for (var i = 0; i < canvases.Count; i++)
        {
            var c = canvases[i];
            if (!c.IsAlive) { anyDead = true; continue; }
            if (!c.Object.ActiveInHierarchy || !c.IsRoot) continue;
            var mode = c.RenderMode == CanvasRenderMode.CameraSpace ? 0 : 1;
            buckets.Add(new Bucket(c, c.RectTransform, mode, c.SortingOrder, index++));
            Visit(c.RectTransform, new Inherited(Vector2.One, Vector2.Zero, 1, true, true, null, mode), ref index, true);
        }
        buckets.Sort(BucketOrder);
    }

    private void Visit(RectTransform node, in Inherited up, ref int index, bool root = false)
    {
        var rect = node.Rect;
        var ownScale = node.Transform.LocalScale;
        var scale = up.Scale * ownScale;
        var pivotAt = rect.Min + rect.Size * node.Pivot;
        var offset = up.Offset + up.Scale * pivotAt - scale * pivotAt;
        node.MapScale = scale;
        node.MapOffset = offset;
        var a = offset + rect.Min * scale;
        var b = offset + rect.Max * scale;
        node.ScreenRect = Rect.FromMinMax(Vector2.Min(a, b), Vector2.Max(a, b));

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
        node.GroupInteractable = interactable;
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

        var inherited = new Inherited(scale, offset, alpha, blocks, interactable, childClip, up.Mode);
        var hash = 17;
        var children = node.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i].Object;
            if (!child.ActiveInHierarchy || child.GetComponent<RectTransform>() is not { } rt) continue;
            hash = unchecked(hash * 31 + (int)child.Id);
            Visit(rt, inherited, ref index);
        }
        if (hash != node.StructureHash)
        {
            node.StructureHash = hash;
            structureChanged = true;
        }
    }
}
