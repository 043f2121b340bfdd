using System.Numerics;

namespace Engine;

/// <summary>
/// The world's renderers, kept in drawing order in one array of slots that holds what a frame reads of each
/// (sort key, flags, transform, sprite state), so a frame walks the array once without sorting or allocating.
/// A change of sort key queues the renderer; the next frame moves only the queued ones to their places.
/// Sprites also have an entry in the order they were added, which follows memory order: a first pass copies the world
/// values of the transforms that changed into their slots in that order, so the drawing pass, in sort order, reads
/// only the slot array.
/// </summary>
internal sealed class RendererSet
{
    private Slot[] slots = new Slot[256];
    private int count;
    private int dead;
    private readonly List<Renderer> queued = new();
    private Track[] tracks = new Track[256];
    private int trackCount;
    private Slot[] spare = [];
    private Slot[] moving = [];
    private long sequence;

    /// <summary>Renderers that came into view during the last <see cref="Draw"/>; the world calls their behaviours.</summary>
    public List<Renderer> BecameVisible { get; } = new();

    internal ref Slot SlotOf(Renderer r) => ref slots[r.Slot];

    public void Add(Renderer r)
    {
        r.Sequence = ++sequence;
        if (count == slots.Length) Array.Resize(ref slots, count * 2);
        r.Set = this;
        r.Slot = count;
        ref var s = ref slots[count++];
        s = new Slot
        {
            Renderer = r,
            Transform = r.Transform,
            Seq = r.Sequence,
            Color = r.Color,
            Name = r.Object.Name,
        };
        if (r is SpriteRenderer sprite)
        {
            s.IsSprite = true;
            s.Sprite = sprite.Sprite;
            s.FlipX = sprite.FlipX;
            s.FlipY = sprite.FlipY;
            if (trackCount == tracks.Length) Array.Resize(ref tracks, trackCount * 2);
            r.Track = trackCount;
            tracks[trackCount++] = new Track { Renderer = r, Node = r.Transform.NodeIndex, Slot = count - 1, Version = -1 };
        }
        r.Object.RendererCount++;
        r.RefreshShown();
        QueueKey(r);
    }

    /// <summary>Marks a renderer whose layer, order or world z may have changed.</summary>
    public void QueueKey(Renderer r)
    {
        if (r.KeyQueued || r.Slot < 0) return;
        r.KeyQueued = true;
        queued.Add(r);
    }

    public void CountDead() => dead++;

    /// <summary>Drops destroyed renderers once they are a fair share of the set, so each drop costs a constant on average.</summary>
    public void Compact()
    {
        if (dead == 0 || dead * 8 < count) return;
        var n = 0;
        for (var i = 0; i < count; i++)
        {
            if (!slots[i].Renderer.IsAlive)
            {
                slots[i].Renderer.Slot = -1;
                continue;
            }
            if (n != i) slots[n] = slots[i];
            slots[n].Renderer.Slot = n;
            n++;
        }
        Array.Clear(slots, n, count - n);
        count = n;
        dead = 0;
        n = 0;
        for (var i = 0; i < trackCount; i++)
        {
            var r = tracks[i].Renderer;
            if (!r.IsAlive)
            {
                r.Track = -1;
                continue;
            }
            if (n != i) tracks[n] = tracks[i];
            tracks[n].Slot = r.Slot;
            r.Track = n++;
        }
        Array.Clear(tracks, n, trackCount - n);
        trackCount = n;
    }

    public void Draw(Camera camera, DrawList list)
    {
        list.Background = camera.Background;
        if (queued.Count > 0) Reorder();
        CopyMovedTransforms(camera.World.TransformNodes.Nodes);
        var view = camera.ViewRect;
        var cam = new CameraView(camera);
        var n = count;
        var all = slots;
        for (var i = 0; i < n; i++)
        {
            ref var s = ref all[i];
            if (!s.Shown)
            {
                // A hidden renderer is out of sight, so showing it again in view makes it visible anew.
                s.WasVisible = false;
                continue;
            }
            if (s.IsSprite) DrawSprite(ref s, view, cam, list);
            else DrawOther(ref s, camera, view, list);
        }
        if (BecameVisible.Count > 1) BecameVisible.Sort(static (a, b) => a.Sequence.CompareTo(b.Sequence));
    }

    private void DrawSprite(ref Slot s, Rect view, in CameraView cam, DrawList list)
    {
        if (!Seen(ref s, SpriteRenderer.BoundsOf(s.Sprite, s.Position, s.Scale).Overlaps(view))) return;
        SpriteRenderer.Emit(list, cam, s.Sprite, s.Position, s.Scale, s.Rotation, s.Color, s.FlipX, s.FlipY, s.Name);
    }

