using System.Buffers.Binary;

namespace Engine;

/// <summary>A sound file; decoded by the audio host on first play.</summary>
public sealed class AudioClip
{
    public string Path { get; }
    public string FilePath { get; }
    /// <summary>Length in seconds, read from a WAV header (0 when unknown).</summary>
    public float Length { get; }
    public object? NativeHandle { get; set; }

    public AudioClip(string path, string filePath, float length)
    {
        Path = path;
        FilePath = filePath;
        Length = length;
    }

    public static AudioClip FromFile(string path, string file) => new(path, file, ReadWavLength(file));

    private static float ReadWavLength(string file)
    {
        try
        {
            var bytes = File.ReadAllBytes(file);
            if (bytes.Length < 44 || bytes[0] != 'R' || bytes[8] != 'W') return 0;
            int byteRate = 0, dataSize = 0;
            for (var pos = 12; pos + 8 <= bytes.Length;)
            {
                var id = System.Text.Encoding.ASCII.GetString(bytes, pos, 4);
                var size = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(pos + 4));
                if (id == "fmt ") byteRate = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(pos + 16));
                if (id == "data") { dataSize = size; break; }
                pos += 8 + size + (size & 1);
            }
            return byteRate > 0 ? dataSize / (float)byteRate : 0;
        }
        catch (IOException) { return 0; }
    }
}
