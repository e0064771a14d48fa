/*
 * Gives callers their own exception type to catch; its three constructors only pass the message
 * and the cause on to Exception.
 */
namespace Brindle.BRUL.Utils;

/// <summary>The operation is not supported by this object.</summary>
public class UnsupportedOperationException : Exception
{
    public UnsupportedOperationException()
    {
    }

    public UnsupportedOperationException(string message)
        : base(message)
    {
    }

    public UnsupportedOperationException(string message, Exception innerException)
        : base(message, innerException)
    {
    }
}
