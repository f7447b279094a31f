using System.Numerics;

namespace Blipdash.Engine;

/// <summary>
/// A short timeline of eased changes and events. Each call adds to the end, unless <see cref="Together"/> comes before
/// it. A clip holds no playing state, so build it once and play it often.
/// </summary>
public sealed class Clip
{
    private readonly List<Track> tracks = [];
    private readonly List<Mark> marks = [];
    private float lastStart;
    private bool joinsLast;

    public float Length { get; private set; }

    public bool Loops { get; private set; }

    internal IReadOnlyList<Mark> Marks => marks;

    /// <summary>Makes the next change start with the previous one.</summary>
    public Clip Together()
    {
        joinsLast = true;
        return this;
    }

    public Clip Change(float from, float to, float seconds, Action<float> apply, Ease ease = Ease.OutQuad)
    {
        lastStart = joinsLast ? lastStart : Length;
        joinsLast = false;
        tracks.Add(new Track(lastStart, seconds, progress => apply(float.Lerp(from, to, ease.At(progress)))));
        Length = Math.Max(Length, lastStart + seconds);
        return this;
    }

    public Clip Fade(Visual visual, float from, float to, float seconds, Ease ease = Ease.Linear) =>
        Change(from, to, seconds, alpha => visual.Alpha = alpha, ease);

    public Clip Scale(Visual visual, float from, float to, float seconds, Ease ease = Ease.OutQuad) =>
        Change(from, to, seconds, scale => visual.Scale = new Vector2(scale), ease);

    public Clip Turn(Visual visual, float from, float to, float seconds, Ease ease = Ease.OutQuad) =>
        Change(from, to, seconds, degrees => visual.Rotation = degrees, ease);

    public Clip Slide(Visual visual, Vector2 from, Vector2 to, float seconds, Ease ease = Ease.OutCubic) =>
        Change(0, 1, seconds, share => visual.Offset = Vector2.Lerp(from, to, share), ease);

    public Clip Wait(float seconds)
    {
        Length += seconds;
        return this;
    }

    /// <summary>An event. Events fire in order and once a play, never in the frame that triggered them.</summary>
    public Clip Call(Action action)
    {
        marks.Add(new Mark(Length, action));
        return this;
    }

    /// <summary>Stands still here until <see cref="ClipPlayer.Release"/>, which may also have come earlier.</summary>
    public Clip Hold()
    {
        marks.Add(new Mark(Length, Event: null));
        return this;
    }

    public Clip Loop()
    {
        Loops = Length > 0 ? true : throw new InvalidOperationException("A clip with no length can't loop.");
        return this;
    }

    /// <summary>Brings every change that is under way between two moments to its value at the later one.</summary>
    internal void Apply(double from, double to)
    {
        foreach (var track in tracks)
        {
            if (track.Start <= to && track.Start + track.Seconds >= from)
            {
                track.Apply(to >= track.Start + track.Seconds ? 1 : (float)((to - track.Start) / track.Seconds));
            }
        }
    }

    /// <summary>An event, or without one, a hold.</summary>
    internal readonly record struct Mark(float Time, Action? Event);

    private readonly record struct Track(float Start, float Seconds, Action<float> Apply);
}
