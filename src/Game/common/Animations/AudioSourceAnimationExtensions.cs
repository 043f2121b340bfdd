/*
 * Each call adds a new tweener component to the source's own object, sets it up and starts it; the
 * shorter overloads fill in the default duration and curve.
 */
using System;
using Engine;

namespace Common.Animations;

/// <summary>One-call fades of an audio source's volume; not pooled.</summary>
public static class AudioSourceAnimationExtensions
{
    public static Tweener VolumeTo(this AudioSource s, float volume) => VolumeTo(s, volume, Tweener.DefaultDuration);
    public static Tweener VolumeTo(this AudioSource s, float volume, float duration) => VolumeTo(s, volume, duration, Tweener.DefaultEquation);

    public static Tweener VolumeTo(this AudioSource s, float volume, float duration, Func<float, float, float, float> equation)
    {
        var tweener = s.Object.AddComponent<AudioSourceVolumeTweener>();
        tweener.Source = s;
        // Read at the time of the call, so the fade starts from the current volume without a jump.
        tweener.startValue = s.Volume;
        tweener.endValue = volume;
        tweener.duration = duration;
        tweener.equation = equation;
        tweener.Play("");
        return tweener;
    }
}
