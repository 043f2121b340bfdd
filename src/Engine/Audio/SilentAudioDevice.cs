namespace Engine;

/// <summary>
/// An audio device that plays nothing but keeps track of what would play: the headless host's device, and the
/// desktop's when no sound device opens. A voice that does not loop plays for its clip's length of real time.
/// </summary>
public sealed class SilentAudioDevice : IAudioDevice
{
    private readonly Func<double> now;
    private readonly Dictionary<int, Voice> voices = new();
    private readonly List<PlayedClip> played = new();
    private int nextVoice;

    /// <param name="now">Real seconds, for the end of voices that do not loop.</param>
    public SilentAudioDevice(Func<double> now) => this.now = now;

    public bool IsAvailable => false;
    public float MasterVolume { get; set; } = 1f;

    /// <summary>Every clip started so far, in order.</summary>
    public IReadOnlyList<PlayedClip> Played => played;

    /// <summary>Clips of the voices playing now.</summary>
    public IReadOnlyList<PlayedClip> Playing
    {
        get
        {
            var list = new List<PlayedClip>();
            foreach (var (id, v) in voices)
                if (IsPlaying(id)) list.Add(v.Clip);
            return list;
        }
    }

    public int Play(AudioClip clip, float volume, bool loop)
    {
        var id = ++nextVoice;
        var entry = new PlayedClip(clip.Path, volume, loop);
        played.Add(entry);
        voices[id] = new Voice(entry, now() + clip.Length);
        return id;
    }

    public void Stop(int voice) => voices.Remove(voice);

    public void SetVolume(int voice, float volume)
    {
        if (voices.TryGetValue(voice, out var v)) voices[voice] = v with { Clip = v.Clip with { Volume = volume } };
    }

    public bool IsPlaying(int voice) =>
        voices.TryGetValue(voice, out var v) && (v.Clip.Loop || now() < v.EndsAt);

    public void Update()
    {
        foreach (var id in voices.Keys.ToArray())
            if (!IsPlaying(id)) voices.Remove(id);
    }

    private readonly record struct Voice(PlayedClip Clip, double EndsAt);
}

