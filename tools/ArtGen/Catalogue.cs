/*
 * Draws the icons whose sheets name a concept and writes them to the paths those sheets give. Make
 * walks the sheets, turns each path or row key into a concept name, and passes it to Resolve,
 * which returns a drawing action without running it. Tutorials and achievements wrap that action
 * in a card or a medal, while store packs skip names and are drawn from their position in the
 * sheet. Drawings use a square of 100 design units, and later shapes cover earlier ones, so the
 * order of draw calls matters.
 */
using SkiaSharp;

namespace ArtGen;

/// <summary>
/// The icons that other sheets name by a concept (features, objectives, rewards, tutorials, achievements, store
/// packs): each name is resolved to a drawing of the items, flowers and creatures, so that one thing looks the same
/// wherever it appears.
/// </summary>
internal static class Catalogue
{
    /// <summary>
    /// Maps a flower's sheet identifier to its name without spaces, the form used as the key for
    /// drawings and tones. A repeated identifier throws while the class is being initialised.
    /// </summary>
    private static readonly Dictionary<string, string> FlowerKinds = Sheets.Rows("Flower")
        .ToDictionary(r => r.Str("Identifier"), r => r.Str("Name").Replace(" ", ""), StringComparer.Ordinal);

    /// <summary>
    /// The order is part of the data: potion codes index this list by number, so inserting or
    /// moving a colour changes which potion they show.
    /// </summary>
    private static readonly string[] Colours =
        ["Blue", "Red", "Yellow", "Orange", "Green", "Violet", "Vermillion", "Lime", "Fuchsia", "Purple", "Teal", "Amber", "White", "Black"];

    private static readonly string[] Fairies = ["Pure", "Cool", "Dusk", "Musical", "Light", "Shadow", "Mushroom", "Princess"];

    /// <summary>
    /// An unknown name throws out of Resolve before its icon is drawn, so a new sheet entry needs a
    /// case there first.
    /// </summary>
    public static void Make()
    {
        foreach (var (_, path) in Sheets.Paths("Feature", "icon")) Items.Icon(path, Resolve(Name(path)));
        foreach (var (_, path) in Sheets.Paths("Objectiveitems", "Icon")) Items.Icon(path, Resolve(Name(path)));
        // Several rows may share one picture; each distinct path is drawn once.
        foreach (var (_, path) in Sheets.Paths("Reward", "Icon").DistinctBy(p => p.Path)) Items.Icon(path, Resolve(Name(path)));
        // The topic comes from the row's identifier, not from the icon path as in the sheets
        // above.
        foreach (var row in Sheets.Rows("Tutorials"))
            Items.Icon(row.Str("Icon"), Card(Resolve(Tutorial(row.Str("Identifier")))));
        foreach (var (_, path) in Sheets.Paths("Achievements", "Icon").DistinctBy(p => p.Path))
            Items.Icon(path, Medal(Resolve(Achievement(Name(path)))));
        var coins = Sheets.Paths("Iap_COINS", "Icon");
        // The position in the sheet is the pack size, so rows must run from smallest to largest.
        // The index is copied because a for variable is shared by all lambdas made in the loop.
        for (var i = 0; i < coins.Count; i++) { var n = i; Out.Png(coins[i].Path, 160, 160, 100, c => Grow(c, n, CoinPile)); }
        var gems = Sheets.Paths("Iap_GEMS", "Icon");
        for (var i = 0; i < gems.Count; i++) { var n = i; Out.Png(gems[i].Path, 160, 160, 100, c => Grow(c, n, GemPile)); }
        var offers = Sheets.Paths("Iap_OFFERS", "Icon");
        for (var i = 0; i < offers.Count; i++) { var n = i; Out.Png(offers[i].Path, 160, 160, 100, c => Gift(c, n)); }
    }

    // Small packs are drawn larger so that every pack fills its picture.
    private static void Grow(SKCanvas c, int size, Action<SKCanvas, int> draw)
    {
        // Sizes 0, 1 and 2 are enlarged and all later ones drawn as they are.
        var k = size switch { 0 => 1.6f, 1 => 1.3f, 2 => 1.1f, _ => 1f };
        c.Save();
        // Keeps the point (50, 62) in place while scaling. At 1.6 the shift is (-30, -37.2), and
        // 50 × 1.6 - 30 is 50 again.
        c.Translate(50 - 50 * k, 62 - 62 * k);
        c.Scale(k);
        draw(c, size);
        c.Restore();
    }

