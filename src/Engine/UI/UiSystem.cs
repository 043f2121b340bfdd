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
    // Selectables whose shown state may lag their state; the rest cost nothing per frame.
    private readonly List<Selectable> awake = new();
    private readonly List<Bucket> buckets = new();
    private bool layoutPending = true;
    private bool nodesDirty = true;
    private bool anyDead;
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

    /// <summary>Bumped whenever a rectangle moved or was laid out: rectangles work out their canvas position again.</summary>
    internal int RectEpoch { get; private set; }

    /// <summary>The number of the last node pass; nodes it visited carry it.</summary>
    internal int NodePass { get; private set; }

    /// <summary>Lays every canvas out again before the next raycast or drawing.</summary>
    public void MarkLayoutDirty()
    {
        foreach (var c in canvases)
            if (c.IsAlive) MarkLayout(c.RectTransform, LayoutChange.Settings);
    }

    /// <summary>
    /// Something of a node changed: it is laid out again, and so is each parent whose layout group reads that change,
    /// as far up as sizes can change.
    /// </summary>
    internal void MarkLayout(RectTransform node, LayoutChange change)
    {
        var t = node;
        t.LayoutDirty = true;
        while (t.ParentNode is { LayoutGroup: { IsActiveAndEnabled: true } group } p && group.Reads(change))
        {
            // The parent's arrangement changes, and with it what it measures.
            t = p;
            t.LayoutDirty = true;
            change = LayoutChange.Content;
        }
        for (var a = t.ParentNode; a != null && !a.ChildLayoutDirty; a = a.ParentNode) a.ChildLayoutDirty = true;
        layoutPending = true;
        nodesDirty = true;
    }

    /// <summary>The active children of a node changed (added, removed, activated, reordered).</summary>
    internal void KidsChanged(RectTransform? parent)
    {
        if (parent != null)
        {
            parent.KidsDirty = true;
            parent.MarkBoundsDirty();
        }
        nodesDirty = true;
    }

    /// <summary>A rectangle moved or changed size: canvas positions are worked out again and nodes refreshed.</summary>
    internal void RectsMoved()
    {
        RectEpoch++;
        nodesDirty = true;
    }

    /// <summary>Something the node pass reads changed (a scale, a group's alpha, a canvas's order).</summary>
    internal void MarkNodes() => nodesDirty = true;

    internal void AddCanvas(Canvas canvas)
    {
        canvas.Sequence = ++canvasSequence;
        canvases.Add(canvas);
        MarkLayout(canvas.RectTransform, LayoutChange.Presence);
    }

    internal void AddTicker(IUiTicker ticker) => tickers.Add(ticker);

    internal void Wake(Selectable selectable)
    {
        if (selectable.Awake) return;
        selectable.Awake = true;
        awake.Add(selectable);
    }

    /// <summary>The selectables of an object tick again (it was shown, hidden or its groups changed).</summary>
    internal static void WakeSelectables(SceneObject o)
    {
        var list = o.Components;
        for (var i = 0; i < list.Count; i++)
            if (list[i] is Selectable s) s.Wake();
    }

    public void Animate(World w)
    {
        var dt = w.Time.UnscaledDelta;
        for (var i = 0; i < tickers.Count; i++)
        {
            var t = tickers[i];
            if (t.IsActiveAndEnabled) t.Tick(dt);
            else if (!t.IsAlive) anyDead = true;
        }
        // Waking a selectable during a tick appends it: it ticks this frame too.
        for (var i = 0; i < awake.Count;)
        {
            var s = awake[i];
            if (s.IsActiveAndEnabled) ((IUiTicker)s).Tick(dt);
            if (s.IsActiveAndEnabled && !s.Settled) { i++; continue; }
            // Asleep until something it shows changes; a hidden one is woken when it is shown again.
            s.Awake = false;
            awake[i] = awake[^1];
            awake.RemoveAt(awake.Count - 1);
        }
    }

    public void Draw(World w, DrawList list)
    {
        EnsureNodes();
        for (var i = 0; i < buckets.Count; i++) DrawNode(list, buckets[i].Node, true);
        if (anyDead) Compact();
    }

    /// <summary>Lays out what changed and refreshes the shown nodes' screen state when anything changed.</summary>
    internal void EnsureNodes()
    {
        Validate();
        if (nodesDirty) UpdateNodes();
    }

    private void Validate()
    {
        var screen = world.Screen.Size;
        var resized = screen != laidOutScreen;
        if (!layoutPending && !resized) return;
        layoutPending = false;
        laidOutScreen = screen;
        LayoutPasses++;
        nodesDirty = true;
        for (var i = 0; i < canvases.Count; i++)
        {
            var c = canvases[i];
            if (!c.IsAlive || !c.Object.ActiveInHierarchy || !c.IsRoot) continue;
            var root = c.RectTransform;
            if (resized || root.LayoutDirty || root.ChildLayoutDirty || !root.IsLayoutRoot) LayoutEngine.LayoutRoot(root, screen);
        }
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
        // The children the last node pass found in view, in order.
        var kids = node.Kids;
        var (start, end) = node.KidsIn(node.ChildView);
        for (var i = start; i < end; i++)
            if (kids[i].VisitedPass == NodePass) DrawNode(list, kids[i], false);
    }

    private readonly record struct Bucket(Canvas Canvas, RectTransform Node, int Mode, int Order, int Index);

    // A cached delegate: sorting with it allocates nothing.
    private static readonly Comparison<Bucket> BucketOrder = static (a, b) =>
        a.Mode != b.Mode ? a.Mode.CompareTo(b.Mode) : a.Order != b.Order ? a.Order.CompareTo(b.Order) : a.Index.CompareTo(b.Index);
}
