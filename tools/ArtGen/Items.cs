/*
 * Draws the item icons and the imbue decorations. Make reads keys and paths from the sheets, asks
 * a method such as Fertilizer, Tool or Potion for a drawing action, and passes it to Icon, which
 * has Out.Png run it on a canvas. The drawing methods work in 100 units across and lean on shared
 * pieces placed by centre and radius, such as CoinAt, Drop and Symbol, whose measures scale with
 * the radius. Colours come from ColourOf and ImbueColour. An unknown key throws, so a sheet row
 * without a matching case stops the run.
 */
using SkiaSharp;

namespace ArtGen;

/// <summary>Item icons in a 100-unit square: currencies, fertilizers, tools, special items, dusts, potions, colours and imbues.</summary>
internal static class Items
{
    public const int IconSize = 128;

    /// <summary>
    /// The groups are written one after another, so an exception leaves the images of the earlier
    /// groups in place.
    /// </summary>
    public static void Make()
    {
        foreach (var (key, path) in Sheets.Paths("Fertilizer", "Icon")) Icon(path, Fertilizer(key));
        foreach (var (key, path) in Sheets.Paths("Tools", "Icon")) Icon(path, Tool(key));
        foreach (var (key, path) in Sheets.Paths("Specialitems", "Icon")) Icon(path, Special(key));
        foreach (var (key, path) in Sheets.Paths("Fairydust", "Icon")) Icon(path, Dust(DustImbue(key)));
        // Potions are read row by row because the colour key sits in the Name column and the path
        // in Icons, while the other groups pair the row's key with its Icon path.
        foreach (var row in Sheets.Rows("Potions")) Icon(row.Str("Icons"), Potion(ColourOf(row.Str("Name"))));
        foreach (var (key, path) in Sheets.Paths("Color", "Icon")) Icon(path, Swatch(ColourOf(key)));
        foreach (var (key, path) in Sheets.Paths("Imbues", "Icon"))
        {
            Icon(path, Imbue(key));
            // The decoration has no column in the sheet: its path is built from the key, so
            // renaming an imbue also moves this file. It gets twice the icon's pixels for the same
            // 100 units.
            Out.Png($"Imbues/Decor/{key}", 256, 256, 100, ImbueDecor(key));
        }
        foreach (var (name, draw) in new (string, Action<SKCanvas>)[]
                 { ("Coin", Coin), ("Gem", Gem), ("Exp", Exp), ("Water", Water), ("Seed", Seed) })
            Icon("Icons/" + name, draw);
    }

    /// <summary>
    /// The one place that fixes size and units for icons. Drawings never see pixels, so IconSize
    /// can change without touching their coordinates.
    /// </summary>
    public static void Icon(string path, Action<SKCanvas> draw) => Out.Png(path, IconSize, IconSize, 100, draw);

    // Colours of the colour keys, for potions, gnomes and swatches.
    public static SKColor ColourOf(string key) => key switch
    {
        "Blue" => Pal.Hex("#3B7DDD"), "Red" => Pal.Hex("#D93A3A"), "Yellow" => Pal.Hex("#F2C53D"), "Orange" => Pal.Hex("#F08A24"),
        "Green" => Pal.Hex("#4CAF50"), "Violet" => Pal.Hex("#8E5BD6"), "Vermillion" => Pal.Hex("#E34234"), "Lime" => Pal.Hex("#A4D63B"),
        "Fuchsia" => Pal.Hex("#E040A0"), "Purple" => Pal.Hex("#7B3FA0"), "Teal" => Pal.Hex("#2A9D8F"), "Amber" => Pal.Hex("#FFB300"),
        "White" => Pal.Hex("#F7F4EE"), "Black" => Pal.Hex("#3A3A44"),
        _ => throw new ArgumentException($"No colour '{key}'"),
    };

    // The nine imbues' colours, shared by dusts, fairies and decorations.
    public static SKColor ImbueColour(string key) => key switch
    {
        "Pure" => Pal.Hex("#F4F1FF"), "Cool" => Pal.Hex("#4FC3E8"), "Dusk" => Pal.Hex("#F08A5D"), "Musical" => Pal.Hex("#F27BB5"),
        "Cold" => Pal.Hex("#A8DCF5"), "Lucky" => Pal.Hex("#58C05A"), "Glowing" => Pal.Hex("#FFD54A"), "Light" => Pal.Hex("#FFF09A"),
        "Shadow" => Pal.Hex("#6A4C93"), "Mushroom" => Pal.Hex("#E0524A"), "Princess" => Pal.Hex("#F59AC8"),
        _ => throw new ArgumentException($"No imbue '{key}'"),
    };

