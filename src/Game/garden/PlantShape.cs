using System;
using System.Numerics;
using Engine;
using Garden.Gameplay.Model;
using Tabulor;

/// <summary>
/// Draws a plot's plant from shapes while its pictures are missing: a seed mound, a sprout, leafy stems, a bud and
/// the bloom in the flower's colour, drooping and browning as it wilts. Pictures, once they exist, take its place.
/// </summary>
public sealed class PlantShape : Renderer
{
    private static readonly Color Stem = Color.FromBytes(74, 150, 66);
    private static readonly Color StemDry = Color.FromBytes(150, 130, 70);
    private static readonly Color Dead = Color.FromBytes(120, 92, 60);
    private static readonly Color Mound = Color.FromBytes(110, 74, 46);
    private static readonly Color Heart = Color.FromBytes(255, 206, 84);
    private static readonly Color Shade = Color.FromBytes(40, 30, 20, 50);

    /// <summary>The garden plot whose flower is drawn, or none.</summary>
    public Flower? Plot { get; set; }
    /// <summary>The gallery slot whose flower is drawn, or none.</summary>
    public FlowerGallery? Slot { get; set; }
    /// <summary>Height of a bloom in screen pixels.</summary>
    public float Height { get; set; } = 150;

    public override Rect Bounds
    {
        // A fixed 3 by 3 world units, mostly above the position; it does not grow with Height.
        get
        {
            var p = Transform.Position;
            return new Rect(p.X - 1.5f, p.Y - 0.5f, 3, 3);
        }
    }

    protected override void Draw(Camera camera, DrawList list)
    {
        var (flower, phase) = Shown();
        if (flower == null) return;
        var root = ScreenPosition(camera);
        var health = flower.IsDead ? 0 : flower.Health;
        // Health 2 gives 1/3, 1 gives 2/3, and 0 or less gives 1. This reads the flower's own
        // growth phase, which can differ from the phase being shown.
        var wilt = flower.GrowthPhase >= 5 && health <= 2 ? (3 - Math.Max(health, 0)) / 3f : 0f;
        var stem = Color.Lerp(Stem, flower.IsDead ? Dead : StemDry, wilt);
        list.AddCircle(root + new Vector2(0, 6), 26, Shade, Name);
        if (phase == 0)
        {
            list.AddCircle(root, 22, Mound, Name);
            list.AddCircle(root + new Vector2(-6, -10), 6, Color.FromBytes(200, 170, 110), Name);
            return;
        }
        var height = Height * phase switch { 1 => 0.25f, 2 => 0.45f, 3 => 0.65f, 4 => 0.85f, _ => 1f };
        // Screen y grows downwards, so this moves the tip right and down: at height 150 and full
        // wilt, by 67.5 and 45.
        var droop = new Vector2(wilt * height * 0.45f, wilt * height * 0.3f);
        var top = root - new Vector2(0, height) + droop;
        list.AddLine(root, top, stem, 9, Name);
        var leaves = Math.Min(phase, 3);
        for (var i = 0; i < leaves; i++)
        {
            // Leaves sit at 0.25, 0.47 and 0.69 of the stem, alternating left and right.
            var at = Vector2.Lerp(root, top, 0.25f + i * 0.22f);
            var side = i % 2 == 0 ? -1 : 1;
            Leaf(list, at, side, 16 + phase * 4, stem, wilt);
        }
        var petals = PetalColour(flower);
        // Stops at 80 percent, so even a dead bloom keeps a trace of its petal colour.
        var fade = Color.Lerp(petals, flower.IsDead ? Dead : StemDry, wilt * 0.8f);
        if (phase == 4)
        {
            list.AddCircle(top, 17, stem, Name);
            list.AddCircle(top - new Vector2(0, 10), 12, fade, Name);
            return;
        }
        if (phase < 5) return;
        // Added before the petals so that the glow lies behind them.
        if (flower.imbue != ImbuesIdentifier.None && wilt == 0)
            list.AddCircle(top, 64, Color.FromBytes(255, 255, 210, 70), Name);
        var radius = 40 * (1 - wilt * 0.35f);
        for (var i = 0; i < 6; i++)
        {
            var a = i / 6f * MathF.Tau + (float)(World.Time.Elapsed * 0.2);
            // Adding wilt to the sine sinks the whole ring of petals below the heart, by about 17
            // pixels at full wilt.
            var p = top + new Vector2(MathF.Cos(a), MathF.Sin(a) + wilt) * radius * 0.65f;
            // Shadow and petal alternate, so each shadow also falls on the petals already added
            // and sets them apart.
            list.AddCircle(p + new Vector2(0, 3), radius * 0.52f, Shade, Name);
            list.AddCircle(p, radius * 0.5f, fade, Name);
        }
        list.AddCircle(top, radius * 0.42f, Color.Lerp(Heart, Dead, wilt), Name);
    }

    private (FlowerData? Flower, int Phase) Shown()
    {
        if (Plot is { IsAlive: true } plot)
        {
            // A living plot settles the answer here even when it has nothing to draw; the slot is
            // then not consulted.
            if (plot.data == null || plot.PlantSprite?.Sprite != null || SceneObject.Alive(plot.Foliage)) return (null, 0);
            // The plot shows the phase it last drew, so a thirsty flower keeps its shape until it is watered.
            var phase = plot.PhaseName switch
            {
                "Sprout" => 1, "Vegetative1" => 2, "Vegetative2" => 3, "Bud" => 4, "Bloom" => 5, _ => 0,
            };
            return (plot.data, phase);
        }
        if (Slot is { IsAlive: true } slot && slot.data != null && !SceneObject.Alive(slot.Foliage)) return (slot.data, 5);
        return (null, 0);
    }

    private void Leaf(DrawList list, Vector2 at, int side, float size, Color colour, float wilt)
    {
        // Points up and outwards when fresh, level at wilt 0.5 and down at 1. As side is 1 or -1,
        // the vector is never zero and can be normalised.
        var dir = Vector2.Normalize(new Vector2(side, -0.6f + wilt * 1.2f));
        for (var i = 0; i < 4; i++)
        {
            var t = i / 3f;
            // Four overlapping circles form the leaf: the sine swells near the second and reaches
            // 0 at the last, leaving a tip of radius 2.
            list.AddCircle(at + dir * size * (0.3f + t), size * 0.34f * MathF.Sin(MathF.PI * (0.3f + 0.7f * t)) + 2, colour, Name);
        }
    }

    /// <summary>The flower's colour as the colour sheet gives it for its kind.</summary>
    public static Color PetalColour(FlowerData flower)
    {
        // The flower's own colour wins over its kind's default; pink is used when neither has a
        // record.
        var row = flower.color.GetRecord() ?? flower.flower.GetRecord()?.Defaultcolor;
        if (row == null) return Color.FromBytes(240, 120, 160);
        // Spaces are dropped so that "Morning Glory" matches; an unmatched or missing name takes
        // the Poinsettia column.
        return (flower.flower.GetRecord()?.Name ?? "").Replace(" ", "") switch
        {
            "Daisy" => row.Daisy,
            "Tulip" => row.Tulip,
            "MorningGlory" => row.Morningglory,
            "Hibiscus" => row.Hibiscus,
            "Daffodil" => row.Daffodil,
            "Sunflower" => row.Sunflower,
            "Gardenia" => row.Gardenia,
            "Rose" => row.Rose,
            _ => row.Poinsettia,
        };
    }
}
