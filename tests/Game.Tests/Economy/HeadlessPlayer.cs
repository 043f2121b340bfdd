using System.Globalization;
using System.Numerics;
using System.Text;
using Common.Notifications;
using Engine;
using Game.Tests.Shell;
using Garden.Gameplay.Model;
using Garden.Gameplay.ViewModel;
using Garden.Main.Controller;
using Garden.Scenes;
using Tabulor;
using ShopScreen = global::Garden.Gameplay.ViewModel.Shop;

namespace Game.Tests.Economy;

/// <summary>
/// Plays the shipped game on virtual time through its own controllers: the town map's places, the shop's rows,
/// the garden's plots, the watering can and the well. Keeps a progress table and what the plan's rules look at.
/// </summary>
internal sealed partial class HeadlessPlayer : IDisposable
{
    /// <summary>Virtual seconds per frame: four frames make one tick of the clocks, and a frame stays under the
    /// engine's longest step, so game time keeps pace with the time played.</summary>
    public const float StepSeconds = 0.25f;

    private readonly ShellFixture shell;
    private double played;

    public HeadlessPlayer(string name, DateTime? utcNow = null)
    {
        shell = new ShellFixture(utcNow: utcNow).Start();
        shell.Host.FrameSeconds = StepSeconds;
        shell.Host.RunFrames(4);
        Profile.DisplayName = name;
    }

    public HeadlessHost Host => shell.Host;
    public World World => shell.World;
    public ProfileData Profile => GameData.Profile!;
    public GardenController Garden => GardenController.instance!;
    public Flower[] Plots => Garden.GardenNavigator!.Flowers;

    public List<ProgressRow> Table { get; } = new();
    /// <summary>Seconds from the first seed in the ground to the first bloom; null until one blooms.</summary>
    public double? FirstBloomAfterPlanting { get; private set; }
    /// <summary>Moments of play at which the player could do nothing: no bloom, no seed to plant, no coins for one.</summary>
    public List<double> Stuck { get; } = new();
    /// <summary>The kinds the player has brought to bloom.</summary>
    public HashSet<FlowerIdentifier> Kinds { get; } = new();
    public int Harvested { get; private set; }
    public int Sold { get; private set; }

    private double? firstPlanted;

    public void EnterGarden()
    {
        if (World.Scenes.IsLoaded(GardenScene.Name)) return;
        World.Find("Garden")!.GetComponent<TownPlace>()!.Enter();
        Assert.True(Host.StepUntil(() => GardenController.instance != null && World.Scenes.IsLoaded(GardenScene.Name), 40), "the garden loads");
        Run(1);
        FollowQuests();
    }

    /// <summary>The garden's shop button, one row's buy button, and the way back to the garden.</summary>
    public bool BuySeeds(FlowerIdentifier flower, int quantity)
    {
        Garden.LoadScene(ShopScreen.SceneName);
        Assert.True(Host.StepUntil(() => World.FindObjectOfType<ShopScreen>() != null, 40), "the shop loads");
        Run(1);
        var row = World.FindObjectsOfType<FlowerSlot>(includeInactive: true).Single(s => s.KeyName == flower.ToString());
        var before = Held(flower);
        if (!row.IsLocked) row.OnBuy(quantity);
        var bought = Held(flower) > before;
        World.FindObjectOfType<ShopScreen>()!.GoBackToMain();
        Assert.True(Host.StepUntil(() => GardenController.instance != null && World.Scenes.IsLoaded(GardenScene.Name), 40), "back in the garden");
        Run(1);
        return bought;
    }

    private static int Held(FlowerIdentifier flower) => GameData.Seeds.Where(s => s.flower == flower).Sum(s => s.Quantity);

    /// <summary>Drags a held seed across every empty plot of the page, as a finger from the bag does.</summary>
    public void PlantEmptyPlots()
    {
        for (var slot = 0; slot < Plots.Length; slot++)
        {
            if (!Plots[slot].IsEmpty()) continue;
            var seed = GameData.Seeds.FirstOrDefault(s => s.Quantity > 0);
            if (seed == null) break;
            Garden.Seed = seed;
            Host.PointerMove(GardenScene.ScreenOf(GardenScene.PlotPositions[slot]));
            Host.Frame();
            Garden.Seed = null;
            Host.PointerMove(new Vector2(960, 40));
            Host.Frame();
            if (!Plots[slot].IsEmpty()) firstPlanted ??= played;
        }
    }

    /// <summary>Every flower on the page.</summary>
    public List<FlowerData> Growing => Plots.Where(p => p.data != null).Select(p => p.data!).ToList();

    /// <summary>Waters every thirsty flower from the can, filling the can at the well when it runs dry.</summary>
    public void WaterThirsty()
    {
        foreach (var plot in Plots)
        {
            if (plot.data is not { IsDead: false, WaterPoints: <= 0 } || plot.data.GrowthPhase >= FlowerGrowth.BloomPhase) continue;
            if (Profile.Sprinkler.Points <= 0) World.FindObjectOfType<WellController>(includeInactive: true)!.RefillSprinkler();
            if (Profile.Sprinkler.Points <= 0) return;
            plot.WaterFlower();
        }
    }

    /// <summary>Turns past the last page to the purchase panel and buys the page there when it is unlocked and affordable.</summary>
    public bool BuyPage()
    {
        var navigator = Garden.GardenNavigator!;
        var pages = GameData.Garden.Count;
        while (Profile.CurrentGardenIndex < GameData.GetCurrentGardenCount())
        {
            navigator.NextPlot();
            Run(2);
        }
        navigator.ButPlot();
        Run(2);
        if (GameData.Garden.Count > pages) return true;
        navigator.PreviousPlot();
        Run(2);
        return false;
    }

