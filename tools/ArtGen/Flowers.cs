/*
 * Draws the flowers and seed packets and saves them under paths built from the kind and colour or
 * read from the Flower rows. For each flower, Make first fills the shared tone tables from the
 * Color rows, because the drawings that follow take their colours from them. Plant builds stem and
 * leaves and ends in a leaf tip, a Bud or a Head, depending on the stage. Head scales the canvas
 * and hands over to HeadAt, which chooses the drawing for the kind; the two icon painters use Head
 * as well. Shapes are painted from back to front, so the order of the calls matters throughout.
 */
using SkiaSharp;

namespace ArtGen;

/// <summary>
/// The nine flower kinds: growth stages, a bud and a bloom per colour, three wilted stages, default, grey and mask
/// pictures, the kind's icon, and a seed packet and a bloom icon per colour. Plants are 100 x 125 design units
/// (208 x 260 pixels) standing on y = 121.
/// </summary>
internal static class Flowers
{
    public const int PlantW = 208, PlantH = 260, IconSize = 128;
    /// <summary>
    /// Height of the soil line and of an unwilted head in design units. One unit is 208 / 100 =
    /// 2.08 pixels, so the picture is 125 units high and 4 of them lie below the soil.
    /// </summary>
    private const float Ground = 121, HeadY = 40;

    /// <summary>
    /// Both tables are filled by Make and keyed by the flower's name without spaces.
    /// </summary>
    public static readonly Dictionary<string, SKColor> DefaultTone = new(StringComparer.Ordinal);
    private static readonly Dictionary<(string Kind, string Color), SKColor> Tones = new();

    /// <summary>
    /// Falls back to the kind's default when the pair has no tone of its own. A kind that Make has
    /// not reached yet throws a KeyNotFoundException.
    /// </summary>
    public static SKColor Tone(string kind, string color) =>
        Tones.TryGetValue((kind, color), out var c) ? c : DefaultTone[kind];

    // A very dark colour is lifted towards plum so that its shading and outline still show.
    private static SKColor Drawable(SKColor c)
    {
        // Weighs the channels by how bright they look, giving 0 to 1. Pure blue scores only 0.11
        // and is lifted, while pure red scores 0.30 and is kept.
        var luma = (0.3f * c.Red + 0.59f * c.Green + 0.11f * c.Blue) / 255f;
        return luma < 0.25f ? Pal.Mix(c, Pal.Hex("#6A4A7A"), 0.45f) : c;
    }

    public static void Make()
    {
        var colours = Sheets.Rows("Color");
        foreach (var row in Sheets.Rows("Flower"))
        {
            var name = row.Str("Name");
            // The name without spaces is the column to read in the Color rows, the key of the tone
            // tables, the folder name and the kind that HeadAt switches on. All of these must
            // agree.
            var n = name.Replace(" ", "");
            var defaultColour = row.Str("DefaultColor");
            // An empty cell means the flower has no tone in that colour, and Tone will then answer
            // with the default.
            foreach (var c in colours)
                if (c.Str(n) is { Length: > 0 } hex) Tones[(n, c.Str("Identifier"))] = Drawable(Pal.Hex(hex));
            // Must follow the loop above, which supplies the value. If the default colour has no
            // cell for this flower, the lookup throws before any of its pictures are drawn.
            DefaultTone[n] = Tones[(n, defaultColour)];
            var tone = DefaultTone[n];

            // The three early stages are green and shared by every colour.
            for (var s = 0; s < 3; s++)
            {
                // The lambda needs its own copy, since the for variable goes on changing.
                var stage = s;
                Out.Png($"Flowers/{n}/{StageNames[s]}", PlantW, PlantH, 100, c => Plant(c, n, tone, stage, 0));
            }
            foreach (var colour in row.List("Colors"))
            {
                var t = Tone(n, colour);
                Out.Png($"Flowers/{n}/{colour}/Bud", PlantW, PlantH, 100, c => Plant(c, n, t, 3, 0));
                Out.Png($"Flowers/{n}/{colour}/Bloom", PlantW, PlantH, 100, c => Plant(c, n, t, 4, 0));
                Out.Png($"Icon/Seed/{n}/{n}{colour}_S", IconSize, IconSize, 100, c => SeedPacket(c, n, t));
                Out.Png($"Icon/Seed/{n}/{n}{colour}_F", IconSize, IconSize, 100, c => BloomIcon(c, n, t));
                Animators.Flower(n, colour);
            }
            var image = Out.Png(row.Str("DefaultImage"), PlantW, PlantH, 100, c => Plant(c, n, tone, 4, 0));
            // The grey picture's path may stand under either spelling of the column; the first is
            // used when it is not empty.
            Out.Save(row.Str("Grayscale") is { Length: > 0 } g ? g : row.Str("GrayScale"), Out.Gray(image));
            Out.Save(row.Str("Masking"), Out.Mask(image));
            Out.Png(row.Str("Icon"), IconSize, IconSize, 100, c => BloomIcon(c, n, tone));
            // The wilted pictures are the full bloom in the default tone with rising wilt. Only
            // the last one passes the 0.9 limit in Plant at which the head also shrinks.
            Out.Png(row.Str("Wilted_1"), PlantW, PlantH, 100, c => Plant(c, n, tone, 4, 0.35f));
            Out.Png(row.Str("Wilted_2"), PlantW, PlantH, 100, c => Plant(c, n, tone, 4, 0.65f));
            Out.Png(row.Str("Wilted_3"), PlantW, PlantH, 100, c => Plant(c, n, tone, 4, 1f));
        }
    }

