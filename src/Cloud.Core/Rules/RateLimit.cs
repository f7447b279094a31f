namespace Blipdash.Cloud.Core;

/// <summary>
/// Allows a burst, and after it one more for each interval. The tally is a document, so that it holds across servers.
/// </summary>
internal sealed record RateLimit(int Burst, TimeSpan Interval, string Refusal)
{
    private const string ClearAt = "ClearAt";

    public void Spend(ChangeSet changes, string tallyPath, DateTime now)
    {
        if (!TrySpend(changes, tallyPath, now))
        {
            throw new CloudException(CloudError.RateLimited, Refusal);
        }
    }

    /// <summary>Spends one, or leaves the tally as it is and returns false when none is left.</summary>
    public bool TrySpend(ChangeSet changes, string tallyPath, DateTime now)
    {
        var owed = changes[tallyPath]?[ClearAt] is DateTime clearAt && clearAt > now ? clearAt - now : TimeSpan.Zero;

        // More than a full burst can be owed only after the clock was set back.
        if (owed > Burst * Interval)
        {
            owed = TimeSpan.Zero;
        }

        if (owed + Interval > Burst * Interval)
        {
            return false;
        }

        changes[tallyPath] = new Fields { [ClearAt] = now + owed + Interval };
        return true;
    }
}
