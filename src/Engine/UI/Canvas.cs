namespace Engine.UI;

/// <summary>
/// The root of a UI tree, or a nested canvas with its own sorting. Root canvases fill the screen. Canvases draw by
/// render mode (camera space first), then sorting order, then hierarchy order; a nested canvas draws within its parent
/// unless <see cref="OverrideSorting"/> gives it its own place by its sorting order.
/// </summary>
public sealed class Canvas : UiComponent
{
    private CanvasRenderMode renderMode;
    private int sortingOrder;
    private bool overrideSorting;

    public CanvasRenderMode RenderMode { get => renderMode; set { renderMode = value; SetLayoutDirty(); } }
    public int SortingOrder { get => sortingOrder; set { if (sortingOrder == value) return; sortingOrder = value; SetNodesDirty(); } }
    /// <summary>A nested canvas sorts on its own (above or below other canvases) instead of drawing inside its parent.</summary>
    public bool OverrideSorting { get => overrideSorting; set { overrideSorting = value; RectTransform.MarkBoundsDirty(); SetLayoutDirty(); } }
    /// <summary>The camera a camera-space canvas follows; the world's main camera when unset.</summary>
    public Camera? WorldCamera { get; set; }

    /// <summary>True when no canvas is above this one.</summary>
    public bool IsRoot => Object.Parent?.GetComponentInParent<Canvas>() == null;

    internal long Sequence;

    internal override void Register(RectTransform node)
    {
        node.CanvasComponent = this;
        node.MarkBoundsDirty();
        System.AddCanvas(this);
    }

    internal override void Unregister(RectTransform node)
    {
        if (node.CanvasComponent == this) node.CanvasComponent = null;
        node.MarkBoundsDirty();
    }
}
