using Kelvanto.Bench;

namespace Blipdash.Desktop.Tests;

/// <summary>The short form of ./bench crash. Both runs throw at the first thing that they find missing.</summary>
public sealed class CrashTests
{
    [Fact]
    public void A_game_that_is_killed_keeps_all_that_it_had_saved()
    {
        using var series = new KillSeries(seed: 1);

        series.Run(kills: 3);

        Assert.NotEqual(0, series.Auditor.Commits);
    }

    [LinuxFact]
    public void Play_freezes_while_the_server_is_away_and_loses_nothing()
    {
        using var outage = new ServerOutage(seed: 1);

        outage.Run("KILL");
    }
}
