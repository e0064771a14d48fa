/*
 * A forward-only cursor over a byte span: each read checks through Need that its bytes are there,
 * decodes them and then moves Position past them. Variable-length numbers are built on Byte, and
 * Text on VarUInt. Being a mutable struct, it must be passed by ref to share its position; a copy
 * advances on its own.
 */
using System.Buffers.Binary;

namespace Quarry.Desktop.Replays;

/// <summary>Reads what <see cref="ByteWriter"/> wrote; reading past the end or a malformed number throws <see cref="ReplayFormatException"/>.</summary>
public ref struct ByteReader(ReadOnlySpan<byte> bytes)
{
    private readonly ReadOnlySpan<byte> _bytes = bytes;

    public int Position { get; private set; }

    public readonly bool AtEnd => Position == _bytes.Length;

    public byte Byte()
    {
        Need(1);
        return _bytes[Position++];
    }

    public float Single()
    {
        Need(4);
        var value = BinaryPrimitives.ReadSingleLittleEndian(_bytes[Position..]);
        Position += 4;
        return value;
    }

    public int Int32()
    {
        Need(4);
        var value = BinaryPrimitives.ReadInt32LittleEndian(_bytes[Position..]);
        Position += 4;
        return value;
    }

    public long Int64()
    {
        Need(8);
        var value = BinaryPrimitives.ReadInt64LittleEndian(_bytes[Position..]);
        Position += 8;
        return value;
    }

    public ulong VarUInt()
    {
        ulong value = 0;
        for (var shift = 0; shift < 64; shift += 7)
        {
            var b = Byte();
            // Seven bits a byte, lowest group first, with the high bit meaning more follow: AC 02
            // gives 44 + (2 << 7) = 300.
            value |= (ulong)(b & 0x7F) << shift;
            if (b < 0x80)
            {
                return value;
            }
        }

        throw new ReplayFormatException("a number is longer than 64 bits");
    }

    public long VarInt()
    {
        var raw = VarUInt();
        // Undoes the zigzag mapping, where the lowest bit holds the sign: raw 4 gives 2, raw 3
        // gives 1 ^ -1 = -2.
        return (long)(raw >> 1) ^ -(long)(raw & 1);
    }

    /// <summary>A length-prefixed UTF-8 text of at most <paramref name="maxBytes"/> bytes.</summary>
    public string Text(int maxBytes)
    {
        var length = VarUInt();
        // Compared as ulong before the casts below, so a huge length cannot wrap into a small or
        // negative int.
        if (length > (ulong)maxBytes)
        {
            throw new ReplayFormatException($"a text of {length} bytes is longer than {maxBytes}");
        }

        Need((int)length);
        var text = System.Text.Encoding.UTF8.GetString(_bytes.Slice(Position, (int)length));
        Position += (int)length;
        return text;
    }

    public ReadOnlySpan<byte> Bytes(int count)
    {
        Need(count);
        // A view into the source bytes, not a copy.
        var slice = _bytes.Slice(Position, count);
        Position += count;
        return slice;
    }

    private readonly void Need(int count)
    {
        // Subtracting keeps a large count from overflowing, as Position + count could.
        if (count < 0 || _bytes.Length - Position < count)
        {
            throw new ReplayFormatException("it ends in the middle of a field");
        }
    }
}
