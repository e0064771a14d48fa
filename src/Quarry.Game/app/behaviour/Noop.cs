namespace OrvUL.Utils;

/// <summary>Marks a field as read without doing anything.</summary>
public static class Noop
{
    public static void Func<T>(ref T x)
    {
    }
}
