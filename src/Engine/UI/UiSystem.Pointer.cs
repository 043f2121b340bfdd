using System.Numerics;

namespace Engine.UI;

public sealed partial class UiSystem
{
    /// <summary>How far a press must move, in centimetres, before it becomes a drag.</summary>
    private const float DragThresholdCm = 0.25f;

    private readonly List<SceneObject> hovered = new();
    private readonly List<SceneObject> hoverScratch = new();
    private PointerEventData? data;
    private SceneObject? downTarget, clickTarget, dragTarget;
    private bool pressing, dragging;

    /// <summary>The selectable that has keyboard focus (a text input while typing), or null.</summary>
    public Selectable? Selected { get; private set; }

    /// <summary>Whether a drag is in progress.</summary>
    public bool IsDragging => dragging;

    /// <summary>Gives keyboard focus to a selectable, or takes it away.</summary>
    public void Select(Selectable? selectable)
    {
        if (Selected == selectable) return;
        var old = Selected;
        Selected = selectable;
        old?.Wake();
        selectable?.Wake();
        old?.OnDeselected();
        selectable?.OnSelected();
    }

    /// <summary>
    /// Pointer events of the frame. The gesture recogniser runs after this (a later input order), so a button's
    /// click of a press is delivered before the tap of the same press.
    /// </summary>
    public void HandleInput(World w)
    {
        // A text input hidden with its screen stops taking the keyboard and ends its edit.
        if (Selected is { IsActiveAndEnabled: false }) Select(null);
        var input = w.Input;
        var e = data ??= new PointerEventData(w);
        e.Position = input.PointerPosition;
        e.Delta = input.PointerDelta;
        e.ScrollDelta = 0;
        var hit = canvases.Count == 0 ? null : Raycast(e.Position);
        e.Hit = hit;
        UpdateHover(hit?.Object, e);
        if (input.PointerPressed) Press(hit, e);
        if (pressing && input.PointerDown) Move(e);
        if (input.PointerReleased && pressing) Release(hit, e);
        if (input.Scroll != 0 && hit != null)
        {
            e.ScrollDelta = input.Scroll;
            // The wheel turns along y: a row inside a page lets the page take it.
            if (FindHandler<IScrollHandler>(hit.Object) is { } target)
                Send<IScrollHandler>(Owner<IScrollHandler>(target, Vector2.UnitY), e, static (h, d) => h.OnScroll(d));
        }
    }

    private void Press(Graphic? hit, PointerEventData e)
    {
        pressing = true;
        dragging = false;
        e.IsDragging = false;
        e.PressPosition = e.Position;
        var over = hit?.Object;
        downTarget = FindHandler<IPointerDownHandler>(over);
        clickTarget = FindHandler<IPointerClickHandler>(over);
        dragTarget = FindHandler<IDragHandler>(over);
        e.PointerPress = downTarget ?? clickTarget;
        e.PointerDrag = dragTarget;
        Select(FindSelectable(over));
        if (downTarget != null) Send<IPointerDownHandler>(downTarget, e, static (h, d) => h.OnPointerDown(d));
    }

    private void Move(PointerEventData e)
    {
        if (dragTarget is not { IsAlive: true } target) return;
        if (!dragging)
        {
            if (Vector2.Distance(e.Position, e.PressPosition) < world.Screen.CentimetresToPixels(DragThresholdCm)) return;
            dragTarget = target = Owner<IDragHandler>(target, e.Position - e.PressPosition);
            e.PointerDrag = target;
            dragging = true;
            e.IsDragging = true;
            Send<IBeginDragHandler>(target, e, static (h, d) => h.OnBeginDrag(d));
        }
        if (e.Delta != Vector2.Zero && target.IsAlive) Send<IDragHandler>(target, e, static (h, d) => h.OnDrag(d));
    }

