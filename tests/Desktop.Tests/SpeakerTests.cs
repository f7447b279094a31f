using Kelvanto.Harness;

namespace Blipdash.Desktop.Tests;

/// <summary>The real program playing into a sound device that writes what it hears to a file.</summary>
[Collection(StartedProcesses.Name)]
public sealed class SpeakerTests : IDisposable
{
    private const int Rate = 32000;
    private const int Moment = Rate / 20;
    private const int Stretch = 5 * Rate / 2;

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

        // The music fades in on the game's clock, which a crowded machine slows: wait for it to reach its level.
        short[]? atLevel = null;
        SeenWindow.WaitUntil(() => (atLevel = FirstStretchAtLevel(heard)) is not null, "the music at its level");
        GameProcess.Signal(game.Process, "TERM");

        Assert.Equal((0, ""), game.WaitForExit());
        Assert.InRange(TenthQuietest(atLevel!), -45, -12);
        Assert.InRange(Decibels(atLevel!), -30, -20);
    }

    /// <summary>The first 2.5 s heard that are loud enough throughout, or null while there are none yet.</summary>
    private static short[]? FirstStretchAtLevel(string wave)
    {
        if (!File.Exists(wave) || new FileInfo(wave).Length < Rate * sizeof(short))
        {
            return null;
        }

        var heard = WithoutGaps(Samples(wave));
        for (var start = 0; start + Stretch <= heard.Length; start += Moment)
        {
            var stretch = heard[start..(start + Stretch)];
            if (Decibels(stretch) >= -30 && TenthQuietest(stretch) >= -45)
            {
                return stretch;
            }
        }

        return null;
    }

    /// <summary>The level under which a tenth of its moments lie.</summary>
    private static double TenthQuietest(short[] heard)
    {
        var moments = heard.Chunk(Moment).Select(Decibels).Order().ToList();
        return moments[moments.Count / 10];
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