    /// <summary>
    /// Translates a dust's key into the imbue name that Dust and ImbueColour expect. It runs while
    /// Make is still preparing the call, so an unknown dust fails before any drawing starts.
    /// </summary>
    public static string DustImbue(string key) => key switch
    {
        "FD001" => "Pure", "FD002" => "Cool", "FD003" => "Dusk", "FD004" => "Musical", "FD005" => "Cold",
        "FD006" => "Lucky", "FD007" => "Glowing", "FD008" => "Light", "FD009" => "Shadow",
        _ => throw new ArgumentException($"No dust '{key}'"),
    };

    public static void Coin(SKCanvas c) => CoinAt(c, 50, 52, 38);

    /// <summary>
    /// Ring, star and line widths are fractions of r, so the coin looks alike as the currency icon
    /// (r 38) and as the small ones in Cart (r 11 and 12).
    /// </summary>
    public static void CoinAt(SKCanvas c, float x, float y, float r)
    {
        Draw.Circle(c, x, y, r, Pal.Gold);
        using var ring = Draw.Stroke(Pal.Alpha(Pal.Dark(Pal.Gold, 0.35f), 0.7f), r * 0.07f);
        c.DrawCircle(x, y, r * 0.76f, ring);
        using var star = Draw.SoftStar(x, y, r * 0.45f, r * 0.22f, 5);
        Draw.Shape(c, star, Pal.Light(Pal.Gold, 0.3f), r * 0.04f, gloss: false, shadow: false);
    }

    public static void Gem(SKCanvas c) => GemAt(c, 50, 52, 40, Pal.Hex("#E8457A"));

    /// <summary>
    /// The outline is a flat top, a widest line at 0.1 r above the centre and a point 0.85 r below
    /// it. For Gem, at (50, 52) with r 40, that is y 28, 48 and 86, and x from 10 to 90. The facet
    /// lines stop at 0.8 r, just short of the tip, so that they do not run into the outline.
    /// </summary>
    public static void GemAt(SKCanvas c, float x, float y, float r, SKColor col)
    {
        using var p = new SKPath();
        p.MoveTo(x - r * 0.55f, y - r * 0.6f);
        p.LineTo(x + r * 0.55f, y - r * 0.6f);
        p.LineTo(x + r, y - r * 0.1f);
        p.LineTo(x, y + r * 0.85f);
        p.LineTo(x - r, y - r * 0.1f);
        p.Close();
        Draw.Shape(c, p, col, r * 0.05f);
        using var facet = Draw.Stroke(Pal.Alpha(Pal.Light(col, 0.7f), 0.8f), r * 0.035f);
        c.DrawLine(x - r, y - r * 0.1f, x + r, y - r * 0.1f, facet);
        c.DrawLine(x - r * 0.3f, y - r * 0.1f, x, y + r * 0.8f, facet);
        c.DrawLine(x + r * 0.3f, y - r * 0.1f, x, y + r * 0.8f, facet);
        c.DrawLine(x - r * 0.3f, y - r * 0.1f, x - r * 0.1f, y - r * 0.6f, facet);
        c.DrawLine(x + r * 0.3f, y - r * 0.1f, x + r * 0.1f, y - r * 0.6f, facet);
        Draw.Twinkle(c, x - r * 0.45f, y - r * 0.35f, r * 0.22f, SKColors.White);
    }

    public static void Exp(SKCanvas c)
    {
        using var star = Draw.SoftStar(50, 53, 42, 20, 5);
        Draw.Shape(c, star, Pal.Hex("#5CC8F0"));
        Draw.Label(c, "XP", 50, 62, 24, SKColors.White, Pal.Hex("#1F6E9C"));
    }

    public static void Water(SKCanvas c) => Drop(c, 50, 50, 40, Pal.Hex("#4AA8F0"));

    /// <summary>
    /// The round bottom is half a circle of radius 0.75 r centred 0.3 r below y. The arc starts at
    /// angle 0, exactly where the first curve ends, and sweeps 180 degrees through the bottom to
    /// where the second one begins, so changing one of these numbers alone breaks the smooth joint.
    /// The drop reaches from r above y to 1.05 r below: for Water that is y 10 to 92.
    /// </summary>
    public static void Drop(SKCanvas c, float x, float y, float r, SKColor col)
    {
        using var p = new SKPath();
        p.MoveTo(x, y - r);
        p.CubicTo(x + r * 0.3f, y - r * 0.5f, x + r * 0.75f, y, x + r * 0.75f, y + r * 0.3f);
        p.ArcTo(new SKRect(x - r * 0.75f, y - r * 0.45f, x + r * 0.75f, y + r * 1.05f), 0, 180, false);
        p.CubicTo(x - r * 0.75f, y, x - r * 0.3f, y - r * 0.5f, x, y - r);
        p.Close();
        Draw.Shape(c, p, col, r * 0.045f);
    }

