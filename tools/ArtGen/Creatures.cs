/*
 * Draws the fairies and gnomes from vector shapes and saves them under the paths that the data
 * sheets name. Make walks the Fairy and Gnomes rows, draws each journal picture once, derives its
 * grey and mask versions from that same image and then draws the poses. Fairy and Gnome paint from
 * back to front, so the order of their drawing calls decides what covers what. Both call Face, and
 * both can replace the natural colours of skin, clothes and props with one statue colour. Nothing
 * is kept between calls, and canvas transforms are restored after use.
 */
using SkiaSharp;

namespace ArtGen;

/// <summary>
/// The eight fairies and fifteen gnomes in a 100-unit square: their journal pictures (colour, grey, mask) and poses
/// ("Creatures/Fairies/Poses/X/Fly1".."Fly2", "Creatures/Gnomes/Poses/X/Idle", "Walk1", "Walk2", "Reading", "Tap").
/// </summary>
internal static class Creatures
{
    public const int Size = 160;
    /// <summary>
    /// Each entry serves both as the pose argument of Gnome and as the file name of the picture, so
    /// renaming one changes the output path as well.
    /// </summary>
    public static readonly string[] GnomePoses = ["Idle", "Walk1", "Walk2", "Reading", "Tap"];

    public static void Make()
    {
        foreach (var row in Sheets.Rows("Fairy"))
        {
            var key = row.Str("Identifier");
            var image = Out.Png(row.Str("Icon"), Size, Size, 100, c => Fairy(c, key, null, 0));
            Out.Save(row.Str("GrayScale"), Out.Gray(image));
            Out.Save(row.Str("Masking"), Out.Mask(image));
            for (var pose = 0; pose < 2; pose++)
            {
                // A for variable is shared by all turns of the loop, so the lambda captures a copy
                // that keeps its value whenever it runs.
                var p = pose;
                Out.Png($"Creatures/Fairies/Poses/{key}/Fly{pose + 1}", Size, Size, 100, c => Fairy(c, key, null, p));
            }
        }
        foreach (var row in Sheets.Rows("Gnomes"))
        {
            // The last part of the icon path is the gnome's name: it picks the colour, names the
            // pose folder and switches on the Santa costume.
            var name = row.Str("Icon").Split('/')[^1];
            var colour = GnomeColour(name);
            var image = Out.Png(row.Str("Icon"), Size, Size, 100, c => Gnome(c, colour, "Idle", santa: name == "Santa"));
            Out.Save(row.Str("GrayScale"), Out.Gray(image));
            Out.Save(row.Str("Masking"), Out.Mask(image));
            foreach (var pose in GnomePoses)
                Out.Png($"Creatures/Gnomes/Poses/{name}/{pose}", Size, Size, 100, c => Gnome(c, colour, pose, santa: name == "Santa"));
        }
    }

    /// <summary>
    /// Two gnomes have fixed colours here; other names are looked up through Items.
    /// </summary>
    public static SKColor GnomeColour(string name) => name switch
    {
        "Santa" => Pal.Hex("#D93A3A"),
        "Rainbow" => Pal.Hex("#8E5BD6"),
        _ => Items.ColourOf(name),
    };

