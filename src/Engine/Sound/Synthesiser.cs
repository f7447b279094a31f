namespace Blipdash.Engine.Sound;

/// <summary>Turns a score into mono 16-bit samples, the same ones every time.</summary>
public static class Synthesiser
{
    public const int SampleRate = 32000;

    private const int Echoes = 2;

    /// <summary>A dotted eighth, which falls between the notes instead of on them.</summary>
    private const int EchoTicks = Score.TicksPerBar * 3 / 16;

    /// <summary>What rings on past the last bar lengthens the sound or, in a loop, sounds over its start.</summary>
    public static short[] Render(Score score)
    {
        var tickSeconds = score.BarSeconds / Score.TicksPerBar;
        var written = score.Bars * score.BarSeconds;
        var ringing = score.Notes.Max(note => (LastTick(note) * tickSeconds) + note.Voice.Release);
        var mix = new float[SamplesIn(score.Loops ? written : Math.Max(written, ringing))];

        // A tune has thousands of notes but few different ones, so each sound is made once.
        var alike = score.Notes.GroupBy(
            note => new NoteSound(note.Voice, note.Length * tickSeconds, note.Pitch, note.EndPitch));
        foreach (var notes in alike)
        {
            var samples = notes.Key.Render();
            foreach (var note in notes)
            {
                for (var echo = 0; echo <= EchoesOf(note); echo++)
                {
                    var start = SamplesIn((note.Start + (echo * EchoTicks)) * tickSeconds);
                    Add(mix, samples, start, (float)(score.Volume * Math.Pow(note.Voice.Echo, echo)));
                }
            }
        }

        return Array.ConvertAll(mix, sample => (short)(Math.Clamp(sample, -1, 1) * short.MaxValue));
    }

    internal static int SamplesIn(double seconds) => (int)Math.Round(seconds * SampleRate);

    private static int EchoesOf(Note note) => note.Voice.Echo > 0 ? Echoes : 0;

    private static int LastTick(Note note) => note.Start + note.Length + (EchoesOf(note) * EchoTicks);

    private static void Add(float[] mix, float[] samples, int start, float gain)
    {
        for (var index = 0; index < samples.Length; index++)
        {
            mix[(start + index) % mix.Length] += samples[index] * gain;
        }
    }
}
