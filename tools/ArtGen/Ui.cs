/*
 * Draws the pieces of the user interface and the effect sprites, and passes each to Out under its
 * path. Make is the entry point and pairs each picture's size with a drawing delegate. Skin
 * pictures go through Skin, which also writes the borders for stretching, so the rounded corners
 * of a shape and the border given in Make have to be changed together. Icons and effects draw in a
 * space 100 units wide, whatever their pixel size. Within a drawing method later shapes cover
 * earlier ones, and that order is used to hide ends and seams.
 */
using SkiaSharp;

namespace ArtGen;

/// <summary>
/// The UI skin (panels, buttons, tabs, badges, bars, slots and frames, each with a nine-slice sidecar), the UI icons,
/// the logo and the small effect pictures. Skin pictures are drawn one design unit per pixel.
/// </summary>
internal static class Ui
{
    /// <summary>
    /// The name completes the file name after UI/Button, and the colour is the button's face, from
    /// which Pill derives the darker base.
    /// </summary>
    public static readonly (string Name, string Hex)[] Buttons =
        [("Green", "#5DBB4A"), ("Orange", "#F29A2E"), ("Blue", "#3E9BE0"), ("Red", "#E0523F"), ("Gray", "#A7A3AE"), ("Pink", "#E86AA8")];

    public static void Make()
    {
        // Border 52 takes in the corners that Panel draws: its innermost line stops bending at 26
        // + 17 = 43 from the left and at 30 + 17 = 47 from the bottom.
        Skin("UI/Panel", 192, 192, 52, c => Panel(c, 192, 192, Pal.Hex("#7CBF5C"), Pal.Cream));
        Skin("UI/PanelWood", 192, 192, 56, c => Panel(c, 192, 192, Pal.Wood, Pal.Hex("#FBEFD6")));
        Skin("UI/PanelInset", 96, 96, 28, c => Inset(c, 96, 96));
        Skin("UI/DialogueBox", 256, 160, 56, c => Panel(c, 256, 160, Pal.Hex("#C98E56"), Pal.Hex("#FFFBF0")));
        foreach (var (name, hex) in Buttons)
            Skin("UI/Button" + name, 160, 80, 36, c => Pill(c, 160, 80, Pal.Hex(hex)));
        Skin("UI/Tab", 160, 72, 30, c => Tab(c, Pal.Hex("#C8B48E")));
        Skin("UI/TabActive", 160, 72, 30, c => Tab(c, Pal.Hex("#FFF6E0")));
        Skin("UI/BarBack", 128, 40, 19, c => Bar(c, Pal.Hex("#6A4A38"), inset: true));
        Skin("UI/BarFill", 128, 40, 19, c => Bar(c, Pal.Hex("#6CC04A"), inset: false));
        Skin("UI/BarFillWater", 128, 40, 19, c => Bar(c, Pal.Hex("#4AA8F0"), inset: false));
        Skin("UI/BarFillGold", 128, 40, 19, c => Bar(c, Pal.Gold, inset: false));
        Skin("UI/Slot", 128, 128, 36, c => Slot(c, Pal.Hex("#E9D7B0")));
        Skin("UI/SlotSelected", 128, 128, 36, c => Slot(c, Pal.Hex("#FFE27A")));
        Skin("UI/Frame", 128, 128, 40, c => Frame(c));
        // The ribbon bypasses Skin because its borders aren't equal: 120 at the two ends, enough
        // for the tails that reach x = 80, and 0 for the others.
        Out.Png("UI/Ribbon", 512, 112, 512, Ribbon);
        Out.Slice("UI/Ribbon", 120, 0, 120, 0);
        Out.Png("UI/Badge", 64, 64, 64, c => Draw.Circle(c, 32, 32, 26, Pal.Hex("#E8503F"), 3));
        // 300 units over 1200 pixels make 4 pixels per unit, so the height of 480 is 120 units.
        Out.Png("UI/Logo", 1200, 480, 300, Logo);
        foreach (var (name, draw) in Icons())
            Out.Png("UI/Icons/" + name, 128, 128, 100, draw);
        Out.Png("Effects/Uproot", 256, 256, 100, Uproot);
        Out.Png("Effects/Smoke", 256, 256, 100, Smoke);
        Out.Png("Effects/Sparkle", 128, 128, 100, c => { Draw.Glow(c, 50, 50, 40, Pal.Gold, 0.5f); Draw.Twinkle(c, 50, 50, 40, SKColors.White); Draw.Twinkle(c, 50, 50, 18, Pal.Hex("#FFF3B0")); });
        Out.Png("Effects/Glow", 256, 256, 100, c => Draw.Glow(c, 50, 50, 50, Pal.Hex("#FFF3B0"), 0.9f));
        Out.Png("Effects/Coin", 96, 96, 100, Items.Coin);
        Out.Png("Effects/Leaf", 64, 64, 100, c => Draw.Leaf(c, 14, 60, 78, -45, Pal.Leaf, 0.4f, 3));
        Out.Png("Effects/Star", 96, 96, 100, c => { using var s = Draw.SoftStar(50, 52, 44, 20, 5); Draw.Shape(c, s, Pal.Gold, 3); });
        Out.Png("Effects/Drop", 64, 64, 100, c => Items.Drop(c, 50, 50, 42, Pal.Hex("#6CC0F5")));
        Out.Png("Effects/SunRay", 512, 512, 100, SunRay);
        Out.Png("UI/Chest", 256, 256, 100, Chest);
    }

