using Quarry.Engine.Input;
using Quarry.Platform.Time;

namespace Quarry.Desktop.Replays;

/// <summary>Everything one frame of a session was given: its time step, the wall clock, the window and the raw input.</summary>
public sealed class ReplayFrame
{
    public float Delta { get; set; }

    public long UtcTicks { get; set; }

    public int Width { get; set; }

    public int Height { get; set; }

    /// <summary>Whether the window was minimised for the frame.</summary>
    public bool Minimized { get; set; }

    /// <summary>Whether the app was in the background for the frame.</summary>
    public bool Paused { get; set; }

    public RawInput Input { get; } = new();

    /// <summary>Server-time replies given to the game just before the frame, by request number.</summary>
    public List<(int Request, ServerTimeReply Reply)> Replies { get; } = [];

    public void CopyFrom(ReplayFrame other)
    {
        ArgumentNullException.ThrowIfNull(other);
        Delta = other.Delta;
        UtcTicks = other.UtcTicks;
        Width = other.Width;
        Height = other.Height;
        Paused = other.Paused;
        Minimized = other.Minimized;
        Input.CopyFrom(other.Input);
        Replies.Clear();
        Replies.AddRange(other.Replies);
    }
}
