using Blipdash.Cloud.Protocol;
using static Kelvanto.Bench.Checks;

namespace Kelvanto.Bench;

/// <summary>Holds each launch of one profile to what the earlier ones said, and throws at the first fault.</summary>
public sealed class Auditor : IDisposable
{
    /// <summary>A service that is never killed, and is given every acknowledged commit.</summary>
    private readonly TestService twin = new();

    /// <summary>All that the player has held since the last purchase that must have been saved.</summary>
    private readonly List<Holdings> mayLoad = [];

    private IReadOnlyList<Write>? underWay;
    private int loads;

    public int Commits { get; private set; }

    public int KillsDuringCommit { get; private set; }

    public int Purchases { get; private set; }

    public int PowerFailures { get; private set; }

    /// <summary>The power failures that came as the database itself was synced, not its log.</summary>
    public int PowerFailuresSyncingDatabase { get; private set; }

    /// <summary>The writes that the power failures dropped before they were synced.</summary>
    public int WritesDropped { get; private set; }

    /// <summary>The purchases that a kill undid, price and all, while their save delay was still running.</summary>
    public int PurchasesUndone { get; private set; }

    public void Hear(Testimony testimony)
    {
        switch (testimony)
        {
            case Testimony.Opened opened:
                CheckDocuments(opened.Stored);
                break;
            case Testimony.Loaded loaded:
                CheckPreferences(loaded.Loads);
                CheckHoldings(loaded.Holdings);
                break;
            case Testimony.Sending sending:
                Require(underWay is null, "A commit was refused.");
                underWay = sending.Writes;
                break;
            case Testimony.Acknowledged:
                Commits++;
                ApplyCommit();
                break;
            case Testimony.Holds holds:
                Purchases += holds.Holdings.Goods == mayLoad[^1].Goods ? 0 : 1;
                mayLoad.Add(holds.Holdings);
                break;
            case Testimony.PowerFailed failed:
                PowerFailures++;
                PowerFailuresSyncingDatabase += failed.File.EndsWith("-wal", StringComparison.Ordinal) ? 0 : 1;
                WritesDropped += failed.Writes;
                break;
            case Testimony.DelayPassed:
                var goods = mayLoad[^1].Goods;
                mayLoad.RemoveAll(holdings => holdings.Goods != goods);
                break;
        }
    }

    public void Dispose() => twin.Dispose();

    /// <summary>Every acknowledged commit is there, and one that was under way is there whole or not at all.</summary>
    private void CheckDocuments(Dictionary<string, string> stored)
    {
        KillsDuringCommit += underWay is null ? 0 : 1;
        if (underWay is not null && Difference() is not null)
        {
            ApplyCommit();
        }

        underWay = null;
        var difference = Difference();
        Require(difference is null, $"A write is missing or a batch is half applied: {difference}");

        string? Difference() => StoredGame.Difference(StoredGame.Read(twin.Operator), stored);
    }

    private void CheckPreferences(int counted)
    {
        Require(counted > loads, $"The preferences were lost: they count {counted} loads after {loads}.");
        loads = counted;
    }

    /// <summary>The game must load a moment that really was. A price without its goods is no such moment.</summary>
    private void CheckHoldings(Holdings loaded)
    {
        Require(
            mayLoad.Count == 0 || mayLoad.Contains(loaded),
            $"A purchase is missing or parted from its price. The game loaded\n{loaded}\n"
            + $"which is none of\n{string.Join('\n', mayLoad)}");
        PurchasesUndone += mayLoad.SkipWhile(held => held != loaded).DistinctBy(held => held.Goods).Skip(1).Count();
        mayLoad.Clear();
        mayLoad.Add(loaded);
    }

    private void ApplyCommit()
    {
        var writes = underWay!;
        underWay = null;
        Task.Run(() => twin.Operator.WriteAsync(writes)).GetAwaiter().GetResult();
    }
}
