namespace Blipdash.Engine.Sound;

/// <summary>An instrument. Times are in seconds and pitches in semitones; content/sound/README.md has more.</summary>
public sealed record Voice(Wave Wave)
{
    public double Gain { get; init; } = 1;

    public double Attack { get; init; } = 0.004;

    public double Decay { get; init; } = 0.2;

    public double Sustain { get; init; }

    public double Release { get; init; } = 0.04;

    /// <summary>In hertz.</summary>
    public double Cutoff { get; init; } = 5000;

    /// <summary>The share of its cycle that a pulse is high.</summary>
    public double Width { get; init; } = 0.5;

    public double Vibrato { get; init; }

    /// <summary>How far above its pitch a note begins, as a drum's skin does.</summary>
    public double Drop { get; init; }

    /// <summary>How loud a tick of noise is at the very start of a note, as a beater's on a drum, beside the note.</summary>
    public double Click { get; init; }

    /// <summary>How loud each echo is beside the sound before it.</summary>
    public double Echo { get; init; }

    /// <summary>What a drum hit plays, and the lowest note that a chord is built from.</summary>
    public int Pitch { get; init; } = Pitches.MiddleC;
}
