namespace Blipdash.Engine;

/// <summary>How one play of a clip departs from the clip as written, so that a sound heard often never repeats.</summary>
public readonly record struct SoundVariation(float Semitones, float Decibels)
{
    public static SoundVariation None => default;
}
