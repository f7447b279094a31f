using System.Globalization;

namespace Kelvanto.MainScene;

/// <summary>
/// The races' side of the contents panel: a slot for each race, the points slot and the time the season has left,
/// which follows the race's season clock. While the panel shows, the slots are read anew as the closing hour begins
/// and ends, as a new season begins and as the tries change.
/// </summary>
public sealed class TrackSlots(TrackRaces races)
{

    public IReadOnlyList<TrackSlot> Slots { get; } =
        [.. System.Enum.GetValues<TrackContentType>().Select(race => new TrackSlot(race))];

    public TrackPointSlot Point { get; } = new();

    public Source<string> TrackRemainText => races.SeasonClock.Map(RemainText);

    public void RefreshAll()
    {
        foreach (var slot in Slots)
        {
            slot.Refresh();
        }

        Point.Refresh();
    }

    /// <summary>Reads the slots anew at each turn of the season and each change of the tries, until disposed.</summary>
    public IDisposable Follow(Source<int> tries) =>
        races.SeasonTurn.Combine(tries, (turn, count) => (turn, count)).Subscribe(_ => RefreshAll())!;

    public static void ClickTrackTutorial() => PopupManager.Instance.Open<PopupTrackTutorial>()?.Show();

    /// <summary>
    /// In the closing hour, the time to the next season's start; otherwise the time to the season's end.
    /// </summary>
    public static string RemainText(DateTime now)
    {
        if (TrackSeason.IsClosed(now))
        {
            var nextHour = now.Date.AddHours(now.Hour + 1);
            var untilNext = RichText.Colored(Theme.Red, "D - " + Span(nextHour - now));
            return UIViewLanguageType.ContentsTrackSeasonEnd.Text(untilNext);
        }

        return RichText.Colored(Theme.Honey, Span(TrackSeason.NextStart(now) - now));
    }

    private static string Span(TimeSpan left)
    {
        var days = (int)left.TotalDays;
        var clock = string.Create(
            CultureInfo.InvariantCulture, $"{left.Hours:00}:{left.Minutes:00}:{left.Seconds:00}");
        return days switch
        {
            >= 2 => UIViewLanguageType.ContentsTrackDays.Text(days, clock),
            1 => UIViewLanguageType.ContentsTrackDay.Text(days, clock),
            _ => clock,
        };
    }
}
