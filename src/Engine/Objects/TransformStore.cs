using System.Numerics;

namespace Engine;

/// <summary>
/// A world's transform values in one array, in the order the transforms were made (freed entries are reused), so that
/// the engine's passes over transforms read memory in order. Links between entries mirror the transform tree for
/// marking subtrees dirty.
/// </summary>
internal sealed class TransformStore
{
    internal Node[] Nodes = new Node[256];
    private int count;
    private int[] free = new int[16];
    private int freeCount;
    private Transform[] batch = [];
    private int taken;

    /// <summary>A transform for a new object, made in a batch with others so that they lie together in memory.</summary>
    public Transform Take(SceneObject owner)
    {
        if (taken == batch.Length)
        {
            batch = new Transform[64];
            for (var i = 0; i < batch.Length; i++) batch[i] = new Transform();
            taken = 0;
        }
        var t = batch[taken];
        batch[taken++] = null!;
        t.Init(owner, this);
        return t;
    }

    public int Allocate()
    {
        int i;
        if (freeCount > 0) i = free[--freeCount];
        else
        {
            if (count == Nodes.Length) Array.Resize(ref Nodes, count * 2);
            i = count++;
        }
        Nodes[i] = Node.Fresh;
        return i;
    }

    public void Release(int i)
    {
        Nodes[i] = default;
        if (freeCount == free.Length) Array.Resize(ref free, freeCount * 2);
        free[freeCount++] = i;
    }

    /// <summary>Marks an entry and everything under it dirty; a dirty entry's subtree is dirty already.</summary>
    public static void MarkDirty(Node[] nodes, int i)
    {
        ref var n = ref nodes[i];
        if (n.Dirty) return;
        n.Dirty = true;
        for (var c = n.FirstChild; c >= 0; c = nodes[c].NextSibling) MarkDirty(nodes, c);
    }

    /// <summary>Recomputes an entry's world values from its local ones and its parent's (refreshed first).</summary>
    public static void Refresh(Node[] nodes, int i)
    {
        ref var n = ref nodes[i];
        if (n.Parent >= 0)
        {
            ref var p = ref nodes[n.Parent];
            if (p.Dirty) Refresh(nodes, n.Parent);
            n.ComputeWorld(p.World, p.WorldZ, p.WorldRotation, p.LossyScale);
        }
        else n.ComputeWorld(Matrix3x2.Identity, 0, 0, Vector2.One, root: true);
    }

    /// <summary>One transform's local and cached world values, with its place in the tree.</summary>
    internal struct Node
    {
        public static readonly Node Fresh = new()
        {
            LocalScale = Vector2.One,
            World = Matrix3x2.Identity,
            LossyScale = Vector2.One,
            Parent = -1,
            FirstChild = -1,
            NextSibling = -1,
            Dirty = true,
        };

        public Vector3 LocalPosition;
        public float LocalRotation;
        public Vector2 LocalScale;
        // Valid while not dirty; a clean entry always has clean ancestors.
        public Matrix3x2 World;
        public float WorldZ;
        public float WorldRotation;
        public Vector2 LossyScale;
        public int Parent;
        public int FirstChild;
        public int NextSibling;
        // Grows with each recompute, so a reader that kept a copy of the world values sees a change.
        public int Version;
        public bool Dirty;

        public void ComputeWorld(in Matrix3x2 parentWorld, float parentZ, float parentRotation, Vector2 parentScale, bool root = false)
        {
            Matrix3x2 local;
            if (LocalRotation == 0)
                local = new Matrix3x2(LocalScale.X, 0, 0, LocalScale.Y, LocalPosition.X, LocalPosition.Y);
            else
            {
                local = Matrix3x2.CreateScale(LocalScale) * Matrix3x2.CreateRotation(LocalRotation * MathF.PI / 180f);
                local.M31 = LocalPosition.X;
                local.M32 = LocalPosition.Y;
            }
            if (root)
            {
                World = local;
                LossyScale = LocalScale;
            }
            else
            {
                World = local * parentWorld;
                LossyScale = LocalScale * parentScale;
            }
            WorldZ = LocalPosition.Z + parentZ;
            WorldRotation = LocalRotation + parentRotation;
            Dirty = false;
            Version++;
        }
    }
}
