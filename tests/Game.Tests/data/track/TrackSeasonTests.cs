/*
 * Checks the weekly closing hour of the track and the start of the next season.
 */
namespace Kelvanto.Tests.Data;

public sealed class TrackSeasonTests
{
    /// <summary>
    /// From Monday 00:00 the next start is already a week ahead, although the track reopens at
    /// 01:00 that same day.
    /// </summary>
    [Theory]
    [InlineData("2027-01-03 23:59:59", false, "2027-01-04 01:00")]
    [InlineData("2027-01-04 00:00:00", true, "2027-01-11 01:00")]
    [InlineData("2027-01-04 00:59:59", true, "2027-01-11 01:00")]
    [InlineData("2027-01-04 01:00:00", false, "2027-01-11 01:00")]
    [InlineData("2027-01-05 00:30:00", false, "2027-01-11 01:00")]
    public void The_track_closes_for_the_first_hour_of_Monday(string now, bool isClosed, string nextStart)
    {
        Assert.Equal(isClosed, TrackSeason.IsClosed(DateTime.Parse(now)));
        Assert.Equal(DateTime.Parse(nextStart), TrackSeason.NextStart(DateTime.Parse(now)));
    }
}
