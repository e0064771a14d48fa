/*
 * Checks the replay format in memory, without starting the game. A frame is encoded as its
 * difference from the previous one, so the round trip needs the same previous frame on both sides:
 * Encode gets it directly, and Decode works on a copy of it. Change alters a frame by name, and
 * Describe turns it into text so two frames can be compared by value. The other tests cover a file
 * with its end cut off and the point from which a long session tape is shown.
 */
using System.Numerics;
using Quarry.Desktop.Replays;
using Quarry.Engine.Input;
using Quarry.Platform.Time;

namespace Quarry.Desktop.Tests.Replays;

/// <summary>The replay's bytes: each frame read back is the frame written, whatever changed in it, and a cut end loses only the cut frame.</summary>
public sealed class ReplayFormatTests
{
    /// <summary>Changes applied one after another to a running frame; each must survive the trip through the bytes.</summary>
    private static readonly string[] s_changes = ["nothing", "pointer", "buttons", "wheel", "keys", "fingers", "cancel", "resize", "pause", "delta", "clock back", "server replies", "minimize"];

    /// <summary>
    /// Adds "all" to the single changes, so combined fields are tested as well as each one alone.
    /// </summary>
    public static TheoryData<string> Changes => [.. s_changes, "all"];

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_frame_read_back_is_the_frame_written(string change)
    {
        // The starting frame already has W held and finger 3 down, so the changes can test
        // releases as well as presses.
        var previous = new ReplayFrame { Delta = 1f / 60, UtcTicks = 638_000_000_000_000_000, Width = 540, Height = 960 };
        previous.Input.Keys[(int)Key.W] = true;
        previous.Input.FingersDown[3] = true;
        previous.Input.FingerPositions[3] = new Vector2(10, 20);
        var frame = new ReplayFrame();
        frame.CopyFrom(previous);
        // 166,667 ticks of 100 ns are one sixtieth of a second, so the clock moves by a normal
        // frame even under "nothing".
        frame.UtcTicks += 166_667;
        Change(frame, change);
        // Change has no case for "all", so the call above did nothing and every change is applied
        // here once, in array order.
        if (change == "all")
        {
            foreach (var each in s_changes)
            {
                Change(frame, each);
            }
        }

        var bytes = new byte[ReplayFrameCodec.MaxFrameBytes];
        var length = ReplayFrameCodec.Encode(previous, frame, bytes);
        var read = new ReplayFrame();
        // Decode only applies differences; starting from an empty frame would lose whatever did
        // not change, such as the window size.
        read.CopyFrom(previous);
        ReplayFrameCodec.Decode(bytes.AsSpan(0, length), read);

        Assert.Equal(Describe(frame), Describe(read));
        if (change == "nothing")
        {
            // Guards the size of recordings: a frame in which only the clock moved normally may
            // take at most 5 bytes.
            Assert.True(length <= 5, $"a still frame takes {length} bytes");
        }
    }

    [Fact]
    public void A_file_cut_inside_its_last_frame_plays_every_frame_before_it()
    {
        var whole = BadReplays.Bytes("good");

        // Dropping one byte damages only the second of the two frames, so the first must still be
        // read.
        var cut = ReplayFile.Parse(whole[..^1]);

        Assert.Equal(2, ReplayFile.Parse(whole).FrameCount);
        Assert.Equal(1, cut.FrameCount);
    }

    /// <summary>
    /// The expected start is the length less 300 s, in frames: 400 s gives 100 * 60 = 6000. A tape
    /// of 100 s is shorter than that and is shown from frame 0.
    /// </summary>
    [Theory]
    [InlineData(100, 0)]
    [InlineData(301, 1 * 60)]
    [InlineData(400, 100 * 60)]
    [InlineData(3600, 3300 * 60)]
    public void The_session_tape_is_shown_from_five_minutes_before_its_end(int seconds, int shownFrom)
    {
        var tape = new SessionTape();
        byte[] frame = [3, 0, 0, 2];
        for (var i = 0; i < seconds * 60; i++)
        {
            tape.Append(frame, 1f / 60);
        }

        // One frame of slack either way, since 1f / 60 is not exact and the five-minute edge may
        // fall on a neighbouring frame.
        Assert.InRange(tape.ShownFrom(), shownFrom - 1, shownFrom + 1);
    }

    private static void Change(ReplayFrame frame, string change)
    {
        var input = frame.Input;
        switch (change)
        {
            case "pointer": input.Pointer = new Vector2(123.5f, 456.25f); break;
            case "buttons": input.Buttons[0] = !input.Buttons[0]; input.Buttons[2] = true; break;
            case "wheel": input.Wheel = -2.5f; break;
            case "keys": input.Keys[(int)Key.W] = false; input.Keys[(int)Key.F12] = true; input.Keys[(int)Key.RightAlt] = true; break;
            case "fingers": input.FingersDown[3] = false; input.FingersDown[9] = true; input.FingerPositions[9] = new Vector2(1, 2); break;
            case "cancel": input.Cancel = true; break;
            case "resize": frame.Width = 1920; frame.Height = 1080; break;
            case "pause": frame.Paused = !frame.Paused; break;
            case "minimize": frame.Minimized = true; break;
            case "delta": frame.Delta = 0.0234f; break;
            // Takes back 5 s, more than the frame's own advance, so the clock difference to encode
            // is negative.
            case "clock back": frame.UtcTicks -= 50_000_000; break;
            // Covers a success and a failure with different leading numbers, and text with a
            // non-ASCII letter.
            case "server replies": frame.Replies.AddRange([(0, ServerTimeReply.Success("1700000000")), (3, ServerTimeReply.Failed("time-out, réseau"))]); break;
        }
    }

    /// <summary>
    /// Each field the format must carry has to be listed here, or its loss would go unnoticed. Keys
    /// are reduced to the numbers of those held, while fingers 1 to 9 are listed with their
    /// positions whether down or not.
    /// </summary>
    private static string Describe(ReplayFrame frame)
    {
        var input = frame.Input;
        return string.Join(
            ' ',
            frame.Delta,
            frame.UtcTicks,
            frame.Width,
            frame.Height,
            frame.Paused,
            frame.Minimized,
            input.Pointer,
            string.Join(',', input.Buttons),
            input.Wheel,
            string.Join(',', input.Keys.Select((held, key) => held ? key : -1).Where(key => key >= 0)),
            string.Join(',', Enumerable.Range(1, 9).Select(id => $"{input.FingersDown[id]}@{input.FingerPositions[id]}")),
            input.Cancel,
            string.Join(',', frame.Replies));
    }
}
