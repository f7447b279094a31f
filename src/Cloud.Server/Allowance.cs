using System.Diagnostics;

namespace Blipdash.Cloud.Server;

/// <summary>A burst, and after it a steady rate, on the server's own clock. Not for two threads at once.</summary>
internal sealed class Allowance(double burst, double perSecond)
{
    private readonly double most = burst;
    private double left = burst;
    private long last = Stopwatch.GetTimestamp();

    /// <summary>Spends <paramref name="amount"/>, or nothing and false when there isn't as much left.</summary>
    public bool TrySpend(double amount)
    {
        long now = Stopwatch.GetTimestamp();
        left = Math.Min(most, left + (Stopwatch.GetElapsedTime(last, now).TotalSeconds * perSecond));
        last = now;
        if (left < amount)
        {
            return false;
        }

        left -= amount;
        return true;
    }
}
