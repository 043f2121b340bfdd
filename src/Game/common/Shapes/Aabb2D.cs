using System;
using System.Globalization;
using System.Numerics;
using Common.Utils;
using Engine;

namespace Common.Shapes;

/// <summary>An axis-aligned 2D box grown point by point; y points up. Empty means both axes inverted.</summary>
public class Aabb2D
{
    public const float BIG_NUMBER = 1e37f;

    public Vector2 Min;
    public Vector2 Max;

    public Aabb2D() => Empty();

    public Aabb2D(Vector2 v1, Vector2 v2)
    {
        Empty();
        AddToContain(v1);
        AddToContain(v2);
    }

    public Aabb2D(Rect rect)
    {
        Empty();
        AddToContain(new Vector2(rect.X, rect.Y));
        AddToContain(new Vector2(rect.X + rect.Width, rect.Y + rect.Height));
    }

    public void Empty()
    {
        Min = new Vector2(BIG_NUMBER, BIG_NUMBER);
        Max = new Vector2(-BIG_NUMBER, -BIG_NUMBER);
    }

    public bool IsEmpty() => Min.X > Max.X && Min.Y > Max.Y;

    /// <summary>Grows the box so that it holds the point.</summary>
    public void AddToContain(Vector2 v)
    {
        if (v.X < Min.X) Min.X = v.X;
        if (v.Y < Min.Y) Min.Y = v.Y;
        if (v.X > Max.X) Max.X = v.X;
        if (v.Y > Max.Y) Max.Y = v.Y;
    }

    public Vector2 GetMinimum() => Min;
    public Vector2 GetMaximum() => Max;
    public Vector2 GetBottomLeft() => Min;
    public Vector2 GetTopRight() => Max;
    public Vector2 GetTopLeft() => new(Min.X, Max.Y);
    public Vector2 GetBottomRight() => new(Max.X, Min.Y);
    public Vector2 GetCenter() => (Min + Max) * 0.5f;
    public Vector2 GetSize() => Max - Min;
    public Vector2 GetRadiusVector() => GetSize() * 0.5f;
    /// <summary>Half the diagonal.</summary>
    public float GetRadius() => GetRadiusVector().Length();

    /// <summary>Whether the point lies inside or on the border, each bound compared with tolerance.</summary>
    public bool Contains(Vector2 v) =>
        Comparison.TolerantLesserThanOrEquals(Min.X, v.X) && Comparison.TolerantLesserThanOrEquals(v.X, Max.X)
        && Comparison.TolerantLesserThanOrEquals(Min.Y, v.Y) && Comparison.TolerantLesserThanOrEquals(v.Y, Max.Y);

    /// <summary>Whether this box holds a corner of the other box; one-sided, so a box inside this one overlaps it but not the reverse.</summary>
    public bool IsOverlapping(Aabb2D otherBox) =>
        Contains(otherBox.GetTopLeft()) || Contains(otherBox.GetBottomLeft())
        || Contains(otherBox.GetTopRight()) || Contains(otherBox.GetBottomRight());

    /// <summary>Moves the box so that its centre lies at the given point, keeping its size; an empty box stays empty.</summary>
    public void Translate(Vector2 translation)
    {
        if (IsEmpty()) return;
        var radius = GetRadiusVector();
        Min = translation - radius;
        Max = translation + radius;
    }

    /// <summary>A box of the same size centred on the origin.</summary>
    public Aabb2D GetAabbInLocalSpace()
    {
        var local = new Aabb2D();
        var center = GetCenter();
        local.AddToContain(Min - center);
        local.AddToContain(Max - center);
        return local;
    }

    public override string ToString() => "Min: " + Text(Min) + "; Max: " + Text(Max);

    private static string Text(Vector2 v) => string.Format(CultureInfo.InvariantCulture, "({0:F1}, {1:F1})", v.X, v.Y);
}
