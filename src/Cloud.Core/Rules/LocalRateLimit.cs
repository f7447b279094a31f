using System.Collections.Concurrent;

namespace Blipdash.Cloud.Core;

/// <summary>
/// A burst, and after it one more for each interval, counted in this server's memory. In front of a tally in the
/// database it turns a flood away without a write for each attempt; alone it serves a limit that need not hold across
/// servers.
/// </summary>
internal sealed class LocalRateLimit(int burst, TimeSpan interval, TimeProvider clock)
{
    private const int MostRemembered = 100_000;

    private readonly ConcurrentDictionary<string, DateTime> clearAt = new();
    private readonly Lock gate = new();

    /// <summary>Spends <paramref name="amount"/>, or nothing and false when there isn't as much left.</summary>
    public bool TrySpend(string key, int amount = 1)
    {
        var now = clock.GetUtcNow().UtcDateTime;
        lock (gate)
        {
            var owed = clearAt.TryGetValue(key, out var clear) && clear > now ? clear - now : TimeSpan.Zero;
            var cost = interval * amount;
            if (owed > burst * interval)
            {
                // Only a clock that was set back can leave more than a full burst owed.
                owed = TimeSpan.Zero;
            }

            if (owed + cost > burst * interval)
            {
                return false;
            }

            if (clearAt.Count >= MostRemembered)
            {
                foreach (var (cleared, _) in clearAt.Where(entry => entry.Value <= now))
                {
                    clearAt.TryRemove(cleared, out _);
                }
            }

            clearAt[key] = now + owed + cost;
            return true;
        }
    }
}
