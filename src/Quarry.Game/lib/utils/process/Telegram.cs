using System.Diagnostics.CodeAnalysis;

namespace Brindle.BRUL.Utils;

/// <summary>A message between entities: who sent it to whom, what it says, an extra payload and a command to run.</summary>
[SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "Design names; other code uses them letter for letter")]
public sealed class Telegram
{
    public int Sender { get; set; } = -1;

    public int Receiver { get; set; } = -1;

    public int Message { get; set; } = -1;

    public object? ExtraInfo { get; set; }

    public event Action? onCommand;

    /// <summary>Runs the command's subscribers; a telegram without one is a programming error.</summary>
    public void DoCommand()
    {
        var command = onCommand ?? throw new InvalidOperationException("The telegram has no command to run.");
        command();
    }
}
