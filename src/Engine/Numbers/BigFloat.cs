/*
 * Holds a number as a double mantissa and a separate power of two. The operators combine the two
 * parts roughly, and the private constructor brings the outcome back to the normal form.
 * Comparison rests on subtraction, while Parse and ToString use Pow to move between powers of ten
 * and of two. Because a value has a single normal form, the record's generated equality can
 * compare the fields directly.
 */
using System.Globalization;
using System.Numerics;

namespace Blipdash.Engine;

/// <summary>
/// A number with a double's precision and no practical limit on its size. The exponent is binary, so within a double's
/// range every result is exactly a double's.
/// </summary>
public readonly record struct BigFloat : IComparable<BigFloat>
{
    private const int FractionBits = 52;
    private const int SafeDoubleExponent = 1000;

    // The value is mantissa × 2^exponent, with 1 <= |mantissa| < 2 unless it is zero.
    private readonly double mantissa;
    private readonly long exponent;

    /// <summary>
    /// Takes a finite number in any range and normalises it: 6 with no twos becomes 1.5 and
    /// exponent 2. Zero leaves both fields at 0, whatever twos says, so it has one form too.
    /// </summary>
    private BigFloat(double scaled, long twos)
    {
        if (!double.IsFinite(scaled))
        {
            throw new OverflowException("A big float must be finite.");
        }

        if (scaled != 0)
        {
            var shift = Math.ILogB(scaled);
            mantissa = Math.ScaleB(scaled, -shift);
            exponent = twos + shift;
        }
    }

    public static implicit operator BigFloat(double value) => new(value, 0);

    public static explicit operator BigFloat(BigInteger value)
    {
        // Keeps the top 64 bits, more than a double can hold, so the cast cannot become infinite.
        // A 100-bit value drops 36 bits and gets them back as the exponent.
        var dropped = (int)Math.Max(0, value.GetBitLength() - 64);
        return new BigFloat((double)(value >> dropped), dropped);
    }

    public static BigFloat operator -(BigFloat value) => new(-value.mantissa, value.exponent);

    public static BigFloat operator +(BigFloat a, BigFloat b)
    {
        // Zero's exponent of 0 says nothing about its size; below, it would pass for the larger
        // operand beside 2^-2000 and distort the sum.
        if (a.mantissa == 0 || b.mantissa == 0)
        {
            return a.mantissa == 0 ? b : a;
        }

        var (large, small) = a.exponent >= b.exponent ? (a, b) : (b, a);
        // The cap lets the gap fit an int and changes no sum, as a part 1000 twos smaller is lost
        // in rounding anyway. For 8 + 1 the gap is 3: 1 + 0.125, times 2^3, is 9.
        var gap = (int)Math.Min(large.exponent - small.exponent, SafeDoubleExponent);
        return new BigFloat(large.mantissa + Math.ScaleB(small.mantissa, -gap), large.exponent);
    }

    public static BigFloat operator -(BigFloat a, BigFloat b) => a + -b;

    public static BigFloat operator *(BigFloat a, BigFloat b) => new(a.mantissa * b.mantissa, a.exponent + b.exponent);

    public static BigFloat operator /(BigFloat a, BigFloat b) =>
        b.mantissa == 0 ? throw new DivideByZeroException() : new(a.mantissa / b.mantissa, a.exponent - b.exponent);

    public static bool operator <(BigFloat a, BigFloat b) => a.CompareTo(b) < 0;

    public static bool operator >(BigFloat a, BigFloat b) => a.CompareTo(b) > 0;

    public static bool operator <=(BigFloat a, BigFloat b) => a.CompareTo(b) <= 0;

    public static bool operator >=(BigFloat a, BigFloat b) => a.CompareTo(b) >= 0;

    public static BigFloat Pow(BigFloat value, double power)
    {
        var plain = Math.Pow(value.ToDouble(), power);
        // The direct result serves only while neither the base nor the outcome nears a double's
        // limits; infinite, subnormal or vanished outcomes go on to the squaring.
        if (value.mantissa == 0 || (double.IsNormal(plain) && Math.Abs(value.exponent) < SafeDoubleExponent))
        {
            return plain;
        }

        // Squaring keeps the whole part of the power far more precise than one logarithm would.
        var whole = Math.Floor(Math.Abs(power));
        var fraction = Math.Abs(power) - whole;
        var twos = value.exponent * fraction;
        // For 2^2001 to the power 1.5, twos is 1000.5: its half goes into the mantissa as 1.414
        // and 1000 into the exponent. The loop then multiplies by the base once, giving 2^3001.5.
        var result = new BigFloat(Math.Pow(value.mantissa, fraction) * Math.Pow(2, twos % 1), (long)twos);
        for (var bits = (long)whole; bits > 0; bits >>= 1)
        {
            if ((bits & 1) == 1)
            {
                result *= value;
            }

            value *= value;
        }

        return power < 0 ? 1 / result : result;
    }

    /// <summary>Reads plain or scientific notation, such as "1.5e400".</summary>
    public static BigFloat Parse(string text)
    {
        var plain = double.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture);
        // A number too large for a double parses as infinity and is put together from its digits
        // instead: "1.5e400" becomes 15 times 10^399.
        if (double.IsFinite(plain))
        {
            return plain;
        }

        var pieces = text.Trim().Split('e', 'E');
        var digits = pieces[0].Split('.');
        var tens = pieces.Length > 1 ? long.Parse(pieces[1], CultureInfo.InvariantCulture) : 0;
        var decimals = digits.Length > 1 ? digits[1].Length : 0;
        return (BigFloat)BigInteger.Parse(string.Concat(digits), CultureInfo.InvariantCulture)
            * Pow(10, tens - decimals);
    }

    /// <summary>The nearest whole number; a half goes to the even one.</summary>
    public BigFloat Round() => exponent >= FractionBits ? this : Math.Round(ToDouble());

    /// <summary>Infinite beyond a double's range.</summary>
    public double ToDouble() => Math.ScaleB(mantissa, (int)Math.Clamp(exponent, -2000, 2000));

    /// <summary>The whole part.</summary>
    public BigInteger ToBigInteger() => exponent <= FractionBits
        ? new BigInteger(ToDouble())
        : new BigInteger(Math.ScaleB(mantissa, FractionBits)) << checked((int)(exponent - FractionBits));

    /// <summary>
    /// The constructor keeps the sign in the mantissa, so the difference's mantissa alone gives the
    /// order.
    /// </summary>
    public int CompareTo(BigFloat other) => Math.Sign((this - other).mantissa);

    public override string ToString()
    {
        if (Math.Abs(exponent) < SafeDoubleExponent)
        {
            return ToDouble().ToString(CultureInfo.InvariantCulture);
        }

        // Zero has exponent 0 and has already returned, so the logarithm is finite. For 2^2000 it
        // is about 602.06, which gives 602 tens and a leading part near 1.148.
        var tens = (long)Math.Floor(Math.Log10(Math.Abs(mantissa)) + (exponent * Math.Log10(2)));
        return string.Create(
            CultureInfo.InvariantCulture, $"{(this / Pow(10, tens)).ToDouble():0.############}E{tens:+0;-0}");
    }
}
