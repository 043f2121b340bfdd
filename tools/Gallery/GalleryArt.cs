/*
 * Draws two sprites pixel by pixel from distance formulas, with no source images. Flower and Frame
 * each hand Save a function that gives the colour of one pixel; Cover turns distances into soft
 * edges, and RoundedBox supplies the distance for the frame. Save runs the function over the
 * picture, writes a PNG into the given folder, which must exist, and loads the texture back from
 * that file.
 */
using System.Numerics;
using Engine;

namespace Gallery;

/// <summary>Small pictures drawn by code for the gallery: a flower icon and a rounded frame for nine-slicing.</summary>
internal static class GalleryArt
{
    public static Sprite Flower(string folder) => Save(folder, "flower", 128, 128, Vector4.Zero, (x, y) =>
    {
        var p = new Vector2(x - 64, y - 64);
        var petal = 0f;
        for (var k = 0; k < 5; k++)
        {
            // Five petals sit 72 degrees apart, 30 pixels from the middle, starting at the
            // negative y side. Taking the maximum joins them without adding up coverage where they
            // overlap.
            var a = k * MathF.Tau / 5 - MathF.PI / 2;
            petal = MathF.Max(petal, Cover(Vector2.Distance(p, new Vector2(MathF.Cos(a), MathF.Sin(a)) * 30), 26));
        }
        var centre = Cover(p.Length(), 20);
        var pink = new Vector4(0.96f, 0.55f, 0.7f, petal);
        return Vector4.Lerp(pink, new Vector4(1f, 0.8f, 0.25f, 1), centre) with { W = MathF.Max(petal, centre) };
    });

    /// <summary>
    /// The 16-pixel border must hold the whole corner curve, which runs from 2 to 14 pixels in, so
    /// that only straight edges and the plain middle are stretched.
    /// </summary>
    public static Sprite Frame(string folder) => Save(folder, "frame", 48, 48, new Vector4(16, 16, 16, 16), (x, y) =>
    {
        var d = RoundedBox(new Vector2(x - 24, y - 24), new Vector2(22, 22), 12);
        var outer = Cover(d, 0);
        var inner = Cover(d, -5);
        var edge = new Vector4(0.45f, 0.65f, 0.35f, outer);
        return Vector4.Lerp(edge, new Vector4(0.98f, 0.96f, 0.88f, 1), inner) with { W = outer };
    });

    /// <summary>
    /// Signed distance to the outline: negative inside, zero on the edge, positive outside. At the
    /// centre of the frame, q is -10 on both axes, giving 0 - 10 - 12 = -22.
    /// </summary>
    private static float RoundedBox(Vector2 p, Vector2 half, float r)
    {
        var q = Vector2.Abs(p) - half + new Vector2(r);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0) - r;
    }

    // Anti-aliased coverage of a shape whose edge lies at the given distance.
    private static float Cover(float distance, float radius) => Math.Clamp(radius - distance + 0.5f, 0, 1);

    private static Sprite Save(string folder, string name, int w, int h, Vector4 border, Func<int, int, Vector4> shade)
    {
        var px = new byte[w * h * 4];
        for (var y = 0; y < h; y++)
            for (var x = 0; x < w; x++)
            {
                var c = shade(x, y);
                var i = (y * w + x) * 4;
                // The casts drop the fraction and do not clamp, so a shade function must keep its
                // channels within 0 to 1.
                px[i] = (byte)(c.X * 255); px[i + 1] = (byte)(c.Y * 255); px[i + 2] = (byte)(c.Z * 255); px[i + 3] = (byte)(c.W * 255);
            }
        var file = Path.Combine(folder, name + ".png");
        File.WriteAllBytes(file, PngWriter.Encode(w, h, px));
        return new Sprite("Gallery/" + name, Texture.FromFile("Gallery/" + name, file), new Rect(0, 0, w, h), new Vector2(0.5f)) { Border = border };
    }
}
