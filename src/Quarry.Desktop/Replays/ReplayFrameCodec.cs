/*
 * Turns a frame of replay state into bytes and back, storing only its differences from the frame
 * before. Encode first works out a mask of changed parts and then writes those parts in a fixed
 * order; Decode reads them in the same order and applies them to a frame that still holds the
 * previous state. The class keeps no state itself, so ReplayRecorder and ReplayPlayer each carry
 * the running frame, both starting from the header's clock and size. Frames must therefore be
 * decoded from the first, in order and without skipping. Decode checks what it reads and throws
 * ReplayFormatException on values outside the format.
 */
using System.Numerics;
using Quarry.Engine.Input;
using Quarry.Platform.Time;

namespace Quarry.Desktop.Replays;

/// <summary>
/// One frame as the changes from the frame before it: a two-byte mask of what changed, the wall clock's step, then
/// only the parts that changed. A frame in which nothing but the clock moved is four or five bytes.
/// </summary>
public static class ReplayFrameCodec
{
    /// <summary>Room enough for any frame: every part changed, every key toggled.</summary>
    public const int MaxFrameBytes = 2 + 4 + 10 + 8 + 1 + 4 + 10 + (10 * 64) + 1 + (InputSystem.MaxTouches * 10) + 10 + 10
        + 1 + (SessionServerTime.MaxRepliesPerFrame * (5 + 1 + 2 + (3 * SessionServerTime.MaxBodyChars)));

    /// <summary>
    /// These bit positions are part of the file format: renumbering one would make existing replays
    /// decode as something else.
    /// </summary>
    private const int DeltaChanged = 1 << 0;
    private const int PointerChanged = 1 << 1;
    private const int ButtonsChanged = 1 << 2;
    /// <summary>
    /// The wheel, cancel and reply bits mean "present in this frame", not "different from the last
    /// one", so Decode resets those values when the bit is clear.
    /// </summary>
    private const int WheelTurned = 1 << 3;
    private const int KeysChanged = 1 << 4;
    private const int FingersChanged = 1 << 5;
    private const int Canceled = 1 << 6;
    private const int SizeChanged = 1 << 7;
    /// <summary>
    /// Pause and minimise carry no bytes of their own; the set bit alone tells Decode to flip the
    /// value it holds.
    /// </summary>
    private const int PausedChanged = 1 << 8;
    private const int ServerReplies = 1 << 9;
    private const int MinimizedChanged = 1 << 10;
    /// <summary>
    /// All eleven bits, 0x7FF. A new part needs the next bit here as well, or Decode refuses its
    /// frames; the two-byte mask has room for five more.
    /// </summary>
    private const int KnownParts = (1 << 11) - 1;

