namespace Engine.UI;

/// <summary>Shortcuts for sizing objects in layouts.</summary>
public static class LayoutElementExtensions
{
    /// <summary>The object's layout element, added when missing.</summary>
    public static LayoutElement GetOrAddLayoutElement(this SceneObject o) => o.GetComponent<LayoutElement>() ?? o.AddComponent<LayoutElement>();
}
