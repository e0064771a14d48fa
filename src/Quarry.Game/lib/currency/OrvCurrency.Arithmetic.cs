/*
 * Does BigInteger's arithmetic on currency amounts. The methods unwrap Value, let BigInteger
 * compute, and wrap an integer answer through the implicit BigInteger conversion, so operands stay
 * unchanged and no sum or product wraps at a fixed width. Division drops the fraction, which is
 * why the percentage and ratio helpers multiply before they divide. Min and Max share one private
 * fold that is handed the BigInteger function to apply.
 */
using System.Numerics;

public readonly partial struct OrvCurrency
{
    public static OrvCurrency Abs(OrvCurrency value) => BigInteger.Abs(value.Value);

    public static OrvCurrency Add(OrvCurrency left, OrvCurrency right) => left.Value + right.Value;

    public static OrvCurrency Subtract(OrvCurrency left, OrvCurrency right) => left.Value - right.Value;

    public static OrvCurrency Multiply(OrvCurrency left, OrvCurrency right) => left.Value * right.Value;

    /// <summary>
    /// Truncates toward zero, so -7 by 2 gives -3; a zero divisor throws DivideByZeroException.
    /// </summary>
    public static OrvCurrency Divide(OrvCurrency dividend, OrvCurrency divisor) => dividend.Value / divisor.Value;

    /// <summary>
    /// The result takes the dividend's sign: -7 and 3 give -1, not 2.
    /// </summary>
    public static OrvCurrency Remainder(OrvCurrency dividend, OrvCurrency divisor) => dividend.Value % divisor.Value;

    public static OrvCurrency DivRem(OrvCurrency dividend, OrvCurrency divisor, out OrvCurrency remainder)
    {
        var quotient = BigInteger.DivRem(dividend.Value, divisor.Value, out var rest);
        remainder = rest;
        return quotient;
    }

    public static OrvCurrency Negate(OrvCurrency value) => -value.Value;

    /// <summary>
    /// A negative exponent throws ArgumentOutOfRangeException; exponent 0 gives 1, even for a zero
    /// amount.
    /// </summary>
    public static OrvCurrency Pow(OrvCurrency value, int exponent) => BigInteger.Pow(value.Value, exponent);

    public static OrvCurrency ModPow(OrvCurrency value, OrvCurrency exponent, OrvCurrency modulus) =>
        BigInteger.ModPow(value.Value, exponent.Value, modulus.Value);

    public static OrvCurrency GreatestCommonDivisor(OrvCurrency left, OrvCurrency right) =>
        BigInteger.GreatestCommonDivisor(left.Value, right.Value);

    public static int Compare(OrvCurrency left, OrvCurrency right) => BigInteger.Compare(left.Value, right.Value);

    /// <summary>
    /// Zero gives negative infinity and a negative amount NaN, without an exception, so callers
    /// must check the sign first.
    /// </summary>
    public static double Log(OrvCurrency value) => BigInteger.Log(value.Value);

    public static double Log(OrvCurrency value, double baseValue) => BigInteger.Log(value.Value, baseValue);

    public static double Log10(OrvCurrency value) => BigInteger.Log10(value.Value);

    /// <summary>The smallest of the amounts; at least one is required.</summary>
    public static OrvCurrency Min(params OrvCurrency[] args) => Fold(args, BigInteger.Min);

    /// <summary>The largest of the amounts; at least one is required.</summary>
    public static OrvCurrency Max(params OrvCurrency[] args) => Fold(args, BigInteger.Max);

    /// <summary>This amount times <paramref name="rate"/> percent, truncated toward zero.</summary>
    public OrvCurrency RateCalculation(int rate) => Value * rate / 100;

    /// <summary>The other amount divided by this one, truncated to nine decimal places.</summary>
    public double Ratio(OrvCurrency currency) => (double)(currency.Value * 1_000_000_000 / Value) / 1e9;

    private static OrvCurrency Fold(OrvCurrency[] args, Func<BigInteger, BigInteger, BigInteger> pick)
    {
        ArgumentNullException.ThrowIfNull(args);
        if (args.Length == 0)
        {
            throw new ArgumentException("At least one amount is required", nameof(args));
        }

        // Seeding from the first amount, not from zero, keeps Min of 5 and 8 at 5 and Max of -5
        // and -8 at -5.
        var result = args[0].Value;
        for (var i = 1; i < args.Length; i++)
        {
            result = pick(result, args[i].Value);
        }

        return result;
    }
}
