namespace Engine.UI;

/// <summary>Sizes its rectangle to its content (a layout group's children or a text), about the pivot.</summary>
public sealed class ContentSizeFitter : UiComponent
{
    private FitMode horizontal, vertical;

    public FitMode HorizontalFit { get => horizontal; set { horizontal = value; SetLayoutDirty(); } }
    public FitMode VerticalFit { get => vertical; set { vertical = value; SetLayoutDirty(); } }

    internal override void Register(RectTransform node) => node.Fitter = this;

    internal override void Unregister(RectTransform node)
    {
        if (node.Fitter == this) node.Fitter = null;
    }
}