    /// <summary>A fairy: wings behind, a bell dress in her colour, a round face, hair and a wand.</summary>
    public static void Fairy(SKCanvas c, string kind, SKColor? stone, int pose, bool statue = false)
    {
        // A stone colour takes the place of the kind's own colour, and Pick does the same for the
        // fixed colours below. Code that adds a part to the fairy must pass its colour through
        // Pick, or the part stays coloured on a one-colour figure.
        var col = stone ?? Items.ImbueColour(kind);
        SKColor Pick(SKColor own) => stone ?? own;
        var hair = Pick(kind switch
        {
            "Pure" => Pal.Hex("#F4E7C8"), "Cool" => Pal.Hex("#2F7FB8"), "Dusk" => Pal.Hex("#C45A3A"), "Musical" => Pal.Hex("#8A4B2A"),
            "Light" => Pal.Hex("#F5D36A"), "Shadow" => Pal.Hex("#3E2E5E"), "Mushroom" => Pal.Hex("#7A4A2A"), _ => Pal.Hex("#F2B84A"),
        });
        var skin = Pick(Pal.Skin);
        if (!statue) Draw.Glow(c, 50, 50, 46, col, 0.35f);
        // Pose 0 turns each wing 8 degrees up and any other pose turns it 8 degrees down: side *
        // (0 - 8) against side * (16 - 8). Multiplying by side mirrors the turn, so the two wings
        // move together.
        var flap = pose == 0 ? 0f : 16f;
        var wing = stone ?? Pal.Alpha(Pal.Mix(col, Pal.Hex("#E8F8FF"), 0.6f), 0.85f);
        foreach (var side in new[] { -1f, 1f })
        {
            c.Save();
            c.Translate(50, 50);
            c.RotateDegrees(side * (flap - 8));
            Draw.Oval(c, side * 20, -12, 18, 11, wing, 1.2f, true, false);
            Draw.Oval(c, side * 16, 6, 12, 8, wing, 1.2f, true, false);
            c.Restore();
        }
        using (var dress = new SKPath())
        {
            dress.MoveTo(44, 48);
            dress.CubicTo(36, 60, 30, 72, 32, 80);
            dress.QuadTo(50, 86, 68, 80);
            dress.CubicTo(70, 72, 64, 60, 56, 48);
            dress.Close();
            // The dress is mixed 40% towards a darker shade of her colour, but only 10% for Pure,
            // which keeps that dress paler.
            Draw.Shape(c, dress, Pal.Mix(col, Pal.Dark(col, 0.3f), kind == "Pure" ? 0.1f : 0.4f));
        }
        using (var leg = Draw.Stroke(skin, 3.2f))
        {
            c.DrawLine(45, 82, 44, 92, leg);
            c.DrawLine(55, 82, 57, 91, leg);
        }
        // Arm holding the wand.
        using (var arm = Draw.Stroke(skin, 3.4f)) c.DrawLine(56, 54, 70, 46, arm);
        using (var wand = Draw.Stroke(Pick(Pal.Hex("#8A5A3A")), 1.8f)) c.DrawLine(70, 47, 78, 30, wand);
        using (var star = Draw.SoftStar(79, 28, 6, 2.8f, 5)) Draw.Shape(c, star, Pick(Pal.Gold), 1f, false, false);
        // Head and hair.
        Draw.Circle(c, 50, 34, 14, hair, shadow: false);
        // The face is 2 units smaller than the hair disc behind it and sits 2 lower, so hair shows
        // as a rim that is thickest on top.
        Draw.Circle(c, 50, 36, 12, skin, 1.4f, true, false);
        using (var fringe = new SKPath())
        {
            // The arc is the upper half of an oval and closes along y = 33, above the eyes at y =
            // 38.
            fringe.AddArc(new SKRect(37, 21, 63, 45), 180, 180);
            fringe.Close();
            Draw.Shape(c, fringe, hair, 1.4f, true, false);
        }
        Face(c, 50, 38, stone);
        // Headwear and props go on after the face because they overlap the head; the dark band for
        // Cool, for one, covers the upper half of the eyes. Kinds without a case get no extra.
        switch (kind)
        {
            case "Mushroom":
                using (var cap = new SKPath())
                {
                    cap.AddArc(new SKRect(30, 10, 70, 38), 180, 180);
                    cap.Close();
                    Draw.Shape(c, cap, Pick(Pal.Hex("#E0524A")), shadow: false);
                }
                using (var dot = Draw.Fill(Pick(SKColors.White))) { c.DrawCircle(42, 18, 3, dot); c.DrawCircle(55, 15, 2.5f, dot); c.DrawCircle(63, 22, 2, dot); }
                break;
            case "Princess":
                using (var crown = new SKPath())
                {
                    crown.MoveTo(40, 24); crown.LineTo(41, 14); crown.LineTo(45, 19); crown.LineTo(50, 11); crown.LineTo(55, 19); crown.LineTo(59, 14); crown.LineTo(60, 24); crown.Close();
                    Draw.Shape(c, crown, Pick(Pal.Gold), 1.2f, true, false);
                }
                break;
            case "Musical":
                Items.Symbol(c, "Musical", 22, 30, 9, col);
                Items.Symbol(c, "Musical", 26, 30, 8, Pick(Pal.Hex("#C2407E")));
                break;
            case "Cool":
                Draw.RoundRect(c, new SKRect(41, 33, 59, 38), 2, Pick(Pal.Hex("#2A2A3A")), 0.8f, false, false);
                break;
        }
        if (!statue)
        {
            Draw.Twinkle(c, 24, 70, 4, SKColors.White);
            Draw.Twinkle(c, 78, 66, 3, SKColors.White);
        }
    }

