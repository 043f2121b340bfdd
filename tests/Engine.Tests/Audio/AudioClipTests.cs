/*
 * Checks that an audio clip's length is worked out from wave headers, with 0 for input that cannot
 * be read. Small builder methods assemble byte arrays chunk by chunk, and the theory writes each
 * one to a temporary file and loads it.
 */
using System.Text;

namespace Engine.Tests.Audio;

public sealed class AudioClipTests : IDisposable
{
    private const int ByteRate = 16000;
    /// <summary>
    /// xUnit creates a new instance for each case, so the GUID gives each its own file, which
    /// Dispose deletes.
    /// </summary>
    private readonly string file = Path.Combine(Path.GetTempPath(), "garden-clip-" + Guid.NewGuid().ToString("N") + ".wav");

    public void Dispose() => File.Delete(file);

    /// <summary>
    /// Length is the data size over the byte rate: 8000 / 16000 = 0.5 s.
    /// </summary>
    public static TheoryData<string, byte[], float> Files => new()
    {
        { "plain header", Riff(Fmt(), Data(2 * ByteRate)), 2f },
        { "an odd-sized chunk before the format", Riff(Chunk("LIST", new byte[23]), Fmt(), Data(ByteRate / 2)), 0.5f },
        { "not a RIFF file", [.. Encoding.ASCII.GetBytes("OggS"), .. Riff(Fmt(), Data(ByteRate))[4..]], 0f },
        { "cut off inside the format chunk", Riff(Chunk("LIST", new byte[23]), Encoding.ASCII.GetBytes("fmt \u0010\0\0\0")), 0f },
        { "a chunk of negative size", Riff(Chunk("junk", [], size: -8), new byte[32]), 0f },
    };

    [Theory]
    [MemberData(nameof(Files))]
    public void TheLengthComesFromTheWaveHeaders(string why, byte[] bytes, float seconds)
    {
        File.WriteAllBytes(file, bytes);

        var length = AudioClip.FromFile("Sounds/Tune", file).Length;

        Assert.True(length == seconds, $"{why}: {length} s, not {seconds} s");
    }

    /// <summary>
    /// The RIFF size counts the four bytes of "WAVE" plus the chunks, but not its own eight-byte
    /// header.
    /// </summary>
    private static byte[] Riff(params byte[][] chunks) =>
        [.. Encoding.ASCII.GetBytes("RIFF"), .. BitConverter.GetBytes(4 + chunks.Sum(c => c.Length)), .. Encoding.ASCII.GetBytes("WAVE"), .. chunks.SelectMany(c => c)];

    // PCM, mono, 8 kHz, 16-bit.
    private static byte[] Fmt() =>
        Chunk("fmt ", [.. BitConverter.GetBytes((short)1), .. BitConverter.GetBytes((short)1), .. BitConverter.GetBytes(8000),
            .. BitConverter.GetBytes(ByteRate), .. BitConverter.GetBytes((short)2), .. BitConverter.GetBytes((short)16)]);

    // The header names the size; the samples themselves are left out.
    private static byte[] Data(int size) => Chunk("data", [], size);

    /// <summary>
    /// Odd bodies get a pad byte that the size field leaves out: 23 bytes are written as 24, so a
    /// reader that skips 23 lands one byte short of the next chunk.
    /// </summary>
    private static byte[] Chunk(string id, byte[] body, int? size = null) =>
        [.. Encoding.ASCII.GetBytes(id), .. BitConverter.GetBytes(size ?? body.Length), .. body, .. body.Length % 2 == 1 ? new byte[1] : []];
}
