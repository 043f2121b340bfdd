/*
 * Puts a SaveFile over a temporary directory with a hand-set clock, so tests can plant bytes at
 * the save or backup path and read them back through that same SaveFile.
 */
using Engine;
using Garden.Main.Controller;

namespace Game.Tests.Save;

/// <summary>A temporary data folder with helpers to plant save files in it.</summary>
internal sealed class SaveFolder : IDisposable
{
    public static readonly DateTime Now = new(2026, 6, 1, 9, 0, 0, DateTimeKind.Utc);

    private readonly TempFolder folder = new("garden-save-");

    /// <summary>
    /// Field and property initializers run before this body, so the folder and the clock already
    /// exist here.
    /// </summary>
    public SaveFolder() => File = new SaveFile(Path, Clock);

    public string Path => folder.Path;
    public ManualClock Clock { get; } = new(Now);
    public SaveFile File { get; }
    public string SavePath => File.Path;
    public string BackupPath => File.BackupPath;

    public void Plant(string path, byte[] bytes) => System.IO.File.WriteAllBytes(path, bytes);

    public void PlantText(string path, string text) => Plant(path, NrbfFrame.Wrap(text));

    /// <summary>
    /// Sorted ordinally because GetFiles promises no order.
    /// </summary>
    public string[] Names() =>
        Directory.GetFiles(Path).Select(System.IO.Path.GetFileName).OrderBy(n => n, StringComparer.Ordinal).ToArray()!;

    public void Dispose() => folder.Dispose();
}
