using Engine;

namespace Common.Singleton;

/// <summary>
/// Base of the singleton components. Lifecycle of a singleton component:
/// <list type="number">
/// <item><see cref="OnCreate"/>: the first component of its class becomes the instance (unless a lookup already made it so);</item>
/// <item><see cref="Init"/>: run once it has become the instance; false makes it dispose itself;</item>
/// <item><see cref="Dispose"/>: tears it down once, running <see cref="OnDispose"/>.</item>
/// </list>
/// </summary>
public abstract class MonoSingletonBase : Behaviour
{
    /// <summary>Whether the singleton survives scene changes (and is never registered with the manager).</summary>
    public abstract bool IsPermanent { get; }

    /// <summary>Hook run when the component becomes the instance; false makes it dispose itself.</summary>
    protected virtual bool Init() => true;

    /// <summary>Tears the singleton down once; a second call does nothing.</summary>
    public abstract void Dispose();

    /// <summary>Hook run once by <see cref="Dispose"/>.</summary>
    protected virtual void OnDispose() { }
}
