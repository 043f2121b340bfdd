using System;
using Engine;
using Garden.Gameplay.Model;

/// <summary>
/// Plays the game's music and effects by key. Every entry owns one audio source, so an entry plays one sound at a
/// time, and at most one music track plays at once. The first manager created is the one for the whole run: it
/// survives scene changes, and a later one destroys its own object while it is created.
/// </summary>
public partial class AudioManager : Behaviour
{
    /// <summary>Volume every music source gets back from <see cref="UnMuteAll"/>.</summary>
    public const float UnmutedMusicVolume = 0.5f;

    /// <summary>The one sound manager.</summary>
    public static AudioManager? instance;

    /// <summary>The music entries; set in the scene data.</summary>
    public BGM[] BGMs = Array.Empty<BGM>();
    /// <summary>The effect entries; set in the scene data.</summary>
    public SFX[] SFXs = Array.Empty<SFX>();

    protected override void OnCreate()
    {
        if (instance != null && instance.IsAlive)
        {
            Object.Destroy();
            return;
        }
        instance = this;
        Object.KeepAcrossScenes();
        foreach (var entry in BGMs) entry.source = NewSource(entry);
        foreach (var entry in SFXs) entry.source = NewSource(entry);
    }

    protected override void OnStart() => AudioSource.DeviceOf(World).MasterVolume = 1f;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    private AudioSource NewSource(Entry entry)
    {
        var source = Object.AddComponent<AudioSource>();
        source.Clip = entry.clip;
        source.Volume = entry.volume;
        source.Loop = entry.loop;
        return source;
    }

    /// <summary>Plays an effect from its start, cutting off what that entry was playing; an unknown key plays nothing.</summary>
    public void PlaySFX(string name) => Find(SFXs, name)?.source?.Play();

    /// <summary>Stops all music, then plays the track from its start; an unknown key leaves silence.</summary>
    public void PlayBGM(string name)
    {
        StopAll();
        Find(BGMs, name)?.source?.Play();
    }

    /// <summary>Stops every music source; effects play on.</summary>
    public void StopAll()
    {
        foreach (var entry in BGMs) entry.source?.Stop();
    }

    /// <summary>Stops the music entry and the effect entry of that key, where they exist.</summary>
    public void StopName(string name)
    {
        Find(BGMs, name)?.source?.Stop();
        Find(SFXs, name)?.source?.Stop();
    }

    public void MuteAll() => SetMusicVolume(0f);

    /// <summary>Music back at <see cref="UnmutedMusicVolume"/>, whatever the profile says, until the next <see cref="SetVolumeBGM"/>.</summary>
    public void UnMuteAll() => SetMusicVolume(UnmutedMusicVolume);

    public bool IsSFXPlaying(string name) => Find(SFXs, name)?.source?.IsPlaying ?? false;

    public bool IsBGMPlaying(string name) => Find(BGMs, name)?.source?.IsPlaying ?? false;

    /// <summary>Every music source at the profile's music volume.</summary>
    public void SetVolumeBGM()
    {
        if (GameData.Profile is { } profile) SetMusicVolume(profile.BGM);
    }

    /// <summary>Every effect source at the profile's effect volume.</summary>
    public void SetVolumeSFX()
    {
        if (GameData.Profile is not { } profile) return;
        foreach (var entry in SFXs)
            if (entry.source != null) entry.source.Volume = profile.SFX;
    }

    private void SetMusicVolume(float volume)
    {
        foreach (var entry in BGMs)
            if (entry.source != null) entry.source.Volume = volume;
    }

    // Keys are compared exactly; the first entry with the key wins.
    private static T? Find<T>(T[] entries, string name) where T : Entry
    {
        foreach (var entry in entries)
            if (string.Equals(entry.name, name, StringComparison.Ordinal)) return entry;
        return null;
    }
}
