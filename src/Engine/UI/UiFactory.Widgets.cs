/*
 * Assembles the composite widgets from the Rect, Panel, Label and FillLabel helpers in the other
 * half of this class. Most methods build the child objects first, then add the behaviour
 * component, hand it references to those children and set its starting values last. The objects
 * are created under the given parent straight away, and the returned component is the caller's
 * handle for further changes. Child names such as "Label" or "Viewport" are fixed, while the
 * caller's name goes on the outermost object.
 */
using System.Numerics;

namespace Engine.UI;

public static partial class UiFactory
{
    /// <summary>A check box ("Box", its "Check") with a label, optionally in a group.</summary>
    public static Toggle Toggle(SceneObject parent, string name, string label, bool isOn = false, ToggleGroup? group = null)
    {
        var root = Rect(parent, name, new Vector2(320, 64));
        var box = Panel(root.Object, "Box", new Vector2(48, 48), UiTheme.Track, 10);
        box.RectTransform.Place(new Vector2(0, 0.5f), Vector2.Zero, new Vector2(48, 48));
        var check = Panel(box.Object, "Check", new Vector2(30, 30), UiTheme.Accent, 7);
        // Keeps the check mark from taking pointer hits, so a press on it is left to the box
        // behind it.
        check.RaycastTarget = false;
        var text = Label(root.Object, "Label", label);
        // The left inset of 64 clears the 48 wide box and leaves a gap of 16.
        text.RectTransform.Stretch(64, 0, 0, 0); // the label takes presses too
        var toggle = root.Object.AddComponent<Toggle>();
        toggle.TargetGraphic = box;
        toggle.Graphic = check;
        toggle.Group = group;
        // The starting state comes after the graphic and the group, so both are in place when it
        // is applied, and it uses the setter that does not notify.
        toggle.SetIsOnWithoutNotify(isOn);
        return toggle;
    }

    /// <summary>A horizontal slider: a rounded track ("Background"), its "Fill" and a round "Handle".</summary>
    public static Slider Slider(SceneObject parent, string name, float min = 0, float max = 1, float value = 0)
    {
        var root = Rect(parent, name, new Vector2(400, 48));
        var track = Panel(root.Object, "Background", Vector2.Zero, UiTheme.Track, 10);
        // Insets of 14 above and below leave 20 of the 48 high root, so the corner radius of 10
        // gives the track fully round ends.
        track.RectTransform.Stretch(0, 14, 0, 14);
        var fillArea = Rect(root.Object, "Fill Area", Vector2.Zero);
        // Same insets as the track, so the area the fill lives in matches the track exactly.
        fillArea.Stretch(0, 14, 0, 14);
        var fill = Panel(fillArea.Object, "Fill", Vector2.Zero, UiTheme.Accent, 10);
        fill.RectTransform.SizeDelta = Vector2.Zero;
        var handleArea = Rect(root.Object, "Handle Area", Vector2.Zero);
        // The inset of 22 is half the handle's width, so a handle centred on either end of this
        // area still lies within the slider. The two must change together.
        handleArea.Stretch(22, 0, 22, 0);
        var handle = Panel(handleArea.Object, "Handle", new Vector2(44, 44), UiTheme.AccentDark, 22);
        var slider = root.Object.AddComponent<Slider>();
        slider.TargetGraphic = handle;
        slider.FillRect = fill.RectTransform;
        slider.HandleRect = handle.RectTransform;
        slider.MinValue = min;
        slider.MaxValue = max;
        // The range is set before the value, so the value is applied against the caller's limits
        // and not those of a new slider.
        slider.SetValueWithoutNotify(value);
        return slider;
    }

    /// <summary>A bar that fills from the left (an image filled horizontally over a track).</summary>
    public static Image ProgressBar(SceneObject parent, string name, float amount, Vector2? size = null)
    {
        var track = Panel(parent, name, size ?? new Vector2(400, 32), UiTheme.Track, 0);
        var fill = Panel(track.Object, "Fill", Vector2.Zero, UiTheme.Highlight, 0);
        fill.RectTransform.Stretch();
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = amount;
        // Returns the fill, so a caller can change FillAmount directly. The track, which carries
        // the given name and size, is its parent; move or resize that to move or resize the whole
        // bar.
        return fill;
    }

