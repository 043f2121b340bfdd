using System;
using System.Numerics;
using Common.Utils;
using Engine;

/// <summary>Typed copies of object templates, optionally named and placed.</summary>
public static class InstanceUtility
{
    /// <summary>A copy of the template as T (the object itself, or a component of its root); null when no copy was made.</summary>
    /// <exception cref="InvalidCastException">The copy is not a T; the copy is destroyed first.</exception>
    public static T? Instantiate<T>(ObjectTemplate template) where T : class => Cast<T>(template.Instantiate());

    public static T? Instantiate<T>(ObjectTemplate template, string name) where T : class => Cast<T>(template.Instantiate(name: name));

    public static T? Instantiate<T>(ObjectTemplate template, string name, Vector3 position, Quaternion rotation) where T : class =>
        Cast<T>(template.Instantiate(position: position, rotation: Rotations.ToDegrees(rotation), name: name));

    public static T? Instantiate<T>(ObjectTemplate template, Vector3 position, Quaternion rotation) where T : class =>
        Cast<T>(template.Instantiate(position: position, rotation: Rotations.ToDegrees(rotation)));

    private static T? Cast<T>(SceneObject? copy) where T : class
    {
        if (copy == null) return null;
        if (copy is T self) return self;
        if (copy.GetComponent<T>() is { } component) return component;
        // A copy the caller cannot use would be left in the scene with nobody holding it.
        copy.DestroyImmediate();
        throw new InvalidCastException($"The copy of '{copy.Name}' is not a {typeof(T).Name}.");
    }
}
