/*
 * Holds one day's remaining tries; entering spends one and leaves Date as it was.
 */
namespace Kelvanto.FB;

/// <summary>The delve dungeon's tries of one day.</summary>
public sealed class FirestoreDailyContents : IDailyTries
{
    public FirestoreDailyContents()
    {
    }

    public FirestoreDailyContents(ulong initCount)
    {
        TryRemainCount = initCount;
    }

    public DateTime Date { get; set; } = FirebaseConstants.NeverDate;

    public ulong TryRemainCount { get; set; }

    public void EnterDungeon()
    {
        // At 0 nothing is spent, because an unsigned count cannot go below it.
        if (TryRemainCount > 0)
        {
            TryRemainCount--;
        }
    }
}
