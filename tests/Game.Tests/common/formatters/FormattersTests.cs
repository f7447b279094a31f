/*
 * Checks the short texts shown for times, prices, ranks and levels, and the timer that raises an
 * event when it runs out. Texts that depend on the language need a SmallWorld alive while they are
 * made, and the timer needs a world to step it. The others are made without one.
 */
using System.Text.RegularExpressions;
using Microsoft.Extensions.Time.Testing;

namespace Kelvanto.Tests.Common;

public sealed class FormattersTests
{
    /// <summary>
    /// The texts are formatted as the data is gathered, outside a test body, so only formatters
    /// that need no world belong here. Time turns red below 5 seconds and is empty below zero.
    /// Skill timers drop the fraction, and show 3600 seconds as 60:00 without hours.
    /// </summary>
    public static TheoryData<string, string> Edges => new()
    {
        { Formatters.TimeText(4.99f, colorMode: true), "<color=#eb4d4b>04.99</color>" },
        { Formatters.TimeText(5, colorMode: true), "05.00" },
        { Formatters.TimeText(-0.01f), "" },
        { Formatters.SkillTimerText(59.9f), "59" },
        { Formatters.SkillTimerText(3600), "60:00" },
        { Formatters.PriceText(0), "-" },
    };

    [Theory]
    [MemberData(nameof(Edges))]
    public void Values_read_right_at_their_edges(string shown, string expected) => Assert.Equal(expected, shown);

    [Theory]
    [InlineData("en", "1st 2nd 3rd 4th 11th 12th 13th 21st 22nd 23rd 111th 112th 1001st unrank")]
    [InlineData("ko", "1위 2위 3위 4위 11위 12위 13위 21위 22위 23위 111위 112위 1001위 순위 없음")]
    [InlineData("ja", "1位 2位 3位 4位 11位 12位 13位 21位 22位 23位 111位 112位 1001位 ランク外")]
    public void Places_on_a_board_read_as_the_language_counts(string language, string expected)
    {
        using var world = SmallWorld.Create(language);
        // English endings follow the last digit, except that 11, 12, 13, 111 and 112 take th. A
        // rank of -1 means unranked, while 0 gives an empty text.
        int[] ranks = [1, 2, 3, 4, 11, 12, 13, 21, 22, 23, 111, 112, 1001, -1];

        var shown = ranks.Select(rank => Plain(Formatters.RankText(rank)));

        Assert.Equal(expected, string.Join(' ', shown));
        Assert.Equal("", Formatters.RankText(0));
    }

    [Theory]
    [InlineData("en", "Lv.0", "Lv.1,200", "Lv.MAX", "MAX Lv.10,000")]
    [InlineData("ko", "Lv.0", "Lv.1,200", "최대 레벨", "최대 Lv.10,000")]
    [InlineData("ja", "Lv.0", "Lv.1,200", "最大レベル", "最大Lv.10,000")]
    public void Levels_read_in_the_players_language(string language, string none, string some, string top, string cap)
    {
        using var world = SmallWorld.Create(language);

        // Level 0 of 0 is not shown as the top level, although it equals its maximum. Level 12 of
        // 10 is, so passing the maximum counts as reaching it.
        Assert.Equal(none, Formatters.LevelText(0, 0));
        Assert.Equal(some, Formatters.LevelText(1200, 5000));
        Assert.Equal(top, Plain(Formatters.LevelText(12, 10)));
        Assert.Equal(cap, Formatters.MaxLevelText(10_000));
    }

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
        // Off and on again with no step between, so the timer has to react to the change itself.
        // The 1.5 seconds before are forgotten: 3 seconds have passed but only 1.5 count. The next
        // second makes 2.5, past the limit of 2, and five more bring no second expiry.
        running.Set(false);
        running.Set(true);
        world.Step(1.5);
        Assert.Equal(0, expiries);

        world.Step(1);
        world.Step(5);
        Assert.Equal(1, expiries);
    }

    /// <summary>
    /// Strips the colour tags, so that only the wording is compared.
    /// </summary>
    private static string Plain(string text) => Regex.Replace(text, "<[^>]+>", "");
}
