/*
 * Holds a staff as bars of signs and answers in ticks, 48 to a bar. Append cuts text into bars,
 * Spell lists the signs with their start and length, and SignAt finds the one sign at a tick. Both
 * of these repeat the bars when asked past the end.
 */
namespace Blipdash.Engine.Sound;

/// <summary>The bars that one voice plays in one section. The signs of a bar share its time equally.</summary>
internal sealed class Staff
{
    private const string SameAgain = "%";

    private readonly List<string[]> bars = [];

    public int Bars => bars.Count;

    public void Append(string text)
    {
        foreach (var bar in text.Split('|', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries))
        {
            var signs = bar.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (Score.TicksPerBar % signs.Length != 0)
            {
                throw new FormatException($"the bar '{bar}' cannot be divided into {signs.Length}");
            }

            // "%" shares the array of the bar before, even one from an earlier Append.
            bars.Add(signs is [SameAgain] && bars.Count > 0 ? bars[^1] : signs);
        }

        // Repeating divides by the number of bars, so it must not be zero.
        if (bars.Count == 0)
        {
            throw new FormatException("the staff has no bars");
        }
    }

    public string SignAt(int tick)
    {
        var bar = bars[tick / Score.TicksPerBar % bars.Count];
        // With four signs, tick 60 is 12 ticks into the second bar: 12 * 4 / 48 = 1, its second
        // sign.
        return bar[tick % Score.TicksPerBar * bar.Length / Score.TicksPerBar];
    }

    /// <summary>The signs in order, repeated to fill the given number of bars, with holds joined to them.</summary>
    public List<(string Sign, int Start, int Length)> Spell(int barCount)
    {
        var spelled = new List<(string Sign, int Start, int Length)>();
        var tick = 0;
        for (var index = 0; index < barCount; index++)
        {
            var bar = bars[index % bars.Count];
            var length = Score.TicksPerBar / bar.Length;
            foreach (var sign in bar)
            {
                // A hold lengthens the sign before it, across bar lines too: "C4 - - E4" gives C4
                // 36 ticks and E4 12.
                if (sign == "-" && spelled.Count > 0)
                {
                    spelled[^1] = spelled[^1] with { Length = spelled[^1].Length + length };
                }
                else
                {
                    spelled.Add((sign, tick, length));
                }

                tick += length;
            }
        }

        return spelled;
    }
}
