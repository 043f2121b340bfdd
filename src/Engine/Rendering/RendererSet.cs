namespace Engine;

/// <summary>The world's renderers, sorted into the draw list each frame without allocating.</summary>
internal sealed class RendererSet
{
    private static readonly Predicate<Renderer> Dead = r => !r.IsAlive;
    private readonly List<Renderer> all = new();
    private Renderer[] visible = new Renderer[256];
    private long sequence;
    private static readonly Comparer Order = new();

    public void Add(Renderer r)
    {
        r.Sequence = ++sequence;
        all.Add(r);
    }

    public void Compact() => all.RemoveAll(Dead);

    public void Draw(World world, Camera camera, DrawList list)
    {
        list.Background = camera.Background;
        var view = camera.ViewRect;
        var n = 0;
        foreach (var r in all)
        {
            if (!r.IsAlive || !r.Enabled || !r.Object.ActiveInHierarchy) continue;
            var inView = r.Bounds.Overlaps(view);
            if (inView && !r.WasVisible) world.Broadcast(r.Object, BehaviourCallbacks.Visible, static b => b.OnBecameVisible());
            r.WasVisible = inView;
            if (!inView) continue;
            if (n == visible.Length) Array.Resize(ref visible, n * 2);
            visible[n++] = r;
        }
        Array.Sort(visible, 0, n, Order);
        for (var i = 0; i < n; i++) visible[i].Draw(camera, list);
        Array.Clear(visible, 0, n);
    }

    private sealed class Comparer : IComparer<Renderer>
    {
        public int Compare(Renderer? a, Renderer? b)
        {
            if (a!.SortingLayer != b!.SortingLayer) return a.SortingLayer.CompareTo(b.SortingLayer);
            if (a.SortingOrder != b.SortingOrder) return a.SortingOrder.CompareTo(b.SortingOrder);
            var za = a.Transform.WorldZ;
            var zb = b.Transform.WorldZ;
            if (za != zb) return zb.CompareTo(za); // far (larger z) first
            return a.Sequence.CompareTo(b.Sequence);
        }
    }
}
