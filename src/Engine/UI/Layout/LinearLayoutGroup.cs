using System.Numerics;

namespace Engine.UI;

/// <summary>Places children one after another along an axis, with spacing, alignment and optional size control.</summary>
public abstract class LinearLayoutGroup : LayoutGroup
{
    private readonly List<float> sizes = new();
    private float spacing;
    private bool controlWidth, controlHeight, expandWidth, expandHeight;

    protected LinearLayoutGroup(int axis) => Axis = axis;

    /// <summary>0 for a row, 1 for a column.</summary>
    internal int Axis { get; }

    public float Spacing { get => spacing; set { spacing = value; SetLayoutDirty(); } }
    /// <summary>Children get their preferred (or expanded) width instead of keeping their own.</summary>
    public bool ControlChildWidth { get => controlWidth; set { controlWidth = value; SetLayoutDirty(); } }
    public bool ControlChildHeight { get => controlHeight; set { controlHeight = value; SetLayoutDirty(); } }
    /// <summary>Controlled children share the free width (along a row) or fill it (across a column).</summary>
    public bool ChildForceExpandWidth { get => expandWidth; set { expandWidth = value; SetLayoutDirty(); } }
    public bool ChildForceExpandHeight { get => expandHeight; set { expandHeight = value; SetLayoutDirty(); } }

    // Children whose size the group does not control are read by their size delta only, not by their content.
    internal override bool Reads(LayoutChange change) => change != LayoutChange.Content || controlWidth || controlHeight;

    private bool Controls(int axis) => axis == 0 ? controlWidth : controlHeight;
    private bool Expands(int axis) => axis == 0 ? expandWidth : expandHeight;

    private float ChildSize(RectTransform child, int axis, float cross) =>
        Controls(axis) ? LayoutEngine.SizeOf(child, axis, cross).Preferred : (axis == 0 ? child.SizeDelta.X : child.SizeDelta.Y);

    internal override LayoutSize Measure(int axis, float cross, List<RectTransform> children)
    {
        float total = 0;
        for (var i = 0; i < children.Count; i++)
        {
            var s = ChildSize(children[i], axis, cross);
            total = axis == Axis ? total + s : MathF.Max(total, s);
        }
        if (axis == Axis && children.Count > 1) total += spacing * (children.Count - 1);
        total += Along(Padding, axis);
        return new LayoutSize(total, total, 0);
    }

    internal override void Arrange(Rect rect, List<RectTransform> children)
    {
        var inner = Padding.Inset(rect);
        var main = Axis;
        var crossAxis = 1 - Axis;
        var innerMain = main == 0 ? inner.Width : inner.Height;
        var innerCross = main == 0 ? inner.Height : inner.Width;
        var align = ChildAlignment.Fraction();
        var alignMain = main == 0 ? align.X : align.Y;
        var alignCross = main == 0 ? align.Y : align.X;

        // Each child is measured once: a text's size is a whole line layout.
        sizes.Clear();
        float used = 0, flexTotal = 0;
        for (var i = 0; i < children.Count; i++)
        {
            sizes.Add(ChildSize(children[i], main, innerCross));
            used += sizes[i];
            if (Controls(main)) flexTotal += Flex(children[i], main);
        }
        used += spacing * Math.Max(0, children.Count - 1);
        var free = MathF.Max(0, innerMain - used);
        var pos = (main == 0 ? inner.X : inner.Y) + (flexTotal > 0 ? 0 : free * alignMain);

        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            var size = sizes[i];
            if (flexTotal > 0) size += free * Flex(child, main) / flexTotal;
            var crossSize = Controls(crossAxis)
                ? (Expands(crossAxis) ? innerCross : MathF.Min(innerCross, LayoutEngine.SizeOf(child, crossAxis, size).Preferred))
                : (crossAxis == 0 ? child.SizeDelta.X : child.SizeDelta.Y);
            var crossPos = (main == 0 ? inner.Y : inner.X) + (innerCross - crossSize) * alignCross;
            if (main == 0) LayoutEngine.Arranged(child, new Vector2(pos, crossPos), new Vector2(size, crossSize));
            else LayoutEngine.Arranged(child, new Vector2(crossPos, pos), new Vector2(crossSize, size));
            pos += size + spacing;
        }
    }

    private float Flex(RectTransform child, int axis)
    {
        var f = LayoutEngine.FlexibleOf(child, axis);
        return Expands(axis) ? MathF.Max(f, 1) : f;
    }
}
