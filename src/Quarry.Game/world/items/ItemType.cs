/// <summary>The kinds of item; a stack whose own kind is <see cref="Any"/> accepts every kind.</summary>
public enum ItemType
{
    Null = 0,
    Any = 1,
    Stone = 2,
    Mineral = 3,
    Money = 4,
    Dust = 5,
    Box = 6,
}
