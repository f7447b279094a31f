/*
 * Tests how BlockFeeder fills a device's queue from the mixer, with a list standing in for the
 * device. Each test feeds, then plays a block by removing it, and checks how many blocks are
 * pending and whether Feed reports that there is still work.
 */
using Blipdash.Engine.Sound;

namespace Blipdash.Desktop.Tests;

public sealed class BlockFeederTests
{
    private const int Block = 512;
    private const int Ahead = 5;

    private readonly Mixer mixer = new();
    private readonly Queue queue = new();
    private readonly BlockFeeder feeder;

    public BlockFeederTests()
    {
        // One and a half blocks, 768 samples, so that the sound ends in the middle of its second
        // block.
        mixer.Add("tone", new Recording([.. Enumerable.Repeat((short)1000, Block * 3 / 2)]));
        feeder = new BlockFeeder(mixer, new Lock(), Block, Ahead);
    }

    [Fact]
    public void A_sound_is_queued_to_its_end_and_then_the_device_runs_dry_so_that_the_mixing_may_sleep()
    {
        Assert.False(feeder.Feed(queue));
        Assert.Empty(queue.Blocks);

        mixer.Play("tone", 1, loop: false, SoundVariation.None);
        Assert.True(feeder.Feed(queue));
        Assert.Equal([1000, 1000], queue.Blocks.Select(block => (int)block.Max()));
        // The second block holds the last 256 samples of the tone and silence after them.
        Assert.Equal(Block / 2, queue.Blocks[1].Count(sample => sample != 0));

        queue.PlayOne();
        // The tone is fully queued but one block is still pending, so Feed answers true and
        // submits nothing. It answers false once that block is played.
        Assert.True(feeder.Feed(queue));
        queue.PlayOne();
        Assert.False(feeder.Feed(queue));
        Assert.Equal(2, queue.Submitted);
    }

    [Fact]
    public void A_sound_that_goes_on_keeps_the_device_a_few_blocks_ahead()
    {
        mixer.Play("tone", 1, loop: true, SoundVariation.None);
        for (var turn = 0; turn < 4; turn++)
        {
            Assert.True(feeder.Feed(queue));
            Assert.Equal(Ahead, queue.Blocks.Count);
            queue.PlayOne();
        }

        // The first turn submits five blocks and the three after it one each, in place of the
        // block played: eight in all.
        Assert.Equal(Ahead + 3, queue.Submitted);
    }

    private sealed class Queue : IBlockQueue
    {
        public List<short[]> Blocks { get; } = [];

        public int Submitted { get; private set; }

        public int PendingBlocks => Blocks.Count;

        public void Submit(short[] block)
        {
            // Copied, so that a later write to the caller's array cannot change what was recorded.
            Blocks.Add([.. block]);
            Submitted++;
        }

        public void PlayOne() => Blocks.RemoveAt(0);
    }
}
