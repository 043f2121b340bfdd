using Common.Notifications;
using Engine;
using Engine.UI;
using Game.Tests.Datasheets;
using Garden;
using Garden.Gameplay.Model;
using Garden.Gameplay.ViewModel;
using Tabulor;
using ShopScreen = global::Garden.Gameplay.ViewModel.Shop;

namespace Game.Tests.Shop;

/// <summary>
/// The game's root on a headless host with the shop loaded over the base scene, a profile of known coins, gems and
/// level, and a record of the BUY objectives and the notifications the shop posts to its neighbours.
/// </summary>
internal sealed class ShopFixture : IDisposable
{
    public static readonly string[] WatchedNames =
    [
        "HeaderController.Update", "QuestController.CheckQuest", "SceneController.GoToMainScreen", "ItemInfoController.ShowInfo",
    ];

    private readonly SheetScope sheets;
    private readonly TempFolder data = new("garden-shop-");
    private readonly List<(string Name, Action<object?, object?> Handler)> observers = new();

    /// <param name="sheets">The sheets to play on; the shipped ones when none is given.</param>
    public ShopFixture(SheetScope? sheets = null)
    {
        this.sheets = sheets ?? SheetScope.Shipped();
        Host = new HeadlessHost(dataFolder: data.Path, options: GameRoot.Options);
        foreach (var name in WatchedNames) Observe(name, (_, args) => Posted.Add(name));
        Observe(QuestController.SendObjective, (_, args) =>
        {
            if (args is InfoEventArgs<ObjectiveModel> { Info.ActionType: ActionTypeIdentifier.BUY } e) Bought.Add(e.Info);
        });
        Host.World.Scenes.SceneLoaded += GiveClips;
        GameRoot.Start(Host.World);
        Host.Frame();
        Dictionary.i!.ReadProperties();
    }

    public HeadlessHost Host { get; }
    public World World => Host.World;
    public ProfileData Profile => GameData.Profile!;
    public List<string> Posted { get; } = new();
    /// <summary>What was posted while the shop opened.</summary>
    public List<string> PostedOnOpen { get; private set; } = new();
    /// <summary>The BUY objectives posted, in order.</summary>
    public List<ObjectiveModel> Bought { get; } = new();

    public ShopScreen Shop => World.FindObjectOfType<ShopScreen>(includeInactive: true)!;
    public ShopConfirmation Confirmation => World.FindObjectOfType<ShopConfirmation>(includeInactive: true)!;

    /// <summary>Sets the balance and which features are unlocked, then enters the shop from the town map.</summary>
    public ShopFixture Open(int coins = 1000, int gems = 100, params FeatureIdentifier[] unlocked)
    {
        Profile.Coins = coins;
        Profile.Gems = gems;
        foreach (var feature in GameData.Features) feature.IsUnlocked = unlocked.Contains(feature.Feature);
        World.FindObjectOfType<SceneController>(includeInactive: true)!.LoadScene("Shop");
        Assert.True(Host.StepUntil(() => World.FindObjectOfType<ShopScreen>() != null, 10), "the shop loads");
        Host.Frame();
        PostedOnOpen = [.. Posted];
        Posted.Clear();
        Bought.Clear();
        return this;
    }

    public T Row<T>(string key) where T : ShopSlot =>
        World.FindObjectsOfType<T>(includeInactive: true).Single(s => s.KeyName == key);

    public int Owned<T>(string key) => typeof(T).Name switch
    {
        nameof(FlowerSlot) => GameData.Seeds.Where(s => s.flower.ToString() == key).Sum(s => s.Quantity),
        nameof(FertilizerSlot) => GameData.Fertilizers.Where(s => s.Fertilizer.ToString() == key).Sum(s => s.Quantity),
        _ => GameData.Tools.Where(s => s.Tool.ToString() == key).Sum(s => s.Quantity),
    };

    public string? Playing() =>
        AudioManager.instance!.BGMs.FirstOrDefault(b => AudioManager.instance.IsBGMPlaying(b.name))?.name;

    // No sound files are needed: every entry gets a long silent clip before the start-up plays its first track.
    private static void GiveClips(Scene scene)
    {
        if (!scene.IsBase || AudioManager.instance == null) return;
        foreach (var entry in AudioManager.instance.BGMs.Concat<AudioManager.Entry>(AudioManager.instance.SFXs))
            if (entry.source != null) entry.source.Clip ??= new AudioClip(entry.name, "", 600);
    }

    private void Observe(string name, Action<object?, object?> handler)
    {
        observers.Add((name, handler));
        NotificationCenter.Instance.AddObserver(handler, name);
    }

    public void Dispose()
    {
        foreach (var (name, handler) in observers) NotificationCenter.Instance.RemoveObserver(handler, name);
        Host.Dispose();
        GameData.Scene = "Garden";
        GameData.LastScene = "";
        Log.Enabled = true;
        sheets.Dispose();
        data.Dispose();
    }
}
