/*
 * Draws the town backdrop, a picture for each building and two room interiors, and hands them to
 * Out. Make gives each backdrop a canvas 177.78 units wide, which at 16:9 is 100 units high, so
 * Map and Room don't depend on the pixel size; Building draws in a space of 100 by 100. Shapes are
 * painted back to front, so the order of the calls decides what hides what. The random parts of
 * Map come from one seeded generator, which makes the order of its draws part of the picture.
 */
using SkiaSharp;

namespace ArtGen;

/// <summary>The town map (a backdrop and one picture per place, so that a place can show locked) and the laboratory's and shop's rooms ("Backgrounds/Town", "Laboratory", "Shop").</summary>
internal static class Town
{
    /// <summary>
    /// Each name is both the picture's file name and the value Building chooses by. A name without
    /// a case there gets the plain house with a daisy sign, as House does.
    /// </summary>
    public static readonly string[] Places = ["Garden", "Laboratory", "Shop", "SpecialShop", "Well", "House"];

    public static void Make()
    {
        using (var art = new Art(2560, 1440, 177.78f))
        {
            Map(art.C);
            Out.Jpeg("Backgrounds/Town", art.Snapshot());
        }
        // These are PNG because the area around a building stays undrawn and has to be
        // see-through, which JPEG can't store.
        foreach (var place in Places)
            Out.Png("Town/" + place, 400, 400, 100, c => Building(c, place));
        using (var art = new Art(1920, 1080, 177.78f))
        {
            Room(art.C, Pal.Hex("#B9A2D6"), Pal.Hex("#8C6A4A"), lab: true);
            Out.Jpeg("Backgrounds/Laboratory", art.Snapshot());
        }
        using (var art = new Art(1920, 1080, 177.78f))
        {
            Room(art.C, Pal.Hex("#F2D2A0"), Pal.Hex("#A8744A"), lab: false);
            Out.Jpeg("Backgrounds/Shop", art.Snapshot());
        }
    }

