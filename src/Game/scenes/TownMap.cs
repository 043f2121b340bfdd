/*
 * Builds the town map under the main canvas: a full-screen backdrop, then one pressable card for
 * each row of Places, then Tulla, so that later pieces lie over earlier ones. AddPlace copies a
 * row's targets into a TownPlace component, which also receives the scene controller and the menu
 * manager. Where a picture does not load, Backdrop or Drawing composes the view from shapes at
 * fixed positions, measured from the top left with y growing downwards. A place's name ties the
 * parts together, as it names the card object, its picture and its drawing.
 */
using System;
using System.Numerics;
using Engine;
using Engine.UI;

namespace Garden.Scenes;

/// <summary>
/// The town map, the selection layer of the main canvas: a backdrop and six places, each a button that enters its
/// scene, opens its screen or asks for its panel.
/// </summary>
public static class TownMap
{
    public const string SelectionName = "Selection";

    /// <summary>A place: its object name, label, where it stands (reference pixels of its centre), its colour and what it does.</summary>
    public sealed record Place(string Name, string Label, Vector2 At, Color Roof, string Scene = "", string Screen = "", string Notification = "");

    // Along the town's road: it runs across the map at about RoadY, with a lane up the middle to Tulla's house. The
    // well keeps room beneath its sign for its water read-out.
    public static readonly Place[] Places =
    [
        new("House", "Journal", new Vector2(960, 190), Color.FromBytes(200, 84, 70), Notification: MainController.OpenJournal),
        new("Shop", "Shop", new Vector2(600, 360), Color.FromBytes(240, 150, 64), Scene: "Shop"),
        new("Laboratory", "Laboratory", new Vector2(1610, 420), Color.FromBytes(150, 116, 220), Scene: "Laboratory"),
        new("Garden", "Garden", new Vector2(300, 560), Color.FromBytes(236, 116, 150), Scene: "Garden"),
        new("Well", "Well", new Vector2(1250, 440), Color.FromBytes(90, 150, 210), Screen: "WellPanel"),
        new("SpecialShop", "Specialshop", new Vector2(790, 930), Color.FromBytes(222, 86, 96), Scene: "SpecialShop"),
    ];

    private static readonly Color Grass = Color.FromBytes(128, 192, 98);
    private static readonly Color GrassLight = Color.FromBytes(146, 206, 112);
    private static readonly Color Stone = Color.FromBytes(226, 206, 160);
    private static readonly Color StoneEdge = Color.FromBytes(204, 182, 136);
    /// <summary>
    /// Middle line of the road, shared by the road, the lane's lower end and the flower test. The
    /// road is 80 high, so its surface covers y 705 to 785.
    /// </summary>
    private const float RoadY = 745;
    private const float LaneX = 960;
    private static readonly Vector2 Pond = new(1660, 940);

    /// <summary>
    /// The returned layer holds the place cards as direct children under their names. WellPanel's
    /// lookup of "Well" relies on that, so the map has to be built before that panel attaches its
    /// counter.
    /// </summary>
    public static SceneObject Build(SceneObject canvas, SceneController scenes, MenuManager menus)
    {
        var selection = UiFactory.Rect(canvas, SelectionName, Vector2.Zero);
        selection.Stretch();
        Backdrop(selection.Object);
        foreach (var place in Places) AddPlace(selection.Object, place, scenes, menus);
        TownHeroine.Build(selection.Object);
        return selection.Object;
    }

