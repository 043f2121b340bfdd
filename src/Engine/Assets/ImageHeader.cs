/*
 * Finds a picture's size without decoding pixels: PNG dimensions sit at fixed offsets, while a
 * JPEG is walked segment by segment to its frame header; (0, 0) means no size was found.
 */
using System.Buffers.Binary;

namespace Engine;

/// <summary>Reads picture sizes from file headers.</summary>
public static class ImageHeader
{
    public static (int Width, int Height) ReadSize(string file)
    {
        try
        {
            using var fs = File.OpenRead(file);
            Span<byte> head = stackalloc byte[24];
            if (fs.Read(head) < 24) return (0, 0);
            if (head[0] == 0x89 && head[1] == (byte)'P' && head[2] == (byte)'N' && head[3] == (byte)'G')
                return (BinaryPrimitives.ReadInt32BigEndian(head[16..]), BinaryPrimitives.ReadInt32BigEndian(head[20..]));
            if (head[0] == 0xFF && head[1] == 0xD8) return ReadJpegSize(fs);
        }
        catch (IOException) { }
        return (0, 0);
    }

    private static (int, int) ReadJpegSize(FileStream fs)
    {
        fs.Position = 2;
        Span<byte> seg = stackalloc byte[9];
        while (fs.Read(seg[..4]) == 4)
        {
            if (seg[0] != 0xFF) break;
            var marker = seg[1];
            var len = (seg[2] << 8) | seg[3];
            // C4, C8 and CC fall inside this range but do not start a frame, so they are skipped.
            if (marker is >= 0xC0 and <= 0xCF && marker is not (0xC4 or 0xC8 or 0xCC))
            {
                if (fs.Read(seg[..5]) != 5) break;
                // seg[0] is the sample precision; height precedes width, so the pairs are swapped
                // here.
                return ((seg[3] << 8) | seg[4], (seg[1] << 8) | seg[2]);
            }
            // The length counts its own two bytes, already read: 16 leaves 14 to skip.
            fs.Position += len - 2;
        }
        return (0, 0);
    }
}
