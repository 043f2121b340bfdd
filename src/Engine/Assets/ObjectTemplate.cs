using System.Numerics;

namespace Engine;

/// <summary>An object template as an asset: a handle on a template registered by path in a world's <see cref="TemplateRegistry"/>.</summary>
public sealed class ObjectTemplate
{
    public ObjectTemplate(string path) => Path = path;

    public string Path { get; }

    /// <summary>Builds a copy in the world (the current one unless given); null when the world has no such template or its builder failed.</summary>
    public SceneObject? Instantiate(World? world = null, Vector3? position = null, float? rotation = null, string? name = null)
    {
        var target = world ?? World.Current ?? throw new InvalidOperationException("No world is current.");
        return target.Templates.Instantiate(Path, null, position, rotation, name);
    }

    public override string ToString() => Path;
}