    /// <summary>
    /// Shows the painted map if it loads and otherwise draws the landscape. Order is depth here: a
    /// shape covers the ones drawn before it, so moving a call changes what hides what.
    /// </summary>
    private static void Backdrop(SceneObject root)
    {
        var ground = UiFactory.Panel(root, "Map", Vector2.Zero, Grass, 0);
        ground.RectTransform.Stretch();
        ground.Sprite = ShellArt.Load(ShellArt.TownMap);
        ground.RaycastTarget = false;
        if (ground.Sprite != null)
        {
            // The panel was created in grass green, which would tint the picture; white shows its
            // own colours.
            ground.Color = Color.White;
            return;
        }
        var o = ground.Object;
        Shapes.Bands(o, "Sky", 0, 190, Color.FromBytes(140, 200, 238), Color.FromBytes(214, 240, 246), 20);
        Shapes.Blob(o, "Hills", new Vector2(500, 220), new Vector2(1500, 200), Color.FromBytes(112, 170, 96));
        Shapes.Blob(o, "Hills 2", new Vector2(1500, 210), new Vector2(1400, 190), Color.FromBytes(104, 160, 90));
        // Placed by its top left corner, it fills y 200 to 1080 and hides the lower part of the
        // hills, leaving their tops above the horizon.
        Shapes.At(o, "Meadow", Vector2.Zero, new Vector2(0, 200), new Vector2(1920, 880), Grass, 0, Vector2.Zero);
        var patches = new[] { (200f, 380f, 380f), (760f, 600f, 300f), (1420f, 640f, 420f), (1760f, 300f, 340f), (420f, 1000f, 260f), (1300f, 1010f, 280f) };
        foreach (var (x, y, w) in patches) Shapes.Blob(o, "Patch", new Vector2(x, y), new Vector2(w, w * 0.55f), GrassLight);
        Shapes.Blob(o, "Pond Edge", Pond, new Vector2(420, 170), Color.FromBytes(70, 110, 150));
        Shapes.Blob(o, "Pond", Pond, new Vector2(404, 154), ShellArt.Water);
        Shapes.Blob(o, "Pond Light", Pond + new Vector2(-60, -30), new Vector2(150, 36), Color.White.WithAlpha(0.35f));
        // Runs from y 250 to the road's middle: centre (745 + 250) / 2 = 497.5, length 495. The
        // road is drawn afterwards and covers the lane's rounded lower end.
        Road(o, "Lane", new Vector2(LaneX, (RoadY + 250) / 2), new Vector2(70, RoadY - 250));
        Road(o, "Road", new Vector2(960, RoadY), new Vector2(2000, 80));
        var trees = new[]
        {
            (80f, 300f, 120f), (300f, 260f, 100f), (1240f, 200f, 90f), (1500f, 230f, 90f), (1820f, 560f, 130f), (60f, 840f, 120f),
            (200f, 1040f, 150f), (620f, 1020f, 140f), (1380f, 1060f, 130f), (1880f, 1040f, 150f), (820f, 600f, 110f), (1400f, 690f, 110f),
        };
        foreach (var (x, y, size) in trees) Shapes.Tree(o, "Tree", new Vector2(x, y), size);
        var colours = new[] { ShellArt.Rose, Color.FromBytes(255, 204, 92), Color.White, Color.FromBytes(176, 136, 236) };
        for (var i = 0; i < 26; i++)
        {
            // Scatters by remainder instead of chance, so the flowers stand in the same spots on
            // each build. Flower 1 lands at (457, 481); x stays within 60 to 1859 and y within 240
            // to 1059.
            var at = new Vector2(60 + (i * 397) % 1800, 240 + (i * 241) % 820);
            // Keeps flowers off the road and off the lane, which counts just above the road's
            // middle. Flower 2 at (854, 722) is 23 from that middle and is skipped, so the numbers
            // in the names have gaps.
            if (MathF.Abs(at.Y - RoadY) < 70 || MathF.Abs(at.X - LaneX) < 60 && at.Y < RoadY) continue;
            Shapes.Flower(o, "Flower " + i, at, 22, colours[i % colours.Length]);
        }
    }

    /// <summary>
    /// Draws a paved strip as two rounded bars, the edge first so the stone covers its middle. The
    /// edge is 12 larger and its radius 6 larger, which keeps an even border of 6 round the ends:
    /// the 80 high road has radius 40 and its edge 46.
    /// </summary>
    private static void Road(SceneObject o, string name, Vector2 centre, Vector2 size)
    {
        Shapes.At(o, name + " Edge", Vector2.Zero, centre, size + new Vector2(12, 12), StoneEdge, MathF.Min(size.X, size.Y) / 2 + 6, new Vector2(0.5f, 0.5f));
        Shapes.At(o, name, Vector2.Zero, centre, size, Stone, MathF.Min(size.X, size.Y) / 2, new Vector2(0.5f, 0.5f));
    }

