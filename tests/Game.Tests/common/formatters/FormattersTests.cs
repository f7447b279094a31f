using Microsoft.Extensions.Time.Testing;

namespace Kelvanto.Tests.Common;

public sealed class FormattersTests
{
    public static TheoryData<string, string> Edges => new()
    {
        { Formatters.TimeText(4.99f, colorMode: true), "<color=#eb4d4b>04.99</color>" },
        { Formatters.TimeText(5, colorMode: true), "05.00" },
        { Formatters.TimeText(-0.01f), "" },
        { Formatters.SkillTimerText(59.9f), "59" },
        { Formatters.SkillTimerText(3600), "60:00" },
        { Formatters.PriceText(0), "-" },
        { Formatters.LevelText(0, 0), "Lv.0" },
        { Formatters.LevelText(1200, 5000), "Lv.1,200" },
        { Formatters.LevelText(12, 10), "<color=#00FF6C>Lv.MAX</color>" },
        { Formatters.RankText(-1), "unrank" },
        { Formatters.RankText(22), "22<color=#FFBA00>th</color>" },
    };

    [Theory]
    [MemberData(nameof(Edges))]
    public void Values_read_right_at_their_edges(string shown, string expected) => Assert.Equal(expected, shown);

    [Fact]
    public void A_timer_expires_once_and_starts_again_from_its_full_duration()
    {
        using var world = new World(new WorldOptions { Clock = new FakeTimeProvider() });
        var running = new Bindable<bool>(true);
        var timer = new TimerExpiredProvider(2f, running);
        var expiries = 0;
        timer.Expired += () => expiries++;
        world.Scenes.KeepAlive(timer);

        world.Step(1.5);
        running.Set(false);
        running.Set(true);
        world.Step(1.5);
        Assert.Equal(0, expiries);

        world.Step(1);
        world.Step(5);
        Assert.Equal(1, expiries);
    }
}
