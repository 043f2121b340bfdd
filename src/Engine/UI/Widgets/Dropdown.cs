using System.Numerics;

namespace Engine.UI;

/// <summary>
/// Shows the chosen option of a list; a click opens the list above everything (an override-sorting canvas) with a
/// screen-wide blocker behind it, and choosing an option or clicking elsewhere closes it.
/// </summary>
public sealed class Dropdown : Selectable, IPointerClickHandler
{
    /// <summary>Sorting order of the open list; the blocker sits just below it.</summary>
    public const int ListSortingOrder = 30000;

    private readonly List<string> options = new();
    private int value;
    private SceneObject? list, blocker;

    /// <summary>Shows the chosen option's text.</summary>
    public Text? CaptionText { get; set; }
    public float ItemHeight { get; set; } = 64;
    /// <summary>Makes the button of one option in the open list (the look); the default is <see cref="UiFactory.DropdownItem"/>.</summary>
    public Func<SceneObject, string, int, Button> ItemBuilder { get; set; } = UiFactory.DropdownItem;
    public UiEvent<int> OnValueChanged { get; } = new();

    public IReadOnlyList<string> Options => options;
    public bool IsExpanded => list is { IsAlive: true, IsDestroyRequested: false };

    /// <summary>Index of the chosen option; kept within the options.</summary>
    public int Value
    {
        get => value;
        set => Set(value, true);
    }

    public void SetValueWithoutNotify(int v) => Set(v, false);

    public void SetOptions(IEnumerable<string> texts)
    {
        options.Clear();
        options.AddRange(texts);
        Set(value, false);
        RefreshCaption();
    }

    public void OnPointerClick(PointerEventData e)
    {
        if (!IsInteractable) return;
        if (IsExpanded) Hide(); else Show();
    }

    /// <summary>Opens the list under the dropdown.</summary>
    public void Show()
    {
        if (IsExpanded || GetRootCanvas() is not { } root) return;
        System.EnsureNodes();
        blocker = Layer(root.Object, "Dropdown Blocker", ListSortingOrder - 1);
        blocker.GetComponent<RectTransform>()!.Stretch();
        var shield = blocker.AddComponent<Image>();
        shield.Color = Color.Clear;
        blocker.AddComponent<Button>().OnClick.AddListener(Hide);
        blocker.AddComponent<Closer>().Owner = this;

        list = Layer(root.Object, "Dropdown List", ListSortingOrder);
        var r = RectTransform.Rect;
        var height = ItemHeight * options.Count + 6;
        // Opens upwards when the screen has no room below.
        var y = r.YMax + 4 + height > root.RectTransform.Rect.YMax ? r.Y - 4 - height : r.YMax + 4;
        list.GetComponent<RectTransform>()!.Place(Vector2.Zero, new Vector2(r.X, y), new Vector2(r.Width, height));
        var panel = list.AddComponent<Image>();
        panel.Color = UiTheme.PanelEdge;
        panel.CornerRadius = UiTheme.Radius / 2;
        var column = list.AddComponent<VerticalLayoutGroup>();
        column.Padding = Padding.All(3);
        column.ControlChildWidth = column.ControlChildHeight = column.ChildForceExpandWidth = true;
        for (var i = 0; i < options.Count; i++)
        {
            var index = i;
            var item = ItemBuilder(list, options[i], i);
            item.Object.GetOrAddLayoutElement().PreferredHeight = ItemHeight;
            item.OnClick.AddListener(() => { Value = index; Hide(); });
        }
    }

    public void Hide()
    {
        list?.Destroy();
        blocker?.Destroy();
        list = blocker = null;
    }

    /// <summary>Closes the open list once its dropdown is hidden or gone (its screen closed under it).</summary>
    private sealed class Closer : UiComponent, IUiTicker
    {
        public Dropdown? Owner;

        protected override void OnAdded() => System.AddTicker(this);

        void IUiTicker.Tick(float unscaledDelta)
        {
            if (Owner is { IsActiveAndEnabled: false }) Owner.Hide();
        }
    }

    private static SceneObject Layer(SceneObject root, string name, int order)
    {
        var o = root.World.CreateObject(name, root);
        o.AddComponent<RectTransform>();
        var canvas = o.AddComponent<Canvas>();
        canvas.OverrideSorting = true;
        canvas.SortingOrder = order;
        return o;
    }

    private Canvas? GetRootCanvas()
    {
        Canvas? root = null;
        for (var o = Object; o != null; o = o.Parent)
            if (o.GetComponent<Canvas>() is { } c) root = c;
        return root;
    }

    private void Set(int v, bool notify)
    {
        v = options.Count == 0 ? 0 : Math.Clamp(v, 0, options.Count - 1);
        if (v == value) { RefreshCaption(); return; }
        value = v;
        RefreshCaption();
        if (notify) OnValueChanged.Invoke(v);
    }

    private void RefreshCaption()
    {
        if (CaptionText != null) CaptionText.Value = options.Count > 0 ? options[value] : "";
    }
}
