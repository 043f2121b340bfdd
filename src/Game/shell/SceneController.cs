using Common.Notifications;
using Engine;
using Engine.UI;
using Garden.Gameplay.Model;

/// <summary>
/// Switches between the town map of the base scene and the one sub-scene loaded over it ("Garden", "Laboratory",
/// "Shop", "SpecialShop"), with the music, the main canvas's mode and the state hub's scene name of each.
/// "SceneController.GoToMainScreen" brings the town map back while the component is enabled.
/// </summary>
public class SceneController : Behaviour
{
    public const string GoToMainScreen = "SceneController.GoToMainScreen";
    /// <summary>The scene name recorded while the town map shows.</summary>
    public const string MainSceneName = "Main";

    /// <summary>The town map's selection layer; set in the scene data.</summary>
    public SceneObject? Selection;
    /// <summary>The base scene's main canvas; set in the scene data.</summary>
    public Canvas? main_canvas;

    protected override void OnEnable() => this.AddObserver(OnGoToMainScreen, GoToMainScreen);

    protected override void OnDisable() => this.RemoveObserver(OnGoToMainScreen, GoToMainScreen);

    /// <summary>Switches from the town map to a sub-scene, loading it over the base scene unless it is loaded.</summary>
    public void LoadScene(string name)
    {
        // A place this build does not have leaves the town map showing instead of an empty screen.
        if (!World.Scenes.IsRegistered(name)) return;
        AudioManager.instance?.PlayBGM(MusicFor(name));
        SetCanvasMode(name == MainSceneName);
        AudioManager.instance?.PlaySFX("SFX_TAP");
        GameData.Scene = name;
        if (!World.Scenes.IsLoaded(name)) World.Scenes.Load(name);
        Selection?.SetActive(false);
        Resources.UnloadUnusedAssets();
    }

    /// <summary>The track each scene plays when entered from the town map.</summary>
    public static string MusicFor(string scene) => scene switch
    {
        "Laboratory" => "BGM_LAB",
        "Shop" or "SpecialShop" => "BGM_SHOP",
        MainSceneName => "BGM_TOWN",
        _ => "BGM_GARDEN",
    };

    /// <summary>Returns to the town map and unloads the scene of that name, once.</summary>
    public void UnLoadScene(string name)
    {
        OnGoToMainScreen(this, null);
        // The way back already unloads the sub-scene on top; asking again by name would unload a second scene of the
        // name or cancel a load of it that is on its way.
        var scene = World.Scenes.Get(name);
        if (scene is { IsUnloading: false, IsBase: false }) World.Scenes.Unload(name);
        Resources.UnloadUnusedAssets();
    }

    /// <summary>Back to the town map from a sub-scene; nothing while the town map shows.</summary>
    public void OnGoToMainScreen(object? sender, object? args)
    {
        if (GameData.Scene == MainSceneName) return;
        Selection?.SetActive(true);
        GameData.Scene = MainSceneName;
        SetCanvasMode(true);
        GameData.LastScene = "";
        World.Scenes.UnloadAt(1);
        this.PostNotification(HeaderController.Update);
        this.PostNotification(MainController.UpdateBuildings);
        this.PostNotification(WellController.Update);
        this.PostNotification(QuestController.CheckQuest);
        AudioManager.instance?.PlayBGM("BGM_TOWN");
        AudioManager.instance?.PlaySFX("SFX_TAP");
        Resources.UnloadUnusedAssets();
    }

    private void SetCanvasMode(bool townMap)
    {
        if (main_canvas != null) main_canvas.RenderMode = townMap ? CanvasRenderMode.CameraSpace : CanvasRenderMode.ScreenOverlay;
    }
}
