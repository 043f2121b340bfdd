/*
 * Turns play requests into numbered voices, held in one table until they are stopped or found to
 * have ended. Play builds a voice from a cached sound or a freshly opened stream, and the id it
 * returns is the handle for the volume, stop and status calls. Update has to run regularly,
 * because it feeds the streams and releases voices that have ended. Dispose frees the voices, then
 * the sounds, then the device.
 */
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>
/// Plays clips through raylib. A clip is decoded once into a sound; each voice that does not loop plays an alias
/// of it (aliases share the samples, so one clip can sound on several voices), and each looping voice streams the
/// file so that it repeats without a gap.
/// </summary>
internal sealed class RaylibAudioDevice : IAudioDevice, IDisposable
{
    /// <summary>
    /// Keyed by file path; a null value records a failed decode, so later plays neither retry the
    /// file nor log it again.
    /// </summary>
    private readonly Dictionary<string, Sound?> sounds = new(StringComparer.Ordinal);
    private readonly Dictionary<int, Voice> voices = new();
    private readonly List<int> finished = new();
    private float masterVolume = 1f;
    private int nextVoice;

    private RaylibAudioDevice() { }

    /// <summary>Opens the default sound device; null when there is none.</summary>
    public static RaylibAudioDevice? TryOpen()
    {
        Raylib.InitAudioDevice();
        if (Raylib.IsAudioDeviceReady()) return new RaylibAudioDevice();
        Raylib.CloseAudioDevice();
        return null;
    }

    public bool IsAvailable => true;

    public float MasterVolume
    {
        get => masterVolume;
        set
        {
            masterVolume = Math.Clamp(value, 0f, 1f);
            Raylib.SetMasterVolume(masterVolume);
        }
    }

    public int Play(AudioClip clip, float volume, bool loop)
    {
        // The id is used up even when the clip fails to load; it then has no entry in voices, so
        // Stop and SetVolume ignore it and IsPlaying returns false.
        var id = ++nextVoice;
        var voice = loop ? StartStream(clip) : StartSound(clip);
        if (voice == null) return id;
        voices[id] = voice;
        // Set before playback starts, so that the first samples already have the requested volume.
        SetVolume(id, volume);
        if (voice.Stream is { } music) Raylib.PlayMusicStream(music);
        else if (voice.Alias is { } alias) Raylib.PlaySound(alias);
        return id;
    }

    public void Stop(int voice)
    {
        if (!voices.Remove(voice, out var v)) return;
        Release(v);
    }

    public void SetVolume(int voice, float volume)
    {
        if (!voices.TryGetValue(voice, out var v)) return;
        volume = Math.Clamp(volume, 0f, 1f);
        if (v.Stream is { } music) Raylib.SetMusicVolume(music, volume);
        else if (v.Alias is { } alias) Raylib.SetSoundVolume(alias, volume);
    }

    public bool IsPlaying(int voice) => voices.TryGetValue(voice, out var v) && Sounding(v);

    public void Update()
    {
        // Stop removes from voices, so ended ids are gathered first and stopped after the
        // enumeration.
        foreach (var (id, v) in voices)
        {
            // A stream is decoded piece by piece; without this refill its buffers run dry.
            if (v.Stream is { } music) Raylib.UpdateMusicStream(music);
            if (!Sounding(v)) finished.Add(id);
        }
        foreach (var id in finished) Stop(id);
        finished.Clear();
    }

    private static bool Sounding(Voice v) =>
        v.Stream is { } music ? Raylib.IsMusicStreamPlaying(music) : v.Alias is { } alias && Raylib.IsSoundPlaying(alias);

    private Voice? StartSound(AudioClip clip)
    {
        if (!sounds.TryGetValue(clip.FilePath, out var sound))
        {
            var loaded = Raylib.LoadSound(clip.FilePath);
            sound = Raylib.IsSoundValid(loaded) ? loaded : null;
            if (sound == null) Log.Warning($"Sound '{clip.Path}' could not be decoded: {clip.FilePath}");
            sounds[clip.FilePath] = sound;
        }
        return sound is { } s ? new Voice(Raylib.LoadSoundAlias(s), null) : null;
    }

    private static Voice? StartStream(AudioClip clip)
    {
        var music = Raylib.LoadMusicStream(clip.FilePath);
        if (!Raylib.IsMusicValid(music))
        {
            Log.Warning($"Music '{clip.Path}' could not be decoded: {clip.FilePath}");
            return null;
        }
        music.Looping = true;
        return new Voice(null, music);
    }

    private static void Release(Voice v)
    {
        if (v.Stream is { } music)
        {
            Raylib.StopMusicStream(music);
            Raylib.UnloadMusicStream(music);
        }
        else if (v.Alias is { } alias)
        {
            Raylib.StopSound(alias);
            Raylib.UnloadSoundAlias(alias);
        }
    }

    public void Dispose()
    {
        // Aliases share their sound's samples, so voices are released before the sounds, and the
        // device closes last.
        foreach (var v in voices.Values) Release(v);
        voices.Clear();
        foreach (var s in sounds.Values)
            if (s is { } sound) Raylib.UnloadSound(sound);
        sounds.Clear();
        Raylib.CloseAudioDevice();
    }

    /// <summary>
    /// Exactly one of the two is set: Alias for a one-shot voice, Stream for a looping one.
    /// </summary>
    private sealed record Voice(Sound? Alias, Music? Stream);
}
