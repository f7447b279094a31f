namespace Blipdash.Engine;

/// <summary>The output of a machine with no sound device.</summary>
public sealed class SilentAudio : IAudioOutput
{
    public void Play(AudioSource source, SoundVariation variation)
    {
    }

    public void Stop(AudioSource source)
    {
    }

    public void Adjust(AudioSource source)
    {
    }
}
