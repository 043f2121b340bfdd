using System;
using Engine;

namespace Common.Singleton;

/// <summary>
/// The single instance of a component class <typeparamref name="T"/>, found in the loaded scenes or created on
/// demand by <see cref="Instance"/>.
/// </summary>
public abstract class MonoSingletonBase<T> : MonoSingletonBase where T : MonoSingletonBase<T>
{
    private const string CreationError = "Problem during the creation of ";
    private static readonly bool CreatesPermanent = DerivesFrom(typeof(PermanentMonoSingleton<>));

    protected static T? instance;
    private bool disposed;
    // Set once OnFoundInstance ran here, so a component that a lookup found before its own creation callback is not set up twice.
    private bool found;

    public bool Disposed => disposed;

    /// <summary>An instance is known and its component still exists.</summary>
    public static bool HasInstance => Alive(instance);

    /// <summary>The instance, found or created; null only when the creation failed.</summary>
    public static T? Instance
    {
        get
        {
            if (HasInstance) return instance;
            FindInScene();
            if (instance != null) instance.OnFoundInstance();
            else Create();
            if (HasInstance) return instance;
            Log.Error(CreationError + typeof(T).FullName);
            return null;
        }
    }

    /// <summary>Takes the first active component of the class, or the one on the object named "~" and the class's full name.</summary>
    public static void FindInScene()
    {
        var world = World.Current;
        instance = world == null ? null : FirstLive(world) ?? world.Find("~" + typeof(T).FullName)?.GetComponent<T>();
        if (instance is { disposed: true }) instance = null;
    }

    // A disposed component is on its way out at the end of the frame: it must not come back as the instance, nor hide
    // another component of the class behind it.
    private static T? FirstLive(World world)
    {
        var first = world.FindObjectOfType<T>();
        if (first is not { disposed: true }) return first;
        foreach (var candidate in world.FindObjectsOfType<T>())
            if (!candidate.disposed) return candidate;
        return null;
    }

    /// <summary>The common part of both flavours' <see cref="MonoSingletonBase.Dispose"/>; false when it already ran.</summary>
    protected bool TearDown()
    {
        if (disposed) return false;
        OnDispose();
        disposed = true;
        if (ReferenceEquals(instance, this)) instance = null;
        return true;
    }

    /// <summary>Destroys the instance's scene object now, without disposing it.</summary>
    public static void DestroyInstance()
    {
        if (HasInstance) instance!.Object.DestroyImmediate();
    }

    /// <summary>Makes the first component of the class the instance; a subclass that overrides this calls it first.</summary>
    protected override void OnCreate()
    {
        // A lookup found this component before its creation callback (and made it the instance, or saw it refuse).
        if (ReferenceEquals(instance, this) || disposed) return;
        if (!HasInstance)
        {
            instance = (T)this;
            OnFoundInstance();
        }
        else if (IsPermanent) Dispose();
    }

    /// <summary>Initialises the component that has become the instance and registers a scene-bound one.</summary>
    protected void OnFoundInstance()
    {
        found = true;
        if (!Init())
        {
            Dispose();
            return;
        }
        if (!IsPermanent) SingletonManager.Register(this);
    }

    private static void Create()
    {
        var name = typeof(T).FullName!;
        var world = World.Current ?? throw new InvalidOperationException("No world is current.");
        // A permanent one starts in the base scene, so it is active at once even while another scene is being built.
        var obj = CreatesPermanent ? world.CreateObject(name, world.Scenes.BaseScene) : world.CreateObject(name);
        var component = (T)obj.AddComponent(typeof(T));
        // The creation callback ran at once unless activation is held back (a scene being built); set up here then.
        if (!component.found && component.IsAlive && !component.disposed)
        {
            instance = component;
            component.OnFoundInstance();
        }
        instance = obj.GetComponent<T>() is { disposed: false } created ? created : null;
        if (component.IsPermanent)
        {
            obj.Name = "~[" + name + "]";
            if (obj.IsAlive) obj.KeepAcrossScenes();
        }
        else obj.Name = "~" + name;
    }

    private static bool DerivesFrom(Type genericBase)
    {
        for (var t = typeof(T).BaseType; t != null; t = t.BaseType)
            if (t.IsGenericType && t.GetGenericTypeDefinition() == genericBase) return true;
        return false;
    }
}
