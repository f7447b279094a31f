namespace Blipdash.Engine.Sound;

/// <summary>
/// A tune made a second at a time, on a thread of its own, just ahead of where it is played, and let go of behind it,
/// so that a long one never sits in memory whole. The seconds at which a play may begin are kept, so that it begins at
/// once. It may be read on one thread while it is made on another.
/// </summary>
public sealed class StreamedSamples : ISamples
{
    public const int SecondSamples = Synthesiser.SampleRate;

    /// <summary>
    /// The note sounds that it keeps to make the next seconds with, two megabytes: a lap of the longest tune then
    /// costs four times what making it whole once did, under a hundredth of a core.
    /// </summary>
    private const int SoundsBudget = 16 * SecondSamples;

    private readonly Tune tune;
    private readonly short[]?[] seconds;
    private readonly bool[] isKept;
    private readonly bool[] isWanted;

    /// <summary>For each second being made, the number of its order; 0 for none.</summary>
    private readonly int[] orders;
    private readonly float[] mix = new float[SecondSamples];
    private readonly NoteSounds sounds = new(SoundsBudget);

    /// <summary>Held while the seconds are ordered, put in place or let go; never while one is made.</summary>
    private readonly Lock gate = new();
    private readonly Lock making = new();
    private int ordersGiven;
    private bool isSilent = true;

    private StreamedSamples(Tune tune, IEnumerable<int> openings)
    {
        this.tune = tune;
        var count = (tune.Length + SecondSamples - 1) / SecondSamples;
        seconds = new short[]?[count];
        isKept = new bool[count];
        isWanted = new bool[count];
        orders = new int[count];
        foreach (var opening in openings)
        {
            Mark(isKept, opening);
        }

        for (var second = 0; second < count; second++)
        {
            seconds[second] = isKept[second] ? Make(second) : null;
        }
    }

    public int Length => tune.Length;

    /// <summary>How many of its seconds are made now.</summary>
    public int SecondsHeld => seconds.Count(second => second is not null);

    public short this[int index] => Volatile.Read(ref seconds[index / SecondSamples]) is { } second
        ? second[index % SecondSamples]
        : (short)0;

    /// <summary>Makes the seconds at which a play may begin, and those after them, on the caller's thread.</summary>
    public static StreamedSamples Of(Score score, IEnumerable<int> openings) => new(Tune.Of(score), openings);

    /// <summary>Whether the sample is made, and so won't be heard as silence.</summary>
    public bool Has(int index) => Volatile.Read(ref seconds[index / SecondSamples]) is not null;

    public void Reading(ReadOnlySpan<double> positions)
    {
        Array.Clear(isWanted);
        foreach (var position in positions)
        {
            Mark(isWanted, (int)position % tune.Length);
        }

        lock (gate)
        {
            for (var second = 0; second < seconds.Length; second++)
            {
                if (isWanted[second] && seconds[second] is null && orders[second] == 0)
                {
                    orders[second] = ++ordersGiven;
                    var (ordered, number) = (second, orders[second]);
                    TuneMaker.Order(() => Deliver(ordered, number));
                }
                else if (!isWanted[second] && !isKept[second])
                {
                    // Also calls off a second that is being made.
                    orders[second] = 0;
                    Volatile.Write(ref seconds[second], null);
                }
            }
        }

        var wasSilent = isSilent;
        isSilent = positions.IsEmpty;
        if (isSilent && !wasSilent)
        {
            TuneMaker.Order(ForgetSounds);
        }
    }

    /// <summary>Marks the second that holds the sample, and the one that is played after it.</summary>
    private void Mark(bool[] marks, int sample)
    {
        var second = sample / SecondSamples;
        marks[second] = true;
        if (second + 1 < seconds.Length || tune.Loops)
        {
            marks[(second + 1) % seconds.Length] = true;
        }
    }

    /// <summary>Makes a second that was ordered and puts it in place, unless its order was called off.</summary>
    private void Deliver(int second, int order)
    {
        var made = Make(second);
        lock (gate)
        {
            if (orders[second] == order)
            {
                orders[second] = 0;
                Volatile.Write(ref seconds[second], made);
            }
        }
    }

    private short[] Make(int second)
    {
        lock (making)
        {
            var start = second * SecondSamples;
            var part = mix.AsSpan(0, Math.Min(SecondSamples, tune.Length - start));
            part.Clear();
            tune.AddTo(part, start, sounds);
            var made = new short[part.Length];
            for (var index = 0; index < part.Length; index++)
            {
                made[index] = Synthesiser.ToSample(part[index]);
            }

            return made;
        }
    }

    private void ForgetSounds()
    {
        lock (making)
        {
            sounds.Clear();
        }
    }
}
