/*
 * Pins down the binary frame around the save text, byte for byte. Wrap is compared with a fixed
 * stream and with the platform's own NRBF decoder, then its length prefix is tested at the sizes
 * where it grows. TryRead must give back what Wrap wrote and must refuse every damaged variant
 * listed here.
 */
using System.Formats.Nrbf;
using System.Text;
using Garden.Main.Controller;

namespace Game.Tests.Save;

public class NrbfFrameTests
{
    private static readonly byte[] AbcStream =
    [
        0x00, 0x01, 0x00, 0x00, 0x00, 0xFF, 0xFF, 0xFF, 0xFF, 0x01, 0x00, 0x00, 0x00, 0x00, 0x00, 0x00, 0x00,
        0x06, 0x01, 0x00, 0x00, 0x00, 0x03, 0x61, 0x62, 0x63, 0x0B,
    ];

    [Fact]
    public void Abc_IsTheKnownStream_AndTheDecoderReadsIt()
    {
        var bytes = NrbfFrame.Wrap("abc");

        Assert.Equal(AbcStream, bytes);
        var root = NrbfDecoder.Decode(new MemoryStream(bytes));
        Assert.Equal("abc", Assert.IsType<PrimitiveTypeRecord<string>>(root, exactMatch: false).Value);
    }

    /// <summary>
    /// Each byte carries seven bits, and its high bit says that another follows. 300 is 2 * 128 +
    /// 44, so the first byte is 44 + 128 = 0xAC and the second 0x02. 127 is the last length that
    /// fits in one byte.
    /// </summary>
    [Theory]
    [InlineData(0, new byte[] { 0x00 })]
    [InlineData(127, new byte[] { 0x7F })]
    [InlineData(128, new byte[] { 0x80, 0x01 })]
    [InlineData(300, new byte[] { 0xAC, 0x02 })]
    [InlineData(16384, new byte[] { 0x80, 0x80, 0x01 })]
    public void LengthPrefix_Is7BitGroups_LowestFirst(int length, byte[] prefix)
    {
        var text = new string('x', length);

        var bytes = NrbfFrame.Wrap(text);

        Assert.Equal(prefix, bytes[22..(22 + prefix.Length)]);
        // 22 bytes stand before the prefix and one end byte after the text.
        Assert.Equal(23 + prefix.Length + length, bytes.Length);
        Assert.Equal(0x0B, bytes[^1]);
        Assert.True(NrbfFrame.TryRead(bytes, out var read, out _));
        Assert.Equal(text, read);
    }

    [Fact]
    public void NonAsciiText_IsUtf8_AndThePrefixCountsBytes()
    {
        var text = new string('花', 50); // 150 bytes in UTF-8, 50 letters

        var bytes = NrbfFrame.Wrap(text);

        // 150 is 128 + 22, giving 22 + 128 = 0x96 and then 0x01. A count of letters would have
        // given the single byte 50.
        Assert.Equal(new byte[] { 0x96, 0x01 }, bytes[22..24]);
        Assert.Equal(Encoding.UTF8.GetBytes(text), bytes[24..^1]);
        Assert.True(NrbfFrame.TryRead(bytes, out var read, out _));
        Assert.Equal(text, read);
    }

    public static TheoryData<string, byte[]> DamagedStreams()
    {
        var good = NrbfFrame.Wrap("{\"a\":1}");
        // Clones first, so each row has exactly one changed byte and the good stream stays intact
        // for the next.
        byte[] With(int at, byte value) { var b = (byte[])good.Clone(); b[at] = value; return b; }
        // The prefix sits at index 22 and is 7 here, so rows that slice at 22 or 23 replace only
        // the prefix or what follows it. The two 2 GB rows differ in the fifth byte: 0x07 gives
        // int.MaxValue, which fits an int but not the data, and 0x0F goes past int.
        return new TheoryData<string, byte[]>
        {
            { "empty", [] },
            { "header only", good[..17] },
            { "cut inside the text", good[..^4] },
            { "end record missing", good[..^1] },
            { "end record replaced", With(good.Length - 1, 0x00) },
            { "trailing bytes", [.. good, 0x0B] },
            { "wrong first record", With(0, 0x01) },
            { "major version 2", With(9, 0x02) },
            { "root id 2", With(1, 0x02) },
            { "string record id 2", With(18, 0x02) },
            { "class record where the string belongs", With(17, 0x04) },
            { "prefix says longer", With(22, 0x7F) },
            { "prefix says shorter", With(22, 0x02) },
            { "prefix of six bytes", [.. good[..22], 0x80, 0x80, 0x80, 0x80, 0x80, 0x00, 0x0B] },
            { "prefix beyond 2 GB", [.. good[..22], 0xFF, 0xFF, 0xFF, 0xFF, 0x0F, 0x0B] },
            { "prefix claims 2 GB", [.. good[..22], 0xFF, 0xFF, 0xFF, 0xFF, 0x07, .. good[23..]] },
            { "another record after the string", [.. good[..^1], 0x06, 0x02, 0x00, 0x00, 0x00, 0x01, 0x61, 0x0B] },
            { "invalid UTF-8", [.. good[..22], 0x02, 0xC3, 0x28, 0x0B] },
            { "noise", Enumerable.Range(0, 64).Select(i => (byte)(i * 37)).ToArray() },
        };
    }

    [Theory]
    [MemberData(nameof(DamagedStreams))]
    public void TryRead_RejectsAnythingButTheExactFrame(string label, byte[] bytes)
    {
        var ok = NrbfFrame.TryRead(bytes, out var text, out var error);

        Assert.False(ok, label);
        // On failure the text is empty rather than null or partly read.
        Assert.Equal("", text);
        Assert.NotEmpty(error);
    }
}
