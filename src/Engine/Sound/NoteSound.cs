namespace Blipdash.Engine.Sound;

/// <summary>The sound of a note wherever it is played: an oscillator, a low-pass filter and an envelope.</summary>
internal readonly record struct NoteSound(Voice Voice, double Seconds, int Pitch, int EndPitch)
{
    private const double VibratoHertz = 5.5;
    private const double VibratoOnsetSeconds = 0.35;
    private const double DropSeconds = 0.018;

    /// <summary>How quickly a click dies away; it is gone some ten times later.</summary>
    private const double ClickSeconds = 0.0015;

    /// <summary>Pitch moves slowly beside the wave, so it is worked out only this often.</summary>
    private const int SamplesPerPitch = 16;

    /// <summary>In samples: the release is added to the note's length.</summary>
    public int Length => Synthesiser.SamplesIn(Seconds + Voice.Release);

    /// <summary>Fills the samples, <see cref="Length"/> of them, from silence to silence.</summary>
    public void Render(Span<float> samples)
    {
        var oscillator = new Oscillator(Voice);
        var clicks = new RandomSource(seed: 2);
        var clickSamples = Voice.Click > 0 ? Synthesiser.SamplesIn(ClickSeconds * 10) : 0;
        var follow = 1 - Math.Exp(-Math.Tau * Voice.Cutoff / Synthesiser.SampleRate);
        double step = 0, smooth = 0, smoother = 0;
        for (var index = 0; index < samples.Length; index++)
        {
            var time = (double)index / Synthesiser.SampleRate;
            if (index % SamplesPerPitch == 0)
            {
                step = Pitches.Hertz(PitchAt(time)) / Synthesiser.SampleRate;
            }

            var wave = oscillator.Next(step);
            if (index < clickSamples)
            {
                // Through the same filter as the note, so that the voice's cutoff softens the click too.
                wave += Voice.Click * Math.Exp(-time / ClickSeconds) * clicks.Range(-1f, 1f);
            }

            smooth += follow * (wave - smooth);
            smoother += follow * (smooth - smoother);
            samples[index] = (float)(smoother * LevelAt(time));
        }
    }

    private double PitchAt(double time)
    {
        var slide = double.Lerp(Pitch, EndPitch, Math.Min(time / Seconds, 1));
        var depth = Voice.Vibrato * Math.Min(time / VibratoOnsetSeconds, 1);
        var vibrato = depth * Math.Sin(Math.Tau * VibratoHertz * time);
        return slide + vibrato + (Voice.Drop * Math.Exp(-time / DropSeconds));
    }

    private double LevelAt(double time)
    {
        var attack = Math.Min(time / Voice.Attack, 1);
        var decay = double.Lerp(Voice.Sustain, 1, Math.Exp(-time / Voice.Decay));
        var release = Math.Min(1 - ((time - Seconds) / Voice.Release), 1);
        return Voice.Gain * attack * decay * release * release;
    }
}
