namespace Kelvanto.Harness;

/// <summary>Throws when the main field has stuck, which raises no exception of its own.</summary>
public sealed class StallWatch(Play game)
{
    // In seconds of play. A boss fight with both its cut-ins is the longest that the stage is locked for.
    private const double LongestLock = 90;
    private const double LongestHalt = 30;
    private const double LongestWithoutRunners = 60;

    private World? watched;
    private double lastUnlocked;
    private double lastMoving;
    private double lastWithRunners;

    /// <summary>Call it at least once a second, or a moment of freedom between two fights may be missed.</summary>
    public void Check()
    {
        var database = game.Database;
        var now = game.World.Time.Now;
        var isAtRest = watched != game.World || game.World.Find<GameManager>() is null || database.isOnTutorial;
        watched = game.World;
        Require(isAtRest || database.stageChangeLock == GameLockType.None, ref lastUnlocked, LongestLock, "locked");
        Require(isAtRest || IsWatchingDraws() || !database.stopCharacterMove, ref lastMoving, LongestHalt, "halted");
        Require(isAtRest || database.currentBlipdashnerCount > 0, ref lastWithRunners, LongestWithoutRunners, "empty");

        void Require(bool isWell, ref double lastWell, double limit, string ailment)
        {
            lastWell = isWell ? now : lastWell;
            if (now - lastWell > limit)
            {
                throw new InvalidOperationException(
                    $"The field has been {ailment} for {limit} s at {game.Distance} m.");
            }
        }
    }

    /// <summary>A draw's reveal holds the runners while it shows, and may retry while the rubies last.</summary>
    private bool IsWatchingDraws() =>
        game.World.Popups.All.OfType<PopupDrawRevealModel>().Any(reveal => reveal.State == PopupState.Shown);

    /// <summary>Counts the runners one by one, which is too slow for every frame.</summary>
    public void CheckRunnerCount()
    {
        var onField = (ulong)game.OnField<Character>().Count(runner => runner.IsActive);
        var counted = game.Database.currentBlipdashnerCount;
        if (onField != counted)
        {
            throw new InvalidOperationException($"The game counts {counted} runners, but {onField} are on the field.");
        }
    }
}
