using System.Numerics;

namespace Engine.Animation;

public sealed partial class Animator
{
    /// <summary>A property track with the component it writes to (null while the object or component is missing).</summary>
    private struct BoundTrack
    {
        public PropertyTrack Track;
        public AnimationBinding? Binding;
        public SceneObject? Owner;
        public object? Target;
        public Vector4? Start;
    }

    private struct BoundSprites
    {
        public SpriteTrack Track;
        public AnimationBinding? Binding;
        public SceneObject? Owner;
        public object? Target;
    }

    private void Bind(AnimatorState target)
    {
        tracks.Clear();
        sprites.Clear();
        if (target.Clip is not { } clip) return;
        foreach (var t in clip.Tracks)
        {
            var b = new BoundTrack { Track = t };
            Resolve(t.Path, t.Property, ref b.Binding, ref b.Owner, ref b.Target);
            if (t.FromCurrent && b.Target != null && b.Binding?.Get is { } get) b.Start = get(b.Target);
            tracks.Add(b);
        }
        foreach (var t in clip.SpriteTracks)
        {
            var b = new BoundSprites { Track = t };
            Resolve(t.Path, t.Property, ref b.Binding, ref b.Owner, ref b.Target);
            sprites.Add(b);
        }
    }

    private void Resolve(string path, string property, ref AnimationBinding? binding, ref SceneObject? owner, ref object? target)
    {
        binding ??= AnimationBindings.Find(property);
        owner = path.Length == 0 ? Object : Object.FindChild(path);
        target = binding != null && owner is { IsAlive: true } ? binding.Resolve(owner) : null;
        if (target is Component { IsAlive: false }) target = null;
    }

    /// <summary>Applies the current state's pose; false when some track found nothing to animate.</summary>
    private bool Sample()
    {
        if (state?.Clip is not { } clip) return true;
        var local = LocalTime(clip);
        var complete = true;
        for (var i = 0; i < tracks.Count; i++)
        {
            var b = tracks[i];
            if (!Usable(b.Owner, b.Target))
            {
                Resolve(b.Track.Path, b.Track.Property, ref b.Binding, ref b.Owner, ref b.Target);
                tracks[i] = b;
                if (b.Target == null || b.Binding?.Set == null) { complete = false; continue; }
            }
            b.Binding!.Set!(b.Target!, b.Track.Sample(local, b.Start));
        }
        for (var i = 0; i < sprites.Count; i++)
        {
            var b = sprites[i];
            if (!Usable(b.Owner, b.Target))
            {
                Resolve(b.Track.Path, b.Track.Property, ref b.Binding, ref b.Owner, ref b.Target);
                sprites[i] = b;
                if (b.Target == null || b.Binding?.SetSprite == null) { complete = false; continue; }
            }
            b.Binding!.SetSprite!(b.Target!, b.Track.FrameAt(local)?.Sprite);
        }
        return complete;
    }

    private static bool Usable(SceneObject? owner, object? target) =>
        target != null && owner is { IsAlive: true } && target is not Component { IsAlive: false };

    private float LocalTime(AnimationClip clip)
    {
        var length = clip.Length;
        if (length <= 0) return 0;
        if (!clip.Loop) return Math.Clamp(stateTime, 0, length);
        var t = stateTime % length;
        return t < 0 ? t + length : t;
    }

    private void WarnMissing()
    {
        foreach (var b in tracks)
            if (b.Target == null) WarnOnce(b.Track.Path, b.Track.Property, b.Binding);
        foreach (var b in sprites)
            if (b.Target == null) WarnOnce(b.Track.Path, b.Track.Property, b.Binding);
    }

    private void WarnOnce(string path, string property, AnimationBinding? binding)
    {
        if (!warned.Add(path + "|" + property)) return;
        var what = binding == null ? $"no animatable property '{property}' is registered"
            : $"'{(path.Length == 0 ? "(self)" : path)}' has nothing for '{property}'";
        Log.Warning($"Animator on '{Describe()}' ({state?.Name}): {what}.", this);
    }
}
