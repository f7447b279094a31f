namespace Kelvanto.FB;

/// <summary>A dungeon's tries of one day: how many are left, and the day they were last filled or spent.</summary>
public interface IDailyTries
{
    DateTime Date { get; set; }

    ulong TryRemainCount { get; set; }
}
