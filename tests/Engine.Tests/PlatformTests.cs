/*
 * Exercises the engine's desktop services against real files: data folder choice, atomic saves,
 * system language, device identity, file log and screen captures. Each test works in a temporary
 * folder that the constructor makes and Dispose deletes with its contents. Environment variables
 * reach the code under test as a lookup function built by Env, so the process environment plays no
 * part in those cases. Captures are read back through DecodePng and Crc32, a small PNG reader kept
 * here so that the engine's encoder is not checked against itself.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Engine.Tests;

public sealed class PlatformTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so each case gets its own random folder name
    /// and cases cannot see each other's files.
    /// </summary>
    private readonly string dir = Path.Combine(Path.GetTempPath(), "garden-platform-" + Guid.NewGuid().ToString("N"));

    public PlatformTests() => Directory.CreateDirectory(dir);

    public void Dispose() => Directory.Delete(dir, recursive: true);

    // A game's own names for its folder and override variable, as its options give them.
    private static readonly EngineOptions Game = new() { DataFolderName = "TullasGarden", DataFolderVariable = "GARDEN_DATA_DIR" };

    /// <summary>
    /// Only the first '=' splits a pair, so a value may itself contain one. "LC_ALL=" gives an
    /// empty string while a name not listed gives null, two cases the callers must tell apart. A
    /// pair without '=' or a repeated name throws here, before the code under test runs.
    /// </summary>
    private static Func<string, string?> Env(params string[] pairs)
    {
        var map = pairs.Select(p => p.Split('=', 2)).ToDictionary(p => p[0], p => p[1]);
        return name => map.GetValueOrDefault(name);
    }

    /// <summary>
    /// The override is used as it stands, while the XDG base gets the game's folder name appended:
    /// /x becomes /x/TullasGarden. A relative XDG path and a blank override count as not set, so
    /// both fall through to .local/share under the home folder.
    /// </summary>
    [Theory]
    [InlineData(new[] { "GARDEN_DATA_DIR=/ci/data", "XDG_DATA_HOME=/x" }, "/ci/data")]
    [InlineData(new[] { "XDG_DATA_HOME=/x" }, "/x/TullasGarden")]
    [InlineData(new[] { "XDG_DATA_HOME=relative/path" }, "/home/p/.local/share/TullasGarden")]
    [InlineData(new[] { "GARDEN_DATA_DIR= " }, "/home/p/.local/share/TullasGarden")]
    [InlineData(new string[0], "/home/p/.local/share/TullasGarden")]
    public void TheDataFolderPrefersTheOverrideThenXdgThenTheHomeFolder(string[] env, string expected)
    {
        Assert.Equal(expected, DataFolder.Candidates(Env(env), "/home/p", "/opt/game", Game)[0]);
        // Whatever the environment says, the last candidate is the userdata folder beside the
        // program, which is what Resolve can fall back on.
        Assert.Equal("/opt/game/userdata", DataFolder.Candidates(Env(env), "/home/p", "/opt/game", Game)[^1]);
    }

    [Fact]
    public void TheDataFolderFallsBackWhenAFolderCannotBeMade()
    {
        // A plain file stands where a parent folder would have to be, so creating "file/sub" fails
        // whatever rights the user has. With the home folder null and no XDG variable, only
        // userdata under the program folder remains.
        var blocker = Path.Combine(dir, "file");
        File.WriteAllText(blocker, "");

        var chosen = DataFolder.Resolve(Env($"GARDEN_DATA_DIR={blocker}/sub"), null, dir, Game);

        Assert.Equal(Path.Combine(dir, "userdata"), chosen);
        // Resolve has to create the folder it returns, not merely name it.
        Assert.True(Directory.Exists(chosen));
    }

    [Fact]
    public void AnAtomicWriteReplacesTheFileKeepsABackupAndLeavesNoTemporaryFile()
    {
        var save = Path.Combine(dir, "save.dat");
        var backup = Path.Combine(dir, "save.bak");

        Files.WriteAtomic(save, "one"u8);
        // Only this second write names a backup, and "one" must be in it: the backup receives the
        // content being replaced, not the new content.
        Files.WriteAtomic(save, "two"u8, backup);

        Assert.Equal("two", File.ReadAllText(save));
        Assert.Equal("one", File.ReadAllText(backup));
        // Listing the whole folder, rather than looking for one temporary name, catches any
        // leftover whatever it is called.
        Assert.Equal(["save.bak", "save.dat"], Directory.GetFiles(dir).Select(Path.GetFileName).Order());
    }

    [Fact]
    public void AWriteInterruptedAfterStagingTheBackupStillEndsWithBothFiles()
    {
        var save = Path.Combine(dir, "save.dat");
        var backup = Path.Combine(dir, "save.bak");
        Files.WriteAtomic(save, "one"u8, backup);
        Files.WriteAtomic(save, "two"u8, backup);
        // a crash after the old file got its second name leaves the staged name behind
        File.WriteAllText(backup + ".tmp", "stale");

        // The stale staged file must neither stop this write nor be taken for the backup. The file
        // being replaced holds "two", so the backup must end as "two" and not "stale".
        Files.WriteAtomic(save, "three"u8, backup);

        Assert.Equal("three", File.ReadAllText(save));
        Assert.Equal("two", File.ReadAllText(backup));
        Assert.Equal(["save.bak", "save.dat"], Directory.GetFiles(dir).Select(Path.GetFileName).Order());
        // the backup is a file of its own, not a second name of the main file
        Files.WriteAtomic(save, "four"u8, backup);
        Assert.Equal("three", File.ReadAllText(backup));
    }

    [Fact]
    public void AFailedAtomicWriteLeavesTheOldFileWhole()
    {
        // Both failures below must come before the main file is touched: one while the temporary
        // file is opened, the other inside the caller's own writer.
        var save = Path.Combine(dir, "save.dat");
        Files.WriteAtomic(save, "old"u8);
        Directory.CreateDirectory(save + ".tmp"); // the temporary file cannot be made

        var failure = Record.Exception(() => Files.WriteAtomic(save, "new"u8));
        // Opening a path that is a folder raises different exception types on different systems,
        // so either is accepted; a null failure, meaning the write went through, is not.
        Assert.True(failure is IOException or UnauthorizedAccessException, failure?.ToString());
        // The folder still blocks the temporary name here, and Assert.Throws wants this exact
        // type. The writer callback therefore has to run before the temporary file is opened, or
        // the blocked path would raise its own exception first.
        Assert.Throws<InvalidOperationException>(() => Files.WriteAtomic(save, _ => throw new InvalidOperationException()));

        Assert.Equal("old", File.ReadAllText(save));
    }

    /// <summary>
    /// LC_ALL beats LC_MESSAGES, which beats LANG, and an empty value is passed over. LANGUAGE is a
    /// colon-separated list that goes before them, its first non-empty entry counting: ":fr" gives
    /// French. A C locale switches it off, so LC_ALL=C with LANGUAGE=zh_CN is Unknown. Region or
    /// script picks the Chinese variant, and bare "zh" stays Chinese. Other means a language was
    /// named but has no value of its own; Unknown means none was named.
    /// </summary>
    [Theory]
    [InlineData(new[] { "LANG=zh_CN.UTF-8" }, SystemLanguage.ChineseSimplified)]
    [InlineData(new[] { "LANG=zh_TW.Big5" }, SystemLanguage.ChineseTraditional)]
    [InlineData(new[] { "LANG=zh_Hant_HK" }, SystemLanguage.ChineseTraditional)]
    [InlineData(new[] { "LANG=zh" }, SystemLanguage.Chinese)]
    [InlineData(new[] { "LANG=en_US.UTF-8" }, SystemLanguage.English)]
    [InlineData(new[] { "LANG=pt-BR" }, SystemLanguage.Portuguese)]
    [InlineData(new[] { "LANG=sr_RS@latin" }, SystemLanguage.Other)]
    [InlineData(new[] { "LANGUAGE=zh_CN:en_US", "LANG=en_US.UTF-8" }, SystemLanguage.ChineseSimplified)]
    [InlineData(new[] { "LANGUAGE=:fr", "LANG=en_US.UTF-8" }, SystemLanguage.French)]
    [InlineData(new[] { "LANGUAGE=zh_CN" }, SystemLanguage.ChineseSimplified)]
    [InlineData(new[] { "LC_ALL=de_DE.UTF-8", "LC_MESSAGES=ja_JP", "LANG=zh_CN.UTF-8" }, SystemLanguage.German)]
    [InlineData(new[] { "LC_MESSAGES=ja_JP.eucJP", "LANG=zh_CN.UTF-8" }, SystemLanguage.Japanese)]
    [InlineData(new[] { "LC_ALL=", "LANG=ko_KR.UTF-8" }, SystemLanguage.Korean)]
    [InlineData(new[] { "LANG=C.UTF-8" }, SystemLanguage.Unknown)]
    [InlineData(new[] { "LC_ALL=C", "LANGUAGE=zh_CN", "LANG=zh_CN.UTF-8" }, SystemLanguage.Unknown)]
    [InlineData(new[] { "LANG=POSIX" }, SystemLanguage.Unknown)]
    [InlineData(new string[0], SystemLanguage.Unknown)]
    public void TheSystemLanguageComesFromTheLocaleVariables(string[] env, SystemLanguage expected)
    {
        Assert.Equal(expected, DeviceInfo.SystemLanguage(Env(env)));
    }

    [Fact]
    public void TheDeviceIdentityIsMadeOnceAndKeptInTheDataFolder()
    {
        var first = DeviceInfo.UniqueIdentifier(dir);
        var second = DeviceInfo.UniqueIdentifier(dir);
        // Content that does not parse as an identity has to be replaced, not returned or thrown
        // on.
        File.WriteAllText(Path.Combine(dir, DeviceInfo.IdentityFile), "garbage");
        var replaced = DeviceInfo.UniqueIdentifier(dir);

        Assert.True(Guid.TryParse(first, out _));
        Assert.Equal(first, second);
        Assert.NotEqual(first, replaced);
        // Asking once more proves the replacement was written to disk; an identity made afresh on
        // each call would pass the line above but fail here.
        Assert.Equal(replaced, DeviceInfo.UniqueIdentifier(dir));
    }

    [Fact]
    public void TheFileLogKeepsWarningsAndErrorsWithTheirTime()
    {
        var path = Path.Combine(dir, FileLogSink.DefaultFileName);
        // The fixed clock makes the time stamps predictable, and the block closes the sink before
        // the file is read.
        using (var sink = new FileLogSink(path, () => new DateTime(2026, 3, 4, 5, 6, 7)))
        {
            // No minimum level is set, so this entry must be dropped by the sink's default
            // threshold and be absent from the lines read below.
            sink.Write(new LogEntry(LogLevel.Info, "chatter", null));
            sink.Write(new LogEntry(LogLevel.Warning, "dry soil", null));
            sink.Write(new LogEntry(LogLevel.Error, "broken pot", null));
        }

        Assert.Equal(["2026-03-04 05:06:07 [Warning] dry soil", "2026-03-04 05:06:07 [Error] broken pot"], File.ReadAllLines(path));
    }

    [Theory]
    [InlineData(null, "log.txt.old")]
    [InlineData("previous.log", "previous.log")]
    public void AnOversizedLogIsMovedAsideWhenOpened(string? previousName, string expectedAside)
    {
        var path = Path.Combine(dir, FileLogSink.DefaultFileName);
        // One byte over the limit is the smallest size that must trigger the move.
        File.WriteAllBytes(path, new byte[FileLogSink.MaximumBytes + 1]);
        // With null the sink picks the name itself, by adding ".old" to the log's own path.
        var previous = previousName == null ? null : Path.Combine(dir, previousName);

        using (var sink = new FileLogSink(path, () => new DateTime(2026, 3, 4, 5, 6, 7), previous))
            sink.Write(new LogEntry(LogLevel.Error, "fresh start", null));

        // The full old length shows that the log was moved whole, and the single line below shows
        // that the new one started empty.
        Assert.Equal(FileLogSink.MaximumBytes + 1, new FileInfo(Path.Combine(dir, expectedAside)).Length);
        Assert.Equal(["2026-03-04 05:06:07 [Error] fresh start"], File.ReadAllLines(path));
    }

    [Fact]
    public void ACapturedScreenIsAValidPngInTheDataFolder()
    {
        using var host = new HeadlessHost(dataFolder: dir);
        // The colour has a different value in each channel, so swapped channels would show up in
        // the decoded pixels.
        host.World.CreateObject("Camera").AddComponent<Camera>().Background = new Color(1, 0.5f, 0);
        host.Frame();

        host.World.ScreenCapture!("Capture.png"); // a relative path is in the data folder, as on the desktop

        var (width, height, pixels) = DecodePng(File.ReadAllBytes(Path.Combine(dir, "Capture.png")));
        Assert.Equal((192, 108), (width, height));
        // Half intensity is 0.5 × 255 = 127.5 and the byte expected is 127, so the conversion
        // drops the fraction instead of rounding up. Alpha is 255 though the colour gives only
        // three channels.
        Assert.Equal(new byte[] { 255, 127, 0, 255 }, pixels[..4]);
        // Comparing the last pixel with the first catches rows that were cut short or shifted.
        Assert.Equal(pixels[..4], pixels[^4..]);
    }

    [Fact]
    public void ACaptureMakesItsFolderAndOneThatCannotBeSavedIsAWarning()
    {
        using var host = new HeadlessHost(dataFolder: dir);
        File.WriteAllText(Path.Combine(dir, "Blocked"), "a file where a folder would go");
        host.Frame();

        using (Log.Capture(out var entries))
        {
            host.World.ScreenCapture!("Shots/Day 1/Garden.png");
            // "Blocked" is a file, so the folder cannot be made. The call must return normally and
            // leave its trace in the log, since a failed screenshot may not break the game.
            host.World.ScreenCapture!("Blocked/Garden.png");

            Assert.True(File.Exists(Path.Combine(dir, "Shots", "Day 1", "Garden.png")));
            Assert.Single(entries, e => e.Level == LogLevel.Warning && e.Message.Contains("Blocked"));
        }
    }

    /// <summary>Checks the signature and every chunk's CRC, then inflates the rows (filter type 0 only).</summary>
    private static (int Width, int Height, byte[] Rgba) DecodePng(byte[] png)
    {
        Assert.Equal(new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A }, png[..8]);
        int width = 0, height = 0;
        var idat = new MemoryStream();
        // A chunk is a 4-byte length, a 4-byte type, the body and a 4-byte CRC, so the next one
        // starts 12 + length bytes on. The length counts the body alone.
        for (var pos = 8; pos < png.Length;)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(pos));
            var type = System.Text.Encoding.ASCII.GetString(png, pos + 4, 4);
            var body = png.AsSpan(pos + 8, length);
            // The CRC covers type and body but not the length field, hence the start at pos + 4
            // and the size length + 4.
            Assert.Equal(Crc32(png.AsSpan(pos + 4, length + 4)), BinaryPrimitives.ReadUInt32BigEndian(png.AsSpan(pos + 8 + length)));
            if (type == "IHDR") (width, height) = (BinaryPrimitives.ReadInt32BigEndian(body), BinaryPrimitives.ReadInt32BigEndian(body[4..]));
            // One zlib stream may be spread over several IDAT chunks, so the bodies are joined
            // before anything is inflated.
            if (type == "IDAT") idat.Write(body);
            pos += 12 + length;
        }
        idat.Position = 0;
        var raw = new MemoryStream();
        new ZLibStream(idat, CompressionMode.Decompress).CopyTo(raw);
        var rows = raw.ToArray();
        var rgba = new byte[width * height * 4];
        // Each row is one filter byte followed by width × 4 pixel bytes. At width 192 that makes
        // 769, so row 1 has its filter byte at 769 and its pixels from 770, which land at 768 in
        // the result. Filter 0 stores bytes unchanged, so a plain copy is enough; any other filter
        // fails the assertion.
        for (var y = 0; y < height; y++)
        {
            Assert.Equal(0, rows[y * (width * 4 + 1)]);
            Array.Copy(rows, y * (width * 4 + 1) + 1, rgba, y * width * 4, width * 4);
        }
        return (width, height, rgba);
    }

    /// <summary>The CRC-32 of PNG chunks, bit by bit, independent of the writer's table.</summary>
    private static uint Crc32(ReadOnlySpan<byte> data)
    {
        // Starting from all ones makes leading zero bytes count, and the result is inverted at the
        // end; empty data would give 0. Bits are taken lowest first, as the right shifts require.
        var c = 0xFFFFFFFFu;
        foreach (var b in data)
        {
            c ^= b;
            for (var k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
        }
        return ~c;
    }
}
