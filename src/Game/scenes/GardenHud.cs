using System.Numerics;
using Common.Notifications;
using Engine;
using Engine.Animation;
using Engine.UI;

namespace Garden.Scenes;

/// <summary>
/// Builds the garden HUD: the gesture hub, the HUD's controller and its tool indicators, the column of controls at
/// the right edge that slides away while a screen covers the garden (the quest button with its counter and the
/// camera), the hidden credits over the page title, and the confirmation and capture screens.
/// </summary>
public static partial class GardenHud
{
    public const string Name = "HUD";
    public const string ColumnName = "HUD Column";
    public const string CanvasName = "HUD Canvas";
    public const string ScreensCanvasName = "HUD Screens";

    /// <summary>Above the footers and the attachment bar, below the bag.</summary>
    public const int SortingOrder = 22;
    /// <summary>Above the type lists.</summary>
    public const int ScreensSortingOrder = 40;

    private static readonly Vector2 ColumnHome = new(-24, 170);
    private static readonly Vector2 ColumnAway = new(220, 170);
    private static readonly Vector2 ColumnSize = new(150, 300);

    /// <summary>Builds the HUD for the garden controller's scene; call after the footers, the type lists and the bag are built.</summary>
    public static UIController Build(World world, GardenController controller)
    {
        world.CreateObject("InputController").AddComponent<InputController>();
        var root = world.CreateObject(Name);
        var hud = root.AddComponent<UIController>();
        hud.MenuManager = controller.MenuManager;
        hud.GardenFooter = controller.GardenFooter;
        hud.GalleryFooter = controller.GalleryFooter;
        hud.GardenSelection = Find(controller, "Garden Selection");
        hud.GallerySelection = Find(controller, "Gallery Selection");
        hud.Inventory = Find(controller, UIController.InventoryName);
        Indicators(root.AddComponent<ToolsChecker>(), controller);

        var canvas = UiFactory.Canvas(world, CanvasName, sortingOrder: SortingOrder);
        var column = Column(canvas.Object, hud);
        hud.GardenUI.Add(column);
        Credits(canvas.Object);

        var screens = UiFactory.Canvas(world, ScreensCanvasName, sortingOrder: ScreensSortingOrder);
        BuildScreens(screens.Object, hud);
        return hud;
    }

    // The controls at the right edge: the quest button with its count of new quests, and the camera.
    private static SceneObject Column(SceneObject canvas, UIController hud)
    {
        var column = UiFactory.Rect(canvas, ColumnName, ColumnSize);
        column.Place(new Vector2(1, 0), ColumnHome, ColumnSize, new Vector2(1, 0));
        var slide = column.Object.AddComponent<Animator>();
        slide.Controller = SlideController();

        var quest = RoundButton(column.Object, "Quest Button", "UI/Icons/Quest", 0, "Quests", "任务", "Misiones",
            () => hud.PostNotification(QuestController.CheckQuest));
        var badge = UiFactory.Panel(quest.Object, "Counter", new Vector2(52, 52), Color.FromBytes(226, 76, 76), 26);
        badge.RectTransform.Place(new Vector2(1, 0), new Vector2(6, -6), new Vector2(52, 52), new Vector2(1, 0));
        badge.RaycastTarget = false;
        hud.QuestCounter = PanelKit.Text(badge.Object, "Count", "", 28, new Vector2(0.5f), Vector2.Zero, new Vector2(52, 52));
        hud.QuestCounter.Color = Color.White;
        hud.QuestCounter.Bold = true;
        hud.Animator = quest.Object.AddComponent<Animator>();
        hud.Animator.Controller = QuestAlertController();

        RoundButton(column.Object, "Camera Button", "UI/Icons/Camera", 150, "Photo", "拍照", "Foto", () => hud.RollOut(true));
        return column.Object;
    }

