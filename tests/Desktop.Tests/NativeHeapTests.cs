using System.Runtime.InteropServices;

namespace Blipdash.Desktop.Tests;

public sealed class NativeHeapTests
{
    private const int BlockBytes = 32 << 10;
    private const int Blocks = 2048;

    [LinuxFact]
    public void The_pages_freed_inside_the_heap_go_back_to_the_system()
    {
        // Small blocks come from the heap itself, and the last one keeps the others' pages from being its free top.
        var blocks = Enumerable.Range(0, Blocks).Select(_ => Marshal.AllocHGlobal(BlockBytes)).ToList();
        var ones = Enumerable.Repeat((byte)1, BlockBytes).ToArray();
        blocks.ForEach(block => Marshal.Copy(ones, 0, block, BlockBytes));
        blocks.SkipLast(1).ToList().ForEach(Marshal.FreeHGlobal);
        var held = AnonymousKilobytes();

        NativeHeap.GiveBackFreePages();
        var givenBack = held - AnonymousKilobytes();
        Marshal.FreeHGlobal(blocks[^1]);

        // Of the 64 MB freed, leaving room for what tests running beside this one allocate meanwhile.
        Assert.True(givenBack > Blocks * BlockBytes / 2 / 1024, $"Only {givenBack} kB were given back.");
    }

    private static long AnonymousKilobytes() => long.Parse(
        File.ReadLines("/proc/self/status").Single(line => line.StartsWith("RssAnon:", StringComparison.Ordinal))
            .Split(' ', StringSplitOptions.RemoveEmptyEntries)[1]);
}
