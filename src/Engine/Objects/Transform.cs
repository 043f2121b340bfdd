using System.Numerics;
using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>
/// Position, rotation (degrees, counter-clockwise about z) and scale of a scene object relative to its parent.
/// z of the position orders objects front to back (smaller is nearer); it does not move them on screen.
/// World values are cached: a change marks the subtree dirty, and the next read recomputes them from the parent's.
/// The values live in the world's transform store; a destroyed object's transform keeps its last ones to itself.
/// </summary>
public sealed class Transform
{
    // What a frame reads first; the store hands transforms out of batches made together, so they sit side by side.
    private TransformStore store = null!;
    // The entry in the store, or -1 once the object was destroyed and its values moved to `detached`.
    private int index = -1;
    private readonly List<Transform> children = new();
    private StrongBox<TransformStore.Node>? detached;

    internal Transform() { }

    internal void Init(SceneObject owner, TransformStore store)
    {
        Object = owner;
        this.store = store;
        index = store.Allocate();
    }

    public SceneObject Object { get; private set; } = null!;
    public Transform? Parent { get; private set; }
    public IReadOnlyList<Transform> Children => children;
    public int ChildCount => children.Count;

    internal ITransformObserver? Observer;

    /// <summary>The store entry, or -1 for a destroyed object's transform.</summary>
    internal int NodeIndex => index;

