namespace Blipdash.Engine;

/// <summary>The host's loudspeaker.</summary>
public interface IAudioOutput
{
    /// <summary>Starts the clip from its beginning; a clip that is still sounding starts again.</summary>
    void Play(AudioSource source, SoundVariation variation);

    void Stop(AudioSource source);

    /// <summary>The source's volume or looping has changed.</summary>
    void Adjust(AudioSource source);
}
