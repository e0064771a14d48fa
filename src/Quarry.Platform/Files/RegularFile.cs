namespace Quarry.Platform.Files;

/// <summary>
/// Reads a settings or tuning file whole, only when it is a regular file (a link to one is fine) and no longer
/// than a bound: a folder, a FIFO or a device is refused before it is opened, and a file that grows past the
/// bound while read is refused too, so a load never waits or reads without end.
/// </summary>
public static class RegularFile
{
    /// <summary>The bytes of the file; a UTF-8 byte-order mark at its start is left out.</summary>
    /// <exception cref="IOException">Missing, not a regular file, larger than <paramref name="maxBytes"/>, or not readable; the message says which.</exception>
    public static byte[] ReadAllBytes(string path, int maxBytes)
    {
        var kind = FileKinds.Of(path);
        if (kind == FileKind.Missing)
        {
            throw new FileNotFoundException($"Could not find file '{path}'.", path);
        }

        if (kind != FileKind.Regular)
        {
            throw new IOException($"it is {FileKinds.Describe(kind)}, not a regular file");
        }

        var bytes = ReadUpTo(path, maxBytes) ?? throw new IOException($"it is larger than {maxBytes / 1024} KiB");
        return WithoutByteOrderMark(bytes);
    }

    /// <summary>
    /// The bytes of whatever <paramref name="path"/> opens as, or none once there are more than
    /// <paramref name="maxBytes"/> (so an endless device is not read to its end); the file's kind is not checked.
    /// </summary>
    /// <exception cref="IOException">It cannot be opened or read.</exception>
    public static byte[]? ReadUpTo(string path, int maxBytes)
    {
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, bufferSize: 0);
            var buffer = new byte[Math.Min(maxBytes + 1L, Math.Max(stream.Length + 1, 4096))];
            var length = 0;
            int read;
            while ((read = stream.Read(buffer, length, buffer.Length - length)) > 0)
            {
                length += read;
                if (length > maxBytes)
                {
                    return null;
                }

                if (length == buffer.Length)
                {
                    Array.Resize(ref buffer, (int)Math.Min(maxBytes + 1L, buffer.Length * 2L));
                }
            }

            return buffer.AsSpan(0, length).ToArray();
        }
        catch (UnauthorizedAccessException ex)
        {
            throw new IOException(ex.Message, ex);
        }
    }

    private static byte[] WithoutByteOrderMark(byte[] bytes) =>
        bytes is [0xEF, 0xBB, 0xBF, ..] ? bytes[3..] : bytes;

    /// <summary>Whether a writer may open <paramref name="path"/>: it does not exist yet or is a regular file.</summary>
    public static bool CanWrite(string path, out string problem)
    {
        var kind = FileKinds.Of(path);
        problem = kind is FileKind.Missing or FileKind.Regular ? string.Empty : $"it is {FileKinds.Describe(kind)}, not a regular file";
        return problem.Length == 0;
    }
}
