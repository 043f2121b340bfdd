/*
 * Paints the garden scenery with SkiaSharp and writes it out as images. Make walks the Gardens
 * sheet, turns a row's Identifier into a Theme through For, and passes that palette with its flags
 * to Landscape, Plot, Sign and Badge; one more scene, with Foreground on top, becomes the title.
 * Landscape is the core: it paints from back to front and hands one seeded Random from helper to
 * helper, so the order of its calls decides both what covers what and where things land. Badge
 * reuses Landscape through a round clip.
 */
using SkiaSharp;

namespace ArtGen;

/// <summary>
/// The seven gardens (backdrop, plot, sign posts, icon) and the other scenes' backdrops. Backdrops are drawn
/// 177.8 x 100 design units; a garden's is 2560 x 1440 so that the camera can zoom it.
/// </summary>
internal static class Gardens
{
    /// <summary>
    /// The colours are hex strings that are parsed when something is painted, not when the theme is
    /// built. Blooms needs at least one entry, since Sign takes the first and Landscape and Bushes
    /// index it at random. Sun has no effect when Night is set, because the moon has fixed colours.
    /// Trees test Leaves before Snow and Bushes test Snow before Leaves, so a theme with both flags
    /// would mix the two looks; the themes in For set at most one of them.
    /// </summary>
    public sealed record Theme(string SkyTop, string SkyLow, string Far, string Mid, string Near, string Ground, string[] Blooms,
        bool Night = false, bool Snow = false, bool Leaves = false, bool Rainbow = false, bool Stars = false, string Sun = "#FFE27A");

    /// <summary>
    /// The key must match an arm exactly, case included, so a new row in the sheet needs an arm
    /// here before Make can run through.
    /// </summary>
    public static Theme For(string garden) => garden switch
    {
        "Spring" => new("#8FD0F2", "#E6F6EC", "#A9D98A", "#86C86A", "#6DB556", "#7CBF5C", ["#F59AC8", "#FFFFFF", "#F2C53D"]),
        "Summer" => new("#5EB8F0", "#FCEFC4", "#B7D66A", "#98C650", "#7DB344", "#8CC052", ["#F2C53D", "#F08A24", "#E34234"], Sun: "#FFD23A"),
        "Winter" => new("#A9C8E8", "#EEF4FA", "#DCE8F2", "#C8DCEC", "#E8F0F8", "#F4F8FC", ["#D93A3A", "#FFFFFF", "#3B7DDD"], Snow: true, Sun: "#FFF3C4"),
        "Autumn" => new("#F2B880", "#FCE8C8", "#D9A25A", "#C9A050", "#B8A84E", "#9E9440", ["#F08A24", "#D93A3A", "#FFB300"], Leaves: true, Sun: "#FFB85A"),
        "Garden5" => new("#1E2A5A", "#5A6AA8", "#3A4E7A", "#2E4268", "#26385A", "#33506A", ["#A8DCF5", "#F4F1FF", "#8E5BD6"], Night: true),
        "Garden6" => new("#3A2A6A", "#C88AB8", "#6A4E8A", "#5A4280", "#4A3670", "#5E5A7E", ["#FFF09A", "#F59AC8", "#A8DCF5"], Night: true, Stars: true),
        "Garden7" => new("#9AD8F5", "#FDF2FA", "#B9E3A0", "#9CD68A", "#84C874", "#92CE72", ["#E040A0", "#F2C53D", "#3B7DDD", "#4CAF50"], Rainbow: true),
        _ => throw new ArgumentException($"No garden '{garden}'"),
    };

