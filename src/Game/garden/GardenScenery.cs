/*
 * Paints a fallback backdrop directly in screen pixels, so the camera has no say in where shapes
 * land. Draw adds them from back to front, and that order matters because later shapes cover
 * earlier ones. Fence and Cloud add their own groups of shapes, while Wrap brings drifting clouds
 * round again. No cloud position is stored: each frame works it out from the elapsed time.
 */
using System.Numerics;
using Engine;

/// <summary>
/// Draws the garden's backdrop from shapes while the garden's background picture is missing: sky, sun, drifting
/// clouds, rolling hills, a fence and the lawn the plots lie on; warmer while the summer effects show.
/// </summary>
public sealed class GardenScenery : Renderer
{
    private const float Horizon = 420;
    private const float CloudSpeed = 14;
    private static readonly (float X, float Y, float Scale)[] Clouds = [(260, 190, 1.1f), (930, 130, 0.8f), (1560, 230, 1.25f)];

    /// <summary>The background picture; the shapes are drawn only while it has none.</summary>
    public SpriteRenderer? Picture { get; set; }
    /// <summary>The summer effects: while they show, the colours are warm summer ones.</summary>
    public SceneObject? SummerEffects { get; set; }

    public override Rect Bounds => new(-1e6f, -1e6f, 2e6f, 2e6f);

    protected override void Draw(Camera camera, DrawList list)
    {
        if (Picture?.Sprite != null) return;
        var summer = SummerEffects is { ActiveSelf: true };
        var w = list.Screen.Width;
        var h = list.Screen.Height;
        var skyTop = summer ? Color.FromBytes(110, 180, 235) : Color.FromBytes(150, 210, 240);
        var skyLow = summer ? Color.FromBytes(255, 226, 180) : Color.FromBytes(228, 245, 236);
        const int bands = 40;
        // Bands start 10.5 pixels apart but are one pixel taller, so no seam shows; dividing by 39
        // makes the last band exactly skyLow.
        for (var i = 0; i < bands; i++)
            list.AddRect(new Vector2(0, i * Horizon / bands), new Vector2(w, Horizon / bands + 1), Color.Lerp(skyTop, skyLow, i / (bands - 1f)), Name);
        var sun = new Vector2(1680, 150);
        // Widest and faintest first: radius 136 at alpha 30, 114 at 60, then 92 at 90, so the glow
        // thickens towards the disc.
        for (var ring = 3; ring >= 1; ring--) list.AddCircle(sun, 70 + ring * 22, Color.FromBytes(255, 230, 130, (byte)(30 * (4 - ring))), Name);
        list.AddCircle(sun, 70, Color.FromBytes(255, 226, 122), Name);
        var drift = (float)(World.Time.Elapsed * CloudSpeed);
        foreach (var (x, y, s) in Clouds) Cloud(list, new Vector2(Wrap(x + drift, w), y), s);
        var far = summer ? Color.FromBytes(176, 200, 110) : Color.FromBytes(150, 205, 120);
        var near = summer ? Color.FromBytes(150, 186, 84) : Color.FromBytes(118, 186, 96);
        var lawn = summer ? Color.FromBytes(140, 176, 80) : Color.FromBytes(104, 170, 84);
        list.AddRect(new Vector2(0, Horizon), new Vector2(w, h - Horizon), far, Name);
        // With its centre 900 below the horizon and a radius of 960, only a cap 60 pixels high
        // rises above it.
        list.AddCircle(new Vector2(380, Horizon + 900), 960, far, Name);
        list.AddCircle(new Vector2(1500, Horizon + 980), 1040, near, Name);
        list.AddRect(new Vector2(0, Horizon + 130), new Vector2(w, h - Horizon - 130), lawn, Name);
        // Must follow the lawn, which starts at 550, because the pickets reach down to 576 and
        // stand in front of it.
        Fence(list, Horizon + 70, w);
        // Light stripes in the lawn.
        for (var i = 0; i < 6; i++)
            list.AddRect(new Vector2(0, Horizon + 190 + i * 80), new Vector2(w, 30), Color.FromBytes(255, 255, 255, 14), Name);
    }

    private void Fence(DrawList list, float y, float w)
    {
        var wood = Color.FromBytes(236, 222, 196);
        var edge = Color.FromBytes(190, 168, 130);
        list.AddRect(new Vector2(0, y + 18), new Vector2(w, 12), edge, Name);
        list.AddRect(new Vector2(0, y + 50), new Vector2(w, 12), edge, Name);
        for (var x = 20f; x < w; x += 70)
        {
            list.Add(new DrawCommand { Kind = DrawKind.RoundedRect, Position = new Vector2(x, y - 10), Size = new Vector2(26, 96), Tint = edge, Thickness = 10, SourceName = Name });
            list.Add(new DrawCommand { Kind = DrawKind.RoundedRect, Position = new Vector2(x + 3, y - 8), Size = new Vector2(20, 90), Tint = wood, Thickness = 9, SourceName = Name });
        }
    }

    private void Cloud(DrawList list, Vector2 at, float s)
    {
        var white = Color.FromBytes(255, 255, 255, 235);
        list.AddCircle(at + new Vector2(-70, 10) * s, 46 * s, white, Name);
        list.AddCircle(at + new Vector2(0, -16) * s, 62 * s, white, Name);
        list.AddCircle(at + new Vector2(70, 8) * s, 50 * s, white, Name);
        // Fills the gaps between the puffs and flattens the base.
        list.AddRect(at + new Vector2(-70, 10) * s, new Vector2(140, 46) * s, white, Name);
    }

    private static float Wrap(float x, float width)
    {
        const float margin = 240;
        var span = width + 2 * margin;
        // The result runs from -240 up to, but not including, width + 240: at width 1920, 2200
        // becomes -200. The second remainder keeps a negative x in range. The largest cloud
        // reaches 150 pixels sideways, so it jumps back unseen.
        return ((x + margin) % span + span) % span - margin;
    }
}
