namespace Blipdash.Engine.Sound;

/// <summary>
/// A score laid out as sounds placed at samples, echoes and all, which can be made into samples a stretch at a time.
/// In a loop, what rings on past the end sounds over the start.
/// </summary>
internal sealed class Tune
{
    private const int Echoes = 2;

    /// <summary>A dotted eighth, which falls between the notes instead of on them.</summary>
    private const int EchoTicks = Score.TicksPerBar * 3 / 16;

    /// <summary>In order of their start.</summary>
    private readonly Placed[] placed;
    private readonly int longest;

    private Tune(Placed[] placed, int length, bool loops)
    {
        this.placed = placed;
        Length = length;
        Loops = loops;
        longest = placed.Select(sound => sound.Length).DefaultIfEmpty().Max();
    }

    /// <summary>In samples. What rings on past the last bar lengthens a tune that doesn't loop.</summary>
    public int Length { get; }

    public bool Loops { get; }

    public static Tune Of(Score score)
    {
        var tickSeconds = score.BarSeconds / Score.TicksPerBar;
        var written = score.Bars * score.BarSeconds;
        var ringing = score.Notes.Max(note => (LastTick(note) * tickSeconds) + note.Voice.Release);
        var placed =
            from note in score.Notes
            let sound = new NoteSound(note.Voice, note.Length * tickSeconds, note.Pitch, note.EndPitch)
            from echo in Enumerable.Range(0, EchoesOf(note) + 1)
            let start = Synthesiser.SamplesIn((note.Start + (echo * EchoTicks)) * tickSeconds)
            let gain = (float)(score.Volume * Math.Pow(note.Voice.Echo, echo))
            orderby start
            select new Placed(start, sound, sound.Length, gain);
        var length = Synthesiser.SamplesIn(score.Loops ? written : Math.Max(written, ringing));
        return new Tune([.. placed], length, score.Loops);
    }

    /// <summary>Adds the samples that begin at <paramref name="from"/> to the mix, as many as it holds.</summary>
    public void AddTo(Span<float> mix, int from, NoteSounds sounds)
    {
        AddFrom(mix, from, sounds);
        if (Loops)
        {
            // The sounds of the lap before that ring on into this one.
            AddFrom(mix, from + Length, sounds);
        }
    }

    private static int EchoesOf(Note note) => note.Voice.Echo > 0 ? Echoes : 0;

    private static int LastTick(Note note) => note.Start + note.Length + (EchoesOf(note) * EchoTicks);

    /// <summary>Adds each sound that overlaps the stretch from <paramref name="from"/>, in the order they start.</summary>
    private void AddFrom(Span<float> mix, int from, NoteSounds sounds)
    {
        var to = from + mix.Length;
        for (var index = FirstStartingFrom(from - longest); index < placed.Length && placed[index].Start < to; index++)
        {
            var (start, sound, length, gain) = placed[index];
            var end = Math.Min(start + length, to);
            if (end <= from)
            {
                continue;
            }

            var samples = sounds.Get(sound);
            for (var sample = Math.Max(start, from); sample < end; sample++)
            {
                mix[sample - from] += samples[sample - start] * gain;
            }
        }
    }

    private int FirstStartingFrom(int sample)
    {
        int low = 0, high = placed.Length;
        while (low < high)
        {
            var middle = (low + high) / 2;
            (low, high) = placed[middle].Start < sample ? (middle + 1, high) : (low, middle);
        }

        return low;
    }

    private readonly record struct Placed(int Start, NoteSound Sound, int Length, float Gain);
}