    public static void Seed(SKCanvas c)
    {
        Draw.Oval(c, 40, 58, 16, 22, Pal.Hex("#A9753F"));
        Draw.Oval(c, 62, 50, 14, 19, Pal.Hex("#C08A4E"));
        Draw.Leaf(c, 62, 32, 20, -60, Pal.Leaf);
    }

    /// <summary>A fertilizer sack: a cloth bag tied at the top with a label in the fertilizer's colour.</summary>
    public static Action<SKCanvas> Fertilizer(string key)
    {
        // The mark is the letter on the label. It is empty where Sack draws a symbol for the key
        // instead, so a new key with an empty mark also needs a case there, or its label stays
        // blank.
        var (col, mark) = key switch
        {
            "FE001" => (Pal.Hex("#8BBF5A"), ""), "FE002" => (Pal.Hex("#3FA65A"), "N"), "FE003" => (Pal.Hex("#F08A24"), "P"),
            "FE004" => (Pal.Hex("#8E5BD6"), "K"), "FE005" => (Pal.Hex("#D94F4F"), "M"), "FE006" => (Pal.Hex("#F2C53D"), ""),
            "FE007" => (Pal.Hex("#2A9D8F"), ""), "FE008" => (Pal.Hex("#E070C0"), ""),
            _ => throw new ArgumentException($"No fertilizer '{key}'"),
        };
        // The key is resolved before this action is returned, so an unknown fertilizer throws in
        // the call to Fertilizer, not in the middle of a drawing.
        return c => Sack(c, col, mark, key);
    }

    /// <summary>
    /// Works from the bottom up: bag, gathered neck, tie, label, emblem. The tie covers the seam
    /// where neck and bag meet around y 27. The key decides the emblem and mark matters only in the
    /// default case, which lets Special borrow the sparkles by passing "FE008" with an empty mark.
    /// </summary>
    public static void Sack(SKCanvas c, SKColor col, string mark, string key)
    {
        var cloth = Pal.Hex("#E3C18E");
        using (var p = new SKPath())
        {
            p.MoveTo(34, 26);
            p.CubicTo(18, 40, 14, 78, 24, 90);
            p.LineTo(76, 90);
            p.CubicTo(86, 78, 82, 40, 66, 26);
            p.Close();
            Draw.Shape(c, p, cloth);
        }
        using (var top = new SKPath())
        {
            top.MoveTo(34, 27);
            top.LineTo(28, 12);
            top.QuadTo(50, 18, 72, 12);
            top.LineTo(66, 27);
            top.Close();
            Draw.Shape(c, top, Pal.Light(cloth, 0.1f), shadow: false);
        }
        Draw.RoundRect(c, new SKRect(32, 28, 68, 32), 2, Pal.Hex("#9B6A3A"), 1.2f, false, false);
        Draw.RoundRect(c, new SKRect(27, 44, 73, 78), 8, col, shadow: false);
        switch (key)
        {
            case "FE006":
                using (var bolt = new SKPath())
                {
                    bolt.MoveTo(54, 47); bolt.LineTo(40, 63); bolt.LineTo(50, 63); bolt.LineTo(45, 76); bolt.LineTo(61, 58); bolt.LineTo(51, 58); bolt.Close();
                    Draw.Shape(c, bolt, SKColors.White, 1.2f, false, false);
                }
                break;
            case "FE007":
            case "FE001":
                // The two leaf sacks share one shape and differ in the leaf's colour: dark on the
                // label of FE001, white on that of FE007.
                Draw.Leaf(c, 38, 68, 26, -40, key == "FE001" ? Pal.LeafDark : SKColors.White);
                break;
            case "FE008":
                Draw.Twinkle(c, 50, 61, 13, SKColors.White);
                Draw.Twinkle(c, 36, 51, 5, SKColors.White);
                Draw.Twinkle(c, 64, 71, 5, SKColors.White);
                break;
            default:
                Draw.Label(c, mark, 50, 72, 28, SKColors.White, Pal.Ink(col));
                break;
        }
    }

    /// <summary>
    /// Tools without options are passed as plain methods; the lambdas exist where an argument has
    /// to be fixed, as with the two sprinklers, which differ only in the plus badge.
    /// </summary>
    public static Action<SKCanvas> Tool(string key) => key switch
    {
        "TL001" => c => Sprinkler(c, false),
        "TL002" => c => Sprinkler(c, true),
        "TL003" => Trowel,
        "TL004" => Rake,
        "TL005" => Basket,
        "TL006" => c => { Cart(c); },
        _ => throw new ArgumentException($"No tool '{key}'"),
    };