    /// <summary>
    /// A scroll view with a clipping "Viewport" and a "Content" that sizes itself to a row (horizontal) or a column
    /// (vertical) of children; add items under <see cref="ScrollRect.Content"/>.
    /// </summary>
    public static ScrollRect ScrollView(SceneObject parent, string name, Vector2 size, bool horizontal, float spacing = 16)
    {
        var background = Panel(parent, name, size, UiTheme.PanelEdge.WithAlpha(0.45f));
        var viewport = Rect(background.Object, "Viewport", Vector2.Zero);
        viewport.Stretch(8, 8, 8, 8);
        viewport.Object.AddComponent<RectMask>();
        var content = Rect(viewport.Object, "Content", Vector2.Zero);
        // The content is pinned to one edge along the scrolling axis and stretched over the
        // viewport on the other. A horizontal view has anchors (0, 0) to (0, 1): the height
        // follows the viewport and the width is left to the fitter.
        content.SetAnchors(Vector2.Zero, horizontal ? new Vector2(0, 1) : new Vector2(1, 0));
        // With the pivot at the pinned corner, content that grows extends away from that edge
        // instead of to both sides.
        content.Pivot = Vector2.Zero;
        LinearLayoutGroup group = horizontal ? content.Object.AddComponent<HorizontalLayoutGroup>() : content.Object.AddComponent<VerticalLayoutGroup>();
        group.Spacing = spacing;
        group.Padding = Padding.All(8);
        group.ChildAlignment = horizontal ? TextAnchor.MiddleLeft : TextAnchor.UpperCenter;
        var fitter = content.Object.AddComponent<ContentSizeFitter>();
        // Only the scrolling axis is fitted; the other already gets its size from the stretched
        // anchors.
        if (horizontal) fitter.HorizontalFit = FitMode.PreferredSize; else fitter.VerticalFit = FitMode.PreferredSize;
        var scroll = background.Object.AddComponent<ScrollRect>();
        scroll.Content = content;
        scroll.Viewport = viewport;
        scroll.Horizontal = horizontal;
        scroll.Vertical = !horizontal;
        return scroll;
    }

    /// <summary>A white rounded text input with a grey placeholder, caret and selection.</summary>
    public static InputField InputField(SceneObject parent, string name, string placeholder, ContentType type = ContentType.Standard, int limit = 0)
    {
        var background = Panel(parent, name, new Vector2(420, 72), UiTheme.Field, 12);
        // Clips the field's children to its rectangle, so a text longer than the field does not
        // show outside it.
        background.Object.AddComponent<RectMask>();
        var selection = Panel(background.Object, "Selection", Vector2.Zero, UiTheme.Selection, 0);
        selection.RaycastTarget = false;
        var hint = FillLabel(background.Object, "Placeholder", placeholder, TextAnchor.MiddleLeft);
        hint.Color = UiTheme.Ink.WithAlpha(0.4f);
        var text = FillLabel(background.Object, "Text", "", TextAnchor.MiddleLeft);
        var input = background.Object.AddComponent<InputField>();
        // TextInset is read from the component, so the input field must exist before this step. It
        // replaces the side insets of 12 that FillLabel set, and using it for both labels lines
        // the placeholder up with the typed text.
        text.RectTransform.Stretch(input.TextInset, 0, input.TextInset, 0);
        hint.RectTransform.Stretch(input.TextInset, 0, input.TextInset, 0);
        var caret = Panel(background.Object, "Caret", Vector2.Zero, UiTheme.Ink, 0);
        // Like the selection, the caret takes no pointer hits, and FillLabel turns them off for
        // both labels, which leaves presses to the background.
        caret.RaycastTarget = false;
        input.TextComponent = text;
        input.Placeholder = hint;
        input.Caret = caret;
        input.SelectionHighlight = selection;
        input.ContentType = type;
        input.CharacterLimit = limit;
        return input;
    }

    /// <summary>A dropdown showing its chosen option ("Label") and an arrow.</summary>
    public static Dropdown Dropdown(SceneObject parent, string name, IEnumerable<string> options)
    {
        var background = Panel(parent, name, new Vector2(420, 72), UiTheme.Field, 12);
        var caption = FillLabel(background.Object, "Label", "", TextAnchor.MiddleLeft);
        // The right inset of 64 keeps a long caption clear of the arrow, which is 40 wide and
        // moved 16 in from that edge.
        caption.RectTransform.Stretch(16, 0, 64, 0);
        var arrow = Label(background.Object, "Arrow", "\u25BC", 24, TextAnchor.MiddleCenter);
        arrow.RectTransform.Place(new Vector2(1, 0.5f), new Vector2(-16, 0), new Vector2(40, 40));
        arrow.Color = UiTheme.AccentDark;
        arrow.RaycastTarget = false;
        var dropdown = background.Object.AddComponent<Dropdown>();
        dropdown.CaptionText = caption;
        // The caption is assigned first, so the dropdown already has its label when the options
        // arrive.
        dropdown.SetOptions(options);
        return dropdown;
    }

    /// <summary>One option of an open dropdown list: a light button with a left-aligned label.</summary>
    public static Button DropdownItem(SceneObject list, string label, int index)
    {
        // The index only goes into the object's name; what a click does is left to the caller,
        // through the returned button.
        var background = Panel(list, "Item " + index, new Vector2(100, 64), UiTheme.Field, 0);
        var button = background.Object.AddComponent<Button>();
        // Copies the button's current colours with two of them replaced, so the remaining states
        // keep their defaults.
        button.Colors = button.Colors with { Highlighted = UiTheme.Highlight, Pressed = UiTheme.Highlight };
        FillLabel(background.Object, "Label", label, TextAnchor.MiddleLeft);
        return button;
    }
}
