namespace Blipdash.Engine.Sound;

/// <summary>Turns a score into mono 16-bit samples, the same ones every time.</summary>
public static class Synthesiser
{
    public const int SampleRate = 32000;

    /// <summary>What rings on past the last bar lengthens the sound or, in a loop, sounds over its start.</summary>
    public static short[] Render(Score score)
    {
        var tune = Tune.Of(score);
        var mix = new float[tune.Length];
        using var sounds = new NoteSounds(budget: int.MaxValue);
        tune.AddTo(mix, 0, sounds);
        return Array.ConvertAll(mix, ToSample);
    }

    internal static int SamplesIn(double seconds) => (int)Math.Round(seconds * SampleRate);

    internal static short ToSample(float mixed) => (short)(Math.Clamp(mixed, -1, 1) * short.MaxValue);
}
