namespace Engine.Animation;

/// <summary>A named state of a controller: the clip it plays (none for an empty state) at a speed.</summary>
public sealed class AnimatorState
{
    /// <summary>A state playing a clip (none for an empty state) at a speed.</summary>
    public AnimatorState(string name, AnimationClip? clip = null, float speed = 1f)
    {
        Name = name;
        Clip = clip;
        Speed = speed;
    }

    /// <summary>The name transitions and Play refer to.</summary>
    public string Name { get; }
    /// <summary>The clip played; null for an empty state.</summary>
    public AnimationClip? Clip { get; }
    /// <summary>Multiplies the state's playback speed.</summary>
    public float Speed { get; }
    /// <summary>Seconds of one play; 0 for an empty state, which counts as finished at once.</summary>
    public float Length => Clip?.Length ?? 0;
}
