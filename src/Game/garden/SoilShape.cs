using System.Numerics;
using Engine;

/// <summary>Draws a soil plot from shapes while the garden's plot picture is missing: a raised bed, or a stone stand for the gallery.</summary>
public sealed class SoilShape : Renderer
{
    private static readonly Color Rim = Color.FromBytes(164, 112, 64);
    private static readonly Color Earth = Color.FromBytes(112, 76, 50);
    private static readonly Color Furrow = Color.FromBytes(94, 62, 40);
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
        DrawBed(list, c + new Vector2(0, 10), half, 22, Color.FromBytes(50, 36, 20, 70));
        if (Stone)
        {
            // A low plinth: a darker base, a lighter top and a carved line.
            DrawBed(list, c, half, 18, StoneRim);
            DrawBed(list, c - new Vector2(0, 6), half - new Vector2(8, 12), 14, StoneTop);
            list.AddLine(new Vector2(c.X - half.X + 24, c.Y + half.Y - 22), new Vector2(c.X + half.X - 24, c.Y + half.Y - 22), StoneLine, 4, Name);
            return;
        }
        // A raised bed: a wooden frame around dark, furrowed earth.
        DrawBed(list, c, half, 22, Rim);
        DrawBed(list, c - new Vector2(0, 3), half - new Vector2(12, 14), 14, Earth);
        for (var row = 0; row < 3; row++)
        {
            var y = c.Y - half.Y * 0.45f + row * half.Y * 0.42f;
            for (var x = c.X - half.X + 34; x < c.X + half.X - 26; x += 26)
                list.AddCircle(new Vector2(x + row % 2 * 13, y), 9, Furrow, Name);
        }
    }

    private void DrawBed(DrawList list, Vector2 c, Vector2 half, float r, Color colour)
    {
        list.Add(new DrawCommand { Kind = DrawKind.RoundedRect, Position = c - half, Size = half * 2, Tint = colour, Thickness = r, SourceName = Name });
    }
}
