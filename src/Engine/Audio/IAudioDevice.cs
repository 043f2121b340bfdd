namespace Engine;

/// <summary>
/// The host's sound output. <see cref="AudioSource"/>s start clips on voices and steer them by the voice number;
/// a voice that ended or was stopped reads as not playing and ignores further calls.
/// </summary>
public interface IAudioDevice
{
    /// <summary>False when no sound device could be opened and every voice is silent.</summary>
    bool IsAvailable { get; }

    /// <summary>Volume applied on top of every voice, 0..1.</summary>
    float MasterVolume { get; set; }

    /// <summary>Starts a clip from its beginning and returns the voice that plays it.</summary>
    int Play(AudioClip clip, float volume, bool loop);

    void Stop(int voice);

    void SetVolume(int voice, float volume);

    bool IsPlaying(int voice);

    /// <summary>Feeds streamed voices and reclaims finished ones; the host calls it once a frame.</summary>
    void Update();
}
