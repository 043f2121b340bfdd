using System.Numerics;

namespace Engine.UI;

public sealed partial class ScrollRect
{
    /// <summary>Where the view is along each axis, 0 at the start and 1 at the end; 0 where the content fits.</summary>
    public Vector2 NormalizedPosition
    {
        get => new(Normalized(0), Normalized(1));
        set => ScrollTo(value);
    }

    public float HorizontalNormalizedPosition
    {
        get => Normalized(0);
        set => SetNormalized(0, value);
    }

    public float VerticalNormalizedPosition
    {
        get => Normalized(1);
        set => SetNormalized(1, value);
    }

    /// <summary>Moves the view to a normalised position at once (values beyond 0..1 are kept to it) and stops coasting.</summary>
    public void ScrollTo(Vector2 normalized)
    {
        SetNormalized(0, normalized.X);
        SetNormalized(1, normalized.Y);
    }

    /// <summary>Moves the view the least that shows a descendant of the content whole.</summary>
    public void ScrollIntoView(RectTransform item)
    {
        if (Content == null) return;
        System.EnsureNodes();
        var view = Viewport.Rect;
        var r = item.CurrentRect;
        var shift = Vector2.Zero;
        if (Horizontal) shift.X = r.X < view.X ? view.X - r.X : r.XMax > view.XMax ? view.XMax - r.XMax : 0;
        if (Vertical) shift.Y = r.Y < view.Y ? view.Y - r.Y : r.YMax > view.YMax ? view.YMax - r.YMax : 0;
        Velocity = Vector2.Zero;
        Move(Content.AnchoredPosition + shift);
    }

    private float Normalized(int axis)
    {
        if (Content == null) return 0;
        System.EnsureNodes();
        var (c, v) = Extents(axis);
        var range = c.Size - v.Size;
        return range <= 0 ? 0 : (v.Min - c.Min) / range;
    }

    private void SetNormalized(int axis, float value)
    {
        if (Content == null) return;
        System.EnsureNodes();
        var (c, v) = Extents(axis);
        var range = MathF.Max(0, c.Size - v.Size);
        var shift = v.Min - Math.Clamp(value, 0, 1) * range - c.Min;
        Velocity = Vector2.Zero;
        Move(Content.AnchoredPosition + (axis == 0 ? new Vector2(shift, 0) : new Vector2(0, shift)));
    }

    /// <summary>How far the content must move (after a move by delta) to sit within the ends.</summary>
    private Vector2 Overshoot(Vector2 delta)
    {
        if (Content == null || MovementType == MovementType.Unrestricted) return Vector2.Zero;
        var o = Vector2.Zero;
        if (Horizontal) o.X = AxisOvershoot(0, delta.X);
        if (Vertical) o.Y = AxisOvershoot(1, delta.Y);
        return o;
    }

    private float AxisOvershoot(int axis, float delta)
    {
        var (c, v) = Extents(axis);
        var min = c.Min + delta;
        var max = c.Min + c.Size + delta;
        if (c.Size <= v.Size) return v.Min - min; // short content rests at the start
        if (min > v.Min) return v.Min - min;
        if (max < v.Min + v.Size) return v.Min + v.Size - max;
        return 0;
    }

    private ((float Min, float Size) Content, (float Min, float Size) View) Extents(int axis)
    {
        var c = Content!.CurrentRect;
        var v = Viewport.Rect;
        return axis == 0 ? ((c.X, c.Width), (v.X, v.Width)) : ((c.Y, c.Height), (v.Y, v.Height));
    }
}
