using Engine;

namespace Common.Animations;

/// <summary>Tweens the volume of an audio source, by default the one on its own object.</summary>
public class AudioSourceVolumeTweener : Tweener
{
    protected AudioSource? source;

    public AudioSource? Source
    {
        get
        {
            if (!Component.Alive(source)) source = GetComponent<AudioSource>();
            return source;
        }
        set => source = value;
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (Source is { } s) s.Volume = currentValue;
    }
}
