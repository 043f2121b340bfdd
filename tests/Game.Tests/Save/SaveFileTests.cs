/*
 * Tests the save file's promise that a player's last good data survives bad files and failed
 * writes. Each test works in its own SaveFolder, where Plant puts raw bytes and PlantText puts
 * text in a valid frame. Read tries the save and then the backup, moves aside what it cannot use,
 * and returns null when neither works. Write goes through the replaceable Writer delegate, which
 * lets tests stage a full disk or a killed process.
 */
using System.Text;
using Engine;
using Garden.Main.Controller;

namespace Game.Tests.Save;

public class SaveFileTests
{
    private sealed class Probe
    {
        /// <summary>
        /// Both fields have defaults, so a member missing from the JSON shows up as "" or 0 rather
        /// than as an error.
        /// </summary>
        public string Name = "";
        public int Level = 0; // filled from JSON
    }

    /// <summary>
    /// Passed to Read as its parser. Bad JSON throws here and the text "null" gives null; Read must
    /// treat both as a damaged save.
    /// </summary>
    private static Probe Parse(string text) => Json.Deserialize<Probe>(text);

    private static byte[] Utf8(string s) => Encoding.UTF8.GetBytes(s);

    [Fact]
    public void Write_FramesTheText_AndKeepsThePreviousFileAsBackup()
    {
        using var folder = new SaveFolder();

        Assert.True(folder.File.Write(Utf8("{\"Name\":\"one\",\"Level\":1}")));
        // The backup appears only with the second write, which moves the first file there.
        Assert.True(folder.File.Write(Utf8("{\"Name\":\"two\",\"Level\":2}")));

        Assert.Equal(NrbfFrame.Wrap("{\"Name\":\"two\",\"Level\":2}"), File.ReadAllBytes(folder.SavePath));
        Assert.Equal(NrbfFrame.Wrap("{\"Name\":\"one\",\"Level\":1}"), File.ReadAllBytes(folder.BackupPath));
        Assert.Equal("two", folder.File.Read(Parse)!.Name);
    }

    [Fact]
    public void Read_WithoutFiles_IsNull_AndLogsNothing()
    {
        using var folder = new SaveFolder();
        using var _ = Log.Capture(out var log);

        Assert.Null(folder.File.Read(Parse));
        // Having no files is the normal first start, so it must not look like an error in the log.
        Assert.Empty(log);
    }

    /// <summary>
    /// The rows fail at different stages: most in the frame, two in the JSON inside a valid frame,
    /// and one only because the parsed result is null. The truncated row keeps 30 of 46 bytes,
    /// which ends inside the text.
    /// </summary>
    public static TheoryData<string, byte[]> BadFiles() => new()
    {
        { "empty file", [] },
        { "truncated", NrbfFrame.Wrap("{\"Name\":\"x\",\"Level\":3}")[..30] },
        { "wrong header", [0x01, .. NrbfFrame.Wrap("{}")[1..]] },
        { "lying length prefix", [.. NrbfFrame.Wrap("{}")[..22], 0x7F, .. NrbfFrame.Wrap("{}")[23..]] },
        { "broken JSON in a valid frame", NrbfFrame.Wrap("{\"Name\":\"x\",\"Lev") },
        { "JSON of the wrong type", NrbfFrame.Wrap("{\"Name\":\"x\",\"Level\":\"high\"}") },
        { "JSON null", NrbfFrame.Wrap("null") },
        { "plain JSON without a frame", Utf8("{\"Name\":\"x\",\"Level\":3}") },
    };

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void Read_BadSave_FallsBackToTheBackup_AndKeepsTheBadFileAside(string label, byte[] bad)
    {
        using var folder = new SaveFolder();
        folder.Plant(folder.SavePath, bad);
        folder.PlantText(folder.BackupPath, "{\"Name\":\"backup\",\"Level\":7}");
        using var _ = Log.Capture(out var log);

        var data = folder.File.Read(Parse);

        Assert.True(data?.Name == "backup", label);
        // The time in the name comes from the folder's clock, so it can be predicted.
        var kept = SaveFile.FileName + SaveFile.DamagedInfix + "20260601T090000Z";
        // The save's own name is gone from the folder: the bad file was moved, not copied, and the
        // backup it fell back to stays where it was.
        Assert.Equal([SaveFile.FileName + SaveFile.BackupSuffix, kept], folder.Names());
        Assert.Equal(bad, File.ReadAllBytes(Path.Combine(folder.Path, kept)));
        Assert.Contains(log, e => e.Level == LogLevel.Error && e.Message.Contains(kept));
    }

    [Fact]
    public void Read_WithOnlyTheBackupLeft_ReadsTheBackup()
    {
        using var folder = new SaveFolder();
        folder.PlantText(folder.BackupPath, "{\"Name\":\"backup\"}");

        Assert.Equal("backup", folder.File.Read(Parse)?.Name);
        // Reading from the backup does not put a new save in place; that waits for the next write.
        Assert.Equal([SaveFile.FileName + SaveFile.BackupSuffix], folder.Names());
    }

