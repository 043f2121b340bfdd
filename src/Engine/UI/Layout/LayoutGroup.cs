namespace Engine.UI;

/// <summary>Places the active children of its object; children with an ignoring <see cref="LayoutElement"/> keep their own place.</summary>
public abstract class LayoutGroup : UiComponent
{
    private Padding padding;
    private TextAnchor childAlignment = TextAnchor.UpperLeft;

    public Padding Padding { get => padding; set { padding = value; SetLayoutDirty(); } }
    public TextAnchor ChildAlignment { get => childAlignment; set { childAlignment = value; SetLayoutDirty(); } }

    /// <summary>Whether a change of a child changes how the group places its children.</summary>
    internal virtual bool Reads(LayoutChange change) => true;

    /// <summary>Sets the rectangles of the children inside the group's rectangle.</summary>
    internal abstract void Arrange(Rect rect, List<RectTransform> children);

    /// <summary>The group's own sizes along an axis (0 x, 1 y), given its size across.</summary>
    internal abstract LayoutSize Measure(int axis, float cross, List<RectTransform> children);

    internal override void Register(RectTransform node) => node.LayoutGroup = this;

    internal override void Unregister(RectTransform node)
    {
        if (node.LayoutGroup == this) node.LayoutGroup = null;
    }

    protected static float Along(Padding p, int axis) => axis == 0 ? p.Horizontal : p.Vertical;
}
