using System.Numerics;

namespace Engine;

/// <summary>
/// Position, rotation (degrees, counter-clockwise about z) and scale of a scene object relative to its parent.
/// z of the position orders objects front to back (smaller is nearer); it does not move them on screen.
/// </summary>
public sealed class Transform
{
    private readonly List<Transform> children = new();
    private Vector3 localPosition;
    private float localRotation;
    private Vector2 localScale = Vector2.One;
    private Matrix3x2 world = Matrix3x2.Identity;
    private bool dirty = true;
    internal ITransformObserver? Observer;

    internal Transform(SceneObject owner) => Object = owner;

    public SceneObject Object { get; }
    public Transform? Parent { get; private set; }
    public IReadOnlyList<Transform> Children => children;
    public int ChildCount => children.Count;

    public Vector3 LocalPosition { get => localPosition; set { localPosition = value; MarkDirty(); } }
    public float LocalRotation { get => localRotation; set { localRotation = value; MarkDirty(); } }
    public Vector2 LocalScale { get => localScale; set { localScale = value; MarkDirty(); Observer?.OnScaleChanged(); } }

    /// <summary>Local-to-world matrix of the xy plane.</summary>
    public Matrix3x2 WorldMatrix
    {
        get
        {
            if (dirty)
            {
                var local = Matrix3x2.CreateScale(localScale) *
                            Matrix3x2.CreateRotation(localRotation * MathF.PI / 180f) *
                            Matrix3x2.CreateTranslation(localPosition.X, localPosition.Y);
                world = Parent == null ? local : local * Parent.WorldMatrix;
                dirty = false;
            }
            return world;
        }
    }

    /// <summary>World position; z adds up along the parent chain.</summary>
    public Vector3 Position
    {
        get
        {
            var m = WorldMatrix;
            return new Vector3(m.M31, m.M32, WorldZ);
        }
        set
        {
            if (Parent == null) { LocalPosition = value; return; }
            Matrix3x2.Invert(Parent.WorldMatrix, out var inv);
            var p = Vector2.Transform(new Vector2(value.X, value.Y), inv);
            LocalPosition = new Vector3(p.X, p.Y, value.Z - Parent.WorldZ);
        }
    }

    public float WorldZ => localPosition.Z + (Parent?.WorldZ ?? 0);

    /// <summary>World rotation in degrees.</summary>
    public float Rotation
    {
        get => localRotation + (Parent?.Rotation ?? 0);
        set => LocalRotation = value - (Parent?.Rotation ?? 0);
    }

    /// <summary>Scale along the parent chain (ignores shear).</summary>
    public Vector2 LossyScale => Parent == null ? localScale : localScale * Parent.LossyScale;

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
        foreach (var child in children) child.MarkDirty();
    }
}
