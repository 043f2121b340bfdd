using Engine;
using Garden.Scenes;

namespace Game.Tests.Shell;

/// <summary>A sound manager with every key of the game, each with a silent clip, and what the silent device played.</summary>
internal static class AudioRig
{
    public static AudioManager Make(World world, string name = "AudioManager")
    {
        var o = world.CreateObject(name, world.Scenes.BaseScene);
        o.SetActive(false);
        var audio = o.AddComponent<AudioManager>();
        audio.BGMs = SoundList.Music.Select(k => new AudioManager.BGM { name = k, clip = new AudioClip(k, "", 600) }).ToArray();
        audio.SFXs = SoundList.Effects.Select(k => new AudioManager.SFX { name = k, clip = new AudioClip(k, "", 1) }).ToArray();
        o.SetActive(true);
        return audio;
    }

    public static SilentAudioDevice Device(World world) => (SilentAudioDevice)AudioSource.DeviceOf(world);

    /// <summary>The keys started so far, in order.</summary>
    public static List<string> Played(World world) => Device(world).Played.Select(p => p.Path).ToList();
}
