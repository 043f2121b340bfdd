using System;
using System.Buffers;
using System.IO;
using Engine;

namespace Garden.Main.Controller;

/// <summary>
/// The player's save file in the data folder and its backup. Writes are atomic and keep the previous file as the
/// backup; reads accept only a strictly valid frame and fall back to the backup. A file that cannot be read is
/// kept under a new name carrying the time, so that nothing is ever overwritten unseen.
/// </summary>
public sealed class SaveFile
{
    public const string FileName = "playerData_3.dat";
    public const string BackupSuffix = ".bak";
    public const string DamagedInfix = ".damaged-";
    private const string TimeFormat = "yyyyMMdd'T'HHmmss'Z'";
    /// <summary>Far above any real save (a late-game one is about 0.3 MB); a larger file is damaged, not read.</summary>
    public const long MaxFileBytes = 64L * 1024 * 1024;

    private readonly IClock clock;
    private readonly ArrayBufferWriter<byte> frame = new(64 * 1024);
    private string? lastWriteError;

    public SaveFile(string folder, IClock clock)
    {
        Folder = folder;
        Path = System.IO.Path.Combine(folder, FileName);
        BackupPath = Path + BackupSuffix;
        this.clock = clock;
    }

    public string Folder { get; }
    public string Path { get; }
    public string BackupPath { get; }

    /// <summary>How the framed bytes reach the disk; tests swap in failing writers.</summary>
    public AtomicWrite Writer { get; set; } = Files.WriteAtomic;

    /// <summary>
    /// Frames the UTF-8 text and replaces the save file with it, the old file becoming the backup. A data folder that
    /// has gone is made again. On an error the old file stays as it was, the error is logged (once until the next
    /// success) and false is returned.
    /// </summary>
    public bool Write(ReadOnlySpan<byte> utf8Text)
    {
        var written = Write(utf8Text, out var report);
        if (report is { } entry) Log.Write(entry.Level, entry.Message, entry.Context);
        return written;
    }

    /// <summary>
    /// The same as <see cref="Write(ReadOnlySpan{byte})"/>, but the log entry is handed back instead of written, so that
    /// a writer on another thread can log it on the main thread. Calls must not overlap.
    /// </summary>
    public bool Write(ReadOnlySpan<byte> utf8Text, out LogEntry? report)
    {
        report = null;
        frame.ResetWrittenCount();
        NrbfFrame.Write(frame, utf8Text);
        try
        {
            // Without this, a folder removed while the game runs would lose every later save of the session.
            Directory.CreateDirectory(Folder);
            Writer(Path, frame.WrittenSpan, BackupPath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            var message = $"Saving '{Path}' failed, the previous save is kept: {e.Message}";
            if (message != lastWriteError) report = new LogEntry(LogLevel.Error, message, null);
            lastWriteError = message;
            return false;
        }
        if (lastWriteError != null) report = new LogEntry(LogLevel.Info, $"Saving '{Path}' works again.", null);
        lastWriteError = null;
        return true;
    }

    /// <summary>
    /// The parsed content of the save file, else of its backup; null when neither exists or can be read.
    /// <paramref name="parse"/> throws on content it rejects. Every file that exists but is rejected is renamed aside.
    /// </summary>
    public T? Read<T>(Func<string, T> parse) where T : class
    {
        var failures = 0;
        foreach (var file in new[] { Path, BackupPath })
        {
            if (!File.Exists(file)) continue;
            if (TryRead(file, parse, out var data, out var error)) return data;
            failures++;
            var kept = KeepAside(file);
            Log.Error($"The save file '{file}' cannot be read ({error}); " +
                      (kept != null ? $"it is kept as '{kept}'." : "it could not be renamed and stays in place."));
        }
        if (failures > 0) Log.Error("No readable save file is left; starting as a new player.");
        return null;
    }

    private static bool TryRead<T>(string file, Func<string, T> parse, out T? data, out string error) where T : class
    {
        data = null;
        byte[] bytes;
        try
        {
            var length = new FileInfo(file).Length;
            if (length > MaxFileBytes)
            {
                error = $"the file is {length} bytes long, more than a save can be";
                return false;
            }
            bytes = File.ReadAllBytes(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error = e.Message;
            return false;
        }
        if (!NrbfFrame.TryRead(bytes, out var text, out error)) return false;
        try
        {
            data = parse(text);
            return true;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            error = $"the text is not a valid save: {e.Message}";
            return false;
        }
    }

    private string? KeepAside(string file)
    {
        var stamp = clock.UtcNow.ToString(TimeFormat, System.Globalization.CultureInfo.InvariantCulture);
        var target = file + DamagedInfix + stamp;
        for (var n = 2; File.Exists(target); n++) target = file + DamagedInfix + stamp + "-" + n;
        try
        {
            File.Move(file, target);
            return target;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return null; }
    }
}
