using System.Numerics;

namespace Engine;

/// <summary>A simple 2D body: velocity and gravity move its object on every fixed step.</summary>
public sealed class Body2D : Component
{
    public Vector2 Velocity { get; set; }
    /// <summary>Multiplier of <see cref="Physics2D.Gravity"/>; 0 floats.</summary>
    public float GravityScale { get; set; } = 1;
    public bool Simulated { get; set; } = true;

    protected internal override void OnAttached() => World.Physics.Add(this);
}
