/*
 * Checks the sound manager against a silent device that records what was started and what is still
 * playing. AudioRig builds the manager with the game's keys, and the tests drive it by key and
 * read the device or the entries' sources. AudioManager.instance and GameData.Profile are static,
 * so they are reset around the tests to keep one from leaking into the next.
 */
using Engine;
using Garden.Gameplay.Model;

namespace Game.Tests.Shell;

public class AudioManagerTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly AudioManager audio;

    public AudioManagerTests()
    {
        // A manager left in this static would make the new one a second manager, which destroys
        // itself.
        AudioManager.instance = null;
        audio = AudioRig.Make(host.World);
        host.Frame();
    }

    public void Dispose()
    {
        host.Dispose();
        AudioManager.instance = null;
        GameData.Profile = null;
    }

    /// <summary>
    /// Keys sounding now, unlike AudioRig.Played, which also keeps those since stopped or
    /// restarted.
    /// </summary>
    private string[] PlayingKeys() => AudioRig.Device(host.World).Playing.Select(p => p.Path).ToArray();

    [Fact]
    public void MusicPlaysOneTrackAtATime_AndAnUnknownKeyLeavesSilence()
    {
        audio.PlayBGM("BGM_TITLE");
        audio.PlaySFX("SFX_TAP");
        audio.PlayBGM("BGM_TOWN");
        Assert.Equal(["BGM_TOWN", "SFX_TAP"], PlayingKeys().Order());
        Assert.True(audio.IsBGMPlaying("BGM_TOWN"));
        Assert.False(audio.IsBGMPlaying("BGM_TITLE"));

        // The unknown key still stops BGM_TOWN, while the effect plays on.
        audio.PlayBGM("BGM_NONE");
        Assert.Equal(["SFX_TAP"], PlayingKeys());
        Assert.False(audio.IsBGMPlaying("bgm_town")); // keys compare exactly
    }

    [Fact]
    public void PlayingAKeyAgainRestartsItOnTheSameEntry()
    {
        audio.PlayBGM("BGM_TITLE");
        audio.PlayBGM("BGM_TITLE");
        audio.PlaySFX("SFX_TAP");
        audio.PlaySFX("SFX_TAP");

        // Four starts but only two sounding: the repeat reuses its entry and does not overlap
        // itself.
        Assert.Equal(["BGM_TITLE", "BGM_TITLE", "SFX_TAP", "SFX_TAP"], AudioRig.Played(host.World));
        Assert.Equal(["BGM_TITLE", "SFX_TAP"], PlayingKeys().Order());
    }

    /// <summary>
    /// The keys in left are listed in sorted order, to match the sorted playing keys.
    /// </summary>
    [Theory]
    [InlineData("SFX_TAP", new[] { "BGM_TITLE" })]
    [InlineData("BGM_TITLE", new[] { "SFX_TAP" })]
    [InlineData("SFX_NONE", new[] { "BGM_TITLE", "SFX_TAP" })]
    public void StopNameStopsTheEntryOfThatKey(string key, string[] left)
    {
        audio.PlayBGM("BGM_TITLE");
        audio.PlaySFX("SFX_TAP");

        audio.StopName(key);

        Assert.Equal(left, PlayingKeys().Order());
        Assert.Equal(left.Contains("SFX_TAP"), audio.IsSFXPlaying("SFX_TAP"));
    }

    [Fact]
    public void VolumesComeFromTheProfile_ButUnmutingGivesHalfVolumeWhateverItSays()
    {
        GameData.Profile = new ProfileData { BGM = 0.8f, SFX = 0.3f };
        audio.SetVolumeBGM();
        audio.SetVolumeSFX();
        Assert.All(audio.BGMs, b => Assert.Equal(0.8f, b.source!.Volume));
        Assert.All(audio.SFXs, s => Assert.Equal(0.3f, s.source!.Volume));

        audio.MuteAll();
        Assert.All(audio.BGMs, b => Assert.Equal(0f, b.source!.Volume));
        // Music returns at 0.5, not the profile's 0.8, until SetVolumeBGM reads the profile again;
        // effects are at their 0.3.
        audio.UnMuteAll();
        Assert.All(audio.BGMs, b => Assert.Equal(0.5f, b.source!.Volume));
        Assert.All(audio.SFXs, s => Assert.Equal(0.3f, s.source!.Volume));
        audio.SetVolumeBGM();
        Assert.All(audio.BGMs, b => Assert.Equal(0.8f, b.source!.Volume));
    }

    [Fact]
    public void ASecondManagerDestroysItself_AndTheFirstPlaysOn()
    {
        audio.PlayBGM("BGM_TOWN");
        var second = AudioRig.Make(host.World, "AudioManager 2");
        host.Frame();

        Assert.Same(audio, AudioManager.instance);
        Assert.False(second.Object.IsAlive);
        Assert.True(audio.IsBGMPlaying("BGM_TOWN"));
        // One source per music or effect key, so the second manager has added none to the first
        // one's object.
        Assert.Equal(SoundListCount, audio.Object.GetComponents<AudioSource>().Count());
    }

    private static int SoundListCount => global::Garden.Scenes.SoundList.Music.Length + global::Garden.Scenes.SoundList.Effects.Length;
}
