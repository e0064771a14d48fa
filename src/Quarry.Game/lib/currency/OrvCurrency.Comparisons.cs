public readonly partial struct OrvCurrency
{
    /// <summary>
    /// Compares the wrapped integers, so == agrees with Equals(OrvCurrency), and a default amount
    /// equals Zero. C# requires the operators in pairs (== with !=, &lt; with &gt;, &lt;= with
    /// &gt;=), so add or remove both together.
    /// </summary>
    public static bool operator ==(OrvCurrency left, OrvCurrency right) => left.Value == right.Value;
    public static bool operator !=(OrvCurrency left, OrvCurrency right) => left.Value != right.Value;
    public static bool operator <(OrvCurrency left, OrvCurrency right) => left.Value < right.Value;
    public static bool operator >(OrvCurrency left, OrvCurrency right) => left.Value > right.Value;
    public static bool operator <=(OrvCurrency left, OrvCurrency right) => left.Value <= right.Value;
    public static bool operator >=(OrvCurrency left, OrvCurrency right) => left.Value >= right.Value;

    /// <summary>
    /// An int operand widens to long and lands here, so a test such as amount &lt; 5 builds no
    /// second amount. The long is compared with the full integer and the amount is never narrowed:
    /// 10^20 is greater than long.MaxValue.
    /// </summary>
    public static bool operator ==(OrvCurrency left, long right) => left.Value == right;
    public static bool operator !=(OrvCurrency left, long right) => left.Value != right;
    public static bool operator <(OrvCurrency left, long right) => left.Value < right;
    public static bool operator >(OrvCurrency left, long right) => left.Value > right;
    public static bool operator <=(OrvCurrency left, long right) => left.Value <= right;
    public static bool operator >=(OrvCurrency left, long right) => left.Value >= right;

    /// <summary>
    /// Mirrors the previous group for a number on the left, so 5 &lt; amount and amount &gt; 5
    /// agree.
    /// </summary>
    public static bool operator ==(long left, OrvCurrency right) => left == right.Value;
    public static bool operator !=(long left, OrvCurrency right) => left != right.Value;
    public static bool operator <(long left, OrvCurrency right) => left < right.Value;
    public static bool operator >(long left, OrvCurrency right) => left > right.Value;
    public static bool operator <=(long left, OrvCurrency right) => left <= right.Value;
    public static bool operator >=(long left, OrvCurrency right) => left >= right.Value;

    /// <summary>
    /// Takes ulong values above long.MaxValue, which have no implicit conversion to long. The sign
    /// is respected: an amount of -1 is less than 0UL and does not wrap to a huge value.
    /// </summary>
    public static bool operator ==(OrvCurrency left, ulong right) => left.Value == right;
    public static bool operator !=(OrvCurrency left, ulong right) => left.Value != right;
    public static bool operator <(OrvCurrency left, ulong right) => left.Value < right;
    public static bool operator >(OrvCurrency left, ulong right) => left.Value > right;
    public static bool operator <=(OrvCurrency left, ulong right) => left.Value <= right;
    public static bool operator >=(OrvCurrency left, ulong right) => left.Value >= right;

    /// <summary>
    /// The mirrored ulong group; keep its results in step with the group above when changing
    /// either.
    /// </summary>
    public static bool operator ==(ulong left, OrvCurrency right) => left == right.Value;
    public static bool operator !=(ulong left, OrvCurrency right) => left != right.Value;
    public static bool operator <(ulong left, OrvCurrency right) => left < right.Value;
    public static bool operator >(ulong left, OrvCurrency right) => left > right.Value;
    public static bool operator <=(ulong left, OrvCurrency right) => left <= right.Value;
    public static bool operator >=(ulong left, OrvCurrency right) => left >= right.Value;
}
