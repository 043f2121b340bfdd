using Common.Notifications;
using Engine;
using Engine.UI;
using Game.Tests.Datasheets;
using Garden;
using Garden.Gameplay.Model;
using Garden.Gameplay.ViewModel;
using Garden.Main.Controller;

namespace Game.Tests.Shell;

/// <summary>
/// The game's own root on a headless host over a temporary data folder and the shipped sheets, with a record of the
/// notifications the shell posts to its neighbours. The base scene is built by the first frame.
/// </summary>
internal sealed class ShellFixture : IDisposable
{
    public static readonly string[] WatchedNames =
    [
        "LoginController.LogIn", "LoginController.CheckRewards", "BackupDataController.Retrieve", "BackupDataController.Upload",
        "UIController.OpenGardenUI", "HeaderController.Update", "MainController.UpdateBuildings", "WellController.Update",
        "QuestController.CheckQuest", "DataController.SaveData",
    ];

    private readonly SheetScope sheets = SheetScope.Shipped();
    private readonly TempFolder data = new("garden-shell-");
    private readonly Action<object?, object?>[] observers;

    public ShellFixture(string? save = null, DateTime? utcNow = null)
    {
        if (save != null) new SaveFile(data.Path, SystemClock.Instance).Write(System.Text.Encoding.UTF8.GetBytes(save));
        Host = new HeadlessHost(dataFolder: data.Path, utcNow: utcNow, options: GameRoot.Options);
        observers = WatchedNames.Select(Observe).ToArray();
    }

    public HeadlessHost Host { get; }
    public World World => Host.World;
    public List<string> Posted { get; } = new();

    /// <summary>Registers the game and runs the first frame, in which the base scene is built and started.</summary>
    public ShellFixture Start()
    {
        World.Scenes.SceneLoaded += GiveClips;
        GameRoot.Start(World);
        Host.Frame();
        return this;
    }

    public MainController Main => World.FindObjectOfType<MainController>(includeInactive: true)!;
    public MenuManager Menus => World.FindObjectOfType<MenuManager>(includeInactive: true)!;
    public SceneController Scenes => World.FindObjectOfType<SceneController>(includeInactive: true)!;
    public MainTimer Timer => World.FindObjectOfType<MainTimer>(includeInactive: true)!;

    // No sound files are needed: every entry gets a long silent clip before the start-up plays its first track.
    private static void GiveClips(Scene scene)
    {
        if (!scene.IsBase || AudioManager.instance == null) return;
        foreach (var entry in AudioManager.instance.BGMs.Concat<AudioManager.Entry>(AudioManager.instance.SFXs))
            if (entry.source != null) entry.source.Clip ??= new AudioClip(entry.name, "", 600);
    }

    /// <summary>Runs frames until the condition holds, failing the test when it does not within the given seconds.</summary>
    public void Until(Func<bool> condition, double seconds, string what)
    {
        var frames = (int)Math.Ceiling(seconds / Host.FrameSeconds);
        Assert.True(Host.StepUntil(condition, frames), $"not within {seconds} s: {what}");
    }

    private Action<object?, object?> Observe(string name)
    {
        Action<object?, object?> handler = (_, _) => Posted.Add(name);
        NotificationCenter.Instance.AddObserver(handler, name);
        return handler;
    }

    public void Dispose()
    {
        for (var i = 0; i < observers.Length; i++) NotificationCenter.Instance.RemoveObserver(observers[i], WatchedNames[i]);
        Host.Dispose();
        Log.Enabled = true;
        sheets.Dispose();
        data.Dispose();
    }
}
