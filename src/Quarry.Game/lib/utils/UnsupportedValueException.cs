/*
 * Lets callers catch a refused value apart from other failures; each constructor just forwards its
 * arguments to the Exception base class.
 */
namespace Brindle.BRUL.Utils;

/// <summary>This value is not supported here.</summary>
public class UnsupportedValueException : Exception
{
    public UnsupportedValueException()
    {
    }

    public UnsupportedValueException(string message)
        : base(message)
    {
    }

    public UnsupportedValueException(string message, Exception innerException)
        : base(message, innerException)
    {
    }
}
