namespace Blipdash.Engine;

/// <summary>One playing of a clip.</summary>
public sealed class ClipPlayer(Clip clip, Timeline timeline) : Activity
{
    private double position;
    private int nextMark;
    private long? releaseFrame;

    public float Speed { get; set; } = 1;

    /// <summary>Lets the clip pass its next hold.</summary>
    public void Release() => releaseFrame ??= World.Current.Time.Frame;

    internal override void Tick(GameTime time)
    {
        var target = position + (time.DeltaOn(timeline) * Speed);
        while (PassMarks(target, time.Frame))
        {
            if (target < clip.Length - GameTime.Tolerance)
            {
                MoveTo(target);
                return;
            }

            MoveTo(clip.Length);
            if (!clip.Loops)
            {
                Stop();
                return;
            }

            target = Math.Max(0, target - clip.Length);
            position = 0;
            nextMark = 0;
        }
    }

    private protected override void OnBegun(GameTime time) => clip.Apply(0, 0);

    // A hidden thing should be found as the clip would have left it.
    private protected override void OnSkipped() => clip.Apply(0, clip.Length);

    /// <summary>Fires the events up to a moment; false when a hold or a stop came first.</summary>
    private bool PassMarks(double target, long frame)
    {
        while (IsRunning && nextMark < clip.Marks.Count && clip.Marks[nextMark].Time <= target + GameTime.Tolerance)
        {
            var mark = clip.Marks[nextMark];
            MoveTo(mark.Time);
            if (mark.Event is null)
            {
                if (releaseFrame is null || releaseFrame == frame)
                {
                    return false;
                }

                releaseFrame = null;
            }

            nextMark++;
            mark.Event?.Invoke();
        }

        return IsRunning;
    }

    private void MoveTo(double moment)
    {
        if (moment > position)
        {
            clip.Apply(position, moment);
            position = moment;
        }
    }
}