    /// <summary>
    /// The index is the stage number that Plant expects. Make takes the first three names from here
    /// but writes "Bud" and "Bloom" out in its paths, so a renamed stage must be changed in both
    /// places.
    /// </summary>
    public static readonly string[] StageNames = ["Sprout", "Vegetative1", "Vegetative2", "Bud", "Bloom"];

    /// <summary>A whole plant at a growth stage (0 sprout .. 4 bloom); wilt 0..1 browns and bends it.</summary>
    public static void Plant(SKCanvas c, string kind, SKColor tone, int stage, float wilt)
    {
        // The factor 0.85 leaves a trace of green even in a fully wilted plant.
        var leaf = Pal.Mix(Pal.Leaf, Pal.Withered, wilt * 0.85f);
        var stem = Pal.Mix(Pal.Stem, Pal.Withered, wilt * 0.85f);
        Draw.GroundShadow(c, 50, Ground, 22 + stage * 3, 4);
        // A sprout is only a short stem with two leaves and returns before the measurements for
        // the taller stages.
        if (stage == 0)
        {
            Draw.Stem(c, new SKPoint(50, Ground), new SKPoint(50, Ground - 8), new SKPoint(50, Ground - 16), 3.2f, stem);
            Draw.Leaf(c, 50, Ground - 15, 16, -150, leaf, 0.5f);
            Draw.Leaf(c, 50, Ground - 15, 16, -30, leaf, 0.5f);
            return;
        }
        // Bud and bloom share the full height, 121 - 40 = 81, so the flower opens without the stem
        // moving.
        var height = stage switch { 1 => 38f, 2 => 62f, _ => Ground - HeadY };
        var bend = wilt * 26;
        // Wilting moves the stem top sideways and down: at wilt 1 from (50, 40) to (50 + 26, 40 +
        // 14) = (76, 54).
        var top = new SKPoint(50 + bend, Ground - height + wilt * 14);
        // The control point takes only a tenth of the bend, so the lower stem stays nearly upright
        // and the curve falls near the top.
        var control = new SKPoint(50 + bend * 0.1f, Ground - height * 0.55f);
        // Leaves behind the stem first, then the stem, then the front leaves.
        var leafLen = 18 + stage * 3.5f;
        Draw.Leaf(c, 50, Ground - height * 0.25f, leafLen, -160 + wilt * 55, leaf);
        if (stage >= 2) Draw.Leaf(c, 50.5f, Ground - height * 0.5f, leafLen * 0.9f, -25 + wilt * 50, leaf);
        Draw.Stem(c, new SKPoint(50, Ground), control, top, 4.2f, stem);
        Draw.Leaf(c, 50, Ground - height * 0.3f, leafLen, -20 + wilt * 50, Pal.Light(leaf, 0.08f));
        if (stage >= 2) Draw.Leaf(c, 50, Ground - height * 0.55f, leafLen * 0.85f, -155 + wilt * 45, Pal.Light(leaf, 0.05f));
        // Stages 1 and 2 have no flower yet and end in a pair of small leaves at the stem top.
        if (stage == 1)
        {
            Draw.Leaf(c, top.X, top.Y + 1, 12, -120, leaf, 0.45f);
            Draw.Leaf(c, top.X, top.Y + 1, 12, -60, leaf, 0.45f);
            return;
        }
        if (stage == 2)
        {
            Draw.Leaf(c, top.X, top.Y + 1, 13, -115, leaf, 0.45f);
            Draw.Leaf(c, top.X, top.Y + 1, 13, -65, leaf, 0.45f);
            return;
        }
        if (stage == 3)
        {
            Bud(c, kind, tone, top.X, top.Y);
            return;
        }
        var colour = Pal.Mix(tone, Pal.Withered, wilt * 0.8f);
        c.Save();
        // The order of these steps matters. The head is turned about the stem top first and then
        // shifted along its own tilted axis, so at wilt 1 the 12 units become about (-11.6, 3.1)
        // and the head centre lands near (64.4, 57.1).
        c.Translate(top.X, top.Y);
        c.RotateDegrees(wilt * 75);
        c.Translate(0, wilt * 12);
        // Scaling comes after the moves, so it shrinks the head about its own centre, from radius
        // 27 to about 22.
        if (wilt > 0.9f) c.Scale(0.82f);
        Head(c, kind, colour, 0, 0, 27, wilt);
        c.Restore();
    }

