using Blipdash.Engine.Sound;

namespace Blipdash.Engine.Tests.Sound;

public sealed class StreamedSamplesTests
{
    private const int Second = Synthesiser.SampleRate;
    private const int Block = 512;

    /// <summary>Eight seconds that loop, whose echoes ring on over the end into the start, with two openings.</summary>
    private const string Tune = """
        bar 1
        volume 0.3
        voice a saw sustain=0.6 release=0.5 echo=0.5
        section s
        a C4 E4 G4 C5
        section t
        a G4 . D5 B4>G5
        loop
        play s t s t t s s t
        open s t
        """;

    /// <summary>
    /// Sixteen seconds of eight notes that each ring for three: more than the sixteen seconds of note sounds that a tune
    /// made as it plays keeps, so that it lets go of each and makes it again every lap.
    /// </summary>
    private const string LongNotes = """
        bar 2
        volume 0.3
        voice a saw sustain=0.6 release=1
        section s
        a C4 | D4 | E4 | F4
        section t
        a G4 | A4 | B4 | C5
        loop
        play s t
        open s
        """;

    [Fact]
    public void A_tune_made_as_it_plays_sounds_as_the_one_made_whole_and_holds_only_the_seconds_around_its_plays()
    {
        var score = Score.Parse(Tune);
        var whole = Recording.Of(score);
        var streamed = Recording.Streamed(score);
        var samples = (StreamedSamples)streamed.Samples;

        // The seconds of the two openings and those after them are kept: 0 and 1, 1 and 2.
        // From each opening in turn, once round the loop and on into the next lap.
        var expected = HearTwice(new Mixer(), whole, _ => { });
        var mixer = new Mixer();
        var heard = HearTwice(mixer, streamed, next => WaitUntilMade(samples, next, next + Block - 1));
        mixer.Stop("tune");
        mixer.Mix(new short[Block]);

        Assert.Equal(expected, heard);
        Assert.True(SpinWait.SpinUntil(() => samples.SecondsHeld == 3, TimeSpan.FromSeconds(10)));
    }

    [Fact]
    public void A_tune_whose_notes_outgrow_the_sounds_kept_sounds_the_same_made_as_it_plays()
    {
        var score = Score.Parse(LongNotes);
        var streamed = Recording.Streamed(score);
        var samples = (StreamedSamples)streamed.Samples;

        var expected = HearTwice(new Mixer(), Recording.Of(score), _ => { });
        var heard = HearTwice(new Mixer(), streamed, next => WaitUntilMade(samples, next, next + Block - 1));

        Assert.Equal(expected, heard);
    }

    /// <summary>Waits for the samples to be made on the other thread.</summary>
    private static void WaitUntilMade(StreamedSamples samples, int first, int last)
    {
        last %= samples.Length;
        if (!SpinWait.SpinUntil(() => samples.Has(first) && samples.Has(last), TimeSpan.FromSeconds(10)))
        {
            throw new TimeoutException($"The samples from {first} to {last} were never made.");
        }
    }

    /// <param name="before">Told before each block the sample at which the play will then stand.</param>
    private static short[] HearTwice(Mixer mixer, Recording recording, Action<int> before)
    {
        mixer.Add("tune", recording);
        var heard = new List<short>();
        foreach (var opening in recording.Openings)
        {
            mixer.Play("tune", 1, loop: true, SoundVariation.None);
            var block = new short[Block];
            for (var played = 0; played < recording.Samples.Length + (2 * Second); played += Block)
            {
                before((opening + played + Block) % recording.Samples.Length);
                mixer.Mix(block);
                heard.AddRange(block);
            }
        }

        return [.. heard];
    }
}
