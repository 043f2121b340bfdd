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

    public static readonly Place[] Places =
    [
        new("Garden", "Garden", new Vector2(470, 690), Color.FromBytes(236, 116, 150), Scene: "Garden"),
        new("Laboratory", "Laboratory", new Vector2(1470, 380), Color.FromBytes(150, 120, 220), Scene: "Laboratory"),
        new("Shop", "Seed Shop", new Vector2(960, 330), Color.FromBytes(240, 160, 70), Scene: "Shop"),
        new("SpecialShop", "Special Shop", new Vector2(1490, 760), Color.FromBytes(230, 90, 90), Scene: "SpecialShop"),
        new("Well", "Well", new Vector2(960, 700), Color.FromBytes(90, 160, 220), Screen: "WellPanel"),
        new("Library", "Journal", new Vector2(450, 330), Color.FromBytes(110, 170, 110), Notification: MainController.OpenJournal),
    ];

    public static SceneObject Build(SceneObject canvas, SceneController scenes, MenuManager menus)
    {
        var selection = UiFactory.Rect(canvas, SelectionName, Vector2.Zero);
        selection.Stretch();
        Backdrop(selection.Object);
        foreach (var place in Places) AddPlace(selection.Object, place, scenes, menus);
        return selection.Object;
    }

    private static void Backdrop(SceneObject root)
    {
        var ground = UiFactory.Panel(root, "Map", Vector2.Zero, ShellArt.Hill, 0);
        ground.RectTransform.Stretch();
        ground.Sprite = ShellArt.Load(ShellArt.TownMap);
        ground.RaycastTarget = false;
        if (ground.Sprite != null)
        {
            ground.Color = Color.White;
            return;
        }
        var o = ground.Object;
        TitleScreen.Shape(o, "Sky", new Vector2(0.5f, 0), Vector2.Zero, new Vector2(1920, 150), ShellArt.Sky, 0, new Vector2(0.5f, 0));
        TitleScreen.Shape(o, "Far Hills", new Vector2(0.5f, 0), new Vector2(0, 90), new Vector2(2200, 180), ShellArt.HillDark, 90, new Vector2(0.5f, 0));
        TitleScreen.Shape(o, "River", new Vector2(0.72f, 0.5f), Vector2.Zero, new Vector2(90, 1200), ShellArt.Water, 45);
        TitleScreen.Shape(o, "Bridge", new Vector2(0.72f, 0.5f), new Vector2(0, 40), new Vector2(200, 70), ShellArt.Wood, 16);
        TitleScreen.Shape(o, "Road", new Vector2(0.5f, 0.5f), new Vector2(0, 40), new Vector2(1500, 70), ShellArt.Path, 35);
        TitleScreen.Shape(o, "Lane", new Vector2(0.5f, 0.5f), new Vector2(0, 120), new Vector2(70, 760), ShellArt.Path, 35);
        TitleScreen.Shape(o, "Square", new Vector2(0.5f, 0.5f), new Vector2(0, 40), new Vector2(260, 200), ShellArt.Path, 100);
        for (var i = 0; i < 9; i++)
        {
            var at = new Vector2(110 + i * 215, i % 2 == 0 ? 1010 : 975);
            TitleScreen.Shape(o, "Tree " + i, Vector2.Zero, at, new Vector2(110, 110), Color.FromBytes(86, 150, 76), 55);
        }
    }

    private static void AddPlace(SceneObject root, Place place, SceneController scenes, MenuManager menus)
    {
        var size = new Vector2(300, 230);
        var card = UiFactory.Rect(root, place.Name, size);
        card.Place(Vector2.Zero, place.At, size);
        card.Pivot = new Vector2(0.5f, 0.5f);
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
        else
        {
            TitleScreen.Shape(card.Object, "Shadow", new Vector2(0.5f, 1), new Vector2(0, -44), new Vector2(230, 36), Color.Black.WithAlpha(0.15f), 18);
            TitleScreen.Shape(card.Object, "Walls", new Vector2(0.5f, 1), new Vector2(0, -60), new Vector2(190, 110), ShellArt.Cream, 14, new Vector2(0.5f, 1));
            TitleScreen.Shape(card.Object, "Roof", new Vector2(0.5f, 0), new Vector2(0, 14), new Vector2(236, 72), place.Roof, 36, new Vector2(0.5f, 0));
            TitleScreen.Shape(card.Object, "Door", new Vector2(0.5f, 1), new Vector2(0, -60), new Vector2(50, 66), ShellArt.Wood, 12, new Vector2(0.5f, 1));
        }
        var plate = UiFactory.Panel(card.Object, "Sign", new Vector2(240, 54), ShellArt.Wood, 16);
        plate.RectTransform.Place(new Vector2(0.5f, 1), new Vector2(0, 0), new Vector2(240, 54), new Vector2(0.5f, 1));
        plate.RaycastTarget = false;
        var label = UiFactory.Label(plate.Object, "Label", place.Label, 30, TextAnchor.MiddleCenter);
        label.RectTransform.Stretch();
        label.Color = ShellArt.Cream;
        label.Bold = true;
        label.RaycastTarget = false;
        var action = card.Object.AddComponent<TownPlace>();
        action.SceneName = place.Scene;
        action.ScreenName = place.Screen;
        action.Notification = place.Notification;
        action.SceneController = scenes;
        action.MenuManager = menus;
    }
}
