using System.Numerics;

namespace Engine.Animation;

/// <summary>
/// How a clip reaches one animatable property: finds the component on a scene object, then reads and writes the
/// property as up to four floats (<see cref="Arity"/> of them) or, for sprite properties, as a sprite.
/// </summary>
public sealed class AnimationBinding
{
    internal AnimationBinding(string key, int arity, Func<SceneObject, object?> resolve,
        Func<object, Vector4>? get, Action<object, Vector4>? set, Action<object, Sprite?>? setSprite)
    {
        Key = key;
        Arity = arity;
        Resolve = resolve;
        Get = get;
        Set = set;
        SetSprite = setSprite;
    }

    /// <summary>The property's name in clips, "Component.Property".</summary>
    public string Key { get; }
    /// <summary>Number of floats the property takes (1 to 4); 0 for a sprite property.</summary>
    public int Arity { get; }
    /// <summary>True for a sprite property, animated by frames.</summary>
    public bool IsSprite => SetSprite != null;

    internal Func<SceneObject, object?> Resolve { get; }
    internal Func<object, Vector4>? Get { get; }
    internal Action<object, Vector4>? Set { get; }
    internal Action<object, Sprite?>? SetSprite { get; }
}
