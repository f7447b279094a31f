namespace Blipdash.Engine;

/// <summary>Plays one clip at a time on a component: starting one stops the one before.</summary>
public sealed class Animator(Component owner, Timeline timeline = Timeline.Scaled)
{
    private ClipPlayer? player;

    public bool IsPlaying => player?.IsRunning == true;

    public float Speed
    {
        get;
        set
        {
            field = value;
            player?.Speed = value;
        }
    } = 1;

    public void Play(Clip clip)
    {
        Stop();
        player = owner.Start(new ClipPlayer(clip, timeline) { Speed = Speed });
    }

    /// <summary>Lets the playing clip pass its hold, now or when it gets there.</summary>
    public void Release() => player?.Release();

    public void Stop() => player?.Stop();
}
