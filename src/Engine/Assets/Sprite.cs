using System.Numerics;

namespace Engine;

/// <summary>A region of a texture with a pivot, a size in world units and optional nine-slice borders.</summary>
public sealed class Sprite
{
    public const float DefaultPixelsPerUnit = 100f;
    /// <summary>Ending of the metadata file beside a picture ("Leaf.slice.json" for "Leaf.png").</summary>
    public const string MetadataSuffix = ".slice.json";

    public string Path { get; }
    public Texture Texture { get; }
    /// <summary>Source rectangle in texture pixels (x, y from the top left, width, height).</summary>
    public Rect Region { get; }
    /// <summary>Pivot in the region, 0..1 from the bottom left; (0.5, 0.5) is the centre.</summary>
    public Vector2 Pivot { get; }
    public float PixelsPerUnit { get; }
    /// <summary>Nine-slice borders in pixels: left, bottom, right, top.</summary>
    public Vector4 Border { get; init; }

    public Sprite(string path, Texture texture, Rect region, Vector2 pivot, float pixelsPerUnit = DefaultPixelsPerUnit)
    {
        Path = path;
        Texture = texture;
        Region = region;
        Pivot = pivot;
        PixelsPerUnit = pixelsPerUnit;
    }

    public float Width => Region.Width;
    public float Height => Region.Height;
    /// <summary>Size in world units.</summary>
    public Vector2 WorldSize => new(Region.Width / PixelsPerUnit, Region.Height / PixelsPerUnit);

    /// <summary>A whole-texture sprite; a "name.slice.json" file beside the picture may give borders and pivot.</summary>
    public static Sprite FromFile(string path, string file)
    {
        var texture = Texture.FromFile(path, file);
        var pivot = new Vector2(0.5f, 0.5f);
        var border = Vector4.Zero;
        var ppu = DefaultPixelsPerUnit;
        var meta = System.IO.Path.ChangeExtension(file, null) + MetadataSuffix;
        if (File.Exists(meta))
        {
            var info = Json.Deserialize<SpriteMeta>(File.ReadAllText(meta));
            if (info.border is { Length: 4 } b) border = new Vector4(b[0], b[1], b[2], b[3]);
            if (info.pivot is { Length: 2 } p) pivot = new Vector2(p[0], p[1]);
            if (info.pixelsPerUnit > 0) ppu = info.pixelsPerUnit;
        }
        return new Sprite(path, texture, new Rect(0, 0, texture.Width, texture.Height), pivot, ppu) { Border = border };
    }

    public override string ToString() => Path;

    // Filled by the JSON reader.
    private sealed class SpriteMeta
    {
        public float[]? border = null;
        public float[]? pivot = null;
        public float pixelsPerUnit = 0;
    }
}
