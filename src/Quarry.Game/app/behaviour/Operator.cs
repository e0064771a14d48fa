namespace OrvUL.Utils;

/// <summary>A plain class whose references test as booleans: present is true, none is false.</summary>
public class Operator
{
    public static bool operator true(Operator? x) => x is not null;

    public static bool operator false(Operator? x) => x is null;

    public static bool operator !(Operator? x) => x is null;
}
