namespace Common.Singleton;

/// <summary>
/// A scene-bound singleton: it lives and dies with its scene, registers with the <see cref="SingletonManager"/>,
/// which disposes it at quit, and disposes itself when disabled while no manager exists.
/// </summary>
public abstract class MonoSingleton<T> : MonoSingletonBase<T> where T : MonoSingleton<T>
{
    public sealed override bool IsPermanent => false;

    /// <summary>Runs <see cref="MonoSingletonBase.OnDispose"/>, gives up the instance and removes this component at the end of the frame.</summary>
    public override void Dispose()
    {
        if (TearDown()) Destroy();
    }

    /// <summary>Disposes the singleton when no manager will; a subclass that overrides this calls it.</summary>
    protected override void OnDisable()
    {
        if (!SingletonManager.HasInstance && !IsPermanent) Dispose();
    }
}