    private static Button RoundButton(SceneObject column, string name, string icon, float top, string english, string chinese, string spanish,
        System.Action click)
    {
        var rim = UiFactory.Panel(column, name, new Vector2(120, 120), PanelKit.CardEdge, 60);
        rim.RectTransform.Place(new Vector2(0.5f, 0), new Vector2(0, top), new Vector2(120, 120), new Vector2(0.5f, 0));
        var face = UiFactory.Panel(rim.Object, "Face", new Vector2(108, 108), PanelKit.Card, 54);
        face.RectTransform.Place(new Vector2(0.5f), Vector2.Zero, new Vector2(108, 108));
        face.RaycastTarget = false;
        PanelKit.Icon(face.Object, "Icon", new Vector2(0.5f), new Vector2(0, -6), 72, icon, PanelKit.Band);
        var plate = UiFactory.Panel(rim.Object, "Caption", new Vector2(130, 32), PanelKit.Band, 16);
        plate.RectTransform.Place(new Vector2(0.5f, 1), new Vector2(0, 10), new Vector2(130, 32), new Vector2(0.5f, 1));
        plate.RaycastTarget = false;
        var caption = PanelKit.Caption(plate.Object, "Label", english, chinese, spanish, 22, TextAnchor.MiddleCenter);
        caption.RectTransform.Stretch();
        caption.Color = Color.White;
        caption.Bold = true;
        var button = rim.Object.AddComponent<Button>();
        button.TargetGraphic = rim;
        button.OnClick.AddListener(click);
        return button;
    }

    // "SlideOut" on slides the column in from the right edge, off slides it away.
    private static AnimatorController SlideController()
    {
        var shown = new AnimationClip("HudShown").Tween("", AnimationProperty.AnchoredPosition,
            new Vector4(ColumnHome, 0, 0), new Vector4(ColumnHome, 0, 0), 0f);
        var slideIn = new AnimationClip("HudSlideIn").TweenTo("", AnimationProperty.AnchoredPosition, new Vector4(ColumnHome, 0, 0), 0.35f, Easing.OutBack);
        var slideOut = new AnimationClip("HudSlideOut").TweenTo("", AnimationProperty.AnchoredPosition, new Vector4(ColumnAway, 0, 0), 0.3f, Easing.InQuad);
        var c = new AnimatorController("HudSlide")
            .AddBool(UIController.SlideParameter, true)
            .AddState("Shown", shown)
            .AddState("In", slideIn)
            .AddState("Out", slideOut)
            .AddTransition("Shown", "Out", t => t.IfNot(UIController.SlideParameter))
            .AddTransition("In", "Out", t => t.IfNot(UIController.SlideParameter))
            .AddTransition("Out", "In", t => t.If(UIController.SlideParameter));
        c.DefaultState = "Shown";
        return c.Validate();
    }

    // "Normal" at rest with the counter hidden; "Alert" shows the counter and bobs the button while new quests wait.
    private static AnimatorController QuestAlertController()
    {
        var alert = new AnimationClip("QuestAlert", loop: true)
            .Tween("Counter", AnimationProperty.GraphicAlpha, 1f, 1f, 0f)
            .Tween("", AnimationProperty.UniformScale, 1f, 1.1f, 0.35f, Easing.OutQuad)
            .Tween("", AnimationProperty.UniformScale, 1.1f, 1f, 0.35f, Easing.InQuad, 0.35f)
            .Tween("", AnimationProperty.UniformScale, 1f, 1f, 1.2f, Easing.Linear, 0.7f);
        var normal = new AnimationClip("QuestNormal")
            .Tween("", AnimationProperty.UniformScale, 1f, 1f, 0f)
            .Tween("Counter", AnimationProperty.GraphicAlpha, 0f, 0f, 0f);
        var c = new AnimatorController("QuestButton").AddState("Normal", normal).AddState("Alert", alert);
        c.DefaultState = "Normal";
        return c.Validate();
    }

    // The owned-tool indicators are the tool tray's buttons, and the footer's rake while it has one.
    private static void Indicators(ToolsChecker checker, GardenController controller)
    {
        var tray = Find(controller, "Tool Tray");
        checker.Sprinkler = tray?.FindChild("TL001");
        checker.SprinklerPlus = tray?.FindChild("TL002");
        checker.FlowerRake = tray?.FindChild("TL004") ?? controller.Tools?.FindChild("Rake");
        checker.Harvester = tray?.FindChild("TL005");
        checker.Seller = tray?.FindChild("TL006");
    }

    /// <summary>The first object of that name under the scene's roots, or null.</summary>
    public static SceneObject? Find(GardenController controller, string name)
    {
        foreach (var root in controller.Object.Scene.RootObjects)
        {
            if (root.Name == name) return root;
            if (root.FindChild(name) is { } found) return found;
        }
        return null;
    }
}