    /// <summary>Two eyes with a shine, rosy cheeks and a smile.</summary>
    public static void Face(SKCanvas c, float x, float y, SKColor? stone, string mood = "smile", float scale = 1)
    {
        // On a statue the eyes, lids and mouth take a darker shade of the stone so that they still
        // show against it. The shine stays white.
        using var eye = Draw.Fill(stone is { } s ? Pal.Dark(s, 0.5f) : Pal.Hex("#3A2A2A"));
        using var shine = Draw.Fill(SKColors.White);
        // Lowered eyes are the lower halves of small ovals, centred 4.5 units either side of x
        // like the open eyes, and they have no shine.
        if (mood == "down")
        {
            using var lid = Draw.Stroke(eye.Color, 1.3f * scale);
            c.DrawArc(new SKRect(x - 7 * scale, y - 2 * scale, x - 2 * scale, y + 2 * scale), 0, 180, false, lid);
            c.DrawArc(new SKRect(x + 2 * scale, y - 2 * scale, x + 7 * scale, y + 2 * scale), 0, 180, false, lid);
        }
        else
        {
            c.DrawCircle(x - 4.5f * scale, y, 2.1f * scale, eye);
            c.DrawCircle(x + 4.5f * scale, y, 2.1f * scale, eye);
            // Both shines sit 0.5 right of and 0.8 above their eye's centre. They are shifted the
            // same way, not mirrored, so the light seems to come from one side.
            c.DrawCircle(x - 4f * scale, y - 0.8f * scale, 0.7f * scale, shine);
            c.DrawCircle(x + 5f * scale, y - 0.8f * scale, 0.7f * scale, shine);
        }
        // Cheeks are a flesh tint and would spoil a single-colour figure, so stone faces go
        // without.
        if (stone == null)
        {
            using var cheek = Draw.Fill(Pal.Alpha(Pal.Hex("#F28B8B"), 0.5f));
            c.DrawCircle(x - 7.5f * scale, y + 3.5f * scale, 2.2f * scale, cheek);
            c.DrawCircle(x + 7.5f * scale, y + 3.5f * scale, 2.2f * scale, cheek);
        }
        using var mouth = Draw.Stroke(eye.Color, 1.1f * scale);
        // Only "surprised" changes the mouth, to a small ring; "down" and any unknown mood keep
        // the smile.
        if (mood == "surprised") c.DrawCircle(x, y + 5 * scale, 1.6f * scale, mouth);
        else c.DrawArc(new SKRect(x - 3 * scale, y + 2 * scale, x + 3 * scale, y + 6 * scale), 20, 140, false, mouth);
    }

