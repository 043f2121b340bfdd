using System.Numerics;

namespace Engine.UI;

/// <summary>
/// A scroll view: its content moves inside the viewport (which clips it through a <see cref="RectMask"/>) by drags
/// and the wheel, keeps moving after a flick (inertia) and springs back when pulled past an end (elastic).
/// Normalised positions run from 0 at the start (left, top) to 1 at the end (right, bottom).
/// </summary>
public sealed partial class ScrollRect : UiComponent, IUiTicker, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    private const float StopSpeed = 1f;
    private const float VelocitySmoothing = 10f;

    private RectTransform? viewport;
    private Vector2 pointerStart, contentStart, previousPosition;
    private bool dragging;

    public RectTransform? Content { get; set; }
    /// <summary>The visible area; the scroll view's own rectangle unless set.</summary>
    public RectTransform Viewport { get => viewport ?? RectTransform; set => viewport = value; }
    public bool Horizontal { get; set; } = true;
    public bool Vertical { get; set; } = true;
    public MovementType MovementType { get; set; } = MovementType.Elastic;
    /// <summary>Seconds the content takes to spring back after being pulled past an end.</summary>
    public float Elasticity { get; set; } = 0.1f;
    public bool Inertia { get; set; } = true;
    /// <summary>Fraction of the speed kept after one second of coasting.</summary>
    public float DecelerationRate { get; set; } = 0.135f;
    /// <summary>Pixels moved per wheel step.</summary>
    public float ScrollSensitivity { get; set; } = 60f;
    /// <summary>Content speed in pixels per second.</summary>
    public Vector2 Velocity { get; set; }
    public bool IsDragging => dragging;

    /// <summary>Called with the normalised position whenever the content moved.</summary>
    public UiEvent<Vector2> OnValueChanged { get; } = new();

    protected override void OnAdded() => System.AddTicker(this);

    public void OnBeginDrag(PointerEventData e)
    {
        if (Content == null) return;
        System.EnsureNodes();
        dragging = true;
        Velocity = Vector2.Zero;
        pointerStart = e.Position;
        contentStart = Content.AnchoredPosition;
    }

    public void OnDrag(PointerEventData e)
    {
        if (!dragging || Content == null) return;
        var moved = RectTransform.ToCanvasDelta(e.Position - pointerStart, Viewport.MapScale);
        var position = contentStart + Mask(moved);
        var offset = Overshoot(position - Content.AnchoredPosition);
        if (MovementType == MovementType.Clamped) position += offset;
        else if (MovementType == MovementType.Elastic)
        {
            position += offset;
            var view = Viewport.Rect.Size;
            if (offset.X != 0) position.X -= RubberDelta(offset.X, view.X);
            if (offset.Y != 0) position.Y -= RubberDelta(offset.Y, view.Y);
        }
        Move(position);
    }

    public void OnEndDrag(PointerEventData e) => dragging = false;

    /// <summary>Whether a stroke runs mainly along an axis this view scrolls.</summary>
    internal bool ScrollsAlong(Vector2 stroke) =>
        MathF.Abs(stroke.X) >= MathF.Abs(stroke.Y) ? Horizontal : Vertical;

    public void OnScroll(PointerEventData e)
    {
        if (Content == null) return;
        var step = e.ScrollDelta * ScrollSensitivity;
        var delta = Vertical ? new Vector2(0, step) : new Vector2(step, 0);
        var position = Content.AnchoredPosition + delta;
        if (MovementType != MovementType.Unrestricted) position += Overshoot(position - Content.AnchoredPosition);
        Velocity = Vector2.Zero;
        Move(position);
    }

    /// <summary>Stops any coasting.</summary>
    public void StopMovement() => Velocity = Vector2.Zero;

    void IUiTicker.Tick(float dt)
    {
        if (Content == null || dt <= 0) return;
        var position = Content.AnchoredPosition;
        if (!dragging) position = Coast(position, dt);
        else if (Inertia)
        {
            var now = (position - previousPosition) / dt;
            Velocity = Vector2.Lerp(Velocity, now, MathF.Min(1, dt * VelocitySmoothing));
        }
        if (position != Content.AnchoredPosition) Move(position);
        previousPosition = Content.AnchoredPosition;
    }

    private Vector2 Coast(Vector2 position, float dt)
    {
        var offset = Overshoot(Vector2.Zero);
        var v = Velocity;
        for (var axis = 0; axis < 2; axis++)
        {
            var o = axis == 0 ? offset.X : offset.Y;
            var p = axis == 0 ? position.X : position.Y;
            var speed = axis == 0 ? v.X : v.Y;
            if (MovementType == MovementType.Elastic && o != 0)
            {
                p = SmoothDamp(p, p + o, ref speed, Inertia ? Elasticity * 3 : Elasticity, dt);
                if (MathF.Abs(speed) < StopSpeed) speed = 0;
            }
            else if (Inertia)
            {
                speed *= MathF.Pow(DecelerationRate, dt);
                if (MathF.Abs(speed) < StopSpeed) speed = 0;
                p += speed * dt;
            }
            else speed = 0;
            if (axis == 0) { position.X = p; v.X = speed; }
            else { position.Y = p; v.Y = speed; }
        }
        Velocity = v;
        if (MovementType == MovementType.Clamped) position += Overshoot(position - Content!.AnchoredPosition);
        return position;
    }

    private void Move(Vector2 position)
    {
        if (Content == null || Content.AnchoredPosition == position) return;
        Content.AnchoredPosition = position;
        OnValueChanged.Invoke(NormalizedPosition);
    }

    private Vector2 Mask(Vector2 v) => new(Horizontal ? v.X : 0, Vertical ? v.Y : 0);

    private static float RubberDelta(float over, float viewSize) =>
        (1 - 1 / (MathF.Abs(over) * 0.55f / viewSize + 1)) * viewSize * MathF.Sign(over);

    /// <summary>A critically damped spring towards a target (the usual closed-form approximation).</summary>
    private static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float dt)
    {
        smoothTime = MathF.Max(0.0001f, smoothTime);
        var omega = 2f / smoothTime;
        var x = omega * dt;
        var exp = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        var change = current - target;
        var temp = (velocity + omega * change) * dt;
        velocity = (velocity - omega * temp) * exp;
        var output = target + (change + temp) * exp;
        if (target - current > 0 == output > target)
        {
            output = target;
            velocity = 0;
        }
        return output;
    }
}
