namespace Engine;

/// <summary>A loaded scene: a name and its root objects in order.</summary>
public sealed class Scene
{
    private readonly List<SceneObject> roots = new();

    internal Scene(string name, bool isBase)
    {
        Name = name;
        IsBase = isBase;
    }

    public string Name { get; }
    public bool IsBase { get; }
    /// <summary>True from the end of its build until it is unloaded.</summary>
    public bool IsLoaded { get; internal set; }
    internal bool UnloadRequested;
    /// <summary>True from an unload request until the unload at the end of the frame.</summary>
    public bool IsUnloading => UnloadRequested;

    public IReadOnlyList<SceneObject> RootObjects => roots;

    internal void AddRoot(SceneObject o) => roots.Add(o);
    internal void RemoveRoot(SceneObject o) => roots.Remove(o);
    internal int RootIndexOf(SceneObject o) => roots.IndexOf(o);

    internal void MoveRoot(SceneObject o, int index)
    {
        roots.Remove(o);
        roots.Insert(Math.Clamp(index, 0, roots.Count), o);
    }

    public override string ToString() => Name;
}