    /// <summary>
    /// The last path segment, or the whole text when it has no slash.
    /// </summary>
    private static string Name(string path) => path.Split('/')[^1];

    /// <summary>The drawing for a concept name as the sheets write it.</summary>
    public static Action<SKCanvas> Resolve(string name)
    {
        // Sheet codes are tested by prefix before any names, so a name beginning with one of these
        // prefixes never reaches the later lookups.
        if (name.StartsWith("FE0")) return Items.Fertilizer(name);
        if (name.StartsWith("TL0")) return Items.Tool(name);
        if (name.StartsWith("SI0")) return Items.Special(name);
        if (name.StartsWith("FD0")) return Items.Dust(Items.DustImbue(name));
        // The digits count from 1 and the array from 0: "PO003" gives 3, index 2, Yellow. A number
        // outside 1 to 14 throws.
        if (name.StartsWith("PO0")) return Items.Potion(Items.ColourOf(Colours[int.Parse(name[2..]) - 1]));
        // A flower may be given by identifier or by its name without spaces. Both are tried before
        // the fixed names below, so a flower sharing one of those names would win.
        if (FlowerKinds.TryGetValue(name, out var kind)) return FlowerIcon(kind);
        if (FlowerKinds.ContainsValue(name)) return FlowerIcon(name);
        foreach (var colour in Colours)
        {
            // Whole names are compared, so "RainbowGnome" and "SantaGnome", whose prefixes are not
            // in the colour list, fall through to the switch.
            if (name == colour + "Gnome") return GnomeIcon(colour);
            if (name == colour + "Potion") return Items.Potion(Items.ColourOf(colour));
        }
        foreach (var fairy in Fairies)
            if (name == fairy + "Fairy") return c => Creatures.Fairy(c, fairy, null, 0);
        // Names that fit no pattern above. There is no fallback picture: a misspelt name stops
        // with an exception instead of producing a wrong icon.
        return name switch
        {
            "Coin" or "Coins" => Items.Coin,
            "Gem" or "Gems" => Items.Gem,
            "Exp" => Items.Exp,
            "Water" or "WaterPoints" => Items.Water,
            "Seed" => Items.Seed,
            "Flower" or "Any" => FlowerIcon("Daisy"),
            "Fairy" => c => Creatures.Fairy(c, "Pure", null, 0),
            "Gnome" or "Gnomes" => GnomeIcon("Red"),
            "SantaGnome" => c => Creatures.Gnome(c, Creatures.GnomeColour("Santa"), "Idle", santa: true),
            "RainbowGnome" => c => Creatures.Gnome(c, Creatures.GnomeColour("Rainbow"), "Idle"),
            "ColdDust" => Items.Dust("Cold"),
            "GlowingDust" => Items.Dust("Glowing"),
            "Luckydust" or "LuckyDust" => Items.Dust("Lucky"),
            "FairyDust" => Items.Dust("Pure"),
            "Standard" => Items.Fertilizer("FE001"),
            "NitrogenF" => Items.Fertilizer("FE002"),
            "PhosphateF" => Items.Fertilizer("FE003"),
            "PotassiumF" => Items.Fertilizer("FE004"),
            "MilogramF" => Items.Fertilizer("FE005"),
            "SpeedGrowth" => Items.Fertilizer("FE006"),
            "Steadygrowth" => Items.Fertilizer("FE007"),
            "AutoSprinkler" => Items.Tool("TL001"),
            "AutoSprinklerPlus" => Items.Tool("TL002"),
            "HandTrowel" => Items.Tool("TL003"),
            "FlowerRake" => Items.Tool("TL004"),
            "Autoharvester" => Items.Tool("TL005"),
            "Gallery" => Gallery,
            "Gardenpage" => Page,
            "Laboratory" or "Labshortcut" => Flask,
            "Shopshortcut" => Shop,
            "SpecialShop" => c => { Shop(c); Draw.Twinkle(c, 78, 20, 10, Pal.Gold); },
            "SprinklerUpgrade" => c => { Items.Sprinkler(c, false); Arrow(c); },
            "WellUpgrade" => c => { Well(c); Arrow(c); },
            "Well" => Well,
            "Summer" or "SummerGarden" => c => Gardens.Badge(c, Gardens.For("Summer"), 9),
            "Spring" => c => Gardens.Badge(c, Gardens.For("Spring"), 9),
            "Video" => Video,
            "Palette" => Palette,
            "Merge" => Merge,
            "Imbue" => c => { FlowerIcon("Tulip")(c); Draw.Twinkle(c, 76, 22, 12, Pal.Gold); Draw.Twinkle(c, 24, 30, 7, Pal.Gold); },
            "Harvest" => Items.Basket,
            "Plant" => c => { Items.Seed(c); },
            "Tulla" => c => Characters.Portrait(c, "Tulla"),
            _ => throw new ArgumentException($"No icon for '{name}'"),
        };
    }

