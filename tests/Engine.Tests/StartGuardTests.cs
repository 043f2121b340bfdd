/*
 * Tests what guards a start: choosing a writable data folder, keeping a second instance out of it,
 * and logging without ever throwing. Folder choice is tested with scripted probe answers and the
 * probe with real paths. The lock is tried within one process and against a child process that
 * gets killed. The log sink is given failing streams, a full device and paths that are not regular
 * files.
 */
using System.Diagnostics;

namespace Engine.Tests;

public sealed class StartGuardTests : IDisposable
{
    private const string LockName = "game.lock";
    private readonly string dir = Path.Combine(Path.GetTempPath(), "garden-guard-" + Guid.NewGuid().ToString("N"));

    public StartGuardTests() => Directory.CreateDirectory(dir);

    public void Dispose() => Directory.Delete(dir, recursive: true);

    [Theory]
    [InlineData("ok,ok", "a", true, false)] // the folder asked for is used and nothing is said
    [InlineData("no,ok", "b", true, true)] // passed over: standard error says why
    [InlineData("no,no,ok", "c", true, true)]
    [InlineData("no,no", "a", false, true)] // nothing can be written: the first is kept and the player is told
    public void TheDataFolderIsTheFirstThatCanBeWritten(string probes, string chosen, bool writable, bool notice)
    {
        var answers = probes.Split(',');
        string[] names = ["a", "b", "c"];
        var candidates = names.Take(answers.Length).ToArray();

        // A probe returns null when the folder can be used and otherwise the reason, which has to
        // reappear in the notice. In "no,ok" folder a answers "read-only", b is chosen, and the
        // notice explains why a was passed over.
        var choice = DataFolderChoice.Choose(candidates, d => answers[Array.IndexOf(names, d)] == "ok" ? null : "read-only");

        Assert.Equal((chosen, writable), (choice.Folder, choice.Writable));
        Assert.Equal(notice, choice.Notice != null);
        if (notice) Assert.Contains(writable ? "'a' cannot be used (read-only)" : "'a': read-only", choice.Notice);
    }

    [Fact]
    public void TheProbeRefusesAFileAnImpossiblePathAndAFolderUnderAFileButMakesAMissingFolder()
    {
        var file = Path.Combine(dir, "file");
        File.WriteAllText(file, "");

        Assert.NotNull(DataFolderChoice.Probe(file));
        Assert.NotNull(DataFolderChoice.Probe(Path.Combine(file, "sub")));
        // On Linux the kernel refuses new folders in /proc even to root, so this case does not
        // depend on the user's rights.
        Assert.NotNull(DataFolderChoice.Probe("/proc/garden-cannot-be-here"));
        Assert.Null(DataFolderChoice.Probe(Path.Combine(dir, "new", "deeper")));
        Assert.Empty(Directory.GetFiles(Path.Combine(dir, "new", "deeper"))); // the probe file is gone
    }

    [Fact]
    public void ASecondHolderOfAFoldersLockIsRefusedUntilTheFirstLetsGo()
    {
        var first = InstanceLock.TryTake(dir, LockName);
        Assert.NotNull(first.Lock);

        // The lock has to refuse a second taker even within one process, and Held tells "someone
        // has it" from a failure.
        var second = InstanceLock.TryTake(dir, LockName);
        Assert.Null(second.Lock);
        Assert.True(second.Held);

        first.Lock!.Dispose();
        using var third = InstanceLock.TryTake(dir, LockName).Lock;
        Assert.NotNull(third);
    }

    [Fact]
    public void ALockInAFolderThatCannotBeWrittenIsAProblemNotAHolder()
    {
        // TryTake does not create a missing folder. Held stays false, so a caller does not report
        // a running game when the real trouble is the folder, described in Problem.
        var result = InstanceLock.TryTake(Path.Combine(dir, "missing"), LockName);
        Assert.Null(result.Lock);
        Assert.False(result.Held);
        Assert.NotNull(result.Problem);
    }

    [Fact]
    public void TheLockIsFreeAgainWhenItsProcessIsKilled()
    {
        Process child;
        try
        {
            // The flock tool takes the lock file's lock and keeps it for as long as sleep runs,
            // playing the part of another running game.
            child = Process.Start(new ProcessStartInfo("flock", [Path.Combine(dir, LockName), "sleep", "60"]))!;
        }
        catch (System.ComponentModel.Win32Exception) { return; } // no flock tool on this machine
        try
        {
            var held = false;
            // The child needs a moment to get the lock, so this polls for about five seconds at
            // most. A probe that succeeds holds the lock itself until its pass ends; it must be
            // given back, because flock waits while the lock is taken.
            for (var i = 0; i < 200 && !held; i++)
            {
                using var probe = InstanceLock.TryTake(dir, LockName).Lock;
                held = probe == null;
                if (!held) Thread.Sleep(25);
            }
            Assert.True(held);
        }
        finally
        {
            // The sleep process inherits the open lock file, so killing flock alone would leave
            // the lock held.
            child.Kill(entireProcessTree: true);
            child.WaitForExit();
        }
        InstanceLock? after = null;
        for (var i = 0; i < 200 && after == null; i++) // the system lets go once the last process holding it is gone
        {
            after = InstanceLock.TryTake(dir, LockName).Lock;
            if (after == null) Thread.Sleep(25);
        }
        Assert.NotNull(after);
        after.Dispose();
    }

    [Fact]
    public void ALogThatCannotBeWrittenOrClosedNeverThrows()
    {
        var sink = new FileLogSink(new FailingStream()) { MinimumLevel = LogLevel.Info };
        sink.Write(new LogEntry(LogLevel.Error, "disk full", null));
        sink.Dispose();
        // A write after Dispose must be ignored quietly, since late messages can still arrive
        // while the game is shutting down.
        sink.Write(new LogEntry(LogLevel.Error, "after the quit", null));
    }

    [Fact]
    public void ALogOnAFullDeviceNeverThrows()
    {
        // On Linux this device fails writes as a full disk does. Where it does not exist the test
        // ends without checking anything.
        if (!File.Exists("/dev/full")) return;
        var sink = new FileLogSink("/dev/full");
        sink.Write(new LogEntry(LogLevel.Error, "disk full", null));
        sink.Dispose();
    }

    [Theory]
    [InlineData("fifo")]
    [InlineData("folder")]
    [InlineData("device-link")]
    public void OnlyARegularFileIsOpenedAsTheLog(string kind)
    {
        var path = Path.Combine(dir, "garden.log");
        switch (kind)
        {
            case "fifo":
                if (!OperatingSystem.IsLinux()) return;
                Process.Start("mkfifo", [path])!.WaitForExit();
                break;
            case "folder": Directory.CreateDirectory(path); break;
            // Writing to /dev/null would succeed and lose the text silently, so Problem can only
            // come from looking at what the link leads to, not from a failed write.
            case "device-link": File.CreateSymbolicLink(path, "/dev/null"); break;
        }

        using var sink = new FileLogSink(path); // a pipe without a reader would block here
        sink.Write(new LogEntry(LogLevel.Error, "lost", null));

        Assert.NotNull(sink.Problem);
    }

    private sealed class FailingStream : MemoryStream
    {
        /// <summary>
        /// Both overloads throw, since a writer on top may use either, and so does closing, which
        /// lets one stream cover failures in Write and in Dispose.
        /// </summary>
        public override void Write(ReadOnlySpan<byte> buffer) => throw new IOException("No space left on device");
        public override void Write(byte[] buffer, int offset, int count) => throw new IOException("No space left on device");
        protected override void Dispose(bool disposing) => throw new IOException("No space left on device");
    }
}