    /// <summary>Turns to the next page, or back to the first from the last.</summary>
    public void TurnPage()
    {
        var navigator = Garden.GardenNavigator!;
        if (GameData.GetCurrentGardenCount() < 2) return;
        if (Profile.CurrentGardenIndex + 1 < GameData.GetCurrentGardenCount()) navigator.NextPlot();
        else while (Profile.CurrentGardenIndex > 0) { navigator.PreviousPlot(); Run(2); }
        Run(2);
    }

    /// <summary>Waits at the well until the can and the well together hold <paramref name="points"/> waterings.</summary>
    public void WaitForWater(int points, double maxSeconds)
    {
        for (double waited = 0; waited < maxSeconds && Profile.Sprinkler.Points + Profile.Well.Points < points; waited += 5) Run(5);
    }

    /// <summary>Waters one flower from the can, filling the can at the well first when it is empty.</summary>
    public void WaterOne(Flower plot)
    {
        if (Profile.Sprinkler.Points <= 0) World.FindObjectOfType<WellController>(includeInactive: true)!.RefillSprinkler();
        plot.WaterFlower();
        Run(1);
    }

    /// <summary>Harvests or sells every living bloom; every <paramref name="sellEvery"/>-th one is sold.</summary>
    public void GatherBlooms(int sellEvery)
    {
        var any = false;
        foreach (var plot in Plots)
        {
            if (plot.data is not { IsDead: false, GrowthPhase: >= FlowerGrowth.BloomPhase }) continue;
            FirstBloomAfterPlanting ??= played - firstPlanted;
            Kinds.Add(plot.data.flower);
            if ((Harvested + Sold + 1) % sellEvery == 0) { plot.SellFlower(); Sold++; }
            else { plot.HarvestFlower(); Harvested++; }
            any = true;
        }
        if (any) Run(1.5);
    }

    /// <summary>Plays for <paramref name="seconds"/>: every few seconds it gathers, buys when out of seeds, plants and waters.</summary>
    public void Play(double seconds, int sellEvery = 2, int buy = 8)
    {
        var end = played + seconds;
        while (played < end)
        {
            FollowQuests();
            GatherBlooms(sellEvery);
            var empty = Plots.Count(p => p.IsEmpty());
            if (empty > 0 && GameData.Seeds.Sum(s => s.Quantity) == 0)
            {
                var price = FlowerIdentifier.FL001.GetRecord()!.Seedprice;
                var count = Math.Min(buy, Profile.Coins / Math.Max(price, 1));
                BuyCount(FlowerIdentifier.FL001, count);
            }
            PlantEmptyPlots();
            WaterThirsty();
            if (Plots.All(p => p.IsEmpty()) && GameData.Seeds.Sum(s => s.Quantity) == 0
                && Profile.Coins < FlowerIdentifier.FL001.GetRecord()!.Seedprice)
                Stuck.Add(played);
            Run(5);
            if (++steps % 12 == 0) TurnPage();
        }
    }

    private int steps;

    private void BuyCount(FlowerIdentifier flower, int count)
    {
        // The shop sells one or ten: the player presses the buttons that add up to what it wants.
        var tens = count / 10;
        for (var i = 0; i < tens; i++) BuySeeds(flower, 10);
        for (var i = 0; i < count % 10; i++) BuySeeds(flower, 1);
    }

    /// <summary>A night away: the window loses focus, the clock moves on, the player comes back.</summary>
    public void AwayFor(TimeSpan span)
    {
        Host.LoseFocus();
        Host.Frame();
        Host.MoveClock(span);
        Host.RegainFocus();
        Run(2);
    }

    /// <summary>Saves the game and copies its data folder, so the desktop game can be started on this moment of play.</summary>
    public void KeepSave(string folder)
    {
        this.PostNotification(DataController.SaveData);
        Host.RunFrames(4);
        Assert.True(World.FindObjectOfType<DataController>()!.WaitForWrites());
        Directory.CreateDirectory(folder);
        foreach (var file in Directory.GetFiles(World.DataFolder!))
            File.Copy(file, Path.Combine(folder, Path.GetFileName(file)), overwrite: true);
    }

    /// <summary>Quest play, where the game has quests: tutorials read, reward and level-up panels closed.</summary>
    partial void FollowQuests();

    public void Run(double seconds)
    {
        Host.RunFrames((int)Math.Ceiling(seconds / StepSeconds));
        played += seconds;
    }

    public void Note(string moment) => Table.Add(new ProgressRow(moment, played, Profile.Level, (int)Profile.LevelExpProgress, Profile.Coins, Profile.Gems,
        GameData.Garden.Count, Kinds.Count));

    public string Markdown()
    {
        var text = new StringBuilder("| moment | time played | level | experience | coins | gems | garden pages | kinds discovered |\n|---|---|---|---|---|---|---|---|\n");
        foreach (var r in Table)
            text.Append(CultureInfo.InvariantCulture,
                $"| {r.Moment} | {TimeSpan.FromSeconds(r.Played):h\\:mm\\:ss} | {r.Level} | {r.Experience} | {r.Coins} | {r.Gems} | {r.Pages} | {r.Kinds} |\n");
        return text.ToString();
    }

    public void Dispose() => shell.Dispose();
}

internal readonly record struct ProgressRow(string Moment, double Played, int Level, int Experience, int Coins, int Gems, int Pages, int Kinds);