    /// <summary>
    /// The default tone is looked up when the drawing runs, so a kind without one fails then and
    /// not while its name is being resolved.
    /// </summary>
    private static Action<SKCanvas> FlowerIcon(string kind) => c => Flowers.BloomIcon(c, kind, Flowers.DefaultTone[kind]);

    private static Action<SKCanvas> GnomeIcon(string colour) => c => Creatures.Gnome(c, Items.ColourOf(colour), "Idle");

    /// <summary>
    /// Each result is fed to Resolve and must be a name it knows, either a word or a sheet code.
    /// TUT14, for example, gives "PO001" and so the Blue potion.
    /// </summary>
    private static string Tutorial(string key) => key switch
    {
        "TUT00" => "Tulla", "TUT01" => "Plant", "TUT02" => "Water", "TUT03" => "Harvest", "TUT04" => "Coin", "TUT05" => "Shopshortcut",
        "TUT06" => "FE001", "TUT07" => "TL003", "TUT08" => "Laboratory", "TUT09" => "Merge", "TUT10" => "Fairy", "TUT11" => "FD001",
        "TUT12" => "Imbue", "TUT13" => "Gnome", "TUT14" => "PO001", "TUT15" => "Palette", "TUT16" => "Well", "TUT17" => "SprinklerUpgrade",
        "TUT18" => "Gardenpage", "TUT19" => "Summer", "TUT20" => "SpecialShop", "TUT21" => "Gallery",
        _ => throw new ArgumentException($"No tutorial '{key}'"),
    };

    /// <summary>
    /// The key is the last segment of the icon path. Group04 and Group06 end in the same coin
    /// drawing, as "Coin" and "Coins" resolve alike.
    /// </summary>
    private static string Achievement(string group) => group switch
    {
        "Group01" => "Harvest", "Group02" => "Plant", "Group03" => "Laboratory", "Group04" => "Coin", "Group05" => "Fairy",
        "Group06" => "Coins", "Group07" => "Gnome", "Group08" => "Water", "Group09" => "Video",
        _ => throw new ArgumentException($"No achievement group '{group}'"),
    };

    /// <summary>A tutorial card: a cream rounded card with a green rim and the topic's drawing on it.</summary>
    private static Action<SKCanvas> Card(Action<SKCanvas> inner) => c =>
    {
        Draw.RoundRect(c, new SKRect(4, 4, 96, 96), 16, Pal.Hex("#8CC66A"));
        Draw.RoundRect(c, new SKRect(10, 10, 90, 90), 12, Pal.Cream, 1.2f, false, false);
        c.Save();
        // Scaled to 0.7, the 100 unit drawing covers 15 to 85, which leaves 5 units of the cream
        // panel free on each side. Save and Restore keep the scaling from leaking to the caller.
        c.Translate(15, 15);
        c.Scale(0.7f);
        inner(c);
        c.Restore();
    };