    /// <summary>Writes <paramref name="frame"/> as its changes from <paramref name="previous"/>; returns the bytes written.</summary>
    public static int Encode(ReplayFrame previous, ReplayFrame frame, Span<byte> into)
    {
        ArgumentNullException.ThrowIfNull(previous);
        ArgumentNullException.ThrowIfNull(frame);
        var now = frame.Input;
        var was = previous.Input;
        // Counted up front because the number goes before the key list, and zero leaves the whole
        // part out.
        var keysToggled = CountDifferent(was.Keys, now.Keys);
        var fingersChanged = FingersDiffer(was, now);
        // The step is compared by its bits, so 0 and -0 count as different and a NaN equals an
        // identical NaN; playback then gets exactly the recorded value.
        var parts = (BitConverter.SingleToInt32Bits(frame.Delta) != BitConverter.SingleToInt32Bits(previous.Delta) ? DeltaChanged : 0)
            | (now.Pointer != was.Pointer ? PointerChanged : 0)
            | (!now.Buttons.AsSpan().SequenceEqual(was.Buttons) ? ButtonsChanged : 0)
            | (now.Wheel != 0 ? WheelTurned : 0)
            | (keysToggled > 0 ? KeysChanged : 0)
            | (fingersChanged ? FingersChanged : 0)
            | (now.Cancel ? Canceled : 0)
            | (frame.Width != previous.Width || frame.Height != previous.Height ? SizeChanged : 0)
            | (frame.Paused != previous.Paused ? PausedChanged : 0)
            | (frame.Replies.Count > 0 ? ServerReplies : 0)
            | (frame.Minimized != previous.Minimized ? MinimizedChanged : 0);

        var writer = new ByteWriter(into);
        // Low byte first: a frame with a new time step and server replies has parts 0x0201,
        // written as 01 then 02.
        writer.Byte((byte)parts);
        writer.Byte((byte)(parts >> 8));
        // The clock's step has no mask bit and is written for each frame, even when zero; it is
        // signed because a wall clock can be set back.
        writer.VarInt(frame.UtcTicks - previous.UtcTicks);
        if ((parts & DeltaChanged) != 0)
        {
            writer.Single(frame.Delta);
        }

        if ((parts & PointerChanged) != 0)
        {
            writer.Single(now.Pointer.X);
            writer.Single(now.Pointer.Y);
        }

        if ((parts & ButtonsChanged) != 0)
        {
            // The state of the three buttons, not toggles: buttons 0 and 2 held give 1 + 4 = 5.
            writer.Byte((byte)((now.Buttons[0] ? 1 : 0) | (now.Buttons[1] ? 2 : 0) | (now.Buttons[2] ? 4 : 0)));
        }

        if ((parts & WheelTurned) != 0)
        {
            writer.Single(now.Wheel);
        }

        if ((parts & KeysChanged) != 0)
        {
            writer.VarUInt((ulong)keysToggled);
            for (var key = 0; key < now.Keys.Length; key++)
            {
                if (now.Keys[key] != was.Keys[key])
                {
                    // Only the index is written, since a listed key means "the opposite of
                    // before". Each toggled key appears once, in rising order, matching the count
                    // above.
                    writer.VarUInt((ulong)key);
                }
            }
        }

        if ((parts & FingersChanged) != 0)
        {
            WriteFingers(ref writer, was, now);
        }

        if ((parts & SizeChanged) != 0)
        {
            writer.VarUInt((ulong)frame.Width);
            writer.VarUInt((ulong)frame.Height);
        }

        if ((parts & ServerReplies) != 0)
        {
            WriteReplies(ref writer, frame.Replies);
        }

        return writer.Length;
    }

