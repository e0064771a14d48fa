/*
 * Gives amounts the operators of BigInteger, with results wrapped again by the implicit
 * conversion. Operands are not modified; ++ and -- produce a new amount that the compiler stores
 * back in the variable.
 */
using System.Numerics;

public readonly partial struct OrvCurrency
{
    public static OrvCurrency operator +(OrvCurrency value) => value;

    public static OrvCurrency operator -(OrvCurrency value) => -value.Value;

    /// <summary>
    /// Equals -(value + 1), so ~5 is -6.
    /// </summary>
    public static OrvCurrency operator ~(OrvCurrency value) => ~value.Value;

    public static OrvCurrency operator ++(OrvCurrency value) => value.Value + BigInteger.One;

    public static OrvCurrency operator --(OrvCurrency value) => value.Value - BigInteger.One;

    public static OrvCurrency operator +(OrvCurrency left, OrvCurrency right) => left.Value + right.Value;

    public static OrvCurrency operator -(OrvCurrency left, OrvCurrency right) => left.Value - right.Value;

    public static OrvCurrency operator *(OrvCurrency left, OrvCurrency right) => left.Value * right.Value;

    public static OrvCurrency operator /(OrvCurrency dividend, OrvCurrency divisor) => dividend.Value / divisor.Value;

    public static OrvCurrency operator %(OrvCurrency dividend, OrvCurrency divisor) => dividend.Value % divisor.Value;

    /// <summary>
    /// Bitwise operators treat negatives as two's complement with endless sign bits: -1 &amp; 255
    /// is 255.
    /// </summary>
    public static OrvCurrency operator &(OrvCurrency left, OrvCurrency right) => left.Value & right.Value;

    public static OrvCurrency operator |(OrvCurrency left, OrvCurrency right) => left.Value | right.Value;

    public static OrvCurrency operator ^(OrvCurrency left, OrvCurrency right) => left.Value ^ right.Value;

    public static OrvCurrency operator <<(OrvCurrency value, int shift) => value.Value << shift;

    /// <summary>
    /// Rounds down, unlike division: -5 &gt;&gt; 1 is -3, while -5 / 2 is -2. A negative shift
    /// shifts left.
    /// </summary>
    public static OrvCurrency operator >>(OrvCurrency value, int shift) => value.Value >> shift;
}
