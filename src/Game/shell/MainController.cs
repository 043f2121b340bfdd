using System.Collections;
using Common.Notifications;
using Engine;
using Engine.UI;
using Garden.Gameplay.Controller;
using Garden.Gameplay.Model;
using Garden.Gameplay.ViewModel;
using Garden.Main.Controller;

/// <summary>
/// Starts the game from the title screen: frame rate, logging, title music, the load request to the save controller,
/// the completion of the loaded state from the sheets, the store's products, the loading bar, and on the start button
/// the garden. Afterwards it opens a few town-map screens that other parts ask for by notification.
/// Lifecycle: create (frame rate) → enable (subscriptions) → start (the start-up) → disable (creature marks cleared).
/// </summary>
public partial class MainController : Behaviour
{
    public const string UpdateBuildings = "MainController.UpdateBuildings";
    public const string OpenProfile = "MainController.OpenProfile";
    public const string OpenJournal = "MainController.OpenJournal";
    public const string OpenAchievement = "MainController.OpenAchievement";
    public const string CloseProfile = "MainController.CloseProfile";
    public const string ShowContest = "MainController.ShowContest";
    public const string ShowEvent = "MainController.ShowEvent";
    public const int TargetFrameRate = 60;
    /// <summary>Seconds each of the loading bar's steps is held.</summary>
    public const float BarStepSeconds = 0.1f;
    /// <summary>The bar's last step; it shows the values 0 to this, in hundredths.</summary>
    public const int BarSteps = 100;
    /// <summary>Seconds from the start button to hiding the title screen.</summary>
    public const float CloseMainScreenSeconds = 3f;
    public const string GardenScene = "Garden";

    // Set in the scene data.
    public Image? Progress;
    public SceneObject? ProgressBar;
    public MenuManager? MenuManager;
    public SceneObject? Selection;
    public Button? StartButton;
    public SceneObject? MainScreen;
    public MainTimer? MainTimer;
    public SceneObject? ProfilePanel, Journal, Achievement;
    public SceneObject? Contest, Event;
    public Text? StartText;
    public Canvas? main_canvas;
    public SceneObject? LoadingPanel, LoginPanel;

    /// <summary>True when no save file existed at start-up.</summary>
    public bool NewUser;

    /// <summary>Whether the loading bar has ended, so the game may start; a sign-in that ends earlier leaves the start button to it.</summary>
    public bool IsReady { get; private set; }

    protected override void OnCreate()
    {
        World.Time.VSync = false;
        World.Time.TargetFrameRate = TargetFrameRate;
    }

    protected override void OnEnable()
    {
        this.AddObserver(OnOpenProfile, OpenProfile);
        this.AddObserver(OnOpenJournal, OpenJournal);
        this.AddObserver(OnOpenAchievement, OpenAchievement);
        this.AddObserver(OnShowContest, ShowContest);
        this.AddObserver(OnShowEvent, ShowEvent);
    }

    protected override void OnDisable()
    {
        this.RemoveObserver(OnOpenProfile, OpenProfile);
        this.RemoveObserver(OnOpenJournal, OpenJournal);
        this.RemoveObserver(OnOpenAchievement, OpenAchievement);
        this.RemoveObserver(OnShowContest, ShowContest);
        this.RemoveObserver(OnShowEvent, ShowEvent);
        ResetCreatureChecking();
    }

    protected override void OnStart()
    {
        // The console falls quiet; warnings and errors still reach the log file.
        Log.Enabled = false;
        // The low-memory callback is this component's own OnLowMemory, which the world calls.
        AudioManager.instance?.PlayBGM("BGM_TITLE");
        InitializeSuccess();
        UpdateData();
        SetIAPBuilder();
    }

    protected override void OnLowMemory() => Resources.UnloadUnusedAssets();

    /// <summary>Probes the save file, picks the panel and the callback, and asks the save controller for the state.</summary>
    public void InitializeSuccess()
    {
        System.Action<bool, InfoEventArgs<object>?> callback;
        if (System.IO.File.Exists(SavePath()))
        {
            NewUser = false;
            Log.Warning("Data Controller: Local data exists");
            LoadingPanel?.SetActive(true);
            LoginPanel?.SetActive(false);
            callback = AutoLogin;
        }
        else
        {
            NewUser = true;
            Log.Warning("Data Controller: Local data doesn't exists");
            callback = Login;
        }
        this.PostNotification(DataController.LoadData, new CallbackEventArgs(callback));
    }

