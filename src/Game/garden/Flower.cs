using System;
using System.Collections;
using System.Globalization;
using Common.Notifications;
using Engine;
using Engine.Animation;
using Engine.UI;
using Garden.Gameplay.Factory;
using Garden.Gameplay.Model;
using Tabulor;

/// <summary>
/// One soil plot of a garden page: shows the flower planted on it (growth phase, water gauge, countdowns, wilting)
/// and carries out the player's actions on it. The garden clock changes the flower records; the plot only draws
/// them and acts on them.
/// </summary>
public partial class Flower : Behaviour
{
    public const string Update = "Flower.Update";
    public const string UpdateFertilizer = "Flower.UpdateFertilizer";
    public const string CloseUI = "Flower.CloseUI";
    public const string Refresh = "Flower.Refresh";
    public const string Harvest = "Flower.Harvest";
    public const string Sell = "Flower.Sell";
    public const string Rake = "Flower.Rake";
    public const string AutoWater = "Flower.AutoWater";

    /// <summary>The tap pause in seconds, shared by every garden plot; the page buttons stay off while it runs.</summary>
    public static float navStopper;

    private const float TapPause = 1f;
    private const float UprootWait = 0.8f;
    private const float FirstWave = 1f;
    private const float WaveEvery = 13f;
    private const float WaveAfterRefresh = 3f;
    private const float TextSpeed = 5f;
    private const float WaterAnimSeconds = 2f;
    private const float SeedMarkerDelay = 0.1f;
    private const string SoilName = "Soil";

    public int SoilIndex;
    public FlowerData? data;
    public Animator? Animator;
    public Animator? FoliageAnimator;
    public SceneObject? Hose, WaterCan;
    public SceneObject? WaterUI, TimerUI;
    public SceneObject? harvest, sell, trowel;
    public SceneObject? remove, revive;
    public Text? GrowthTimer, WaterTimer;
    public Image? WaterLevel;
    public Transform? ImbueParent, FoliageParent;
    public SceneObject? Imbue, Foliage;
    public Image? FlowerIcon, ImbueIcon, SeedIcon;
    public SceneObject? Seed;
    public Image? FlowerIcon2, ImbueIcon2;
    public SpriteRenderer? PlantSprite;
    public Renderer? FoliageRenderer;
    public SceneObject? Fertilizer;
    public string PhaseName = "";
    public bool isUprootedForHarvest, isUprootedForSell, isHarvested, isSold, isUsingAutoHarvest, transitioning;
    public float animationCooldown;

    private Routine? uprootRoutine;
    // What the uproot under way still has to grant: experience after a harvest's wait, nothing after a sale's.
    private int pendingExp = -1;

    private static readonly (string Name, Action<Flower, object?, object?> Handler)[] Observed =
    [
        (Update, (f, _, a) => f.OnUpdateFlower2(a)),
        (CloseUI, (f, _, _) => f.OnCloseUI()),
        (Refresh, (f, _, _) => f.OnRefreshForNextGarden()),
        (Harvest, (f, _, _) => f.OnHarvest()),
        (Sell, (f, _, _) => f.OnSell()),
        (Rake, (f, _, _) => f.OnRakeFlower()),
        (AutoWater, (f, _, _) => f.OnAutoWater()),
        (UpdateFertilizer, (f, _, _) => f.OnUpdateFertilizer()),
    ];

    private Action<object?, object?>[]? handlers;

    protected override void OnEnable()
    {
        LevelAnimator();
        handlers ??= Array.ConvertAll(Observed, o => (Action<object?, object?>)((s, a) => o.Handler(this, s, a)));
        for (var i = 0; i < Observed.Length; i++) this.AddObserver(handlers[i], Observed[i].Name);
    }

    protected override void OnDisable()
    {
        LevelAnimator();
        if (handlers != null)
            for (var i = 0; i < Observed.Length; i++) this.RemoveObserver(handlers[i], Observed[i].Name);
        // Leaving the scene or hiding the plots ends the wait: what it would have booked is booked now, once.
        CompletePendingUproot();
    }

    protected override void OnStart()
    {
        ClearBookings();
        animationCooldown = FirstWave;
        navStopper = 0;
        this.PostNotification(UpdateFertilizer);
    }