    public static void Make()
    {
        foreach (var row in Sheets.Rows("Gardens"))
        {
            var key = row.Str("Identifier");
            // Looked up before the row's first image is written, so an unknown key stops the run
            // with the earlier gardens saved and nothing of this one.
            var theme = For(key);
            // The block disposes the large surface before the small images are drawn, once per
            // garden. A width of 177.78 units over 2560 pixels is 14.4 pixels a unit, and 1440 /
            // 14.4 gives the 100 units of height that Landscape fills.
            using (var art = new Art(2560, 1440, 177.78f))
            {
                Landscape(art.C, theme, key.GetHashCode() == 0 ? 1 : key.Length * 7 + key[0]);
                Out.Jpeg(row.Str("BG"), art.Snapshot());
            }
            Out.Png(row.Str("Slot"), 300, 180, 100, c => Plot(c, theme));
            Out.Png(row.Str("LeftSignPost"), 160, 200, 80, c => Sign(c, -1, theme));
            Out.Png(row.Str("RightSignPost"), 160, 200, 80, c => Sign(c, 1, theme));
            // The seed comes from the key's length and first letter: "Spring" gives 6 * 7 + 83 =
            // 125. Keys that share both, such as "Garden5" and "Garden6", share a seed, and then
            // only the theme tells their scenes apart.
            Out.Png(row.Str("Icon"), 128, 128, 100, c => Badge(c, theme, key.Length * 7 + key[0]));
        }
        using var title = new Art(1920, 1080, 177.78f);
        // The fixed seed ties the title to no sheet row; it has the Spring palette, but hills,
        // trees and flowers fall in other places than with that garden's 125.
        Landscape(title.C, For("Spring"), 65);
        Foreground(title.C);
        Out.Jpeg("Backgrounds/Title", title.Snapshot());
    }

    /// <summary>Clumps of large flowers in the bottom corners that frame the title.</summary>
    private static void Foreground(SKCanvas c)
    {
        (string Kind, string Hex, float X, float Y, float R)[] blooms =
        [
            ("Tulip", "#E8457A", 8, 84, 6), ("Daisy", "#F7F4EE", 17, 90, 6.5f), ("Sunflower", "#F2C53D", 4, 95, 7),
            ("Hibiscus", "#F08A24", 27, 96, 5.5f), ("Rose", "#D93A3A", 150, 92, 6), ("Daisy", "#F59AC8", 162, 86, 6.5f),
            ("MorningGlory", "#3B7DDD", 172, 94, 6), ("Tulip", "#F2C53D", 140, 97, 5),
        ];
        // The leaves of the whole clump go down first and the heads follow in a second loop, so no
        // leaf covers a neighbour's flower. Among the heads, a later entry in the array lies over
        // an earlier one.
        foreach (var b in blooms)
        {
            Draw.Leaf(c, b.X, b.Y + b.R * 0.9f, b.R * 1.6f, -150, Pal.Leaf, 0.4f, 0.35f);
            Draw.Leaf(c, b.X, b.Y + b.R * 0.9f, b.R * 1.6f, -30, Pal.Leaf, 0.4f, 0.35f);
        }
        foreach (var b in blooms) Flowers.Head(c, b.Kind, Pal.Hex(b.Hex), b.X, b.Y, b.R);
    }

