using System;
using System.Numerics;
using Engine;

/// <summary>A short burst drawn from shapes: circles that spread, rise and fade, its object's <see cref="DamageText"/> removes it.</summary>
public sealed class EffectPuff : Renderer
{
    /// <summary>Seconds the burst lasts.</summary>
    public float Lifetime { get; set; } = 0.7f;
    public int Count { get; set; } = 8;
    /// <summary>How far the circles spread, in screen pixels.</summary>
    public float Spread { get; set; } = 90;
    /// <summary>How far they rise, in screen pixels.</summary>
    public float Rise { get; set; } = 40;
    public float Radius { get; set; } = 14;

    private double born = double.NaN;

    public override Rect Bounds
    {
        get
        {
            var p = Transform.Position;
            return new Rect(p.X - 2, p.Y - 2, 4, 4);
        }
    }

    protected override void Draw(Camera camera, DrawList list)
    {
        var now = World.Time.Elapsed;
        if (double.IsNaN(born)) born = now;
        var t = (float)Math.Clamp((now - born) / Lifetime, 0, 1);
        if (t >= 1) return;
        var c = ScreenPosition(camera);
        for (var i = 0; i < Count; i++)
        {
            var a = i / (float)Count * MathF.Tau;
            var p = c + new Vector2(MathF.Cos(a) * Spread * t, MathF.Sin(a) * Spread * 0.4f * t - Rise * t);
            list.AddCircle(p, Radius * (1 - t * 0.5f), Color.WithAlpha(Color.A * (1 - t)), Name);
        }
    }
}
