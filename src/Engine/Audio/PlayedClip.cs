namespace Engine;

/// <summary>A clip started on a <see cref="SilentAudioDevice"/>: its resource path, volume and loop flag.</summary>
public readonly record struct PlayedClip(string Path, float Volume, bool Loop);
