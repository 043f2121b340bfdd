/*
 * Times frames of the garden scene in a headless host, with and without a redraw notification for
 * each plot. Setup works in a fixed order: asset root, player data, flowers, then the scene, so
 * the scene loads with its plots already planted. It then runs 120 frames before anything is
 * measured. GardenClockBenchmarks also uses ShippedAssets to find the assets.
 */
using BenchmarkDotNet.Attributes;
using Common.Notifications;
using Engine;
using Garden.Gameplay.Model;
using Garden.Scenes;
using Tabulor;

namespace Game.Bench.GardenFrame;

/// <summary>A frame of the garden scene with eight growing plots on the shipped sheets: update, routines, animators, draw list.</summary>
[MemoryDiagnoser]
public class GardenFrameBenchmarks
{
    private static readonly FlowerIdentifier[] Kinds = [FlowerIdentifier.FL001, FlowerIdentifier.FL002];
    private HeadlessHost host = null!;
    /// <summary>
    /// Plot indexes as ready-made strings, so the redraw benchmark does not pay for formatting
    /// them.
    /// </summary>
    private readonly string[] slots = ["0", "1", "2", "3", "4", "5", "6", "7"];

    [GlobalSetup]
    public void Setup()
    {
        Resources.Root = ShippedAssets();
        host = new HeadlessHost();
        GameData.Load(new PlayerData
        {
            Profile = new ProfileData(),
            Garden = [new GardenData { Type = GardensIdentifier.Spring }],
            Gallery = [new GardenData { Type = GardensIdentifier.Spring }],
            Misc = new MiscData(),
            Fertilizers = [], Seeds = [], Tools = [], SpecialItems = [], Harvests = [], Features = [], Quests = [],
            Fairies = [], Gnomes = [], ContestObjectiveData = [], FlowerID = [],
        });
        var page = GameData.Garden[0];
        // Plots alternate between the two kinds and cycle through growth phases 1 to 4; slot 5
        // holds FL002 in phase 2.
        for (var slot = 0; slot < GardenData.PlotCount; slot++)
        {
            var flower = new FlowerData(Kinds[slot % Kinds.Length], ColorIdentifier.White, ImbuesIdentifier.None, slot)
            {
                GrowthPhase = 1 + slot % 4, WaterPoints = 50,
            };
            page.FlowerData.Add(flower);
        }
        GardenScene.Register(host.World);
        host.World.Scenes.Load(GardenScene.Name);
        host.RunFrames(120);
    }

    [Benchmark(Description = "garden frame, eight growing plots")]
    public int Frame()
    {
        host.Frame();
        return host.Draw.Count;
    }

    [Benchmark(Description = "garden frame with the eight once-a-second redraws")]
    public int FrameWithRedraws()
    {
        foreach (var slot in slots) host.World.PostNotification(Flower.Update, slot);
        host.Frame();
        return host.Draw.Count;
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        host.Dispose();
        // The loaded game data is static and outlives the host, so it is reset separately.
        ModelManager.Reset();
    }

    internal static string ShippedAssets()
    {
        // Climbs from the running program's folder to the one holding the solution file, so it
        // works at whatever depth the benchmark is built. Passing the drive's root ends the loop
        // and throws.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Garden.sln"))) return Path.Combine(dir.FullName, "assets");
        throw new DirectoryNotFoundException("The repository's assets were not found.");
    }
}
