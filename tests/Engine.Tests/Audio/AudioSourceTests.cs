/*
 * Checks audio sources against a silent device that keeps two lists: Played, with the sounds
 * started, and Playing, with those still sounding. Rig joins a headless host, one source with a
 * half-second clip and the world's device; a test acts on the source, lets time pass where it
 * matters, then reads the lists. A source has one main voice, which IsPlaying reports, and can
 * sound one-shots beside it.
 */
namespace Engine.Tests.Audio;

public class AudioSourceTests
{
    private const float ClipSeconds = 0.5f;

    /// <summary>A headless world with one audio source and the silent device that records what it plays.</summary>
    public sealed class Rig : IDisposable
    {
        public Rig()
        {
            Object = Host.World.CreateObject("Speaker");
            Source = Object.AddComponent<AudioSource>();
            Source.Clip = Clip("Sounds/Tune");
            Host.Frame();
            Device = (SilentAudioDevice)AudioSource.DeviceOf(Host.World);
        }

        public HeadlessHost Host { get; } = new();
        public SceneObject Object { get; }
        public AudioSource Source { get; }
        public SilentAudioDevice Device { get; }

        public void Dispose() => Host.Dispose();
    }

    /// <summary>
    /// The length is passed in, so the tests need no sound file at that path.
    /// </summary>
    private static AudioClip Clip(string path) => new(path, "/nowhere/" + path + ".wav", ClipSeconds);

    [Fact]
    public void PlayingAgainRestartsTheOneVoice()
    {
        using var rig = new Rig();
        rig.Source.Play();
        rig.Source.Play();
        // Two starts are recorded but one voice remains, so the second Play replaced the first.
        Assert.Equal(2, rig.Device.Played.Count);
        Assert.Single(rig.Device.Playing);
        Assert.True(rig.Source.IsPlaying);
    }

    /// <summary>
    /// Against the 0.5 s clip, 0.4 s leaves the voice playing and 0.6 s ends it, while a loop is
    /// still going after ten clip lengths.
    /// </summary>
    [Theory]
    [InlineData(false, 0.4, true)]
    [InlineData(false, 0.6, false)]
    [InlineData(true, 5.0, true)]
    public void AVoiceEndsWithItsClipUnlessItLoops(bool loop, double seconds, bool playing)
    {
        using var rig = new Rig();
        rig.Source.Loop = loop;
        rig.Source.Play();
        rig.Host.RunSeconds(seconds);
        Assert.Equal(playing, rig.Source.IsPlaying);
        Assert.Equal(loop, rig.Device.Played[0].Loop);
    }

    [Fact]
    public void StopEndsTheVoiceAndItsOneShots()
    {
        using var rig = new Rig();
        rig.Source.Loop = true;
        rig.Source.Play();
        rig.Source.PlayOneShot(Clip("Sounds/Tap"));
        Assert.Equal(2, rig.Device.Playing.Count);
        rig.Source.Stop();
        Assert.Empty(rig.Device.Playing);
        Assert.False(rig.Source.IsPlaying);
    }

    /// <summary>
    /// Destruction gets a frame to take effect; the other two must silence the source at once.
    /// </summary>
    public static TheoryData<string, Action<Rig>> Silencers => new()
    {
        { "object deactivated", r => r.Object.SetActive(false) },
        { "source disabled", r => r.Source.Enabled = false },
        { "object destroyed", r => { r.Object.Destroy(); r.Host.Frame(); } },
    };

    [Theory]
    [MemberData(nameof(Silencers))]
    public void LeavingTheSceneSilencesTheSource(string label, Action<Rig> silence)
    {
        using var rig = new Rig();
        rig.Source.Loop = true;
        rig.Source.Play();
        silence(rig);
        Assert.True(rig.Device.Playing.Count == 0, label);
        rig.Source.Play();
        Assert.True(rig.Device.Playing.Count == 0, label + ": a silenced source does not start again");
    }

    /// <summary>
    /// NaN has its own case because comparisons with it are false, so a clamp made of comparisons
    /// can let it through.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 0.25f)]
    [InlineData(1.5f, 1f)]
    [InlineData(-1f, 0f)]
    [InlineData(float.NaN, 0f)]
    public void VolumeIsClampedAndReachesThePlayingVoice(float set, float heard)
    {
        using var rig = new Rig();
        // Started first, so the new volume has to reach a voice that is already running.
        rig.Source.Play();
        rig.Source.Volume = set;
        Assert.Equal(heard, rig.Source.Volume);
        Assert.Equal(heard, rig.Device.Playing[0].Volume);
    }

    [Fact]
    public void OneShotsPlayAtTheScaledVolumeBesideTheMainVoice()
    {
        using var rig = new Rig();
        rig.Source.Volume = 0.5f;
        rig.Source.PlayOneShot(Clip("Sounds/Tap"), 0.5f);
        // Source volume times scale gives 0.5 × 0.5 = 0.25. IsPlaying stays false because no main
        // voice was started.
        Assert.Equal(new PlayedClip("Sounds/Tap", 0.25f, false), rig.Device.Played[0]);
        Assert.False(rig.Source.IsPlaying);
    }

    [Fact]
    public void WithoutAClipNothingPlays()
    {
        using var rig = new Rig();
        rig.Source.Clip = null;
        rig.Source.Play();
        Assert.Empty(rig.Device.Played);
        Assert.False(rig.Source.IsPlaying);
    }

    [Fact]
    public void TheHostsDeviceIsUsedWhenSet()
    {
        using var host = new HeadlessHost();
        var own = new SilentAudioDevice(() => 0);
        // Registered before the source is created and played; the sound must then land in this
        // device's list.
        host.World.Services.Set<IAudioDevice>(own);
        var source = host.World.CreateObject("Speaker").AddComponent<AudioSource>();
        source.Clip = Clip("Sounds/Tune");
        source.Play();
        Assert.Single(own.Played);
    }
}
