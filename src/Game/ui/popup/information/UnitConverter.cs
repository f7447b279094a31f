/*
 * Tries the text as a whole number first and shortens it; failing that, reads a decimal with one
 * unit letter after it and writes it out in full. Anything else, empty text included, gives the
 * invalid message.
 */
using System.Globalization;

namespace Kelvanto.Popups;

/// <summary>Turns "1020" into "1.02K", and back.</summary>
internal static class UnitConverter
{
    private const string CurrencyUnits = "KMGTPEZY";

    // Leaves a decimal room for the thousandths.
    private const decimal LargestNumber = 1e24m;

    public static string Convert(string text)
    {
        if (BigInteger.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var plain))
        {
            return Formatters.UnitString(plain);
        }

        if (text is [.. var digits, var letter]
            && CurrencyUnits.IndexOf(char.ToUpperInvariant(letter)) is >= 0 and var unit
            && decimal.TryParse(digits, NumberStyles.Float, CultureInfo.InvariantCulture, out var number)
            && Math.Abs(number) < LargestNumber)
        {
            // K is unit 0 because number * 1000 already holds its thousand: 1.5M gives 1500 *
            // 1000^1 = 1,500,000. Decimals past the third are cut off.
            return (new BigInteger(number * 1000) * BigInteger.Pow(1000, unit))
                .ToString("#,##0", CultureInfo.InvariantCulture);
        }

        return UIViewLanguageType.PopupGameInformationInvalid.Text();
    }
}