    private void CopyMovedTransforms(TransformStore.Node[] nodes)
    {
        var all = slots;
        var n = trackCount;
        var list = tracks;
        for (var i = 0; i < n; i++)
        {
            if (i + 8 < n) Prefetch.Element(ref all[list[i + 8].Slot]);
            ref var track = ref list[i];
            if (track.Node < 0) continue;
            ref var node = ref nodes[track.Node];
            if (node.Dirty) TransformStore.Refresh(nodes, track.Node);
            else if (node.Version == track.Version) continue;
            ref var s = ref all[track.Slot];
            s.Position = new Vector2(node.World.M31, node.World.M32);
            s.Scale = node.LossyScale;
            s.Rotation = node.WorldRotation;
            track.Version = node.Version;
        }
    }

    private void DrawOther(ref Slot s, Camera camera, Rect view, DrawList list)
    {
        var r = s.Renderer;
        bool inView;
        try { inView = r.Bounds.Overlaps(view); }
        catch (Exception ex)
        {
            Fail(r, ex);
            return;
        }
        if (!Seen(ref s, inView)) return;
        try { r.Draw(camera, list); }
        catch (Exception ex) { Fail(r, ex); }
    }

    private bool Seen(ref Slot s, bool inView)
    {
        if (inView && !s.WasVisible) BecameVisible.Add(s.Renderer);
        s.WasVisible = inView;
        return inView;
    }

    private static void Fail(Renderer r, Exception e) => Log.Error($"{r.GetType().Name} on '{r.Object.Name}' failed to draw: {e}", r);

    /// <summary>Refreshes the queued keys and moves the renderers that left their place: out, sorted, merged back in.</summary>
    private void Reorder()
    {
        var sorted = true;
        foreach (var r in queued)
        {
            r.KeyQueued = false;
            if (r.Slot < 0 || !r.IsAlive) continue;
            ref var s = ref slots[r.Slot];
            s.Layer = r.SortingLayer;
            s.Order = r.SortingOrder;
            s.Z = s.Transform.WorldZ;
            s.Moving = true;
        }
        foreach (var r in queued)
        {
            if (r.Slot < 0 || !r.IsAlive) continue;
            var i = r.Slot;
            if (i > 0 && Compare(slots[i - 1], slots[i]) > 0 || i + 1 < count && Compare(slots[i], slots[i + 1]) > 0)
            {
                sorted = false;
                break;
            }
        }
        if (sorted)
        {
            foreach (var r in queued)
                if (r.Slot >= 0) slots[r.Slot].Moving = false;
            queued.Clear();
            return;
        }
        queued.Clear();

        // The slots that stay are still in order; the moving ones are sorted apart and merged back in.
        if (moving.Length < count) moving = new Slot[slots.Length];
        if (spare.Length < slots.Length) spare = new Slot[slots.Length];
        var m = 0;
        var k = 0;
        for (var i = 0; i < count; i++)
        {
            ref var s = ref slots[i];
            if (s.Moving) { s.Moving = false; moving[m++] = s; }
            else spare[k++] = s;
        }
        Array.Sort(moving, 0, m, SlotOrder.Instance);
        int a = 0, b = 0, o = 0;
        while (a < k || b < m)
        {
            var takeStaying = b == m || a < k && Compare(spare[a], moving[b]) <= 0;
            slots[o] = takeStaying ? spare[a++] : moving[b++];
            var moved = slots[o].Renderer;
            moved.Slot = o;
            if (moved.Track >= 0) tracks[moved.Track].Slot = o;
            o++;
        }
        Array.Clear(moving, 0, m);
        Array.Clear(spare, 0, k);
    }

    private static int Compare(in Slot x, in Slot y)
    {
        if (x.Layer != y.Layer) return x.Layer.CompareTo(y.Layer);
        if (x.Order != y.Order) return x.Order.CompareTo(y.Order);
        if (x.Z != y.Z) return y.Z.CompareTo(x.Z); // far (larger z) first
        return x.Seq.CompareTo(y.Seq);
    }

    private sealed class SlotOrder : IComparer<Slot>
    {
        public static readonly SlotOrder Instance = new();
        public int Compare(Slot x, Slot y) => RendererSet.Compare(x, y);
    }

    /// <summary>What a frame reads of one renderer, kept in drawing order.</summary>
    internal struct Slot
    {
        public int Layer;
        public int Order;
        public float Z;
        public bool Shown;
        public bool WasVisible;
        public bool IsSprite;
        public bool FlipX;
        public bool FlipY;
        public bool Moving;
        public long Seq;
        public Transform Transform;
        public Renderer Renderer;
        public Sprite? Sprite;
        public string Name;
        public Color Color;
        // World values of a sprite's transform, copied when it changed.
        public Vector2 Position;
        public Vector2 Scale;
        public float Rotation;
    }

    /// <summary>A sprite's transform and slot, in the order sprites were added.</summary>
    private struct Track
    {
        public Renderer Renderer;
        public int Node;
        public int Slot;
        public int Version;
    }
}
