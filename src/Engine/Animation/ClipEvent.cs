namespace Engine.Animation;

/// <summary>A named moment of a clip; the animator raises it when playback passes its time.</summary>
public readonly record struct ClipEvent(float Time, string Name);
