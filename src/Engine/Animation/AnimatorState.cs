namespace Engine.Animation;

/// <summary>A named state of a controller: the clip it plays (none for an empty state) at a speed.</summary>
public sealed class AnimatorState
{
    public AnimatorState(string name, AnimationClip? clip = null, float speed = 1f)
    {
        Name = name;
        Clip = clip;
        Speed = speed;
    }

    public string Name { get; }
    public AnimationClip? Clip { get; }
    public float Speed { get; }
    /// <summary>Seconds of one play; 0 for an empty state, which counts as finished at once.</summary>
    public float Length => Clip?.Length ?? 0;
}
