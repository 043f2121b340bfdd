/*
 * Paints character busts from a small table of looks, in flat layers from back to front. Make
 * writes one picture per row of the character sheet, and Portrait can also be called on another
 * canvas to place a bust inside a different icon. Portrait fetches the look by name, then paints
 * hair behind the head, the outfit, the face and finally fringe and headwear. Each layer hides
 * part of the one before, so moving a block changes what shows.
 */
using SkiaSharp;

namespace ArtGen;

/// <summary>Portraits of Tulla and the other characters for dialogues and the journal: busts 100 x 125 design units (400 x 500 pixels).</summary>
internal static class Characters
{
    public static void Make()
    {
        // 400 pixels across 100 units is 4 pixels per unit, so the 500 pixel height holds 125
        // units.
        foreach (var (key, path) in Sheets.Paths("Characterprofile", "Icon"))
            Out.Png(path, 400, 500, 100, c => Portrait(c, key));
    }

    /// <summary>
    /// Colours are hex strings. Each flag switches one layer on in Portrait and is off by default;
    /// flags are independent and can be combined.
    /// </summary>
    private sealed record Look(string Hair, string Outfit, string Eyes, bool Braids = false, bool Bun = false, bool Long = false,
        bool Hat = false, bool Cap = false, bool Glasses = false, bool Freckles = false, bool Short = false);

    /// <summary>
    /// An unknown name throws before anything has been painted, so a new row in the sheet needs an
    /// entry here.
    /// </summary>
    private static Look For(string who) => who switch
    {
        "Tulla" => new("#8A5230", "#5BAE4A", "#4A6A3A", Braids: true, Hat: true),
        "Serena" => new("#D8D4DC", "#8E5BD6", "#5A4A7A", Bun: true, Glasses: true),
        "Fiona" => new("#D9652E", "#3B7DDD", "#3A6A8A", Long: true, Freckles: true),
        "Lucas" => new("#4A3428", "#F08A24", "#4A3A2A", Cap: true, Short: true),
        _ => throw new ArgumentException($"No character '{who}'"),
    };

