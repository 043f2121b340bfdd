using System.Numerics;
using Engine;

namespace Garden.App;

/// <summary>Bobs its object up and down and sways it gently, from where it started.</summary>
internal sealed class Bob : Behaviour
{
    public float Height { get; set; } = 0.18f;
    public float SwayDegrees { get; set; } = 6f;
    public float Speed { get; set; } = 1.6f;
    public float Phase { get; set; }

    private Vector3 rest;

    protected override void OnStart() => rest = Transform.LocalPosition;

    protected override void OnUpdate()
    {
        var t = (float)World.Time.Elapsed * Speed + Phase;
        Transform.LocalPosition = rest + new Vector3(0, MathF.Sin(t) * Height, 0);
        Transform.LocalRotation = MathF.Sin(t * 0.5f) * SwayDegrees;
    }
}
