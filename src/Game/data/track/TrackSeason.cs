namespace Kelvanto.Data;

/// <summary>The weekly calendar of the track: a season closes for an hour, then the next begins.</summary>
public static class TrackSeason
{
    private const int DaysInWeek = 7;

    public static bool IsClosed(DateTime now) =>
        now.DayOfWeek == GameConstants.ContentsTrackEndDay && now.Hour == GameConstants.ContentsTrackEndHour;

    /// <summary>When the next season begins. On the closing day itself, that is a week later.</summary>
    public static DateTime NextStart(DateTime now)
    {
        var days = (GameConstants.ContentsTrackEndDay - now.DayOfWeek + DaysInWeek) % DaysInWeek;
        return now.Date.AddDays(days == 0 ? DaysInWeek : days).AddHours(GameConstants.ContentsTrackEndHour + 1);
    }
}
