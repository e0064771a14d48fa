/*
 * Gives callers a distinct type to catch; the message and inner exception pass to the base class
 * unchanged.
 */
namespace Brindle.BRUL.Utils;

/// <summary>Raised when an initialisation re-enters itself.</summary>
public class ClosedLoopException : Exception
{
    public ClosedLoopException()
    {
    }

    public ClosedLoopException(string message)
        : base(message)
    {
    }

    public ClosedLoopException(string message, Exception innerException)
        : base(message, innerException)
    {
    }
}