    /// <summary>An achievement medal: a gold rosette with ribbons and the group's drawing in its middle.</summary>
    private static Action<SKCanvas> Medal(Action<SKCanvas> inner) => c =>
    {
        // The ribbons come first so that the rosette hides their upper ends.
        using (var l = new SKPath()) { l.MoveTo(30, 60); l.LineTo(20, 96); l.LineTo(32, 90); l.LineTo(40, 98); l.LineTo(46, 66); l.Close(); Draw.Shape(c, l, Pal.Hex("#D94F4F")); }
        using (var r = new SKPath()) { r.MoveTo(70, 60); r.LineTo(80, 96); r.LineTo(68, 90); r.LineTo(60, 98); r.LineTo(54, 66); r.Close(); Draw.Shape(c, r, Pal.Hex("#3B7DDD")); }
        using (var rosette = Draw.SoftStar(50, 44, 42, 36, 16)) Draw.Shape(c, rosette, Pal.Gold);
        Draw.Circle(c, 50, 44, 30, Pal.Cream, 1.4f, true, false);
        c.Save();
        // At 0.52 the drawing is 52 units wide and runs from 24 to 76 and from 18 to 70, which
        // centres it on the disc at (50, 44).
        c.Translate(24, 18);
        c.Scale(0.52f);
        inner(c);
        c.Restore();
    };

    private static void Gallery(SKCanvas c)
    {
        Draw.RoundRect(c, new SKRect(12, 16, 88, 84), 6, Pal.Wood);
        Draw.RoundRect(c, new SKRect(20, 24, 80, 76), 3, Pal.Hex("#CFEAF7"), 1.2f, false, false);
        // At 0.46 the rose spans 27 to 73 across, centred in the frame.
        c.Save(); c.Translate(27, 24); c.Scale(0.46f); Flowers.BloomIcon(c, "Rose", Flowers.DefaultTone["Rose"]); c.Restore();
    }

    private static void Page(SKCanvas c)
    {
        Draw.RoundRect(c, new SKRect(18, 12, 82, 88), 6, Pal.Cream);
        c.Save(); c.Translate(20, 22); c.Scale(0.6f); Gardens.Plot(c, Gardens.For("Spring")); c.Restore();
        // The second plot sits 26 units lower and is painted over the first where they overlap;
        // the badge then goes on top of both.
        c.Save(); c.Translate(20, 48); c.Scale(0.6f); Gardens.Plot(c, Gardens.For("Spring")); c.Restore();
        Items.Badge(c, 78, 80, "+");
    }

    private static void Flask(SKCanvas c)
    {
        using var p = new SKPath();
        p.MoveTo(40, 12); p.LineTo(60, 12); p.LineTo(60, 40); p.LineTo(82, 82); p.QuadTo(84, 90, 76, 90); p.LineTo(24, 90); p.QuadTo(16, 90, 18, 82); p.LineTo(40, 40); p.Close();
        // Gloss is switched off here and added after the liquid and bubbles, so that the shine
        // lies over the contents as on real glass.
        Draw.Shape(c, p, Pal.Hex("#E8F4FA"), gloss: false);
        using var liquid = new SKPath();
        // The outline follows the flask about 2 units inside its walls; changing one path means
        // changing the other.
        liquid.MoveTo(30, 62); liquid.LineTo(70, 62); liquid.LineTo(80, 82); liquid.QuadTo(81, 87, 76, 87); liquid.LineTo(24, 87); liquid.QuadTo(19, 87, 20, 82); liquid.Close();
        Draw.Shape(c, liquid, Pal.Hex("#B57BE0"), 0, false, false);
        Draw.Circle(c, 44, 74, 3, Pal.Alpha(SKColors.White, 0.7f), 0, false, false);
        Draw.Circle(c, 58, 68, 2, Pal.Alpha(SKColors.White, 0.7f), 0, false, false);
        Draw.Gloss(c, p, 0.6f);
        Draw.RoundRect(c, new SKRect(36, 8, 64, 16), 3, Pal.Hex("#9AA6B2"), 1.2f, false, false);
    }

