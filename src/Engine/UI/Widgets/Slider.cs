/*
 * Keeps a number within a range and mirrors it in the anchors of the fill and handle. Presses and
 * drags become a fraction in SetFromPointer, which passes through NormalizedValue and Value into
 * Set. Set also serves the range and rounding properties, which call it again with the current
 * value and without notifying. UpdateVisuals then derives the anchors from NormalizedValue.
 */
using System.Numerics;

namespace Engine.UI;

/// <summary>
/// A value between a minimum and a maximum, set by pressing or dragging along the slider. Its fill rectangle
/// stretches from the start to the value and its handle sits at the value (both by anchors inside the slider).
/// </summary>
public sealed class Slider : Selectable, IDragHandler
{
    private float min, max = 1, value;
    private bool wholeNumbers;

    public RectTransform? FillRect { get; set; }
    public RectTransform? HandleRect { get; set; }
    public SliderDirection Direction { get; set; }
    public UiEvent<float> OnValueChanged { get; } = new();

    public float MinValue { get => min; set { min = value; Set(this.value, false); } }
    public float MaxValue { get => max; set { max = value; Set(this.value, false); } }
    /// <summary>Rounds the value to whole numbers.</summary>
    public bool WholeNumbers { get => wholeNumbers; set { wholeNumbers = value; Set(this.value, false); } }

    public float Value { get => value; set => Set(value, true); }

    /// <summary>The value as 0..1 of the range.</summary>
    public float NormalizedValue
    {
        // An empty range reads as 0, which avoids dividing by zero.
        get => max == min ? 0 : (value - min) / (max - min);
        set => Value = min + (max - min) * Math.Clamp(value, 0, 1);
    }

    /// <summary>Changes the value without calling the listeners.</summary>
    public void SetValueWithoutNotify(float v) => Set(v, false);

    public override void OnPointerDown(PointerEventData e)
    {
        base.OnPointerDown(e);
        if (IsInteractable) SetFromPointer(e.Position);
    }

    public void OnDrag(PointerEventData e)
    {
        if (IsInteractable) SetFromPointer(e.Position);
    }

    protected override void OnAdded()
    {
        base.OnAdded();
        UpdateVisuals();
    }

    private void SetFromPointer(Vector2 screen)
    {
        var r = RectTransform.ScreenRect;
        // The fraction is measured from the side where the direction starts: with X 100 and width
        // 200, a press at 150 gives 0.25 left to right and 0.75 right to left.
        var t = Direction switch
        {
            SliderDirection.LeftToRight => (screen.X - r.X) / r.Width,
            SliderDirection.RightToLeft => (r.XMax - screen.X) / r.Width,
            SliderDirection.TopToBottom => (screen.Y - r.Y) / r.Height,
            _ => (r.YMax - screen.Y) / r.Height,
        };
        // A rectangle of zero size yields infinity or NaN, which is dropped; finite values outside
        // 0..1 are clamped by NormalizedValue.
        if (float.IsFinite(t)) NormalizedValue = t;
    }

    private void Set(float v, bool notify)
    {
        // Ordering the bounds lets min exceed max; Math.Clamp throws when its lower bound is the
        // greater.
        var lo = MathF.Min(min, max);
        var hi = MathF.Max(min, max);
        v = Math.Clamp(float.IsNaN(v) ? lo : v, lo, hi);
        if (wholeNumbers) v = MathF.Round(v, MidpointRounding.AwayFromZero);
        // Even an unchanged value needs new anchors, since a changed bound moves its fraction: 5
        // is 0.5 of 0..10 but 0.25 of 0..20.
        if (v == value) { UpdateVisuals(); return; }
        value = v;
        UpdateVisuals();
        if (notify) OnValueChanged.Invoke(v);
    }

    private void UpdateVisuals()
    {
        var n = NormalizedValue;
        var vertical = Direction is SliderDirection.TopToBottom or SliderDirection.BottomToTop;
        var reversed = Direction is SliderDirection.RightToLeft or SliderDirection.BottomToTop;
        var at = reversed ? 1 - n : n;
        if (FillRect != null)
        {
            // Reversed fills grow from the far edge: a fraction of 0.25 gives at 0.75, so the fill
            // spans 0.75 to 1.
            FillRect.AnchorMin = vertical ? new Vector2(0, reversed ? at : 0) : new Vector2(reversed ? at : 0, 0);
            FillRect.AnchorMax = vertical ? new Vector2(1, reversed ? 1 : at) : new Vector2(reversed ? 1 : at, 1);
        }
        if (HandleRect != null)
        {
            var p = vertical ? new Vector2(0.5f, at) : new Vector2(at, 0.5f);
            HandleRect.AnchorMin = p;
            HandleRect.AnchorMax = p;
        }
    }
}
