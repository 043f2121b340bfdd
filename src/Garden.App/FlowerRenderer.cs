using System.Numerics;
using Engine;

namespace Garden.App;

/// <summary>A flower drawn from shapes at its object's position: stem, two leaves, a ring of petals and a heart.</summary>
internal sealed class FlowerRenderer : Renderer
{
    private const int PetalCount = 6;
    private const int LeafSteps = 6;
    private static readonly Color Stem = Color.FromBytes(70, 140, 60);
    private static readonly Color Heart = Color.FromBytes(255, 206, 84);
    private static readonly Color Outline = Color.FromBytes(60, 60, 70, 60);

    public Color Petals { get; set; } = Color.FromBytes(240, 120, 160);
    /// <summary>Radius of the blossom in screen pixels.</summary>
    public float Radius { get; set; } = 60;
    /// <summary>Stem length in screen pixels.</summary>
    public float StemLength { get; set; } = 220;

    public override Rect Bounds
    {
        get
        {
            var p = Transform.Position;
            return new Rect(p.X - 4, p.Y - 4, 8, 8);
        }
    }

    protected override void Draw(Camera camera, DrawList list)
    {
        var head = ScreenPosition(camera);
        var sway = -Transform.Rotation;
        var root = head + new Vector2(0, StemLength);
        list.AddLine(root, head, Stem, Radius * 0.22f, Name);
        var leafAt = root - new Vector2(0, StemLength * 0.4f);
        DrawLeaf(list, leafAt, -35 + sway);
        DrawLeaf(list, leafAt, 215 + sway);
        for (var i = 0; i < PetalCount; i++)
        {
            var angle = (i / (float)PetalCount + sway / 360f) * MathF.Tau;
            var at = head + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * Radius * 0.62f;
            list.AddCircle(at + new Vector2(0, 3), Radius * 0.5f, Outline, Name);
            list.AddCircle(at, Radius * 0.48f, Petals, Name);
        }
        list.AddCircle(head, Radius * 0.4f, Heart, Name);
    }

    // A leaf is a row of shrinking circles pointing away from the stem at an angle (degrees, clockwise on screen).
    private void DrawLeaf(DrawList list, Vector2 from, float degrees)
    {
        var a = degrees * MathF.PI / 180;
        var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
        for (var i = 0; i < LeafSteps; i++)
        {
            var t = i / (float)(LeafSteps - 1);
            var r = Radius * 0.24f * MathF.Sin(MathF.PI * (0.25f + 0.75f * t)) + Radius * 0.04f;
            list.AddCircle(from + dir * Radius * (0.25f + 0.75f * t), r, Stem, Name);
        }
    }
}
