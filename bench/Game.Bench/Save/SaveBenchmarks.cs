using BenchmarkDotNet.Attributes;
using Engine;
using Garden.Main.Controller;
using Tabulor;

namespace Game.Bench.Save;

/// <summary>The once-a-second save of a late-game player: JSON into memory, the frame, the atomic write with fsync.</summary>
[MemoryDiagnoser]
public class SaveBenchmarks
{
    private string root = "";
    private HeadlessHost host = null!;
    private DataController controller = null!;
    private MemoryStream json = null!;
    private Garden.Gameplay.Model.PlayerData snapshot = null!;

    [GlobalSetup]
    public void Setup()
    {
        root = Path.Combine(Path.GetTempPath(), "garden-bench-" + Guid.NewGuid().ToString("N"));
        WriteSheets(Path.Combine(root, "assets"));
        Resources.Root = Path.Combine(root, "assets");
        host = new HeadlessHost(dataFolder: Path.Combine(root, "data"));
        snapshot = LateGameState.Build();
        var bytes = Json.SerializeToUtf8(snapshot);
        Console.WriteLine($"// late-game save: {bytes.Length} bytes of JSON");
        new SaveFile(host.World.DataFolder, host.Clock).Write(bytes);
        controller = host.World.CreateObject("DataController").AddComponent<DataController>();
        controller.RestoreData();
        json = new MemoryStream();
    }

    [Benchmark(Description = "save request (serialise, frame, atomic write)")]
    public void SaveRequest() => controller.OnSaveDataRequest(null, null);

    [Benchmark(Description = "serialise to memory only")]
    public long SerialiseOnly()
    {
        json.SetLength(0);
        Json.Serialize(json, snapshot);
        return json.Length;
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        host.Dispose();
        ModelManager.Reset();
        Directory.Delete(root, recursive: true);
    }

    // The rows that new profiles read; everything else in the state is built directly.
    private static void WriteSheets(string assets)
    {
        var folder = Path.Combine(assets, "Datablocks");
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, "Initialdata.json"),
            """{"records":[{"Identifier":"Profile","DisplayName":"","Level":1,"LevelExpRequired":100,"Coins":500,"RewardTime":600,"WellFillTimer":60}]}""");
        File.WriteAllText(Path.Combine(folder, "Sprinkler.json"), """{"records":[{"Identifier":"SP001","MaxSP":30,"AddWP":120}]}""");
        File.WriteAllText(Path.Combine(folder, "Well.json"), """{"records":[{"Identifier":"WL001","MaxWL":50}]}""");
    }
}
