using System;
using System.Buffers;
using System.Buffers.Binary;
using System.Formats.Nrbf;
using System.IO;
using System.Text;

namespace Garden.Main.Controller;

/// <summary>
/// The save file's outer frame: a binary serialization stream whose only object is one string.
/// Written by hand (header record, one string record with a 7-bit length prefix, end record) and read back
/// with the strict NRBF decoder; nothing else is accepted.
/// </summary>
public static class NrbfFrame
{
    private const byte SerializedStreamHeader = 0x00;
    private const byte BinaryObjectString = 0x06;
    private const byte MessageEnd = 0x0B;
    private const int RootId = 1;
    private const int NoHeaders = -1;
    private const int MajorVersion = 1;
    private const int MinorVersion = 0;
    private const int MaxPrefixBytes = 5;

    /// <summary>Bytes before the length prefix: header record (17) and the string record's type and id (5).</summary>
    public const int PrefixOffset = 22;

    /// <summary>Frame bytes around a text of <paramref name="textBytes"/> UTF-8 bytes.</summary>
    public static int FramedLength(int textBytes) => PrefixOffset + LengthPrefixSize(textBytes) + textBytes + 1;

    /// <summary>Writes the frame around UTF-8 text (no byte-order mark) into a buffer writer.</summary>
    public static void Write(IBufferWriter<byte> output, ReadOnlySpan<byte> utf8Text)
    {
        var span = output.GetSpan(FramedLength(utf8Text.Length));
        var length = Write(span, utf8Text);
        output.Advance(length);
    }

    /// <summary>The framed bytes of UTF-8 text.</summary>
    public static byte[] Wrap(ReadOnlySpan<byte> utf8Text)
    {
        var bytes = new byte[FramedLength(utf8Text.Length)];
        Write(bytes, utf8Text);
        return bytes;
    }

    /// <summary>The framed bytes of a text.</summary>
    public static byte[] Wrap(string text) => Wrap(Encoding.UTF8.GetBytes(text));

    private static int Write(Span<byte> span, ReadOnlySpan<byte> utf8Text)
    {
        WriteHeader(span);
        var at = PrefixOffset + Write7BitLength(span[PrefixOffset..], utf8Text.Length);
        utf8Text.CopyTo(span[at..]);
        at += utf8Text.Length;
        span[at++] = MessageEnd;
        return at;
    }

    /// <summary>
    /// Reads the text of a framed stream. False, with the reason, unless the bytes are exactly one serialization
    /// stream whose root is a string (valid UTF-8) and nothing follows its end record.
    /// </summary>
    public static bool TryRead(byte[] bytes, out string text, out string error)
    {
        text = "";
        if (bytes.Length < FramedLength(0))
        {
            error = bytes.Length == 0 ? "the file is empty" : $"the file is too short ({bytes.Length} bytes)";
            return false;
        }
        if (!HasPlainStringRecord(bytes, out error)) return false;
        try
        {
            using var stream = new MemoryStream(bytes, writable: false);
            var root = NrbfDecoder.Decode(stream, leaveOpen: true);
            if (root is not PrimitiveTypeRecord<string> record)
            {
                error = $"the root record is {root.RecordType}, not a string";
                return false;
            }
            if (stream.Position != bytes.Length)
            {
                error = $"{bytes.Length - stream.Position} bytes follow the end record";
                return false;
            }
            text = record.Value;
            return true;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            error = $"the stream does not decode: {e.Message}";
            return false;
        }
    }

    // The decoder accepts other record layouts for a string root; the save format allows only this one.
    private static bool HasPlainStringRecord(ReadOnlySpan<byte> bytes, out string error)
    {
        error = "";
        Span<byte> expected = stackalloc byte[PrefixOffset];
        WriteHeader(expected);
        if (!NrbfDecoder.StartsWithPayloadHeader(bytes))
            error = "the serialization header is missing";
        else if (!bytes[..PrefixOffset].SequenceEqual(expected))
            error = "the header or the string record's type and id differ from the save format";
        else if (!TryRead7BitLength(bytes[PrefixOffset..], out var length, out var prefix))
            error = "the length prefix is cut off, longer than 5 bytes or beyond 2 GB";
        else if ((long)PrefixOffset + prefix + length + 1 != bytes.Length)
            error = $"the length prefix gives {length} bytes of text where the file holds {bytes.Length - PrefixOffset - prefix - 1}";
        return error.Length == 0;
    }

    private static void WriteHeader(Span<byte> span)
    {
        span[0] = SerializedStreamHeader;
        WriteInt(span[1..], RootId);
        WriteInt(span[5..], NoHeaders);
        WriteInt(span[9..], MajorVersion);
        WriteInt(span[13..], MinorVersion);
        span[17] = BinaryObjectString;
        WriteInt(span[18..], RootId);
    }

    internal static int LengthPrefixSize(int length)
    {
        var size = 1;
        for (var v = (uint)length; v >= 0x80; v >>= 7) size++;
        return size;
    }

    private static int Write7BitLength(Span<byte> span, int length)
    {
        var v = (uint)length;
        var i = 0;
        while (v >= 0x80)
        {
            span[i++] = (byte)(v | 0x80);
            v >>= 7;
        }
        span[i++] = (byte)v;
        return i;
    }

    private static bool TryRead7BitLength(ReadOnlySpan<byte> span, out long length, out int size)
    {
        length = 0;
        for (size = 0; size < MaxPrefixBytes && size < span.Length; size++)
        {
            var b = span[size];
            length |= (long)(b & 0x7F) << (7 * size);
            if ((b & 0x80) == 0)
            {
                size++;
                return length <= int.MaxValue;
            }
        }
        return false;
    }

    private static void WriteInt(Span<byte> span, int value) =>
        BinaryPrimitives.WriteInt32LittleEndian(span, value);
}