    private static void Shop(SKCanvas c)
    {
        Draw.RoundRect(c, new SKRect(18, 44, 82, 90), 4, Pal.Cream);
        Draw.RoundRect(c, new SKRect(42, 60, 58, 90), 3, Pal.Wood, 1.2f, false, false);
        // Five stripes, 15.2 apart, each about 15 wide at the bottom, so neighbours nearly touch:
        // the first ends at 27 and the next starts at 27.2. Their curved lower edges hang over the
        // top of the wall, and even indexes are red, so both ends match.
        for (var i = 0; i < 5; i++)
        {
            using var stripe = new SKPath();
            stripe.MoveTo(12 + i * 15.2f, 44); stripe.LineTo(18 + i * 15.2f, 24); stripe.LineTo(30 + i * 15.2f, 24); stripe.LineTo(27 + i * 15.2f, 44);
            stripe.QuadTo(20 + i * 15.2f, 50, 12 + i * 15.2f, 44); stripe.Close();
            Draw.Shape(c, stripe, i % 2 == 0 ? Pal.Hex("#E8503F") : Pal.Hex("#FFF6E0"), 1.3f, true, false);
        }
    }

    /// <summary>
    /// Fills the lower right corner, from 62 to 94 across and 56 to 92 down; callers draw it last
    /// so that it covers the icon beneath.
    /// </summary>
    private static void Arrow(SKCanvas c)
    {
        using var p = new SKPath();
        p.MoveTo(78, 56); p.LineTo(94, 74); p.LineTo(84, 74); p.LineTo(84, 92); p.LineTo(72, 92); p.LineTo(72, 74); p.LineTo(62, 74); p.Close();
        Draw.Shape(c, p, Pal.Hex("#4CAF50"));
    }

    /// <summary>
    /// The wall is painted after the posts and hides their feet, which reach down to 64 while the
    /// wall begins at 58.
    /// </summary>
    public static void Well(SKCanvas c)
    {
        using (var roof = new SKPath()) { roof.MoveTo(14, 34); roof.LineTo(50, 10); roof.LineTo(86, 34); roof.Close(); Draw.Shape(c, roof, Pal.Hex("#C8553D")); }
        Draw.RoundRect(c, new SKRect(24, 32, 30, 64), 2, Pal.Wood, 1.2f, false, false);
        Draw.RoundRect(c, new SKRect(70, 32, 76, 64), 2, Pal.Wood, 1.2f, false, false);
        Draw.RoundRect(c, new SKRect(18, 58, 82, 92), 8, Pal.Hex("#B9B4C4"));
        // The ink is derived from the wall's own colour, so the two hex values must change
        // together. Lines at 70 and 81 split the wall into three courses with staggered joints.
        using var brick = Draw.Stroke(Pal.Alpha(Pal.Ink(Pal.Hex("#B9B4C4")), 0.5f), 1.2f);
        c.DrawLine(18, 70, 82, 70, brick); c.DrawLine(18, 81, 82, 81, brick);
        c.DrawLine(40, 58, 40, 70, brick); c.DrawLine(60, 70, 60, 81, brick); c.DrawLine(36, 81, 36, 92, brick);
        Items.Drop(c, 50, 46, 8, Pal.Hex("#4AA8F0"));
    }

    // A little television with a play sign on its screen.
    private static void Video(SKCanvas c)
    {
        // Drawn before the body, whose top edge at 20 covers the point at 22 where the two rods
        // meet.
        using (var aerial = Draw.Stroke(Pal.Hex("#6A5A7A"), 3)) { c.DrawLine(50, 22, 36, 8, aerial); c.DrawLine(50, 22, 64, 8, aerial); }
        Draw.RoundRect(c, new SKRect(12, 20, 88, 84), 12, Pal.Hex("#8E6BD6"));
        Draw.RoundRect(c, new SKRect(20, 28, 80, 74), 8, Pal.Hex("#BFE6F7"), 1.4f, true, false);
        using var play = new SKPath();
        play.MoveTo(42, 36); play.LineTo(64, 50); play.LineTo(42, 64); play.Close();
        Draw.Shape(c, play, Pal.Hex("#F29A2E"), 1.4f, false, false);
    }

