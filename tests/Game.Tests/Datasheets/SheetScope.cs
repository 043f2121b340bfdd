using System;
using System.IO;
using Engine;
using Tabulor;

namespace Game.Tests.Datasheets;

/// <summary>
/// Starts a test with no sheet loaded, optionally over a temporary assets folder holding a copy of the shipped
/// sheets, and puts the resources and the loader back afterwards.
/// </summary>
public sealed class SheetScope : IDisposable
{
    private readonly string previousRoot;
    private readonly TempFolder? temporary;

    private SheetScope(TempFolder? temporary)
    {
        previousRoot = Resources.Root;
        ShippedFolder = Path.Combine(previousRoot, "Datablocks");
        this.temporary = temporary;
        if (temporary != null) Resources.Root = temporary.Path;
        ModelManager.Reset();
        MainThread.RunPending();
    }

    /// <summary>The shipped assets, nothing loaded.</summary>
    public static SheetScope Shipped() => new(null);

    /// <summary>A temporary copy of the shipped sheets, which the test may change.</summary>
    public static SheetScope Copy()
    {
        var shipped = Path.Combine(Resources.Root, "Datablocks");
        var root = new TempFolder("sheets-");
        var folder = root.Folder("Datablocks");
        foreach (var file in Directory.GetFiles(shipped, "*.json")) File.Copy(file, Path.Combine(folder, Path.GetFileName(file)));
        return new SheetScope(root);
    }

    public string? TemporaryRoot => temporary?.Path;

    /// <summary>The folder of the shipped sheets.</summary>
    public string ShippedFolder { get; }

    /// <summary>The path of a sheet's file in the temporary copy.</summary>
    public string SheetFile(DatasheetType sheet) => Path.Combine(TemporaryRoot!, "Datablocks", sheet + ".json");

    /// <summary>Rewrites a sheet's file in the temporary copy.</summary>
    public void Edit(DatasheetType sheet, Func<string, string> change)
    {
        var file = SheetFile(sheet);
        var text = File.ReadAllText(file);
        var changed = change(text);
        if (changed == text) throw new InvalidOperationException($"The edit of {sheet} changed nothing.");
        File.WriteAllText(file, changed);
    }

    public void Dispose()
    {
        ModelManager.Reset();
        MainThread.RunPending();
        Resources.Root = previousRoot;
        temporary?.Dispose();
    }
}
