using Blipdash.Engine.Sound;

namespace Blipdash.Engine.Tests.Sound;

public sealed class MixerTests
{
    private const int Second = Synthesiser.SampleRate;
    private const int Block = 512;

    /// <summary>Rises steadily, so that a jump back to its start would be a step of thousands.</summary>
    private static readonly short[] Ramp = [.. Enumerable.Range(0, Second / 2).Select(index => (short)(index / 2))];

    [Theory]
    [InlineData("restart")]
    [InlineData("stop")]
    [InlineData("silence")]
    public void A_play_that_is_cut_off_fades_out_in_a_few_milliseconds(string cut)
    {
        var mixer = MixerWith(new Recording(Ramp));
        mixer.Play("a", 1, loop: false, SoundVariation.None);
        var before = Mix(mixer, Second / 5);

        switch (cut)
        {
            case "restart":
                Assert.True(mixer.Play("a", 1, loop: false, SoundVariation.None));
                break;
            case "stop":
                mixer.Stop("a");
                break;
            default:
                mixer.Adjust("a", 0, loop: false);
                break;
        }

        var after = Mix(mixer, Second / 5);
        Assert.InRange(before[^1], 3000, 3300);
        Assert.InRange(LargestStep([.. before, .. after]), 0, 30);
        Assert.Equal(
            after[Block..].Select((_, index) => cut == "restart" ? Ramp[Block + index] : 0),
            after[Block..].Select(sample => (int)sample));
    }

    [Theory]
    [InlineData(0.085, 10, 10, 10)]
    [InlineData(0.34, 24, 7, 9)]
    [InlineData(0.34, 3, 3, 3)]
    public void A_burst_of_one_sound_thins_out(double seconds, int playsInASecond, int fewest, int most)
    {
        var mixer = MixerWith(new Recording(new short[(int)(seconds * Second)]));
        var heard = 0;

        for (var play = 0; play < playsInASecond; play++)
        {
            heard += mixer.Play("a", 1, loop: false, SoundVariation.None) ? 1 : 0;
            Mix(mixer, Second / playsInASecond);
        }

        Assert.InRange(heard, fewest, most);
    }

    [Fact]
    public void A_play_may_be_pitched_and_levelled_apart()
    {
        var mixer = MixerWith(new Recording(Tone(hertz: 440, seconds: 1)));

        mixer.Play("a", 1, loop: false, new SoundVariation(Semitones: 1, Decibels: -6.0206f));
        var heard = Mix(mixer, Second);

        Assert.InRange(Rises(heard[..(Second / 2)]), 231, 235);
        Assert.InRange(heard.Max(), 4950, 5010);
        Assert.All(heard[^1000..], sample => Assert.Equal(0, sample));
    }

    [Fact]
    public void A_loop_goes_round_and_each_start_takes_the_next_opening()
    {
        var mixer = MixerWith(new Recording(Ramp, Loops: true, Openings: [0, 8000]));
        var starts = new List<short>();

        for (var start = 0; start < 3; start++)
        {
            mixer.Play("a", 1, loop: true, SoundVariation.None);
            starts.Add(Mix(mixer, Second)[Block]);
        }

        Assert.Equal([Ramp[Block], Ramp[8000 + Block], Ramp[Block]], starts);
        mixer.Play("a", 1, loop: true, SoundVariation.None);
        Assert.Equal(Ramp[(8000 + Second + 999) % Ramp.Length], Mix(mixer, Second + 1000)[^1]);
    }

    private static Mixer MixerWith(Recording recording)
    {
        var mixer = new Mixer();
        mixer.Add("a", recording);
        return mixer;
    }

    private static short[] Mix(Mixer mixer, int samples)
    {
        var heard = new short[samples];
        for (var start = 0; start < samples; start += Block)
        {
            mixer.Mix(heard.AsSpan(start, Math.Min(Block, samples - start)));
        }

        return heard;
    }

    private static short[] Tone(double hertz, double seconds) =>
        [.. Enumerable.Range(0, (int)(seconds * Second)).Select(index => Sine(hertz * index / Second))];

    private static short Sine(double cycles) => (short)(10000 * Math.Sin(Math.Tau * cycles));

    private static int LargestStep(short[] samples) => samples.Zip(samples[1..], (a, b) => Math.Abs(b - a)).Max();

    private static int Rises(short[] samples) =>
        samples.Zip(samples[1..]).Count(pair => pair.First < 0 && pair.Second >= 0);
}