    public static void Sprinkler(SKCanvas c, bool plus)
    {
        using (var arcs = Draw.Stroke(Pal.Alpha(Pal.Hex("#4AA8F0"), 0.85f), 3))
        {
            // Both arcs are centred on the top, angle 270: 200 + 140 / 2 and 205 + 130 / 2. Keep
            // that sum when changing a sweep, or the spray leans to one side.
            c.DrawArc(new SKRect(14, 14, 86, 70), 200, 140, false, arcs);
            c.DrawArc(new SKRect(24, 24, 76, 64), 205, 130, false, arcs);
        }
        // The two terms add up to a fountain shape: for i from 0 to 4 the y values are 46, 46, 34,
        // 46, 46, with the middle drop highest and right above the nozzle.
        for (var i = 0; i < 5; i++) Drop(c, 18 + i * 16, 34 + (i % 2) * 6 + Math.Abs(i - 2) * 6, 4, Pal.Hex("#6CC0F5"));
        Draw.RoundRect(c, new SKRect(44, 44, 56, 86), 3, Pal.Hex("#9AA6B2"));
        Draw.Oval(c, 50, 44, 14, 7, Pal.Hex("#F2C53D"));
        Draw.RoundRect(c, new SKRect(30, 84, 70, 92), 4, Pal.Hex("#6F8A3A"));
        if (plus) Badge(c, 76, 76, "+");
    }

    public static void Badge(SKCanvas c, float x, float y, string text)
    {
        Draw.Circle(c, x, y, 13, Pal.Hex("#E8503F"));
        Draw.Label(c, text, x, y + 7, 20, SKColors.White, Pal.Hex("#8A2A20"));
    }

    public static void Trowel(SKCanvas c)
    {
        c.Save();
        // The tool is drawn upright and the canvas turned 40 degrees anticlockwise around the
        // centre, so the coordinates below are those before the turn. Restore must follow, or
        // whatever is drawn next on this canvas would be tilted too.
        c.RotateDegrees(-40, 50, 50);
        Draw.RoundRect(c, new SKRect(44, 58, 56, 94), 5, Pal.Wood);
        Draw.RoundRect(c, new SKRect(46, 52, 54, 60), 2, Pal.Hex("#8C96A0"), 1.2f, false, false);
        using (var blade = new SKPath())
        {
            blade.MoveTo(50, 6);
            blade.CubicTo(66, 16, 68, 40, 62, 54);
            blade.LineTo(38, 54);
            blade.CubicTo(32, 40, 34, 16, 50, 6);
            blade.Close();
            Draw.Shape(c, blade, Pal.Hex("#B8C4CE"));
        }
        c.Restore();
    }

    public static void Rake(SKCanvas c)
    {
        c.Save();
        c.RotateDegrees(-35, 50, 50);
        Draw.RoundRect(c, new SKRect(46, 28, 54, 96), 4, Pal.Wood);
        Draw.RoundRect(c, new SKRect(22, 18, 78, 28), 4, Pal.Hex("#8C96A0"));
        // The teeth start inside the bar, which ends at y 28 and begins at 18, and are painted
        // after it, so their lower ends lie on the bar and look fixed to it.
        for (var i = 0; i < 6; i++) Draw.RoundRect(c, new SKRect(24 + i * 10, 4, 30 + i * 10, 22), 3, Pal.Hex("#A8B4BE"), 1.2f, false, false);
        c.Restore();
    }

    public static void Basket(SKCanvas c)
    {
        // The same arc is stroked twice: 7 units of ink under 4 units of wood leave a 1.5 unit
        // outline on both sides, which a single stroke cannot give.
        using (var handle = Draw.Stroke(Pal.Ink(Pal.Wood), 7)) c.DrawArc(new SKRect(24, 18, 76, 70), 180, 180, false, handle);
        using (var handle = Draw.Stroke(Pal.Wood, 4)) c.DrawArc(new SKRect(24, 18, 76, 70), 180, 180, false, handle);
        // The flowers come before the basket's body, whose rim at y 52 then cuts off their lower
        // parts, so they appear to stand inside.
        Flowers.Head(c, "Daisy", Pal.Hex("#F7F4EE"), 36, 46, 12);
        Flowers.Head(c, "Tulip", Pal.Hex("#D93A3A"), 62, 44, 12);
        Flowers.Head(c, "Sunflower", Pal.Hex("#F2C53D"), 50, 50, 11);
        using var p = new SKPath();
        p.MoveTo(16, 52); p.LineTo(84, 52); p.LineTo(74, 88); p.LineTo(26, 88); p.Close();
        Draw.Shape(c, p, Pal.Hex("#C98E50"));
        using var weave = Draw.Stroke(Pal.Alpha(Pal.Ink(Pal.Wood), 0.6f), 1.4f);
        // Each row is 2.5 units shorter at both ends because the sides lean in by 10 units over 36
        // of height, which makes 2.5 over the 9 units between rows.
        for (var i = 0; i < 3; i++) c.DrawLine(20 + i * 2.5f, 62 + i * 9, 80 - i * 2.5f, 62 + i * 9, weave);
    }

