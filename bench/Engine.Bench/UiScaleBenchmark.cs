/*
 * Two benchmarks of a long scroll view, one with rows of mixed widgets and one with 4,800 plain
 * labelled rows. Each Setup builds its list in a headless world and runs three frames, so the
 * first processing of the new widgets is not measured. The benchmarks then make at most one change
 * and call UiScreenBenchmark.UiFrame, which clears the draw list, runs the UI's input, animation
 * and drawing, and returns the number of draw entries. State carries over between calls, so that
 * each call makes a fresh change.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine;
using Engine.UI;

namespace Engine.Bench;

/// <summary>
/// A scroll view of rows of 15 widgets (buttons, toggles, sliders, progress bars, texts and images in turn), 20 rows
/// in view: 300 widgets all on screen, or 4,800 of which 300 show. Measured: the UI's frame when nothing changed,
/// after one label's text changed, and while the list scrolls.
/// </summary>
[MemoryDiagnoser]
public class UiScaleBenchmark
{
    private const int Columns = 15;

    private HeadlessHost host = null!;
    private UiSystem ui = null!;
    private Text label = null!;
    private ScrollRect scroll = null!;
    private float position, step = 0.002f;
    private int changes;

    [Params(300, 4800)]
    public int Widgets { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost();
        host.World.MakeCurrent();
        var canvas = UiFactory.Canvas(host.World, "Screen");
        scroll = UiFactory.ScrollView(canvas.Object, "List", new Vector2(1896, 1056), false, 6);
        var content = scroll.Content!.Object;
        // 300 widgets make 20 rows and 4,800 make 320; a remainder that does not fill a row would
        // be dropped.
        for (var r = 0; r < Widgets / Columns; r++)
        {
            var row = UiFactory.Rect(content, "Row" + r, new Vector2(1860, 46));
            row.Object.AddComponent<HorizontalLayoutGroup>().Spacing = 4;
            for (var c = 0; c < Columns; c++) UiScreenBenchmark.Widget(row.Object, r * Columns + c);
        }
        ui = UiSystem.For(host.World);
        // Widget names its results W plus the index and makes a label where the index modulo 6 is
        // 4, so W4 is a text, and it sits in the first row.
        label = host.World.Find("W4")!.GetComponent<Text>()!;
        host.RunFrames(3);
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark(Description = "UI frame, nothing changed")]
    public int Idle() => UiScreenBenchmark.UiFrame(host.World, ui);

    [Benchmark(Description = "UI frame after one label's text changed")]
    public int OneLabelChanged()
    {
        // The first call sets the tulip text, because the label was built with the rose text for
        // index 4. Alternating from there means no call assigns the text already shown.
        label.Value = (++changes & 1) == 0 ? "Rose 玫瑰 ×4" : "Tulip 郁金香 ×5";
        return UiScreenBenchmark.UiFrame(host.World, ui);
    }

    [Benchmark(Description = "UI frame while the list scrolls")]
    public int Scrolling()
    {
        position += step;
        // Turns round at either end, so a sweep takes about 500 calls. The position may overshoot
        // by less than a step, hence the clamp below, and the next call brings it back inside.
        if (position is >= 1 or <= 0) step = -step;
        scroll.VerticalNormalizedPosition = Math.Clamp(position, 0, 1);
        return UiScreenBenchmark.UiFrame(host.World, ui);
    }
}

/// <summary>A list of 4,800 rows (a panel with a label each) in a scroll view: idle, one row resized, and scrolling.</summary>
[MemoryDiagnoser]
public class UiListBenchmark
{
    private const int Rows = 4800;

    private HeadlessHost host = null!;
    private UiSystem ui = null!;
    private ScrollRect scroll = null!;
    private RectTransform first = null!;
    private float position, step = 0.0005f;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost();
        host.World.MakeCurrent();
        var canvas = UiFactory.Canvas(host.World, "Screen");
        scroll = UiFactory.ScrollView(canvas.Object, "List", new Vector2(900, 1000), false, 4);
        for (var i = 0; i < Rows; i++)
        {
            var row = UiFactory.Panel(scroll.Content!.Object, "Row" + i, new Vector2(860, 48));
            UiFactory.Label(row.Object, "Label", $"Row {i} 行").RectTransform.Stretch(12, 0, 12, 0);
        }
        ui = UiSystem.For(host.World);
        first = host.World.Find("Row0")!.GetComponent<RectTransform>()!;
        host.RunFrames(3);
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark(Description = "4,800 rows, nothing changed")]
    public int Idle() => UiScreenBenchmark.UiFrame(host.World, ui);

    [Benchmark(Description = "4,800 rows after the first row's height changed (every row below moves)")]
    public int FirstRowResized()
    {
        // The row starts 48 high, so the first call makes it 50 and the next one 48 again: the
        // height differs on every call.
        first.SizeDelta = first.SizeDelta.Y == 48 ? new Vector2(860, 50) : new Vector2(860, 48);
        return UiScreenBenchmark.UiFrame(host.World, ui);
    }

    [Benchmark(Description = "4,800 rows while the list scrolls")]
    public int Scrolling()
    {
        position += step;
        // The same back-and-forth with a smaller step, about 2,000 calls from end to end.
        if (position is >= 1 or <= 0) step = -step;
        scroll.VerticalNormalizedPosition = Math.Clamp(position, 0, 1);
        return UiScreenBenchmark.UiFrame(host.World, ui);
    }
}
