namespace Brindle.BRUL.Utils;

/// <summary>A resource or piece of data was used before it was loaded.</summary>
public class NotLoadedException : Exception
{
    public NotLoadedException()
    {
    }

    public NotLoadedException(string message)
        : base(message)
    {
    }

    public NotLoadedException(string message, Exception innerException)
        : base(message, innerException)
    {
    }
}
