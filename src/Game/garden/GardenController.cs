using System;
using System.Collections;
using System.Collections.Generic;
using Common.Notifications;
using Engine;
using Engine.Animation;
using Engine.UI;
using Garden.Gameplay.Controller;
using Garden.Gameplay.Model;
using Tabulor;

/// <summary>
/// The garden scene's hub: shows the garden or the gallery pages when the scene starts, holds what the bag's
/// slots drag and applies it to the plot under the pointer every frame, switches between garden and gallery and
/// between garden types, sells garden types, and leaves the garden for other scenes.
/// </summary>
public partial class GardenController : Behaviour
{
    public const string UpdateGardenPage = "GardenController.UpdateGardenPage";
    public const string UpdateGalleryPage = "GardenController.UpdateGalleryPage";
    public const string UpdateGarden = "GardenController.Update";

    private const float FadeSeconds = 0.35f;
    private const float TextSpeed = 5f;

    /// <summary>The garden controller of the loaded garden scene; never cleared.</summary>
    public static GardenController? instance;

    // Drag holders: the bag's slots fill them while an item is dragged.
    public SeedData? Seed = new();
    public FertilizerData? Fertilizer = new();
    public ToolData? Tool = new();
    public SpecialItemData? SpItem = new();

    /// <summary>The design width the cameras fit.</summary>
    public float horizontalResolution = 1920;
    /// <summary>Set until the first page is shown: a type opens at its stored page, the switch without a fade.</summary>
    public bool OnStartPending = true;

    public SpriteRenderer? GardenTheme;
    public Image? GardenNavLeft, GardenNavRight, GalleryNavLeft, GalleryNavRight;
    public List<SpriteRenderer> GardenSlots = new();
    public List<SpriteRenderer> GallerySlots = new();
    public List<SceneObject> Gardens = new();
    public List<SceneObject> Galleries = new();
    public Text? GardenName;
    public GardenNavigator? GardenNavigator;
    public GalleryNavigator? GalleryNavigator;
    public SceneObject? SpringEffects, SummerEffects;
    public Camera? GardenCamera;
    public SceneObject? GardenFooter, GalleryFooter;
    public SceneObject? GardenSlot, GallerySlot;
    public SceneObject? Tools;
    public Transform? TextSpawnPos;
    public Animator? Transition;
    public Toggle? GardenToggle;
    public MenuManager? MenuManager;

    private Action<object?, object?>? onGardens, onGalleries, onUpdate;

    protected override void OnCreate() => instance = this;

    protected override void OnEnable()
    {
        onGardens ??= (_, _) => OnUpdateGardens();
        onGalleries ??= (_, _) => OnUpdateGalleries();
        onUpdate ??= (_, _) => OnUpdateGarden();
        this.AddObserver(onGardens, UpdateGardenPage);
        this.AddObserver(onGalleries, UpdateGalleryPage);
        this.AddObserver(onUpdate, UpdateGarden);
    }

    protected override void OnDisable()
    {
        this.RemoveObserver(onGardens, UpdateGardenPage);
        this.RemoveObserver(onGalleries, UpdateGalleryPage);
        this.RemoveObserver(onUpdate, UpdateGarden);
    }

    protected override void OnStart()
    {
        if (GameData.Profile!.IsGallery) ShowGalleryAtStart();
        else SwitchOff();
        GameData.Scene = "Garden";
        this.PostNotification(QuestController.CheckQuest);
        this.PostNotification(HeaderController.Update);
        this.PostNotification(ItemController.Apply);
        this.PostNotification(RemoteConfigController.CheckUpdate);
        this.PostNotification(Garden.Gameplay.Controller.LoginController.UpdatePlayerStats);
        OnUpdateGardens();
        CameraManager();
    }

    protected override void OnUpdate() => OnPlaceItem();

    private void ShowGalleryAtStart()
    {
        if (GardenToggle != null) GardenToggle.IsOn = true;
        GameData.Profile!.IsGallery = true;
        if (GardenToggle != null) GardenToggle.IsOn = true;
        ShowGalleryParts(true);
        SelectGallery(GameData.Profile.CurrentGallery.ToString());
        OnStartPending = false;
    }

    // Switching the toggle off shows the garden through its change event; a switch already off is shown directly.
    private void SwitchOff()
    {
        if (GardenToggle is { IsOn: true }) GardenToggle.IsOn = false;
        else ToggleGarden(GardenToggle);
    }

    /// <summary>Fits both cameras so that the visible world is the design width wide on every screen.</summary>
    public void CameraManager()
    {
        var aspect = World.Screen.Width / World.Screen.Height;
        var size = horizontalResolution / aspect / 200f;
        if (GardenCamera is { IsAlive: true }) GardenCamera.OrthographicSize = size;
        if (World.MainCamera is { } main) main.OrthographicSize = size;
    }

