namespace Blipdash.Engine.Sound;

/// <summary>
/// One clip in a mixer, sounding at most once at a time. A play that is cut off, by a restart or a stop, fades out
/// over a few milliseconds instead of stopping dead, which would be heard as a click. A burst of restarts thins out
/// and grows softer.
/// </summary>
internal sealed class Channel(Recording recording)
{
    private const int FadeSamples = Synthesiser.SampleRate * 5 / 1000;
    private const int ShortestGap = Synthesiser.SampleRate * 40 / 1000;
    private const int LongestGap = Synthesiser.SampleRate * 120 / 1000;
    private const double GapShare = 0.4;

    /// <summary>Each restart of a sound that began less than a quarter of a second ago is this much softer than the
    /// one it cuts off, down to the floor, so that a burst fades into the background instead of hammering.</summary>
    private const float BurstStep = 0.7f;

    private const int BurstSamples = Synthesiser.SampleRate / 4;

    private const float BurstFloor = 0.35f;

    private readonly ISamples samples = recording.Samples;
    private readonly List<Playback> fading = [];
    private double[] positions = new double[2];

    /// <summary>
    /// A restart sooner than this after the last would be heard as a stutter, so it is left out: a burst of the
    /// same sound thins out instead. A short sound may come often; a long one is heard for a while first.
    /// </summary>
    private readonly int shortestRestart =
        Math.Clamp((int)(recording.Samples.Length * GapShare), ShortestGap, LongestGap);

    private Playback? playing;
    private float burstGain = 1;
    private float volume;
    private float targetVolume;
    private bool loop;

    /// <summary>At no volume a play is silence, and lets the mixing sleep as if nothing played.</summary>
    public bool IsSounding => (playing is not null || fading.Count > 0) && (volume > 0 || targetVolume > 0);

    /// <summary>False when the play was left out to thin a burst.</summary>
    /// <param name="turn">How many plays of the clip came before, which picks its opening.</param>
    public bool Play(float volume, bool loop, SoundVariation variation, int turn)
    {
        if (playing is { } current && current.Played < shortestRestart)
        {
            return false;
        }

        var isBurst = playing is { Played: < BurstSamples } && !loop;
        burstGain = isBurst ? Math.Max(burstGain * BurstStep, BurstFloor) : 1;
        FadeOut();
        var opening = recording.Openings[turn % recording.Openings.Count];
        var gain = burstGain * MathF.Pow(10, variation.Decibels / 20);
        playing = new Playback(opening, Math.Pow(2, variation.Semitones / 12), gain);
        this.volume = targetVolume = volume;
        this.loop = loop;
        return true;
    }

    public void Stop() => FadeOut();

    /// <summary>The volume moves to its new value over the next block, so that a fade has no steps.</summary>
    public void Adjust(float volume, bool loop)
    {
        targetVolume = volume;
        this.loop = loop;
    }

    public void AddTo(Span<float> mix)
    {
        if (playing is { } current && !Add(current, mix, fadeLength: 0))
        {
            playing = null;
        }

        for (var index = fading.Count - 1; index >= 0; index--)
        {
            if (!Add(fading[index], mix, FadeSamples))
            {
                fading.RemoveAt(index);
            }
        }

        volume = targetVolume;
        TellWherePlaysStand();
    }

    private void TellWherePlaysStand()
    {
        var count = fading.Count + (playing is null ? 0 : 1);
        if (positions.Length < count)
        {
            positions = new double[count * 2];
        }

        for (var index = 0; index < fading.Count; index++)
        {
            positions[index] = fading[index].Position;
        }

        if (playing is { } current)
        {
            positions[count - 1] = current.Position;
        }

        samples.Reading(positions.AsSpan(0, count));
    }

    private void FadeOut()
    {
        if (playing is { } current)
        {
            current.Faded = 0;
            fading.Add(current);
            playing = null;
        }
    }

    /// <summary>Adds the play's next samples; false once it has ended.</summary>
    /// <param name="fadeLength">The length of its fade out, or 0 for none.</param>
    private bool Add(Playback play, Span<float> mix, int fadeLength)
    {
        var ramp = (targetVolume - volume) / mix.Length;
        for (var index = 0; index < mix.Length; index++)
        {
            if (play.Position >= samples.Length)
            {
                if (!loop)
                {
                    return false;
                }

                play.Position -= samples.Length;
            }

            var fade = 1f;
            if (fadeLength > 0)
            {
                fade = 1 - ((float)play.Faded++ / fadeLength);
                if (fade <= 0)
                {
                    return false;
                }
            }

            mix[index] += SampleAt(play.Position) * play.Gain * (volume + (ramp * index)) * fade;
            play.Position += play.Step;
            play.Played++;
        }

        // One that ends with the block has ended, so that a play straight after it is no restart.
        return loop || play.Position < samples.Length;
    }

    /// <summary>Between two samples, the line that joins them; past the end, silence or the loop's start.</summary>
    private float SampleAt(double position)
    {
        var index = (int)position;
        var next = index + 1 < samples.Length ? samples[index + 1] : loop ? samples[0] : 0;
        return (float)(samples[index] + ((position - index) * (next - samples[index])));
    }

    private sealed class Playback(int start, double step, float gain)
    {
        public double Position { get; set; } = start;

        public double Step => step;

        public float Gain => gain;

        /// <summary>Samples played since it began.</summary>
        public int Played { get; set; }

        /// <summary>Samples played since it began to fade.</summary>
        public int Faded { get; set; }
    }
}
