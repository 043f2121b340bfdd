using System.Numerics;
using Common.Notifications;
using Engine;
using Engine.UI;

namespace Garden.Scenes;

/// <summary>
/// Stands in for the garden scene until it is built: a garden-coloured page with its name and a way back to the
/// town map.
/// </summary>
public static class GardenStandIn
{
    public const string Name = "Garden";

    public static void Build(Scene scene)
    {
        var world = World.Current ?? throw new System.InvalidOperationException("No world is current.");
        var canvas = world.CreateObject("GardenCanvas", scene).AddComponent<Canvas>();
        canvas.SortingOrder = -10;
        var page = UiFactory.Panel(canvas.Object, "GardenPage", Vector2.Zero, Color.FromBytes(150, 200, 110), 0);
        page.RectTransform.Stretch();
        for (var i = 0; i < 6; i++)
        {
            var plot = UiFactory.Panel(page.Object, "Plot " + i, new Vector2(300, 180), Color.FromBytes(140, 96, 64), 40);
            plot.RectTransform.Place(Vector2.Zero, new Vector2(360 + (i % 3) * 600, 420 + (i / 3) * 300), new Vector2(300, 180), new Vector2(0.5f, 0.5f));
        }
        var back = UiFactory.Button(page.Object, "TownButton", "Town", new Vector2(220, 90));
        back.RectTransform.Place(new Vector2(1, 1), new Vector2(-40, -40), new Vector2(220, 90));
        back.OnClick.AddListener(() => back.PostNotification(SceneController.GoToMainScreen));
    }
}
