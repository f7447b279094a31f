using System.Globalization;

namespace Kelvanto.Utils;

/// <summary>How bound values are shown: <c>Text(rank.Map(Formatters.RankText), style)</c>.</summary>
public static class Formatters
{
    private const int SecondsPerMinute = 60;

    public static string TimeText(float seconds, bool colorMode = false) => seconds switch
    {
        < 0 => "",
        < GameConstants.BossTimerTextRedColorThreshold when colorMode =>
            Format($"<color=#eb4d4b>{seconds:00.00}</color>"),
        _ => Format($"{seconds:00.00}"),
    };

    public static string SkillTimerText(float seconds) => seconds switch
    {
        < 0 => "",
        < SecondsPerMinute => Format($"{(int)seconds}"),
        _ => Format($"{(int)seconds / SecondsPerMinute:00}:{(int)seconds % SecondsPerMinute:00}"),
    };

    public static float TimerFillAmount(float seconds, float duration, bool zeroTo100 = false) =>
        seconds < 0 || duration <= 0 ? 0 : (zeroTo100 ? duration - seconds : seconds) / duration;

    public static string PriceText(ulong price) => price == 0 ? "-" : Util.ToUnitString(price, "#ffffff");

    public static string UnitString(BigInteger value) => Util.ToUnitString(value, "#ffa502");

    public static string LevelText(ulong level, ulong maxLevel) =>
        level != 0 && level >= maxLevel ? "<color=#00FF6C>Lv.MAX</color>" : Format($"Lv.{level:#,##0}");

    public static bool CanLevelUp(ulong level, ulong maxLevel) => level != maxLevel;

    public static string MaxLevelText(ulong maxLevel) => Format($"MAX Lv.{maxLevel:#,##0}");

    public static string RankText(int rank) => rank switch
    {
        -1 => "unrank",
        0 => "",
        1 => "1<color=#FFBA00>st</color>",
        2 => "2<color=#FFBA00>nd</color>",
        3 => "3<color=#FFBA00>rd</color>",
        _ => Format($"{rank}<color=#FFBA00>th</color>"),
    };

    public static string DistanceText(ulong distance) => Util.DistanceTextFormat(distance);

    private static string Format(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
