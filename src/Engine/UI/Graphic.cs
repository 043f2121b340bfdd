using System.Numerics;

namespace Engine.UI;

/// <summary>A UI component that draws into its rectangle and can be the target of UI raycasts.</summary>
public abstract class Graphic : UiComponent
{
    private Color color = Color.White;

    /// <summary>Base colour; the drawn colour also carries a selectable's tint and the canvas groups' alpha.</summary>
    public Color Color { get => color; set => color = value; }
    /// <summary>Whether UI raycasts hit this graphic (and so whether it takes and blocks the pointer).</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>Tint a selectable applies for its state.</summary>
    internal Color StateTint = Color.White;

    /// <summary>The colour to draw with on a node: base colour, state tint and group alpha.</summary>
    protected Color DrawColor(RectTransform node)
    {
        var c = color * StateTint;
        return c with { A = c.A * node.Alpha };
    }

    /// <summary>Adds this graphic's commands; the node's screen rectangle, clip and alpha are up to date.</summary>
    internal abstract void Draw(DrawList list, RectTransform node);

    /// <summary>Preferred size for layouts, or null when the graphic has none of its own.</summary>
    internal virtual Vector2? PreferredSize(float? width) => null;

    internal override void Register(RectTransform node) => node.Graphics.Add(this);

    internal override void Unregister(RectTransform node) => node.Graphics.Remove(this);

    /// <summary>Whether a screen point hits this graphic (its rectangle by default).</summary>
    internal virtual bool Hits(RectTransform node, Vector2 screen) => node.ScreenRect.Contains(screen);

    /// <summary>Adds a command with the node's clip, named after the object.</summary>
    protected void Emit(DrawList list, RectTransform node, DrawCommand command)
    {
        command.Clip = node.ClipRect;
        command.SourceName = Object.Name;
        list.Add(command);
    }
}
