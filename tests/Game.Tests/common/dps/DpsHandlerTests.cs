/*
 * Tests the sliding one-second window of damage by moving a fake clock and pruning before each
 * reading.
 */
using Microsoft.Extensions.Time.Testing;

namespace Kelvanto.Tests.Common;

public sealed class DpsHandlerTests
{
    private readonly FakeTimeProvider clock = new();

    [Fact]
    public void A_hit_counts_for_one_whole_second()
    {
        var window = new DpsHandler(clock);
        window.Add(10);
        clock.Advance(TimeSpan.FromMilliseconds(400));
        window.Add(21);

        // At 1000 ms the first hit still counts: 31 in total, and 31 / 2 cut to 15. One
        // millisecond later it is gone, and at 1401 ms so is the second. An empty window averages
        // 0.
        Assert.Equal((31, 15), PruneAfter(window, milliseconds: 600));
        Assert.Equal((21, 21), PruneAfter(window, milliseconds: 1));
        Assert.Equal((0, 0), PruneAfter(window, milliseconds: 400));
    }

    [Fact]
    public void Hits_expire_out_of_order_after_the_clock_was_set_back()
    {
        var window = new DpsHandler(clock);
        window.Add(10);
        // Advance cannot go backwards, so AdjustTime sets the clock back. The later hit then has
        // the earlier time and expires first, while the 10 lies almost an hour ahead and stays.
        clock.AdjustTime(clock.GetUtcNow().AddHours(-1));
        window.Add(20);

        Assert.Equal((10, 10), PruneAfter(window, milliseconds: 2000));
    }

    private (int Dps, int Average) PruneAfter(DpsHandler window, int milliseconds)
    {
        clock.Advance(TimeSpan.FromMilliseconds(milliseconds));
        window.RemoveExpiredDps();
        return ((int)window.dps, (int)window.GetDPSAvergage());
    }
}
