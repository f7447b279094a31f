/*
 * Runs short rounds of killing the game and its server, and checks that a profile whose device id
 * file is empty still yields an id.
 */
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

        // Without a commit there would have been nothing to lose, and the run would prove nothing.
        Assert.NotEqual(0, series.Auditor.Commits);
    }

    [Fact]
    public void A_device_id_that_a_kill_left_empty_is_made_again()
    {
        var folder = Directory.CreateTempSubdirectory("blipdash-");
        File.WriteAllText(Path.Combine(folder.FullName, "device-id"), "");
        // The profile is closed before its folder is deleted.
        using (var profile = Profile.Open(folder.FullName))
        {
            Assert.NotEmpty(profile.ReadDeviceId());
        }

        folder.Delete(recursive: true);
    }

    [LinuxFact]
    public void Play_freezes_while_the_server_is_away_and_loses_nothing()
    {
        using var outage = new ServerOutage(seed: 1);

        outage.Run("KILL");
    }
}