    /// <summary>
    /// With a good save the broken backup is never opened and stays put; without one it is read,
    /// found bad and moved aside, and the result is null.
    /// </summary>
    [Theory]
    [InlineData(true, "main")]
    [InlineData(false, null)]
    public void Read_WithABrokenBackup_UsesTheSaveOrStartsNew_AndTheNextWriteReplacesTheBackup(bool saveExists, string? expected)
    {
        using var folder = new SaveFolder();
        if (saveExists) folder.PlantText(folder.SavePath, "{\"Name\":\"main\"}");
        folder.Plant(folder.BackupPath, [0x00, 0x01]);

        Assert.Equal(expected, folder.File.Read(Parse)?.Name);
        Assert.Equal(saveExists, File.Exists(folder.BackupPath)); // kept aside only when it had to be read
        Assert.True(folder.File.Write(Utf8("{\"Name\":\"next\"}")));
        // Two writes are needed: the first makes "next" the save, and the second turns it into the
        // backup in place of the broken one.
        Assert.True(folder.File.Write(Utf8("{\"Name\":\"last\"}")));

        Assert.Equal(NrbfFrame.Wrap("{\"Name\":\"next\"}"), File.ReadAllBytes(folder.BackupPath));
    }

    [Fact]
    public void Read_BothBad_IsNull_KeepsBothAside_AndSaysSo()
    {
        using var folder = new SaveFolder();
        // The two files fail differently, one with no frame at all and one with bad JSON in a good
        // frame.
        folder.Plant(folder.SavePath, []);
        folder.PlantText(folder.BackupPath, "{oops");
        // Takes the name the damaged save would get, so Read has to add "-2" instead of
        // overwriting the earlier file.
        folder.Plant(folder.SavePath + SaveFile.DamagedInfix + "20260601T090000Z", [1]); // an earlier damaged file
        using var _ = Log.Capture(out var log);

        Assert.Null(folder.File.Read(Parse));

        Assert.Equal(
        [
            "playerData_3.dat.bak.damaged-20260601T090000Z",
            "playerData_3.dat.damaged-20260601T090000Z",
            "playerData_3.dat.damaged-20260601T090000Z-2",
        ], folder.Names());
        Assert.Contains(log, e => e.Level == LogLevel.Error && e.Message.Contains("new player"));
    }

    [Fact]
    public void Read_AFileFarLargerThanAnySave_IsNotRead()
    {
        using var folder = new SaveFolder();
        // One byte over the limit is enough to be refused. The file is then moved aside like any
        // damaged save.
        using (var file = File.Create(folder.SavePath)) file.SetLength(SaveFile.MaxFileBytes + 1); // sparse, costs no disk

        Assert.Null(folder.File.Read(Parse));
        Assert.Single(Directory.GetFiles(folder.Path, SaveFile.FileName + SaveFile.DamagedInfix + "*"));
    }

    [Fact]
    public void Read_JsonWithUnknownAndMissingMembers_KeepsDefaults()
    {
        using var folder = new SaveFolder();
        // Covers saves with members this type does not know, nested ones included, and without
        // members it does.
        folder.PlantText(folder.SavePath, "{\"Extra\":[1,{\"x\":2}],\"Name\":\"kept\"}");

        var data = folder.File.Read(Parse);

        Assert.Equal("kept", data?.Name);
        Assert.Equal(0, data?.Level);
    }

    public static TheoryData<string, Exception> WriteFailures() => new()
    {
        { "full disk", new IOException("No space left on device", unchecked((int)0x80070070)) },
        { "read-only folder", new UnauthorizedAccessException("Access to the path is denied.") },
    };

    [Theory]
    [MemberData(nameof(WriteFailures))]
    public void Write_Failing_KeepsTheOldFile_LogsOnce_AndTheNextRequestTriesAgain(string label, Exception failure)
    {
        using var folder = new SaveFolder();
        folder.File.Write(Utf8("{\"Name\":\"old\"}"));
        var before = File.ReadAllBytes(folder.SavePath);
        var attempts = 0;
        // Throws before touching the disk and counts the calls, so a skipped attempt can be told
        // from a failed one.
        folder.File.Writer = (_, _, _) => { attempts++; throw failure; };
        using var _ = Log.Capture(out var log);

        Assert.False(folder.File.Write(Utf8("{\"Name\":\"new\"}")), label);
        // The same failure again returns false but adds no second log entry, as the counts below
        // show: two attempts, one error.
        Assert.False(folder.File.Write(Utf8("{\"Name\":\"new\"}")));
        folder.File.Writer = Files.WriteAtomic;
        Assert.True(folder.File.Write(Utf8("{\"Name\":\"new\"}")));

        Assert.Equal(2, attempts);
        Assert.Single(log, e => e.Level == LogLevel.Error);
        // The first write that succeeds moves the untouched old save to the backup.
        Assert.Equal(before, File.ReadAllBytes(folder.BackupPath));
        Assert.Equal("new", folder.File.Read(Parse)!.Name);
    }

