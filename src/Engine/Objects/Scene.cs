namespace Engine;

/// <summary>A loaded scene: a name and its root objects in order.</summary>
public sealed class Scene
{
    // Each root knows its slot, so removing one leaves a hole instead of a search; the holes close on the next read.
    private readonly List<SceneObject?> roots = new();
    private int holes;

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

    public IReadOnlyList<SceneObject> RootObjects
    {
        get
        {
            if (holes > 0) Close();
            return roots!;
        }
    }

    internal void AddRoot(SceneObject o)
    {
        o.RootSlot = roots.Count;
        roots.Add(o);
    }

    internal void RemoveRoot(SceneObject o)
    {
        var slot = o.RootSlot;
        if (slot < 0 || slot >= roots.Count || roots[slot] != o) return;
        o.RootSlot = -1;
        if (slot == roots.Count - 1)
        {
            roots.RemoveAt(slot);
            return;
        }
        roots[slot] = null;
        // Closing costs the list's length, so it waits until the holes are a fair share of it.
        if (++holes * 2 > roots.Count) Close();
    }

    internal int RootIndexOf(SceneObject o)
    {
        if (holes > 0) Close();
        var slot = o.RootSlot;
        return slot >= 0 && slot < roots.Count && roots[slot] == o ? slot : -1;
    }

    internal void MoveRoot(SceneObject o, int index)
    {
        var from = RootIndexOf(o);
        if (from < 0) return;
        roots.RemoveAt(from);
        var to = Math.Clamp(index, 0, roots.Count);
        roots.Insert(to, o);
        for (var i = Math.Min(from, to); i < roots.Count; i++) roots[i]!.RootSlot = i;
    }

    private void Close()
    {
        var n = 0;
        for (var i = 0; i < roots.Count; i++)
        {
            var o = roots[i];
            if (o == null) continue;
            o.RootSlot = n;
            roots[n++] = o;
        }
        roots.RemoveRange(n, roots.Count - n);
        holes = 0;
    }

    public override string ToString() => Name;
}
