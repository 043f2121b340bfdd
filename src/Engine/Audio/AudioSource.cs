namespace Engine;

/// <summary>
/// Plays an audio clip on its object through the world's <see cref="IAudioDevice"/>.
/// Lifecycle: playback is stopped when the source is disabled or destroyed; volume changes reach the playing voice.
/// </summary>
public sealed class AudioSource : Behaviour
{
    private readonly List<int> oneShots = new();
    private float volume = 1f;
    private int voice;

    public AudioClip? Clip { get; set; }

    /// <summary>Volume from 0 to 1 (clamped).</summary>
    public float Volume
    {
        get => volume;
        set
        {
            volume = Math.Clamp(float.IsNaN(value) ? 0 : value, 0f, 1f);
            if (voice != 0) Device.SetVolume(voice, volume);
        }
    }

    /// <summary>Whether <see cref="Play"/> repeats the clip until stopped.</summary>
    public bool Loop { get; set; }

    /// <summary>True while the voice started by <see cref="Play"/> sounds (one-shots do not count).</summary>
    public bool IsPlaying => voice != 0 && Device.IsPlaying(voice);

    /// <summary>Plays <see cref="Clip"/> from its start, cutting off what this source played before.</summary>
    public void Play()
    {
        StopVoice();
        if (Clip == null || !CanPlay) return;
        voice = Device.Play(Clip, volume, Loop);
    }

    /// <summary>Plays a clip once beside the main voice, at this source's volume times the scale.</summary>
    public void PlayOneShot(AudioClip clip, float volumeScale = 1f)
    {
        if (!CanPlay) return;
        oneShots.RemoveAll(v => !Device.IsPlaying(v));
        oneShots.Add(Device.Play(clip, Math.Clamp(volume * volumeScale, 0f, 1f), loop: false));
    }

    /// <summary>Stops the main voice and every one-shot of this source.</summary>
    public void Stop()
    {
        StopVoice();
        foreach (var v in oneShots) Device.Stop(v);
        oneShots.Clear();
    }

    /// <summary>The world's audio device; a silent one is installed when the host set none.</summary>
    public static IAudioDevice DeviceOf(World world)
    {
        if (world.Services.Get<IAudioDevice>() is { } device) return device;
        var silent = new SilentAudioDevice(() => world.Time.RealElapsed);
        world.Services.Set<IAudioDevice>(silent);
        return silent;
    }

    private IAudioDevice Device => DeviceOf(World);

    // Enabled and active is enough: a source may be told to play before its own enable callback ran.
    private bool CanPlay => IsAlive && Enabled && Object.ActiveInHierarchy;

    private void StopVoice()
    {
        if (voice == 0) return;
        Device.Stop(voice);
        voice = 0;
    }

    protected internal override void OnDisable() => Stop();

    protected internal override void OnDestroy() => Stop();
}
