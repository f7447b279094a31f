/*
 * Turns times, prices, levels and ranks into the strings the display shows, some with colour tags.
 * The methods keep no state, so they can be mapped over bound values. Words come from the
 * UIViewLanguageType texts, while large amounts and distances are left to Util. Special inputs
 * have their own result: a negative time and rank 0 give an empty string, and rank -1 gives the
 * unranked text.
 */
using System.Globalization;

namespace Kelvanto.Utils;

/// <summary>How bound values are shown: <c>Text(rank.Map(Formatters.RankText), style)</c>.</summary>
public static class Formatters
{
    private const int SecondsPerMinute = 60;

    /// <summary>
    /// The arms are tried in order, so a negative time is blank even in colour mode. 5.5 seconds
    /// reads "05.50".
    /// </summary>
    public static string TimeText(float seconds, bool colorMode = false) => seconds switch
    {
        < 0 => "",
        < GameConstants.BossTimerTextRedColorThreshold when colorMode =>
            Format($"<color=#eb4d4b>{seconds:00.00}</color>"),
        _ => Format($"{seconds:00.00}"),
    };

    /// <summary>
    /// Fractions are cut off, not rounded: 59.9 gives "59" and 125.8 gives "02:05". Minutes don't
    /// roll over into hours, so 3725 gives "62:05".
    /// </summary>
    public static string SkillTimerText(float seconds) => seconds switch
    {
        < 0 => "",
        < SecondsPerMinute => Format($"{(int)seconds}"),
        _ => Format($"{(int)seconds / SecondsPerMinute:00}:{(int)seconds % SecondsPerMinute:00}"),
    };

    /// <summary>
    /// With 3 of 10 seconds left the fill is 0.3, or 0.7 when it runs from empty to full. The
    /// duration check keeps the division from zero.
    /// </summary>
    public static float TimerFillAmount(float seconds, float duration, bool zeroTo100 = false) =>
        seconds < 0 || duration <= 0 ? 0 : (zeroTo100 ? duration - seconds : seconds) / duration;

    public static string PriceText(ulong price) => price == 0 ? "-" : Util.ToUnitString(price, "#ffffff");

    public static string UnitString(BigInteger value) => Util.ToUnitString(value, "#ffa502");

    /// <summary>
    /// A level of 0 is shown as "Lv.0" even when the maximum is 0 too.
    /// </summary>
    public static string LevelText(ulong level, ulong maxLevel) => level != 0 && level >= maxLevel
        ? $"<color=#00FF6C>{UIViewLanguageType.LevelAtMax.Text()}</color>"
        : Format($"Lv.{level:#,##0}");

    public static bool CanLevelUp(ulong level, ulong maxLevel) => level != maxLevel;

    public static string MaxLevelText(ulong maxLevel) =>
        UIViewLanguageType.LevelMaxOf.Text(Format($"{maxLevel:#,##0}"));

    /// <summary>A place on a board: "1st", "22nd", "113th" in English, "1위" or "1位" elsewhere.</summary>
    public static string RankText(int rank) => rank switch
    {
        -1 => UIViewLanguageType.Unranked.Text(),
        0 => "",
        _ => Format($"{rank}<color=#FFBA00>{RankSuffix(rank).Text()}</color>"),
    };

    /// <summary>A place on a board in one colour, as a chat line has it: "1st", "2nd", "3rd", "4th", "21th".</summary>
    public static string PlainRankText(int rank) => rank switch
    {
        -1 => UIViewLanguageType.Unranked.Text(),
        0 => "",
        1 => Format($"{rank}{UIViewLanguageType.RankSuffixFirst.Text()}"),
        2 => Format($"{rank}{UIViewLanguageType.RankSuffixSecond.Text()}"),
        3 => Format($"{rank}{UIViewLanguageType.RankSuffixThird.Text()}"),
        _ => Format($"{rank}{UIViewLanguageType.RankSuffixOther.Text()}"),
    };

    public static string DistanceText(ulong distance) => Util.DistanceTextFormat(distance);

    // Eleven to thirteen take "th" in every hundred, as English counts.
    private static UIViewLanguageType RankSuffix(int rank) => (rank % 100, rank % 10) switch
    {
        ( >= 11 and <= 13, _) => UIViewLanguageType.RankSuffixOther,
        (_, 1) => UIViewLanguageType.RankSuffixFirst,
        (_, 2) => UIViewLanguageType.RankSuffixSecond,
        (_, 3) => UIViewLanguageType.RankSuffixThird,
        _ => UIViewLanguageType.RankSuffixOther,
    };

    /// <summary>
    /// Taking a FormattableString delays the formatting until the culture is given, so decimal
    /// points and group commas are the same on every device.
    /// </summary>
    private static string Format(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
