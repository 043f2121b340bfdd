using System.Numerics;

namespace Engine;

/// <summary>Object templates by resource path: code that builds an object tree and returns its root.</summary>
public sealed class TemplateRegistry
{
    private readonly World world;
    private readonly Dictionary<string, Func<SceneObject>> builders = new(StringComparer.Ordinal);

    internal TemplateRegistry(World world) => this.world = world;

    public void Register(string path, Func<SceneObject> builder) => builders[path] = builder;

    public bool Contains(string path) => builders.ContainsKey(path);

    public IEnumerable<string> Paths => builders.Keys;

    /// <summary>
    /// Builds a copy of a template; its components' create and enable callbacks run once the whole tree exists.
    /// Returns null (and logs an error) when no template has the path or its builder failed; what a failed builder
    /// made is destroyed before any callback reaches it.
    /// </summary>
    public SceneObject? Instantiate(string path, SceneObject? parent = null, Vector3? position = null, float? rotation = null, string? name = null)
    {
        if (!builders.TryGetValue(path, out var build))
        {
            Log.Error($"No template at '{path}'.");
            return null;
        }
        var lastBefore = world.LastObjectId;
        world.SuspendActivation();
        SceneObject? root = null;
        try
        {
            root = build() ?? throw new InvalidOperationException("The builder returned no object.");
            if (parent != null) root.Transform.SetParent(parent.Transform);
            if (position is { } p) root.Transform.Position = p;
            if (rotation is { } r) root.Transform.Rotation = r;
            if (name != null) root.Name = name;
        }
        catch (Exception e)
        {
            Log.Error($"Building template '{path}' failed: {e}");
            DestroyMadeAfter(lastBefore);
            root = null;
        }
        finally { world.ResumeActivation(); }
        return root;
    }

    // Ids grow with each object made, so the new ones are those past the mark.
    private void DestroyMadeAfter(long lastBefore)
    {
        var made = world.ObjectsMadeAfter(lastBefore);
        made.Reverse();
        foreach (var o in made) o.DestroyImmediate();
    }

    /// <summary>Instantiates a template and returns a component of its root.</summary>
    public T? Instantiate<T>(string path, SceneObject? parent = null, Vector3? position = null, float? rotation = null, string? name = null) where T : class =>
        Instantiate(path, parent, position, rotation, name)?.GetComponent<T>();
}
