/*
 * Plays in rounds on the game's clock: clear the screen, tap, wait, observe, and run an errand if
 * one is due. Errands does the pressing, while this class decides when, through the next-due times
 * it keeps between calls to PlayFor. Claiming goes before shopping, and boss challenges are
 * considered only while shopping.
 */
namespace Kelvanto.Harness;

/// <summary>A keen player who taps, buys, claims and fights through the real screens. A stall is thrown.</summary>
public sealed class ScriptedPlayer
{
    private const double TapInterval = 0.2;
    private const double BossTapInterval = 0.1;
    private const double ShoppingInterval = 30;
    private const double ClaimingInterval = 300;
    private const double LongestBossPause = 900;

    private readonly Play game;
    private readonly StallWatch stalls;
    private readonly Errands errands;
    private readonly DrawList picture;
    /// <summary>
    /// The due times start at zero, so the first free round claims and the next one shops.
    /// </summary>
    private double nextShopping;
    private double nextClaiming;
    private double nextChallenge;
    private double bossPause;
    private ulong challengedAt;

    public ScriptedPlayer(Play game)
    {
        this.game = game;
        stalls = new StallWatch(game);
        picture = new DrawList(game.World.Content);
        errands = new Errands(game);
    }

    /// <summary>The seconds played when the first boss had fallen.</summary>
    public double? FirstBossSeconds { get; private set; }

    public bool HasSeenFever { get; private set; }

    private double Now => game.World.Time.RealNow;

    private bool IsFightingBoss => game.Database.stageChangeLock != GameLockType.None;

    /// <summary>A new guest with every tutorial still to come.</summary>
    public static Play NewGame(int seed, DateTimeOffset? start = null) =>
        Play.AsNewGuest(new PlayOptions { Seed = seed, Start = start, HasTutorials = true });

    public void PlayFor(TimeSpan time)
    {
        // The end is tested only between rounds, so a long errand can run past it.
        for (var end = Now + time.TotalSeconds; Now < end;)
        {
            game.FindWayOut();
            game.TapField();
            game.Wait((IsFightingBoss ? BossTapInterval : TapInterval) - Play.FrameSeconds);
            Observe();
            // An errand that falls due during a tutorial or a boss fight stays due and runs in the
            // first free round.
            if (!game.Database.isOnTutorial && !IsFightingBoss)
            {
                RunDueErrands();
            }
        }
    }

    private void Observe()
    {
        stalls.Check();
        HasSeenFever |= game.Database.isFeverMode;
        if (game.Distance > GameConstants.FirstBossDistance)
        {
            // Keeps the first time and ignores later rounds.
            FirstBossSeconds ??= Now;
        }
    }

    private void RunDueErrands()
    {
        if (Now >= nextClaiming)
        {
            // Set before the errand, so the interval runs from its start.
            nextClaiming = Now + ClaimingInterval;
            errands.ClaimEverything();
        }
        else if (Now >= nextShopping)
        {
            nextShopping = Now + ShoppingInterval;
            stalls.CheckRunnerCount();
            game.World.Draw(picture);
            errands.BuyPowerUps();
            errands.TakeGoldOffer();
            // Skills are tried first in any case, and one that starts brings the challenge
            // forward, before its pause is over.
            if (errands.UseSkills() || Now >= nextChallenge)
            {
                ChallengeBoss();
            }
        }
    }

    /// <summary>A lost fight earns nothing, so the longer a boss has stood, the longer it is left alone.</summary>
    private void ChallengeBoss()
    {
        // Compares with the distance of the last challenge, so it must come before that is
        // overwritten. At an unchanged distance the pauses go 30, 60, 120, 240, 480 and then 900
        // seconds; any progress sets them back to 30.
        bossPause = game.Distance == challengedAt ? Math.Min(2 * bossPause, LongestBossPause) : ShoppingInterval;
        challengedAt = game.Distance;
        nextChallenge = Now + bossPause;
        errands.ChallengeBoss();
    }
}
