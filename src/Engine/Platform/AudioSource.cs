namespace Blipdash.Engine;

/// <summary>Plays one clip, named like "music/MainScene", through the current world's output.</summary>
public sealed class AudioSource(string clip)
{
    private readonly IAudioOutput output = World.Current.Audio;

    public string Clip => clip;

    /// <summary>Whether it was played and has not been stopped since.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>From 0 to 1; values outside are clamped.</summary>
    public float Volume
    {
        get;
        set
        {
            field = Math.Clamp(value, 0, 1);
            output.Adjust(this);
        }
    } = 1;

    public bool Loop
    {
        get;
        set
        {
            field = value;
            output.Adjust(this);
        }
    }

    /// <summary>Plays from the start, also when the clip is still sounding.</summary>
    public void Play(SoundVariation variation = default)
    {
        IsPlaying = true;
        output.Play(this, variation);
    }

    public void Stop()
    {
        IsPlaying = false;
        output.Stop(this);
    }
}
