using System.Diagnostics;
using System.Numerics;
using Engine;
using Engine.Desktop;
using Raylib_cs;
using Text.Bench;

// The desktop text path, before (one atlas per size) and after (shared pages by size bucket), side by side in one
// run. Needs a display: xvfb-run -a -s "-screen 0 1920x1080x24" dotnet run -c Release --project bench/Text.Bench [-- repetitions]
// "--first-frame before|after" measures one path's first frame in this fresh process and prints it (in ms).
var firstOnly = Array.IndexOf(args, "--first-frame") is var at and >= 0 && at + 1 < args.Length ? args[at + 1] : null;
var repetitions = firstOnly == null && args.Length > 0 && int.TryParse(args[0], out var r) ? r : 15;
Resources.Root = ShippedAssets();
if (firstOnly == null) Console.WriteLine("capturing the game's screens headless...");
var screens = GameScreens.Capture();
if (firstOnly == null)
    foreach (var (name, list) in screens) Console.WriteLine($"  {name}: {list.Count} texts");

Raylib.SetTraceLogLevel(TraceLogLevel.Error);
Raylib.InitWindow(1920, 1080, "text bench");
Raylib.SetTargetFPS(0);
var reference = new Vector2(ScreenInfo.ReferenceWidth, ScreenInfo.ReferenceHeight);
var small = ScreenFit.For(new Vector2(1600, 900), reference);
var large = ScreenFit.For(new Vector2(1920, 1080), reference);
var start = ScreenFit.For(new Vector2(DesktopHost.DefaultWidth, DesktopHost.DefaultHeight), reference);
int[] sizes = [14, 16, 18, 20, 24, 28, 32, 40, 48, 64];
var conversations = GameScreens.Conversations();
if (firstOnly == null) Console.WriteLine($"  {conversations.Count} Chinese conversations");
screens.Add(("dialogue-zh", conversations[0]));
var sample = Sample(screens, "dialogue-zh", "garden-en");
var title = screens.First(s => s.Name == "title-en").Text;

var paths = new (string Name, Func<ITextPath> Make)[] { ("before", () => new Baseline()), ("after", () => new Shared()) };
if (firstOnly != null)
{
    // The game draws its pictures from the first frame on: the graphics driver has drawn textured quads before text.
    var picture = Raylib.LoadTextureFromImage(Raylib.GenImageColor(64, 64, Raylib_cs.Color.Green));
    Raylib.BeginDrawing();
    Raylib.DrawTexture(picture, 10, 10, Raylib_cs.Color.White);
    Raylib.EndDrawing();
    var path = paths.First(p => p.Name == firstOnly).Make();
    // The game builds its first scene between loading the font and drawing its first frame (about 0.8 s in the smoke
    // run), time in which the text path's code compiles on a worker; "--no-gap" draws at once.
    Thread.Sleep(args.Contains("--no-gap") ? 0 : 300);
    if (args.Contains("--jit-first"))
    {
        var one = new DrawList();
        one.AddText("A", Vector2.Zero, 10, Engine.Color.White);
        Console.WriteLine("one glyph " + Frame(path, one, start));
    }
    Console.WriteLine(Frame(path, title, start).ToString(System.Globalization.CultureInfo.InvariantCulture));
    path.Dispose();
    Raylib.CloseWindow();
    return;
}
var results = paths.ToDictionary(p => p.Name, _ => new Dictionary<string, List<double>>());
void Add(string path, string what, double ms)
{
    if (!results[path].TryGetValue(what, out var list)) results[path][what] = list = new List<double>();
    list.Add(ms);
}

for (var rep = 0; rep < repetitions; rep++)
    foreach (var (name, make) in rep % 2 == 0 ? paths : paths.Reverse())
    {
        // The game's first frame: the title screen's text in a fresh library at the window's first size.
        using (var path = make()) Add(name, "first frame (warm process)", Frame(path, title, start));

        // Ten new sizes after a session that has shown every screen.
        using (var path = make())
        {
            Session(path, screens, conversations, small);
            var sum = 0.0;
            foreach (var size in sizes)
            {
                var ms = Frame(path, WithSize(sample, size), large);
                Add(name, "a new size (median of ten)", ms);
                sum += ms;
            }
            Add(name, "ten new sizes together", sum);
        }

        // A resize from 1600x900 to 1920x1080: each screen's first frame at the new size.
        using (var path = make())
        {
            Session(path, screens, conversations, small);
            var worst = 0.0;
            foreach (var (_, list) in screens)
            {
                var ms = Frame(path, list, large);
                Add(name, "resize, a screen's first frame (median)", ms);
                worst = Math.Max(worst, ms);
            }
            Add(name, "resize, worst screen", worst);
        }
    }

