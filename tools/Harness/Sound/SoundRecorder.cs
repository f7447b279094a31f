namespace Kelvanto.Harness;

/// <summary>What the game asked of its loudspeaker, and when, to be mixed afterwards as the speaker would.</summary>
public sealed class SoundRecorder : IAudioOutput
{
    /// <summary>Reads the game's time; until it is set, everything happens at 0.</summary>
    public Func<double> Clock { get; set; } = () => 0;

    public List<SoundRequest> Requests { get; } = [];

    public void Play(AudioSource source, SoundVariation variation) => Add(source, SoundRequestKind.Play, variation);

    public void Stop(AudioSource source) => Add(source, SoundRequestKind.Stop, SoundVariation.None);

    public void Adjust(AudioSource source) => Add(source, SoundRequestKind.Adjust, SoundVariation.None);

    private void Add(AudioSource source, SoundRequestKind kind, SoundVariation variation) =>
        Requests.Add(new SoundRequest(Clock(), source.Clip, kind, source.Volume, source.Loop, variation));
}

public enum SoundRequestKind
{
    Play,
    Stop,
    Adjust,
}

/// <param name="Seconds">The game's real time.</param>
public readonly record struct SoundRequest(
    double Seconds, string Clip, SoundRequestKind Kind, float Volume, bool Loop, SoundVariation Variation)
{
    public bool IsMusic => Clip.StartsWith("music/", StringComparison.Ordinal);

    /// <summary>A play at some moment, from a script rather than a game.</summary>
    public static SoundRequest PlayAt(double seconds, string clip, SoundVariation variation = default) =>
        new(seconds, clip, SoundRequestKind.Play, 1, false, variation);
}
