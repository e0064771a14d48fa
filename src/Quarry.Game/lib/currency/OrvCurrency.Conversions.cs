/*
 * Converts between amounts and the built-in numeric types. Integer types come in implicitly
 * because nothing is lost, while decimal and double need a cast because their fraction is cut.
 * Going out, only BigInteger is implicit; the other targets may lose range or precision and need a
 * cast.
 */
using System.Numerics;

public readonly partial struct OrvCurrency
{
    /// <summary>
    /// Has no constructor of its own type to call: byte, like sbyte, short and ushort, widens to
    /// the int constructor.
    /// </summary>
    public static implicit operator OrvCurrency(byte value) => new(value);

    public static implicit operator OrvCurrency(sbyte value) => new(value);

    public static implicit operator OrvCurrency(short value) => new(value);

    public static implicit operator OrvCurrency(ushort value) => new(value);

    public static implicit operator OrvCurrency(int value) => new(value);

    public static implicit operator OrvCurrency(uint value) => new(value);

    public static implicit operator OrvCurrency(long value) => new(value);

    public static implicit operator OrvCurrency(ulong value) => new(value);

    /// <summary>Truncates toward zero; NaN and infinities fail with an overflow error.</summary>
    public static implicit operator OrvCurrency(float value) => new(value);

    /// <summary>
    /// The arithmetic members rely on this conversion to return a BigInteger expression directly as
    /// an amount.
    /// </summary>
    public static implicit operator OrvCurrency(BigInteger value) => new(value);

    public static implicit operator BigInteger(OrvCurrency value) => value.Value;

    public static explicit operator OrvCurrency(decimal value) => new(value);

    public static explicit operator OrvCurrency(double value) => new(value);

    /// <summary>
    /// Throws OverflowException when the amount does not fit, even in unchecked code: 300 fails
    /// rather than becoming 44. The other integer casts and decimal do the same.
    /// </summary>
    public static explicit operator byte(OrvCurrency value) => (byte)value.Value;

    public static explicit operator sbyte(OrvCurrency value) => (sbyte)value.Value;

    public static explicit operator short(OrvCurrency value) => (short)value.Value;

    public static explicit operator ushort(OrvCurrency value) => (ushort)value.Value;

    public static explicit operator int(OrvCurrency value) => (int)value.Value;

    public static explicit operator uint(OrvCurrency value) => (uint)value.Value;

    public static explicit operator long(OrvCurrency value) => (long)value.Value;

    public static explicit operator ulong(OrvCurrency value) => (ulong)value.Value;

    public static explicit operator float(OrvCurrency value) => (float)value.Value;

    public static explicit operator double(OrvCurrency value) => (double)value.Value;

    public static explicit operator decimal(OrvCurrency value) => (decimal)value.Value;
}
