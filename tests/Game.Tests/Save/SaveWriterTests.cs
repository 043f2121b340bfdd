/*
 * Checks how saves reach the disk when the write runs apart from the thread that asked for it. The
 * tests swap SaveFile.Writer for one that blocks, dawdles or throws, then post saves through the
 * fixture's controller. PostLoad comes first in each test, before GameData is changed or a save is
 * posted.
 */
using Engine;
using Garden.Gameplay.Model;
using Garden.Main.Controller;

namespace Game.Tests.Save;

public class SaveWriterTests : IDisposable
{
    private readonly SaveFixture f = new();

    public void Dispose() => f.Dispose();

    private static int CoinsIn(ReadOnlySpan<byte> framed)
    {
        Assert.True(NrbfFrame.TryRead(framed.ToArray(), out var text, out var error), error);
        return Json.Deserialize<PlayerData>(text).Profile!.Coins;
    }

    [Fact]
    public void UnderABurstOfRequests_TheNewestIsWritten_AndNeverAnOlderOneAfterIt()
    {
        f.PostLoad();
        var written = new List<int>();
        using var started = new ManualResetEventSlim();
        using var release = new ManualResetEventSlim();
        // Holds the first write open until release is set, so the later requests arrive while it
        // is in flight.
        f.Controller.SaveFile.Writer = (path, bytes, backup) =>
        {
            // The list is filled on the writing thread and read on the test's thread, hence the
            // lock on both sides.
            lock (written) written.Add(CoinsIn(bytes));
            started.Set();
            release.Wait();
            Files.WriteAtomic(path, bytes, backup);
        };

        GameData.Profile!.Coins = 1;
        f.PostSave();
        // Without this wait a newer request could replace coins 1 before its write began, and the
        // list would not start with 1.
        Assert.True(started.Wait(TimeSpan.FromSeconds(30)));
        for (var coins = 2; coins <= 20; coins++)
        {
            GameData.Profile!.Coins = coins;
            f.PostSave();
        }
        release.Set();

        Assert.Equal(20, f.ReadSave().Profile!.Coins);
        // The first write was in flight while the others came; of those only the newest is written.
        lock (written) Assert.Equal([1, 20], written);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AQuitOrAFocusLoss_WaitsForTheWriteInFlight(bool quit)
    {
        f.PostLoad();
        f.Controller.SaveFile.Writer = (path, bytes, backup) =>
        {
            Thread.Sleep(200); // a slow disk
            Files.WriteAtomic(path, bytes, backup);
        };
        GameData.Profile!.Coins = 4321;

        if (quit) f.Host.Quit(); else f.Host.LoseFocus();

        // Read straight from the disk, without waiting for the writer.
        var saved = f.Folder.File.Read(Json.Deserialize<PlayerData>);
        Assert.Equal(4321, saved?.Profile?.Coins);
    }

    [Fact]
    public void AFailingWrite_IsToldOnTheMainThread_OnALaterFrame()
    {
        f.PostLoad();
        using var _ = Log.Capture(out var log);
        f.Controller.SaveFile.Writer = (_, _, _) => throw new IOException("Read-only file system");

        f.PostSave();
        // Even if the write has already failed, nothing is shown until a frame runs.
        Assert.Empty(f.Host.Notices.Shown);

        var watch = System.Diagnostics.Stopwatch.StartNew();
        // Sleeping gives the writing thread real time and Frame lets the main thread report; the
        // 30 second limit turns a missing notice into a failed assertion, not a hang.
        while (f.Host.Notices.Shown.Count == 0 && watch.Elapsed < TimeSpan.FromSeconds(30))
        {
            Thread.Sleep(1);
            f.Host.Frame();
        }
        Assert.Equal([DataController.SaveFailedText], f.Host.Notices.Shown);
        Assert.Contains(log, e => e.Level == LogLevel.Error && e.Message.Contains("Read-only file system"));
    }
}
