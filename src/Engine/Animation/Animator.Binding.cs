/*
 * Ties the tracks of the playing state's clip to live components and writes sampled values into
 * them. Entering a state runs Bind, which refills the shared tracks list, then Sample; Advance
 * samples when no transition fires and calls WarnMissing on a false result. Sample resolves
 * unusable tracks again, so objects that appear later are picked up. BoundTrack is a struct, so a
 * changed copy must be stored back in the list.
 */
using System.Numerics;

namespace Engine.Animation;

public sealed partial class Animator
{
    /// <summary>A property or sprite track with the component it writes to (null while the object or component is missing).</summary>
    private struct BoundTrack
    {
        public PropertyTrack? Values;
        public SpriteTrack? Frames;
        public string Path;
        public string Property;
        public AnimationBinding? Binding;
        public SceneObject? Owner;
        public object? Target;
        /// <summary>
        /// Value the target held when Bind ran, for a FromCurrent track; it stays null if the
        /// target turns up only later, as Resolve does not fill it.
        /// </summary>
        public Vector4? Start;
        public bool Reported;
    }

    private void Bind(AnimatorState target)
    {
        tracks.Clear();
        if (target.Clip is not { } clip) return;
        foreach (var t in clip.Tracks)
        {
            var b = new BoundTrack { Values = t, Path = t.Path, Property = t.Property };
            Resolve(ref b);
            // Must be read before Enter calls Sample, which would overwrite the property with the
            // clip's pose.
            if (t.FromCurrent && b.Target != null && b.Binding?.Get is { } get) b.Start = get(b.Target);
            tracks.Add(b);
        }
        foreach (var t in clip.SpriteTracks)
        {
            var b = new BoundTrack { Frames = t, Path = t.Path, Property = t.Property };
            Resolve(ref b);
            tracks.Add(b);
        }
    }

    private void Resolve(ref BoundTrack b)
    {
        b.Binding ??= AnimationBindings.Find(b.Property);
        b.Owner = b.Path.Length == 0 ? Object : Object.FindChild(b.Path);
        b.Target = b.Binding != null && b.Owner is { IsAlive: true } ? b.Binding.Resolve(b.Owner) : null;
        if (b.Target is Component { IsAlive: false }) b.Target = null;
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
            if (!Usable(b))
            {
                Resolve(ref b);
                tracks[i] = b;
                if (!Usable(b)) { complete = false; continue; }
            }
            if (b.Values != null) b.Binding!.Set!(b.Target!, b.Values.Sample(local, b.Start));
            else b.Binding!.SetSprite!(b.Target!, b.Frames!.FrameAt(local)?.Sprite);
        }
        return complete;
    }

    // Usable when the component is alive and the binding writes the track's kind of value.
    private static bool Usable(in BoundTrack b) =>
        b.Target != null && b.Owner is { IsAlive: true } && b.Target is not Component { IsAlive: false } &&
        (b.Values != null ? b.Binding?.Set != null : b.Binding?.SetSprite != null);

    /// <summary>
    /// Maps state time into the clip. With a length of 2, a looping clip turns 5 into 1 and -0.5
    /// into 1.5, because the remainder keeps the sign; without looping they clamp to 2 and 0.
    /// </summary>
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
        for (var i = 0; i < tracks.Count; i++)
        {
            var b = tracks[i];
            if (Usable(b) || b.Reported) continue;
            b.Reported = true; // checked against the animator's set once per state entry, not every frame
            tracks[i] = b;
            // Bind resets Reported by building new tracks but leaves warned alone, so re-entering
            // a state does not log the same path and property again.
            if (!warned.Add(b.Path + "|" + b.Property)) continue;
            var what = b.Binding == null ? $"no animatable property '{b.Property}' is registered"
                : $"'{(b.Path.Length == 0 ? "(self)" : b.Path)}' has nothing for '{b.Property}'";
            Log.Warning($"Animator on '{Describe()}' ({state?.Name}): {what}.", this);
        }
    }
}