    /// <summary>
    /// The object that takes a drag or the wheel: a scroll view that cannot move along the stroke's main axis hands it
    /// to the nearest handler above it (a row's horizontal list inside a vertical page).
    /// </summary>
    private static SceneObject Owner<T>(SceneObject target, Vector2 stroke) where T : class
    {
        while (target.GetComponent<ScrollRect>() is { IsActiveAndEnabled: true } scroll && !scroll.ScrollsAlong(stroke)
               && FindHandler<T>(target.Parent) is { } above)
            target = above;
        return target;
    }

    private void Release(Graphic? hit, PointerEventData e)
    {
        pressing = false;
        if (downTarget is { IsAlive: true } down) Send<IPointerUpHandler>(down, e, static (h, d) => h.OnPointerUp(d));
        if (!dragging && clickTarget is { IsAlive: true } click && FindHandler<IPointerClickHandler>(hit?.Object) == click)
            Send<IPointerClickHandler>(click, e, static (h, d) => h.OnPointerClick(d));
        if (dragging)
        {
            if (FindHandler<IDropHandler>(hit?.Object) is { } drop) Send<IDropHandler>(drop, e, static (h, d) => h.OnDrop(d));
            if (dragTarget is { IsAlive: true } drag) Send<IEndDragHandler>(drag, e, static (h, d) => h.OnEndDrag(d));
        }
        dragging = false;
        e.IsDragging = false;
        downTarget = clickTarget = dragTarget = null;
        e.PointerPress = e.PointerDrag = null;
    }

    private void UpdateHover(SceneObject? over, PointerEventData e)
    {
        hoverScratch.Clear();
        for (var o = over; o != null; o = o.Parent) hoverScratch.Add(o);
        for (var i = hovered.Count - 1; i >= 0; i--)
        {
            var o = hovered[i];
            if (hoverScratch.Contains(o)) continue;
            if (!o.IsAlive) continue;
            Send<IPointerExitHandler>(o, e, static (h, d) => h.OnPointerExit(d));
            ForgetPointer(o);
        }
        foreach (var o in hoverScratch)
            if (!hovered.Contains(o)) Send<IPointerEnterHandler>(o, e, static (h, d) => h.OnPointerEnter(d));
        hovered.Clear();
        hovered.AddRange(hoverScratch);
    }

    /// <summary>Selectables that were hidden under the pointer miss its exit: they forget hover and press, so they do not come back lit.</summary>
    private static void ForgetPointer(SceneObject o)
    {
        var list = o.Components;
        for (var i = 0; i < list.Count; i++)
            if (list[i] is Selectable { IsActiveAndEnabled: false } s) s.ForgetPointer();
    }

    /// <summary>The nearest object, from the given one up, with a live handler of type T.</summary>
    internal static SceneObject? FindHandler<T>(SceneObject? start) where T : class
    {
        for (var o = start; o != null; o = o.Parent)
        {
            var list = o.Components;
            for (var i = 0; i < list.Count; i++)
                if (list[i] is T && IsLive(list[i])) return o;
        }
        return null;
    }

    private static Selectable? FindSelectable(SceneObject? start)
    {
        for (var o = start; o != null; o = o.Parent)
            if (o.GetComponent<Selectable>() is { IsActiveAndEnabled: true } s) return s;
        return null;
    }

    private static void Send<T>(SceneObject target, PointerEventData e, Action<T, PointerEventData> call) where T : class
    {
        var list = target.Components;
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i] is not T handler || !IsLive(list[i])) continue;
            try { call(handler, e); }
            catch (Exception ex) { Log.Error($"{list[i].GetType().Name} on '{target.Name}': {ex}"); }
            if (!target.IsAlive) return;
        }
    }

    private static bool IsLive(Component c) => c switch
    {
        UiComponent u => u.IsActiveAndEnabled,
        Behaviour b => b.IsAlive && b.Enabled && b.Object.ActiveInHierarchy,
        _ => c.IsAlive,
    };
}
