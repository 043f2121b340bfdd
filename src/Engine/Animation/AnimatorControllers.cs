using System.Collections.Concurrent;

namespace Engine.Animation;

/// <summary>
/// Animator controllers by resource path. A path registered in code (a builder) wins; otherwise the JSON asset at
/// that path under the assets folder is read (for example "Animations/Screen" from assets/Animations/Screen.json).
/// Each path is built once and shared.
/// </summary>
public static class AnimatorControllers
{
    private static readonly ConcurrentDictionary<string, Func<AnimatorController>> Builders = new(StringComparer.Ordinal);
    private static readonly ConcurrentDictionary<string, AnimatorController?> Cache = new(StringComparer.Ordinal);

    /// <summary>Registers (or replaces) the builder of a path.</summary>
    public static void Register(string path, Func<AnimatorController> build)
    {
        Builders[path] = build;
        Cache.TryRemove(path, out _);
    }

    /// <summary>Registers (or replaces) a ready controller for a path.</summary>
    public static void Register(string path, AnimatorController controller) => Register(path, () => controller);

    /// <summary>The controller of a path; null, with the reason logged, when there is none or it is faulty.</summary>
    public static AnimatorController? Load(string path) => Cache.GetOrAdd(path, Build);

    /// <summary>Reads a controller from its JSON text; throws <see cref="InvalidDataException"/> naming the fault.</summary>
    public static AnimatorController Parse(string json, string name) => AnimatorControllerReader.Read(json, name);

    /// <summary>Forgets the built controller of a path, so the next load builds it again.</summary>
    public static void Unload(string path) => Cache.TryRemove(path, out _);

    private static AnimatorController? Build(string path)
    {
        try
        {
            if (Builders.TryGetValue(path, out var build)) return build().Validate();
            var text = Resources.LoadText(path);
            if (text != null) return Parse(text, path);
            Log.Warning($"No animator controller at '{path}'.");
        }
        catch (InvalidDataException e) { Log.Error(e.Message); }
        return null;
    }
}
