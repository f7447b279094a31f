/*
 * Checks BigFloat against double where a double can hold the result, and against known powers and
 * BigInteger where it can't.
 */
namespace Blipdash.Engine.Tests;

public sealed class BigFloatTests
{
    [Theory]
    [InlineData(220, 0.1)]
    [InlineData(-3.5e200, 7e-90)]
    [InlineData(0, 12)]
    public void Within_a_doubles_range_it_is_exactly_a_double(double a, double b)
    {
        BigFloat big = a;

        Assert.Equal(
            (a + b, a - b, a * b, a / b, a < b),
            ((big + b).ToDouble(), (big - b).ToDouble(), (big * b).ToDouble(), (big / b).ToDouble(), big < b));
    }

    /// <summary>
    /// The values overflow a double, so the quotient of result and expectation is converted
    /// instead, and must be 1 to ten decimals.
    /// </summary>
    [Theory]
    [InlineData("10", 400, "1e400")]
    [InlineData("1e400", 2.5, "1e1000")]
    [InlineData("1e400", 0.25, "1e100")]
    [InlineData("2", 2000.5, "1.6237020006337019e602")]
    [InlineData("-1.5e400", 3, "-3.375e1200")]
    public void Powers_stay_right_beyond_a_doubles_range(string value, double power, string expected) =>
        Assert.Equal(
            1, (BigFloat.Pow(BigFloat.Parse(value), power) / BigFloat.Parse(expected)).ToDouble(), precision: 10);

    [Fact]
    public void A_huge_integer_keeps_its_leading_digits_through_arithmetic()
    {
        var huge = BigInteger.Parse("123456789" + new string('5', 500));

        var tripled = (((BigFloat)huge * 3) + 1).Round().ToBigInteger();

        // Of 509 digits only the leading ones survive, so the error may reach one part in 10^14.
        Assert.True(BigInteger.Abs(tripled - (3 * huge)) < huge / BigInteger.Pow(10, 14));
    }
}
