namespace Blipdash.Engine.Sound;

/// <summary>
/// Adds up the clips that are playing into one stream, a block at a time. Each clip sounds once at a time, and
/// playing it again starts it again. Not thread-safe.
/// </summary>
public sealed class Mixer
{
    private readonly Dictionary<string, Channel> channels = [];

    /// <summary>The plays of each clip so far, kept while the clip is away so that its openings go on in turn.</summary>
    private readonly Dictionary<string, int> turns = [];
    private float[] sum = [];

    /// <summary>Whether the next block would hold anything but silence.</summary>
    public bool IsSounding => channels.Values.Any(channel => channel.IsSounding);

    public bool Has(string clip) => channels.ContainsKey(clip);

    public void Add(string clip, Recording recording) => channels.Add(clip, new Channel(recording));

    public void Remove(string clip) => channels.Remove(clip);

    /// <summary>False when the clip is not here, or was left out because it had only just started.</summary>
    public bool Play(string clip, float volume, bool loop, SoundVariation variation)
    {
        var turn = turns.GetValueOrDefault(clip);
        if (channels.GetValueOrDefault(clip)?.Play(volume, loop, variation, turn) is not true)
        {
            return false;
        }

        turns[clip] = turn + 1;
        return true;
    }

    public void Stop(string clip) => channels.GetValueOrDefault(clip)?.Stop();

    public void Adjust(string clip, float volume, bool loop) => channels.GetValueOrDefault(clip)?.Adjust(volume, loop);

    /// <summary>Fills the block with the next samples of everything that is sounding.</summary>
    public void Mix(Span<short> block)
    {
        if (sum.Length != block.Length)
        {
            sum = new float[block.Length];
        }

        Array.Clear(sum);
        foreach (var channel in channels.Values)
        {
            channel.AddTo(sum);
        }

        for (var index = 0; index < block.Length; index++)
        {
            block[index] = (short)Math.Clamp(sum[index], short.MinValue, short.MaxValue);
        }
    }
}
