namespace Brindle.BRUL.Utils;

/// <summary>A value of this type is not supported here.</summary>
public class UnsupportedTypeException : Exception
{
    public UnsupportedTypeException()
    {
    }

    public UnsupportedTypeException(string message)
        : base(message)
    {
    }

    public UnsupportedTypeException(string message, Exception innerException)
        : base(message, innerException)
    {
    }
}
