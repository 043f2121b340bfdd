using System.Numerics;

namespace Engine.UI;

/// <summary>
/// Builds canvases and widgets with the default look (<see cref="UiTheme"/>), the way scene builders and tests make UI.
/// Every widget is placed by its parent's layout or by the caller's <see cref="RectTransform"/> settings afterwards.
/// </summary>
public static partial class UiFactory
{
    /// <summary>A full-screen root canvas.</summary>
    public static Canvas Canvas(World world, string name, CanvasRenderMode mode = CanvasRenderMode.ScreenOverlay, int sortingOrder = 0)
    {
        var o = world.CreateObject(name);
        var c = o.AddComponent<Canvas>();
        c.RenderMode = mode;
        c.SortingOrder = sortingOrder;
        return c;
    }

    /// <summary>An empty UI object.</summary>
    public static RectTransform Rect(SceneObject parent, string name, Vector2 size)
    {
        var o = parent.World.CreateObject(name, parent);
        var rt = o.AddComponent<RectTransform>();
        rt.SizeDelta = size;
        return rt;
    }

    /// <summary>A rounded panel of a colour.</summary>
    public static Image Panel(SceneObject parent, string name, Vector2 size, Color? color = null, float radius = UiTheme.Radius)
    {
        var image = Rect(parent, name, size).Object.AddComponent<Image>();
        image.Color = color ?? UiTheme.Panel;
        image.CornerRadius = radius;
        return image;
    }

    /// <summary>A text in the ink colour.</summary>
    public static Text Label(SceneObject parent, string name, string text, float size = UiTheme.FontSize, TextAnchor alignment = TextAnchor.MiddleLeft)
    {
        var label = Rect(parent, name, new Vector2(300, size * 1.5f)).Object.AddComponent<Text>();
        label.Value = text;
        label.FontSize = size;
        label.Color = UiTheme.Ink;
        label.Alignment = alignment;
        return label;
    }

    /// <summary>A label filling its parent.</summary>
    internal static Text FillLabel(SceneObject parent, string name, string text, TextAnchor alignment, float size = UiTheme.FontSize)
    {
        var label = Label(parent, name, text, size, alignment);
        label.RectTransform.Stretch(12, 0, 12, 0);
        label.RaycastTarget = false;
        return label;
    }

    /// <summary>A green rounded button with a centred label named "Label".</summary>
    public static Button Button(SceneObject parent, string name, string label, Vector2? size = null)
    {
        var background = Panel(parent, name, size ?? new Vector2(260, 72), UiTheme.Accent);
        var button = background.Object.AddComponent<Button>();
        var text = FillLabel(background.Object, "Label", label, TextAnchor.MiddleCenter);
        text.Color = Color.White;
        text.Bold = true;
        return button;
    }
}