    /// <summary>A closed bud on a stem top: green sepals cupping a tip of the bloom's colour.</summary>
    public static void Bud(SKCanvas c, string kind, SKColor tone, float x, float y)
    {
        using var p = new SKPath();
        p.MoveTo(x, y - 20);
        p.CubicTo(x + 12, y - 10, x + 11, y + 4, x, y + 6);
        p.CubicTo(x - 11, y + 4, x - 12, y - 10, x, y - 20);
        p.Close();
        // A sunflower bud is the same yellow for whatever tone is passed in.
        Draw.Shape(c, p, kind == "Sunflower" ? Pal.Hex("#F2C53D") : tone);
        // The sepals start at the bud's base and are drawn after it, so they wrap its lower part
        // and leave the tip free.
        Draw.Leaf(c, x, y + 6, 15, -118, Pal.LeafDark, 0.34f);
        Draw.Leaf(c, x, y + 6, 15, -62, Pal.LeafDark, 0.34f);
        Draw.Leaf(c, x, y + 6, 12, -90, Pal.Leaf, 0.36f);
    }

    /// <summary>A flower head centred at (x, y) with radius r; outlines scale with the head.</summary>
    public static void Head(SKCanvas c, string kind, SKColor col, float x, float y, float r, float wilt = 0)
    {
        c.Save();
        c.Translate(x, y);
        // HeadAt works at radius 27 throughout, and the canvas does the resizing. A radius of 36
        // scales by 1.33, so a 1.4 outline becomes about 1.87; passing the radius on instead would
        // leave fixed line widths unscaled.
        c.Scale(r / 27f);
        HeadAt(c, kind, col, 0, 0, 27, wilt);
        c.Restore();
    }

