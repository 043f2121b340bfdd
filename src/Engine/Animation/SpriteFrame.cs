namespace Engine.Animation;

/// <summary>A sprite shown from a time of a clip on; a frame from an asset names its sprite by resource path.</summary>
public sealed class SpriteFrame
{
    private Sprite? sprite;
    private bool resolved;

    /// <summary>A frame showing a given sprite (null shows none).</summary>
    public SpriteFrame(float time, Sprite? sprite)
    {
        Time = time;
        this.sprite = sprite;
        resolved = true;
    }

    /// <summary>A frame showing the sprite at a resource path, loaded on first use.</summary>
    public SpriteFrame(float time, string spritePath)
    {
        Time = time;
        SpritePath = spritePath;
    }

    /// <summary>When the frame begins, in seconds of the clip.</summary>
    public float Time { get; }
    /// <summary>The sprite's resource path for frames read from assets.</summary>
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