// Steady frames: every glyph is on a page already.
foreach (var (name, make) in paths)
{
    using var path = make();
    var garden = screens.First(s => s.Name == "garden-zh").Text;
    for (var i = 0; i < 20; i++) Frame(path, garden, large);
    var before = GC.GetAllocatedBytesForCurrentThread();
    var total = 0.0;
    const int frames = 200;
    for (var i = 0; i < frames; i++) total += Frame(path, garden, large);
    var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
    Add(name, "steady frame", total / frames);
    Add(name, "steady frame, bytes allocated", (double)bytes / frames);
}
Raylib.CloseWindow();

// The first frame of a fresh process, as the game's own: the text path's code runs for the first time.
foreach (var (name, _) in paths)
    for (var rep = 0; rep < Math.Min(repetitions, 5); rep++)
        Add(name, "first frame (fresh process)", FreshFirstFrame(name));

Console.WriteLine();
Console.WriteLine($"| {repetitions} repetitions, ms (median, worst) | before | after | ratio |");
Console.WriteLine("|---|---|---|---|");
foreach (var what in results["after"].Keys)
{
    var b = results["before"][what];
    var a = results["after"][what];
    var bytes = what.Contains("bytes");
    Console.WriteLine($"| {what} | {Show(b, bytes)} | {Show(a, bytes)} | {Median(a) / Math.Max(Median(b), 1e-9):0.00} |");
}

static string Show(List<double> values, bool bytes) => bytes || values.Count == 1
    ? $"{Median(values):0.###}"
    : $"{Median(values):0.00} ({values.Max():0.00})";

static double FreshFirstFrame(string path)
{
    var self = new ProcessStartInfo("dotnet", [typeof(ITextPath).Assembly.Location, "--first-frame", path]) { RedirectStandardOutput = true };
    using var process = Process.Start(self)!;
    var output = process.StandardOutput.ReadToEnd();
    process.WaitForExit();
    var last = output.Split('\n', StringSplitOptions.RemoveEmptyEntries).LastOrDefault() ?? "";
    return double.TryParse(last, System.Globalization.CultureInfo.InvariantCulture, out var ms) ? ms : double.NaN;
}

static double Median(List<double> values)
{
    var sorted = values.Order().ToArray();
    return sorted.Length == 0 ? 0 : sorted.Length % 2 == 1 ? sorted[sorted.Length / 2] : (sorted[sorted.Length / 2 - 1] + sorted[sorted.Length / 2]) / 2;
}

static double Frame(ITextPath path, DrawList list, ScreenFit fit)
{
    Raylib.BeginDrawing();
    var watch = Stopwatch.StartNew();
    path.Render(list, fit);
    var ms = watch.Elapsed.TotalMilliseconds;
    Raylib.EndDrawing();
    return ms;
}

// A session so far: every screen and every conversation shown once, at the window's size before the change.
static void Session(ITextPath path, List<(string Name, DrawList Text)> screens, List<DrawList> conversations, ScreenFit fit)
{
    foreach (var list in conversations) Frame(path, list, fit);
    foreach (var (_, list) in screens) Frame(path, list, fit);
}

static IEnumerable<float> Sizes(DrawList l) => Enumerable.Range(0, l.Count).Select(i => l[i].FontSize).Distinct();

static DrawList Sample(List<(string Name, DrawList Text)> screens, params string[] names)
{
    var list = new DrawList();
    foreach (var name in names)
        foreach (ref readonly var c in screens.First(s => s.Name == name).Text.Items) list.Add(c);
    return list;
}

static DrawList WithSize(DrawList sample, float size)
{
    var list = new DrawList();
    foreach (ref readonly var c in sample.Items)
    {
        var copy = c;
        copy.FontSize = size;
        list.Add(copy);
    }
    return list;
}

static string ShippedAssets()
{
    for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        if (File.Exists(Path.Combine(dir.FullName, "Garden.sln"))) return Path.Combine(dir.FullName, "assets");
    throw new DirectoryNotFoundException("The repository's assets were not found.");
}

internal interface ITextPath : IDisposable
{
    void Render(DrawList list, in ScreenFit fit);
}

internal sealed class Baseline : ITextPath
{
    private readonly BaselineText text = new();
    public void Render(DrawList list, in ScreenFit fit) => text.Render(list, fit);
    public void Dispose() => text.Dispose();
}

internal sealed class Shared : ITextPath
{
    private readonly TextureCache textures = new();
    private readonly FontLibrary fonts = FontLibrary.Load();
    private readonly DrawListRenderer renderer;
    public Shared() => renderer = new DrawListRenderer(textures, fonts);
    public void Render(DrawList list, in ScreenFit fit) => renderer.Render(list, fit);
    public void Dispose()
    {
        fonts.Dispose();
        textures.Dispose();
    }
}
