using OrvUL.Utils;

/// <summary>The framework's plain data base.</summary>
public class OrvOperator : Operator
{
}
