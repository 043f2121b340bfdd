namespace Engine.UI;

/// <summary>
/// A part of a UI object. Attaching one adds a <see cref="RectTransform"/> to the object when it has none.
/// UI components are driven by the world's <see cref="UiSystem"/>, not by behaviour callbacks.
/// </summary>
public abstract class UiComponent : Component
{
    private bool enabled = true;
    private RectTransform? rect;

    /// <summary>Whether the component draws and reacts; its object must also be active.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            // Switching a part on or off can change sizes, placing, clips and what is drawn.
            if (IsAlive && rect != null)
            {
                rect.MarkBoundsDirty();
                System.MarkLayout(rect, LayoutChange.Presence);
            }
            OnEnabledChanged();
        }
    }

    /// <summary>Enabled, alive and on an active object.</summary>
    public bool IsActiveAndEnabled => enabled && IsAlive && Object.ActiveInHierarchy;

    public RectTransform RectTransform => rect ??= GetComponent<RectTransform>() ?? Object.AddComponent<RectTransform>();

    internal UiSystem System => RectTransform.System ??= UiSystem.For(World);

    protected internal override void OnAttached()
    {
        Register(RectTransform);
        System.MarkLayout(RectTransform, LayoutChange.Presence);
        OnAdded();
    }

    protected internal override void OnDetached()
    {
        if (rect != null)
        {
            Unregister(rect);
            System.MarkLayout(rect, LayoutChange.Presence);
        }
    }

    /// <summary>Runs once after the component was attached and registered with its rectangle.</summary>
    protected virtual void OnAdded() { }

    protected virtual void OnEnabledChanged() { }

    internal virtual void Register(RectTransform node) { }

    internal virtual void Unregister(RectTransform node) { }

    /// <summary>Marks this object for laying out again (and what its size affects).</summary>
    protected void SetLayoutDirty() => System.MarkLayout(RectTransform, this is LayoutElement ? LayoutChange.Presence : LayoutChange.Content);

    /// <summary>Marks the shown state for refreshing (alpha, input flags, order), without a layout.</summary>
    protected void SetNodesDirty() => System.MarkNodes();
}
