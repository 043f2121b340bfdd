namespace Engine.UI;

/// <summary>Fades a subtree and controls whether it takes input: alpha multiplies down, the flags combine down.</summary>
public sealed class CanvasGroup : UiComponent
{
    private float alpha = 1;
    private bool interactable = true, blocksRaycasts = true, ignoreParentGroups;

    /// <summary>Opacity of the subtree; at 0 (with the groups above) nothing beneath is hit by UI raycasts.</summary>
    public float Alpha { get => alpha; set { if (alpha == value) return; alpha = value; SetNodesDirty(); } }
    /// <summary>Whether the selectables beneath can be used.</summary>
    public bool Interactable { get => interactable; set { if (interactable == value) return; interactable = value; Allowed(); } }
    /// <summary>Whether the graphics beneath are hit by UI raycasts (and so block the world beneath them).</summary>
    public bool BlocksRaycasts { get => blocksRaycasts; set { if (blocksRaycasts == value) return; blocksRaycasts = value; SetNodesDirty(); } }
    /// <summary>Starts afresh instead of combining with the groups above.</summary>
    public bool IgnoreParentGroups { get => ignoreParentGroups; set { if (ignoreParentGroups == value) return; ignoreParentGroups = value; Allowed(); } }

    protected override void OnEnabledChanged() => Allowed();

    /// <summary>What the selectables beneath allow changed: they show it, also those out of view.</summary>
    private void Allowed()
    {
        SetNodesDirty();
        Wake(Object);
    }

    private static void Wake(SceneObject o)
    {
        UiSystem.WakeSelectables(o);
        var children = o.Transform.Children;
        for (var i = 0; i < children.Count; i++) Wake(children[i].Object);
    }

    internal override void Register(RectTransform node)
    {
        node.Group = this;
        SetNodesDirty();
    }

    internal override void Unregister(RectTransform node)
    {
        if (node.Group == this) node.Group = null;
    }
}
