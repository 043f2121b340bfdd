using System.Collections.Generic;
using Engine;

namespace Garden.Gameplay.Factory;

/// <summary>Sprites by resource path, with a cache in front of the resources.</summary>
public class ImageFactory
{
    public static readonly Dictionary<string, Sprite> ImageCache = new();

    /// <summary>The cached sprite of the name, otherwise the sprite at that resource path (null when missing).</summary>
    public static Sprite? LoadSprite(string name) =>
        ImageCache.TryGetValue(name, out var cached) ? cached : Resources.LoadSprite(name);
}
