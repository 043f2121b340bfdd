namespace Engine.UI;

/// <summary>Clips what its children draw, and where they can be hit, to this object's rectangle.</summary>
public sealed class RectMask : UiComponent
{
    internal override void Register(RectTransform node)
    {
        node.Mask = this;
        SetNodesDirty();
    }

    internal override void Unregister(RectTransform node)
    {
        if (node.Mask == this) node.Mask = null;
    }
}
