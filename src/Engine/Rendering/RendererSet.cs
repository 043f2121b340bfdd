namespace Engine;

/// <summary>The world's renderers, culled and sorted into the draw list each frame without allocating.</summary>
internal sealed class RendererSet
{
    private static readonly Predicate<Renderer> Dead = r => !r.IsAlive;
    private readonly List<Renderer> all = new();
    private Entry[] visible = new Entry[256];
    private long sequence;

    /// <summary>Renderers that came into view during the last <see cref="Draw"/>; the world calls their behaviours.</summary>
    public List<Renderer> BecameVisible { get; } = new();

    public void Add(Renderer r)
    {
        r.Sequence = ++sequence;
        all.Add(r);
    }

    public void Compact() => all.RemoveAll(Dead);

    public void Draw(Camera camera, DrawList list)
    {
        list.Background = camera.Background;
        var view = camera.ViewRect;
        var n = 0;
        for (var i = 0; i < all.Count; i++)
        {
            var r = all[i];
            if (!r.IsAlive || !r.Enabled || !r.Object.ActiveInHierarchy)
            {
                // A hidden renderer is out of sight, so showing it again in view makes it visible anew.
                r.WasVisible = false;
                continue;
            }
            if (!InView(r, view)) continue;
            if (n == visible.Length) Array.Resize(ref visible, n * 2);
            visible[n++] = new Entry(r);
        }
        var span = visible.AsSpan(0, n);
        span.Sort();
        foreach (ref readonly var e in span)
        {
            try { e.Renderer.Draw(camera, list); }
            catch (Exception ex) { Fail(e.Renderer, ex); }
        }
        span.Clear();
    }

    private bool InView(Renderer r, Rect view)
    {
        bool inView;
        try { inView = r.Bounds.Overlaps(view); }
        catch (Exception ex)
        {
            Fail(r, ex);
            return false;
        }
        if (inView && !r.WasVisible) BecameVisible.Add(r);
        r.WasVisible = inView;
        return inView;
    }

    private static void Fail(Renderer r, Exception e) => Log.Error($"{r.GetType().Name} on '{r.Object.Name}' failed to draw: {e}", r);

    /// <summary>A renderer with its sort key read once, so sorting compares plain values.</summary>
    private readonly struct Entry(Renderer r) : IComparable<Entry>
    {
        private readonly int layer = r.SortingLayer;
        private readonly int order = r.SortingOrder;
        private readonly float z = r.Transform.WorldZ;
        private readonly long seq = r.Sequence;
        public readonly Renderer Renderer = r;

        public int CompareTo(Entry o)
        {
            if (layer != o.layer) return layer.CompareTo(o.layer);
            if (order != o.order) return order.CompareTo(o.order);
            if (z != o.z) return o.z.CompareTo(z); // far (larger z) first
            return seq.CompareTo(o.seq);
        }
    }
}
