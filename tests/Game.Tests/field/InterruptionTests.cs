/*
 * Checks two moments at which something arrives too early: a shot in the air before a boss fight,
 * and a pause before the opening banner has ended. Both tests wait for the exact state in which
 * the interruption matters, cause it, and read the result once play has gone on.
 */
namespace Kelvanto.Tests.Field;

public sealed class InterruptionTests : IDisposable
{
    private readonly Play game = Play.AsNewGuest(seed: 7);

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_boss_that_walks_into_a_held_projectile_is_not_hurt_before_its_fight()
    {
        game.Meet(FriendsType.OldLady);
        game.RestartAt(3010);
        var field = GameController.Instance;
        var cutIns = game.Managers.uiViewAnimationManager;

        // With no monster in its way, her shot is held where the boss is going to stand.
        foreach (var group in field.normalEnemyList)
        {
            group.currentMonster.CanTouch = false;
        }

        // The shot has to be past the boss's place before the boss is called, or the two would not
        // meet.
        game.WaitUntil(() => game.OnField<FieldUnit>().Any(unit => unit.Position.X > field.bossEnemySpawnPos.X));
        cutIns.StartBossStageAnimation();

        // The boss exists before its timer runs, so its health is read at the first moment the
        // fight counts.
        game.WaitUntil(() => field.bossMonster?.Fight is { startBossTimer: true }, timeout: 10);

        var boss = field.bossMonster!.currentMonster;
        Assert.Equal(boss.maxHP, boss.HP);
    }

    [Fact]
    public void A_pause_before_the_opening_banner_has_ended_is_rewarded_once()
    {
        game.Quit();
        game.Launch();
        game.WaitUntil(() => game.Screen.IsShown("Prompt"));
        game.Screen.Press("Start");
        game.WaitUntil(() => game.Database.Scene == SceneIndex.Main);
        game.Step();

        game.StayAway(TimeSpan.FromHours(2));
        game.WaitUntil(() => game.Managers.gameManager.enableSummon);

        // Splitting gives one piece more than there are matches, so the pieces less one are the
        // number of rewards logged.
        Assert.Equal(1, game.GameLog.Split("[ReconnectReward] diff.TotalMinutes").Length - 1);
    }
}
