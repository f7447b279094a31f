namespace Blipdash.Engine.Sound;

/// <summary>A chord symbol like "Am", from which an accompanying voice takes its notes.</summary>
internal sealed class Chord(int root, int[] intervals)
{
    public static Chord Parse(string name) =>
        Pitches.Split(name) is var (root, quality) && IntervalsOf(quality) is { } intervals
            ? new Chord(root, intervals)
            : throw new FormatException($"'{name}' is not a chord");

    /// <summary>Every tone within one octave, so that changing chords moves each as little as it can.</summary>
    public IEnumerable<int> Tones(int floor) => intervals.Select(interval => Pitches.Above(floor, root + interval));

    public int Degree(int degree, int floor) => Pitches.Above(floor, root) + degree switch
    {
        1 => 0,
        3 => intervals[1],
        5 => intervals[2],
        8 => Pitches.Octave,
        _ => throw new FormatException($"a chord has the degrees 1, 3, 5 and 8, not {degree}"),
    };

    private static int[]? IntervalsOf(string quality) => quality switch
    {
        "" => [0, 4, 7],
        "m" => [0, 3, 7],
        "sus4" => [0, 5, 7],
        "7" => [0, 4, 7, 10],
        "m7" => [0, 3, 7, 10],
        "maj7" => [0, 4, 7, 11],
        _ => null,
    };
}
