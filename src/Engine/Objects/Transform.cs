using System.Numerics;

namespace Engine;

/// <summary>
/// Position, rotation (degrees, counter-clockwise about z) and scale of a scene object relative to its parent.
/// z of the position orders objects front to back (smaller is nearer); it does not move them on screen.
/// World values are cached: a change marks the subtree dirty, and the next read recomputes them from the parent's.
/// </summary>
public sealed class Transform
{
    private readonly List<Transform> children = new();
    private Vector3 localPosition;
    private float localRotation;
    private Vector2 localScale = Vector2.One;
    // Valid while not dirty; a clean transform always has clean ancestors, so a dirty one has dirty descendants.
    private Matrix3x2 world = Matrix3x2.Identity;
    private float worldZ;
    private float worldRotation;
    private Vector2 lossyScale = Vector2.One;
    private bool dirty = true;

    internal Transform(SceneObject owner) => Object = owner;

    public SceneObject Object { get; }
    public Transform? Parent { get; private set; }
    public IReadOnlyList<Transform> Children => children;
    public int ChildCount => children.Count;

    internal ITransformObserver? Observer;

    /// <summary>True until the world values are read after a change of this transform or an ancestor.</summary>
    internal bool IsDirty => dirty;

    /// <summary>Grows each time the world values are recomputed; a reader that kept a copy compares it to see a change.</summary>
    internal int Version { get; private set; }

    public Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            var zMoved = value.Z != localPosition.Z;
            localPosition = value;
            MarkDirty();
            if (zMoved) Object.OnDepthChanged();
        }
    }

    public float LocalRotation
    {
        get => localRotation;
        set
        {
            localRotation = value;
            MarkDirty();
        }
    }

    public Vector2 LocalScale
    {
        get => localScale;
        set
        {
            localScale = value;
            MarkDirty();
            Observer?.OnScaleChanged();
        }
    }

    /// <summary>Local-to-world matrix of the xy plane.</summary>
    public Matrix3x2 WorldMatrix
    {
        get
        {
            if (dirty) Refresh();
            return world;
        }
    }

    /// <summary>World position; z adds up along the parent chain.</summary>
    public Vector3 Position
    {
        get
        {
            if (dirty) Refresh();
            return new Vector3(world.M31, world.M32, worldZ);
        }
        set
        {
            if (Parent == null) { LocalPosition = value; return; }
            Matrix3x2.Invert(Parent.WorldMatrix, out var inv);
            var p = Vector2.Transform(new Vector2(value.X, value.Y), inv);
            LocalPosition = new Vector3(p.X, p.Y, value.Z - Parent.WorldZ);
        }
    }

    public float WorldZ
    {
        get
        {
            if (dirty) Refresh();
            return worldZ;
        }
    }

    /// <summary>World rotation in degrees.</summary>
    public float Rotation
    {
        get
        {
            if (dirty) Refresh();
            return worldRotation;
        }
        set => LocalRotation = value - (Parent?.Rotation ?? 0);
    }

    /// <summary>Scale along the parent chain (ignores shear).</summary>
    public Vector2 LossyScale
    {
        get
        {
            if (dirty) Refresh();
            return lossyScale;
        }
    }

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
        if (Parent != null) Parent.children.Remove(this);
        else Object.Scene?.RemoveRoot(Object);
        Parent = parent;
        if (parent != null)
        {
            parent.children.Add(this);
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
        Parent?.children.Remove(this);
        Parent = null;
    }

    private void MarkDirty()
    {
        if (dirty) return;
        dirty = true;
        var list = children;
        for (var i = 0; i < list.Count; i++) list[i].MarkDirty();
    }

    private void Refresh()
    {
        Matrix3x2 local;
        if (localRotation == 0)
        {
            local = new Matrix3x2(localScale.X, 0, 0, localScale.Y, localPosition.X, localPosition.Y);
        }
        else
        {
            local = Matrix3x2.CreateScale(localScale) * Matrix3x2.CreateRotation(localRotation * MathF.PI / 180f);
            local.M31 = localPosition.X;
            local.M32 = localPosition.Y;
        }
        var parent = Parent;
        if (parent == null)
        {
            world = local;
            worldZ = localPosition.Z + 0;
            worldRotation = localRotation + 0;
            lossyScale = localScale;
        }
        else
        {
            if (parent.dirty) parent.Refresh();
            world = local * parent.world;
            worldZ = localPosition.Z + parent.worldZ;
            worldRotation = localRotation + parent.worldRotation;
            lossyScale = localScale * parent.lossyScale;
        }
        dirty = false;
        Version++;
    }

    /// <summary>Calls the action for this transform and each descendant, depth first.</summary>
    internal void ForEachInSubtree<TState>(TState state, Action<Transform, TState> action)
    {
        action(this, state);
        var list = children;
        for (var i = 0; i < list.Count; i++) list[i].ForEachInSubtree(state, action);
    }
}