    private ref TransformStore.Node Node
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        get
        {
            if (index >= 0) return ref store.Nodes[index];
            return ref detached!.Value;
        }
    }

    /// <summary>The node with fresh world values.</summary>
    private ref TransformStore.Node Fresh
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        get
        {
            ref var n = ref Node;
            if (n.Dirty) Refresh();
            return ref n;
        }
    }

    public Vector3 LocalPosition
    {
        get => Node.LocalPosition;
        set
        {
            ref var n = ref Node;
            var zMoved = value.Z != n.LocalPosition.Z;
            n.LocalPosition = value;
            MarkDirty();
            if (zMoved) Object.OnDepthChanged();
        }
    }

    public float LocalRotation
    {
        get => Node.LocalRotation;
        set
        {
            Node.LocalRotation = value;
            MarkDirty();
        }
    }

    public Vector2 LocalScale
    {
        get => Node.LocalScale;
        set
        {
            Node.LocalScale = value;
            MarkDirty();
            Observer?.OnScaleChanged();
        }
    }

    /// <summary>Local-to-world matrix of the xy plane.</summary>
    public Matrix3x2 WorldMatrix => Fresh.World;

    /// <summary>World position; z adds up along the parent chain.</summary>
    public Vector3 Position
    {
        get
        {
            ref var n = ref Fresh;
            return new Vector3(n.World.M31, n.World.M32, n.WorldZ);
        }
        set
        {
            if (Parent == null) { LocalPosition = value; return; }
            Matrix3x2.Invert(Parent.WorldMatrix, out var inv);
            var p = Vector2.Transform(new Vector2(value.X, value.Y), inv);
            LocalPosition = new Vector3(p.X, p.Y, value.Z - Parent.WorldZ);
        }
    }

    public float WorldZ => Fresh.WorldZ;

    /// <summary>World rotation in degrees.</summary>
    public float Rotation
    {
        get => Fresh.WorldRotation;
        set => LocalRotation = value - (Parent?.Rotation ?? 0);
    }

    /// <summary>Scale along the parent chain (ignores shear).</summary>
    public Vector2 LossyScale => Fresh.LossyScale;

    public Vector2 TransformPoint(Vector2 local) => Vector2.Transform(local, WorldMatrix);

    public Vector2 InverseTransformPoint(Vector2 worldPoint)
    {
        Matrix3x2.Invert(WorldMatrix, out var inv);
        return Vector2.Transform(worldPoint, inv);
    }

    public int SiblingIndex => Parent?.children.IndexOf(this) ?? Object.Scene?.RootIndexOf(Object) ?? -1;

    public Transform GetChild(int index) => children[index];

    public Transform? Find(string name)
    {
        foreach (var child in children)
            if (child.Object.Name == name) return child;
        return null;
    }

    /// <summary>Puts this transform under another one (or at the scene root), keeping the world position when asked.</summary>
    public void SetParent(Transform? parent, bool keepWorldPosition = false)
    {
        if (parent == Parent) return;
        for (var p = parent; p != null; p = p.Parent)
            if (p == this) throw new InvalidOperationException("A transform cannot become its own descendant.");
        var worldPos = Position;
        var worldRot = Rotation;
        var wasActive = Object.ActiveInHierarchy;
        if (Parent != null)
        {
            Parent.children.Remove(this);
            Unlink();
        }
        else Object.Scene?.RemoveRoot(Object);
        Parent = parent;
        if (parent != null)
        {
            parent.children.Add(this);
            Link(parent);
            if (parent.Object.Scene != Object.Scene) Object.MoveToScene(parent.Object.Scene);
        }
        else Object.Scene?.AddRoot(Object);
        MarkDirty();
        Object.OnDepthChanged();
        if (keepWorldPosition)
        {
            Position = worldPos;
            Rotation = worldRot;
        }
        Object.OnHierarchyActiveMaybeChanged(wasActive);
        Observer?.OnPlaceChanged();
    }

    public void SetSiblingIndex(int index)
    {
        if (Parent == null) { Object.Scene?.MoveRoot(Object, index); return; }
        Parent.children.Remove(this);
        Parent.children.Insert(Math.Clamp(index, 0, Parent.children.Count), this);
        Observer?.OnPlaceChanged();
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    internal void DetachFromParent()
    {
        if (Parent == null) return;
        Parent.children.Remove(this);
        Unlink();
        Parent = null;
    }

    /// <summary>
    /// Gives the store entries of a destroyed subtree back: each transform keeps its last world values to itself.
    /// Children go first, since their values are read through their parent's entry.
    /// </summary>
    internal void ReleaseSubtree()
    {
        if (index < 0) return;
        if (Node.Dirty) Refresh();
        foreach (var child in children) child.ReleaseSubtree();
        if (index < 0) return;
        var copy = Node;
        copy.Parent = -1;
        copy.FirstChild = -1;
        copy.NextSibling = -1;
        if (Parent is { index: >= 0 } p) UnlinkFrom(p.index);
        store.Release(index);
        index = -1;
        detached = new StrongBox<TransformStore.Node>(copy);
    }

    private void Link(Transform parent)
    {
        if (index < 0 || parent.index < 0) return;
        var nodes = store.Nodes;
        ref var n = ref nodes[index];
        n.Parent = parent.index;
        n.NextSibling = nodes[parent.index].FirstChild;
        nodes[parent.index].FirstChild = index;
    }

    private void Unlink()
    {
        if (index < 0) return;
        var p = store.Nodes[index].Parent;
        if (p >= 0) UnlinkFrom(p);
    }

    private void UnlinkFrom(int parent)
    {
        var nodes = store.Nodes;
        ref var n = ref nodes[index];
        if (n.Parent != parent) return;
        if (nodes[parent].FirstChild == index) nodes[parent].FirstChild = n.NextSibling;
        else
        {
            for (var c = nodes[parent].FirstChild; c >= 0; c = nodes[c].NextSibling)
            {
                if (nodes[c].NextSibling != index) continue;
                nodes[c].NextSibling = n.NextSibling;
                break;
            }
        }
        n.Parent = -1;
        n.NextSibling = -1;
    }

    private void MarkDirty()
    {
        if (index >= 0) TransformStore.MarkDirty(store.Nodes, index);
        else detached!.Value.Dirty = true;
    }

    private void Refresh()
    {
        if (index >= 0) TransformStore.Refresh(store.Nodes, index);
        else
        {
            // A destroyed object's transform has no parent entry left; its last world values stay as they were
            // unless its own values change.
            ref var n = ref detached!.Value;
            var parent = Parent;
            if (parent != null) n.ComputeWorld(parent.WorldMatrix, parent.WorldZ, parent.Rotation, parent.LossyScale);
            else n.ComputeWorld(Matrix3x2.Identity, 0, 0, Vector2.One, root: true);
        }
    }

    /// <summary>Calls the action for this transform and each descendant, depth first.</summary>
    internal void ForEachInSubtree<TState>(TState state, Action<Transform, TState> action)
    {
        action(this, state);
        var list = children;
        for (var i = 0; i < list.Count; i++) list[i].ForEachInSubtree(state, action);
    }
}
