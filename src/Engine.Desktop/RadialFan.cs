using System.Numerics;

namespace Engine.Desktop;

/// <summary>The outline of a radially filled rectangle: its centre, then points along its edge through the swept angle.</summary>
internal static class RadialFan
{
    private const int StepsPerTurn = 72;

    [ThreadStatic] private static List<Vector2>? points;

    /// <summary>
    /// Centre first, then the edge points from the start angle (degrees clockwise from the top) through the filled
    /// fraction of a turn, clockwise (direction 1) or anticlockwise (-1), with the rectangle's corners included.
    /// </summary>
    public static List<Vector2> Points(Rect rect, float amount, float startDegrees, int direction)
    {
        var list = points ??= new List<Vector2>(StepsPerTurn + 8);
        list.Clear();
        amount = Math.Clamp(amount, 0, 1);
        if (amount <= 0 || rect.Width <= 0 || rect.Height <= 0) return list;
        var centre = rect.Center;
        var half = rect.Size / 2;
        list.Add(centre);
        var sweep = amount * 360f;
        var cornerAngles = CornerAngles(half);
        var steps = Math.Max(2, (int)MathF.Ceiling(StepsPerTurn * amount));
        float previous = -1;
        for (var i = 0; i <= steps; i++)
        {
            var along = sweep * i / steps;
            // Corners between two steps keep the edges straight.
            foreach (var corner in cornerAngles)
            {
                var rel = Wrap((corner - startDegrees) * direction);
                if (rel > previous && rel < along) list.Add(Edge(centre, half, startDegrees + rel * direction));
            }
            list.Add(Edge(centre, half, startDegrees + along * direction));
            previous = along;
        }
        return list;
    }

    /// <summary>The texture coordinate (0..1) of a point of the rectangle that shows a source region of a texture.</summary>
    public static Vector2 TextureCoordinate(Vector2 p, Rect rect, Rect source, Vector2 textureSize) =>
        new Vector2(source.X + (p.X - rect.X) / rect.Width * source.Width, source.Y + (p.Y - rect.Y) / rect.Height * source.Height) / textureSize;

    private static float[] CornerAngles(Vector2 half)
    {
        var a = MathF.Atan2(half.X, half.Y) * 180 / MathF.PI;
        return [a, 180 - a, 180 + a, 360 - a];
    }

    private static float Wrap(float degrees) => (degrees % 360 + 360) % 360;

    /// <summary>Where a ray from the centre at an angle clockwise from the top meets the rectangle's edge.</summary>
    private static Vector2 Edge(Vector2 centre, Vector2 half, float degrees)
    {
        var r = degrees * MathF.PI / 180;
        var d = new Vector2(MathF.Sin(r), -MathF.Cos(r));
        var tx = MathF.Abs(d.X) < 1e-6f ? float.MaxValue : half.X / MathF.Abs(d.X);
        var ty = MathF.Abs(d.Y) < 1e-6f ? float.MaxValue : half.Y / MathF.Abs(d.Y);
        return centre + d * MathF.Min(tx, ty);
    }
}
