using System.Numerics;

namespace Engine.UI;

/// <summary>
/// The world's UI: lays out canvases when something changed, handles pointer and keyboard input as an
/// <see cref="IInputSystem"/> (before the gesture recogniser), ticks scroll views and text inputs, and draws every
/// canvas after the world's sprites. Added to a world the first time a UI component attaches there.
/// Per frame: input (events), animate (ticks), draw (validate layout, node pass, draw by canvas order).
/// </summary>
public sealed partial class UiSystem : IWorldSystem, IInputSystem
{
    private const int UiDrawOrder = 1000;

    private readonly World world;
    private readonly List<Canvas> canvases = new();
    private readonly List<IUiTicker> tickers = new();
    private readonly List<Bucket> buckets = new();
    private bool layoutDirty = true;
    private bool structureChanged;
    private bool anyDead;
    private int pass;
    private long canvasSequence;
    private Vector2 laidOutScreen;

    private UiSystem(World world)
    {
        this.world = world;
        world.IsOverBlockingUi = IsPointerOverUi;
    }

    /// <summary>The world's UI system, added on first use.</summary>
    public static UiSystem For(World world)
    {
        if (world.Services.Get<UiSystem>() is { } existing) return existing;
        var ui = new UiSystem(world);
        world.Services.Set(ui);
        world.AddSystem(ui);
        return ui;
    }

    public int DrawOrder => UiDrawOrder;
    public int InputOrder => IInputSystem.UiInputOrder;

    /// <summary>Times the layout was computed, for tests and benchmarks.</summary>
    public int LayoutPasses { get; private set; }

    /// <summary>The canvases that draw on their own, in drawing order, as of the last node pass.</summary>
    public IEnumerable<Canvas> DrawOrderOfCanvases
    {
        get
        {
            EnsureNodes();
            foreach (var b in buckets) yield return b.Canvas;
        }
    }

    public void MarkLayoutDirty() => layoutDirty = true;

    internal void AddCanvas(Canvas canvas)
    {
        canvas.Sequence = ++canvasSequence;
        canvases.Add(canvas);
        layoutDirty = true;
    }

    internal void AddTicker(IUiTicker ticker) => tickers.Add(ticker);

    public void Animate(World w)
    {
        var dt = w.Time.UnscaledDelta;
        for (var i = 0; i < tickers.Count; i++)
        {
            var t = tickers[i];
            if (t.IsActiveAndEnabled) t.Tick(dt);
            else if (!t.IsAlive) anyDead = true;
        }
    }

    public void Draw(World w, DrawList list)
    {
        EnsureNodes();
        for (var i = 0; i < buckets.Count; i++) DrawNode(list, buckets[i].Node, true);
        if (anyDead) Compact();
    }

    /// <summary>Lays out what changed and refreshes every node's screen state.</summary>
    internal void EnsureNodes()
    {
        if (world.Screen.Size != laidOutScreen) layoutDirty = true;
        Validate();
        UpdateNodes();
        if (!structureChanged) return;
        // An object was activated, deactivated, added or moved among its siblings: lay out again.
        layoutDirty = true;
        Validate();
        UpdateNodes();
    }

    private void Validate()
    {
        if (!layoutDirty) return;
        layoutDirty = false;
        laidOutScreen = world.Screen.Size;
        LayoutPasses++;
        var screen = new Rect(0, 0, world.Screen.Width, world.Screen.Height);
        foreach (var c in canvases)
            if (c.IsAlive && c.Object.ActiveInHierarchy && c.IsRoot) LayoutEngine.LayoutRoot(c.RectTransform, screen);
    }

    private void Compact()
    {
        anyDead = false;
        canvases.RemoveAll(static c => !c.IsAlive);
        tickers.RemoveAll(static t => !t.IsAlive);
    }

    private void DrawNode(DrawList list, RectTransform node, bool bucketRoot)
    {
        if (!bucketRoot && node.CanvasComponent is { } c && c.IsActiveAndEnabled && c.OverrideSorting) return;
        // Graphics wholly outside their clip draw nothing; their children may still reach inside it.
        var graphics = node.Graphics;
        if (node.ClipRect is not { } clip || clip.Overlaps(node.ScreenRect))
            for (var i = 0; i < graphics.Count; i++)
                if (graphics[i].Enabled) graphics[i].Draw(list, node);
        var children = node.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i].Object;
            if (child.ActiveInHierarchy && child.GetComponent<RectTransform>() is { } rt) DrawNode(list, rt, false);
        }
    }

    private readonly record struct Bucket(Canvas Canvas, RectTransform Node, int Mode, int Order, int Index);

    // A cached delegate: sorting with it allocates nothing.
    private static readonly Comparison<Bucket> BucketOrder = static (a, b) =>
        a.Mode != b.Mode ? a.Mode.CompareTo(b.Mode) : a.Order != b.Order ? a.Order.CompareTo(b.Order) : a.Index.CompareTo(b.Index);
}
