namespace Engine.Animation;

/// <summary>A sprite shown from a time of a clip on; a frame from an asset names its sprite by resource path.</summary>
public sealed class SpriteFrame
{
    private Sprite? sprite;
    private bool resolved;

    public SpriteFrame(float time, Sprite? sprite)
    {
        Time = time;
        this.sprite = sprite;
        resolved = true;
    }

    public SpriteFrame(float time, string spritePath)
    {
        Time = time;
        SpritePath = spritePath;
    }

    public float Time { get; }
    public string? SpritePath { get; }

    /// <summary>The frame's sprite, loaded on first use; null for an empty frame or a missing picture.</summary>
    public Sprite? Sprite
    {
        get
        {
            if (resolved) return sprite;
            resolved = true;
            sprite = string.IsNullOrEmpty(SpritePath) ? null : Resources.LoadSprite(SpritePath);
            if (sprite == null && !string.IsNullOrEmpty(SpritePath)) Log.Warning($"Animation frame sprite '{SpritePath}' was not found.");
            return sprite;
        }
    }
}
