using System.Collections.Generic;
using Engine;

namespace Common.Singleton;

/// <summary>
/// Holds the scene-bound singletons in registration order and, when the application quits, disposes them in
/// reverse order, itself last.
/// </summary>
public sealed class SingletonManager : MonoSingleton<SingletonManager>
{
    /// <summary>The singletons to register first, in this order, which fixes their disposal order; set in the scene data.</summary>
    public MonoSingletonBase?[]? initOrder;

    private List<MonoSingletonBase?>? registry = new();

    /// <summary>Appends a singleton to the manager's registry, creating the manager when none exists.</summary>
    public static void Register(MonoSingletonBase? obj)
    {
        // After the quit-time disposal nothing would dispose a new entry: an unregistered singleton disposes itself when disabled.
        if (!HasInstance && World.Current is { IsQuitting: true }) return;
        if (Instance?.registry is not { } registry || registry.Contains(obj)) return;
        registry.Add(obj);
    }

    protected override bool Init()
    {
        if (initOrder == null) return true;
        Register(this);
        foreach (var entry in initOrder) Register(entry);
        return true;
    }

    protected override void OnDispose()
    {
        if (registry == null) return;
        for (var i = registry.Count - 1; i >= 0; i--)
        {
            var entry = registry[i];
            // An empty entry from the scene data has nothing to dispose.
            if (entry != null && !ReferenceEquals(entry, this)) entry.Dispose();
        }
        registry = null;
    }

    protected override void OnQuit() => Dispose();
}
