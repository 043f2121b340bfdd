/*
 * Times the once-a-second save both as a whole and in pieces, so that a change in the total can be
 * traced to serialising, framing or the disk. Setup writes a small set of sheets, starts a
 * headless host, builds one late-game state and puts it on disk before a controller restores it.
 * The benchmarks then share the resulting fields: one set goes through the controller, the others
 * call the serialiser or the save file directly. Cleanup disposes the host before it deletes the
 * temporary folder.
 */
using System.Buffers;
using System.Text.Json;
using BenchmarkDotNet.Attributes;
using Engine;
using Garden.Gameplay.Model;
using Garden.Main.Controller;
using Tabulor;

namespace Game.Bench.Save;

/// <summary>
/// The once-a-second save of a late-game player. The baseline is the save as it ran before on the main thread: JSON
/// through a stream, the frame and the atomic write with its flushes. Today the main thread serialises and hands the
/// text over; the frame and the write run on the background writer.
/// </summary>
[MemoryDiagnoser]
public class SaveBenchmarks
{
    private string root = "";
    private HeadlessHost host = null!;
    private DataController controller = null!;
    private SaveFile file = null!;
    private MemoryStream json = null!;
    private byte[] text = null!;
    private PlayerData snapshot = null!;
    private Utf8JsonWriter writer = null!;
    private ArrayBufferWriter<byte> output = null!;

    [GlobalSetup]
    public void Setup()
    {
        // The GUID gives each run its own folder, so runs in parallel do not touch each other's
        // files.
        root = Path.Combine(Path.GetTempPath(), "garden-bench-" + Guid.NewGuid().ToString("N"));
        WriteSheets(Path.Combine(root, "assets"));
        Resources.Root = Path.Combine(root, "assets");
        host = new HeadlessHost(dataFolder: Path.Combine(root, "data"));
        snapshot = LateGameState.Build();
        text = Json.SerializeToUtf8(snapshot);
        Console.WriteLine($"// late-game save: {text.Length} bytes of JSON");
        file = new SaveFile(host.World.DataFolder, host.Clock);
        // The save must be on disk before the controller restores below, and its text is reused as
        // the fixed input of the write benchmarks.
        file.Write(text);
        controller = host.World.CreateObject("DataController").AddComponent<DataController>();
        controller.RestoreData();
        json = new MemoryStream();
        writer = Json.CreateWriter();
        output = new ArrayBufferWriter<byte>();
    }

    [Benchmark(Baseline = true, Description = "before: the whole save on the main thread")]
    public bool SaveOnTheMainThread()
    {
        // Truncating keeps the stream's capacity and pulls its position back to 0, so repeated
        // runs reuse the same buffer.
        json.SetLength(0);
        Json.Serialize(json, GameData.Retrieve());
        // GetBuffer returns the whole backing array, which can be longer than the JSON, hence the
        // slice to Length.
        return file.Write(json.GetBuffer().AsSpan(0, (int)json.Length));
    }

    /// <summary>
    /// Returns without waiting for the writer, so only the caller's share is timed;
    /// SaveRequestAndWait adds the wait.
    /// </summary>
    [Benchmark(Description = "save request: the main thread's part")]
    public void SaveRequest() => controller.OnSaveDataRequest(null, null);

    [Benchmark(Description = "writer's part off the main thread (frame, atomic write)")]
    public bool WritersPart() => file.Write(text);

    [Benchmark(Description = "the disk's floor: one write and flush of the same bytes")]
    public void DiskFloor()
    {
        // FileMode.Create truncates the file left by the previous run, so each run writes the full
        // text from the start.
        using var stream = new FileStream(Path.Combine(root, "floor.tmp"), FileMode.Create, FileAccess.Write, FileShare.None, 4096, FileOptions.WriteThrough);
        stream.Write(text);
        stream.Flush(flushToDisk: true);
    }

    [Benchmark(Description = "save request and wait for the writer")]
    public bool SaveRequestAndWait()
    {
        controller.OnSaveDataRequest(null, null);
        return controller.WaitForWrites();
    }

    [Benchmark(Description = "serialise through a stream (before)")]
    public long SerialiseThroughStream()
    {
        json.SetLength(0);
        Json.Serialize(json, snapshot);
        return json.Length;
    }

    [Benchmark(Description = "serialise through the reused writer")]
    public long SerialiseThroughWriter()
    {
        // Sets the count back to 0 without clearing or freeing the buffer, so growth is paid for
        // only in early runs.
        output.ResetWrittenCount();
        Json.Serialize(writer, output, snapshot);
        return output.WrittenCount;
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
