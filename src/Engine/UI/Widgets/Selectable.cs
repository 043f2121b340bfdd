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
    private Transition transition = Transition.ColorTint;
    private Graphic? targetGraphic;
    private ColorBlock colors = ColorBlock.Default;
    private SpriteState spriteState;
    /// <summary>In the UI system's list of selectables that tick until their state shows in full.</summary>
    internal bool Awake;
    private bool settled;

    /// <summary>Whether the widget reacts; a disabled one shows its disabled state.</summary>
    public bool Interactable { get => interactable; set { interactable = value; Wake(); } }
    public Transition Transition { get => transition; set { transition = value; Wake(); } }
    /// <summary>The graphic the transition acts on; the object's first graphic unless set.</summary>
    public Graphic? TargetGraphic { get => targetGraphic; set { targetGraphic = value; Wake(); } }
    public ColorBlock Colors { get => colors; set { colors = value; Wake(); } }
    public SpriteState SpriteState { get => spriteState; set { spriteState = value; Wake(); } }

    /// <summary>Whether the widget stops ticking once its state shows (a text input keeps ticking for its caret).</summary>
    internal virtual bool Sleeps => true;

    /// <summary>Whether the shown state is the state and no fade runs: nothing to do until something changes.</summary>
    internal bool Settled => settled;

    /// <summary>Ticks again until the state shows (after anything the state depends on changed).</summary>
    internal void Wake()
    {
        if (IsAlive && Sleeps && Object.IsAlive) System.Wake(this);
    }

    /// <summary>Interactable, enabled, active, and allowed by every canvas group above.</summary>
    public bool IsInteractable => interactable && IsActiveAndEnabled && RectTransform.InteractableByGroups;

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
        if (Sleeps) Wake(); else System.AddTicker(this);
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
        if (TargetGraphic is not { } target) { shown = state; settled = true; return; }
        var goal = Transition == Transition.ColorTint ? Colors.For(state) : Color.White;
        if (instant || Colors.FadeSeconds <= 0) currentTint = goal;
        else if (currentTint != goal) currentTint = MoveTowards(currentTint, goal, dt / Colors.FadeSeconds);
        target.StateTint = currentTint;
        settled = currentTint == goal;
        if (state == shown) return;
        shown = state;
        if (target is Image image) image.OverrideSprite = Transition == Transition.SpriteSwap ? SpriteState.For(state) : null;
    }

    private static Color MoveTowards(Color from, Color to, float step) =>
        new(Step(from.R, to.R, step), Step(from.G, to.G, step), Step(from.B, to.B, step), Step(from.A, to.A, step));

    private static float Step(float from, float to, float step) =>
        MathF.Abs(to - from) <= step ? to : from + MathF.Sign(to - from) * step;

    public virtual void OnPointerEnter(PointerEventData e)
    {
        hovered = true;
        Wake();
    }

    public virtual void OnPointerExit(PointerEventData e)
    {
        hovered = false;
        Wake();
    }

    public virtual void OnPointerDown(PointerEventData e)
    {
        if (IsInteractable) pressed = true;
        Wake();
    }

    public virtual void OnPointerUp(PointerEventData e)
    {
        pressed = false;
        Wake();
    }

    internal void ForgetPointer()
    {
        hovered = pressed = false;
        Wake();
    }

    protected override void OnEnabledChanged() => Wake();

    /// <summary>Keyboard focus arrived (a press on this widget, or <see cref="UiSystem.Select"/>).</summary>
    protected internal virtual void OnSelected() { }

    /// <summary>Keyboard focus went elsewhere.</summary>
    protected internal virtual void OnDeselected() { }
}
