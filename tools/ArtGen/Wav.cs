/*
 * Turns mono float samples into complete WAV files in memory, as plain 16-bit PCM or as IMA ADPCM.
 * Both writers put the header out first, so its sizes are worked out from the sample count before
 * any audio is written. The ADPCM path passes samples in order to Encode, which updates the
 * predictor and step index as a decoder would, so both sides follow the same values.
 */
using System.Buffers.Binary;

namespace ArtGen;

/// <summary>WAV writers: 16-bit PCM, and IMA ADPCM (4 bits a sample) for the long music loops.</summary>
internal static class Wav
{
    public static byte[] Pcm16(float[] samples, int rate)
    {
        using var ms = new MemoryStream();
        using var w = new BinaryWriter(ms);
        var data = samples.Length * 2;
        // The u8 literals go out as bare bytes, where a string would gain a length prefix. The
        // RIFF size leaves out its own first 8 bytes, hence 36 for a 44-byte header.
        w.Write("RIFF"u8); w.Write(36 + data); w.Write("WAVE"u8);
        w.Write("fmt "u8); w.Write(16); w.Write((short)1); w.Write((short)1); w.Write(rate); w.Write(rate * 2); w.Write((short)2); w.Write((short)16);
        w.Write("data"u8); w.Write(data);
        foreach (var s in samples) w.Write(ToShort(s));
        w.Flush();
        return ms.ToArray();
    }

    public const int BlockAlign = 512;
    /// <summary>Samples in one mono block: the header's sample and two a byte after it.</summary>
    public const int SamplesPerBlock = (BlockAlign - 4) * 2 + 1;

    private static readonly int[] StepTable =
    [
        7, 8, 9, 10, 11, 12, 13, 14, 16, 17, 19, 21, 23, 25, 28, 31, 34, 37, 41, 45, 50, 55, 60, 66, 73, 80, 88, 97, 107, 118, 130, 143,
        157, 173, 190, 209, 230, 253, 279, 307, 337, 371, 408, 449, 494, 544, 598, 658, 724, 796, 876, 963, 1060, 1166, 1282, 1411, 1552,
        1707, 1878, 2066, 2272, 2499, 2749, 3024, 3327, 3660, 4026, 4428, 4871, 5358, 5894, 6484, 7132, 7845, 8630, 9493, 10442, 11487,
        12635, 13899, 15289, 16818, 18500, 20350, 22385, 24623, 27086, 29794, 32767,
    ];
    private static readonly int[] IndexTable = [-1, -1, -1, -1, 2, 4, 6, 8, -1, -1, -1, -1, 2, 4, 6, 8];

    /// <summary>Mono IMA ADPCM; the sample count must be a whole number of blocks, so that a loop has no padded tail.</summary>
    public static byte[] ImaAdpcm(float[] samples, int rate)
    {
        if (samples.Length % SamplesPerBlock != 0) throw new ArgumentException("The sample count is not a whole number of ADPCM blocks");
        var blocks = samples.Length / SamplesPerBlock;
        var data = blocks * BlockAlign;
        using var ms = new MemoryStream();
        using var w = new BinaryWriter(ms);
        w.Write("RIFF"u8); w.Write(4 + 28 + 12 + 8 + data); w.Write("WAVE"u8);
        w.Write("fmt "u8); w.Write(20); w.Write((short)0x11); w.Write((short)1); w.Write(rate);
        // The product is taken as a long so that a high rate cannot overflow; 44100 gives 22201
        // bytes a second.
        w.Write((int)((long)rate * BlockAlign / SamplesPerBlock)); w.Write((short)BlockAlign); w.Write((short)4); w.Write((short)2); w.Write((short)SamplesPerBlock);
        w.Write("fact"u8); w.Write(4); w.Write(samples.Length);
        w.Write("data"u8); w.Write(data);
        // The step index carries over from block to block, while the predictor restarts from an
        // exact sample; each block header stores both, so decoding can begin at any block.
        var index = 0;
        for (var blk = 0; blk < blocks; blk++)
        {
            var at = blk * SamplesPerBlock;
            int predictor = ToShort(samples[at]);
            w.Write((short)predictor); w.Write((byte)index); w.Write((byte)0);
            var codes = new byte[SamplesPerBlock - 1];
            for (var i = 1; i < SamplesPerBlock; i++)
                codes[i - 1] = Encode(ToShort(samples[at + i]), ref predictor, ref index);
            // The earlier sample takes the low four bits. The 1016 codes pair up evenly into 508
            // bytes, which with the 4-byte header fill BlockAlign.
            for (var i = 0; i < codes.Length; i += 2) w.Write((byte)(codes[i] | (codes[i + 1] << 4)));
        }
        w.Flush();
        return ms.ToArray();
    }

    /// <summary>
    /// Quantises the difference to a sign bit and three magnitude bits. With index 0 (step 7) and a
    /// difference of 10, the code is 6, the predictor rises by 7 + 3 = 10 and the index becomes 6.
    /// </summary>
    private static byte Encode(int sample, ref int predictor, ref int index)
    {
        var step = StepTable[index];
        var diff = sample - predictor;
        var code = 0;
        if (diff < 0) { code = 8; diff = -diff; }
        var delta = step >> 3;
        if (diff >= step) { code |= 4; diff -= step; delta += step; }
        if (diff >= step >> 1) { code |= 2; diff -= step >> 1; delta += step >> 1; }
        if (diff >= step >> 2) { code |= 1; delta += step >> 2; }
        predictor += (code & 8) != 0 ? -delta : delta;
        predictor = Math.Clamp(predictor, short.MinValue, short.MaxValue);
        index = Math.Clamp(index + IndexTable[code], 0, StepTable.Length - 1);
        return (byte)code;
    }

    /// <summary>
    /// Full scale maps to ±32767; louder input is clamped instead of wrapping round.
    /// </summary>
    private static short ToShort(float s) => (short)Math.Clamp(MathF.Round(s * 32767), -32768, 32767);
}
