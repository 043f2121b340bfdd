namespace Engine.UI;

/// <summary>Overrides the sizes a layout group reads for this object; a negative value leaves the computed one.</summary>
public sealed class LayoutElement : UiComponent
{
    private float minWidth = -1, minHeight = -1, preferredWidth = -1, preferredHeight = -1, flexibleWidth = -1, flexibleHeight = -1;
    private bool ignoreLayout;

    public float MinWidth { get => minWidth; set { minWidth = value; SetLayoutDirty(); } }
    public float MinHeight { get => minHeight; set { minHeight = value; SetLayoutDirty(); } }
    public float PreferredWidth { get => preferredWidth; set { preferredWidth = value; SetLayoutDirty(); } }
    public float PreferredHeight { get => preferredHeight; set { preferredHeight = value; SetLayoutDirty(); } }
    /// <summary>Share of the free space this object takes when its group expands children.</summary>
    public float FlexibleWidth { get => flexibleWidth; set { flexibleWidth = value; SetLayoutDirty(); } }
    public float FlexibleHeight { get => flexibleHeight; set { flexibleHeight = value; SetLayoutDirty(); } }
    /// <summary>The group leaves this object where its own anchors put it.</summary>
    public bool IgnoreLayout { get => ignoreLayout; set { ignoreLayout = value; SetLayoutDirty(); } }

    internal override void Register(RectTransform node) => node.LayoutElement = this;

    internal override void Unregister(RectTransform node)
    {
        if (node.LayoutElement == this) node.LayoutElement = null;
    }
}
