namespace OrvUL.Utils;

/// <summary>Allocation helper: sets a variable to a new instance and returns it.</summary>
public static class Memory
{
    public static T New<T>(out T x)
        where T : new()
    {
        x = new T();
        return x;
    }
}