    private string SavePath() =>
        DataController.HasInstance ? DataController.Instance!.SaveFile.Path : System.IO.Path.Combine(World.DataFolder, SaveFile.FileName);

    /// <summary>The load's callback for a new player: the bar starts.</summary>
    public void Login(bool success, InfoEventArgs<object>? args)
    {
        if (success) StartRoutine(InitializeGame(), nameof(InitializeGame));
    }

    /// <summary>The load's callback for a returning player: the backend sign-in, then the bar.</summary>
    public void AutoLogin(bool success, InfoEventArgs<object>? args)
    {
        if (!success) return;
        this.PostNotification(LoginController.LogIn);
        StartRoutine(InitializeGame(), nameof(InitializeGame));
    }

    /// <summary>The loading bar: 101 fills of 0 to 1, each held 0.1 s; then the start button and the town clock.</summary>
    public IEnumerator InitializeGame()
    {
        // Whatever opened the start button before (a sign-in that ended first), it waits for the bar's end.
        IsReady = false;
        if (StartButton != null) StartButton.Interactable = false;
        ProgressBar?.SetActive(true);
        SetFill(0);
        yield return Wait.Seconds(BarStepSeconds);
        for (var counter = 1; counter <= BarSteps; counter++)
        {
            SetFill(counter / (float)BarSteps);
            yield return Wait.Seconds(BarStepSeconds);
        }
        IsReady = true;
        if (StartButton != null) StartButton.Interactable = true;
        ProgressBar?.SetActive(false);
        if (MainTimer != null) MainTimer.Enabled = true;
    }

    private void SetFill(float amount)
    {
        if (Progress != null) Progress.FillAmount = amount;
    }

    /// <summary>The start button: music of the current garden, the garden scene over the base scene, the backend posts.</summary>
    public void LoadGarden()
    {
        Selection?.SetActive(false);
        if (StartButton != null) StartButton.Interactable = false;
        if (main_canvas != null) main_canvas.RenderMode = CanvasRenderMode.ScreenOverlay;
        var audio = AudioManager.instance;
        var track = GameData.Profile?.CurrentGarden switch
        {
            Tabulor.GardensIdentifier.Spring => "BGM_GARDEN",
            Tabulor.GardensIdentifier.Summer => "BGM_SUMMER",
            _ => null,
        };
        if (track != null && audio != null && !audio.IsBGMPlaying(track)) audio.PlayBGM(track);
        audio?.PlaySFX("SFX_TAP");
        if (!World.Scenes.IsLoaded(GardenScene)) World.Scenes.Load(GardenScene);
        StartRoutine(CloseMainScreen(), nameof(CloseMainScreen));
        if (!LoginController.IsSignedIn) return;
        if (GameData.Profile?.IsNewUser == true)
        {
            this.PostNotification(BackupDataController.Retrieve);
            return;
        }
        Log.Warning("Upload");
        if (!GameData.IsUploaded) this.PostNotification(BackupDataController.Upload);
        this.PostNotification(LoginController.CheckRewards);
    }

    /// <summary>Hides the title screen 3 s after the start.</summary>
    public IEnumerator CloseMainScreen()
    {
        yield return Wait.Seconds(CloseMainScreenSeconds);
        MainScreen?.SetActive(false);
    }

    public void OnOpenProfile(object? sender, object? args) => MenuManager?.GoToMenu(ProfilePanel);

    public void OnOpenJournal(object? sender, object? args) => MenuManager?.GoToMenu(Journal);

    public void OnOpenAchievement(object? sender, object? args) => MenuManager?.GoToMenu(Achievement);

    public void OnShowContest(object? sender, object? args)
    {
        Contest?.SetActive(true);
        GameData.IsContestShown = true;
    }

    public void OnShowEvent(object? sender, object? args)
    {
        Event?.SetActive(true);
        GameData.IsEventShown = true;
    }

    /// <summary>Clears the spawning mark of every fairy.</summary>
    public void ResetCreatureChecking()
    {
        foreach (var fairy in GameData.Fairies) fairy.Checked = false;
    }
}
