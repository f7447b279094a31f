/*
 * Checks the mixer by the samples it puts out: fades, thinning of bursts, pitch and level, loops
 * and sleeping. Each test gives a Mixer one made-up recording named "a", plays it, and draws sound
 * through Mix in blocks, as a sound device would. The recordings are chosen so that a sample tells
 * something by its value: Ramp shows the place it was read from, and a constant 10000 shows the
 * level.
 */
using Blipdash.Engine.Sound;

namespace Blipdash.Engine.Tests.Sound;

public sealed class MixerTests
{
    /// <summary>
    /// Samples in one second, so that lengths written as fractions of it hold at any sample rate.
    /// </summary>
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
        // Stops partway up the ramp, at a value near 4800, so that a cut without a fade would show
        // as a drop of that size.
        var before = Mix(mixer, Second * 3 / 10);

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
        Assert.InRange(before[^1], 4700, 4900);
        // Joins both stretches so that the step across the cut is measured too. At no more than 40
        // a sample, falling from 4800 takes at least 120 samples.
        Assert.InRange(LargestStep([.. before, .. after]), 0, 40);
        // The fade must be over within one block. After that only the restarted play is heard,
        // from its own beginning, or nothing at all.
        Assert.Equal(
            after[Block..].Select((_, index) => cut == "restart" ? Ramp[Block + index] : 0),
            after[Block..].Select(sample => (int)sample));
    }

    /// <summary>
    /// Ten plays of 0.085 seconds or three of 0.3 each end before the next begins, so all are heard
    /// at full level. At 24 a second, plays of 0.34 seconds overlap: only 7 to 9 are let in, and
    /// the last stretch peaks near 3500.
    /// </summary>
    [Theory]
    [InlineData(0.085, 10, 10, 10, 1)]
    [InlineData(0.34, 24, 7, 9, 0.35)]
    [InlineData(0.3, 3, 3, 3, 1)]
    public void A_burst_of_one_sound_thins_out_and_grows_softer(
        double seconds, int playsInASecond, int fewest, int most, double lastLevel)
    {
        var mixer = MixerWith(new Recording([.. Enumerable.Repeat((short)10000, (int)(seconds * Second))]));
        var heard = 0;
        short[] last = [];

        for (var play = 0; play < playsInASecond; play++)
        {
            // Play returns false for a play that is left out of the burst.
            heard += mixer.Play("a", 1, loop: false, SoundVariation.None) ? 1 : 0;
            last = Mix(mixer, Second / playsInASecond);
        }

        Assert.InRange(heard, fewest, most);
        Assert.InRange(last.Max(), (10000 * lastLevel) - 10, (10000 * lastLevel) + 10);
    }

    [Fact]
    public void A_sound_played_again_as_soon_as_it_has_ended_is_heard_in_full()
    {
        var mixer = MixerWith(new Recording([.. Enumerable.Repeat((short)10000, 2 * Block)]));
        mixer.Play("a", 1, loop: false, SoundVariation.None);
        // Exactly the clip's length, so it has just ended when it is played again and must not
        // count towards a burst.
        Mix(mixer, 2 * Block);

        Assert.True(mixer.Play("a", 1, loop: false, SoundVariation.None));
        Assert.Equal(10000, Mix(mixer, Block).Min());
    }

    [Fact]
    public void A_play_may_be_pitched_and_levelled_apart()
    {
        var mixer = MixerWith(new Recording(Tone(hertz: 440, seconds: 1)));

        mixer.Play("a", 1, loop: false, new SoundVariation(Semitones: 1, Decibels: -6.0206f));
        var heard = Mix(mixer, Second);

        // One semitone up from 440 Hz is about 466 Hz, which makes 233 rises in half a second.
        Assert.InRange(Rises(heard[..(Second / 2)]), 231, 235);
        // A change of -6.0206 decibels halves the level, from 10000 to 5000.
        Assert.InRange(heard.Max(), 4950, 5010);
        // Pitching up also shortens the play: a second of sound lasts about 0.944 seconds, which
        // leaves the end silent.
        Assert.All(heard[^1000..], sample => Assert.Equal(0, sample));
    }

    [Fact]
    public void A_loop_goes_round_and_each_start_takes_the_next_opening_even_after_the_clip_was_let_go()
    {
        var mixer = MixerWith(new Recording(Ramp, Loops: true, Openings: [0, 8000]));
        var starts = new List<short>();

        for (var start = 0; start < 3; start++)
        {
            mixer.Play("a", 1, loop: true, SoundVariation.None);
            // Read one block in, past any fade left by the play before.
            starts.Add(Mix(mixer, Second)[Block]);
            // Removing and adding the clip again must not reset whose turn it is: the starts go 0,
            // 8000, 0, and the fourth, below, takes 8000 again.
            mixer.Remove("a");
            mixer.Add("a", new Recording(Ramp, Loops: true, Openings: [0, 8000]));
        }

        Assert.Equal([Ramp[Block], Ramp[8000 + Block], Ramp[Block]], starts);
        mixer.Play("a", 1, loop: true, SoundVariation.None);
        // Ramp lasts half a second, so this play has gone round more than once; the remainder
        // gives its place in the lap.
        Assert.Equal(Ramp[(8000 + Second + 999) % Ramp.Length], Mix(mixer, Second + 1000)[^1]);
    }

    [Fact]
    public void At_no_volume_a_loop_is_silence_that_lets_the_mixing_sleep_until_its_volume_comes_back()
    {
        var mixer = MixerWith(new Recording(Ramp, Loops: true, Openings: [0]));
        mixer.Play("a", 1, loop: true, SoundVariation.None);
        Mix(mixer, Block);

        mixer.Adjust("a", 0, loop: true);
        // Still sounding, because the fade to silence has yet to be mixed.
        Assert.True(mixer.IsSounding);
        Mix(mixer, Block);
        Assert.False(mixer.IsSounding);

        mixer.Adjust("a", 1, loop: true);
        Assert.True(mixer.IsSounding);
        // One block was played and one faded out, then a third passes before the sample looked at.
        // The loop thus goes on from where it fell silent, not from its start.
        Assert.Equal(Ramp[(3 * Block) + 100], Mix(mixer, Block * 2)[Block + 100]);
    }

    private static Mixer MixerWith(Recording recording)
    {
        var mixer = new Mixer();
        mixer.Add("a", recording);
        return mixer;
    }

    /// <summary>
    /// Asks for at most one block at a time; the last may be shorter.
    /// </summary>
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

    /// <summary>
    /// Counts steps from below zero to zero or above, one for each cycle of a wave.
    /// </summary>
    private static int Rises(short[] samples) =>
        samples.Zip(samples[1..]).Count(pair => pair.First < 0 && pair.Second >= 0);
}
