namespace Blipdash.Engine.Sound;

/// <summary>
/// The samples of the note sounds made so far, as many as a budget allows: the one used longest ago goes first. A tune
/// has thousands of notes but few different ones. Not thread-safe.
/// </summary>
/// <param name="budget">How many samples it may hold in all.</param>
internal sealed class NoteSounds(int budget) : IDisposable
{
    private readonly Dictionary<NoteSound, Made> made = [];
    private long uses;
    private int held;

    /// <summary>The sound's samples, good until the next call or until it is cleared.</summary>
    public ReadOnlySpan<float> Get(NoteSound sound)
    {
        if (!made.TryGetValue(sound, out var known))
        {
            var length = sound.Length;
            while (made.Count > 0 && held + length > budget)
            {
                var oldest = made.MinBy(pair => pair.Value.LastUse);
                made.Remove(oldest.Key);
                held -= oldest.Value.Sound.Length;
                oldest.Value.Sound.Dispose();
            }

            known = new Made(new NoteSamples(sound));
            made[sound] = known;
            held += length;
        }

        known.LastUse = ++uses;
        return known.Sound.Samples;
    }

    public void Clear()
    {
        foreach (var each in made.Values)
        {
            each.Sound.Dispose();
        }

        made.Clear();
        held = 0;
    }

    public void Dispose() => Clear();

    private sealed class Made(NoteSamples samples)
    {
        public NoteSamples Sound => samples;

        public long LastUse { get; set; }
    }
}
