using System.Numerics;

namespace Engine.Animation;

/// <summary>
/// A named animation: property tracks (tweens between keyframes), sprite-frame tracks and events, played once or
/// looped. Build it in code with the chaining methods or load it with a controller asset.
/// </summary>
public sealed class AnimationClip
{
    private readonly List<PropertyTrack> tracks = new();
    private readonly List<SpriteTrack> spriteTracks = new();
    private readonly List<ClipEvent> events = new();
    private float? length;

    /// <summary>A clip with no tracks, played once unless looped.</summary>
    public AnimationClip(string name, bool loop = false)
    {
        Name = name;
        Loop = loop;
    }

    /// <summary>The clip's name, by which controller assets refer to it.</summary>
    public string Name { get; }
    /// <summary>Whether playback wraps around at the end instead of holding the last pose.</summary>
    public bool Loop { get; set; }
    /// <summary>Seconds of one play; the latest key, frame or event unless set.</summary>
    public float Length
    {
        get => length ?? LatestTime();
        set => length = Math.Max(0, value);
    }

    /// <summary>The float property tracks.</summary>
    public IReadOnlyList<PropertyTrack> Tracks => tracks;
    /// <summary>The sprite-frame tracks.</summary>
    public IReadOnlyList<SpriteTrack> SpriteTracks => spriteTracks;
    /// <summary>The events in time order.</summary>
    public IReadOnlyList<ClipEvent> Events => events;
    internal List<ClipEvent> EventList => events;

    // Read every frame by the animators that play the clip, so it loops rather than allocating.
    private float LatestTime()
    {
        var latest = 0f;
        foreach (var t in tracks) latest = Math.Max(latest, t.Duration);
        foreach (var t in spriteTracks) latest = Math.Max(latest, t.Duration);
        foreach (var e in events) latest = Math.Max(latest, e.Time);
        return latest;
    }

    /// <summary>Adds a property track.</summary>
    public AnimationClip Add(PropertyTrack track) { tracks.Add(track); return this; }
    /// <summary>Adds a sprite-frame track.</summary>
    public AnimationClip Add(SpriteTrack track) { spriteTracks.Add(track); return this; }

    /// <summary>Adds a named event at a time of the clip.</summary>
    public AnimationClip AddEvent(float time, string name)
    {
        events.Add(new ClipEvent(time, name));
        events.Sort((a, b) => a.Time.CompareTo(b.Time));
        return this;
    }

    /// <summary>Tweens a property from one value to another over a duration that starts after a delay.</summary>
    public AnimationClip Tween(string path, string property, Vector4 from, Vector4 to, float duration,
        Easing ease = Easing.Linear, float delay = 0)
    {
        return Add(new PropertyTrack(path, property).AddTween(from, to, duration, ease, delay));
    }

    /// <summary>Tweens a property from wherever it is when the state is entered to a value.</summary>
    public AnimationClip TweenTo(string path, string property, Vector4 to, float duration, Easing ease = Easing.Linear)
    {
        // The first key's value is replaced by the property's value at state entry.
        return Add(new PropertyTrack(path, property, fromCurrent: true).AddTween(to, to, duration, ease, 0));
    }

    /// <summary>Tweens a one-float property (rotation, alpha, uniform scale).</summary>
    public AnimationClip Tween(string path, string property, float from, float to, float duration, Easing ease = Easing.Linear, float delay = 0) =>
        Tween(path, property, new Vector4(from, 0, 0, 0), new Vector4(to, 0, 0, 0), duration, ease, delay);

    /// <summary>Tweens a two-float property (position, scale, anchored position).</summary>
    public AnimationClip Tween(string path, string property, Vector2 from, Vector2 to, float duration, Easing ease = Easing.Linear, float delay = 0) =>
        Tween(path, property, new Vector4(from, 0, 0), new Vector4(to, 0, 0), duration, ease, delay);

    /// <summary>Tweens a colour property.</summary>
    public AnimationClip Tween(string path, string property, Color from, Color to, float duration, Easing ease = Easing.Linear, float delay = 0) =>
        Tween(path, property, AnimationBindings.ToVector(from), AnimationBindings.ToVector(to), duration, ease, delay);

    /// <summary>Shows sprites one after another, each for the given seconds.</summary>
    public AnimationClip Frames(string path, float secondsPerFrame, params Sprite?[] sprites)
    {
        var track = new SpriteTrack(path) { Duration = sprites.Length * secondsPerFrame };
        for (var i = 0; i < sprites.Length; i++) track.Add(new SpriteFrame(i * secondsPerFrame, sprites[i]));
        return Add(track);
    }
}
