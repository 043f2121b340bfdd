namespace Common.Singleton;

/// <summary>
/// A singleton that survives scene changes when the lookup creates it; a second component of the class destroys
/// its own scene object when it is created.
/// </summary>
public abstract class PermanentMonoSingleton<T> : MonoSingletonBase<T> where T : PermanentMonoSingleton<T>
{
    public sealed override bool IsPermanent => true;

    /// <summary>Runs <see cref="MonoSingletonBase.OnDispose"/>, gives up the instance and destroys the scene object now.</summary>
    public override void Dispose()
    {
        if (TearDown()) Object.DestroyImmediate();
    }
}
