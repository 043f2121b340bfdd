using Engine;

namespace Garden.Scenes;

/// <summary>Shows a hint object while a list's content has no shown entry.</summary>
public class EmptyPageHint : Behaviour
{
    public SceneObject? Content;
    public SceneObject? Hint;

    protected override void OnLateUpdate()
    {
        if (Content == null || Hint == null) return;
        var empty = true;
        foreach (var child in Content.Transform.Children)
            if (child.Object.ActiveSelf) { empty = false; break; }
        if (Hint.ActiveSelf != empty) Hint.SetActive(empty);
    }
}