    public static void Cart(SKCanvas c)
    {
        using var p = new SKPath();
        p.MoveTo(12, 36); p.LineTo(86, 36); p.LineTo(78, 70); p.LineTo(22, 70); p.Close();
        // The coins must be painted before the body is, even though its path is already built:
        // they reach down to y 46, and the body hides what lies below its edge at 36.
        CoinAt(c, 38, 34, 12);
        CoinAt(c, 60, 32, 12);
        CoinAt(c, 50, 26, 11);
        Draw.Shape(c, p, Pal.Hex("#4FA3D9"));
        Draw.Circle(c, 32, 80, 8, Pal.Hex("#5A5A66"));
        Draw.Circle(c, 70, 80, 8, Pal.Hex("#5A5A66"));
        using var handle = Draw.Stroke(Pal.Hex("#5A5A66"), 4);
        c.DrawLine(86, 36, 94, 22, handle);
    }

    /// <summary>
    /// Several items are variants of one drawing: the two clouds differ in their number of drops,
    /// the three statues in the word passed on, and SI002 is the sparkling sack with one more
    /// twinkle.
    /// </summary>
    public static Action<SKCanvas> Special(string key) => key switch
    {
        "SI001" => c => { Draw.Glow(c, 50, 52, 44, Pal.Hex("#FFE27A"), 0.8f); Draw.Oval(c, 50, 56, 20, 27, Pal.Hex("#B57BE0")); Draw.Twinkle(c, 72, 26, 9, SKColors.White); Draw.Twinkle(c, 28, 34, 6, SKColors.White); },
        "SI002" => c => { Sack(c, Pal.Hex("#E070C0"), "", "FE008"); Draw.Twinkle(c, 80, 18, 8, Pal.Hex("#FFE27A")); },
        "SI003" => c => Statue(c, "cat"),
        "SI004" => c => Cloud(c, 6),
        "SI005" => c => Cloud(c, 3),
        "SI006" => Pipe,
        "SI007" => Pump,
        "SI008" => Hose,
        "SI009" => c => Statue(c, "fairy"),
        "SI010" => c => Statue(c, "gnome"),
        _ => throw new ArgumentException($"No special item '{key}'"),
    };

    /// <summary>
    /// Puts a stone figure on a slab whose top is at y 76. The word is checked only for "cat" and
    /// "fairy"; any other value, misspelt ones included, gives the gnome.
    /// </summary>
    public static void Statue(SKCanvas c, string what)
    {
        var stone = Pal.Hex("#B9B4C4");
        Draw.RoundRect(c, new SKRect(24, 76, 76, 92), 4, Pal.Dark(stone, 0.15f));
        switch (what)
        {
            case "cat":
                Draw.Oval(c, 50, 58, 20, 20, stone);
                using (var ears = new SKPath())
                {
                    ears.MoveTo(32, 34); ears.LineTo(36, 14); ears.LineTo(46, 28); ears.LineTo(54, 28); ears.LineTo(64, 14); ears.LineTo(68, 34); ears.Close();
                    Draw.Shape(c, ears, stone, shadow: false);
                }
                // The head comes after the ears, because these are one shape joined along the
                // bottom and the circle has to hide that joint.
                Draw.Circle(c, 50, 36, 18, stone, shadow: false);
                using (var eye = Draw.Fill(Pal.Hex("#F2C53D")))
                {
                    c.DrawCircle(43, 34, 3, eye);
                    c.DrawCircle(57, 34, 3, eye);
                }
                break;
            case "fairy":
                Creatures.Fairy(c, "Pure", stone, 0, statue: true);
                break;
            default:
                c.Save();
                // The shift raises the gnome by 6 units on the slab and is confined by Save and
                // Restore, since the slab is drawn in unshifted coordinates.
                c.Translate(0, -6);
                Creatures.Gnome(c, stone, "Idle", statue: true);
                c.Restore();
                break;
        }
    }

    public static void Cloud(SKCanvas c, int drops)
    {
        // Spreads the drops evenly from x 24 to 76: six are 10.4 units apart, three are 26. With a
        // single drop the divisor would be 0, so Max holds it at 1 and the drop stays at x 24. Odd
        // ones hang 8 units lower.
        for (var i = 0; i < drops; i++) Drop(c, 24 + i * (52f / Math.Max(1, drops - 1)), 74 + (i % 2) * 8, 6, Pal.Hex("#4AA8F0"));
        using var p = new SKPath();
        p.AddCircle(34, 46, 16); p.AddCircle(52, 38, 20); p.AddCircle(68, 48, 14); p.AddRoundRect(new SKRect(20, 44, 82, 62), 9, 9);
        using var merged = p.Simplify() ?? new SKPath(p);
        // The number of drops also sets the mood: more than three give the darker rain cloud, so
        // Special's 6 and 3 differ in colour as well.
        Draw.Shape(c, merged, drops > 3 ? Pal.Hex("#B8C8DE") : Pal.Hex("#E6EEF8"));
    }