    /// <summary>A gnome: pointed hat in his colour, white beard, round nose, a coat and boots, in one of the poses.</summary>
    public static void Gnome(SKCanvas c, SKColor col, string pose, bool statue = false, bool santa = false)
    {
        // For a statue, col is the stone colour and is used for each part; otherwise it colours
        // the hat and tints the coat. The santa flag then changes only shapes, not colours.
        SKColor Pick(SKColor own) => statue ? col : own;
        var skin = Pick(Pal.Skin);
        var coat = Pick(santa ? Pal.Hex("#C8302E") : Pal.Mix(Pal.Hex("#4A6FA5"), col, 0.25f));
        var beard = Pick(Pal.Hex("#FBF7F0"));
        var boot = Pick(Pal.Hex("#6B4428"));
        var lift = pose == "Tap" ? -6f : 0f;
        c.Save();
        // Shrinks the figure while keeping it centred: x = 50 maps to 4 + 0.92 * 50 = 50. This
        // makes headroom for Tap, whose raised hat tip at y = 2 - 6 = -4 lands at 6 - 3.68 = 2.32,
        // inside the picture.
        c.Translate(4, 6);
        c.Scale(0.92f);
        if (!statue) Draw.GroundShadow(c, 50, 94, 24, 4);
        // The lift comes after the shadow is drawn, so in Tap the gnome leaves the ground while
        // his shadow stays on it.
        c.Translate(0, lift);
        // The walk poses move the boots in opposite directions: Walk1 puts them at x = 34 and 65,
        // Walk2 at 45 and 54. Other pose names, known or not, stand still.
        var (lx, rx) = pose switch { "Walk1" => (-6f, 5f), "Walk2" => (5f, -6f), _ => (0f, 0f) };
        Draw.Oval(c, 40 + lx, 90, 9, 5, boot, shadow: false);
        Draw.Oval(c, 60 + rx, 90, 9, 5, boot, shadow: false);
        using (var body = new SKPath())
        {
            body.MoveTo(34, 88);
            body.CubicTo(30, 70, 36, 56, 50, 56);
            body.CubicTo(64, 56, 70, 70, 66, 88);
            body.Close();
            Draw.Shape(c, body, coat);
        }
        Draw.RoundRect(c, new SKRect(33, 74, 67, 79), 2, Pick(Pal.Hex("#5A3A22")), 1.1f, false, false);
        Draw.RoundRect(c, new SKRect(46, 73, 54, 80), 1.5f, Pick(Pal.Gold), 1f, false, false);
        // Arms by pose.
        switch (pose)
        {
            case "Tap":
                // The hands come before the sleeves here, so the cuffs overlap them; in the
                // default case the hands lie on top.
                Draw.Circle(c, 26, 50, 5, skin, shadow: false);
                Draw.Circle(c, 74, 50, 5, skin, shadow: false);
                using (var arm = Draw.Stroke(coat, 6)) { c.DrawLine(38, 64, 27, 52, arm); c.DrawLine(62, 64, 73, 52, arm); }
                break;
            case "Reading":
                // No arms are drawn yet, because the hands holding the book must lie over it and
                // are added at the end.
                break;
            default:
                // The swing is mirrored: with 4 the hands are at x = 28 and 72, with -4 at 36 and
                // 64.
                var swing = pose == "Walk1" ? 4f : pose == "Walk2" ? -4f : 0f;
                using (var arm = Draw.Stroke(coat, 6)) { c.DrawLine(38, 64, 32 - swing, 78, arm); c.DrawLine(62, 64, 68 + swing, 78, arm); }
                Draw.Circle(c, 32 - swing, 80, 4.5f, skin, 1.2f, false, false);
                Draw.Circle(c, 68 + swing, 80, 4.5f, skin, 1.2f, false, false);
                break;
        }
        // Face, beard, nose, hat.
        Draw.Circle(c, 50, 44, 13, skin, shadow: false);
        Face(c, 50, 41, statue ? col : null, pose == "Reading" ? "down" : pose == "Tap" ? "surprised" : "smile", 0.85f);
        using (var b = new SKPath())
        {
            b.MoveTo(37, 46);
            b.CubicTo(36, 62, 44, 70, 50, 70);
            b.CubicTo(56, 70, 64, 62, 63, 46);
            // The beard's upper edge dips from y = 46 at the sides to y = 50 in the middle,
            // leaving the face open above it. The nose then covers the middle of that edge.
            b.QuadTo(50, 54, 37, 46);
            b.Close();
            Draw.Shape(c, b, beard, shadow: false);
        }
        Draw.Circle(c, 50, 47, 4.2f, Pick(Pal.Hex("#F2A08A")), 1.2f, true, false);
        using (var hat = new SKPath())
        {
            hat.MoveTo(34, 38);
            hat.CubicTo(38, 22, 48, 8, 62, 2);
            hat.CubicTo(58, 14, 62, 26, 66, 38);
            hat.QuadTo(50, 42, 34, 38);
            hat.Close();
            // Drawn after the head, so that the brim, curving down to y = 40, hides its top.
            Draw.Shape(c, hat, santa ? Pick(Pal.Hex("#D93A3A")) : col);
        }
        if (santa)
        {
            Draw.RoundRect(c, new SKRect(33, 34, 67, 41), 3.5f, Pick(SKColors.White), 1.2f, false, false);
            Draw.Circle(c, 62, 3, 4, Pick(SKColors.White), 1.2f, false, false);
        }
        // The book comes last because its top at y = 62 overlaps the beard, which reaches down to
        // y = 70. The two hands then cover its outer edges.
        if (pose == "Reading")
        {
            using var book = new SKPath();
            book.MoveTo(32, 62); book.LineTo(50, 66); book.LineTo(68, 62); book.LineTo(68, 80); book.LineTo(50, 84); book.LineTo(32, 80); book.Close();
            Draw.Shape(c, book, Pick(Pal.Hex("#B0413E")));
            using var page = new SKPath();
            page.MoveTo(35, 63); page.LineTo(50, 67); page.LineTo(65, 63); page.LineTo(65, 78); page.LineTo(50, 81); page.LineTo(35, 78); page.Close();
            Draw.Shape(c, page, Pick(Pal.Cream), 1f, false, false);
            Draw.Circle(c, 34, 72, 4.5f, skin, 1.2f, false, false);
            Draw.Circle(c, 66, 72, 4.5f, skin, 1.2f, false, false);
        }
        c.Restore();
    }
}