    /// <summary>Turns <paramref name="frame"/>, holding the frame before, into the frame <paramref name="bytes"/> describe.</summary>
    /// <exception cref="ReplayFormatException">The bytes are not a frame.</exception>
    public static void Decode(ReadOnlySpan<byte> bytes, ReplayFrame frame)
    {
        ArgumentNullException.ThrowIfNull(frame);
        var reader = new ByteReader(bytes);
        // C# evaluates operands left to right, so the first byte read is the low one.
        var parts = reader.Byte() | (reader.Byte() << 8);
        // An unknown bit would mean bytes whose length is not known here, so nothing after it
        // could be read reliably.
        if ((parts & ~KnownParts) != 0)
        {
            throw new ReplayFormatException("a frame names parts no replay has");
        }

        var input = frame.Input;
        // The frame still holds the previous reading, so adding the step gives this one. The range
        // check that follows keeps the result a valid DateTime tick count.
        frame.UtcTicks += reader.VarInt();
        if (frame.UtcTicks < DateTime.MinValue.Ticks || frame.UtcTicks > DateTime.MaxValue.Ticks)
        {
            throw new ReplayFormatException("a frame's wall clock is out of range");
        }

        if ((parts & DeltaChanged) != 0)
        {
            frame.Delta = reader.Single();
            if (!float.IsFinite(frame.Delta) || frame.Delta < 0)
            {
                throw new ReplayFormatException("a frame's time step is not a time");
            }
        }

        if ((parts & PointerChanged) != 0)
        {
            // Arguments are evaluated in order, so X is read before Y, as Encode wrote them.
            input.Pointer = Finite(reader.Single(), reader.Single());
        }

        if ((parts & ButtonsChanged) != 0)
        {
            var buttons = reader.Byte();
            for (var b = 0; b < input.Buttons.Length; b++)
            {
                input.Buttons[b] = (buttons & (1 << b)) != 0;
            }
        }

        // Wheel movement belongs to one frame; without the reset to 0, a single turn would repeat
        // in each later frame.
        input.Wheel = (parts & WheelTurned) != 0 ? reader.Single() : 0;
        if (!float.IsFinite(input.Wheel))
        {
            throw new ReplayFormatException("a frame's wheel turn is not a number");
        }

        if ((parts & KeysChanged) != 0)
        {
            ReadKeys(ref reader, input);
        }

        if ((parts & FingersChanged) != 0)
        {
            ReadFingers(ref reader, input);
        }

        // Set from the bit on each frame, so a cancel lasts for one frame only.
        input.Cancel = (parts & Canceled) != 0;
        if ((parts & SizeChanged) != 0)
        {
            frame.Width = Side(reader.VarUInt());
            frame.Height = Side(reader.VarUInt());
        }

        if ((parts & PausedChanged) != 0)
        {
            frame.Paused = !frame.Paused;
        }

        if ((parts & MinimizedChanged) != 0)
        {
            frame.Minimized = !frame.Minimized;
        }

        // Replies are not carried over; a leftover one would be delivered again with the next
        // frame.
        frame.Replies.Clear();
        if ((parts & ServerReplies) != 0)
        {
            ReadReplies(ref reader, frame.Replies);
        }

        // Leftover bytes mean the mask and the contents disagree. Encode and Decode must therefore
        // change together, part for part.
        if (!reader.AtEnd)
        {
            throw new ReplayFormatException("a frame is longer than its parts");
        }
    }

    /// <summary>
    /// Both arrays must have the same length, as the loop runs over the new one and indexes both.
    /// </summary>
    private static int CountDifferent(bool[] was, bool[] now)
    {
        var count = 0;
        for (var i = 0; i < now.Length; i++)
        {
            count += now[i] != was[i] ? 1 : 0;
        }

        return count;
    }

    /// <summary>
    /// Uses the same test as WriteFingers, starting at slot 1 there too. If the two disagreed, an
    /// empty finger mask could be written, which ReadFingers refuses.
    /// </summary>
    private static bool FingersDiffer(RawInput was, RawInput now)
    {
        for (var id = 1; id < InputSystem.MaxTouches; id++)
        {
            if (now.FingersDown[id] != was.FingersDown[id] || now.FingerPositions[id] != was.FingerPositions[id])
            {
                return true;
            }
        }

        return false;
    }

    private static void WriteFingers(ref ByteWriter writer, RawInput was, RawInput now)
    {
        // A mask with one bit per slot goes first so the reader knows which slots follow: changes
        // in slots 1 and 3 give 2 + 8 = 10.
        var changed = 0;
        for (var id = 1; id < InputSystem.MaxTouches; id++)
        {
            changed |= now.FingersDown[id] != was.FingersDown[id] || now.FingerPositions[id] != was.FingerPositions[id] ? 1 << id : 0;
        }

        writer.VarUInt((ulong)changed);
        for (var id = 1; id < InputSystem.MaxTouches; id++)
        {
            if ((changed & (1 << id)) != 0)
            {
                // A changed slot is written whole, down state and position, even if only one of
                // them moved.
                writer.Byte(now.FingersDown[id] ? (byte)1 : (byte)0);
                writer.Single(now.FingerPositions[id].X);
                writer.Single(now.FingerPositions[id].Y);
            }
        }
    }

    private static void ReadKeys(ref ByteReader reader, RawInput input)
    {
        var count = reader.VarUInt();
        // Checked before the loop so that a corrupt count is refused at once.
        if (count > (ulong)input.Keys.Length)
        {
            throw new ReplayFormatException("a frame toggles more keys than there are");
        }

        for (var i = 0UL; i < count; i++)
        {
            var key = reader.VarUInt();
            if (key >= (ulong)input.Keys.Length)
            {
                throw new ReplayFormatException($"a frame names key {key}, which no keyboard has");
            }

            // Flips the previous state, which is right only if the frame before was decoded into
            // this same input.
            input.Keys[key] = !input.Keys[key];
        }
    }

