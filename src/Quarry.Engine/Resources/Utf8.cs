/*
 * Strips a leading UTF-8 byte-order mark by slicing the span, so no bytes are copied.
 */
namespace Quarry.Engine.Resources;

internal static class Utf8
{
    private static ReadOnlySpan<byte> ByteOrderMark => [0xEF, 0xBB, 0xBF];

    public static ReadOnlySpan<byte> WithoutByteOrderMark(ReadOnlySpan<byte> bytes) =>
        bytes.StartsWith(ByteOrderMark) ? bytes[ByteOrderMark.Length..] : bytes;
}
