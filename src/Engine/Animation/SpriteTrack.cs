namespace Engine.Animation;

/// <summary>Sprite frames of one sprite property of an object below the animator; each frame holds until the next.</summary>
public sealed class SpriteTrack
{
    // Frame starts within this many seconds count as reached, so summed frame times do not skip a frame.
    private const float TimeTolerance = 1e-4f;

    private readonly List<SpriteFrame> frames = new();

    /// <summary>An empty frame track of a sprite property of the object at a path below the animator.</summary>
    public SpriteTrack(string path, string property = AnimationProperty.Sprite)
    {
        Path = path;
        Property = property;
    }

    /// <summary>Child names from the animator's object; empty for the object itself.</summary>
    public string Path { get; }
    /// <summary>The sprite property's registered name.</summary>
    public string Property { get; }
    /// <summary>The frames in time order.</summary>
    public IReadOnlyList<SpriteFrame> Frames => frames;
    /// <summary>When the last frame ends; its start unless set.</summary>
    public float Duration
    {
        get => Math.Max(end, frames.Count == 0 ? 0 : frames[^1].Time);
        set => end = value;
    }
    private float end;

    /// <summary>Adds a frame, keeping the frames in time order.</summary>
    public SpriteTrack Add(SpriteFrame frame)
    {
        var i = frames.Count;
        while (i > 0 && frames[i - 1].Time > frame.Time) i--;
        frames.Insert(i, frame);
        return this;
    }

    /// <summary>The frame shown at a time: the last one that has begun, else the first.</summary>
    public SpriteFrame? FrameAt(float time)
    {
        if (frames.Count == 0) return null;
        var shown = frames[0];
        foreach (var f in frames)
        {
            if (f.Time > time + TimeTolerance) break;
            shown = f;
        }
        return shown;
    }
}
