using System.Numerics;

namespace Engine.Animation;

/// <summary>A value at a time of a clip (seconds); <see cref="Ease"/> shapes the segment that leaves this key.</summary>
public readonly record struct Keyframe(float Time, Vector4 Value, Easing Ease = Easing.Linear);
