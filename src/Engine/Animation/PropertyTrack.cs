using System.Numerics;

namespace Engine.Animation;

/// <summary>
/// Keyframes of one float property of an object below the animator (<see cref="Path"/> of child names, "" for the
/// animator's own object). With <see cref="FromCurrent"/> the first key's value is replaced by the property's value
/// when the state is entered, so an interrupted tween continues from where the object is.
/// </summary>
public sealed class PropertyTrack
{
    private readonly List<Keyframe> keys = new();

    /// <summary>An empty track of a property of the object at a path below the animator.</summary>
    public PropertyTrack(string path, string property, bool fromCurrent = false)
    {
        Path = path;
        Property = property;
        FromCurrent = fromCurrent;
    }

    /// <summary>Child names from the animator's object, separated by '/'; empty for the object itself.</summary>
    public string Path { get; }
    /// <summary>The property's registered name (see AnimationProperty).</summary>
    public string Property { get; }
    /// <summary>Whether the first key starts from the property's value at state entry.</summary>
    public bool FromCurrent { get; }
    /// <summary>The keys in time order.</summary>
    public IReadOnlyList<Keyframe> Keys => keys;
    /// <summary>The time of the last key.</summary>
    public float Duration => keys.Count == 0 ? 0 : keys[^1].Time;

    /// <summary>Adds a key, keeping the keys in time order (a key at an existing time follows it).</summary>
    public PropertyTrack Add(Keyframe key)
    {
        var i = keys.Count;
        while (i > 0 && keys[i - 1].Time > key.Time) i--;
        keys.Insert(i, key);
        return this;
    }

    /// <summary>Adds the keys of a tween: from one value to another over a duration that starts after a delay.</summary>
    internal PropertyTrack AddTween(Vector4 from, Vector4 to, float duration, Easing ease, float delay)
    {
        if (delay > 0) Add(new Keyframe(0, from));
        return Add(new Keyframe(delay, from, ease)).Add(new Keyframe(delay + duration, to));
    }

    /// <summary>The value at a time; <paramref name="start"/> stands in for the first key's value when given.</summary>
    public Vector4 Sample(float time, Vector4? start = null)
    {
        if (keys.Count == 0) return start ?? Vector4.Zero;
        Vector4 ValueAt(int i) => i == 0 && start.HasValue ? start.Value : keys[i].Value;
        if (time <= keys[0].Time) return ValueAt(0);
        for (var i = 0; i < keys.Count - 1; i++)
        {
            var next = keys[i + 1];
            if (time >= next.Time) continue;
            var span = next.Time - keys[i].Time;
            var u = span <= 0 ? 1f : (time - keys[i].Time) / span;
            return Vector4.Lerp(ValueAt(i), next.Value, Engine.Animation.Ease.Evaluate(keys[i].Ease, u));
        }
        return ValueAt(keys.Count - 1);
    }
}
