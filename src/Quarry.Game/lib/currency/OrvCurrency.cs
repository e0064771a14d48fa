/*
 * Wraps one BigInteger in an immutable value type and forwards construction, tests, comparison,
 * equality and formatting to it. The other members of the struct read Value and return new
 * amounts, so copies can be shared freely. A default instance holds zero and is a valid amount.
 */
using System.Globalization;
using System.Numerics;

/// <summary>
/// A currency amount of any size: an arbitrary-precision signed integer with the integer's own arithmetic,
/// comparison and conversion rules, plus a compact text form with unit suffixes ("1.23K", "7.89aa").
/// </summary>
public readonly partial struct OrvCurrency : IComparable, IComparable<OrvCurrency>, IEquatable<OrvCurrency>, IFormattable
{
    public readonly BigInteger Value;

    /// <summary>
    /// Expects little-endian two's complement, the layout ToByteArray writes: the single byte 0xFF
    /// gives -1, while 0xFF, 0x00 gives 255. An empty array gives zero and null throws.
    /// </summary>
    public OrvCurrency(byte[] value) => Value = new BigInteger(value);

    public OrvCurrency(decimal value) => Value = new BigInteger(value);

    /// <summary>
    /// Cuts the fraction toward zero, so -2.9 becomes -2; NaN and infinities throw
    /// OverflowException.
    /// </summary>
    public OrvCurrency(double value) => Value = new BigInteger(value);

    public OrvCurrency(float value) => Value = new BigInteger(value);

    public OrvCurrency(int value) => Value = value;

    public OrvCurrency(long value) => Value = value;

    public OrvCurrency(uint value) => Value = value;

    public OrvCurrency(ulong value) => Value = value;

    public OrvCurrency(BigInteger value) => Value = value;

    public OrvCurrency(OrvCurrency value) => Value = value.Value;

    public static OrvCurrency One => new(BigInteger.One);

    public static OrvCurrency MinusOne => new(BigInteger.MinusOne);

    public static OrvCurrency Zero => new(BigInteger.Zero);

    public bool IsOne => Value.IsOne;

    public bool IsZero => Value.IsZero;

    /// <summary>
    /// False for zero and for negative amounts.
    /// </summary>
    public bool IsPowerOfTwo => Value.IsPowerOfTwo;

    public bool IsEven => Value.IsEven;

    public int Sign => Value.Sign;

    public int CompareTo(long other) => Value.CompareTo(other);

    public int CompareTo(ulong other) => Value.CompareTo(other);

    public int CompareTo(BigInteger other) => Value.CompareTo(other);

    public int CompareTo(OrvCurrency other) => Value.CompareTo(other.Value);

    /// <summary>
    /// Null sorts before any amount. A boxed long or BigInteger throws, although the typed
    /// overloads accept those values.
    /// </summary>
    public int CompareTo(object? obj) => obj switch
    {
        null => 1,
        OrvCurrency other => CompareTo(other),
        _ => throw new ArgumentException("The object to compare with must be an OrvCurrency", nameof(obj)),
    };

    public bool Equals(long other) => Value.Equals(other);

    public bool Equals(ulong other) => Value.Equals(other);

    public bool Equals(BigInteger other) => Value.Equals(other);

    public bool Equals(OrvCurrency other) => Value.Equals(other.Value);

    /// <summary>
    /// Matches a boxed OrvCurrency only: a boxed 5L is unequal to an amount of 5, although
    /// Equals(5L) is true.
    /// </summary>
    public override bool Equals(object? obj) => obj is OrvCurrency other && Equals(other);

    /// <summary>
    /// Must stay based on Value, as Equals is, or equal amounts would be lost in dictionaries.
    /// </summary>
    public override int GetHashCode() => Value.GetHashCode();

    public byte[] ToByteArray() => Value.ToByteArray();

    /// <summary>The plain decimal text, with "-" for negative amounts whatever the current culture.</summary>
    public override string ToString() => Value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Follows the current culture, unlike the parameterless overload.
    /// </summary>
    public string ToString(string? format) => Value.ToString(format);

    public string ToString(IFormatProvider? provider) => Value.ToString(provider);

    public string ToString(string? format, IFormatProvider? provider) => Value.ToString(format, provider);
}