    private static void Map(SKCanvas c)
    {
        const float W = 177.78f;
        var rng = new Random(77);
        var t = Gardens.For("Spring");
        using (var sky = Draw.Fill(SKColors.White))
        {
            sky.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, 16), [Pal.Hex(t.SkyTop), Pal.Hex(t.SkyLow)], [0f, 1f], SKShaderTileMode.Clamp);
            c.DrawRect(0, 0, W, 20, sky);
        }
        using (var hills = new SKPath())
        {
            // The lower edge at 24 lies below the top of the ground, which runs between about 14
            // and 19, so the ground painted next leaves no gap.
            hills.MoveTo(0, 20); hills.QuadTo(30, 6, 60, 14); hills.QuadTo(95, 4, 125, 13); hills.QuadTo(155, 6, W, 12); hills.LineTo(W, 24); hills.LineTo(0, 24); hills.Close();
            Draw.Shape(c, hills, Pal.Hex(t.Far), 0.25f, false, false);
        }
        using (var ground = Draw.Fill(SKColors.White))
        {
            ground.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 14), new SKPoint(0, 100), [Pal.Hex("#A6D77E"), Pal.Hex("#6DB556")], [0f, 1f], SKShaderTileMode.Clamp);
            using var p = new SKPath();
            p.MoveTo(0, 18); p.QuadTo(45, 12, 90, 17); p.QuadTo(135, 22, W, 15); p.LineTo(W, 100); p.LineTo(0, 100); p.Close();
            c.DrawPath(p, ground);
        }
        // A winding sandy path joins the places.
        using (var path = new SKPath())
        {
            // The ends at -2 and 180 lie outside the picture, so that no stroke end shows. The
            // second piece starts at the joint (88, 70) and leads up towards the horizon.
            path.MoveTo(-2, 78); path.CubicTo(30, 60, 50, 92, 88, 70); path.CubicTo(120, 52, 140, 84, 180, 58);
            path.MoveTo(88, 70); path.CubicTo(92, 50, 80, 40, 90, 24);
            // One curve is stroked three times: 7.2 wide under 6 wide leaves a darker rim of 0.6
            // on each side, and the dashes run along the middle.
            using (var edge = Draw.Stroke(Pal.Hex("#B89564"), 7.2f)) c.DrawPath(path, edge);
            using (var sand = Draw.Stroke(Pal.Hex("#EBD3A0"), 6)) c.DrawPath(path, sand);
            using var pebbles = Draw.Stroke(Pal.Alpha(Pal.Hex("#C9AE7C"), 0.8f), 0.7f);
            pebbles.PathEffect = SKPathEffect.CreateDash([0.6f, 3.4f], 0);
            c.DrawPath(path, pebbles);
        }
        Draw.Oval(c, 150, 86, 18, 7, Pal.Hex("#5AB4E8"), 0.5f);
        Draw.Oval(c, 144, 84, 4, 1.2f, Pal.Alpha(SKColors.White, 0.6f), 0, false, false);
        for (var i = 0; i < 40; i++)
        {
            var x = (float)rng.NextDouble() * W;
            var y = 20 + (float)rng.NextDouble() * 78;
            // Size grows with y to suggest depth: 1.6 at y = 20, about 3.7 at y = 98.
            var s = 1.6f + (y - 20) / 80 * 2.2f;
            // Drops trees within 8 units of a wavy line around y = 72: at x = 47 the line is at
            // 64, so 56 to 72 stays empty. By now x and y have been drawn from the generator but
            // the crown's shade hasn't, so changing this limit also moves the later trees and
            // flowers.
            if (MathF.Abs(y - (72 - MathF.Sin(x / 30) * 8)) < 8) continue;
            Draw.GroundShadow(c, x, y + 0.6f, s * 0.8f, s * 0.2f);
            Draw.RoundRect(c, new SKRect(x - s * 0.12f, y - s * 0.8f, x + s * 0.12f, y + 0.2f), s * 0.05f, Pal.Dark(Pal.Wood, 0.15f), 0.2f, false, false);
            var crown = Pal.Mix(Pal.Hex("#3F8A3A"), Pal.Hex("#6DB556"), (float)rng.NextDouble() * 0.5f);
            Draw.Circle(c, x, y - s * 1.2f, s * 0.75f, crown, 0.25f, true, false);
            Draw.Circle(c, x - s * 0.45f, y - s * 0.85f, s * 0.5f, crown, 0.25f, true, false);
            Draw.Circle(c, x + s * 0.45f, y - s * 0.85f, s * 0.52f, crown, 0.25f, true, false);
        }
        for (var i = 0; i < 200; i++)
        {
            var x = (float)rng.NextDouble() * W;
            var y = 22 + (float)rng.NextDouble() * 78;
            Draw.Circle(c, x, y, 0.35f + (y - 20) / 80 * 0.4f, Pal.Hex(t.Blooms[rng.Next(t.Blooms.Length)]), 0.1f, false, false);
        }
    }

    /// <summary>
    /// Well and Garden draw their own picture and return early; the other places share one house
    /// and differ in colours, sign and extras.
    /// </summary>
    public static void Building(SKCanvas c, string place)
    {
        Draw.GroundShadow(c, 50, 90, 40, 6);
        switch (place)
        {
            case "Well":
                c.Save(); c.Translate(10, 8); c.Scale(0.8f); Catalogue.Well(c); c.Restore();
                return;
            case "Garden":
                Draw.RoundRect(c, new SKRect(14, 44, 86, 90), 4, Pal.Hex("#CFEAF7"));
                using (var gable = new SKPath()) { gable.MoveTo(10, 46); gable.LineTo(50, 14); gable.LineTo(90, 46); gable.Close(); Draw.Shape(c, gable, Pal.Hex("#DDF2FB")); }
                using (var frame = Draw.Stroke(Pal.Hex("#F7F4EE"), 2.2f))
                {
                    // The uprights start at 26, just below the gable's slope, which is at 23.6 for
                    // x = 38.
                    c.DrawLine(38, 26, 38, 90, frame); c.DrawLine(62, 26, 62, 90, frame); c.DrawLine(14, 66, 86, 66, frame);
                }
                Flowers.Head(c, "Tulip", Pal.Hex("#D93A3A"), 26, 80, 6);
                Flowers.Head(c, "Daisy", Pal.Hex("#F7F4EE"), 50, 80, 6);
                Flowers.Head(c, "Sunflower", Pal.Hex("#F2C53D"), 74, 80, 6);
                return;
        }
        var (wall, roof) = place switch
        {
            "Laboratory" => (Pal.Hex("#E8DEF5"), Pal.Hex("#8E5BD6")),
            "Shop" => (Pal.Hex("#FFF1D6"), Pal.Hex("#E8503F")),
            "SpecialShop" => (Pal.Hex("#FDE6F0"), Pal.Hex("#E86AA8")),
            _ => (Pal.Hex("#FFF6E0"), Pal.Hex("#C8553D")),
        };
        // The chimney goes first so that the roof covers its foot.
        if (place == "Laboratory")
        {
            Draw.RoundRect(c, new SKRect(64, 14, 74, 40), 2, Pal.Hex("#B9B4C4"));
            Draw.Circle(c, 72, 10, 4, Pal.Alpha(Pal.Hex("#D8C8F0"), 0.9f), 0.8f, true, false);
            Draw.Circle(c, 78, 4, 3, Pal.Alpha(Pal.Hex("#D8C8F0"), 0.9f), 0.8f, true, false);
        }
        Draw.RoundRect(c, new SKRect(18, 44, 82, 90), 4, wall);
        using (var r = new SKPath()) { r.MoveTo(8, 48); r.LineTo(50, 16); r.LineTo(92, 48); r.Close(); Draw.Shape(c, r, roof); }
        Draw.RoundRect(c, new SKRect(42, 62, 58, 90), 6, Pal.Wood, 1.4f, true, false);
        Draw.Circle(c, 55, 77, 1.2f, Pal.Gold, 0, false, false);
        foreach (var x in new[] { 24f, 64f })
        {
            Draw.RoundRect(c, new SKRect(x, 56, x + 12, 68), 2, Pal.Hex("#9ACBEA"), 1.4f, true, false);
            using var bar = Draw.Stroke(Pal.Hex("#F7F4EE"), 1.2f);
            c.DrawLine(x + 6, 56, x + 6, 68, bar);
        }
        Draw.Circle(c, 50, 36, 9, Pal.Cream, 1.4f, true, false);
        c.Save();
        // The sign is a circle of radius 9 around (50, 36), so its box starts at (41, 27) and is
        // 18 wide: scale 0.18 fits a 100-unit icon into it. Restore must follow before the awning,
        // which uses house coordinates.
        c.Translate(41, 27);
        c.Scale(0.18f);
        switch (place)
        {
            case "Laboratory": Items.Potion(Pal.Hex("#B57BE0"))(c); break;
            case "Shop": Items.Seed(c); break;
            case "SpecialShop": Items.Gem(c); break;
            default: Flowers.BloomIcon(c, "Daisy", Pal.Hex("#F59AC8")); break;
        }
        c.Restore();
        if (place is "Shop" or "SpecialShop")
            for (var i = 0; i < 6; i++)
            {
                // Six stripes of 11.3 run from 16 to 83.8, a little beyond the wall at 18 to 82.
                // The control point at 58 puts the lowest point of the curve at 56, the top of the
                // windows.
                using var stripe = new SKPath();
                stripe.MoveTo(16 + i * 11.3f, 48); stripe.LineTo(27.3f + i * 11.3f, 48); stripe.LineTo(27.3f + i * 11.3f, 54);
                stripe.QuadTo(21.6f + i * 11.3f, 58, 16 + i * 11.3f, 54); stripe.Close();
                Draw.Shape(c, stripe, i % 2 == 0 ? roof : SKColors.White, 1.1f, false, false);
            }
    }

    /// <summary>A room: a panelled wall with a window and shelves, a wooden floor; the laboratory's shelves hold potions, the shop's seed packets.</summary>
    private static void Room(SKCanvas c, SKColor wall, SKColor floor, bool lab)
    {
        const float W = 177.78f;
        using (var f = Draw.Fill(wall))
        {
            f.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, 70), [Pal.Light(wall, 0.2f), Pal.Dark(wall, 0.08f)], [0f, 1f], SKShaderTileMode.Clamp);
            c.DrawRect(0, 0, W, 72, f);
        }
        using (var stripe = Draw.Fill(Pal.Alpha(Pal.Light(wall, 0.35f), 0.5f)))
            for (var x = 0f; x < W; x += 10) c.DrawRect(x, 0, 4, 72, stripe);
        // Starts at -2 and ends past W so that the side outlines fall outside the picture.
        Draw.RoundRect(c, new SKRect(-2, 54, W + 2, 72), 0, Pal.Dark(wall, 0.25f), 0.3f, false, false);
        using (var fl = Draw.Fill(floor))
        {
            fl.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 72), new SKPoint(0, 100), [Pal.Light(floor, 0.15f), Pal.Dark(floor, 0.2f)], [0f, 1f], SKShaderTileMode.Clamp);
            c.DrawRect(0, 72, W, 28, fl);
        }
        using (var plank = Draw.Stroke(Pal.Alpha(Pal.Ink(floor), 0.35f), 0.3f))
            for (var y = 76f; y < 100; y += 5) c.DrawLine(0, y, W, y, plank);
        // Window with sky and a flower box.
        Draw.RoundRect(c, new SKRect(70, 8, 108, 42), 2, Pal.Wood, 0.6f);
        using (var sky = Draw.Fill(Pal.Hex("#9AD8F5")))
        {
            sky.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 10), new SKPoint(0, 40), [Pal.Hex("#8FD0F2"), Pal.Hex("#E6F6EC")], [0f, 1f], SKShaderTileMode.Clamp);
            // The pane is 2.5 smaller than the wooden rectangle on each side, and the wood left
            // visible is the window frame.
            c.DrawRect(72.5f, 10.5f, 33, 29, sky);
        }
        Draw.Oval(c, 82, 20, 5, 2.2f, Pal.Alpha(SKColors.White, 0.9f), 0, false, false);
        using (var frame = Draw.Stroke(Pal.Wood, 1.4f)) { c.DrawLine(89, 10, 89, 40, frame); c.DrawLine(72, 25, 106, 25, frame); }
        Draw.RoundRect(c, new SKRect(68, 41, 110, 46), 1, Pal.Dark(Pal.Wood, 0.1f), 0.5f, false, false);
        for (var i = 0; i < 5; i++) Flowers.Head(c, i % 2 == 0 ? "Daisy" : "Tulip", Pal.Hex(i % 2 == 0 ? "#F7F4EE" : "#E8457A"), 73 + i * 8, 40, 2.6f);
        // Shelves on both sides.
        foreach (var x0 in new[] { 10f, 124f })
            for (var row = 0; row < 3; row++)
            {
                var y = 20 + row * 14;
                Draw.RoundRect(c, new SKRect(x0, y, x0 + 44, y + 2.2f), 0.5f, Pal.Wood, 0.4f, true, false);
                for (var k = 0; k < 5; k++)
                {
                    c.Save();
                    // Scaled by 0.095, a 100-unit picture is 9.5 high, so moving to y - 9.5 stands
                    // it on the shelf.
                    c.Translate(x0 + 2 + k * 8.4f, y - 9.5f);
                    c.Scale(0.095f);
                    // The index row * 5 + k numbers the 15 places from 0 to 14, and the remainder
                    // repeats the list: place 7 is Blue again. The two seed packet lists share one
                    // index, so a flower keeps its colour. Each divisor has to match the length of
                    // its list.
                    if (lab) Items.Potion(Items.ColourOf(new[] { "Blue", "Red", "Green", "Violet", "Amber", "Teal", "Fuchsia" }[(row * 5 + k) % 7]))(c);
                    else Flowers.SeedPacket(c, new[] { "Daisy", "Tulip", "Rose", "Sunflower", "Hibiscus", "Daffodil" }[(row * 5 + k) % 6],
                        Items.ColourOf(new[] { "White", "Red", "Yellow", "Orange", "Blue", "Fuchsia" }[(row * 5 + k) % 6]));
                    c.Restore();
                }
            }
        // A work bench or counter in front.
        Draw.RoundRect(c, new SKRect(40, 62, 138, 70), 1.5f, Pal.Dark(Pal.Wood, 0.05f), 0.6f);
        Draw.RoundRect(c, new SKRect(44, 70, 134, 90), 1.5f, Pal.Dark(Pal.Wood, 0.2f), 0.6f, false);
        using var vignette = Draw.Fill(SKColors.Black);
        // Painted last so that it darkens the whole room. It is clear up to 60% of the radius of
        // 115.6; the corners lie 102 units out, at 88%, and get about 22% darkness of the 31% (80
        // of 255) reached at the full radius.
        vignette.Shader = SKShader.CreateRadialGradient(new SKPoint(W / 2, 50), W * 0.65f,
            [SKColors.Transparent, SKColors.Transparent, new SKColor(40, 20, 10, 80)], [0f, 0.6f, 1f], SKShaderTileMode.Clamp);
        c.DrawRect(0, 0, W, 100, vignette);
    }
}