    /// <summary>The garden/gallery switch: on shows the gallery of the garden type shown, off the garden.</summary>
    public void ToggleGarden(Toggle? toggle)
    {
        if (OnStartPending)
        {
            GameData.Profile!.IsGallery = false;
            ShowGalleryParts(false);
            this.PostNotification(Flower.Refresh);
            SelectGarden(GameData.Profile.CurrentGarden.ToString());
            OnStartPending = false;
            return;
        }
        StartRoutine(FadeToggle(toggle));
    }

    private IEnumerator FadeToggle(Toggle? toggle)
    {
        Transition?.SetTrigger("Fadein");
        GardenShell.PlaySfx("SFX_BAG");
        yield return Wait.Seconds(FadeSeconds);
        var profile = GameData.Profile!;
        if (toggle?.IsOn ?? !profile.IsGallery)
        {
            profile.IsGallery = true;
            GardenToggle?.SetIsOnWithoutNotify(true);
            ShowGalleryParts(true);
            this.PostNotification(FlowerGallery.Refresh);
            SelectGallery(profile.CurrentGarden.ToString());
        }
        else
        {
            profile.IsGallery = false;
            ShowGalleryParts(false);
            this.PostNotification(Flower.Refresh);
            SelectGarden(profile.CurrentGallery.ToString());
        }
        yield return Wait.NextFrame;
        yield return Wait.Seconds(FadeSeconds);
        Transition?.SetTrigger("Fadeout");
    }

    private void ShowGalleryParts(bool gallery)
    {
        Flower.Show(GardenFooter, !gallery);
        Flower.Show(GalleryFooter, gallery);
        Flower.Show(GardenSlot, !gallery);
        Flower.Show(GallerySlot, gallery);
        Flower.Show(Tools, !gallery);
    }

    /// <summary>After a cloud restore replaced the state: shows the restored garden or gallery.</summary>
    private void OnUpdateGarden()
    {
        if (GameData.Scene == "Main") return;
        if (GameData.Profile!.IsGallery) ShowGalleryAtStart();
        else if (GardenToggle is { IsOn: true }) GardenToggle.IsOn = false;
        this.PostNotification(ItemController.Apply);
        OnUpdateGardens();
    }

    /// <summary>Shows a floating text at the text spawn point.</summary>
    public void ShowItemText(string label)
    {
        var path = Garden.Gameplay.Factory.GameFactory.instance is { IsAlive: true } factory ? factory.Effects("ItemText") : null;
        if (path == null) return;
        var at = TextSpawnPos?.Position ?? Transform.Position;
        var o = World.Templates.Instantiate(path, null, at, 0);
        if (o == null) return;
        if (o.GetComponent<DamageText>() is { } text)
        {
            text.damage = label;
            text.speed = TextSpeed;
        }
        if (o.GetComponent<Body2D>() is { } body) body.GravityScale = 0;
    }

    // ---- leaving ----

    /// <summary>Leaves the garden for another scene; its back action returns here.</summary>
    public void LoadScene(string name)
    {
        // A place this build does not have keeps the player in the garden instead of on an empty screen.
        if (!World.Scenes.IsRegistered(name)) return;
        switch (name)
        {
            case "Laboratory": GardenShell.PlayBgm("BGM_LAB"); break;
            case "Shop": GardenShell.PlayBgm("BGM_SHOP"); break;
            case "Main": GardenShell.PlayBgm("BGM_TOWN"); break;
            default: PlayGardenMusic(GameData.Profile!.CurrentGarden); break;
        }
        GardenShell.PlaySfx("SFX_TAP");
        GameData.Scene = name;
        GameData.LastScene = "Garden";
        if (!World.Scenes.IsLoaded(name)) World.Scenes.Load(name);
        World.Scenes.Unload("Garden");
    }

    /// <summary>Returns to the town map.</summary>
    public void GoToMainMap()
    {
        this.PostNotification(SceneController.GoToMainScreen);
        GardenShell.PlaySfx("SFX_TAP");
    }

    private static void PlayGardenMusic(GardensIdentifier type)
    {
        var music = type switch
        {
            GardensIdentifier.Spring => "BGM_GARDEN",
            GardensIdentifier.Summer => "BGM_SUMMER",
            _ => null,
        };
        if (music != null && !GardenShell.IsBgmPlaying(music)) GardenShell.PlayBgm(music);
    }

    /// <summary>Adds the first gallery page of Spring and of Summer where the garden has pages and the gallery none.</summary>
    public void AutoAddGallery()
    {
        foreach (var type in new[] { GardensIdentifier.Spring, GardensIdentifier.Summer })
        {
            if (!GameData.Garden.Exists(p => p.Type == type) || GameData.Gallery.Exists(p => p.Type == type)) continue;
            GameData.Gallery.Add(new GardenData { Index = 0, Type = type });
        }
    }
}
