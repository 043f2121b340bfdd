namespace Engine.UI;

/// <summary>
/// A widget the pointer can use. Its state (normal, highlighted, pressed, selected, disabled) follows the pointer,
/// <see cref="Interactable"/> and the canvas groups above, and shows on <see cref="TargetGraphic"/> by the transition.
/// </summary>
public abstract class Selectable : UiComponent, IUiTicker, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler
{
    private bool interactable = true;
    private bool hovered, pressed;
    private Color currentTint = Color.White;
    private SelectionState shown = (SelectionState)(-1);

    /// <summary>Whether the widget reacts; a disabled one shows its disabled state.</summary>
    public bool Interactable { get => interactable; set => interactable = value; }
    public Transition Transition { get; set; } = Transition.ColorTint;
    /// <summary>The graphic the transition acts on; the object's first graphic unless set.</summary>
    public Graphic? TargetGraphic { get; set; }
    public ColorBlock Colors { get; set; } = ColorBlock.Default;
    public SpriteState SpriteState { get; set; }

    /// <summary>Interactable, enabled, active, and allowed by every canvas group above.</summary>
    public bool IsInteractable => interactable && IsActiveAndEnabled && RectTransform.GroupInteractable;

    public SelectionState State
    {
        get
        {
            if (!IsInteractable) return SelectionState.Disabled;
            if (pressed && hovered) return SelectionState.Pressed;
            if (hovered) return SelectionState.Highlighted;
            return System.Selected == this ? SelectionState.Selected : SelectionState.Normal;
        }
    }

    protected bool IsPressed => pressed;

    protected override void OnAdded()
    {
        TargetGraphic ??= GetComponent<Graphic>();
        System.AddTicker(this);
        ApplyState(true);
    }

    void IUiTicker.Tick(float unscaledDelta)
    {
        ApplyState(false, unscaledDelta);
        Tick(unscaledDelta);
    }

    /// <summary>Runs every frame while active and enabled, after the state was shown.</summary>
    protected virtual void Tick(float unscaledDelta) { }

    private void ApplyState(bool instant, float dt = 0)
    {
        var state = State;
        if (TargetGraphic is not { } target) { shown = state; return; }
        var goal = Transition == Transition.ColorTint ? Colors.For(state) : Color.White;
        if (instant || Colors.FadeSeconds <= 0) currentTint = goal;
        else if (currentTint != goal) currentTint = MoveTowards(currentTint, goal, dt / Colors.FadeSeconds);
        target.StateTint = currentTint;
        if (state == shown) return;
        shown = state;
        if (target is Image image) image.OverrideSprite = Transition == Transition.SpriteSwap ? SpriteState.For(state) : null;
    }

    private static Color MoveTowards(Color from, Color to, float step) =>
        new(Step(from.R, to.R, step), Step(from.G, to.G, step), Step(from.B, to.B, step), Step(from.A, to.A, step));

    private static float Step(float from, float to, float step) =>
        MathF.Abs(to - from) <= step ? to : from + MathF.Sign(to - from) * step;

    public virtual void OnPointerEnter(PointerEventData e) => hovered = true;
    public virtual void OnPointerExit(PointerEventData e) => hovered = false;

    public virtual void OnPointerDown(PointerEventData e)
    {
        if (IsInteractable) pressed = true;
    }

    public virtual void OnPointerUp(PointerEventData e) => pressed = false;

    internal void ForgetPointer() => hovered = pressed = false;

    /// <summary>Keyboard focus arrived (a press on this widget, or <see cref="UiSystem.Select"/>).</summary>
    protected internal virtual void OnSelected() { }

    /// <summary>Keyboard focus went elsewhere.</summary>
    protected internal virtual void OnDeselected() { }
}
