/*
 * Plays boss fights on the field of a seeded guest game: losing, winning, running out of time, the
 * damage check, the layered cave boss, and kills after a move back. Tests place the player with
 * RestartAt, start a fight, then either tap or just wait, and treat the release of the stage
 * change lock as the end of the fight. Field is the shared GameController, so it is read afresh on
 * each use.
 */
namespace Kelvanto.Tests.Field;

public sealed class BossTests : IDisposable
{
    private readonly Play game = Play.AsNewGuest(seed: 7);

    private static GameController Field => GameController.Instance;

    /// <summary>
    /// None means that no fight or stage change holds the lock. Wait for it before reading the
    /// distance, which is settled by then.
    /// </summary>
    private bool IsUnlocked => game.Database.stageChangeLock == GameLockType.None;

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_lost_fight_brings_the_retry_button_and_a_stronger_player_wins_the_next()
    {
        game.RestartAt(200);
        Challenge();
        // Nobody taps during this wait, so the boss survives until the time is up and the distance
        // stays at 200.
        game.WaitUntil(() => IsUnlocked);
        Assert.Equal((200ul, "AUTO\nOFF"), (game.Distance, game.Screen.TextOf("AutoBossTry")));

        game.Raise(GoldPowerUpType.AttackLevel, 5000);
        Challenge();
        game.TapFieldUntil(() => IsUnlocked);

        Assert.Equal(201ul, game.Distance);
        Assert.False(game.Screen.IsShown("BossRetry") || game.Screen.IsShown("BossStrip"));
        // After the win the ordinary line is full again with four monsters.
        Assert.Equal(4, Field.normalEnemyList.Count);
    }

    [Fact]
    public void Beating_the_guardian_of_the_forest_leads_into_the_desert()
    {
        game.Raise(GoldPowerUpType.AttackLevel, 50_000);
        // Starts one short of the boss at 500, so ordinary kills lead into the warning. Going on
        // to 502 makes sure that the monsters in line belong to the new theme.
        game.RestartAt(499);

        game.TapFieldUntil(() => game.Screen.IsShown("BossWarning"));
        Assert.Equal("Forest Guardian 500M BOSS", game.Screen.TextOf("BossWarning"));
        game.TapFieldUntil(distance: 502);

        Assert.Equal(MainGameStageType.Desert, game.Managers.TilemapManager.currentTilemap.stageType);
        Assert.Equal(MainGameStageType.Desert, TilemapManager.LastTheme);
        Assert.All(
            Field.normalEnemyList, monster => Assert.DoesNotContain("Forest", monster.currentMonster.Variant.Art));
    }

    [Fact]
    public void A_blow_after_the_time_has_run_out_wins_nothing()
    {
        game.RestartAt(200);
        Challenge();
        // Keeps hold of the boss while the fight is on, since the field may drop it once the time
        // is up.
        var boss = Field.bossMonster!.currentMonster;
        game.WaitUntil(() => game.Screen.Texts.Contains("Fail..."));

        // A blow of 10^30 would kill it. Coming after the failure is shown, it must not move the
        // distance to 201.
        boss.Damage(isCritical: false, BigInteger.Pow(10, 30));
        game.WaitUntil(() => IsUnlocked);

        Assert.Equal(200ul, game.Distance);
    }

    [Fact]
    public void The_damage_check_counts_every_hit_and_its_boss_never_joins_the_line()
    {
        game.Managers.uiViewAnimationManager.StartSpecialBossStageAnimation(SpecialMonsterType.DPSCheck);
        game.WaitUntil(() => Field.bossMonster is not null);
        var dummy = Field.bossMonster!;

        game.TapFieldUntil(() => IsUnlocked);
        // The extra two seconds give the field time to put the dummy into the line by mistake.
        game.Wait(2);

        Assert.True(game.Database.totalDPSCheckDamage > 0);
        Assert.False(dummy.IsActive);
        // The dummy went back to its own pool, inactive and as the sole child, so no second one
        // was made.
        Assert.Same(dummy, dummy.Ancestor<Pool<MonsterManager>>()!.Children.ToArray().Single());
    }

    [Fact]
    public void A_layered_boss_that_is_not_beaten_sends_the_field_back_to_the_players_own_land()
    {
        var cutIns = game.Managers.uiViewAnimationManager;
        // The fight is started from the callback of the map change, not beside it.
        cutIns.StartChangeStageTileMapAnimation(
            2, "Cave", null, () => cutIns.StartMapDungeonContentsBossStageAnimation(MainGameStageType.Cave, 0));
        game.WaitUntil(() => game.Screen.IsShown("BossStrip"));
        // One layer may already be gone when the text is read, so x2 and x3 are both accepted.
        Assert.Matches("^x[23]$", game.Screen.TextOf("HitPoints"));

        // The lock alone is not enough; the player must also be free to move before the theme is
        // read.
        game.WaitUntil(() => IsUnlocked && !game.Database.stopCharacterMove);

        Assert.Equal(MainGameStageType.Forest, game.Managers.TilemapManager.currentTilemap.stageType);
    }

    [Fact]
    public void After_a_move_back_kills_only_make_up_lost_ground()
    {
        game.Raise(GoldPowerUpType.AttackLevel, 500);
        game.RestartAt(35);
        // changedDistance is where the player stands after being moved back, apart from the 35
        // already reached. Kills raise it from 4 to 12 and the screen shows 12M, while Distance
        // stays at 35.
        game.Managers.gameManager.changedDistance = 4;
        game.Managers.uiViewAnimationManager.StartMoveDistanceAnimation();

        game.TapFieldUntil(() => game.Managers.gameManager.changedDistance == 12);

        Assert.Equal((35ul, "12M"), (game.Distance, game.Screen.TextOf("Distance")));
    }

    private void Challenge()
    {
        game.Screen.Press("BossRetry");
        // Pressing the button just asks for the fight. Comparing with true makes a missing boss or
        // fight count as not started, so the wait goes on until the boss timer runs.
        game.WaitUntil(() => Field.bossMonster?.Fight?.startBossTimer == true);
    }
}