    /// <summary>
    /// Passing w as the design width makes one unit equal one pixel, so the border counts in the
    /// same units as the drawing. Twice the border has to stay below the shorter side, or no middle
    /// is left to stretch: the buttons use 72 of 80, the bars 38 of 40.
    /// </summary>
    private static void Skin(string path, int w, int h, int border, Action<SKCanvas> draw)
    {
        Out.Png(path, w, h, w, draw);
        Out.Slice(path, border, border, border, border);
    }

    private static void Panel(SKCanvas c, float w, float h, SKColor rim, SKColor face)
    {
        Draw.RoundRect(c, new SKRect(6, 4, w - 6, h - 10), 34, rim, 4);
        Draw.RoundRect(c, new SKRect(20, 18, w - 20, h - 24), 22, face, 3, gloss: false, shadow: false);
        using var inner = Draw.Stroke(Pal.Alpha(Pal.Dark(face, 0.2f), 0.5f), 2);
        c.DrawRoundRect(new SKRect(26, 24, w - 26, h - 30), 17, 17, inner);
        // The face leaves 14 units of rim visible all round, and this dashed line runs in the
        // middle of it, 6 units in from the outer edge.
        using var stitch = Draw.Stroke(Pal.Alpha(Pal.Light(rim, 0.5f), 0.8f), 2);
        stitch.PathEffect = SKPathEffect.CreateDash([7, 6], 0);
        c.DrawRoundRect(new SKRect(12, 10, w - 12, h - 16), 28, 28, stitch);
    }

