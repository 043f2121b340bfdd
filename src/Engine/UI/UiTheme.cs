/*
 * Gives widgets one shared palette and two shared sizes as fixed values, with no logic of its own;
 * Dropdown, for one, colours its open list's panel with PanelEdge.
 */
namespace Engine.UI;

/// <summary>Colours and sizes of the widgets that <see cref="UiFactory"/> builds: soft, friendly garden tones.</summary>
public static class UiTheme
{
    public static readonly Color Panel = Color.FromBytes(255, 248, 231);
    public static readonly Color PanelEdge = Color.FromBytes(222, 205, 170);
    public static readonly Color Ink = Color.FromBytes(74, 59, 42);
    public static readonly Color Accent = Color.FromBytes(102, 178, 92);
    public static readonly Color AccentDark = Color.FromBytes(67, 133, 62);
    public static readonly Color Field = Color.White;
    public static readonly Color Track = Color.FromBytes(226, 214, 190);
    public static readonly Color Highlight = Color.FromBytes(255, 214, 102);
    /// <summary>
    /// The fourth byte is alpha: 200 of 255, about 78% opaque.
    /// </summary>
    public static readonly Color Selection = Color.FromBytes(170, 210, 255, 200);

    public const float FontSize = 30;
    /// <summary>
    /// Dropdown halves this for its list panel, giving 7.
    /// </summary>
    public const float Radius = 14;
}