    [Fact]
    public void Write_KilledInTheMiddle_LeavesThePreviousSaveReadable_AndTheNextSaveRecovers()
    {
        using var folder = new SaveFolder();
        folder.File.Write(Utf8("{\"Name\":\"previous\",\"Level\":4}"));
        // The process dies while the temporary file is being written: part of it stays on disk.
        folder.File.Writer = (path, bytes, _) =>
        {
            using var file = new FileStream(path + ".tmp", FileMode.Create);
            // The stream throws after 40 bytes and nothing here removes the file, which is what a
            // killed process leaves behind.
            new FailingStream(file, failAfter: 40).Write(bytes);
        };

        // The 200 blanks push the frame well past 40 bytes, so the cut is sure to happen.
        Assert.False(folder.File.Write(Utf8("{\"Name\":\"next\",\"Level\":5," + new string(' ', 200) + "}")));

        // The save was not replaced and no backup was made, and Read below ignores the leftover
        // file.
        Assert.Equal([SaveFile.FileName, SaveFile.FileName + ".tmp"], folder.Names());
        Assert.Equal("previous", folder.File.Read(Parse)!.Name);

        folder.File.Writer = Files.WriteAtomic;
        Assert.True(folder.File.Write(Utf8("{\"Name\":\"next\",\"Level\":5}")));
        // The real writer copes with the leftover temporary file, and none remains after it
        // succeeds.
        Assert.Equal([SaveFile.FileName, SaveFile.FileName + SaveFile.BackupSuffix], folder.Names());
        Assert.Equal("next", folder.File.Read(Parse)!.Name);
    }

    [Fact]
    public void Write_WhoseDiskFailsMidway_KeepsTheSaveAndItsBackup_AndLeavesNoTemporaryFile()
    {
        using var folder = new SaveFolder();
        folder.File.Write(Utf8("{\"Name\":\"older\"}"));
        // Two writes, so that both a save and a backup exist to be compared afterwards.
        folder.File.Write(Utf8("{\"Name\":\"previous\"}"));
        var save = File.ReadAllBytes(folder.SavePath);
        var backup = File.ReadAllBytes(folder.BackupPath);
        // The real atomic writer, with a temporary file on a disk that fills up after 30 bytes.
        folder.File.Writer = (path, bytes, backupPath) =>
            Files.WriteAtomic(path, bytes, backupPath, tmp => new FailingStream(new FileStream(tmp, FileMode.Create), failAfter: 30));
        using var _ = Log.Capture(out var log);

        // The framed text takes 49 bytes, so the disk gives out at 30, inside the text.
        Assert.False(folder.File.Write(Utf8("{\"Name\":\"next\",\"Level\":5}")));

        // Here the writer is still alive to handle the error, so it removes its temporary file,
        // unlike in the killed case.
        Assert.Equal([SaveFile.FileName, SaveFile.FileName + SaveFile.BackupSuffix], folder.Names());
        Assert.Equal(save, File.ReadAllBytes(folder.SavePath));
        Assert.Equal(backup, File.ReadAllBytes(folder.BackupPath));
        Assert.Single(log, e => e.Level == LogLevel.Error);
    }

    [Fact]
    public void Write_AfterTheDataFolderWasRemoved_MakesItAgain()
    {
        using var folder = new SaveFolder();
        folder.File.Write(Utf8("{\"Name\":\"old\"}"));
        Directory.Delete(folder.Path, recursive: true);
        using var _ = Log.Capture(out var log);

        Assert.True(folder.File.Write(Utf8("{\"Name\":\"new\"}")));

        // A missing folder is made again without any log entry.
        Assert.Empty(log);
        // The old save went with the folder, so there was nothing to turn into a backup.
        Assert.Equal([SaveFile.FileName], folder.Names());
        Assert.Equal("new", folder.File.Read(Parse)!.Name);
    }

    [Fact]
    public void Write_IntoAFolderThatIsAFile_FailsWithoutThrowing()
    {
        using var folder = new SaveFolder();
        // A file already holds this name, so no folder can be created there.
        var notAFolder = Path.Combine(folder.Path, "file");
        File.WriteAllText(notAFolder, "x");
        var file = new SaveFile(notAFolder, folder.Clock);
        using var _ = Log.Capture(out var log);

        Assert.False(file.Write(Utf8("{}")));
        Assert.Null(file.Read(Parse));
        // The failed write accounts for the one error; reading from the same place returns null
        // and logs none of its own.
        Assert.Single(log, e => e.Level == LogLevel.Error);
    }
}