    private static void Inset(SKCanvas c, float w, float h)
    {
        using var p = new SKPath();
        p.AddRoundRect(new SKRect(4, 4, w - 4, h - 4), 20, 20);
        using var f = Draw.Fill(Pal.Hex("#EFE0BE"));
        c.DrawPath(p, f);
        c.Save();
        // The clip has to be set before the move, or it would shift along. The blurred stroke then
        // sits 3 lower: at the top it covers about y 3 to 11 and shows as an inner shadow, while
        // at the bottom most of it falls outside the clip.
        c.ClipPath(p, antialias: true);
        using var shade = Draw.Stroke(new SKColor(120, 80, 40, 70), 8);
        shade.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 3);
        c.Translate(0, 3);
        c.DrawPath(p, shade);
        c.Restore();
        using var o = Draw.Stroke(Pal.Hex("#C8A878"), 2.5f);
        c.DrawPath(p, o);
    }

    private static void Pill(SKCanvas c, float w, float h, SKColor col)
    {
        // A darker base under the face gives the button its pressed-in depth.
        Draw.RoundRect(c, new SKRect(4, 10, w - 4, h - 4), (h - 14) / 2, Pal.Dark(col, 0.3f), 3, gloss: false);
        // The face ends at h - 12 and the base at h - 4, so 8 units of the darker colour show
        // below. The radius is half the height, (80 - 16) / 2 = 32 for a face from 4 to 68, which
        // makes the ends fully round.
        Draw.RoundRect(c, new SKRect(4, 4, w - 4, h - 12), (h - 16) / 2, col, 3, gloss: false, shadow: false);
        using var hi = Draw.Fill(Pal.Alpha(SKColors.White, 0.35f));
        c.DrawRoundRect(new SKRect(16, 9, w - 16, h / 2 - 4), 10, 10, hi);
    }

    private static void Tab(SKCanvas c, SKColor col)
    {
        using var p = new SKPath();
        // Only the top is rounded; the lower corners sit on y = 72, the edge of the picture, so
        // the tab meets what lies below it with a flat side. The coordinates are fixed for 160 by
        // 72, and the corners end at 28, within the border of 30.
        p.MoveTo(4, 72); p.LineTo(4, 28); p.QuadTo(4, 4, 28, 4); p.LineTo(132, 4); p.QuadTo(156, 4, 156, 28); p.LineTo(156, 72); p.Close();
        Draw.Shape(c, p, col, 3, gloss: true, shadow: false);
    }

    private static void Bar(SKCanvas c, SKColor col, bool inset)
    {
        var r = new SKRect(3, 3, 125, 37);
        // Both kinds share a rectangle 34 high with radius 17, so the ends are half circles and a
        // fill matches its back. The back gets a dark strip along the top, like a shadow falling
        // in, and the fill a bright one.
        if (inset)
        {
            Draw.RoundRect(c, r, 17, col, 3, gloss: false, shadow: false);
            using var shade = Draw.Fill(new SKColor(0, 0, 0, 50));
            c.DrawRoundRect(new SKRect(8, 6, 120, 14), 4, 4, shade);
            return;
        }
        Draw.RoundRect(c, r, 17, col, 2.5f, gloss: false, shadow: false);
        using var hi = Draw.Fill(Pal.Alpha(SKColors.White, 0.45f));
        c.DrawRoundRect(new SKRect(12, 8, 116, 16), 4, 4, hi);
    }

    private static void Slot(SKCanvas c, SKColor col)
    {
        Draw.RoundRect(c, new SKRect(6, 6, 122, 120), 26, Pal.Dark(col, 0.25f), 3, gloss: false);
        Draw.RoundRect(c, new SKRect(12, 10, 116, 112), 20, col, 2, gloss: true, shadow: false);
        using var shade = Draw.Fill(new SKColor(110, 70, 30, 40));
        c.DrawRoundRect(new SKRect(22, 60, 106, 104), 14, 14, shade);
    }

    private static void Frame(SKCanvas c)
    {
        using var p = new SKPath();
        p.AddRoundRect(new SKRect(6, 6, 122, 122), 30, 30);
        using var hole = new SKPath();
        hole.AddRoundRect(new SKRect(22, 22, 106, 106), 18, 18);
        // Op returns null when the path operation fails; the copy then gives a filled shape
        // without the hole. Copying p keeps the two variables separate objects, each disposed
        // once. The hole's corners end at 22 + 18 = 40, exactly the border set in Make.
        using var ring = p.Op(hole, SKPathOp.Difference) ?? new SKPath(p);
        Draw.Shape(c, ring, Pal.Gold, 3);
    }

    private static void Ribbon(SKCanvas c)
    {
        var red = Pal.Hex("#D9534F");
        // The tails come first so that the band, from 50 to 462, covers their inner 30 units. The
        // right tail mirrors the left: each x is 512 minus its partner, as 484 = 512 - 28 at the
        // notch.
        foreach (var side in new[] { 0, 1 })
        {
            using var tail = new SKPath();
            if (side == 0) { tail.MoveTo(4, 34); tail.LineTo(80, 34); tail.LineTo(80, 100); tail.LineTo(4, 100); tail.LineTo(28, 67); }
            else { tail.MoveTo(508, 34); tail.LineTo(432, 34); tail.LineTo(432, 100); tail.LineTo(508, 100); tail.LineTo(484, 67); }
            tail.Close();
            Draw.Shape(c, tail, Pal.Dark(red, 0.25f), 3, gloss: false);
        }
        using var band = new SKPath();
        // Both long edges bend alike: a control point 14 above the ends lifts the middle by 7, so
        // the band stays 72 high along its length.
        band.MoveTo(50, 14); band.QuadTo(256, 0, 462, 14); band.LineTo(462, 86); band.QuadTo(256, 72, 50, 86); band.Close();
        Draw.Shape(c, band, red, 3);
    }

    private static void Logo(SKCanvas c)
    {
        Flowers.Head(c, "Daisy", Pal.Hex("#F7F4EE"), 40, 40, 22);
        Flowers.Head(c, "Tulip", Pal.Hex("#E8457A"), 262, 38, 20);
        Draw.Leaf(c, 40, 58, 26, 20, Pal.Leaf);
        Draw.Leaf(c, 262, 56, 26, 160, Pal.Leaf);
        Draw.Label(c, "Tulla's", 150, 52, 42, Pal.Hex("#FFE27A"), Pal.Hex("#8A4A2A"));
        Draw.Label(c, "Garden", 150, 102, 50, Pal.Hex("#7CD65A"), Pal.Hex("#2F6E34"));
        Draw.Twinkle(c, 232, 70, 8, SKColors.White);
        Draw.Twinkle(c, 70, 90, 6, SKColors.White);
    }

    /// <summary>
    /// Pairs an icon's file name with its drawing. Nothing is drawn while the list is read; the
    /// paths and paints inside a lambda are created and disposed when Make has the delegate run.
    /// </summary>
    private static IEnumerable<(string, Action<SKCanvas>)> Icons()
    {
        yield return ("Coin", Items.Coin);
        yield return ("Gem", Items.Gem);
        yield return ("Exp", Items.Exp);
        yield return ("Water", Items.Water);
        yield return ("Settings", c =>
        {
            // The extra 22.5 is half of the 45 degree step between eight points, so the star is
            // turned by half a tooth.
            using var gear = Draw.SoftStar(50, 50, 42, 33, 8, -90 + 22.5f);
            using var hole = new SKPath();
            hole.AddCircle(50, 50, 13);
            using var g = gear.Op(hole, SKPathOp.Difference) ?? new SKPath(gear);
            Draw.Shape(c, g, Pal.Hex("#9AA6B2"));
        });
        yield return ("Bag", c =>
        {
            Draw.RoundRect(c, new SKRect(16, 34, 84, 90), 14, Pal.Hex("#C98E56"));
            using var strap = Draw.Stroke(Pal.Ink(Pal.Hex("#C98E56")), 6);
            // Skia measures angles clockwise from the right, so a start of 180 with a sweep of 180
            // is the upper half of the oval.
            c.DrawArc(new SKRect(32, 14, 68, 50), 180, 180, false, strap);
            Draw.RoundRect(c, new SKRect(16, 34, 84, 56), 12, Pal.Hex("#B27A46"), shadow: false);
            Draw.RoundRect(c, new SKRect(44, 50, 56, 62), 3, Pal.Gold, 1.4f, false, false);
        });
        yield return ("Quest", c =>
        {
            Draw.RoundRect(c, new SKRect(22, 10, 78, 90), 6, Pal.Cream);
            using var line = Draw.Stroke(Pal.Hex("#C8A878"), 4);
            for (var i = 0; i < 4; i++) c.DrawLine(32, 30 + i * 14, 68, 30 + i * 14, line);
            Draw.Circle(c, 74, 76, 14, Pal.Hex("#5DBB4A"));
            using var tick = Draw.Stroke(SKColors.White, 4);
            c.DrawLine(67, 76, 72, 82, tick); c.DrawLine(72, 82, 81, 70, tick);
        });
        yield return ("Journal", c =>
        {
            Draw.RoundRect(c, new SKRect(18, 10, 82, 90), 8, Pal.Hex("#5DA05A"));
            Draw.RoundRect(c, new SKRect(26, 10, 32, 90), 2, Pal.Hex("#3F7A3A"), 1.2f, false, false);
            // The scale of 0.44 takes the centre (50, 50) to 34 + 22 = 56 and 26 + 22 = 48, which
            // places the flower on the cover between the spine, ending at 32, and the edge at 82.
            c.Save(); c.Translate(34, 26); c.Scale(0.44f); Flowers.Head(c, "Daisy", Pal.Hex("#F7F4EE"), 50, 50, 40); c.Restore();
        });
        yield return ("Map", c =>
        {
            using var p = new SKPath();
            p.MoveTo(10, 22); p.LineTo(36, 14); p.LineTo(64, 24); p.LineTo(90, 16); p.LineTo(90, 80); p.LineTo(64, 88); p.LineTo(36, 78); p.LineTo(10, 86); p.Close();
            Draw.Shape(c, p, Pal.Hex("#F2E2B8"));
            using var route = Draw.Stroke(Pal.Hex("#D9534F"), 3);
            route.PathEffect = SKPathEffect.CreateDash([6, 5], 0);
            c.DrawLine(22, 70, 62, 42, route);
            Draw.Circle(c, 68, 38, 7, Pal.Hex("#D9534F"));
        });
        yield return ("Lock", c =>
        {
            using var shackle = Draw.Stroke(Pal.Hex("#8C96A0"), 9);
            c.DrawArc(new SKRect(30, 14, 70, 58), 180, 180, false, shackle);
            // The arc ends at y = 36, the middle of its box. These legs carry it on to 48, and the
            // body, drawn next from 44, hides their ends.
            c.DrawLine(30, 36, 30, 48, shackle); c.DrawLine(70, 36, 70, 48, shackle);
            Draw.RoundRect(c, new SKRect(20, 44, 80, 90), 10, Pal.Gold);
            Draw.Circle(c, 50, 64, 6, Pal.Dark(Pal.Gold, 0.5f), 0, false, false);
        });
        yield return ("Check", c =>
        {
            Draw.Circle(c, 50, 50, 40, Pal.Hex("#5DBB4A"));
            using var tick = Draw.Stroke(SKColors.White, 10);
            c.DrawLine(30, 52, 44, 66, tick); c.DrawLine(44, 66, 70, 36, tick);
        });
        yield return ("Close", c =>
        {
            Draw.Circle(c, 50, 50, 40, Pal.Hex("#E0523F"));
            using var x = Draw.Stroke(SKColors.White, 10);
            c.DrawLine(34, 34, 66, 66, x); c.DrawLine(66, 34, 34, 66, x);
        });
        yield return ("Plus", c =>
        {
            Draw.Circle(c, 50, 50, 40, Pal.Hex("#5DBB4A"));
            using var x = Draw.Stroke(SKColors.White, 10);
            c.DrawLine(50, 30, 50, 70, x); c.DrawLine(30, 50, 70, 50, x);
        });
        yield return ("Back", c =>
        {
            Draw.Circle(c, 50, 50, 40, Pal.Hex("#3E9BE0"));
            using var p = new SKPath();
            p.MoveTo(28, 50); p.LineTo(52, 28); p.LineTo(52, 42); p.LineTo(72, 42); p.LineTo(72, 58); p.LineTo(52, 58); p.LineTo(52, 72); p.Close();
            Draw.Shape(c, p, SKColors.White, 0, false, false);
        });
        yield return ("Timer", c =>
        {
            Draw.Circle(c, 50, 54, 36, Pal.Cream);
            Draw.RoundRect(c, new SKRect(42, 8, 58, 18), 3, Pal.Hex("#D9534F"), 1.4f, false, false);
            using var hand = Draw.Stroke(Pal.Hex("#5A3A2A"), 5);
            c.DrawLine(50, 54, 50, 32, hand); c.DrawLine(50, 54, 64, 62, hand);
        });
        yield return ("Star", c => { using var s = Draw.SoftStar(50, 52, 42, 20, 5); Draw.Shape(c, s, Pal.Gold); });
        yield return ("Info", c =>
        {
            Draw.Circle(c, 50, 50, 40, Pal.Hex("#3E9BE0"));
            Draw.Label(c, "i", 50, 68, 52, SKColors.White, Pal.Hex("#1F5E9C"));
        });
        yield return ("Music", c => { Draw.Circle(c, 50, 50, 40, Pal.Hex("#E86AA8")); Items.Symbol(c, "Musical", 50, 50, 28, SKColors.White); });
        yield return ("Sound", c =>
        {
            Draw.Circle(c, 50, 50, 40, Pal.Hex("#F29A2E"));
            using var p = new SKPath();
            p.MoveTo(26, 42); p.LineTo(38, 42); p.LineTo(54, 28); p.LineTo(54, 72); p.LineTo(38, 58); p.LineTo(26, 58); p.Close();
            Draw.Shape(c, p, SKColors.White, 0, false, false);
            using var wave = Draw.Stroke(SKColors.White, 5);
            c.DrawArc(new SKRect(50, 36, 70, 64), -50, 100, false, wave);
        });
        yield return ("Home", c =>
        {
            using var roof = new SKPath(); roof.MoveTo(12, 50); roof.LineTo(50, 16); roof.LineTo(88, 50); roof.Close();
            Draw.Shape(c, roof, Pal.Hex("#D9534F"));
            Draw.RoundRect(c, new SKRect(24, 48, 76, 88), 4, Pal.Cream);
            Draw.RoundRect(c, new SKRect(42, 62, 58, 88), 3, Pal.Wood, 1.4f, false, false);
        });
        yield return ("Camera", c =>
        {
            Draw.RoundRect(c, new SKRect(12, 28, 88, 82), 12, Pal.Hex("#5A6A7A"));
            Draw.RoundRect(c, new SKRect(34, 18, 60, 32), 4, Pal.Hex("#5A6A7A"), shadow: false);
            Draw.Circle(c, 50, 55, 17, Pal.Hex("#9ACBEA"));
        });
        yield return ("Shop", c =>
        {
            Draw.RoundRect(c, new SKRect(18, 44, 82, 90), 4, Pal.Cream);
            Draw.RoundRect(c, new SKRect(42, 60, 58, 90), 3, Pal.Wood, 1.2f, false, false);
            Draw.RoundRect(c, new SKRect(12, 24, 88, 46), 8, Pal.Hex("#E8503F"));
        });
        yield return ("Lab", c => Items.Potion(Pal.Hex("#B57BE0"))(c));
        yield return ("Garden", c => Flowers.BloomIcon(c, "Daisy", Pal.Hex("#F7F4EE")));
        yield return ("Harvest", Items.Basket);
        yield return ("Sell", c => { Items.CoinAt(c, 40, 58, 26); Items.CoinAt(c, 62, 44, 24); Items.Badge(c, 78, 78, "+"); });
        yield return ("Revive", c =>
        {
            using var heart = new SKPath();
            heart.MoveTo(50, 86);
            // The right half mirrors the left: matching x values add up to 100, such as 14 and 86
            // or 30 and 70, so both halves have to be changed together.
            heart.CubicTo(14, 62, 10, 34, 30, 24);
            heart.CubicTo(40, 19, 48, 26, 50, 32);
            heart.CubicTo(52, 26, 60, 19, 70, 24);
            heart.CubicTo(90, 34, 86, 62, 50, 86);
            heart.Close();
            Draw.Shape(c, heart, Pal.Hex("#5DBB4A"));
            Draw.Leaf(c, 50, 64, 20, -60, SKColors.White, 0.45f, 1.2f);
            Draw.Twinkle(c, 80, 18, 8, Pal.Gold);
        });
        yield return ("Trophy", c =>
        {
            // The handles are stroked twice, 7 wide in the ink colour and then 3.6 wide in gold,
            // which leaves an edge of 1.7 on both sides. The two passes need the same arcs.
            using (var handles = Draw.Stroke(Pal.Ink(Pal.Gold), 7)) { c.DrawArc(new SKRect(14, 20, 38, 48), 90, 180, false, handles); c.DrawArc(new SKRect(62, 20, 86, 48), -90, 180, false, handles); }
            using (var handles = Draw.Stroke(Pal.Gold, 3.6f)) { c.DrawArc(new SKRect(14, 20, 38, 48), 90, 180, false, handles); c.DrawArc(new SKRect(62, 20, 86, 48), -90, 180, false, handles); }
            using (var cup = new SKPath()) { cup.MoveTo(26, 14); cup.LineTo(74, 14); cup.CubicTo(74, 46, 62, 58, 50, 60); cup.CubicTo(38, 58, 26, 46, 26, 14); cup.Close(); Draw.Shape(c, cup, Pal.Gold); }
            Draw.RoundRect(c, new SKRect(44, 58, 56, 74), 2, Pal.Dark(Pal.Gold, 0.15f), shadow: false);
            Draw.RoundRect(c, new SKRect(30, 72, 70, 88), 4, Pal.Wood);
            using var star = Draw.SoftStar(50, 33, 11, 5, 5);
            Draw.Shape(c, star, Pal.Light(Pal.Gold, 0.5f), 1.2f, false, false);
        });
        yield return ("Profile", c =>
        {
            Draw.Circle(c, 50, 50, 44, Pal.Hex("#BFE6F7"));
            using var clip = new SKPath();
            clip.AddCircle(50, 50, 42);
            c.Save();
            // The clip is set before the portrait is moved and scaled, otherwise it would shrink
            // with it. Radius 42 keeps the rim of the 44 circle free, and Restore lifts the clip
            // and the transform together.
            c.ClipPath(clip, antialias: true);
            c.Translate(14, 8);
            c.Scale(0.72f);
            Characters.Portrait(c, "Tulla");
            c.Restore();
        });
        yield return ("Gift", c =>
        {
            Draw.RoundRect(c, new SKRect(18, 44, 82, 90), 5, Pal.Hex("#E8503F"));
            Draw.RoundRect(c, new SKRect(12, 32, 88, 48), 4, Pal.Hex("#F0685A"));
            Draw.RoundRect(c, new SKRect(44, 32, 56, 90), 2, Pal.Gold, 1.2f, false, false);
            Draw.Oval(c, 38, 26, 12, 7, Pal.Gold, 1.3f, true, false);
            Draw.Oval(c, 62, 26, 12, 7, Pal.Gold, 1.3f, true, false);
        });
    }

    // Soft rays turning around a glow, shown behind a ready chest.
    private static void SunRay(SKCanvas c)
    {
        Draw.Glow(c, 50, 50, 40, Pal.Hex("#FFF3B0"), 0.8f);
        using var ray = Draw.Fill(Pal.Alpha(Pal.Hex("#FFE27A"), 0.55f));
        ray.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 0.8f);
        for (var i = 0; i < 12; i++)
        {
            c.Save();
            // Twelve turns of 30 degrees complete the circle. Restoring after each ray stops the
            // turns from adding up: without it the third ray would stand at 90 degrees instead of
            // 60.
            c.RotateDegrees(i * 30, 50, 50);
            using var p = new SKPath();
            // A wedge from the centre to a rounded end 8 units wide. It reaches at most 49 units
            // out, so it stays inside the picture at each angle.
            p.MoveTo(50, 50); p.LineTo(46, 2); p.QuadTo(50, 0, 54, 2); p.Close();
            c.DrawPath(p, ray);
            c.Restore();
        }
    }

    private static void Chest(SKCanvas c)
    {
        var wood = Pal.Hex("#B9743E");
        Draw.GroundShadow(c, 50, 88, 40, 5);
        Draw.RoundRect(c, new SKRect(12, 46, 88, 88), 6, wood);
        using (var lid = new SKPath()) { lid.MoveTo(12, 50); lid.CubicTo(12, 22, 88, 22, 88, 50); lid.Close(); Draw.Shape(c, lid, Pal.Light(wood, 0.1f)); }
        foreach (var x in new[] { 22f, 72f })
        {
            Draw.RoundRect(c, new SKRect(x, 30, x + 7, 88), 2, Pal.Gold, 1.4f, true, false);
        }
        // This band, from 46 to 53, hides the seam where the lid ends at 50 over the box that
        // starts at 46.
        Draw.RoundRect(c, new SKRect(10, 46, 90, 53), 2, Pal.Gold, 1.4f, true, false);
        Draw.RoundRect(c, new SKRect(43, 48, 57, 64), 3, Pal.Hex("#E8B830"), 1.4f, true, false);
        Draw.Circle(c, 50, 56, 2.2f, Pal.Dark(Pal.Gold, 0.6f), 0, false, false);
        Draw.Twinkle(c, 82, 26, 7, SKColors.White);
    }

    private static void Uproot(SKCanvas c)
    {
        var rng = new Random(3);
        for (var i = 0; i < 14; i++)
        {
            // Since y grows downward, a negative angle points up: the factor of 0.1 to 0.9 spreads
            // the clods in a fan from 18 to 162 degrees above the ground.
            var a = -MathF.PI * (0.1f + 0.8f * (float)rng.NextDouble());
            var d = 18 + (float)rng.NextDouble() * 26;
            // A clod uses four random numbers in a fixed order: angle, distance, radius, colour.
            // The seed makes the picture repeat, and one more draw would change the clods that
            // follow.
            Draw.Circle(c, 50 + MathF.Cos(a) * d, 70 + MathF.Sin(a) * d, 3 + (float)rng.NextDouble() * 5, Pal.Mix(Pal.Soil, Pal.Hex("#B98A5A"), (float)rng.NextDouble()), 1.2f, true, false);
        }
        Draw.Leaf(c, 30, 40, 14, -120, Pal.Leaf, 0.4f, 1.2f);
        Draw.Leaf(c, 70, 36, 14, -50, Pal.Leaf, 0.4f, 1.2f);
        Draw.Oval(c, 50, 80, 28, 8, Pal.Soil, 1.5f, true, false);
    }

    private static void Smoke(SKCanvas c)
    {
        using var p = new SKPath();
        p.AddCircle(36, 56, 20); p.AddCircle(58, 44, 24); p.AddCircle(66, 64, 18); p.AddCircle(46, 70, 16);
        // Simplify joins the four overlapping circles into one outline; without it the edges
        // inside the cloud would be stroked too. It returns null on failure, and then the copy is
        // drawn with those inner edges.
        using var merged = p.Simplify() ?? new SKPath(p);
        Draw.Shape(c, merged, Pal.Alpha(Pal.Hex("#F4F1FF"), 0.92f), 1.5f, true, false, 0.2f, 0.15f);
    }
}
