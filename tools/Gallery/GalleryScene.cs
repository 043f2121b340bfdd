/*
 * Builds the whole gallery scene in code: a camera, a canvas, a title and a row of three columns.
 * Build draws the sprites first, then has Column make each panel and passes the result to
 * Controls, Pictures or Lists to fill. Sizes across the row and down each column come from nested
 * layout groups, so most widgets set a size and no position. Build is called once the host exists
 * and before any frame runs.
 */
using System.Numerics;
using Engine;
using Engine.UI;

namespace Gallery;

/// <summary>Builds the gallery: three panels of widgets under a title, laid out by layout groups.</summary>
internal static partial class GalleryScene
{
    /// <summary>
    /// Also the base for inner widths, which subtract 48 for the padding. Three columns and two
    /// gaps of 24 take 1848 units, so a wider column needs a wider canvas.
    /// </summary>
    private const float ColumnWidth = 600;
    private const float HeaderSize = 38;

    /// <summary>
    /// The art folder must already exist and be writable, because the sprites are saved there as
    /// PNG files and read back.
    /// </summary>
    public static void Build(World world, string artFolder)
    {
        world.CreateObject("Camera").AddComponent<Camera>().Background = Color.FromBytes(168, 214, 160);
        var canvas = UiFactory.Canvas(world, "Gallery");
        var flower = GalleryArt.Flower(artFolder);
        var frame = GalleryArt.Frame(artFolder);

        var title = UiFactory.Label(canvas.Object, "Title", "Tulla's Garden / 图拉的花园", 64, TextAnchor.MiddleCenter);
        title.Bold = true;
        title.RectTransform.Place(new Vector2(0.5f, 0), new Vector2(0, 24), new Vector2(1800, 96), new Vector2(0.5f, 0));

        var row = UiFactory.Rect(canvas.Object, "Columns", Vector2.Zero);
        // The inset of 136 keeps the columns clear of the title, which starts at 24 and is 96
        // high, so it ends at 120 and leaves a gap of 16.
        row.Stretch(24, 136, 24, 24);
        var columns = row.Object.AddComponent<HorizontalLayoutGroup>();
        columns.Spacing = 24;
        // The group sets the children's sizes: width from each column's preferred width, height
        // stretched to fill the row.
        columns.ControlChildWidth = columns.ControlChildHeight = columns.ChildForceExpandHeight = true;

        Controls(Column(row.Object, "Controls", "Buttons and controls 按钮与控件"));
        Pictures(Column(row.Object, "Pictures", "Pictures and text 图片与文字"), flower, frame);
        Lists(Column(row.Object, "Lists", "Lists and input 列表与输入"), flower, frame);
    }

    private static SceneObject Column(SceneObject parent, string name, string header)
    {
        // The height of 0 is only a starting value, as the row's layout group stretches the panel.
        var panel = UiFactory.Panel(parent, name, new Vector2(ColumnWidth, 0), UiTheme.Panel, 24);
        // Needed because the row controls child widths: it reads the preferred width from the
        // layout element, not the size given to the panel.
        panel.Object.GetOrAddLayoutElement().PreferredWidth = ColumnWidth;
        var column = panel.Object.AddComponent<VerticalLayoutGroup>();
        column.Padding = Padding.All(24);
        column.Spacing = 16;
        var label = UiFactory.Label(panel.Object, "Header", header, HeaderSize);
        label.Bold = true;
        label.Color = UiTheme.AccentDark;
        label.RectTransform.SizeDelta = new Vector2(ColumnWidth - 48, 56);
        return panel.Object;
    }

    private static SceneObject Row(SceneObject parent, string name, float height)
    {
        // Children must fit in 552 units along with gaps of 16. The three tabs take 3 × 170 + 2 ×
        // 16 = 542, so a fourth would not fit.
        var rt = UiFactory.Rect(parent, name, new Vector2(ColumnWidth - 48, height));
        var row = rt.Object.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = 16;
        row.ChildAlignment = TextAnchor.MiddleLeft;
        return rt.Object;
    }

    private static void Controls(SceneObject column)
    {
        var buttons = Row(column, "Buttons", 72);
        UiFactory.Button(buttons, "Plant", "Plant 种植", new Vector2(250, 72));
        var locked = UiFactory.Button(buttons, "Locked", "Locked 锁定", new Vector2(250, 72));
        locked.Interactable = false;

        UiFactory.Toggle(column, "Music", "Music 音乐", isOn: true).RectTransform.SizeDelta = new Vector2(500, 56);
        UiFactory.Toggle(column, "Sound", "Sound effects 音效").RectTransform.SizeDelta = new Vector2(500, 56);

        var tabs = Row(column, "Tabs", 64);
        // The group sits on the row object and is shared by its tabs, so that choosing one clears
        // the others. The first starts switched on.
        var group = tabs.AddComponent<ToggleGroup>();
        string[] names = ["Seeds 种子", "Tools 工具", "Flowers 花"];
        for (var i = 0; i < names.Length; i++) Tab(tabs, names[i], i == 0, group);

        var volume = UiFactory.Label(column, "VolumeLabel", "Volume 音量: 70%", 28);
        volume.RectTransform.SizeDelta = new Vector2(500, 40);
        // The starting value of 70 must match the text of the label above, since the listener is
        // added afterwards and rewrites the label only when the value changes.
        var slider = UiFactory.Slider(column, "Volume", 0, 100, 70);
        slider.WholeNumbers = true;
        slider.RectTransform.SizeDelta = new Vector2(500, 48);
        slider.OnValueChanged.AddListener(v => volume.Value = $"Volume 音量: {v:0}%");

        var language = UiFactory.Label(column, "LanguageLabel", "Language 语言", 28);
        language.RectTransform.SizeDelta = new Vector2(500, 40);
        // Interact opens this list by the name "Language", which is why the label above it is
        // called "LanguageLabel".
        var dropdown = UiFactory.Dropdown(column, "Language", ["English", "简体中文", "Deutsch", "Français"]);
        dropdown.RectTransform.SizeDelta = new Vector2(500, 72);
    }

    private static void Tab(SceneObject parent, string label, bool on, ToggleGroup group)
    {
        var tab = UiFactory.Panel(parent, label, new Vector2(170, 64), UiTheme.Track, 14);
        var highlight = UiFactory.Panel(tab.Object, "On", Vector2.Zero, UiTheme.Highlight, 14);
        highlight.RectTransform.Stretch();
        // The highlight and the text cover the whole tab, so both ignore the pointer and clicks
        // reach the panel that carries the toggle.
        highlight.RaycastTarget = false;
        var text = UiFactory.Label(tab.Object, "Label", label, 26, TextAnchor.MiddleCenter);
        text.RectTransform.Stretch();
        text.RaycastTarget = false;
        var toggle = tab.Object.AddComponent<Toggle>();
        toggle.Graphic = highlight;
        toggle.Group = group;
        // Set last, once the graphic and group are in place, and without raising a change event
        // while the scene is still being built.
        toggle.SetIsOnWithoutNotify(on);
    }
}
