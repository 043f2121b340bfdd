using System.Numerics;
using Engine;
using Engine.UI;

namespace Garden.Gameplay.Hud;

/// <summary>The shared look of the top bar and the progress panels: edged panels, icons, badges and pills.</summary>
public static class HudLook
{
    public static readonly Color Cream = UiTheme.Panel;
    public static readonly Color Edge = Color.FromBytes(176, 132, 84);
    public static readonly Color Wood = Color.FromBytes(122, 86, 52);
    public static readonly Color Leaf = UiTheme.Accent;
    public static readonly Color LeafDark = UiTheme.AccentDark;
    public static readonly Color Gold = Color.FromBytes(247, 196, 63);
    public static readonly Color Sky = Color.FromBytes(92, 170, 232);
    public static readonly Color Alert = Color.FromBytes(228, 78, 70);
    public static readonly Color Shade = Color.FromBytes(40, 30, 20, 150);

    public const float EdgeWidth = 5;

    // Pictures of the interface skin, nine-sliced.
    public const string WindowSkin = "UI/Panel", RibbonSkin = "UI/Ribbon", ButtonSkin = "UI/ButtonGreen";
    public const string SlotSkin = "UI/Slot", InsetSkin = "UI/PanelInset", BadgeSkin = "UI/Badge";

    /// <summary>
    /// A rounded panel with a darker rim, or the skin's picture when there is one; returns the inner panel, which
    /// holds the content.
    /// </summary>
    public static Image Edged(SceneObject parent, string name, Vector2 size, Color fill, Color edge, float radius = 24,
        string? skin = null)
    {
        var rim = UiFactory.Panel(parent, name, size, edge, radius);
        var inner = UiFactory.Panel(rim.Object, "Fill", Vector2.Zero, fill, radius - EdgeWidth);
        inner.RectTransform.Stretch(EdgeWidth, EdgeWidth, EdgeWidth, EdgeWidth);
        inner.RaycastTarget = false;
        if (skin != null && Skin(rim, skin)) inner.Enabled = false;
        return inner;
    }

    /// <summary>Dresses an image in a skin picture, nine-sliced; false (and the image unchanged) when there is none.</summary>
    public static bool Skin(Image image, string path)
    {
        if (Resources.LoadSprite(path) is not { } sprite) return false;
        image.Sprite = sprite;
        image.Type = sprite.Border == default ? ImageType.Simple : ImageType.Sliced;
        image.Color = Color.White;
        image.CornerRadius = 0;
        return true;
    }

    /// <summary>
    /// An icon from a resource path; while the picture is missing, a round token of the colour stands in, so a
    /// screen stays readable before its art exists.
    /// </summary>
    public static Image Icon(SceneObject parent, string name, Vector2 size, string? path, Color stand)
    {
        var image = UiFactory.Rect(parent, name, size).Object.AddComponent<Image>();
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        Show(image, path == null ? null : Resources.LoadSprite(path), stand);
        return image;
    }

    /// <summary>Shows a sprite in an icon image, or the round stand-in token when there is none.</summary>
    public static void Show(Image image, Sprite? sprite, Color stand)
    {
        image.Sprite = sprite;
        image.Color = sprite != null ? Color.White : stand;
        image.CornerRadius = sprite != null ? 0 : image.RectTransform.SizeDelta.X / 2;
    }

    /// <summary>A red round badge with a white count, at the top right of its parent.</summary>
    public static (SceneObject Badge, Text Count) Badge(SceneObject parent, string name, float size = 44)
    {
        var badge = UiFactory.Panel(parent, name, new Vector2(size, size), Alert, size / 2);
        badge.RectTransform.Place(new Vector2(1, 0), new Vector2(8, -8), new Vector2(size, size), new Vector2(1, 0));
        badge.RaycastTarget = false;
        Skin(badge, BadgeSkin);
        var count = Label(badge.Object, "Count", "", size * 0.62f, Color.White, TextAnchor.MiddleCenter);
        count.RectTransform.Stretch();
        return (badge.Object, count);
    }

    /// <summary>A bold label showing the text of a key in the player's language, again whenever the language changes.</summary>
    public static Text Keyed(SceneObject parent, string name, string key, float size, Color color, TextAnchor alignment = TextAnchor.MiddleLeft)
    {
        var label = Label(parent, name, "", size, color, alignment);
        Localise(label.Object, key);
        return label;
    }

    /// <summary>Gives the text on an object its key, shown at once and again whenever the language changes.</summary>
    public static void Localise(SceneObject text, string key)
    {
        var lang = text.AddComponent<LangText>();
        lang.Identifier = key;
        // An object already active was enabled before it knew its key.
        lang.OnUpdate(null, null);
    }

    /// <summary>A bold label of a colour.</summary>
    public static Text Label(SceneObject parent, string name, string text, float size, Color color, TextAnchor alignment = TextAnchor.MiddleLeft)
    {
        var label = UiFactory.Label(parent, name, text, size, alignment);
        label.Color = color;
        label.Bold = true;
        label.RaycastTarget = false;
        return label;
    }
}