    private static void HeadAt(SKCanvas c, string kind, SKColor col, float x, float y, float r, float wilt)
    {
        // Shortens the petals as the flower wilts, down to 65% at wilt 1. Inner rings and centres
        // mostly keep their size, and the tulip does not use it.
        var drop = 1 - wilt * 0.35f;
        switch (kind)
        {
            case "Daisy":
                Shadow(c, x, y, r);
                Petals(c, x, y, 14, r * 0.98f * drop, r * 0.2f, col, 0);
                // The offset is half the 360 / 14 spacing, so the front petals lie over the gaps
                // of the ring behind.
                Petals(c, x, y, 14, r * 0.8f * drop, r * 0.18f, Pal.Light(col, 0.12f), 360f / 28);
                Centre(c, x, y, r * 0.34f, Pal.Hex("#F5B731"));
                break;
            case "Tulip":
                Tulip(c, x, y, r, col);
                break;
            case "MorningGlory":
                MorningGlory(c, x, y, r * drop, col);
                break;
            case "Hibiscus":
                Shadow(c, x, y, r);
                for (var i = 0; i < 5; i++)
                {
                    // Starts at the top, since -90 degrees points up when y grows downwards, and
                    // goes round in fifths.
                    var a = (-90 + i * 72) * MathF.PI / 180;
                    Draw.Circle(c, x + MathF.Cos(a) * r * 0.5f, y + MathF.Sin(a) * r * 0.5f, r * 0.55f * drop, col, shadow: false);
                }
                Draw.Glow(c, x, y, r * 0.5f, Pal.Dark(col, 0.55f), 0.9f);
                using (var s = Draw.Stroke(Pal.Hex("#F7E3A1"), r * 0.07f)) c.DrawLine(x, y, x + r * 0.45f, y - r * 0.6f, s);
                Draw.Circle(c, x + r * 0.47f, y - r * 0.63f, r * 0.1f, Pal.Hex("#F5B731"), 1f, false, false);
                break;
            case "Daffodil":
                Shadow(c, x, y, r);
                PointedPetals(c, x, y, 6, r * drop, r * 0.42f, Pal.Light(col, 0.18f), 0);
                using (var ruffle = Draw.SoftStar(x, y, r * 0.46f, r * 0.38f, 12))
                    Draw.Shape(c, ruffle, Pal.Dark(col, 0.08f), shadow: true);
                Draw.Circle(c, x, y, r * 0.26f, Pal.Dark(col, 0.3f), 1.2f, gloss: false, shadow: false);
                break;
            case "Sunflower":
                Shadow(c, x, y, r);
                // The back ring is turned by 11.25 degrees, half of its 22.5 spacing, so its tips
                // show between the front petals.
                PointedPetals(c, x, y, 16, r * drop, r * 0.2f, Pal.Dark(col, 0.08f), 360f / 32);
                PointedPetals(c, x, y, 16, r * 0.86f * drop, r * 0.2f, col, 0);
                Draw.Circle(c, x, y, r * 0.46f, Pal.Hex("#7A4A26"));
                using (var seed = Draw.Fill(Pal.Hex("#4E2E18")))
                    for (var i = 0; i < 34; i++)
                    {
                        // Each seed turns by the golden angle, about 137.5 degrees, and its
                        // distance grows with the square root of its index, which spreads the
                        // seeds evenly. The last lies at about 0.37 r, inside the 0.46 r disc.
                        var a = i * 2.39996f;
                        var d = MathF.Sqrt(i / 34f) * r * 0.38f;
                        c.DrawCircle(x + MathF.Cos(a) * d, y + MathF.Sin(a) * d, r * 0.035f, seed);
                    }
                // The gloss is put on after the seeds so that it lies over them too.
                Draw.Gloss(c, CirclePath(x, y, r * 0.46f), 0.35f);
                break;
            case "Gardenia":
                Shadow(c, x, y, r);
                // The rings have different petal counts and offsets, which keeps their petals from
                // lining up.
                Rounded(c, x, y, 6, r * drop, r * 0.48f, col, 0);
                Rounded(c, x, y, 5, r * 0.62f * drop, r * 0.4f, Pal.Light(col, 0.1f), 36);
                Rounded(c, x, y, 4, r * 0.32f, r * 0.3f, Pal.Light(col, 0.2f), 10);
                break;
            case "Rose":
                // Seen from above: rings of rounded petals closing towards a tight spiral bud in the middle.
                Shadow(c, x, y, r);
                Rounded(c, x, y, 6, r * drop, r * 0.44f, Pal.Dark(col, 0.12f), 0);
                Rounded(c, x, y, 5, r * 0.74f * drop, r * 0.36f, col, 36);
                Rounded(c, x, y, 4, r * 0.5f, r * 0.27f, Pal.Light(col, 0.08f), 10);
                Draw.Circle(c, x, y, r * 0.24f, Pal.Dark(col, 0.08f), 1.3f, true, false);
                using (var swirl = Draw.Stroke(Pal.Alpha(Pal.Ink(col), 0.85f), r * 0.05f))
                {
                    using var spiral = new SKPath();
                    // The spiral makes about 2.7 turns (40 * 0.42 = 16.8 radians) and ends at 0.02
                    // + 0.208 = 0.228 r, just inside the 0.24 r bud.
                    for (var i = 0; i <= 40; i++)
                    {
                        var a = i * 0.42f;
                        var d = r * (0.02f + i * 0.0052f);
                        var pt = new SKPoint(x + MathF.Cos(a) * d, y + MathF.Sin(a) * d);
                        if (i == 0) spiral.MoveTo(pt); else spiral.LineTo(pt);
                    }
                    c.DrawPath(spiral, swirl);
                }
                break;
            case "Poinsettia":
                Shadow(c, x, y, r);
                // Both rings have six petals 60 degrees apart, so the 30 degree offset places the
                // back ones in the gaps.
                PointedPetals(c, x, y, 6, r * drop, r * 0.42f, Pal.Dark(col, 0.12f), 30, rib: true);
                PointedPetals(c, x, y, 6, r * 0.7f * drop, r * 0.36f, col, 0, rib: true);
                for (var i = 0; i < 5; i++)
                {
                    var a = i * 72 * MathF.PI / 180;
                    Draw.Circle(c, x + MathF.Cos(a) * r * 0.12f, y + MathF.Sin(a) * r * 0.12f, r * 0.08f, Pal.Hex("#F5C542"), 0.9f, false, false);
                }
                break;
            // A new flower kind needs a case above. Earlier growth stages do not come through
            // here, so an unknown name shows up only when a bloom is drawn.
            default: throw new ArgumentException($"No drawing for the flower kind '{kind}'");
        }
    }

