namespace Blipdash.Engine;

/// <summary>The host's loudspeaker.</summary>
public interface IAudioOutput
{
    void Play(AudioSource source);

    void Stop(AudioSource source);

    /// <summary>The source's volume or looping has changed.</summary>
    void Adjust(AudioSource source);
}