    public static void Pipe(SKCanvas c)
    {
        using var p = new SKPath();
        p.MoveTo(14, 30); p.LineTo(60, 30); p.QuadTo(76, 30, 76, 46); p.LineTo(76, 88);
        // The path is open, so it is stroked and not filled: 18 units of ink under 14 of blue
        // leave 2 units of outline on either side, with the bend at the corner included.
        using (var o = Draw.Stroke(Pal.Ink(Pal.Hex("#7FA3B8")), 18)) c.DrawPath(p, o);
        using (var f = Draw.Stroke(Pal.Hex("#8FB8CF"), 14)) c.DrawPath(p, f);
        using (var h = Draw.Stroke(Pal.Alpha(SKColors.White, 0.5f), 3)) { c.DrawLine(16, 26, 58, 26, h); }
        Draw.RoundRect(c, new SKRect(36, 20, 46, 40), 2, Pal.Hex("#6F8FA3"), shadow: false);
        Drop(c, 76, 94, 5, Pal.Hex("#4AA8F0"));
    }

    public static void Pump(SKCanvas c)
    {
        Draw.RoundRect(c, new SKRect(36, 34, 64, 90), 5, Pal.Hex("#D9534F"));
        Draw.RoundRect(c, new SKRect(62, 42, 84, 50), 3, Pal.Hex("#8C96A0"));
        using (var h = Draw.Stroke(Pal.Ink(Pal.Hex("#8C96A0")), 5)) c.DrawLine(42, 34, 24, 14, h);
        Draw.Circle(c, 24, 14, 6, Pal.Hex("#5A5A66"));
        // Hangs below the end of the spout, which stops at x 84 and y 50.
        Drop(c, 84, 62, 6, Pal.Hex("#4AA8F0"));
    }

    public static void Hose(SKCanvas c)
    {
        using var p = new SKPath();
        p.AddCircle(44, 56, 26);
        using (var o = Draw.Stroke(Pal.Ink(Pal.Hex("#4CAF50")), 12)) c.DrawPath(p, o);
        using (var f = Draw.Stroke(Pal.Hex("#4CAF50"), 8)) c.DrawPath(p, f);
        // The straight piece starts on the coil itself: (66, 42) is about 26 units from the centre
        // (44, 56), the coil's radius. Its ink is painted after the coil is finished, so the loose
        // end appears to lie on top.
        using (var o = Draw.Stroke(Pal.Ink(Pal.Hex("#4CAF50")), 12)) c.DrawLine(66, 42, 84, 24, o);
        using (var f = Draw.Stroke(Pal.Hex("#5CC060"), 8)) c.DrawLine(66, 42, 84, 24, f);
        Draw.Circle(c, 86, 22, 7, Pal.Hex("#F2C53D"));
        Drop(c, 92, 10, 4, Pal.Hex("#4AA8F0"));
    }

    /// <summary>A dust pouch: a small glass jar of glittering dust in the imbue's colour.</summary>
    public static Action<SKCanvas> Dust(string imbue) => c =>
    {
        // Looked up when the action runs, so a wrong imbue name shows only while the image is
        // being drawn, unlike in Fertilizer. The argument is an imbue such as "Cool", not a dust
        // key.
        var col = ImbueColour(imbue);
        Draw.Glow(c, 50, 58, 42, col, 0.5f);
        using (var jar = new SKPath())
        {
            jar.AddRoundRect(new SKRect(26, 34, 74, 90), 16, 16);
            Draw.Shape(c, jar, Pal.Mix(col, SKColors.White, 0.35f));
        }
        // The specks only look random: the remainders scatter them the same way on each run. For i
        // = 1 that is 34 + 37 % 32 = 39 and 56 + 23 % 28 = 79. The remainders keep x within 34 to
        // 65 and y within 56 to 83, inside the jar.
        using (var sp = Draw.Fill(Pal.Alpha(SKColors.White, 0.9f)))
            for (var i = 0; i < 9; i++) c.DrawCircle(34 + i * 37 % 32, 56 + i * 23 % 28, 1.8f, sp);
        Draw.RoundRect(c, new SKRect(34, 20, 66, 36), 4, Pal.Hex("#C98E50"), shadow: false);
        Draw.Twinkle(c, 74, 24, 9, SKColors.White);
        Draw.Twinkle(c, 28, 30, 5, SKColors.White);
    };

