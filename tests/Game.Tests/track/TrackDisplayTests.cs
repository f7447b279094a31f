/*
 * Checks three pieces of track game display and arithmetic: the clock text, the result popup's
 * trophy or rank badge, and an obstacle's hit points. The clock and hit point formulas are called
 * as static functions with no game running, while the popup and the damage test first create a
 * small world.
 */
using Kelvanto.Tests.Common;

namespace Kelvanto.Tests.Track;

public sealed class TrackDisplayTests
{
    /// <summary>
    /// Ten seconds exactly is still white and 9.25 is red. The last field is hundredths, so 75.5
    /// gives 01:15:50, and a time below zero shows as 00:00.
    /// </summary>
    [Theory]
    [InlineData(75.5f, "<color=#ffffff>01:15:50</color>")]
    [InlineData(9.25f, "<color=#ff5470>09:25</color>")]
    [InlineData(10f, "<color=#ffffff>10:00</color>")]
    [InlineData(-0.01f, "<color=#ff5470>00:00</color>")]
    public void The_clock_shows_minutes_only_from_a_minute_and_turns_red_in_the_last_ten_seconds(
        float seconds, string shown) =>
        Assert.Equal(shown, TrackTimerText.Of(seconds));

    [Theory]
    [InlineData("en", 2, 2, "2")]
    [InlineData("en", 57, 0, "57")]
    [InlineData("en", -1, 0, "un\nrank")]
    [InlineData("ko", -1, 0, "순위\n없음")]
    [InlineData("ja", -1, 0, "ランク\n外")]
    public void The_result_shows_a_trophy_for_the_first_three_and_a_badge_for_the_rest(
        string language, int rank, int trophy, string badge)
    {
        using var world = SmallWorld.Create(language);
        var result = new PopupFinishTrackGame();

        result.SetRank(rank);

        Assert.Equal((trophy, badge), (result.Trophy.Value, result.RankText.Value));
    }

    /// <summary>
    /// The bonus is a percentage picked by the distance's remainder by six: 6 leaves 0 and gets 10,
    /// 11 leaves 5 and gets 130.
    /// </summary>
    [Theory]
    [InlineData(6ul, 10)]
    [InlineData(11ul, 130)]
    [InlineData(1ul, 20)]
    public void An_obstacle_has_the_hit_points_of_its_distance_and_a_bonus_that_cycles_every_six_metres(
        ulong distance, int bonus)
    {
        var basis = DataController.GetMonsterHP(distance);

        Assert.Equal(basis + (basis * bonus / 100), TrackObstacle.HitPointsAt(distance));
    }

    [Fact]
    public void A_hit_of_the_hit_points_left_fells_an_obstacle_once_and_one_less_leaves_one()
    {
        using var world = SmallWorld.Create("en");
        var cone = new TrackObstacle(TrackContentType.Track30, 0, place: 0);
        var hurdle = new TrackObstacle(TrackContentType.Track90, 0, place: 2);

        Assert.False(cone.Damage(cone.HP - 1));
        Assert.Equal(BigInteger.One, cone.HP);
        Assert.True(cone.Damage(1));
        Assert.False(cone.Damage(1));
        Assert.Equal((TrackObjectType.TrafficCone, TrackObjectType.Huddle), (cone.Type, hurdle.Type));
    }
}
