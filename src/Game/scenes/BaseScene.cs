using Engine;
using Engine.UI;
using Garden.Gameplay.Controller;
using Garden.Gameplay.ViewModel;
using Garden.Main.Controller;

namespace Garden.Scenes;

/// <summary>
/// The base scene, never unloaded: the camera, the long-lived components in the order the start-up needs them (the
/// save and login controllers already listen when the start-up posts), the town map on the main canvas and the title
/// screen over it.
/// </summary>
public static partial class BaseScene
{
    public const string Name = "Base";
    /// <summary>The empty screen at the bottom of the stack, so the first screen opened over the town map can close.</summary>
    public const string HomeScreenName = "HomeScreen";

    /// <summary>Builds the scene's objects and wires their references.</summary>
    public static void Build(Scene scene)
    {
        var world = World.Current ?? throw new System.InvalidOperationException("No world is current.");
        world.CreateObject("Main Camera", scene).AddComponent<Camera>().OrthographicSize = ScreenInfo.ReferenceHeight / 200f;

        var main = Component<MainController>(world, scene, "MainController");
        Component<DataController>(world, scene, "DataController");
        var login = Component<LoginController>(world, scene, "LoginController");
        Component<BackupDataController>(world, scene, "BackupDataController");
        var scenes = Component<SceneController>(world, scene, "SceneController");
        var menus = Component<MenuManager>(world, scene, "MenuManager");
        SoundList.Fill(Component<AudioManager>(world, scene, "AudioManager"));
        Component<Dictionary>(world, scene, "Dictionary");
        Component<OneSignalManager>(world, scene, "OneSignalManager");
        Component<BundleManager>(world, scene, "BundleManager");
        // Last of the long-lived components, and off until the loading bar ends.
        var timer = Component<MainTimer>(world, scene, "MainTimer");
        timer.Enabled = false;
        var gameManager = world.CreateObject("GameManager", scene);

        var canvas = UiFactory.Canvas(world, "MainCanvas", CanvasRenderMode.CameraSpace);
        var selection = TownMap.Build(canvas.Object, scenes, menus);
        AddProgress(world, gameManager, selection, menus);
        var home = UiFactory.Rect(canvas.Object, HomeScreenName, FullScreen);
        home.Stretch();

        WellPanel.Build(world, scene, canvas.Object, menus, timer, selection);
        SpecialOfferPopup.Build(canvas.Object, timer, menus);

        menus.m_animationPropertyName = ScreenAnimation.Parameter;
        menus.m_initialScreen = home.Object;
        scenes.Selection = selection;
        scenes.main_canvas = canvas;

        var title = TitleScreen.Build(world, main, login);
        OnlinePanels.Build(world, canvas.Object, login, menus);
        login.Main = main;
        AddLoadingHints(title.LoadingPanel);
        main.MenuManager = menus;
        main.Selection = selection;
        main.MainTimer = timer;
        main.main_canvas = canvas;
        main.MainScreen = title.Root;
        main.LoginPanel = title.LoginPanel;
        main.LoadingPanel = title.LoadingPanel;
        main.StartButton = title.StartButton;
        main.StartText = title.StartText;
        main.ProgressBar = title.ProgressBar;
        main.Progress = title.Progress;
    }

    private static readonly System.Numerics.Vector2 FullScreen = new(ScreenInfo.ReferenceWidth, ScreenInfo.ReferenceHeight);

    private static T Component<T>(World world, Scene scene, string name) where T : Behaviour, new() =>
        world.CreateObject(name, scene).AddComponent<T>();
}
