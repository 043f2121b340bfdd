using System.Numerics;

namespace Engine;

/// <summary>Point raycasts against colliders and the integration of 2D bodies.</summary>
public sealed class Physics2D
{
    private static readonly Predicate<Collider> DeadCollider = c => !c.IsAlive;
    private static readonly Predicate<Body2D> DeadBody = b => !b.IsAlive;
    private readonly World world;
    private readonly List<Collider> colliders = new();
    private readonly List<Body2D> bodies = new();
    private long sequence;

    internal Physics2D(World world) => this.world = world;

    /// <summary>World gravity in units per second squared.</summary>
    public Vector2 Gravity { get; set; } = new(0, -9.81f);

    internal void Add(Collider c)
    {
        c.Sequence = ++sequence;
        colliders.Add(c);
    }

    internal void Add(Body2D b) => bodies.Add(b);

    /// <summary>
    /// The topmost collider of an active object at a world point, or null. Topmost: the higher sorting layer and
    /// order of the object's sprite renderer, then the nearer z (smaller), then the later created.
    /// </summary>
    public Collider? Raycast(Vector2 worldPoint)
    {
        Collider? best = null;
        foreach (var c in colliders)
        {
            if (!Hits(c, worldPoint)) continue;
            if (best == null || IsAbove(c, best)) best = c;
        }
        return best;
    }

    /// <summary>Every collider at a world point, topmost first.</summary>
    public List<Collider> RaycastAll(Vector2 worldPoint)
    {
        var hits = colliders.Where(c => Hits(c, worldPoint)).ToList();
        hits.Sort((a, b) => IsAbove(a, b) ? -1 : IsAbove(b, a) ? 1 : 0);
        return hits;
    }

    private static bool Hits(Collider c, Vector2 worldPoint) =>
        c.IsAlive && c.Enabled && c.Object.ActiveInHierarchy && c.Contains(worldPoint);

    private static bool IsAbove(Collider a, Collider b)
    {
        var ra = a.Object.GetComponent<SpriteRenderer>();
        var rb = b.Object.GetComponent<SpriteRenderer>();
        var la = ra?.SortingLayer ?? 0;
        var lb = rb?.SortingLayer ?? 0;
        if (la != lb) return la > lb;
        var oa = ra?.SortingOrder ?? 0;
        var ob = rb?.SortingOrder ?? 0;
        if (oa != ob) return oa > ob;
        var za = a.Transform.WorldZ;
        var zb = b.Transform.WorldZ;
        if (za != zb) return za < zb;
        return a.Sequence > b.Sequence;
    }

    internal void Integrate(float dt)
    {
        foreach (var b in bodies)
        {
            if (!b.IsAlive || !b.Simulated || !b.Object.ActiveInHierarchy) continue;
            b.Velocity += Gravity * b.GravityScale * dt;
            var p = b.Transform.Position;
            b.Transform.Position = new Vector3(p.X + b.Velocity.X * dt, p.Y + b.Velocity.Y * dt, p.Z);
        }
    }

    internal void Compact()
    {
        colliders.RemoveAll(DeadCollider);
        bodies.RemoveAll(DeadBody);
    }
}
