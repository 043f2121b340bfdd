using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine;
using Engine.UI;

namespace Engine.Bench;

/// <summary>
/// A screen of 300 widgets, all in view: a grid of 15 by 20 cells holding buttons, toggles, sliders, progress bars,
/// texts and images in turn (about 650 graphics). Measured: the UI's frame when nothing changed, a frame after a
/// change of one cell's size (the grid ignores it: only that cell is laid out again), and a whole world frame.
/// </summary>
[MemoryDiagnoser]
public class UiScreenBenchmark
{
    private const int Widgets = 300;
    private const int Columns = 15;

    private HeadlessHost host = null!;
    private UiSystem ui = null!;
    private RectTransform first = null!;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost();
        host.World.MakeCurrent();
        var canvas = UiFactory.Canvas(host.World, "Screen");
        var screen = UiFactory.Rect(canvas.Object, "Grid", Vector2.Zero);
        screen.Stretch(12, 12, 12, 12);
        var grid = screen.Object.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(120, 46);
        grid.Spacing = new Vector2(6, 6);
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = Columns;
        for (var i = 0; i < Widgets; i++) Widget(screen.Object, i);
        ui = UiSystem.For(host.World);
        first = host.World.Find("W0")!.GetComponent<RectTransform>()!;
        host.RunFrames(3);
    }

    internal static void Widget(SceneObject parent, int i)
    {
        var name = "W" + i;
        switch (i % 6)
        {
            case 0: UiFactory.Button(parent, name, "Plant 种植"); break;
            case 1: UiFactory.Toggle(parent, name, "Water 浇水", i % 4 == 1); break;
            case 2: UiFactory.Slider(parent, name, 0, 100, i % 100); break;
            case 3: UiFactory.ProgressBar(parent, name, i % 10 / 10f); break;
            case 4: UiFactory.Label(parent, name, $"Rose 玫瑰 ×{i}", 24); break;
            default: UiFactory.Panel(parent, name, Vector2.One, UiTheme.Accent); break;
        }
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark(Description = "UI frame, nothing changed: input, ticks, node pass, draw list")]
    public int Unchanged() => UiFrame();

    [Benchmark(Description = "UI frame after a change: layout of what it affects, node pass, draw list")]
    public int Relayout()
    {
        first.SizeDelta = first.SizeDelta.X == 260 ? new Vector2(261, 72) : new Vector2(260, 72);
        return UiFrame();
    }

    /// <summary>The UI's share of a frame: its input handling, ticks, and drawing (with layout when something changed).</summary>
    private int UiFrame() => UiFrame(host.World, ui);

    internal static int UiFrame(World world, UiSystem ui)
    {
        world.Draw.Clear();
        ui.HandleInput(world);
        ui.Animate(world);
        ui.Draw(world, world.Draw);
        return world.Draw.Count;
    }

    [Benchmark(Description = "Whole world frame, nothing changed")]
    public void WorldFrame() => host.Frame();
}
