using BenchmarkDotNet.Attributes;
using Engine;
using Game.Bench.Save;
using Garden.Gameplay.Model;
using Garden.Gameplay.ViewModel;
using Garden.Scenes;

namespace Game.Bench.Clocks;

/// <summary>
/// The garden clock over a late-game state (every garden type's pages planted, every creature, statues, rain and
/// rentals): one tick, and catching up a minute and thirty days away, which must cost the same.
/// </summary>
[MemoryDiagnoser]
public class GardenClockBenchmarks
{
    private HeadlessHost host = null!;
    private GameTimer clock = null!;
    private PlayerData state = null!;

    [GlobalSetup]
    public void Setup()
    {
        Resources.Root = Game.Bench.GardenFrame.GardenFrameBenchmarks.ShippedAssets();
        host = new HeadlessHost();
        state = LateGameState.Build();
        GameData.Load(state);
        var profile = GameData.Profile!;
        profile.Haarp = new SpecialItemData { specialItem = Tabulor.SpecialitemsIdentifier.SI004, RemainingSec = 1_000_000, MaxDuration = 1_000_000 };
        profile.FairyStatue = new SpecialItemData { specialItem = Tabulor.SpecialitemsIdentifier.SI009, RemainingSec = 1_000_000, MaxDuration = 1_000_000, Cooldown = 600 };
        foreach (var page in GameData.Garden) page.Rental = page.Index > 1;
        GardenScene.Register(host.World);
        host.World.Scenes.Load(GardenScene.Name);
        host.RunFrames(2);
        clock = host.World.FindObjectOfType<GameTimer>()!;
    }

    [Benchmark(Description = "one tick over every page")]
    public void Tick() => clock.Tick();

    [Benchmark(Description = "catch up one minute")]
    public void Minute() => CatchUp(60);

    [Benchmark(Description = "catch up thirty days")]
    public void Month() => CatchUp(30 * 86_400);

    private void CatchUp(int seconds)
    {
        GameData.Profile!.LastLogin = ClockMoment.Now(host.World.Clock) - seconds;
        clock.Focus();
    }
}