    private static SKPath CirclePath(float x, float y, float r)
    {
        var p = new SKPath();
        p.AddCircle(x, y, r);
        return p;
    }

    /// <summary>
    /// A blurred disc shifted slightly right and down. It has to be drawn before the petals, which
    /// would otherwise lie under it.
    /// </summary>
    private static void Shadow(SKCanvas c, float x, float y, float r)
    {
        using var s = Draw.Fill(new SKColor(40, 30, 20, 55));
        s.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, r * 0.12f);
        c.DrawCircle(x + r * 0.05f, y + r * 0.12f, r * 0.95f, s);
    }

    private static void Centre(SKCanvas c, float x, float y, float r, SKColor col)
    {
        Draw.Circle(c, x, y, r, col, shadow: false);
        using var dot = Draw.Fill(Pal.Alpha(Pal.Dark(col, 0.4f), 0.6f));
        for (var i = 0; i < 9; i++)
        {
            var a = i * 2.39996f;
            // Uses the same golden-angle spread as the sunflower's seeds. The pattern is moved
            // down by 0.1 r, yet its farthest dot still ends within about 0.78 r.
            var d = MathF.Sqrt(i / 9f) * r * 0.62f;
            c.DrawCircle(x + MathF.Cos(a) * d, y + r * 0.1f + MathF.Sin(a) * d, r * 0.09f, dot);
        }
    }

    /// <summary>A ring of long oval petals.</summary>
    private static void Petals(SKCanvas c, float x, float y, int count, float length, float width, SKColor col, float offset)
    {
        for (var i = 0; i < count; i++)
        {
            c.Save();
            c.Translate(x, y);
            // The petal is built pointing right and turned about the flower's centre, so offset 0
            // means right here, while in PointedPetals and Rounded it means up.
            c.RotateDegrees(offset + i * 360f / count);
            using var p = new SKPath();
            // A corner radius of half the height makes both ends round. The petal starts at 15% of
            // its length, leaving a small hole that the flower's centre must cover.
            p.AddRoundRect(new SKRect(length * 0.15f, -width, length, width), width, width);
            Draw.Shape(c, p, col, 1.3f, gloss: false, shadow: false, light: 0.3f, dark: 0.1f);
            c.Restore();
        }
    }

    private static void PointedPetals(SKCanvas c, float x, float y, int count, float length, float width, SKColor col, float offset, bool rib = false)
    {
        for (var i = 0; i < count; i++)
        {
            var a = offset + i * 360f / count - 90;
            // The width is passed as a share of the length, so petals shortened by wilting keep
            // their breadth instead of becoming thin.
            Draw.Leaf(c, x, y, length, a, col, width / length * 1.1f, 1.3f);
            if (!rib) continue;
        }
    }

    private static void Rounded(SKCanvas c, float x, float y, int count, float reach, float size, SKColor col, float offset)
    {
        for (var i = 0; i < count; i++)
        {
            var a = (offset + i * 360f / count - 90) * MathF.PI / 180;
            // Here reach is the ring's outer edge, so each centre lies at reach - size. With reach
            // 27 and size 12.96 that is 14.04 from the middle; a smaller reach pulls the petals
            // inwards without shrinking them.
            Draw.Circle(c, x + MathF.Cos(a) * (reach - size), y + MathF.Sin(a) * (reach - size), size, col, 1.4f, gloss: true, shadow: false);
        }
    }

    private static void Tulip(SKCanvas c, float x, float y, float r, SKColor col)
    {
        // The tulip is seen from the side, so its shadow is smaller and lower than for the open
        // flowers.
        Shadow(c, x, y + r * 0.1f, r * 0.8f);
        // Builds one petal from a base at y + 0.75 r up to a slanted tip: dx shifts it sideways,
        // top is the height of the tip above y and w its breadth. The caller owns the path and
        // disposes of it.
        SKPath Petal(float dx, float top, float w)
        {
            var p = new SKPath();
            p.MoveTo(x + dx, y + r * 0.75f);
            p.CubicTo(x + dx - w * 1.1f, y + r * 0.5f, x + dx - w, y - r * 0.5f, x + dx - w * 0.2f, y - top);
            p.LineTo(x + dx + w * 0.2f, y - top * 0.8f);
            p.CubicTo(x + dx + w, y - r * 0.5f, x + dx + w * 1.1f, y + r * 0.5f, x + dx, y + r * 0.75f);
            p.Close();
            return p;
        }
        // The tall, darker back petal goes first, and the two front ones overlap it, leaving its
        // tip visible between them.
        using (var back = Petal(0, r * 0.95f, r * 0.5f)) Draw.Shape(c, back, Pal.Dark(col, 0.15f), shadow: false);
        using (var left = Petal(-r * 0.28f, r * 0.75f, r * 0.45f)) Draw.Shape(c, left, col, shadow: false);
        using (var right = Petal(r * 0.28f, r * 0.75f, r * 0.45f)) Draw.Shape(c, right, Pal.Light(col, 0.06f), shadow: false);
    }

    private static void MorningGlory(SKCanvas c, float x, float y, float r, SKColor col)
    {
        Shadow(c, x, y, r);
        using (var rim = Draw.SoftStar(x, y, r, r * 0.88f, 5))
            Draw.Shape(c, rim, col, shadow: false);
        using (var rays = Draw.Fill(Pal.Alpha(Pal.Light(col, 0.55f), 0.75f)))
        using (var star = Draw.Star(x, y, r * 0.85f, r * 0.12f, 5, -90 + 36))
            c.DrawPath(star, rays);
        Draw.Glow(c, x, y, r * 0.45f, Pal.Hex("#FFF7D6"), 1f);
        Draw.Circle(c, x, y, r * 0.12f, Pal.Hex("#F5E27A"), 0.8f, false, false);
    }

    /// <summary>A bloom icon: the head with two leaves behind it, in a 100-unit square.</summary>
    public static void BloomIcon(SKCanvas c, string kind, SKColor tone)
    {
        // Angles of 150 and 30 degrees point down to the left and right, so the leaves come out
        // from under the head.
        Draw.Leaf(c, 50, 58, 40, 150, Pal.Leaf, 0.38f);
        Draw.Leaf(c, 50, 58, 40, 30, Pal.Leaf, 0.38f);
        Head(c, kind, tone, 50, 47, 36);
    }

    /// <summary>A seed packet: kraft paper, a band in the bloom's colour and the flower on its front.</summary>
    public static void SeedPacket(SKCanvas c, string kind, SKColor tone)
    {
        var paper = Pal.Hex("#E9CFA0");
        using (var p = new SKPath())
        {
            p.AddRoundRect(new SKRect(20, 8, 80, 92), 7, 7);
            Draw.Shape(c, p, paper);
        }
        using (var band = new SKPath())
        {
            band.AddRoundRect(new SKRect(20, 8, 80, 24), 7, 7);
            // The plain rectangle squares off the band's lower corners, while the upper ones keep
            // the same radius of 7 as the packet.
            band.AddRect(new SKRect(20, 16, 80, 24));
            Draw.Shape(c, band, tone, 1.4f, gloss: true, shadow: false);
        }
        using (var zig = Draw.Stroke(Pal.Alpha(Pal.Ink(paper), 0.7f), 1.2f))
            for (var i = 0; i < 6; i++) c.DrawLine(24 + i * 10, 87, 29 + i * 10, 84, zig);
        Head(c, kind, tone, 50, 54, 25);
        // Three seeds beside the flower, with the middle one 3 units higher so that they do not
        // form a straight row.
        for (var i = 0; i < 3; i++) Draw.Oval(c, 66 + i * 6, 80 - (i % 2) * 3, 2.6f, 1.8f, Pal.Hex("#7A5230"), 0.8f, false, false);
    }
}
