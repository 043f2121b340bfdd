/*
 * Reads the options, sets the shared folders and typeface, then runs the chosen families in table
 * order. That setup must come first, because Out resolves each file against Root and labels read
 * Draw.Font. Out gathers what the families write, which supplies the counts and the contact sheet.
 */
using ArtGen;
using SkiaSharp;

// Draws every picture and synthesises every sound of the game into the assets folder.
//   dotnet run --project tools/ArtGen -- [--out <assets folder>] [--sheet <contact sheet png>] [--only <family>]
var repo = FindRepo();
var output = Path.Combine(repo, "assets");
string? sheet = null;
string? only = null;
// Stops one short because each option takes the next argument as its value; a trailing option
// without one is ignored.
for (var i = 0; i < args.Length - 1; i++)
{
    if (args[i] == "--out") output = Path.GetFullPath(args[++i]);
    else if (args[i] == "--sheet") sheet = Path.GetFullPath(args[++i]);
    else if (args[i] == "--only") only = args[++i];
}
Sheets.Folder = Path.Combine(repo, "assets", "Datablocks");
Out.Root = output;
Draw.Font = SKTypeface.FromFile(Path.Combine(repo, "assets", "Fonts", "WenQuanYiMicroHei.ttf"));

var families = new (string Name, Action Make)[]
{
    ("flowers", Flowers.Make),
    ("items", Items.Make),
    ("creatures", Creatures.Make),
    ("gardens", Gardens.Make),
    ("town", Town.Make),
    ("catalogue", Catalogue.Make),
    ("characters", Characters.Make),
    ("ui", Ui.Make),
    ("sounds", Sounds.Make),
};
foreach (var (name, make) in families)
{
    // Matching is exact, so an unknown name runs no family and the total is 0.
    if (only != null && only != name) continue;
    var before = Out.Written.Count;
    make();
    Console.WriteLine($"{name}: {Out.Written.Count - before} files");
}
// With --only, the sheet holds just that family's pictures.
if (sheet != null) ContactSheet.Write(sheet, Out.Pictures);
Console.WriteLine($"{Out.Written.Count} files in {output}");

static string FindRepo()
{
    // Climbs from the program's own folder, so the starting directory matters only when no parent
    // holds the solution.
    for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        if (File.Exists(Path.Combine(dir.FullName, "Garden.sln"))) return dir.FullName;
    return Directory.GetCurrentDirectory();
}
