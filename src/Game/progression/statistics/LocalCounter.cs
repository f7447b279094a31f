using System.Globalization;

namespace Kelvanto.Manager;

/// <summary>Counters too large for any stored number, kept in the preferences as decimal text.</summary>
internal static class LocalCounter
{
    /// <summary>An unreadable counter counts as 0: a statistic is not worth failing to start over.</summary>
    public static BigInteger GetCounter(this Preferences preferences, string key) =>
        BigInteger.TryParse(preferences.GetString(key), NumberStyles.Any, CultureInfo.InvariantCulture, out var value)
            ? value
            : 0;

    public static void SetCounter(this Preferences preferences, string key, BigInteger value) =>
        preferences.SetString(key, value.ToString(CultureInfo.InvariantCulture));
}
