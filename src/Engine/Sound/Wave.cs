namespace Blipdash.Engine.Sound;

/// <summary>The raw tone of a voice.</summary>
public enum Wave
{
    Sine,
    Triangle,
    Pulse,
    Saw,
    Bell,
    Noise,
}
