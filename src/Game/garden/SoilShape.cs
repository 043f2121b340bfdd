using System.Numerics;
using Engine;

/// <summary>Draws a soil plot from shapes while the garden's plot picture is missing: a raised bed with furrows.</summary>
public sealed class SoilShape : Renderer
{
    private static readonly Color Rim = Color.FromBytes(120, 84, 52);
    private static readonly Color Earth = Color.FromBytes(150, 104, 66);
    private static readonly Color Furrow = Color.FromBytes(128, 88, 56);
    private static readonly Color StoneRim = Color.FromBytes(150, 150, 160);
    private static readonly Color StoneTop = Color.FromBytes(210, 208, 214);
    private static readonly Color StoneLine = Color.FromBytes(184, 182, 192);

    /// <summary>The plot picture; the shapes are drawn only while it has none.</summary>
    public SpriteRenderer? Picture { get; set; }
    /// <summary>Size in screen pixels.</summary>
    public Vector2 Size { get; set; } = new(300, 110);
    /// <summary>A stone display stand (the gallery) instead of earth.</summary>
    public bool Stone { get; set; }

    public override Rect Bounds
    {
        get
        {
            var p = Transform.Position;
            return new Rect(p.X - 2, p.Y - 1, 4, 2);
        }
    }

    protected override void Draw(Camera camera, DrawList list)
    {
        if (Picture?.Sprite != null) return;
        var c = ScreenPosition(camera);
        var half = Size / 2;
        var r = half.Y;
        DrawBed(list, c + new Vector2(0, 8), half, r, Color.FromBytes(60, 40, 25, 70));
        DrawBed(list, c, half, r, Stone ? StoneRim : Rim);
        DrawBed(list, c, half - new Vector2(10, 10), r - 10, Stone ? StoneTop : Earth);
        for (var i = -1; i <= 1; i++)
        {
            var y = c.Y + i * half.Y * 0.45f;
            list.AddLine(new Vector2(c.X - half.X + r, y), new Vector2(c.X + half.X - r, y), Stone ? StoneLine : Furrow, 5, Name);
        }
    }

    private void DrawBed(DrawList list, Vector2 c, Vector2 half, float r, Color colour)
    {
        list.Add(new DrawCommand { Kind = DrawKind.RoundedRect, Position = c - half, Size = half * 2, Tint = colour, Thickness = r, SourceName = Name });
    }
}
