/*
 * Checks rendered scores by measuring their samples: pitch by counting cycles, loops and clicks by
 * comparing two renderings, loudness by the sign of each sample. Render parses a short score and
 * synthesises it whole, so a test needs no mixer. Most scores set the bar's length in seconds,
 * which lets sample positions be worked out from Second.
 */
using Blipdash.Engine.Sound;

namespace Blipdash.Engine.Tests.Sound;

public sealed class SynthesiserTests
{
    private const int Second = Synthesiser.SampleRate;

    [Theory]
    [InlineData("sine", "A4", 440)]
    [InlineData("triangle", "A2", 110)]
    [InlineData("pulse width=0.25", "A5", 880)]
    [InlineData("saw", "C4", 262)]
    [InlineData("bell", "A4", 440)]
    [InlineData("sine", "A4>A5", 635)]
    public void A_note_is_in_tune_and_begins_and_ends_in_silence(string wave, string note, int cycles)
    {
        var samples = Render($"bar 1\nvolume 0.5\nvoice a {wave} sustain=1\na {note}");

        // One rise from below zero is one cycle, so the count over the one-second bar is the
        // frequency. The glide from A4 to A5 gives 440 / ln 2, about 635, because it rises evenly
        // in pitch; evenly in hertz would give 660.
        var rises = Enumerable.Range(1, Second).Count(index => samples[index - 1] < 0 && samples[index] >= 0);
        Assert.InRange(rises, cycles - 2, cycles + 2);
        Assert.Equal(0, samples[0]);
        Assert.Equal(0, samples[^1]);
        Assert.InRange(samples.Average(sample => sample), -20, 20);
    }

    [Fact]
    public void A_loop_sounds_like_the_second_of_two_playings()
    {
        const string Tune = "bar 1\nvolume 0.3\nvoice a noise sustain=1 release=0.3 echo=0.5\nsection s\na . . C5 G5\n";

        var loop = Render(Tune + "loop\nplay s");
        var twice = Render(Tune + "play s s");

        // The score opens with half a second of rests, so sound here can only be the release and
        // echo of the last notes carried round from the end.
        Assert.Contains(loop[..(Second / 4)], sample => sample > 1000);
        // The second playing also starts under the tail of the first. A difference of 1 is allowed
        // for rounding.
        Assert.Equal(twice[Second..(2 * Second)], loop, (expected, actual) => Math.Abs(expected - actual) <= 1);
    }

    [Fact]
    public void A_score_that_is_too_loud_flattens_instead_of_wrapping_round()
    {
        const string Note = "bar 0.1\nvoice a sine sustain=1\na A3\n";

        var pairs = Render(Note + "volume 0.9").Zip(Render(Note + "volume 3"));

        // Wrapping past the range of a short would flip a sample's sign, making its product with
        // the quieter rendering negative.
        Assert.DoesNotContain(pairs, pair => pair.First * pair.Second < 0);
    }

    [Fact]
    public void A_click_is_a_tick_at_the_start_of_a_note_and_nothing_after()
    {
        const string Kick = "bar 0.2\nvolume 0.5\nvoice k sine attack=0.002 decay=0.06 drop=22 pitch=A1";

        var plain = Render(Kick + "\nk x");
        // Kick ends in the voice's line without a break, so click=1 becomes one more setting of
        // that voice.
        var clicked = Render(Kick + " click=1\nk x");

        // A hundredth of a second. The click must stand out within the first and be gone after the
        // second; the stretch between is left open.
        var tick = Second / 100;
        Assert.True(LargestStep(clicked[..tick]) > 2 * LargestStep(plain[..tick]));
        Assert.Equal(plain[(2 * tick)..], clicked[(2 * tick)..], (expected, actual) => Math.Abs(expected - actual) <= 1);
        Assert.Equal(0, clicked[0]);
    }

    private static int LargestStep(short[] samples) => samples.Zip(samples[1..], (a, b) => Math.Abs(b - a)).Max();

    private static short[] Render(string score) => Synthesiser.Render(Score.Parse(score));
}
