namespace Engine.UI;

/// <summary>Fades a subtree and controls whether it takes input: alpha multiplies down, the flags combine down.</summary>
public sealed class CanvasGroup : UiComponent
{
    /// <summary>Opacity of the subtree; at 0 (with the groups above) nothing beneath is hit by UI raycasts.</summary>
    public float Alpha { get; set; } = 1;
    /// <summary>Whether the selectables beneath can be used.</summary>
    public bool Interactable { get; set; } = true;
    /// <summary>Whether the graphics beneath are hit by UI raycasts (and so block the world beneath them).</summary>
    public bool BlocksRaycasts { get; set; } = true;
    /// <summary>Starts afresh instead of combining with the groups above.</summary>
    public bool IgnoreParentGroups { get; set; }

    internal override void Register(RectTransform node) => node.Group = this;

    internal override void Unregister(RectTransform node)
    {
        if (node.Group == this) node.Group = null;
    }
}