    /// <summary>
    /// Makes one card with its button area, picture or drawing, sign and press action. place.At is
    /// the card's centre, so the well at (1250, 440) covers y 295 to 585.
    /// </summary>
    private static void AddPlace(SceneObject root, Place place, SceneController scenes, MenuManager menus)
    {
        var size = new Vector2(300, 290);
        var card = UiFactory.Rect(root, place.Name, size);
        card.Place(Vector2.Zero, place.At, size, new Vector2(0.5f, 0.5f));
        var hit = card.Object.AddComponent<Image>();
        hit.Color = Color.White.WithAlpha(0);
        var button = card.Object.AddComponent<Button>();
        button.TargetGraphic = hit;
        button.Transition = Transition.None;
        var picture = ShellArt.Load(ShellArt.PlaceFolder + place.Name);
        if (picture != null)
        {
            var art = UiFactory.Panel(card.Object, "Picture", Vector2.Zero, Color.White, 0);
            art.RectTransform.Stretch(0, 0, 0, 50);
            art.Sprite = picture;
            art.PreserveAspect = true;
            art.RaycastTarget = false;
        }
        else Drawing(card.Object, place);
        var sign = UiFactory.Panel(card.Object, "Sign", new Vector2(250, 58), ShellArt.Wood, 18);
        sign.RectTransform.Place(new Vector2(0.5f, 1), Vector2.Zero, new Vector2(250, 58), new Vector2(0.5f, 1));
        sign.RaycastTarget = false;
        var label = UiFactory.Label(sign.Object, "Label", place.Label, 32, TextAnchor.MiddleCenter);
        label.RectTransform.Stretch(6, 0, 6, 0);
        label.Color = ShellArt.Cream;
        label.Bold = true;
        label.BestFit = true;
        label.MinFontSize = 20;
        label.RaycastTarget = false;
        // The label is also the LangText identifier, so rewording it in Places changes the text
        // that is looked up.
        label.Object.AddComponent<LangText>().Identifier = place.Label;
        var action = card.Object.AddComponent<TownPlace>();
        // Each row in Places fills one of these three targets and leaves the other two empty.
        action.SceneName = place.Scene;
        action.ScreenName = place.Screen;
        action.Notification = place.Notification;
        action.SceneController = scenes;
        action.MenuManager = menus;
        card.Object.AddComponent<PressBounce>();
    }

    // Each place drawn in shapes until its picture exists, in the area above its sign (moved 40 down, 10 left of
    // the 320 by 194 area it was drawn for, to sit on the card's sign).
    private static void Drawing(SceneObject card, Place place)
    {
        var area = UiFactory.Rect(card, "Drawing", new Vector2(320, 194));
        area.Place(Vector2.Zero, new Vector2(-10, 40), new Vector2(320, 194), Vector2.Zero);
        // From here on card means the drawing area, so the coordinates below count from its corner
        // and not from the card's.
        card = area.Object;
        Shapes.Blob(card, "Shadow", new Vector2(160, 188), new Vector2(280, 40), Color.Black.WithAlpha(0.14f));
        switch (place.Name)
        {
            case "Garden":
                Shapes.Blob(card, "Bed", new Vector2(160, 130), new Vector2(280, 120), Color.FromBytes(150, 104, 70), 40);
                Shapes.Blob(card, "Soil", new Vector2(160, 130), new Vector2(252, 96), Color.FromBytes(120, 82, 54), 34);
                var colours = new[] { ShellArt.Rose, Color.FromBytes(255, 204, 92), Color.FromBytes(176, 136, 236), Color.White };
                // Two rows of four: i % 4 picks the column and i / 4 the row. Adding i / 4 to the
                // colour shifts the second row by one, so bloom 0 takes colour 0 and bloom 4
                // beneath it colour 1.
                for (var i = 0; i < 8; i++)
                    Shapes.Flower(card, "Bloom " + i, new Vector2(60 + (i % 4) * 66, 108 + (i / 4) * 44), 40, colours[(i + i / 4) % colours.Length]);
                Shapes.At(card, "Arch Left", Vector2.Zero, new Vector2(36, 86), new Vector2(14, 120), Color.White, 7, new Vector2(0.5f, 0.5f));
                Shapes.At(card, "Arch Right", Vector2.Zero, new Vector2(284, 86), new Vector2(14, 120), Color.White, 7, new Vector2(0.5f, 0.5f));
                Shapes.At(card, "Arch Top", Vector2.Zero, new Vector2(160, 30), new Vector2(262, 22), place.Roof, 11, new Vector2(0.5f, 0.5f));
                break;
            case "Well":
                Shapes.Blob(card, "Stones", new Vector2(160, 140), new Vector2(170, 96), Color.FromBytes(168, 164, 160));
                Shapes.Blob(card, "Water", new Vector2(160, 132), new Vector2(130, 60), ShellArt.Water);
                Shapes.At(card, "Post Left", Vector2.Zero, new Vector2(96, 88), new Vector2(14, 110), ShellArt.Wood, 6, new Vector2(0.5f, 0.5f));
                Shapes.At(card, "Post Right", Vector2.Zero, new Vector2(224, 88), new Vector2(14, 110), ShellArt.Wood, 6, new Vector2(0.5f, 0.5f));
                Shapes.At(card, "Roof", Vector2.Zero, new Vector2(160, 36), new Vector2(200, 54), place.Roof, 27, new Vector2(0.5f, 0.5f));
                Shapes.Blob(card, "Bucket", new Vector2(160, 92), new Vector2(34, 30), Color.FromBytes(120, 82, 54), 8);
                break;
            // House, Shop, Laboratory and SpecialShop share one building and differ by their roof
            // colour and the extras added in House.
            default:
                House(card, place);
                break;
        }
    }

