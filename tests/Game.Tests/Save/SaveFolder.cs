using Engine;
using Garden.Main.Controller;

namespace Game.Tests.Save;

/// <summary>A temporary data folder with helpers to plant save files in it.</summary>
internal sealed class SaveFolder : IDisposable
{
    public static readonly DateTime Now = new(2026, 6, 1, 9, 0, 0, DateTimeKind.Utc);

    public SaveFolder()
    {
        Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "garden-save-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path);
        File = new SaveFile(Path, Clock);
    }

    public string Path { get; }
    public ManualClock Clock { get; } = new(Now);
    public SaveFile File { get; }
    public string SavePath => File.Path;
    public string BackupPath => File.BackupPath;

    public void Plant(string path, byte[] bytes) => System.IO.File.WriteAllBytes(path, bytes);

    public void PlantText(string path, string text) => Plant(path, NrbfFrame.Wrap(text));

    public string[] Names() =>
        Directory.GetFiles(Path).Select(System.IO.Path.GetFileName).OrderBy(n => n, StringComparer.Ordinal).ToArray()!;

    public void Dispose()
    {
        try { Directory.Delete(Path, recursive: true); }
        catch (IOException) { }
    }
}