    protected override void OnUpdate()
    {
        if (animationCooldown > 0) animationCooldown -= World.Time.Delta;
        else
        {
            if (!isUprootedForHarvest && !isUprootedForSell) StartRoutine(WaveMotion());
            animationCooldown = WaveEvery;
        }
        this.PostNotification(navStopper > 0 ? GardenNavigator.DisableNavButton : GardenNavigator.EnableNavButton);
#if DEVELOPMENT_BUILD
        // A development shortcut: releasing Q blooms every shown flower for free.
        if (World.Input.WasKeyReleased(Key.Q) && data != null) FinishGrowth(0);
#endif
    }

    /// <summary>True when no flower is on the plot.</summary>
    public bool IsEmpty() => data == null;

    /// <summary>A long press on the plot does nothing.</summary>
    public void HoldFlower() { }

    /// <summary>Seconds of growth left until bloom.</summary>
    public int GetRemainingSecs()
    {
        if (data == null) return 0;
        var gv = data.GrowthValue;
        var bgv = (float)data.BaseGrowthValue;
        var total = data.GrowthPhase switch
        {
            0 => gv + 4 * bgv,
            1 => gv + 3 * bgv,
            2 => gv + 2 * bgv,
            3 => gv + bgv,
            4 => gv,
            _ => 0f,
        };
        return (int)total;
    }

    /// <summary>Seconds of a whole growth from planting to bloom.</summary>
    public int GetTotalGrowthSecs() => data == null ? 0 : 5 * data.BaseGrowthValue;

    private IEnumerator WaveMotion()
    {
        yield return Wait.Seconds(World.Random.Range(0.1f, 1f));
        if (FoliageAnimator is { IsAlive: true }) FoliageAnimator.SetTrigger("Wave");
    }

    private void LevelAnimator()
    {
        if (Animator is { IsAlive: true }) Animator.Transform.LocalRotation = 0;
    }

    private void ClearBookings() => isUprootedForHarvest = isUprootedForSell = isHarvested = isSold = false;

    private void OnUpdateFertilizer()
    {
        var page = GameData.GardenData();
        Show(Fertilizer, page != null && page.FertilizerData.Fertilizer != FertilizerIdentifier.None);
    }

    // ---- helpers shared by the plot's parts ----

    internal static void Show(SceneObject? o, bool on)
    {
        if (o is { IsAlive: true }) o.SetActive(on);
    }

    /// <summary>The page bonus water of the current garden page's fertilizer.</summary>
    internal static int PageBonusWater() => PageFertilizer()?.Additionalwp ?? 0;

    internal static FertilizerRecord? PageFertilizer()
    {
        var f = GameData.GardenData()?.FertilizerData.Fertilizer ?? FertilizerIdentifier.None;
        return f == FertilizerIdentifier.None ? null : f.GetRecord();
    }

    /// <summary>Art from the factory; a missing picture or template leaves the shapes drawn in its place.</summary>
    internal static T? Art<T>(Func<GameFactory, T> load) where T : class
    {
        if (GameFactory.instance is not { IsAlive: true } factory) return null;
        try { return load(factory); }
        catch (MissingAssetException e)
        {
            Log.Warning($"Garden art missing: {e.Message}");
            return null;
        }
    }

    /// <summary>Makes an effect template at the plot; a text effect gets its label, speed and gravity.</summary>
    internal SceneObject? Effect(string name, string? label = null, float gravity = 0)
    {
        var path = GameFactory.instance is { IsAlive: true } factory ? factory.Effects(name) : null;
        if (path == null) return null;
        var o = World.Templates.Instantiate(path, null, Transform.Position, 0);
        if (o == null) return null;
        if (label != null && o.GetComponent<DamageText>() is { } text)
        {
            text.damage = label;
            text.speed = TextSpeed;
        }
        if (o.GetComponent<Body2D>() is { } body) body.GravityScale = gravity;
        return o;
    }

    internal void SetCollider(bool on)
    {
        if (Object.GetComponent<Collider>() is { } c) c.Enabled = on;
    }

    internal static void PostObjective(object sender, ActionTypeIdentifier action, string id, ColorIdentifier color,
        ImbuesIdentifier imbue, int quantity) =>
        sender.PostNotification(QuestController.SendObjective, new InfoEventArgs<ObjectiveModel>(new ObjectiveModel
        {
            ActionType = action, ObjectiveID = id, FlowerColor = color, FlowerImbue = imbue, Quantity = quantity,
        }));

    private void PostFlowerObjective(ActionTypeIdentifier action, FlowerData flower) =>
        PostObjective(this, action, flower.flower.ToString(), flower.color, flower.imbue, 1);

    private static int ParseSlot(object? payload) =>
        payload is string s && int.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : -1;
}
