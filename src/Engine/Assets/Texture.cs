namespace Engine;

/// <summary>A picture file; its pixels are decoded by the drawing host on first use.</summary>
public sealed class Texture
{
    public string Path { get; }
    public string FilePath { get; }
    public int Width { get; }
    public int Height { get; }

    /// <summary>The host's decoded texture, set lazily by the host that draws it.</summary>
    public object? NativeHandle { get; set; }

    public Texture(string path, string filePath, int width, int height)
    {
        Path = path;
        FilePath = filePath;
        Width = width;
        Height = height;
    }

    /// <summary>Reads the size from a PNG or JPEG header without decoding the pixels.</summary>
    public static Texture FromFile(string path, string file)
    {
        var (w, h) = ImageHeader.ReadSize(file);
        return new Texture(path, file, w, h);
    }
}