    /// <summary>
    /// The order layers the building: walls, chimney, the roof that hides the chimney's foot, then
    /// decorations, windows and door. The laboratory's chimney covers y 0 to 56 and the roof starts
    /// at 23.
    /// </summary>
    private static void House(SceneObject card, Place place)
    {
        Shapes.At(card, "Walls", Vector2.Zero, new Vector2(160, 124), new Vector2(210, 120), ShellArt.Cream, 16, new Vector2(0.5f, 0.5f));
        if (place.Name == "Laboratory")
        {
            Shapes.At(card, "Chimney", Vector2.Zero, new Vector2(228, 28), new Vector2(30, 56), Color.FromBytes(170, 120, 110), 8, new Vector2(0.5f, 0.5f));
            Shapes.Blob(card, "Bubble", new Vector2(240, 6), new Vector2(26, 26), Color.FromBytes(200, 240, 200).WithAlpha(0.9f));
        }
        Shapes.At(card, "Roof", Vector2.Zero, new Vector2(160, 60), new Vector2(256, 74), place.Roof, 37, new Vector2(0.5f, 0.5f));
        // An awning of five stripes, 30 wide and 36 apart, so gaps of 6 remain. They run from x 73
        // to 247, centred on the house, and begin and end in white.
        if (place.Name == "Shop")
            for (var i = 0; i < 5; i++)
                Shapes.At(card, "Stripe " + i, Vector2.Zero, new Vector2(88 + i * 36, 104), new Vector2(30, 24), i % 2 == 0 ? Color.White : place.Roof, 8, new Vector2(0.5f, 0.5f));
        if (place.Name == "SpecialShop")
            Shapes.Blob(card, "Star", new Vector2(160, 58), new Vector2(40, 40), Color.FromBytes(255, 214, 92));
        if (place.Name == "House") Shapes.Flower(card, "Emblem", new Vector2(160, 56), 40, ShellArt.Rose);
        Shapes.At(card, "Window", Vector2.Zero, new Vector2(96, 132), new Vector2(40, 38), Color.FromBytes(170, 214, 240), 8, new Vector2(0.5f, 0.5f));
        Shapes.At(card, "Window 2", Vector2.Zero, new Vector2(224, 132), new Vector2(40, 38), Color.FromBytes(170, 214, 240), 8, new Vector2(0.5f, 0.5f));
        Shapes.At(card, "Door", Vector2.Zero, new Vector2(160, 148), new Vector2(50, 72), ShellArt.Wood, 14, new Vector2(0.5f, 0.5f));
    }
}
