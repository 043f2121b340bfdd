using System.Numerics;

namespace Engine;

/// <summary>A 2D shape on a scene object that the point raycast can hit.</summary>
public abstract class Collider : Component
{
    /// <summary>Centre offset in the object's local space.</summary>
    public Vector2 Offset { get; set; }
    public bool Enabled { get; set; } = true;
    internal long Sequence;

    /// <summary>Whether a world point lies inside the shape.</summary>
    public abstract bool Contains(Vector2 worldPoint);

    protected internal override void OnAttached() => World.Physics.Add(this);
    protected internal override void OnDetached() { }

    protected Vector2 ToLocal(Vector2 worldPoint) => Transform.InverseTransformPoint(worldPoint) - Offset;
}

/// <summary>A rectangle of <see cref="Size"/> centred on the offset, in local units.</summary>
public sealed class BoxCollider : Collider
{
    public Vector2 Size { get; set; } = Vector2.One;

    public override bool Contains(Vector2 worldPoint)
    {
        var p = ToLocal(worldPoint);
        return MathF.Abs(p.X) <= Size.X / 2 && MathF.Abs(p.Y) <= Size.Y / 2;
    }
}

/// <summary>A circle of <see cref="Radius"/> around the offset, in local units (scaled by the larger axis).</summary>
public sealed class CircleCollider : Collider
{
    public float Radius { get; set; } = 0.5f;

    public override bool Contains(Vector2 worldPoint)
    {
        var scale = Transform.LossyScale;
        var centre = Transform.TransformPoint(Offset);
        var r = Radius * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Y));
        return Vector2.DistanceSquared(worldPoint, centre) <= r * r;
    }
}