    /// <summary>A round potion flask of the colour, corked.</summary>
    public static Action<SKCanvas> Potion(SKColor col) => c =>
    {
        using (var glass = new SKPath())
        {
            glass.AddCircle(50, 62, 30);
            glass.AddRoundRect(new SKRect(40, 14, 60, 40), 4, 4);
            // Joins bulb and neck into one outline; otherwise the circle's edge would be drawn
            // across the neck.
            using var merged = glass.Simplify() ?? new SKPath(glass);
            Draw.Shape(c, merged, Pal.Hex("#E8F4FA"), gloss: false);
        }
        c.Save();
        // The clip is 3 units smaller than the bulb's radius of 30, which leaves a rim of glass
        // around the liquid. The liquid itself is a plain rectangle whose top at y 54 becomes the
        // level surface.
        using (var clip = new SKPath()) { clip.AddCircle(50, 62, 27); c.ClipPath(clip, antialias: true); }
        using (var liquid = new SKPath()) { liquid.AddRect(new SKRect(18, 54, 82, 94)); Draw.Shape(c, liquid, col, 0, gloss: false, shadow: false); }
        using (var bubbles = Draw.Fill(Pal.Alpha(SKColors.White, 0.7f))) { c.DrawCircle(42, 70, 3, bubbles); c.DrawCircle(56, 64, 2, bubbles); c.DrawCircle(60, 78, 2.5f, bubbles); }
        // Lifts the clip before the gloss and the cork are painted, as both reach beyond the inner
        // circle. The gloss has to come after the liquid to lie over it.
        c.Restore();
        using (var glass = new SKPath()) { glass.AddCircle(50, 62, 30); Draw.Gloss(c, glass, 0.7f); }
        Draw.RoundRect(c, new SKRect(41, 8, 59, 20), 4, Pal.Hex("#B98555"), shadow: false);
    };

    public static Action<SKCanvas> Swatch(SKColor col) => c =>
    {
        // A star whose inner and outer radii are close, 33 and 40, with seven soft points reads as
        // a blob of paint and not as a star.
        using var blob = Draw.SoftStar(50, 52, 40, 33, 7);
        Draw.Shape(c, blob, col);
        Draw.Circle(c, 36, 38, 6, Pal.Light(col, 0.5f), 0, false, false);
    };

    /// <summary>An imbue's symbol on a round badge.</summary>
    public static Action<SKCanvas> Imbue(string key) => c =>
    {
        var col = ImbueColour(key);
        Draw.Circle(c, 50, 50, 42, Pal.Mix(col, Pal.Hex("#FFF6E0"), 0.25f));
        // The symbol's radius of 26 leaves a wide margin inside the badge's 42, room for parts
        // that reach a little past r, such as the halo of "Glowing".
        Symbol(c, key, 50, 50, 26, Pal.Ink(col));
    };

