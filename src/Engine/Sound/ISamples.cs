namespace Blipdash.Engine.Sound;

/// <summary>The samples of a recording, which a channel reads one at a time, wherever its plays stand.</summary>
public interface ISamples
{
    int Length { get; }

    /// <summary>Silence where a sample isn't ready.</summary>
    short this[int index] { get; }

    /// <summary>
    /// Told after each block where the plays of the recording stand, none when it is silent, so that what they read
    /// next can be made ready and what none of them needs can be let go.
    /// </summary>
    void Reading(ReadOnlySpan<double> positions);
}

/// <summary>Samples that are all there, as a short sound's are.</summary>
public sealed class WholeSamples(short[] samples) : ISamples
{
    public int Length => samples.Length;

    public short this[int index] => samples[index];

    public void Reading(ReadOnlySpan<double> positions)
    {
    }
}
