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

    // Reads the chunk headers only: a music file can be many megabytes, and the host decodes it itself later.
    private static float ReadWavLength(string file)
    {
        try
        {
            using var fs = File.OpenRead(file);
            Span<byte> head = stackalloc byte[12];
            if (fs.Length < 44 || fs.Read(head) < head.Length || head[0] != 'R' || head[8] != 'W') return 0;
            Span<byte> chunk = stackalloc byte[8];
            int byteRate = 0, dataSize = 0;
            while (fs.Position + chunk.Length <= fs.Length)
            {
                fs.ReadExactly(chunk);
                var id = System.Text.Encoding.ASCII.GetString(chunk[..4]);
                var size = BinaryPrimitives.ReadInt32LittleEndian(chunk[4..]);
                var data = fs.Position;
                if (id == "fmt ")
                {
                    // Format, channels and sample rate come before the byte rate.
                    fs.Position = data + 8;
                    fs.ReadExactly(chunk[..4]);
                    byteRate = BinaryPrimitives.ReadInt32LittleEndian(chunk);
                }
                if (id == "data") { dataSize = size; break; }
                if (size < 0) break;
                fs.Position = data + size + (size & 1);
            }
            return byteRate > 0 ? dataSize / (float)byteRate : 0;
        }
        catch (IOException) { return 0; }
    }
}
