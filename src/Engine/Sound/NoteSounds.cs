namespace Blipdash.Engine.Sound;

/// <summary>
/// The samples of the note sounds made so far, as many as a budget allows: the one used longest ago goes first. A tune
/// has thousands of notes but few different ones. Not thread-safe.
/// </summary>
/// <param name="budget">How many samples it may hold in all.</param>
internal sealed class NoteSounds(int budget)
{
    private readonly Dictionary<NoteSound, Made> made = [];
    private long uses;
    private int held;

    public float[] Get(NoteSound sound)
    {
        if (!made.TryGetValue(sound, out var known))
        {
            known = new Made(sound.Render());
            while (made.Count > 0 && held + known.Samples.Length > budget)
            {
                var oldest = made.MinBy(pair => pair.Value.LastUse);
                made.Remove(oldest.Key);
                held -= oldest.Value.Samples.Length;
            }

            made[sound] = known;
            held += known.Samples.Length;
        }

        known.LastUse = ++uses;
        return known.Samples;
    }

    public void Clear()
    {
        made.Clear();
        held = 0;
    }

    private sealed class Made(float[] samples)
    {
        public float[] Samples => samples;

        public long LastUse { get; set; }
    }
}
