/*
 * Checks that preferences and logs outlast a restart, a damaged file and writes that were put off.
 * Run opens a world on the test's own temporary folder, plays and disposes it, so two calls in a
 * row stand for a restart. What the second world reads is what really reached the disk.
 */
using System.Text;
using Microsoft.Extensions.Time.Testing;

namespace Blipdash.Engine.Tests;

public sealed class StorageTests : IDisposable
{
    private readonly string profile = Directory.CreateTempSubdirectory("blipdash").FullName;

    private string PreferenceFile => Path.Combine(profile, "preferences.json");

    /// <summary>
    /// Comes after Run has disposed its worlds, so none is still using the folder.
    /// </summary>
    public void Dispose() => Directory.Delete(profile, recursive: true);

    [Fact]
    public void Every_type_survives_a_restart_and_another_type_reads_as_absent()
    {
        Run(world =>
        {
            world.Preferences.SetBool("flag", true);
            world.Preferences.SetInt("count", -7);
            // Too large for a double to hold exactly, so it must not be stored by way of one.
            world.Preferences.SetUInt64("total", ulong.MaxValue);
            world.Preferences.SetFloat("volume", 0.1f);
            world.Preferences.SetString("이름", "\"こ\"\n");
            world.Quit();
        });

        Run(world =>
        {
            var read = world.Preferences;
            // The last value asks for an int under a key that holds a UInt64, and so gets the
            // fallback.
            Assert.Equal(
                (true, -7, ulong.MaxValue, 0.1f, "\"こ\"\n", 5),
                (read.GetBool("flag"), read.GetInt("count"), read.GetUInt64("total"), read.GetFloat("volume"),
                    read.GetString("이름"), read.GetInt("total", fallback: 5)));
        });
    }

    /// <summary>
    /// The first write is stored at once; the other 19 fall within the 0.4 seconds stepped and
    /// wait. Disposing without Quit drops them, leaving 0, while a pause writes out the latest, 19.
    /// </summary>
    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 19)]
    public void Writes_within_a_second_are_put_off_unless_the_game_pauses(bool pauses, int stored)
    {
        Run(world =>
        {
            for (var kills = 0; kills < 20; kills++)
            {
                world.Preferences.SetInt("kills", kills);
                world.Step(0.02);
            }

            if (pauses)
            {
                world.Pause();
            }
        });

        // The fallback of -1 tells a stored 0 from nothing stored.
        Run(world => Assert.Equal(stored, world.Preferences.GetInt("kills", fallback: -1)));
    }

    [Theory]
    [InlineData("")]
    [InlineData("{\"kills\": {\"Int\": \"2")]
    [InlineData("{\"kills\": {\"Int\": \"many\"}}")]
    [InlineData("[1]")]
    public void A_damaged_file_is_set_aside_and_the_previous_one_used(string damage)
    {
        Run(world =>
        {
            world.Preferences.SetInt("kills", 1);
            // Makes a first file with 1, so that the write of 2 on quitting leaves it behind as
            // the previous one.
            world.Preferences.Flush();
            world.Preferences.SetInt("kills", 2);
            world.Quit();
        });
        // Overwrites the newer file between the two worlds: empty, cut short, holding a wrong
        // value, or not an object.
        File.WriteAllText(PreferenceFile, damage);

        Run(world => Assert.Equal(1, world.Preferences.GetInt("kills")));

        Assert.Equal(damage, File.ReadAllText(PreferenceFile + ".damaged"));
    }

    [Fact]
    public void A_log_keeps_what_was_added_after_it_was_read_across_a_restart()
    {
        Run(world =>
        {
            world.Logs.Register("Log");
            world.Logs.Append("Log", "sent");
            world.Step(0.02);
            var sent = world.Logs.ReadBytes("Log");
            world.Logs.Append("Log", "나중");
            // Counts in bytes from the front, so it removes just what was read and leaves the
            // entry added since.
            world.Logs.RemoveFirst("Log", sent.Length);
            world.Quit();
        });

        Run(world =>
        {
            world.Logs.Register("Log");
            // Each entry ends in a line break, which Append adds.
            Assert.Equal("나중\n", Encoding.UTF8.GetString(world.Logs.ReadBytes("Log")));
        });
    }

    private void Run(Action<World> play)
    {
        using var world = new World(new WorldOptions { Clock = new FakeTimeProvider(), ProfileFolder = profile });
        play(world);
    }
}
