namespace Engine;

// Finding objects and components by name, path, tag and type.
public sealed partial class World
{
    /// <summary>First component of type T on an active object, in creation order; inactive ones too when asked.</summary>
    public T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        foreach (var o in objects)
        {
            if (o is not { IsAlive: true } || (!includeInactive && !o.ActiveInHierarchy)) continue;
            if (o.GetComponent<T>() is { } t) return t;
        }
        return null;
    }

    public List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        foreach (var o in objects)
        {
            if (o is not { IsAlive: true } || (!includeInactive && !o.ActiveInHierarchy)) continue;
            list.AddRange(o.GetComponents<T>());
        }
        return list;
    }

    /// <summary>An active object by name, or by a path of names from a root ("Canvas/Panel").</summary>
    public SceneObject? Find(string nameOrPath)
    {
        // A leading '/' anchors the path at a root ("/Canvas" is a root named Canvas).
        if (nameOrPath.StartsWith('/')) return FindPath(nameOrPath[1..]);
        if (nameOrPath.Contains('/')) return FindPath(nameOrPath);
        foreach (var o in objects)
            if (o is { IsAlive: true, ActiveInHierarchy: true } && o.Name == nameOrPath) return o;
        return null;
    }

    private SceneObject? FindPath(string path)
    {
        var parts = path.Split('/', 2);
        foreach (var o in objects)
        {
            if (o is not { IsAlive: true, ActiveInHierarchy: true } || o.Parent != null || o.Name != parts[0]) continue;
            if (parts.Length == 1) return o;
            if (o.FindChild(parts[1]) is { ActiveInHierarchy: true } child) return child;
        }
        return null;
    }

    /// <summary>An object by name, active or not.</summary>
    public SceneObject? FindIncludingInactive(string name)
    {
        foreach (var o in objects)
            if (o is { IsAlive: true } && o.Name == name) return o;
        return null;
    }

    public SceneObject? FindWithTag(string tag)
    {
        foreach (var o in objects)
            if (o is { IsAlive: true, ActiveInHierarchy: true } && o.Tag == tag) return o;
        return null;
    }

    public List<SceneObject> FindAllWithTag(string tag) =>
        objects.Where(o => o is { IsAlive: true, ActiveInHierarchy: true } && o.Tag == tag).ToList()!;
}