    private static void Palette(SKCanvas c)
    {
        using (var p = new SKPath())
        {
            p.AddOval(new SKRect(10, 18, 90, 82));
            using var hole = new SKPath();
            hole.AddCircle(66, 64, 7);
            // The thumb hole is cut out of the shape, so whatever lies behind shows through it. Op
            // returns null when it fails, and then the uncut oval is drawn.
            using var cut = p.Op(hole, SKPathOp.Difference) ?? new SKPath(p);
            Draw.Shape(c, cut, Pal.Hex("#E9CFA0"));
        }
        string[] dabs = ["#D93A3A", "#F2C53D", "#4CAF50", "#3B7DDD", "#8E5BD6"];
        // The dabs form an arch: x runs 26, 36, 46, 56, 66 and y runs 46, 41, 36, 41, 46. The last
        // one ends at 52, clear of the hole that begins at 57.
        for (var i = 0; i < dabs.Length; i++)
            Draw.Circle(c, 26 + i * 10, 36 + MathF.Abs(i - 2) * 5, 6, Pal.Hex(dabs[i]), 1.1f, true, false);
    }

    private static void Merge(SKCanvas c)
    {
        // Each flower is drawn at half size in its own half of the width, and the plus sign goes
        // below them.
        c.Save(); c.Translate(0, 14); c.Scale(0.5f); Flowers.BloomIcon(c, "Daisy", Flowers.DefaultTone["Daisy"]); c.Restore();
        c.Save(); c.Translate(50, 14); c.Scale(0.5f); Flowers.BloomIcon(c, "Tulip", Flowers.DefaultTone["Tulip"]); c.Restore();
        Items.Badge(c, 50, 76, "+");
    }

    private static void CoinPile(SKCanvas c, int size)
    {
        // Sizes 0 to 3 give 2, 4, 6 and 8 coins.
        var count = 2 + size * 2;
        // A seed fixed by the size gives the same jitter on each run, so regenerating does not
        // alter the picture.
        var rng = new Random(size + 1);
        for (var i = 0; i < count; i++)
        {
            // Rows hold four coins, and odd rows shift by 8, half the spacing. Coin 5 is in row 1
            // at x = 26 + 16 + 8 = 50, plus up to 3 of jitter, and y = 65.
            var row = i / 4;
            Items.CoinAt(c, 26 + i % 4 * 16 + row % 2 * 8 + (float)rng.NextDouble() * 3, 78 - row * 13, 15);
        }
        if (size >= 3) Draw.Twinkle(c, 80, 22, 9, SKColors.White);
    }

    private static void GemPile(SKCanvas c, int size)
    {
        SKColor[] tones = [Pal.Hex("#E8457A"), Pal.Hex("#3B9BE8"), Pal.Hex("#4CC07A"), Pal.Hex("#B067E0")];
        var count = 1 + size * 2;
        for (var i = 0; i < count; i++)
        {
            // Rows hold three gems. Gem 4 is in row 1 at x = 30 + 20 + 10 = 60 and y = 58, and
            // takes the first tone again since there are four.
            var row = i / 3;
            Items.GemAt(c, 30 + i % 3 * 20 + row % 2 * 10, 74 - row * 16, 14, tones[i % tones.Length]);
        }
        Draw.Twinkle(c, 82, 20, 8, SKColors.White);
    }

    private static void Gift(SKCanvas c, int n)
    {
        SKColor[] boxes = [Pal.Hex("#E8503F"), Pal.Hex("#3B7DDD"), Pal.Hex("#8E5BD6"), Pal.Hex("#4CAF50")];
        // Boxes repeat after 4 and ribbons after 3, so a combination returns only after 12 offers.
        // Offer 5 gets the second box colour and the pink ribbon.
        var box = boxes[n % boxes.Length];
        var ribbon = n % 3 == 0 ? Pal.Gold : n % 3 == 1 ? Pal.Cream : Pal.Hex("#F59AC8");
        Draw.RoundRect(c, new SKRect(18, 44, 82, 92), 5, box);
        Draw.RoundRect(c, new SKRect(12, 32, 88, 48), 4, Pal.Light(box, 0.1f));
        Draw.RoundRect(c, new SKRect(44, 32, 56, 92), 2, ribbon, 1.2f, false, false);
        Draw.Oval(c, 38, 26, 12, 7, ribbon, 1.3f, true, false);
        Draw.Oval(c, 62, 26, 12, 7, ribbon, 1.3f, true, false);
        // The two bow loops touch at x = 50; the knot is drawn after them to cover the joint.
        Draw.Circle(c, 50, 29, 5, Pal.Dark(ribbon, 0.1f), 1.2f, false, false);
        Draw.Twinkle(c, 84, 16, 7, SKColors.White);
    }
}
