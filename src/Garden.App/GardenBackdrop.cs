/*
 * Paints a full-screen landscape in screen pixels, whatever the camera or the object's position.
 * Draw works from back to front, so each shape covers those before it: sky bands, ground, sun,
 * clouds, then hills. Only the clouds move; their place comes from the world's elapsed time and
 * Wrap, so no state is kept between frames.
 */
using System.Numerics;
using Engine;

namespace Garden.App;

/// <summary>The placeholder's scenery in screen space: a sky fading to the horizon, a sun, drifting clouds and hills.</summary>
internal sealed class GardenBackdrop : Renderer
{
    private const int SkyBands = 72;
    private const float HorizonY = 700f;
    private const float CloudSpeed = 18f;
    private static readonly Color SkyTop = Color.FromBytes(148, 208, 240);
    private static readonly Color SkyHorizon = Color.FromBytes(226, 244, 236);
    private static readonly Color Sun = Color.FromBytes(255, 226, 122);
    private static readonly Color Cloud = Color.FromBytes(255, 255, 255);
    private static readonly Color FarHill = Color.FromBytes(150, 205, 120);
    private static readonly Color NearHill = Color.FromBytes(110, 182, 92);
    private static readonly Color Meadow = Color.FromBytes(92, 160, 78);
    private static readonly (float X, float Y, float Scale)[] Clouds = [(260, 210, 1.1f), (930, 140, 0.8f), (1500, 250, 1.3f)];

    /// <summary>
    /// Reaches a million units each way from the origin, because the drawing does not depend on
    /// where the object stands.
    /// </summary>
    public override Rect Bounds => new(-1e6f, -1e6f, 2e6f, 2e6f);

    protected override void Draw(Camera camera, DrawList list)
    {
        var width = list.Screen.Width;
        var height = list.Screen.Height;
        var band = HorizonY / SkyBands;
        // Each band is one pixel taller than its step of about 9.7, so rounding leaves no seams.
        // Dividing by 71 gives the last band exactly the horizon colour.
        for (var i = 0; i < SkyBands; i++)
            list.AddRect(new Vector2(0, i * band), new Vector2(width, band + 1), Color.Lerp(SkyTop, SkyHorizon, i / (SkyBands - 1f)), Name);
        list.AddRect(new Vector2(0, HorizonY), new Vector2(width, height - HorizonY), FarHill, Name);
        DrawSun(list, new Vector2(1700, 180));
        var drift = (float)(World.Time.Elapsed * CloudSpeed);
        foreach (var (x, y, scale) in Clouds) DrawCloud(list, new Vector2(Wrap(x + drift, width), y), scale);
        // The tops of the hills are centre minus radius: 580, 620 and 900, so the first two rise
        // above the horizon at 700.
        list.AddCircle(new Vector2(420, 1500), 920, FarHill, Name);
        list.AddCircle(new Vector2(1560, 1620), 1000, NearHill, Name);
        list.AddCircle(new Vector2(300, 1900), 1000, Meadow, Name);
    }

    private void DrawSun(DrawList list, Vector2 centre)
    {
        // Largest ring first: radii 158, 132 and 106 with alpha 0.12, 0.24 and 0.36, so the glow
        // strengthens inwards.
        for (var ring = 3; ring >= 1; ring--) list.AddCircle(centre, 80 + ring * 26, Sun.WithAlpha(0.12f * (4 - ring)), Name);
        list.AddCircle(centre, 80, Sun, Name);
    }

    private void DrawCloud(DrawList list, Vector2 at, float scale)
    {
        list.AddCircle(at + new Vector2(-70, 10) * scale, 48 * scale, Cloud, Name);
        list.AddCircle(at + new Vector2(0, -18) * scale, 66 * scale, Cloud, Name);
        list.AddCircle(at + new Vector2(72, 8) * scale, 52 * scale, Cloud, Name);
        // Fills the gap under the three puffs and gives the cloud a flat base.
        list.AddRect(at + new Vector2(-70, 10) * scale, new Vector2(142, 48) * scale, Cloud, Name);
    }

    // Clouds leave on the right and come back on the left, fully off screen in between.
    private static float Wrap(float x, float width)
    {
        // Must exceed a cloud's reach from its centre, at most about 161 at scale 1.3, or clouds
        // would pop at the edges.
        const float margin = 240;
        var span = width + 2 * margin;
        // The result lies from -240 up to width + 240. At width 1920, x = 2170 gives -230. The
        // second remainder keeps a negative x in range, as % keeps the sign.
        return ((x + margin) % span + span) % span - margin;
    }
}
