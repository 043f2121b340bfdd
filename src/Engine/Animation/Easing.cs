namespace Engine.Animation;

/// <summary>The shape of a tween segment from one keyframe to the next.</summary>
public enum Easing
{
    Linear,
    /// <summary>Holds the segment's start value until the next keyframe.</summary>
    Step,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InSine,
    OutSine,
    InOutSine,
    InBack,
    OutBack,
    OutElastic,
    OutBounce,
}