    private static void ReadFingers(ref ByteReader reader, RawInput input)
    {
        var changed = reader.VarUInt();
        // The allowed bits run from 1 to MaxTouches - 1. With four slots, 15 without bit 0 is 14,
        // so a mask of 10 passes while 1 and 16 are refused. Zero is refused as well, because
        // Encode omits the part when no finger changed.
        if (changed == 0 || (changed & ~(ulong)(((1 << InputSystem.MaxTouches) - 1) & ~1)) != 0)
        {
            throw new ReplayFormatException("a frame names fingers no screen has");
        }

        for (var id = 1; id < InputSystem.MaxTouches; id++)
        {
            if ((changed & (1UL << id)) != 0)
            {
                input.FingersDown[id] = reader.Byte() switch
                {
                    0 => false,
                    1 => true,
                    _ => throw new ReplayFormatException("a frame's finger is neither down nor up"),
                };
                input.FingerPositions[id] = Finite(reader.Single(), reader.Single());
            }
        }
    }

    private static void WriteReplies(ref ByteWriter writer, List<(int Request, ServerTimeReply Reply)> replies)
    {
        // The count takes one byte, and ReadReplies accepts only 1 to MaxRepliesPerFrame.
        writer.Byte((byte)replies.Count);
        foreach (var (request, reply) in replies)
        {
            writer.VarUInt((ulong)request);
            writer.Byte(reply.IsSuccess ? (byte)1 : (byte)0);
            // The flag byte tells the reader whether the text is a body or a failure message, so
            // one layout serves both.
            var text = System.Text.Encoding.UTF8.GetBytes(reply.IsSuccess ? reply.Body! : reply.Failure!);
            writer.VarUInt((ulong)text.Length);
            foreach (var b in text)
            {
                writer.Byte(b);
            }
        }
    }

    private static void ReadReplies(ref ByteReader reader, List<(int Request, ServerTimeReply Reply)> into)
    {
        var count = reader.Byte();
        if (count is 0 or > SessionServerTime.MaxRepliesPerFrame)
        {
            throw new ReplayFormatException($"a frame holds {count} server replies");
        }

        for (var i = 0; i < count; i++)
        {
            var request = reader.VarUInt();
            // Tested while still unsigned, so the later cast to int cannot wrap to another
            // request's number.
            if (request > int.MaxValue)
            {
                throw new ReplayFormatException("a server reply answers no request");
            }

            var success = reader.Byte() switch
            {
                0 => false,
                1 => true,
                _ => throw new ReplayFormatException("a server reply is neither a success nor a failure"),
            };
            // UTF-8 needs at most three bytes per UTF-16 char (a surrogate pair takes four for
            // two), the same allowance MaxFrameBytes makes for each text.
            var text = reader.Text(3 * SessionServerTime.MaxBodyChars);
            into.Add(((int)request, success ? ServerTimeReply.Success(text) : ServerTimeReply.Failed(text)));
        }
    }

    /// <summary>
    /// Shared by the pointer and the fingers; NaN and infinities are refused before they reach the
    /// game's input.
    /// </summary>
    private static Vector2 Finite(float x, float y) =>
        float.IsFinite(x) && float.IsFinite(y) ? new Vector2(x, y) : throw new ReplayFormatException("a frame's pointer is not a place");

    /// <summary>
    /// The range is tested on the unsigned value, so the cast cannot overflow, and a side of 0 is
    /// refused.
    /// </summary>
    private static int Side(ulong pixels) =>
        pixels is >= 1 and <= Cli.WindowSize.MaxSide ? (int)pixels : throw new ReplayFormatException($"a frame's window side of {pixels} pixels is out of range");
}
