using System.Globalization;

namespace Kelvanto.Utils;

/// <summary>A large number cut down for display: 123.45 K, or past the last unit 1.000 e 27.</summary>
internal readonly record struct ShortNumber(string Digits, string Unit, string Exponent)
{
    public const int Smallest = 1000;

    private const int DigitsPerUnit = 3;

    private static readonly string[] CurrencyUnits = ["K", "M", "G", "T", "P", "E", "Z", "Y"];

    private static readonly BigInteger[] HundredthOfUnit =
        [.. CurrencyUnits.Select((_, unit) => BigInteger.Pow(Smallest, unit + 1) / 100)];

    public static ShortNumber Of(BigInteger value) => TryShorten(value, out var shown, out var unit)
        ? new ShortNumber(shown.ToString("N2", CultureInfo.InvariantCulture), unit, "")
        : Scientific(value);

    /// <summary>The number in its unit, as in 123.45 and K; false past the last unit.</summary>
    public static bool TryShorten(BigInteger value, out float shown, out string unit)
    {
        // Single precision absorbs the logarithm's error at exact powers of ten.
        var index = ((int)MathF.Floor((float)BigInteger.Log10(value)) / DigitsPerUnit) - 1;
        if (index >= CurrencyUnits.Length)
        {
            (shown, unit) = (0, "");
            return false;
        }

        shown = (float)(value / HundredthOfUnit[index]) / 100f;
        unit = CurrencyUnits[index];
        return true;
    }

    private static ShortNumber Scientific(BigInteger value)
    {
        var parts = value.ToString("E", CultureInfo.InvariantCulture).Split('E');
        var mantissa = double.Parse(parts[0], CultureInfo.InvariantCulture);
        var exponent = parts[1].TrimStart('+', '0');
        return new ShortNumber(mantissa.ToString("0.000", CultureInfo.InvariantCulture), "e", exponent);
    }
}
