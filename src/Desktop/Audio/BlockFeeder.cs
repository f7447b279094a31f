using Blipdash.Engine.Sound;

namespace Blipdash.Desktop;

/// <summary>The device's queue of blocks that it has been given and not yet played.</summary>
internal interface IBlockQueue
{
    int PendingBlocks { get; }

    void Submit(short[] block);
}

/// <summary>
/// Keeps the device a few blocks ahead of the game while anything sounds. In silence it gives the device nothing
/// more, so that the queue runs dry and the mixing may sleep instead of mixing silence for ever.
/// </summary>
internal sealed class BlockFeeder(Mixer mixer, Lock gate, int blockSamples, int blocksAhead)
{
    private readonly short[] block = new short[blockSamples];

    /// <summary>False once nothing sounds and the device has played all that it was given.</summary>
    public bool Feed(IBlockQueue queue)
    {
        while (queue.PendingBlocks < blocksAhead)
        {
            lock (gate)
            {
                if (!mixer.IsSounding)
                {
                    return queue.PendingBlocks > 0;
                }

                mixer.Mix(block);
            }

            queue.Submit(block);
        }

        return true;
    }
}
