using Quarry.Platform.Files;

namespace Quarry.Desktop.Replays;

/// <summary>
/// The replay file: "QRPL", a format byte, the header as one length-prefixed block, then the frames, each its length
/// and its changes from the frame before (<see cref="ReplayFrameCodec"/>). Frames are only ever appended, so a
/// killed run's file ends at most in a cut frame, which reading drops.
/// </summary>
public static class ReplayFile
{
    public const byte FormatVersion = 1;

    /// <summary>Replays are read whole; a longer file is refused (a day of play is far less).</summary>
    public const int MaxBytes = 512 * 1024 * 1024;

    private const int MaxTextBytes = 1024;
    private const int MaxHeaderBytes = 4 * 1024;
    private static ReadOnlySpan<byte> Magic => "QRPL"u8;

    /// <summary>The file's first bytes: the mark, the format and the header.</summary>
    public static byte[] EncodeHeader(ReplayHeader header)
    {
        ArgumentNullException.ThrowIfNull(header);
        Span<byte> body = stackalloc byte[MaxHeaderBytes];
        var writer = new ByteWriter(body);
        Text(ref writer, header.BuildVersion);
        Text(ref writer, header.TuningHash);
        Text(ref writer, header.Scene);
        writer.Int32(header.Seed);
        writer.VarUInt((ulong)header.Width);
        writer.VarUInt((ulong)header.Height);
        writer.Int64(header.StartUtc.Ticks);
        writer.Int64(header.LocalOffset.Ticks);
        writer.VarUInt((ulong)header.WatchFromFrame);

        var bytes = new byte[Magic.Length + 1 + 2 + writer.Length];
        var all = new ByteWriter(bytes);
        foreach (var b in Magic)
        {
            all.Byte(b);
        }

        all.Byte(FormatVersion);
        all.Byte((byte)writer.Length);
        all.Byte((byte)(writer.Length >> 8));
        body[..writer.Length].CopyTo(bytes.AsSpan(all.Length));
        return bytes;
    }

    /// <summary>Reads and checks a whole replay; every frame is decoded once here, so a damaged one is found before play.</summary>
    /// <exception cref="ReplayFormatException">The file is missing, unreadable or not a replay; the message is the line to show.</exception>
    public static ReplayRecording Read(string path)
    {
        byte[] bytes;
        try
        {
            bytes = RegularFile.ReadAllBytes(path, MaxBytes);
        }
        catch (FileNotFoundException)
        {
            throw new ReplayFormatException($"The replay \"{path}\" does not exist");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            throw new ReplayFormatException($"The replay \"{path}\" cannot be read: {ex.Message}");
        }

        try
        {
            return Parse(bytes);
        }
        catch (ReplayFormatException ex)
        {
            throw new ReplayFormatException($"The replay \"{path}\" cannot be played: {ex.Message}");
        }
    }

    /// <summary>The header and frames of a replay's bytes; a last frame cut short is dropped.</summary>
    /// <exception cref="ReplayFormatException">The bytes are not a replay.</exception>
    public static ReplayRecording Parse(byte[] bytes)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        if (bytes.Length < Magic.Length || !bytes.AsSpan(0, Magic.Length).SequenceEqual(Magic))
        {
            throw new ReplayFormatException("it is not a replay file");
        }

        var reader = new ByteReader(bytes);
        reader.Bytes(Magic.Length);
        var version = reader.Byte();
        if (version != FormatVersion)
        {
            throw new ReplayFormatException($"it is of format {version}, this build reads format {FormatVersion}");
        }

        var headerLength = reader.Byte() | (reader.Byte() << 8);
        var header = ParseHeader(reader.Bytes(headerLength));
        var frames = new List<(int Start, int Length)>();
        var scratch = new ReplayFrame { UtcTicks = header.StartUtc.Ticks, Width = header.Width, Height = header.Height };
        while (!reader.AtEnd)
        {
            ulong length;
            try
            {
                length = reader.VarUInt();
            }
            catch (ReplayFormatException)
            {
                break;
            }

            if (length == 0 || length > ReplayFrameCodec.MaxFrameBytes)
            {
                throw new ReplayFormatException($"frame {frames.Count + 1} claims {length} bytes");
            }

            if (bytes.Length - reader.Position < (int)length)
            {
                // The run was killed while writing this frame.
                break;
            }

            var payloadStart = reader.Position;
            try
            {
                ReplayFrameCodec.Decode(reader.Bytes((int)length), scratch);
            }
            catch (ReplayFormatException ex)
            {
                throw new ReplayFormatException($"frame {frames.Count + 1} is damaged: {ex.Message}");
            }

            frames.Add((payloadStart, (int)length));
        }

        return new ReplayRecording(header, bytes, frames);
    }

    private static ReplayHeader ParseHeader(ReadOnlySpan<byte> bytes)
    {
        var reader = new ByteReader(bytes);
        var build = reader.Text(MaxTextBytes);
        var tuning = reader.Text(MaxTextBytes);
        var scene = reader.Text(MaxTextBytes);
        var seed = reader.Int32();
        var width = reader.VarUInt();
        var height = reader.VarUInt();
        var startTicks = reader.Int64();
        var offsetTicks = reader.Int64();
        var watchFrom = reader.VarUInt();
        if (width is < 1 or > Cli.WindowSize.MaxSide || height is < 1 or > Cli.WindowSize.MaxSide)
        {
            throw new ReplayFormatException($"its window of {width}x{height} is out of range");
        }

        if (startTicks < DateTime.MinValue.Ticks || startTicks > DateTime.MaxValue.Ticks || Math.Abs(offsetTicks) > TimeSpan.TicksPerDay || watchFrom > int.MaxValue)
        {
            throw new ReplayFormatException("its start time is out of range");
        }

        return new ReplayHeader
        {
            BuildVersion = build,
            TuningHash = tuning,
            Scene = scene,
            Seed = seed,
            Width = (int)width,
            Height = (int)height,
            StartUtc = new DateTime(startTicks, DateTimeKind.Utc),
            LocalOffset = new TimeSpan(offsetTicks),
            WatchFromFrame = (int)watchFrom,
        };
    }

    private static void Text(ref ByteWriter writer, string text)
    {
        var bytes = System.Text.Encoding.UTF8.GetBytes(text);
        if (bytes.Length > MaxTextBytes)
        {
            throw new ArgumentException($"A replay's header text is at most {MaxTextBytes} bytes", nameof(text));
        }

        writer.VarUInt((ulong)bytes.Length);
        foreach (var b in bytes)
        {
            writer.Byte(b);
        }
    }
}