    /// <summary>Sky, sun or moon, clouds or stars, three rows of hills with trees and bushes, and a meadow with flowers.</summary>
    public static void Landscape(SKCanvas c, Theme t, int seed)
    {
        // All the scatter below draws from this one sequence. Adding, removing or reordering a
        // call to it moves everything painted afterwards, and a flag that skips a step, such as
        // Night for the clouds, shifts the later steps in the same way.
        var rng = new Random(seed);
        const float W = 177.78f, H = 100f;
        using (var sky = Draw.Fill(SKColors.White))
        {
            // The gradient ends at y 46 and the clamp holds SkyLow below that, where the hills
            // soon cover it. Stretching it to the full height would leave little of the low colour
            // in view.
            sky.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, 46), [Pal.Hex(t.SkyTop), Pal.Hex(t.SkyLow)], [0f, 1f], SKShaderTileMode.Clamp);
            c.DrawRect(0, 0, W, H, sky);
        }
        // Stars stay within the top 36 units, above the far hills' base line at 40. Night alone is
        // enough to get them; Stars would add them to a day scene.
        if (t.Night || t.Stars)
            for (var i = 0; i < 90; i++)
                Draw.Twinkle(c, (float)rng.NextDouble() * W, (float)rng.NextDouble() * 36, 0.3f + (float)rng.NextDouble() * 0.7f, Pal.Alpha(SKColors.White, 0.5f + (float)rng.NextDouble() * 0.5f));
        var sun = Pal.Hex(t.Sun);
        if (t.Night)
        {
            Draw.Glow(c, 140, 16, 16, Pal.Hex("#F4F1FF"), 0.5f);
            Draw.Circle(c, 140, 16, 6.5f, Pal.Hex("#F8F4E0"), 0.3f, true, false);
        }
        else
        {
            Draw.Glow(c, 142, 16, 20, sun, 0.7f);
            Draw.Circle(c, 142, 16, 6f, sun, 0.3f, true, false);
        }
        if (t.Rainbow)
        {
            string[] bands = ["#E85A5A", "#F2A03D", "#F2D43D", "#6CC05A", "#4A9AE0", "#8E6BD6"];
            for (var i = 0; i < bands.Length; i++)
            {
                using var arc = Draw.Stroke(Pal.Alpha(Pal.Hex(bands[i]), 0.55f), 2.2f);
                // The radius shrinks by the stroke width, 2.2, so neighbouring bands touch without
                // overlapping; an overlap would show as a darker line because the bands are
                // translucent. The feet stand at y 52, where the hills painted next hide them.
                var r = 62 - i * 2.2f;
                c.DrawArc(new SKRect(60 - r, 52 - r, 60 + r, 52 + r), 180, 180, false, arc);
            }
        }
        // Clouds get one slot each of 36 units plus up to 12 of jitter, so their centres stay at
        // least 24 units apart and cannot bunch up as freely scattered ones could.
        if (!t.Night)
            for (var i = 0; i < 5; i++)
                Cloud(c, 12 + i * 36 + (float)rng.NextDouble() * 12, 8 + (float)rng.NextDouble() * 16, 0.8f + (float)rng.NextDouble() * 0.6f, t.Snow ? 0.95f : 0.9f);
        // From here each layer is filled down to the bottom edge and hides the lower part of the
        // one before, so the order must stay far, middle, near. Trees follow their own hill and
        // come before the next one, which lets the nearer ground overlap them.
        Hills(c, rng, 40, 6, Pal.Hex(t.Far), W);
        Trees(c, rng, 41, 0.65f, Pal.Hex(t.Far), t, W);
        Hills(c, rng, 47, 5, Pal.Hex(t.Mid), W);
        Trees(c, rng, 49, 0.9f, Pal.Hex(t.Mid), t, W);
        Fence(c, 53, t, W);
        Meadow(c, rng, 56, 3, Pal.Hex(t.Near), Pal.Dark(Pal.Hex(t.Ground), 0.12f), W);
        using (var patch = Draw.Fill(Pal.Alpha(Pal.Light(Pal.Hex(t.Ground), 0.25f), 0.35f)))
        {
            // The blur melts the ovals into the grass as patches of light; without it their edges
            // would show as discs.
            patch.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 3);
            for (var i = 0; i < 7; i++)
                c.DrawOval(new SKPoint((float)rng.NextDouble() * W, 64 + (float)rng.NextDouble() * 32), new SKSize(14 + (float)rng.NextDouble() * 14, 3 + (float)rng.NextDouble() * 3), patch);
        }
        Bushes(c, rng, 58.5f, t, W);
        // Tufts and flowers scattered over the meadow, denser and larger towards the front.
        for (var i = 0; i < 260; i++)
        {
            // The power below 1 pushes the scatter towards the front: a draw of 0.5 becomes 0.574,
            // so y is about 82 where an even spread would give 79.
            var y = 58 + MathF.Pow((float)rng.NextDouble(), 0.8f) * 42;
            var x = (float)rng.NextDouble() * W;
            // Size grows in step with y to fake perspective: 0.3 at the back edge (y 58), 0.75 at
            // y 79 and 1.2 at the bottom.
            var s = 0.3f + (y - 58) / 42 * 0.9f;
            if (rng.NextDouble() < 0.55)
            {
                using var tuft = Draw.Stroke(Pal.Dark(Pal.Hex(t.Ground), 0.25f), 0.25f * s);
                for (var k = -1; k <= 1; k++) c.DrawLine(x, y, x + k * 0.8f * s, y - 1.6f * s, tuft);
            }
            else
            {
                var bloom = Pal.Hex(t.Blooms[rng.Next(t.Blooms.Length)]);
                Draw.Circle(c, x, y, 0.7f * s, bloom, 0.15f * s, false, false);
                Draw.Circle(c, x, y, 0.25f * s, Pal.Hex("#F5C542"), 0, false, false);
            }
        }
        // Flakes, like the falling leaves below, come after the ground so that they also drift in
        // front of the meadow.
        if (t.Snow)
            for (var i = 0; i < 160; i++)
                Draw.Circle(c, (float)rng.NextDouble() * W, (float)rng.NextDouble() * H, 0.2f + (float)rng.NextDouble() * 0.4f, Pal.Alpha(SKColors.White, 0.85f), 0, false, false);
        if (t.Leaves)
            for (var i = 0; i < 40; i++)
                Draw.Leaf(c, (float)rng.NextDouble() * W, 20 + (float)rng.NextDouble() * 70, 1.6f, rng.Next(360), Pal.Hex(rng.Next(2) == 0 ? "#E8862A" : "#C8502E"), 0.45f, 0.15f);
        // A soft vignette gives depth and keeps the eye on the middle.
        using var vignette = Draw.Fill(SKColors.Black);
        // The radius is about 124 units and the first 60 percent of it, some 75 units, stays
        // clear. The top corners lie about 107 units out, which gives an alpha near 46 of the full
        // 70.
        vignette.Shader = SKShader.CreateRadialGradient(new SKPoint(W / 2, H * 0.6f), W * 0.7f,
            [SKColors.Transparent, SKColors.Transparent, new SKColor(40, 20, 10, 70)], [0f, 0.6f, 1f], SKShaderTileMode.Clamp);
        c.DrawRect(0, 0, W, H, vignette);
    }

    private static void Cloud(SKCanvas c, float x, float y, float s, float alpha)
    {
        using var p = new SKPath();
        p.AddCircle(x - 4 * s, y + 1 * s, 3.2f * s);
        p.AddCircle(x, y - 1.2f * s, 4.4f * s);
        p.AddCircle(x + 4.6f * s, y + 0.8f * s, 3.4f * s);
        p.AddRoundRect(new SKRect(x - 7 * s, y, x + 8 * s, y + 4 * s), 2 * s, 2 * s);
        // Merging the circles and the flat base into one outline lets Shape shade the cloud as a
        // single body. Simplify returns null when it fails, and the copy of the raw path then
        // stands in.
        using var merged = p.Simplify() ?? new SKPath(p);
        Draw.Shape(c, merged, Pal.Alpha(SKColors.White, alpha), 0, gloss: false, shadow: false, light: 0.1f, dark: 0.12f);
    }

    // The nearest hill runs down to the bottom edge as the meadow, shaded from its crest to the front.
    private static void Meadow(SKCanvas c, Random rng, float y, float amplitude, SKColor top, SKColor bottom, float w)
    {
        // Starting at x -1 and y 101 keeps the left and bottom edges out of the frame, so that the
        // outline stroked at the end shows only along the crest.
        using var p = new SKPath();
        p.MoveTo(-1, 101);
        p.LineTo(-1, y);
        var x = -1f;
        while (x < w)
        {
            var step = 30 + (float)rng.NextDouble() * 25;
            p.QuadTo(x + step / 2, y - amplitude * (0.4f + (float)rng.NextDouble() * 0.6f), x + step, y);
            x += step;
        }
        p.LineTo(w + 10, 100);
        p.Close();
        using var f = Draw.Fill(top);
        // For y 56 and amplitude 3 the gradient runs from 53 to 100: lightened at the crest, the
        // plain top colour at about 67, the ground colour at the front.
        f.Shader = SKShader.CreateLinearGradient(new SKPoint(0, y - amplitude), new SKPoint(0, 100), [Pal.Light(top, 0.12f), top, bottom], [0f, 0.3f, 1f], SKShaderTileMode.Clamp);
        c.DrawPath(p, f);
        using var o = Draw.Stroke(Pal.Alpha(Pal.Ink(top), 0.5f), 0.25f);
        c.DrawPath(p, o);
    }

    private static void Bushes(SKCanvas c, Random rng, float y, Theme t, float w)
    {
        // The random step of 7 to 23 units sits in the loop header and is drawn after the body, so
        // the body's own draws also influence where the next bush stands.
        for (var x = -2f; x < w + 4; x += 7 + (float)rng.NextDouble() * 16)
        {
            var s = 1.6f + (float)rng.NextDouble() * 1.4f;
            var leaf = t.Snow ? Pal.Hex("#E8F0F8") : t.Leaves ? Pal.Hex("#C8762E") : Pal.Mix(Pal.Hex(t.Near), t.Night ? Pal.Hex("#2F7A6A") : Pal.Hex("#2F6E34"), 0.45f);
            using var p = new SKPath();
            p.AddCircle(x - s, y - s * 0.6f, s);
            p.AddCircle(x + s * 0.2f, y - s * 1.1f, s * 1.2f);
            p.AddCircle(x + s * 1.4f, y - s * 0.5f, s * 0.9f);
            using var merged = p.Simplify() ?? new SKPath(p);
            Draw.Shape(c, merged, leaf, 0.2f, gloss: true, shadow: false);
            if (rng.NextDouble() < 0.6)
                for (var k = 0; k < 3; k++)
                    Draw.Circle(c, x - s + (float)rng.NextDouble() * s * 2.4f, y - s * 1.6f + (float)rng.NextDouble() * s * 1.2f, 0.35f, Pal.Hex(t.Blooms[rng.Next(t.Blooms.Length)]), 0.08f, false, false);
        }
    }

    /// <summary>
    /// Strings together curves 25 to 50 units wide until they pass the right edge. A quadratic
    /// curve rises only halfway to its control point, so with y 40 and amplitude 6 the highest
    /// crest lies near 37, not 34. The joints vary by a fifth of the amplitude either way. The
    /// closing corner at w + 10 lies outside the frame, as does the last joint, so the slanted end
    /// is not seen.
    /// </summary>
    private static void Hills(SKCanvas c, Random rng, float y, float amplitude, SKColor col, float w)
    {
        using var p = new SKPath();
        p.MoveTo(0, 100);
        p.LineTo(0, y);
        var x = 0f;
        while (x < w)
        {
            var step = 25 + (float)rng.NextDouble() * 25;
            var peak = y - amplitude * (0.4f + (float)rng.NextDouble() * 0.6f);
            p.QuadTo(x + step / 2, peak, x + step, y + (float)(rng.NextDouble() - 0.5) * amplitude * 0.4f);
            x += step;
        }
        p.LineTo(w + 10, 100);
        p.Close();
        Draw.Shape(c, p, col, 0.25f, gloss: false, shadow: false, light: 0.18f, dark: 0.15f);
    }

    /// <summary>
    /// Plants nine trees at random places along the line y. The trunk goes first and reaches up to
    /// 0.8 of the size, while the middle crown circle comes down to 0.45, so its top end is hidden.
    /// The crown colour is chosen in the order Leaves, Snow, Night, and only Leaves costs an extra
    /// random draw.
    /// </summary>
    private static void Trees(SKCanvas c, Random rng, float y, float s, SKColor hill, Theme t, float w)
    {
        for (var i = 0; i < 9; i++)
        {
            var x = (float)rng.NextDouble() * w;
            var size = s * (2.4f + (float)rng.NextDouble() * 1.6f);
            var trunk = Pal.Dark(Pal.Wood, t.Night ? 0.5f : 0.15f);
            Draw.RoundRect(c, new SKRect(x - size * 0.12f, y - size * 0.8f, x + size * 0.12f, y + 0.5f), size * 0.05f, trunk, 0.2f, false, false);
            var crown = t.Leaves ? Pal.Hex(rng.Next(2) == 0 ? "#E08A30" : "#C8602E")
                : t.Snow ? Pal.Hex("#F4F8FC") : t.Night ? Pal.Mix(Pal.Dark(hill, 0.1f), Pal.Hex("#2F7A6A"), 0.45f) : Pal.Mix(Pal.Dark(hill, 0.22f), Pal.Hex("#3F8A3A"), 0.4f);
            Draw.Circle(c, x, y - size * 1.2f, size * 0.75f, crown, 0.22f, true, false);
            Draw.Circle(c, x - size * 0.45f, y - size * 0.85f, size * 0.5f, crown, 0.22f, true, false);
            Draw.Circle(c, x + size * 0.45f, y - size * 0.85f, size * 0.52f, crown, 0.22f, true, false);
        }
    }

    /// <summary>
    /// Takes no random numbers, so it can change without moving the rest of the scene. The rails go
    /// first and the pickets, 3.2 units apart, cross in front of them.
    /// </summary>
    private static void Fence(SKCanvas c, float y, Theme t, float w)
    {
        var wood = t.Night ? Pal.Hex("#8A7A9A") : t.Snow ? Pal.Hex("#C8A27A") : Pal.Hex("#E6C49A");
        Draw.RoundRect(c, new SKRect(-1, y - 2.6f, w + 1, y - 1.9f), 0.3f, wood, 0.15f, false, false);
        Draw.RoundRect(c, new SKRect(-1, y - 1.3f, w + 1, y - 0.6f), 0.3f, wood, 0.15f, false, false);
        for (var x = 1f; x < w; x += 3.2f)
        {
            using var p = new SKPath();
            p.MoveTo(x - 0.55f, y + 0.6f); p.LineTo(x - 0.55f, y - 3.4f); p.LineTo(x, y - 4f); p.LineTo(x + 0.55f, y - 3.4f); p.LineTo(x + 0.55f, y + 0.6f); p.Close();
            Draw.Shape(c, p, wood, 0.15f, gloss: false, shadow: false);
        }
    }

    /// <summary>A soil bed with a rim of the garden's tone, seen from slightly above.</summary>
    public static void Plot(SKCanvas c, Theme t)
    {
        var rim = t.Snow ? Pal.Hex("#B8A290") : t.Night ? Pal.Hex("#7A6A8A") : Pal.Hex("#C98E56");
        Draw.GroundShadow(c, 50, 44, 46, 8);
        Draw.Oval(c, 50, 31, 47, 22, rim);
        // The soil is smaller than the rim and sits 2 units higher, which leaves 7 units of rim at
        // the front and 3 at the back and gives the slanted view.
        Draw.Oval(c, 50, 29, 41, 17, Pal.Soil, 1.2f, false, false);
        using (var inner = Draw.Fill(Pal.Dark(Pal.Soil, 0.25f)))
            c.DrawOval(new SKPoint(50, 27), new SKSize(37, 12), inner);
        using var crumbs = Draw.Fill(Pal.Alpha(Pal.Light(Pal.Soil, 0.3f), 0.8f));
        // The fixed seed gives each garden's plot the same crumbs, so the plots differ only in rim
        // and snow.
        var rng = new Random(7);
        for (var i = 0; i < 40; i++)
        {
            var a = rng.NextDouble() * Math.Tau;
            // The square root spreads the crumbs evenly over the oval: a draw of 0.25 becomes 0.5,
            // so a quarter of them land inside half the radius, which is a quarter of the area.
            // Without it they would crowd the middle.
            var d = Math.Sqrt(rng.NextDouble());
            c.DrawCircle(50 + (float)(Math.Cos(a) * d * 34), 28 + (float)(Math.Sin(a) * d * 11), 0.9f + (float)rng.NextDouble(), crumbs);
        }
        if (t.Snow)
        {
            Draw.Oval(c, 22, 18, 8, 3, SKColors.White, 0.8f, false, false);
            Draw.Oval(c, 80, 20, 7, 3, SKColors.White, 0.8f, false, false);
        }
    }

    /// <summary>A wooden sign post whose board points left (-1) or right (1).</summary>
    public static void Sign(SKCanvas c, int dir, Theme t)
    {
        var wood = Pal.Wood;
        Draw.GroundShadow(c, 40, 96, 16, 3);
        Draw.RoundRect(c, new SKRect(36, 30, 44, 97), 2, Pal.Dark(wood, 0.15f));
        using (var board = new SKPath())
        {
            float l = 10, r = 70, top = 22, bottom = 50;
            // The board only looks at the sign of dir, but the arrow below multiplies by it, so
            // dir has to be exactly -1 or 1; a 0 would flatten the arrow to a line.
            if (dir < 0) { board.MoveTo(l, (top + bottom) / 2); board.LineTo(l + 12, top); board.LineTo(r, top); board.LineTo(r, bottom); board.LineTo(l + 12, bottom); }
            else { board.MoveTo(r, (top + bottom) / 2); board.LineTo(r - 12, top); board.LineTo(l, top); board.LineTo(l, bottom); board.LineTo(r - 12, bottom); }
            board.Close();
            using var soft = new SKPath();
            using var round = SKPathEffect.CreateCorner(3);
            using var paint = new SKPaint { PathEffect = round };
            // Bakes the rounded corners into a path of its own, so that whatever Shape does with
            // the outline follows the soft form and not the sharp polygon.
            paint.GetFillPath(board, soft);
            Draw.Shape(c, soft, wood);
        }
        using (var grain = Draw.Stroke(Pal.Alpha(Pal.Ink(wood), 0.4f), 0.8f))
        {
            c.DrawLine(24, 31, 60, 31, grain);
            c.DrawLine(20, 41, 56, 41, grain);
        }
        using (var arrow = new SKPath())
        {
            var cx = 40f;
            arrow.MoveTo(cx + dir * 12, 36); arrow.LineTo(cx - dir * 2, 28); arrow.LineTo(cx - dir * 2, 32); arrow.LineTo(cx - dir * 12, 32);
            arrow.LineTo(cx - dir * 12, 40); arrow.LineTo(cx - dir * 2, 40); arrow.LineTo(cx - dir * 2, 44); arrow.Close();
            Draw.Shape(c, arrow, Pal.Cream, 1f, false, false);
        }
        var bloom = Pal.Hex(t.Blooms[0]);
        Draw.Leaf(c, 40, 94, 14, -140, Pal.Leaf);
        Draw.Leaf(c, 42, 94, 14, -40, Pal.Leaf);
        Draw.Circle(c, 50, 86, 4, bloom, 1f, false, false);
        Draw.Circle(c, 50, 86, 1.4f, Pal.Gold, 0, false, false);
    }

    /// <summary>A round badge with a small view of the garden.</summary>
    public static void Badge(SKCanvas c, Theme t, int seed)
    {
        using var clip = new SKPath();
        clip.AddCircle(50, 50, 42);
        Draw.Circle(c, 50, 50, 46, Pal.Wood);
        c.Save();
        c.ClipPath(clip, antialias: true);
        c.Save();
        // Slides the scene so that its point (110, 62) falls on the badge's centre, showing a
        // stretch of hills, fence and meadow at full scale. The inner Save undoes this shift, the
        // outer one the clip, and both must be gone before the ring is drawn.
        c.Translate(-60, -12);
        Landscape(c, t, seed);
        c.Restore();
        c.Restore();
        using var ring = Draw.Stroke(Pal.Ink(Pal.Wood), 2);
        c.DrawCircle(50, 50, 42, ring);
        Draw.Gloss(c, clip, 0.35f);
    }
}