    /// <summary>The imbue's symbol drawn at a point, in the colour given.</summary>
    public static void Symbol(SKCanvas c, string key, float x, float y, float r, SKColor col)
    {
        // Used at r 26 on the badge and at 6 or about 4 in the decoration, so sizes here are
        // fractions of r and must stay legible when tiny. The cases paint in white or in fixed
        // tints. ImbueColour also knows "Mushroom" and "Princess", which have no case here, so an
        // imbue needs an entry in both places to be drawn by Imbue or ImbueDecor.
        switch (key)
        {
            case "Pure":
                Draw.Twinkle(c, x, y, r, SKColors.White);
                Draw.Twinkle(c, x + r * 0.6f, y - r * 0.6f, r * 0.35f, SKColors.White);
                break;
            case "Cool":
                using (var wave = Draw.Stroke(SKColors.White, r * 0.2f))
                    for (var i = -1; i <= 1; i++)
                    {
                        using var p = new SKPath();
                        p.MoveTo(x - r, y + i * r * 0.5f);
                        // The first half bends up and the second down by the same amount, so the
                        // line ends at the height where it started. A curve reaches half of its
                        // control offset: with r 26 that is 9.1 / 2, about 4.6 units.
                        p.QuadTo(x - r * 0.5f, y + i * r * 0.5f - r * 0.35f, x, y + i * r * 0.5f);
                        p.QuadTo(x + r * 0.5f, y + i * r * 0.5f + r * 0.35f, x + r, y + i * r * 0.5f);
                        c.DrawPath(p, wave);
                    }
                break;
            case "Dusk":
                Draw.Circle(c, x, y + r * 0.1f, r * 0.6f, Pal.Hex("#FFB060"), 0, false, false);
                Draw.RoundRect(c, new SKRect(x - r, y + r * 0.25f, x + r, y + r * 0.45f), 2, Pal.Hex("#8E5BD6"), 0, false, false);
                Draw.RoundRect(c, new SKRect(x - r * 0.8f, y + r * 0.6f, x + r * 0.8f, y + r * 0.78f), 2, Pal.Hex("#8E5BD6"), 0, false, false);
                break;
            case "Musical":
                using (var stem = Draw.Stroke(SKColors.White, r * 0.16f))
                {
                    c.DrawLine(x + r * 0.3f, y + r * 0.55f, x + r * 0.3f, y - r * 0.8f, stem);
                    c.DrawLine(x + r * 0.3f, y - r * 0.8f, x + r * 0.8f, y - r * 0.5f, stem);
                }
                // Painted last so that the oval, which reaches 0.38 r to the right, covers the
                // foot of the stem at 0.3 r.
                using (var head = Draw.Fill(SKColors.White)) c.DrawOval(new SKPoint(x, y + r * 0.6f), new SKSize(r * 0.38f, r * 0.28f), head);
                break;
            case "Cold":
                using (var flake = Draw.Stroke(SKColors.White, r * 0.14f))
                    for (var i = 0; i < 6; i++)
                    {
                        // Six arms, 60 degrees apart. Each one carries two barbs that branch off
                        // at 60 percent of its length, 0.8 radians (about 46 degrees) to either
                        // side.
                        var a = i * MathF.PI / 3;
                        var (dx, dy) = (MathF.Cos(a), MathF.Sin(a));
                        c.DrawLine(x, y, x + dx * r, y + dy * r, flake);
                        var (bx, by) = (x + dx * r * 0.6f, y + dy * r * 0.6f);
                        c.DrawLine(bx, by, bx + MathF.Cos(a + 0.8f) * r * 0.3f, by + MathF.Sin(a + 0.8f) * r * 0.3f, flake);
                        c.DrawLine(bx, by, bx + MathF.Cos(a - 0.8f) * r * 0.3f, by + MathF.Sin(a - 0.8f) * r * 0.3f, flake);
                    }
                break;
            case "Lucky":
                for (var i = 0; i < 4; i++)
                {
                    // The leaves sit on the diagonals. Their centres are about 0.59 r apart and
                    // their radius is 0.4 r, so neighbours overlap and the clover holds together
                    // without a middle piece.
                    var a = (45 + i * 90) * MathF.PI / 180;
                    Draw.Circle(c, x + MathF.Cos(a) * r * 0.42f, y + MathF.Sin(a) * r * 0.42f, r * 0.4f, Pal.Hex("#8EE08A"), r * 0.05f, false, false);
                }
                break;
            case "Glowing":
                Draw.Glow(c, x, y, r * 1.2f, SKColors.White, 0.8f);
                Draw.Twinkle(c, x, y, r * 0.9f, Pal.Hex("#FFF8D0"));
                break;
            case "Light":
                using (var ray = Draw.Stroke(SKColors.White, r * 0.14f))
                    for (var i = 0; i < 8; i++)
                    {
                        var a = i * MathF.PI / 4;
                        // The rays begin at 0.55 r and the disc ends at 0.38 r, and that gap is
                        // what makes it read as a sun.
                        c.DrawLine(x + MathF.Cos(a) * r * 0.55f, y + MathF.Sin(a) * r * 0.55f, x + MathF.Cos(a) * r, y + MathF.Sin(a) * r, ray);
                    }
                Draw.Circle(c, x, y, r * 0.38f, SKColors.White, 0, false, false);
                break;
            case "Shadow":
                using (var moon = new SKPath())
                {
                    moon.AddCircle(x, y, r * 0.8f);
                    using var bite = new SKPath();
                    bite.AddCircle(x + r * 0.4f, y - r * 0.25f, r * 0.7f);
                    // Cuts a smaller circle, shifted to the upper right, out of the moon. If the
                    // operation fails it returns null, and the empty path then simply draws
                    // nothing.
                    using var crescent = moon.Op(bite, SKPathOp.Difference) ?? new SKPath();
                    using var f = Draw.Fill(Pal.Hex("#E8DEFF"));
                    c.DrawPath(crescent, f);
                }
                break;
            default: throw new ArgumentException($"No imbue '{key}'");
        }
    }

    /// <summary>A ring of the imbue's symbols and glow that sits around a bloom.</summary>
    public static Action<SKCanvas> ImbueDecor(string key) => c =>
    {
        var col = ImbueColour(key);
        Draw.Glow(c, 50, 50, 48, col, key == "Shadow" ? 0.45f : 0.35f);
        for (var i = 0; i < 6; i++)
        {
            // Places the six symbols 60 degrees apart, beginning at -75, which is just right of
            // the top: the first lands near (60, 13).
            var a = (i * 60 - 75) * MathF.PI / 180;
            // Large and small symbols alternate. The large disc has a radius of 8 * 1.15 = 9.2, so
            // on the ring of 38 it reaches 47.2, inside the 50 available, and leaves about 29
            // units around the centre free for the bloom.
            var r = i % 2 == 0 ? 8f : 5.5f;
            var (x, y) = (50 + MathF.Cos(a) * 38, 50 + MathF.Sin(a) * 38);
            Draw.Circle(c, x, y, r * 1.15f, Pal.Alpha(Pal.Mix(col, SKColors.White, 0.2f), 0.9f), 0.9f, false, false);
            Symbol(c, key, x, y, r * 0.75f, col);
        }
    };
}