    public static void Portrait(SKCanvas c, string who)
    {
        var look = For(who);
        var hair = Pal.Hex(look.Hair);
        var outfit = Pal.Hex(look.Outfit);
        var skin = Pal.Skin;
        // Hair behind the head.
        if (look.Long)
        {
            using var back = new SKPath();
            back.AddRoundRect(new SKRect(22, 30, 78, 100), 26, 26);
            Draw.Shape(c, back, hair, shadow: false);
        }
        // The bun spans 14 to 36 down, and the head, which starts at 30, later hides its lower
        // part.
        if (look.Bun) Draw.Circle(c, 50, 25, 11, hair, shadow: false);
        if (look.Braids)
            foreach (var side in new[] { -1f, 1f })
            {
                // With side as -1 or 1 the braids hang at x = 25 and 75. Four beads shrink from
                // radius 6 to 4.2 on the way down, and the tie follows at 98.
                for (var i = 0; i < 4; i++) Draw.Circle(c, 50 + side * 25, 62 + i * 9, 6 - i * 0.6f, hair, 1.4f, true, false);
                Draw.Circle(c, 50 + side * 25, 98, 3.5f, Pal.Hex("#E8503F"), 1.2f, false, false);
            }
        // Shoulders and outfit.
        using (var body = new SKPath())
        {
            // The outline runs to 126, just past the 125 unit height, so the lower edge of the
            // body falls outside the picture.
            body.MoveTo(10, 126);
            body.CubicTo(10, 96, 26, 84, 50, 84);
            body.CubicTo(74, 84, 90, 96, 90, 126);
            body.Close();
            Draw.Shape(c, body, outfit);
        }
        using (var collar = new SKPath())
        {
            collar.MoveTo(36, 86); collar.QuadTo(50, 100, 64, 86); collar.QuadTo(50, 92, 36, 86); collar.Close();
            Draw.Shape(c, collar, who == "Lucas" ? Pal.Hex("#8A5A3A") : Pal.Cream, 1.3f, false, false);
        }
        // Painted after the collar and before the head, so the neck covers the middle of the
        // collar and the chin covers the top of the neck.
        Draw.RoundRect(c, new SKRect(44, 72, 56, 88), 5, skin, 1.4f, false, false);
        // Head.
        Draw.Oval(c, 50, 56, 24, 26, skin, shadow: false);
        Draw.Oval(c, 26, 58, 4, 6, skin, 1.4f, false, false);
        Draw.Oval(c, 74, 58, 4, 6, skin, 1.4f, false, false);
        // Eyes, brows, cheeks, mouth, nose.
        var eye = Pal.Hex(look.Eyes);
        // Mirrors the features around x = 50, which puts the eyes at 41 and 59.
        foreach (var side in new[] { -1f, 1f })
        {
            Draw.Oval(c, 50 + side * 9, 58, 4.2f, 5.2f, SKColors.White, 1f, false, false);
            Draw.Circle(c, 50 + side * 9, 59, 3.2f, eye, 0.8f, false, false);
            using (var pupil = Draw.Fill(Pal.Hex("#2A1E1E"))) c.DrawCircle(50 + side * 9, 59.5f, 1.7f, pupil);
            // The 1.1 offset is not multiplied by side, so both highlights sit to the right, as
            // from a single light.
            using (var shine = Draw.Fill(SKColors.White)) c.DrawCircle(50 + side * 9 + 1.1f, 57.8f, 1f, shine);
            using (var brow = Draw.Stroke(Pal.Dark(hair, 0.3f), 1.3f))
                c.DrawArc(new SKRect(50 + side * 9 - 5, 49, 50 + side * 9 + 5, 55), 200, 140, false, brow);
            using (var cheek = Draw.Fill(Pal.Alpha(Pal.Hex("#F28B8B"), 0.45f))) c.DrawOval(new SKPoint(50 + side * 15, 67), new SKSize(4.5f, 2.8f), cheek);
        }
        if (look.Freckles)
            using (var f = Draw.Fill(Pal.Alpha(Pal.Hex("#B0603A"), 0.6f)))
                foreach (var (x, y) in new[] { (36f, 64f), (39f, 66f), (35f, 67f), (64f, 64f), (61f, 66f), (65f, 67f) }) c.DrawCircle(x, y, 0.7f, f);
        using (var nose = Draw.Stroke(Pal.Dark(skin, 0.3f), 1.1f)) c.DrawArc(new SKRect(47.5f, 62, 52.5f, 67), 30, 120, false, nose);
        using (var mouth = new SKPath())
        {
            mouth.MoveTo(44, 71); mouth.QuadTo(50, 78, 56, 71); mouth.QuadTo(50, 73, 44, 71); mouth.Close();
            Draw.Shape(c, mouth, Pal.Hex("#C8505A"), 1f, false, false);
        }
        if (look.Glasses)
            using (var g = Draw.Stroke(Pal.Hex("#5A4A5A"), 1.3f))
            {
                // The lenses share the eyes' centres, 41 and 59, and must move with them.
                c.DrawCircle(41, 58, 6.5f, g);
                c.DrawCircle(59, 58, 6.5f, g);
                c.DrawLine(47.5f, 57, 52.5f, 57, g);
            }
        // Hair in front.
        using (var fringe = new SKPath())
        {
            // A cap implies the short fringe even when Short is not set.
            if (look.Short || look.Cap)
            {
                fringe.MoveTo(26, 52); fringe.CubicTo(24, 30, 76, 28, 74, 52); fringe.QuadTo(64, 40, 50, 44); fringe.QuadTo(36, 40, 26, 52);
            }
            else
            {
                fringe.MoveTo(25, 62); fringe.CubicTo(20, 26, 80, 26, 75, 62); fringe.QuadTo(70, 44, 58, 42);
                fringe.QuadTo(50, 48, 44, 41); fringe.QuadTo(30, 44, 25, 62);
            }
            fringe.Close();
            Draw.Shape(c, fringe, hair, shadow: false);
        }
        // Headwear comes after the fringe so that it covers the top of the hair.
        if (look.Hat)
        {
            var straw = Pal.Hex("#F2D48A");
            Draw.Oval(c, 50, 36, 40, 9, straw);
            using (var crown = new SKPath()) { crown.AddArc(new SKRect(30, 16, 70, 50), 180, 180); crown.Close(); Draw.Shape(c, crown, straw, shadow: false); }
            Draw.RoundRect(c, new SKRect(30.5f, 30, 69.5f, 35), 2, Pal.Hex("#5BAE4A"), 1.2f, false, false);
            Flowers.Head(c, "Daisy", Pal.Hex("#F59AC8"), 66, 31, 6.5f);
        }
        if (look.Cap)
        {
            // Only the upper half of the oval is drawn. Its flat edge lies at 41, midway between
            // 24 and 58, which is also the height of the peak below.
            using (var cap = new SKPath()) { cap.AddArc(new SKRect(26, 24, 74, 58), 180, 180); cap.Close(); Draw.Shape(c, cap, Pal.Hex("#3B7DDD")); }
            Draw.Oval(c, 62, 41, 16, 4, Pal.Hex("#2E64B8"), 1.3f, false, false);
        }
        // Chosen by name, like the collar colour above, so another look with the same flags does
        // not get this panel.
        if (who == "Lucas")
        {
            Draw.RoundRect(c, new SKRect(32, 100, 68, 126), 4, Pal.Cream, 1.3f, false, false);
        }
    }
}
