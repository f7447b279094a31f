using Kelvanto.Harness;

namespace Blipdash.Desktop.Tests;

/// <summary>The real program playing into a sound device that writes what it hears to a file.</summary>
[Collection(StartedProcesses.Name)]
public sealed class SpeakerTests : IDisposable
{
    private const int Rate = 32000;
    private const int Moment = Rate / 20;

    /// <summary>10 ms of nothing at all, which no tune has: the device had run out of what it was given.</summary>
    private const int Gap = Rate / 100;

    private readonly string folder = Directory.CreateTempSubdirectory("blipdash-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [LinuxFact]
    public void The_intro_music_reaches_the_device_at_its_level_and_the_game_quits_cleanly()
    {
        var heard = Path.Combine(folder, "heard.wav");
        var settings = Path.Combine(folder, "openal.conf");
        File.WriteAllText(
            settings,
            $"[general]\ndrivers=wave\nchannels=mono\nsample-type=int16\nfrequency={Rate}\n[wave]\nfile={heard}\n");
        var device = new Dictionary<string, string?> { ["ALSOFT_DRIVERS"] = "wave", ["ALSOFT_CONF"] = settings };
        using var screen = new VirtualScreen();
        var profile = Path.Combine(folder, "profile");
        using var game = new GameProcess("Blipdash", screen.Name, device, "--profile", profile, "--language", "en");

        SeenWindow.WaitUntil(() => File.Exists(heard) && new FileInfo(heard).Length > 5 * Rate * sizeof(short), "5 s");
        GameProcess.Signal(game.Process, "TERM");

        Assert.Equal((0, ""), game.WaitForExit());
        var samples = Samples(heard);
        var start = Array.FindIndex(samples, sample => sample != 0);
        var faded = WithoutGaps(samples[(start + (3 * Rate / 2))..(start + (4 * Rate))]);
        var moments = faded.Chunk(Moment).Select(Decibels).Order().ToList();

        Assert.InRange(faded.Length, Rate, 5 * Rate / 2);
        Assert.InRange(moments[moments.Count / 10], -45, -12);
        Assert.InRange(Decibels(faded), -30, -20);
    }

    /// <summary>
    /// What was heard, less the gaps in which the device had nothing to play: a machine crowded enough keeps the
    /// mixing from running in time, however far ahead it queues, and how often is the machine's doing, not the game's.
    /// </summary>
    private static short[] WithoutGaps(short[] heard)
    {
        var kept = new List<short>(heard.Length);
        var silence = 0;
        for (var index = 0; index <= heard.Length; index++)
        {
            if (index < heard.Length && heard[index] == 0)
            {
                silence++;
                continue;
            }

            if (silence < Gap)
            {
                kept.AddRange(heard.AsSpan(index - silence, silence));
            }

            silence = 0;
            if (index < heard.Length)
            {
                kept.Add(heard[index]);
            }
        }

        return [.. kept];
    }

    /// <summary>The samples after the header, to the end of the file.</summary>
    private static short[] Samples(string wave)
    {
        var bytes = File.ReadAllBytes(wave);
        var position = 12;
        while (bytes.AsSpan(position, 4).SequenceEqual("data"u8) is false)
        {
            position += 8 + BitConverter.ToInt32(bytes, position + 4);
        }

        var data = bytes.AsSpan(position + 8);
        return [.. System.Runtime.InteropServices.MemoryMarshal.Cast<byte, short>(data[..(data.Length & ~1)])];
    }

    private static double Decibels(short[] samples) =>
        10 * Math.Log10(samples.Average(sample => (double)sample * sample) / ((double)short.MaxValue * short.MaxValue));
}
