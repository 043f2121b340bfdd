using System.Collections.Concurrent;
using System.Numerics;

namespace Engine.Animation;

/// <summary>
/// The registry of animatable properties by name. Clips name properties as strings, so any component type can be
/// animated once its properties are registered here, without the animator knowing the type. Transform and
/// sprite renderer properties are built in; other engine parts register theirs, for example from a module initializer.
/// </summary>
public static class AnimationBindings
{
    private static readonly ConcurrentDictionary<string, AnimationBinding> Bindings = new(StringComparer.Ordinal);

    static AnimationBindings() => RegisterBuiltIns();

    /// <summary>Registers (or replaces) a float property of components of type T, found with GetComponent unless a resolver is given.</summary>
    public static void Register<T>(string key, int arity, Func<T, Vector4> get, Action<T, Vector4> set,
        Func<SceneObject, T?>? resolve = null) where T : class
    {
        if (arity is < 1 or > 4) throw new ArgumentOutOfRangeException(nameof(arity), "A property takes 1 to 4 floats.");
        Bindings[key] = new AnimationBinding(key, arity, Resolver(resolve), o => get((T)o), (o, v) => set((T)o, v), null);
    }

    /// <summary>Registers (or replaces) a sprite property of components of type T.</summary>
    public static void RegisterSprite<T>(string key, Action<T, Sprite?> set, Func<SceneObject, T?>? resolve = null) where T : class =>
        Bindings[key] = new AnimationBinding(key, 0, Resolver(resolve), null, null, (o, s) => set((T)o, s));

    /// <summary>The binding registered under a name, or null.</summary>
    public static AnimationBinding? Find(string key) => Bindings.TryGetValue(key, out var b) ? b : null;

    private static Func<SceneObject, object?> Resolver<T>(Func<SceneObject, T?>? resolve) where T : class =>
        resolve != null ? o => resolve(o) : o => o.GetComponent<T>();

    private static void RegisterBuiltIns()
    {
        static Transform OwnTransform(SceneObject o) => o.Transform;
        Register<Transform>(AnimationProperty.LocalPosition, 2,
            t => new Vector4(t.LocalPosition.X, t.LocalPosition.Y, 0, 0),
            (t, v) => t.LocalPosition = new Vector3(v.X, v.Y, t.LocalPosition.Z), OwnTransform);
        Register<Transform>(AnimationProperty.LocalScale, 2,
            t => new Vector4(t.LocalScale, 0, 0), (t, v) => t.LocalScale = new Vector2(v.X, v.Y), OwnTransform);
        Register<Transform>(AnimationProperty.UniformScale, 1,
            t => new Vector4(t.LocalScale.X, 0, 0, 0), (t, v) => t.LocalScale = new Vector2(v.X, v.X), OwnTransform);
        Register<Transform>(AnimationProperty.LocalRotation, 1,
            t => new Vector4(t.LocalRotation, 0, 0, 0), (t, v) => t.LocalRotation = v.X, OwnTransform);
        Register<SpriteRenderer>(AnimationProperty.SpriteColor, 4, r => ToVector(r.Color), (r, v) => r.Color = ToColor(v));
        Register<SpriteRenderer>(AnimationProperty.SpriteAlpha, 1,
            r => new Vector4(r.Color.A, 0, 0, 0), (r, v) => r.Color = r.Color.WithAlpha(v.X));
        RegisterSprite<SpriteRenderer>(AnimationProperty.Sprite, (r, s) => r.Sprite = s);
    }

    /// <summary>A colour as the four floats a colour property animates.</summary>
    public static Vector4 ToVector(Color c) => new(c.R, c.G, c.B, c.A);

    /// <summary>Four animated floats as a colour.</summary>
    public static Color ToColor(Vector4 v) => new(v.X, v.Y, v.Z, v.W);
}
