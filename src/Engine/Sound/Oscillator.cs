namespace Blipdash.Engine.Sound;

/// <summary>Makes the raw wave of one note, a sample at a time.</summary>
internal sealed class Oscillator(Voice voice)
{
    private const double BellOctave = 0.3;
    private const double BellDoubleOctave = 0.12;
    private const double NoiseGain = 2.2;

    private readonly RandomSource hiss = new(seed: 1);
    private readonly Wave wave = voice.Wave;
    private readonly double width = voice.Width;
    private double phase;
    private double noise;
    private double rumble;

    /// <param name="step">The frequency, in cycles a sample.</param>
    public double Next(double step)
    {
        var sample = wave switch
        {
            Wave.Sine => Harmonic(1),
            Wave.Triangle => (4 * Math.Abs(Wrap(phase + 0.75) - 0.5)) - 1,
            Wave.Pulse => Saw(Wrap(phase + 1 - width), step) - Saw(phase, step),
            Wave.Saw => Saw(phase, step),
            Wave.Bell => Harmonic(1) + (BellOctave * Harmonic(2)) + (BellDoubleOctave * Harmonic(4)),
            _ => Noise(step),
        };
        phase = Wrap(phase + step);
        return sample;
    }

    private static double Wrap(double cycles) => cycles - (int)cycles;

    /// <summary>A ramp whose jump is rounded over two samples (PolyBLEP), so that high notes don't alias.</summary>
    private static double Saw(double at, double step)
    {
        var ramp = (2 * at) - 1;
        if (at < step)
        {
            var after = 1 - (at / step);
            return ramp + (after * after);
        }

        var before = 1 - ((1 - at) / step);
        return before > 0 ? ramp - (before * before) : ramp;
    }

    private double Harmonic(int number) => Math.Sin(Math.Tau * number * phase);

    /// <summary>A broad band round the note's pitch, about as loud wherever that lies.</summary>
    private double Noise(double step)
    {
        var follow = Math.Tau * step / (1 + (Math.Tau * step));
        noise += follow * (hiss.Range(-1f, 1f) - noise);
        rumble += follow * (noise - rumble);
        return NoiseGain * (noise - rumble) / ((1 - follow) * Math.Sqrt(follow));
    }
}
